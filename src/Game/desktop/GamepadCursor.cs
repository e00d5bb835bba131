/*
 * Build makes a ring and a dot under the canvas and leaves them hidden; Update then shows them,
 * and moves their shared root to the pointer, in frames where the gamepad drives it.
 */
using System.Numerics;
using Engine.Scenes;
using Engine.UI;
using Input = Engine.Input.Input;

/// <summary>A pointer drawn on top of the interface while the gamepad, not the mouse, moves the pointer.</summary>
public sealed class GamepadCursor : Behaviour
{
    internal Image? _ring;
    internal Image? _dot;

    public static GamepadCursor Build(GameObject canvas)
    {
        RectTransform root = UiBuild.Node(canvas, "GamepadCursor", new Vector2(44f, 44f));
        // Anchored at the canvas's bottom left with a centred pivot, so the position set in Update
        // puts the middle of the disc on the pointer.
        root.Set(Vector2.Zero, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(44f, 44f));
        GamepadCursor cursor = root.gameObject.AddComponent<GamepadCursor>();
        cursor._ring = UiBuild.Image(root.gameObject, "GamepadCursorRing", UiKit.Disc(44f), new Vector2(44f, 44f));
        cursor._ring.color = UiPalette.Outline;
        cursor._ring.rectTransform.Stretch();
        cursor._dot = UiBuild.Image(root.gameObject, "GamepadCursorDot", UiKit.Disc(44f), new Vector2(30f, 30f));
        cursor._dot.color = UiPalette.GoldLight;
        // An inset of 7 on each side of the 44-wide root leaves 30, matching the size above.
        cursor._dot.rectTransform.Stretch(7f);
        cursor.Show(false);
        return cursor;
    }

    protected override void Update()
    {
        bool show = Input.pointerFromGamepad;
        Show(show);
        if (show)
        {
            Vector3 p = Input.mousePosition;
            GetComponent<RectTransform>()!.anchoredPosition = Canvas.ScreenToCanvas(new Vector2(p.X, p.Y));
        }
    }

    /// <summary>
    /// Switches the images, not the object, so Update keeps running and can show them again.
    /// </summary>
    private void Show(bool show)
    {
        if (_ring is not null && _ring.enabled != show)
        {
            _ring.enabled = show;
        }

        if (_dot is not null && _dot.enabled != show)
        {
            _dot.enabled = show;
        }
    }
}
