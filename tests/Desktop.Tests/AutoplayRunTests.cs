/*
 * Starts the game as a child process through DesktopRun and judges autoplayed battles by what they
 * print and save. Play runs two battles with a fixed seed in a subfolder of _root and returns the
 * output, from which BattleLine and Lines pick out the battle results. Dispose removes _root after
 * the test.
 */
using System.Text.RegularExpressions;

namespace Desktop.Tests;

public sealed class AutoplayRunTests : IDisposable
{
    /// <summary>
    /// Groups 1 to 3 hold the battle number, the stage index and the result. The anchors demand a
    /// whole line, so a change to the printed format lowers the match count.
    /// </summary>
    private static readonly Regex BattleLine = new(
        @"^battle (\d+): stage index (\d+): (victory|defeat) after \d+\.\d s game time \(\d+ frames\); gold \+\d+(\.\d)? -> \d+(\.\d)?; gems \+\d+ -> \d+; wall -?\d+/\d+$",
        RegexOptions.Multiline);

    /// <summary>
    /// xUnit builds a new instance for each test, so no test sees another's profile.
    /// </summary>
    private readonly string _root = Path.Combine(Path.GetTempPath(), "keepline-autoplay-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_root))
        {
            Directory.Delete(_root, recursive: true);
        }
    }

    [Fact]
    public void AutoplayedBattlesPrintOneLineEachAndRepeatWithTheSameSeed()
    {
        // Separate folders make both runs start without a profile; in a shared one the second
        // would continue from the first's progress.
        string first = Play("a");
        string second = Play("b");

        MatchCollection lines = BattleLine.Matches(first);
        Assert.True(lines.Count == 2, first);
        Assert.Equal("1", lines[0].Groups[1].Value);
        Assert.Equal("0", lines[0].Groups[2].Value);
        Assert.Equal("victory", lines[0].Groups[3].Value);

        // The second battle is played at the stage the first one reached.
        Assert.Equal("1", lines[1].Groups[2].Value);
        // Whole lines are compared, so game time, frames, gold, gems and wall must repeat too, not
        // just the result.
        Assert.Equal(Lines(first), Lines(second));
    }

    [Fact]
    public void QuittingMidBattleKeepsWhatTheBattleHadAlreadyEarned()
    {
        // Experience from kills is kept in memory during a battle; closing the game must save it.
        string folder = Path.Combine(_root, "quit");
        (int code, string output) = DesktopRun.Headless("--headless", "--autoplay", "--skip-tutorials", "--frames", "900", "--data-dir", folder);
        Assert.True(code == 0, output);
        Match experience = Regex.Match(File.ReadAllText(Path.Combine(folder, "profile.dat")), "\"CurrentExperience\": *(\\d+)");
        Assert.True(experience.Success && int.Parse(experience.Groups[1].Value) > 0, "no experience saved: " + output);
    }

    [Fact]
    public void BattlesWithoutAutoplayIsAMistake()
    {
        (int code, string output) = DesktopRun.Headless("--headless", "--battles", "2");
        Assert.Equal(2, code);
        Assert.Contains("--battles needs --autoplay", output);
    }

    private string Play(string name)
    {
        string folder = Path.Combine(_root, name);
        (int code, string output) = DesktopRun.Headless("--headless", "--autoplay", "--battles", "2", "--skip-tutorials", "--seed", "7", "--data-dir", folder);
        Assert.True(code == 0, output);
        return output;
    }

    private static string[] Lines(string output) => BattleLine.Matches(output).Select(m => m.Value).ToArray();
}
