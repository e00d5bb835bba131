using System.Numerics;
using Engine.Input;
using PadButton = Engine.Input.GamepadButton;
using RlButton = Raylib_cs.GamepadButton;

namespace Engine.Raylib;

/// <summary>The first gamepad raylib sees, read into the engine's input frame.</summary>
internal static class RaylibGamepad
{
    private const int Pad = 0;

    /// <summary>Indexed by the engine's <see cref="PadButton"/>.</summary>
    private static readonly RlButton[] Buttons =
    [
        RlButton.RightFaceDown,   // A
        RlButton.RightFaceRight,  // B
        RlButton.RightFaceLeft,   // X
        RlButton.RightFaceUp,     // Y
        RlButton.LeftTrigger1,    // left shoulder
        RlButton.RightTrigger1,   // right shoulder
        RlButton.MiddleRight,     // Start
        RlButton.MiddleLeft,      // Select
        RlButton.LeftFaceUp,
        RlButton.LeftFaceDown,
        RlButton.LeftFaceLeft,
        RlButton.LeftFaceRight,
    ];

    internal static void Poll(InputFrame input)
    {
        bool connected = Raylib_cs.Raylib.IsGamepadAvailable(Pad);
        if (!connected)
        {
            input.SetGamepad(false, Vector2.Zero);
            return;
        }

        // Raylib's stick y grows downward; the engine's grows upward.
        var stick = new Vector2(
            Raylib_cs.Raylib.GetGamepadAxisMovement(Pad, Raylib_cs.GamepadAxis.LeftX),
            -Raylib_cs.Raylib.GetGamepadAxisMovement(Pad, Raylib_cs.GamepadAxis.LeftY));
        input.SetGamepad(true, stick);
        for (int i = 0; i < Buttons.Length; i++)
        {
            input.SetGamepadButton((PadButton)i, Raylib_cs.Raylib.IsGamepadButtonDown(Pad, Buttons[i]));
            if (Raylib_cs.Raylib.IsGamepadButtonPressed(Pad, Buttons[i]))
            {
                input.PressGamepadButton((PadButton)i);
            }
        }
    }
}
