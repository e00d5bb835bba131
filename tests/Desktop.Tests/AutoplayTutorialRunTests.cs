/*
 * Autoplays campaigns with the tutorial on and checks both the printed battle results and the
 * tutorial flags saved in the profile. Each test runs the game in its own folder, counts results
 * with BattleLine, loads the stage and flags through ReadProfile, and hands them to AssertDone
 * with the steps it expects. One test wins every battle; the other loses stage index 6 once, so
 * that its steps appear as well.
 */
using System.Text.Json;
using System.Text.RegularExpressions;

namespace Desktop.Tests;

/// <summary>
/// A fresh profile autoplayed with the tutorial on: the player follows every arrow (and swipes for
/// the swipe step) through the first twelve stages, as a new player would be led.
/// </summary>
public sealed class AutoplayTutorialRunTests : IDisposable
{
    // Steps each tutorial has, by the stage index it plays at (Stage N at N - 1).
    private static readonly Dictionary<int, int> StepsByStage = new() { [0] = 3, [1] = 5, [2] = 3, [3] = 3, [4] = 5, [9] = 1, [10] = 2 };

    // Stage7's steps wait for a first defeat at stage index 6.
    private const int LostStage = 6;
    /// <summary>
    /// Kept out of StepsByStage because these steps are expected done only in the run that loses
    /// the stage.
    /// </summary>
    private const int LostStageSteps = 5;

    /// <summary>
    /// Open after the result word, so the figures that follow it may change without breaking these
    /// tests.
    /// </summary>
    private static readonly Regex BattleLine = new(@"^battle (\d+): stage index (\d+): (victory|defeat) ", RegexOptions.Multiline);

    private readonly string _root = Path.Combine(Path.GetTempPath(), "keepline-tutorial-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_root))
        {
            Directory.Delete(_root, recursive: true);
        }
    }

    [Fact]
    public void TwelveBattlesFromAnEmptyFolderFollowEveryStepButTheOnesOfADefeatThatNeverCame()
    {
        string folder = Path.Combine(_root, "plain");
        (int code, string output) = DesktopRun.Headless("--headless", "--autoplay", "--battles", "12", "--seed", "7", "--data-dir", folder);
        Assert.True(code == 0, output);
        Assert.Equal(12, BattleLine.Matches(output).Count(m => m.Groups[3].Value == "victory"));

        (int stage, Dictionary<int, List<bool>> done) = ReadProfile(folder);
        // Stage indexes start at 0 and each victory moves on by one, so twelve victories end at
        // 12.
        Assert.Equal(12, stage);
        AssertDone(done, StepsByStage, output);
        // The other half of the rule: without a defeat none of the five flags may be set.
        Assert.True(done[LostStage].Take(LostStageSteps).All(d => !d), "Stage7's steps without a defeat: " + Flags(done[LostStage]));
    }

    [Fact]
    public void ASeventhStageLostOnPurposeBringsItsOwnStepsAndTheyAreFollowedToo()
    {
        string folder = Path.Combine(_root, "lost");
        (int code, string output) = DesktopRun.Headless(
            "--headless", "--autoplay", "--battles", "13", "--seed", "7", "--autoplay-lose-stage", LostStage.ToString(), "--data-dir", folder);
        Assert.True(code == 0, output);

        string[] results = BattleLine.Matches(output).Select(m => m.Groups[2].Value + " " + m.Groups[3].Value).ToArray();
        Assert.Equal(13, results.Length);
        // Battles 1 to 6 play stage indexes 0 to 5, so results[6], the seventh battle, is the
        // first at index 6. The eighth plays the same index again and wins.
        Assert.Equal("6 defeat", results[6]);
        Assert.Equal("6 victory", results[7]);
        Assert.Single(results, r => r.EndsWith("defeat", StringComparison.Ordinal));

        (int stage, Dictionary<int, List<bool>> done) = ReadProfile(folder);
        // Thirteen battles less one defeat leave twelve victories, hence the same final stage as
        // in the plain run.
        Assert.Equal(12, stage);
        // The copy adds the lost stage for this check only; writing to the shared static map would
        // change what the other test expects.
        AssertDone(done, new Dictionary<int, int>(StepsByStage) { [LostStage] = LostStageSteps }, output);
    }

    private static void AssertDone(Dictionary<int, List<bool>> done, Dictionary<int, int> steps, string output)
    {
        foreach ((int stage, int count) in steps)
        {
            // Only the first count flags are looked at, so further entries in the saved list do
            // not matter. A stage missing from the profile throws on the lookup.
            Assert.True(done[stage].Take(count).All(d => d), "stage index " + stage + ": " + Flags(done[stage]) + "\n" + Tail(output));
        }
    }

    private static (int Stage, Dictionary<int, List<bool>> Done) ReadProfile(string folder)
    {
        using JsonDocument doc = JsonDocument.Parse(File.ReadAllText(Path.Combine(folder, "profile.dat")));
        JsonElement info = doc.RootElement.GetProperty("PlayerInfo");
        var done = new Dictionary<int, List<bool>>();
        foreach (JsonProperty p in info.GetProperty("IsFinishedTutorials").EnumerateObject())
        {
            // JSON property names are strings, so the stage index is parsed back to an int.
            done[int.Parse(p.Name)] = p.Value.EnumerateArray().Select(v => v.GetBoolean()).ToList();
        }

        return (info.GetProperty("Stage").GetInt32(), done);
    }

    private static string Flags(List<bool> steps) => string.Concat(steps.Select(d => d ? '1' : '0'));

    /// <summary>
    /// Keeps a failure message readable by showing only the last 4000 characters, where the latest
    /// battles are.
    /// </summary>
    private static string Tail(string output) => output.Length > 4000 ? output[^4000..] : output;
}
