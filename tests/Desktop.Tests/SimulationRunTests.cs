/*
 * Runs the game headless with --simulate and judges it by exit code, console output and the files
 * it leaves. One test follows a good run over two seeds through CSV files, charts and report; the
 * other two copy the shipped configuration, edit it, and expect either a refusal or the edited
 * value in the results. Everything is written under a temporary folder that belongs to one test
 * instance and is removed in Dispose.
 */
using Game.Desktop;

namespace Desktop.Tests;

/// <summary>--simulate through the built game: child processes per seed, the merged files, the refusal of a broken configuration.</summary>
public sealed class SimulationRunTests : IDisposable
{
    /// <summary>
    /// Compared with the first eight bytes of each chart, which shows that a PNG was written and
    /// not merely a file of that name.
    /// </summary>
    private static readonly byte[] PngSignature = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    /// <summary>
    /// xUnit creates a new instance for each test, so the random suffix gives each test its own
    /// folder, and parallel runs cannot collide.
    /// </summary>
    private readonly string _root = Path.Combine(Path.GetTempPath(), "keepline-simulate-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // A test that fails before writing anything leaves no folder, and deleting a missing one
        // would throw and add a second error.
        if (Directory.Exists(_root))
        {
            Directory.Delete(_root, recursive: true);
        }
    }

    [Fact]
    public void TwoJobsWriteEveryBattleOfBothSeedsTheChartsAndTheReport()
    {
        // Only the first seed is given: two jobs starting at seed 5 play seeds 5 and 6, with two
        // battles each, so four rows are expected.
        string dir = Path.Combine(_root, "out");
        (int code, string output) = DesktopRun.Headless("--simulate", dir, "--battles", "2", "--jobs", "2", "--seed", "5");
        // Passing the output as the message shows what the child process printed when the exit
        // code is wrong.
        Assert.True(code == 0, output);

        // Not a terminal: plain progress lines.
        Assert.Contains("seed 5: 2 of 2 battles, stage index 2, done", output, StringComparison.Ordinal);
        Assert.Contains("seed 6: 2 of 2 battles, stage index 2, done", output, StringComparison.Ordinal);

        string[] battles = File.ReadAllLines(Path.Combine(dir, "battles.csv"));
        Assert.Equal(BattleRow.Header, battles[0]);
        // The first two columns are seed and battle. The merged file must be sorted by them,
        // whichever seed finishes first.
        Assert.Equal(["5,1", "5,2", "6,1", "6,2"], battles.Skip(1).Select(l => string.Join(',', l.Split(',').Take(2))));
        Assert.All(battles.Skip(1), l => Assert.Equal(15, l.Split(',').Length));

        string[] stages = File.ReadAllLines(Path.Combine(dir, "stages.csv"));
        // The median depends on how the battles play out, so data rows are cut after their last
        // comma: "0,2,2,0,31.5" becomes "0,2,2,0,". The header is compared whole.
        Assert.Equal(["stage_index,battles,wins,losses,median_game_seconds", "0,2,2,0,", "1,2,2,0,"], stages.Select(s => s.StartsWith("stage", StringComparison.Ordinal) ? s : s[..(s.LastIndexOf(',') + 1)]));

        string report = File.ReadAllText(Path.Combine(dir, "report.md"));
        foreach (string chart in new[] { SimulationReport.StageChart, SimulationReport.WinRateChart, SimulationReport.LengthChart, SimulationReport.GoldChart })
        {
            Assert.Contains("](" + chart + ")", report, StringComparison.Ordinal);
            Assert.Equal(PngSignature, File.ReadAllBytes(Path.Combine(dir, chart)).Take(8));
        }

        Assert.Contains("## Stages where the win rate falls under 50 %\n\nNone.", report, StringComparison.Ordinal);
        Assert.Contains("- seed 6: 2 battles, stage index 2 reached, stopped after the planned battles; exit code 0; 0 error line(s)", report, StringComparison.Ordinal);
    }

    [Fact]
    public void AConfigurationWithABrokenTextIsNotSimulated()
    {
        string config = Path.Combine(_root, "config");
        CopyFolder(Path.Combine(AppContext.BaseDirectory, "assets", "config"), config);
        // The bracket and brace stay open, so the text cannot be parsed. The copy is broken, not
        // the shipped file that other tests read.
        File.WriteAllText(Path.Combine(config, "castle_upgrade.txt"), "{ wall_upgrade: [");
        string dir = Path.Combine(_root, "out");

        (int code, string output) = DesktopRun.Headless("--simulate", dir, "--battles", "1", "--config", config);

        Assert.Equal(1, code);
        Assert.Contains("FAILED: ", output, StringComparison.Ordinal);
        Assert.Contains("castle_upgrade.txt", output, StringComparison.Ordinal);
        Assert.Contains("Simulation not started", output, StringComparison.Ordinal);
        // Without a runs folder the refusal came before any battle was started, not after a failed
        // one.
        Assert.False(Directory.Exists(Path.Combine(dir, "runs")));
    }

    [Fact]
    public void AnEditedConfigurationIsTheOnePlayed()
    {
        string config = Path.Combine(_root, "config");
        CopyFolder(Path.Combine(AppContext.BaseDirectory, "assets", "config"), config);
        string gameConfig = Path.Combine(config, "game_config.txt");
        string text = File.ReadAllText(gameConfig);
        // Replace returns the text unchanged when nothing matches, so this check stops the test
        // from going on with an unedited configuration. The line break and indentation tie the
        // match to a whole line start.
        Assert.Contains("\n    gem: 20,", text, StringComparison.Ordinal);
        File.WriteAllText(gameConfig, text.Replace("\n    gem: 20,", "\n    gem: 777,", StringComparison.Ordinal));
        string dir = Path.Combine(_root, "out");

        (int code, string output) = DesktopRun.Headless("--simulate", dir, "--battles", "1", "--config", config);

        Assert.True(code == 0, output);
        string[] row = File.ReadAllLines(Path.Combine(dir, "battles.csv"))[1].Split(',');
        // The two columns must differ by exactly the edited 777: with 12 in column 7, column 8
        // must hold 789. Comparing them with each other keeps the test independent of what the
        // battle itself yields.
        Assert.Equal(777 + int.Parse(row[7], System.Globalization.CultureInfo.InvariantCulture), int.Parse(row[8], System.Globalization.CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// Keeps the subfolder layout. The target must not hold the same files yet, since File.Copy
    /// without the overwrite flag throws on an existing one.
    /// </summary>
    private static void CopyFolder(string from, string to)
    {
        foreach (string file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
        {
            string target = Path.Combine(to, Path.GetRelativePath(from, file));
            // File.Copy does not create folders, so the parent is made first; creating one that
            // exists does nothing.
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
    }
}
