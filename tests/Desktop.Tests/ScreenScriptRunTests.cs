/*
 * Writes small screen scripts to a file, runs the game headless with them and reads the result
 * from the exit code and output. Write puts the lines into _folder, which also serves as the data
 * folder, and StartProfileAtStage prepares a profile there when a script needs later screens. A
 * script clicks and presses keys by name, waits, and checks controls by name and state.
 */
namespace Desktop.Tests;

/// <summary>--script runs as a child process: a script that holds exits 0, the first line that fails exits 1 with what it saw.</summary>
public sealed class ScreenScriptRunTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "keepline-script-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// Write needs the folder before the game has had a chance to create it.
    /// </summary>
    public ScreenScriptRunTests() => Directory.CreateDirectory(_folder);

    public void Dispose()
    {
        if (Directory.Exists(_folder))
        {
            Directory.Delete(_folder, recursive: true);
        }
    }

    [Fact]
    public void AScriptThatHoldsRunsToItsEndAndExitsZero()
    {
        // The comment and the blank line at the top must be accepted and skipped. "until" keeps
        // looking for a control to reach a state, with an optional limit in seconds as its last
        // word, while "wait" lets time pass before an "expect" checks what a click changed.
        string script = Write(
            "# the battle button starts a battle",
            string.Empty,
            "until NextWaveBtn visible",
            "expect HomeStageText text Stage 1",
            "expect NextWaveBtn enabled",
            "click NextWaveBtn",
            "wait 0.5",
            "expect NextWaveBtn hidden",
            "expect PauseBtn visible",
            "key Escape",
            "until ResumeBtn visible 2",
            "click ResumeBtn",
            "wait 0.2",
            "expect ResumeBtn hidden");
        (int code, string output) = DesktopRun.Headless("--headless", "--skip-tutorials", "--data-dir", _folder, "--script", script);
        // The output is the assertion message, so a failure shows the script line that did not
        // hold.
        Assert.True(code == 0, output);
    }

    [Fact]
    public void EveryScreenOpensFromTheHomeScreenAndClosesAgain()
    {
        // Every door is open from stage index 4 on; a first run makes the profile to move there.
        StartProfileAtStage(4);
        // Each screen is closed before the next is opened, because the buttons clicked next belong
        // to the home screen. The last line proves that the walk ends there, with the exit dialog
        // hidden.
        string script = Write(
            "until NextWaveBtn visible",
            "click UpgradeGeneralBtn",
            "until CastleWallUpgradeBtn visible 2",
            "wait 0.1",
            "expect CastleWallLevel text Level 0",
            "click TowerDamageOpenBtn",
            "until TowerDamageMode0Btn visible 2",
            "key Escape",
            "wait 0.2",
            "expect TowerDamageScene hidden",
            "click GeneralUpgradeExitBtn",
            "wait 0.2",
            "click UpgradeTreeBtn",
            "until UpgradeSoldierBtn visible 2",
            "wait 0.1",
            "expect SoldierCell1_0 enabled",
            "expect SoldierCell0_0 disabled",
            "click UpgradeSoldierExitBtn",
            "wait 0.2",
            "click UpgradeSkillBtn",
            "until SkillTab3 visible 2",
            "click SkillTab3",
            "wait 0.2",
            "expect CSkillBar1Name text Stats",
            "click GeneralSkillExitBtn",
            "wait 0.2",
            "click LuckyWheelBtn",
            "until LuckyWheelSpinBtn visible 2",
            "click LuckyWheelExitBtn",
            "wait 0.2",
            "click SettingBtn",
            "until SettingOn0Btn visible 2",
            "click SettingOn0Btn",
            "wait 0.2",
            "expect SettingOff0Btn visible",
            "click SettingExitBtn",
            "wait 0.2",
            "key Escape",
            "until ExitResumeBtn visible 2",
            "click ExitResumeBtn",
            "wait 0.2",
            "expect ExitScene hidden",
            "expect NextWaveBtn visible");
        (int code, string output) = DesktopRun.Headless("--headless", "--skip-tutorials", "--data-dir", _folder, "--script", script);
        Assert.True(code == 0, output);
    }

    /// <summary>
    /// Each row gives the failing line, its number and what the game must report. The rows cover a
    /// wrong text, a wrong state, a click on a missing control, an unknown command, an unknown key
    /// and an "until" that runs out of time.
    /// </summary>
    [Theory]
    [InlineData("expect NextWaveBtn text Stage 9", 2, "saw \"Battle!\"")]
    [InlineData("expect NoSuchButton visible", 2, "saw \"NoSuchButton\" hidden")]
    [InlineData("click NoSuchButton", 2, "saw no visible control named \"NoSuchButton\"")]
    [InlineData("jump NextWaveBtn", 2, "saw an unknown command \"jump\"")]
    [InlineData("key Banana", 2, "saw an unknown key \"Banana\"")]
    [InlineData("until NoSuchButton visible 0.5", 2, "saw \"NoSuchButton\" still hidden after 0.5 s")]
    public void TheFirstLineThatFailsEndsTheRunWithItsNumberAndWhatItSaw(string failing, int lineNumber, string saw)
    {
        // The failing line stands second, so its number is 2 when counting from 1. The line after
        // it would hold, yet the run must still end with exit code 1.
        string script = Write("until NextWaveBtn visible", failing, "expect NextWaveBtn visible");
        (int code, string output) = DesktopRun.Headless("--headless", "--skip-tutorials", "--data-dir", _folder, "--script", script);
        Assert.Equal(1, code);
        // The message repeats the script line word for word after its number, which lets a reader
        // find it in the file.
        Assert.Contains("script line " + lineNumber + ": " + failing, output, StringComparison.Ordinal);
        Assert.Contains(saw, output, StringComparison.Ordinal);
    }

    /// <summary>A saved profile in the data folder, on stage index <paramref name="stageIndex"/>.</summary>
    private void StartProfileAtStage(int stageIndex)
    {
        (int code, string output) = DesktopRun.Headless("--headless", "--skip-tutorials", "--frames", "120", "--data-dir", _folder);
        Assert.True(code == 0, output);
        // The short run above has exited by now, so its saved profile can be edited without the
        // game writing over it.
        string profile = Path.Combine(_folder, "profile.dat");
        string text = File.ReadAllText(profile);
        // Only a stage of 0 followed by a comma matches, which is what a new profile holds. For
        // stageIndex 4, "Stage": 0, becomes "Stage": 4, and the rest of the text is left as it
        // was.
        string moved = System.Text.RegularExpressions.Regex.Replace(text, "\"Stage\": *0,", "\"Stage\": " + stageIndex + ",");
        // If the saved format changed, the pattern would match nothing and the script would run at
        // stage index 0; this stops the test here with a clear cause.
        Assert.NotEqual(text, moved);
        File.WriteAllText(profile, moved);
    }

    private string Write(params string[] lines)
    {
        // One fixed name is enough, since each test writes one script into its own folder; a
        // second call would overwrite the first.
        string path = Path.Combine(_folder, "script.txt");
        File.WriteAllLines(path, lines);
        return path;
    }
}
