/*
 * Translates key codes both ways through two arrays built once, when the type is initialised.
 * Build fills the engine-to-raylib table from a single switch, and Invert derives the reverse from
 * it, so a new mapping is added in one place. The order of the two fields matters: static
 * initialisers run from top to bottom, and the second reads the first.
 */
using Engine.Input;
using Raylib_cs;

namespace Engine.Raylib;

/// <summary>The keyboard keys the engine knows, as raylib names them.</summary>
internal static class RaylibKeys
{
    /// <summary>Indexed by <see cref="KeyCode"/>; <see cref="KeyboardKey.Null"/> for none.</summary>
    internal static readonly KeyboardKey[] ByKeyCode = Build();

    /// <summary>Indexed by raylib key number; <see cref="KeyCode.None"/> for keys the engine does not know.</summary>
    internal static readonly KeyCode[] ByRaylibKey = Invert(ByKeyCode);

    /// <summary>
    /// The result ends at the highest mapped raylib number, so callers must check the bound before
    /// indexing. Were two engine codes to share a key, the higher code would win.
    /// </summary>
    private static KeyCode[] Invert(KeyboardKey[] byKeyCode)
    {
        int size = 0;
        foreach (KeyboardKey key in byKeyCode)
        {
            size = Math.Max(size, (int)key + 1);
        }

        var map = new KeyCode[size];
        // Starts at 1 because index 0 stands for no key.
        for (int i = 1; i < byKeyCode.Length; i++)
        {
            if (byKeyCode[i] != KeyboardKey.Null)
            {
                map[(int)byKeyCode[i]] = (KeyCode)i;
            }
        }

        return map;
    }

    private static KeyboardKey[] Build()
    {
        KeyCode[] codes = Enum.GetValues<KeyCode>();
        // Sized by the number of enum values but indexed by the values themselves, so they must
        // run from 0 without gaps: values 0, 1 and 5 would give length 3 and fail at index 5.
        var map = new KeyboardKey[codes.Length];
        foreach (KeyCode code in codes)
        {
            // The range arms rely on both enums numbering digits, letters and function keys
            // consecutively: C is A + 2 in each. Unlisted codes become Null, which Invert skips.
            map[(int)code] = code switch
            {
                KeyCode.Escape => KeyboardKey.Escape,
                KeyCode.Return => KeyboardKey.Enter,
                KeyCode.Space => KeyboardKey.Space,
                KeyCode.Backspace => KeyboardKey.Backspace,
                KeyCode.Tab => KeyboardKey.Tab,
                KeyCode.LeftShift => KeyboardKey.LeftShift,
                KeyCode.RightShift => KeyboardKey.RightShift,
                KeyCode.LeftControl => KeyboardKey.LeftControl,
                KeyCode.RightControl => KeyboardKey.RightControl,
                KeyCode.LeftAlt => KeyboardKey.LeftAlt,
                KeyCode.RightAlt => KeyboardKey.RightAlt,
                KeyCode.UpArrow => KeyboardKey.Up,
                KeyCode.DownArrow => KeyboardKey.Down,
                KeyCode.LeftArrow => KeyboardKey.Left,
                KeyCode.RightArrow => KeyboardKey.Right,
                >= KeyCode.Alpha0 and <= KeyCode.Alpha9 => KeyboardKey.Zero + (code - KeyCode.Alpha0),
                >= KeyCode.A and <= KeyCode.Z => KeyboardKey.A + (code - KeyCode.A),
                >= KeyCode.F1 and <= KeyCode.F12 => KeyboardKey.F1 + (code - KeyCode.F1),
                _ => KeyboardKey.Null,
            };
        }

        return map;
    }
}
