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
        "  --autoplay                the game plays itself: battles, troops, skills, pop-ups, result panels\n" +
        "  --battles N               with --autoplay: play N battles in a row, then exit (default 1);\n" +
        "                            with --simulate: battles per campaign (default: to stage index 100, at most 500)\n" +
        "  --skip-tutorials          mark every tutorial step done before the first frame\n" +
        "  --autoplay-lose-stage N   with --autoplay, for tests: lose the first battle at stage index N\n" +
        "                            (no troops sent, no skills used)\n" +
        "  --script FILE             carry out the screen commands in FILE (click, key, wait, until, expect, screenshot), then exit\n" +
        "  --check-config [FOLDER]   check the configuration texts (the shipped ones or those in FOLDER) and exit\n" +
        "  --curve                   with --check-config: also print the difficulty and economy curve by stage\n" +
        "  --simulate DIR            play whole campaigns headless from a fresh profile, spending between battles,\n" +
        "                            and write battles.csv, stages.csv, charts and report.md into DIR\n" +
        "  --config FOLDER           with --simulate: play the configuration texts in FOLDER (all must load)\n" +
        "  --jobs N                  with --simulate: N campaigns, seeds N0, N0+1, ..., one child process each\n" +
        "  --gallery FILE            draw every figure and picture into one PNG and exit\n" +
        "  --gallery-sounds FOLDER   write every synthesized sound as WAV into FOLDER and exit\n" +
        "  --help                    show this list\n";

    public bool Help { get; private set; }

    public bool Headless { get; private set; }

    /// <summary>
    /// Null when the option is absent; otherwise at least 1, as Number refuses anything lower.
    /// </summary>
    public int? Frames { get; private set; }

    public string? Screenshot { get; private set; }

    public string? DataDir { get; private set; }

    public int? Seed { get; private set; }

    public bool Autoplay { get; private set; }

    /// <summary>Battles an autoplayed run plays; null when not given (one).</summary>
    public int? Battles { get; private set; }

    public bool SkipTutorials { get; private set; }

    /// <summary>Stage index whose first autoplayed battle is lost on purpose (--autoplay-lose-stage); null when not given.</summary>
    public int? AutoplayLoseStage { get; private set; }

    /// <summary>Screen script to carry out (--script FILE); null when not given.</summary>
    public string? Script { get; private set; }

    public bool CheckConfig { get; private set; }

    /// <summary>Folder given to --check-config; null for the shipped texts.</summary>
    public string? CheckConfigFolder { get; private set; }

    /// <summary>--curve: --check-config also prints the difficulty and economy curve.</summary>
    public bool Curve { get; private set; }

    public string? Gallery { get; private set; }

    /// <summary>Output folder of --simulate; null when not simulating.</summary>
    public string? Simulate { get; private set; }

    /// <summary>Configuration folder a simulation plays (--config); null for the shipped texts.</summary>
    public string? Config { get; private set; }

    /// <summary>Campaigns a simulation runs side by side (--jobs); null for one.</summary>
    public int? Jobs { get; private set; }

    /// <summary>The folder one simulated campaign writes into: the run is that campaign's child process.</summary>
    public string? CampaignChild { get; private set; }

    /// <summary>Battles the autoplayer plays: as asked, else one, or a campaign's most.</summary>
    public int AutoplayBattles => Battles ?? (CampaignChild is not null ? SimulationLimits.MostBattles : 1);

    public string? GallerySounds { get; private set; }

    /// <summary>Parses <paramref name="args"/>; on a mistake returns null and says why in <paramref name="error"/>.</summary>
    public static DesktopOptions? Parse(IReadOnlyList<string> args, out string error)
    {
        var o = new DesktopOptions();
        error = string.Empty;
        for (int i = 0; i < args.Count && error.Length == 0; i++)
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
                    o.Frames = Number(args, ref i, NumberStyles.None, 1, "a positive whole number", ref error);
                    break;
                case "--seed":
                    o.Seed = Number(args, ref i, NumberStyles.AllowLeadingSign, int.MinValue, "a whole number", ref error);
                    break;
                case "--autoplay":
                    o.Autoplay = true;
                    break;
                case "--battles":
                    o.Battles = Number(args, ref i, NumberStyles.None, 1, "a positive whole number", ref error);
                    break;
                case "--skip-tutorials":
                    o.SkipTutorials = true;
                    break;
                case "--autoplay-lose-stage":
                    o.AutoplayLoseStage = Number(args, ref i, NumberStyles.None, 0, "a stage index (0 or more)", ref error);
                    break;
                case "--screenshot":
                    o.Screenshot = Value(args, ref i, ref error);
                    break;
                case "--script":
                    o.Script = Value(args, ref i, ref error);
                    break;
                case "--data-dir":
                    o.DataDir = Value(args, ref i, ref error);
                    break;
                case "--check-config":
                    o.CheckConfig = true;
                    if (i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal))
                    {
                        o.CheckConfigFolder = args[++i];
                    }

                    break;
                case "--curve":
                    o.Curve = true;
                    break;
                case "--simulate":
                    o.Simulate = Value(args, ref i, ref error);
                    break;
                case "--config":
                    o.Config = Value(args, ref i, ref error);
                    break;
                case "--jobs":
                    o.Jobs = Number(args, ref i, NumberStyles.None, 1, "a positive whole number", ref error);
                    break;
                case SimulationLimits.ChildOption:
                    o.CampaignChild = Value(args, ref i, ref error);
                    o.Headless = true;
                    o.Autoplay = true;
                    o.SkipTutorials = true;
                    break;
                case "--gallery":
                    o.Gallery = Value(args, ref i, ref error);
                    break;
                case "--gallery-sounds":
                    o.GallerySounds = Value(args, ref i, ref error);
                    break;
                default:
                    error = "Unknown option \"" + arg + "\"";
                    break;
            }
        }

        if (error.Length == 0)
        {
            error = Conflict(o);
        }

        return error.Length == 0 ? o : null;
    }

    /// <summary>The first option that needs another one or clashes with one, in this order; empty when none.</summary>
    private static string Conflict(DesktopOptions o)
    {
        (bool Broken, string Message)[] rules =
        {
            (o.Headless && o.Screenshot is not null, "--screenshot needs the window; it cannot be combined with --headless"),
            (o.Battles is not null && !o.Autoplay && o.Simulate is null, "--battles needs --autoplay or --simulate"),
            (o.AutoplayLoseStage is not null && !o.Autoplay, "--autoplay-lose-stage needs --autoplay"),
            (o.Jobs is not null && o.Simulate is null, "--jobs needs --simulate"),

            // A campaign child gets --config from its parent, which holds the --simulate.
            (o.Config is not null && o.CampaignChild is null && o.Simulate is null, "--config needs --simulate"),
            (o.Simulate is not null && (o.Autoplay || o.Headless || o.Frames is not null || o.Screenshot is not null || o.DataDir is not null),
                "--simulate runs its own headless campaigns; it takes only --battles, --seed, --config and --jobs"),
        };

        foreach ((bool broken, string message) in rules)
        {
            if (broken)
            {
                return message;
            }
        }

        return string.Empty;
    }

    /// <summary>
    /// The value of the option at <paramref name="i"/> as a whole number of at least <paramref name="min"/>;
    /// null, with <paramref name="error"/> saying why, when it is missing or is not one.
    /// </summary>
    private static int? Number(IReadOnlyList<string> args, ref int i, NumberStyles styles, int min, string needs, ref string error)
    {
        // The option name is taken before Value moves the index on to the value, because the
        // message below needs it.
        string option = args[i];
        string? text = Value(args, ref i, ref error);
        if (text is null)
        {
            return null;
        }

        // TryParse also fails on a number too large for an int, so overflow gives the same message
        // as text that is not a number.
        if (!int.TryParse(text, styles, CultureInfo.InvariantCulture, out int number) || number < min)
        {
            error = option + " needs " + needs + ", not \"" + text + "\"";
            return null;
        }

        return number;
    }

    /// <summary>The value that follows the option at <paramref name="i"/>; null, with <paramref name="error"/> set, when there is none.</summary>
    private static string? Value(IReadOnlyList<string> args, ref int i, ref string error)
    {
        // Only a double dash marks the next argument as an option, which lets a negative number
        // such as "-7" through as a value. On failure the index stays on the option.
        if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
        {
            error = args[i] + " needs a value";
            return null;
        }

        return args[++i];
    }
}
