using System.Numerics;
using Engine.Timing;
using Engine.UI;

/// <summary>
/// The control under the mouse pointer, worked out once a frame for every button's hover look
/// (a look per button would repeat the same interface hit test many times over).
/// </summary>
public static class UiPointer
{
    private static int _frame = -1;
    private static Selectable? _hovered;

    /// <summary>The control the pointer is over this frame, or null.</summary>
    public static Selectable? Hovered
    {
        get
        {
            if (_frame != Time.frameCount)
            {
                _frame = Time.frameCount;
                Vector3 p = Engine.Input.Input.mousePosition;
                _hovered = Canvas.ControlOf(Canvas.RaycastTop(new Vector2(p.X, p.Y)));
            }

            return _hovered;
        }
    }

    internal static void ResetStatics()
    {
        _frame = -1;
        _hovered = null;
    }
}
