using System.Numerics;

namespace Engine.Input;

/// <summary>
/// The pointer (mouse, standing in for the single touch), the keyboard and the first gamepad, as
/// of this frame. Positions are screen pixels with the origin at the bottom-left and y up. The
/// gamepad drives the same pointer: its left stick moves it, A presses it and B is the back key,
/// so every control a mouse can reach a pad can reach too.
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

    private static readonly bool[] _padHeld = new bool[InputFrame.PadButtonCount];
    private static readonly bool[] _padDown = new bool[InputFrame.PadButtonCount];
    private static readonly bool[] _padUp = new bool[InputFrame.PadButtonCount];
    private static readonly bool[] _padReleasePending = new bool[InputFrame.PadButtonCount];
    private static Vector2 _leftStick;
    private static bool _padConnected;
    private static bool _focused = true;

    // The pad's pointer, and whether it (rather than the mouse) placed the pointer last.
    private static Vector2 _padPointer;
    private static bool _padOwnsPointer;
    private static Vector2 _lastMouse = new(float.NaN);
    private static bool _warpPending;

    // A scripted player's pointer for the coming frame (autoplay's drags), in place of the platform's.
    private static Vector2 _scripted;
    private static bool _scriptedHeld;
    private static bool _scriptedPending;

    /// <summary>Stick travel below this is treated as rest, so a worn stick does not creep the pointer.</summary>
    public const float StickDeadZone = 0.2f;

    /// <summary>How fast a fully pushed stick moves the pointer, in screen widths per second.</summary>
    public const float StickPointerSpeed = 0.75f;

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

    /// <summary>A gamepad is connected.</summary>
    public static bool gamepadConnected => _padConnected;

    /// <summary>The left stick past the dead zone (x right, y up), else zero.</summary>
    public static Vector2 leftStick => _leftStick;

    /// <summary>The gamepad, not the mouse, placed the pointer last (the game then draws a cursor for it).</summary>
    public static bool pointerFromGamepad => _padOwnsPointer;

    /// <summary>The window has the focus.</summary>
    public static bool hasFocus => _focused;

    public static bool GetButton(GamepadButton button) => _padHeld[(int)button];

    public static bool GetButtonDown(GamepadButton button) => _padDown[(int)button];

    public static bool GetButtonUp(GamepadButton button) => _padUp[(int)button];

    /// <summary>Puts the gamepad's pointer at a screen point from the next frame on (moving between buttons with the d-pad).</summary>
    public static void WarpPointer(Vector2 screenPoint)
    {
        _padPointer = screenPoint;
        _padOwnsPointer = true;
        _warpPending = true;
    }

    /// <summary>
    /// Puts the pointer at a screen point, held or not, for the next frame only, in place of what the
    /// platform reports: a scripted player's touch. Called on consecutive frames it makes a drag; the
    /// platform's pointer is back the frame after the last call.
    /// </summary>
    public static void ScriptPointer(Vector2 screenPoint, bool held)
    {
        _scripted = screenPoint;
        _scriptedHeld = held;
        _scriptedPending = true;
    }

    /// <summary>Turns the platform's report into this frame's edges; called once per frame before Start.</summary>
    internal static void BeginFrame()
    {
        InputFrame f = _feed;
        _focused = f.Focused;
        _padConnected = f.PadConnected;
        for (int b = 0; b < _padHeld.Length; b++)
        {
            bool fedHeld = f.PadConnected && f.PadHeld[b];
            bool fedPressed = f.PadConnected && f.PadPressed[b];
            Advance(fedPressed, fedHeld, ref _padHeld[b], ref _padDown[b], ref _padUp[b], ref _padReleasePending[b]);
        }

        Vector2 stick = f.PadConnected ? f.PadLeftStick : Vector2.Zero;
        _leftStick = stick.Length() > StickDeadZone ? stick : Vector2.Zero;
        bool scripted = _scriptedPending;
        _scriptedPending = false;
        Vector2 pointer = scripted ? _scripted : PointerFor(f.PointerPosition);
        _delta = _pointerHeld ? pointer - _position : Vector2.Zero;
        _position = pointer;

        int a = (int)GamepadButton.A;
        Advance(
            !scripted && (f.PointerPressed || (f.PadConnected && f.PadPressed[a])),
            scripted ? _scriptedHeld : f.PointerHeld || (f.PadConnected && f.PadHeld[a]),
            ref _pointerHeld,
            ref _pointerDown,
            ref _pointerUp,
            ref _pointerReleasePending);

        // B is the back key.
        int b2 = (int)GamepadButton.B;
        int escape = (int)KeyCode.Escape;
        for (int k = 1; k < _held.Length; k++)
        {
            bool pressed = f.KeysPressed[k];
            bool held = f.KeysHeld[k];
            if (k == escape && f.PadConnected)
            {
                pressed |= f.PadPressed[b2];
                held |= f.PadHeld[b2];
            }

            Advance(pressed, held, ref _held[k], ref _down[k], ref _up[k], ref _releasePending[k]);
        }

        f.ClearPresses();
    }

    /// <summary>
    /// The pointer of this frame: the mouse when it moved, else the pad's pointer once the stick or
    /// a warp has placed it. The stick moves the pad's pointer by real time, inside the screen.
    /// </summary>
    private static Vector2 PointerFor(Vector2 mouse)
    {
        bool mouseMoved = !_warpPending && mouse != _lastMouse && !float.IsNaN(_lastMouse.X);
        _lastMouse = mouse;
        _warpPending = false;
        if (mouseMoved)
        {
            _padOwnsPointer = false;
        }

        if (_leftStick != Vector2.Zero)
        {
            if (!_padOwnsPointer)
            {
                _padPointer = mouse;
                _padOwnsPointer = true;
            }

            float width = Engine.Rendering.Screen.width > 0 ? Engine.Rendering.Screen.width : 1920f;
            float height = Engine.Rendering.Screen.height > 0 ? Engine.Rendering.Screen.height : 1080f;
            Vector2 moved = _padPointer + (_leftStick * (StickPointerSpeed * width * Timing.Time.unscaledDeltaTime));
            _padPointer = new Vector2(Math.Clamp(moved.X, 0f, width - 1f), Math.Clamp(moved.Y, 0f, height - 1f));
        }

        return _padOwnsPointer ? _padPointer : mouse;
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
        Array.Clear(_padHeld);
        Array.Clear(_padDown);
        Array.Clear(_padUp);
        Array.Clear(_padReleasePending);
        Array.Clear(_feed.PadHeld);
        _feed.PadConnected = false;
        _feed.PadLeftStick = Vector2.Zero;
        _feed.Focused = true;
        _leftStick = Vector2.Zero;
        _padConnected = false;
        _focused = true;
        _padPointer = Vector2.Zero;
        _padOwnsPointer = false;
        _lastMouse = new Vector2(float.NaN);
        _warpPending = false;
        _scripted = Vector2.Zero;
        _scriptedHeld = false;
        _scriptedPending = false;
    }
}
