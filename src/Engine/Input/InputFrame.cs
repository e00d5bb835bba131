using System.Numerics;

namespace Engine.Input;

/// <summary>
/// What the platform reports for one frame: where the pointer is, whether its button is held,
/// and which keys are held. Presses that began and ended between two frames are reported with
/// <see cref="PressPointer"/> / <see cref="PressKey"/> so a quick click or tap is never lost.
/// </summary>
public sealed class InputFrame
{
    internal static readonly int KeyCount = Enum.GetValues<KeyCode>().Length;
    internal static readonly int PadButtonCount = Enum.GetValues<GamepadButton>().Length;

    internal readonly bool[] KeysHeld = new bool[KeyCount];
    internal readonly bool[] KeysPressed = new bool[KeyCount];

    internal Vector2 PointerPosition;
    internal bool PointerHeld;
    internal bool PointerPressed;

    internal readonly bool[] PadHeld = new bool[PadButtonCount];
    internal readonly bool[] PadPressed = new bool[PadButtonCount];
    internal bool PadConnected;
    internal Vector2 PadLeftStick;
    internal bool Focused = true;

    /// <summary>Pointer position in screen pixels: origin at the bottom-left, y up.</summary>
    public void SetPointer(Vector2 position, bool held)
    {
        PointerPosition = position;
        PointerHeld = held;
    }

    /// <summary>The pointer button went down since the last frame (even if it is already up again).</summary>
    public void PressPointer() => PointerPressed = true;

    public void SetKey(KeyCode key, bool held) => KeysHeld[(int)key] = held;

    /// <summary>The key went down since the last frame (even if it is already up again).</summary>
    public void PressKey(KeyCode key) => KeysPressed[(int)key] = true;

    /// <summary>Whether a gamepad is there and where its left stick points (x right, y up, each -1 to 1).</summary>
    public void SetGamepad(bool connected, Vector2 leftStick)
    {
        PadConnected = connected;
        PadLeftStick = connected ? leftStick : Vector2.Zero;
    }

    public void SetGamepadButton(GamepadButton button, bool held) => PadHeld[(int)button] = held;

    /// <summary>The pad button went down since the last frame (even if it is already up again).</summary>
    public void PressGamepadButton(GamepadButton button) => PadPressed[(int)button] = true;

    /// <summary>Whether the window has the keyboard focus (always true headless unless a test says otherwise).</summary>
    public void SetFocus(bool focused) => Focused = focused;

    internal void ClearPresses()
    {
        PointerPressed = false;
        Array.Clear(KeysPressed);
        Array.Clear(PadPressed);
    }
}
