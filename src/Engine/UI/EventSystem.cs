using System.Numerics;
using Engine.Scenes;
using Engine.Timing;
using Input = Engine.Input.Input;

namespace Engine.UI;

/// <summary>
/// Turns the pointer into control events once a frame: a press goes to the control under the
/// top-most graphic that takes the pointer (when that control is interactable); releasing over
/// the same control clicks it. Anything that takes the pointer blocks what lies under it, so a
/// panel stops clicks reaching the screen behind it and a disabled button swallows its press.
/// </summary>
public sealed class EventSystem
{
    private Selectable? _pressed;
    private int _processedFrame = -1;

    public static EventSystem current { get; private set; } = new();

    /// <summary>The control the pointer went down on, while it is held.</summary>
    public Selectable? pressedControl => _pressed;

    /// <summary>Whether the pointer (the touch) is over any part of the interface.</summary>
    public bool IsPointerOverGameObject() => Canvas.RaycastTop(Pointer) is not null;

    public bool IsPointerOverGameObject(int pointerId) => IsPointerOverGameObject();

    /// <summary>The object of the top-most graphic under <paramref name="screenPoint"/>, or null.</summary>
    public GameObject? RaycastObject(Vector2 screenPoint) => Canvas.RaycastTop(screenPoint)?.gameObject;

    /// <summary>Runs once a frame, from the first canvas to update.</summary>
    internal void Process()
    {
        if (_processedFrame == Time.frameCount)
        {
            return;
        }

        _processedFrame = Time.frameCount;
        if (_pressed is not null && !_pressed.IsInteractable())
        {
            Release();
        }

        Vector2 pointer = Pointer;
        if (Engine.Input.Input.GetMouseButtonDown(0))
        {
            Release();
            Selectable? target = Canvas.ControlOf(Canvas.RaycastTop(pointer));
            if (target is not null && target.IsInteractable())
            {
                _pressed = target;
                target.isPressed = true;
                target.PointerDown(Canvas.ScreenToCanvas(pointer));
            }
        }
        else if (_pressed is not null && Engine.Input.Input.GetMouseButton(0))
        {
            _pressed.PointerDrag(Canvas.ScreenToCanvas(pointer));
        }

        if (Engine.Input.Input.GetMouseButtonUp(0) && _pressed is not null)
        {
            Selectable pressed = _pressed;
            Release();
            if (pressed.IsInteractable() && ReferenceEquals(Canvas.ControlOf(Canvas.RaycastTop(pointer)), pressed))
            {
                pressed.PointerClick();
            }
        }
    }

    internal static void ResetForTests() => current = new EventSystem();

    private static Vector2 Pointer
    {
        get
        {
            Vector3 p = Engine.Input.Input.mousePosition;
            return new Vector2(p.X, p.Y);
        }
    }

    private void Release()
    {
        if (_pressed is not null)
        {
            _pressed.isPressed = false;
            _pressed = null;
        }
    }
}
