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

    internal readonly bool[] KeysHeld = new bool[KeyCount];
    internal readonly bool[] KeysPressed = new bool[KeyCount];

    internal Vector2 PointerPosition;
    internal bool PointerHeld;
    internal bool PointerPressed;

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

    internal void ClearPresses()
    {
        PointerPressed = false;
        Array.Clear(KeysPressed);
    }
}
