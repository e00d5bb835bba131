using System.Globalization;

namespace Game.Desktop;

/// <summary>The command line, parsed. Unknown options and bad values are errors, never ignored.</summary>
public sealed class DesktopOptions
{
    public const string Usage =
        "Usage: Keepline [options]\n" +
        "\n" +
        "  (no option)               open the window and play\n" +
        "  --headless                run without a window (no sound, fixed 1/60 s frames)\n" +
        "  --frames N                stop after N frames\n" +
        "  --screenshot FILE         save the last frame as PNG (needs the window)\n" +
        "  --data-dir DIR            keep the profile and log in DIR\n" +
        "  --seed N                  seed the random source, so a run can be repeated\n" +
        "  --check-config [FOLDER]   check the configuration texts (the shipped ones or those in FOLDER) and exit\n" +
        "  --gallery FILE            draw every figure and picture into one PNG and exit\n" +
        "  --gallery-sounds FOLDER   write every synthesized sound as WAV into FOLDER and exit\n" +
        "  --help                    show this list\n";

    public bool Help { get; private set; }

    public bool Headless { get; private set; }

    public int? Frames { get; private set; }

    public string? Screenshot { get; private set; }

    public string? DataDir { get; private set; }

    public int? Seed { get; private set; }

    public bool CheckConfig { get; private set; }

    /// <summary>Folder given to --check-config; null for the shipped texts.</summary>
    public string? CheckConfigFolder { get; private set; }

    public string? Gallery { get; private set; }

    public string? GallerySounds { get; private set; }

    /// <summary>Parses <paramref name="args"/>; on a mistake returns null and says why in <paramref name="error"/>.</summary>
    public static DesktopOptions? Parse(IReadOnlyList<string> args, out string error)
    {
        var o = new DesktopOptions();
        error = string.Empty;
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            switch (arg)
            {
                case "--help":
                case "-h":
                    o.Help = true;
                    break;
                case "--headless":
                    o.Headless = true;
                    break;
                case "--frames":
                    if (!TryNumber(args, ref i, arg, NumberStyles.None, 1, "a positive whole number", out int frames, out error))
                    {
                        return null;
                    }

                    o.Frames = frames;
                    break;
                case "--seed":
                    if (!TryNumber(args, ref i, arg, NumberStyles.AllowLeadingSign, int.MinValue, "a whole number", out int seed, out error))
                    {
                        return null;
                    }

                    o.Seed = seed;
                    break;
                case "--screenshot":
                    if (!TryValue(args, ref i, arg, out string shot, out error))
                    {
                        return null;
                    }

                    o.Screenshot = shot;
                    break;
                case "--data-dir":
                    if (!TryValue(args, ref i, arg, out string dir, out error))
                    {
                        return null;
                    }

                    o.DataDir = dir;
                    break;
                case "--check-config":
                    o.CheckConfig = true;
                    if (i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal))
                    {
                        o.CheckConfigFolder = args[++i];
                    }

                    break;
                case "--gallery":
                    if (!TryValue(args, ref i, arg, out string gallery, out error))
                    {
                        return null;
                    }

                    o.Gallery = gallery;
                    break;
                case "--gallery-sounds":
                    if (!TryValue(args, ref i, arg, out string sounds, out error))
                    {
                        return null;
                    }

                    o.GallerySounds = sounds;
                    break;
                default:
                    error = "Unknown option \"" + arg + "\"";
                    return null;
            }
        }

        if (o.Headless && o.Screenshot is not null)
        {
            error = "--screenshot needs the window; it cannot be combined with --headless";
            return null;
        }

        return o;
    }

    /// <summary>Reads <paramref name="option"/>'s value as a whole number of at least <paramref name="min"/>.</summary>
    private static bool TryNumber(
        IReadOnlyList<string> args, ref int i, string option, NumberStyles styles, int min, string needs, out int number, out string error)
    {
        number = 0;
        if (!TryValue(args, ref i, option, out string text, out error))
        {
            return false;
        }

        if (!int.TryParse(text, styles, CultureInfo.InvariantCulture, out number) || number < min)
        {
            error = option + " needs " + needs + ", not \"" + text + "\"";
            return false;
        }

        return true;
    }

    private static bool TryValue(IReadOnlyList<string> args, ref int i, string option, out string value, out string error)
    {
        if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
        {
            value = string.Empty;
            error = option + " needs a value";
            return false;
        }

        value = args[++i];
        error = string.Empty;
        return true;
    }
}
