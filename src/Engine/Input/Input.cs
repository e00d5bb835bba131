using System.Numerics;

namespace Engine.Input;

/// <summary>
/// The pointer (mouse, standing in for the single touch) and the keyboard, as of this frame.
/// Positions are screen pixels with the origin at the bottom-left and y up.
/// </summary>
public static class Input
{
    private static readonly InputFrame _feed = new();
    private static readonly bool[] _held = new bool[InputFrame.KeyCount];
    private static readonly bool[] _down = new bool[InputFrame.KeyCount];
    private static readonly bool[] _up = new bool[InputFrame.KeyCount];
    private static readonly bool[] _releasePending = new bool[InputFrame.KeyCount];

    private static Vector2 _position;
    private static Vector2 _delta;
    private static bool _pointerHeld;
    private static bool _pointerDown;
    private static bool _pointerUp;
    private static bool _pointerReleasePending;

    /// <summary>The frame the platform fills before each step.</summary>
    public static InputFrame Feed => _feed;

    public static Vector3 mousePosition => new(_position, 0f);

    /// <summary>1 while the pointer button is held and on the frame it comes up (the touch's end), else 0.</summary>
    public static int touchCount => _pointerHeld || _pointerUp ? 1 : 0;

    /// <summary>The device's back key.</summary>
    public static bool backKeyDown => GetKeyDown(KeyCode.Escape);

    public static Touch GetTouch(int index)
    {
        if (index != 0 || touchCount == 0)
        {
            throw new ArgumentOutOfRangeException(nameof(index), "No touch with index " + index + ".");
        }

        TouchPhase phase = _pointerDown ? TouchPhase.Began
            : !_pointerHeld ? TouchPhase.Ended
            : _delta == Vector2.Zero ? TouchPhase.Stationary
            : TouchPhase.Moved;
        return new Touch(0, _position, _delta, phase);
    }

    /// <summary>Button 0 is the primary (the touch); others are never pressed.</summary>
    public static bool GetMouseButton(int button) => button == 0 && _pointerHeld;

    public static bool GetMouseButtonDown(int button) => button == 0 && _pointerDown;

    public static bool GetMouseButtonUp(int button) => button == 0 && _pointerUp;

    public static bool GetKey(KeyCode key) => _held[(int)key];

    public static bool GetKeyDown(KeyCode key) => _down[(int)key];

    public static bool GetKeyUp(KeyCode key) => _up[(int)key];

    /// <summary>Turns the platform's report into this frame's edges; called once per frame before Start.</summary>
    internal static void BeginFrame()
    {
        InputFrame f = _feed;
        _delta = _pointerHeld ? f.PointerPosition - _position : Vector2.Zero;
        _position = f.PointerPosition;

        Advance(f.PointerPressed, f.PointerHeld, ref _pointerHeld, ref _pointerDown, ref _pointerUp, ref _pointerReleasePending);
        for (int k = 1; k < _held.Length; k++)
        {
            Advance(f.KeysPressed[k], f.KeysHeld[k], ref _held[k], ref _down[k], ref _up[k], ref _releasePending[k]);
        }

        f.ClearPresses();
    }

    /// <summary>
    /// One button's edges from what the platform saw since the last frame. Pressed and released
    /// between frames still counts: down now, up on the next frame.
    /// </summary>
    private static void Advance(bool fedPressed, bool fedHeld, ref bool held, ref bool down, ref bool up, ref bool releasePending)
    {
        bool was = held;
        bool pressed = fedPressed || (fedHeld && !was);
        down = pressed;
        up = releasePending || (was && !fedHeld && !pressed);
        releasePending = pressed && !fedHeld;
        held = releasePending || fedHeld;
    }

    internal static void ResetForTests()
    {
        Array.Clear(_held);
        Array.Clear(_down);
        Array.Clear(_up);
        Array.Clear(_releasePending);
        Array.Clear(_feed.KeysHeld);
        _feed.ClearPresses();
        _feed.PointerHeld = false;
        _feed.PointerPosition = Vector2.Zero;
        _position = Vector2.Zero;
        _delta = Vector2.Zero;
        _pointerHeld = false;
        _pointerDown = false;
        _pointerUp = false;
        _pointerReleasePending = false;
    }
}
