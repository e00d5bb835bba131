/*
 * Runs ConfigCheck on a folder of configuration texts and reads its printed report and exit code.
 * Check captures the console and returns both. The broken and unplayable sets copy the shipped
 * texts to a temporary folder, make one edit and expect code 1, a matching line and a final line
 * starting with FAILED. The first table holds texts that do not load as written, the second texts
 * that load but fail the cross-check. A warning alone leaves the code at 0.
 */
using Core;
using Data;
using Game.Desktop;
using Game.Tests.Scenes;

namespace Game.Tests.Desktop;

/// <summary>
/// The designer's configuration check: a summary line per catalogue field, every error, and an exit
/// code that says whether everything loaded. Broken sets are copies of the shipped one with one edit.
/// </summary>
public sealed class ConfigCheckTests : IDisposable
{
    /// <summary>
    /// Only the path is made here. The folder appears when a test copies the shipped texts into it,
    /// and the test without a catalogue relies on it not being there.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "keepline-config-" + Guid.NewGuid().ToString("N"));

    public ConfigCheckTests() => G.ResetForTests();

    public void Dispose()
    {
        G.ResetForTests();
        // Tests that copy nothing leave no folder, and deleting a missing one would throw.
        if (Directory.Exists(_folder))
        {
            Directory.Delete(_folder, true);
        }
    }

    /// <summary>File, text replaced, its replacement, and texts that lines of the report must hold.</summary>
    public static TheoryData<string, string, string, string[]> BrokenSets => new()
    {
        {
            "enemies/03_javelin.txt", "\n  level:", "\n  levle:",
            ["_enemies              9 of 10 loaded", "(1 broken, 1 built-in in their place)", "error: Error at _enemies[ 2]: missing key level (enemies/03_javelin.txt); the built-in enemies/03_javelin.txt takes its place"]
        },
        {
            "stages/stage_5.txt", "wave-data", "wave_data",
            ["_stages               99 of 100 loaded", "error: Error at stage 5: missing key wave-data (stages/stage_5.txt); the built-in stages/stage_5.txt takes its place"]
        },
        {
            "castle_upgrade.txt", "wall_upgrade", "wall-upgrade",
            [
                "_castleUpgrade        0 of 1 loaded       NOT LOADED: InitCastleUpgrade stopped",
                "error: InitCastleUpgrade stopped (castle_upgrade.txt): missing key wall_upgrade",
                "note: the game stops loading at InitCastleUpgrade",

                // The steps after the one the game stops at are still checked.
                "_gameConfig           1 of 1 loaded",
            ]
        },
        {
            "castle_upgrade.txt", "wall_upgrade: {", "wall_upgrade: { $local_id: 1, $extend_from_local_id: 9,",
            ["error: InitCastleUpgrade stopped (castle_upgrade.txt): The given key '9' was not present in the dictionary."]
        },
        {
            "game_config.txt", "ads-config: {", "ads-config: [",
            ["_gameConfig           0 of 1 loaded       NOT LOADED: InitGameConfigSetting stopped", "error: InitGameConfigSetting stopped (game_config.txt): Unexpected"]
        },
        {
            "catalogue.txt", "custom_soldier.txt", "custom_soldiers.txt",
            ["error: catalogue.txt line ", ": custom_soldiers.txt not found", "FAILED: the catalogue could not be read"]
        },
    };

    [Fact]
    public void TheShippedSetLoadsWithOneSummaryLinePerFieldAndExitsZero()
    {
        (int code, List<string> lines) = Check(null);

        Assert.Equal(0, code);
        // A null folder means the shipped one, and the first line of the report names the folder
        // as a full path.
        Assert.Equal("Configuration: " + Path.GetFullPath(CatalogueLoader.DefaultFolder), lines[0]);
        // The summary lines follow the heading directly, in the order of TextFields; the text up
        // to the first space is the field's name.
        Assert.Equal(DataSetting.TextFields.Select(f => f.Field), lines.Skip(1).Take(DataSetting.TextFields.Count).Select(l => l.Split(' ')[0]));
        Assert.Contains(lines, l => l.StartsWith("_stages               100 of 100 loaded   100 stages, ", StringComparison.Ordinal));
        Assert.Contains(lines, l => l.StartsWith("_guardians            4 of 4 loaded       4 guardians, mage and viking skills read", StringComparison.Ordinal));
        Assert.DoesNotContain(lines, l => l.StartsWith("error:", StringComparison.Ordinal));
        Assert.Equal("OK: every text loaded and the texts fit together", lines[^1]);
    }

    /// <summary>
    /// In the first row "level:" becomes "levle:", so the javelin text lacks a key. The built-in
    /// text takes its place and the summary says 9 of 10, yet the code is still 1. A row without a
    /// built-in replacement reports NOT LOADED instead.
    /// </summary>
    [Theory]
    [MemberData(nameof(BrokenSets))]
    public void ABrokenCopyIsReportedAndExitsOne(string file, string find, string replace, string[] expected)
    {
        ShippedTexts.CopyTo(_folder);
        string path = Path.Combine(_folder, file);
        string text = File.ReadAllText(path);
        // Guards the table: if the shipped text no longer held the searched words, Replace would
        // change nothing and the test would check an intact copy.
        Assert.Contains(find, text);
        // Replaces each occurrence in the file, unlike the pattern test below, which changes only
        // the first match.
        File.WriteAllText(path, text.Replace(find, replace, StringComparison.Ordinal));

        (int code, List<string> lines) = Check(_folder);

        Assert.Equal(1, code);
        Assert.Equal("Configuration: " + Path.GetFullPath(_folder), lines[0]);
        // An expected text may be any part of a line and in any order, so rows can leave out
        // counts and parser messages that may vary.
        foreach (string line in expected)
        {
            Assert.Contains(lines, l => l.Contains(line, StringComparison.Ordinal));
        }

        Assert.StartsWith("FAILED: ", lines[^1], StringComparison.Ordinal);
    }

    /// <summary>File, text replaced (a regular expression), its replacement, and the cross-check fault reported.</summary>
    public static TheoryData<string, string, string, string> UnplayableSets => new()
    {
        { "catalogue.txt", @"enemies/\*\.txt", "enemies/0*.txt", "no enemy text has the id 'boss'" },
        { "lucky_wheel.txt", @"reward: \[[^\]]*\]", "reward: []", "lucky wheel: the wheel has 6 pieces in 'reward', found 0" },
        { "consumable_skill.txt", @"amount: \[[^\]]*\]", "amount: []", "consumable skills: 'amount' needs one entry per skill (three), has 0" },
        { "consumable_skill.txt", @"cooldown-time: \[[^\]]*\]", "cooldown-time: []", "consumable skills: 'cooldown-time' needs one entry per skill (three), has 0" },
        { "idle_gold_data.txt", @"gem-cost: \[[^\]]*\]", "gem-cost: []", "idle gold: 'gem-cost' needs at least one entry" },
        { "enemies/01_swordman.txt", @"(number-of-unit: \[\s*/\* lv  0 \*/ )1", "$1-3", "enemy swordman: number-of-unit must be at least 1" },
        { "lucky_wheel.txt", @"weight: \d+", "weight: -4", "lucky wheel: reward weights and amounts must not be negative" },
    };

    /// <summary>
    /// These edits keep the texts readable, so the fault lies in the values. The swordman row, for
    /// instance, keeps its captured group and writes -3 for the 1 after it, giving a unit count
    /// below the minimum of 1.
    /// </summary>
    [Theory]
    [MemberData(nameof(UnplayableSets))]
    public void TextsThatLoadButCannotBePlayedFailTheCheck(string file, string pattern, string replacement, string expected)
    {
        ShippedTexts.CopyTo(_folder);
        string path = Path.Combine(_folder, file);
        string text = File.ReadAllText(path);
        var regex = new System.Text.RegularExpressions.Regex(pattern);
        // Makes sure that the pattern still finds something to break in the shipped text.
        Assert.Matches(regex, text);
        File.WriteAllText(path, regex.Replace(text, replacement, 1));

        (int code, List<string> lines) = Check(_folder);

        Assert.Equal(1, code);
        // Prefix and fault must be on the same line, which shows that the cross-check found it and
        // not the loading.
        Assert.Contains(lines, l => l.StartsWith("error: cannot be played: ", StringComparison.Ordinal) && l.Contains(expected, StringComparison.Ordinal));
        Assert.StartsWith("FAILED: ", lines[^1], StringComparison.Ordinal);
    }

    [Fact]
    public void AWarningIsPrintedButTheCheckPassesAndTheCurveFollowsOnRequest()
    {
        ShippedTexts.CopyTo(_folder);
        string path = Path.Combine(_folder, "lucky_wheel.txt");
        // Raising piece 1 from 6 to 10 gives it the weight of piece 0, which is what the warning
        // reports. The comma in the searched text keeps longer numbers such as 60 from matching.
        File.WriteAllText(path, File.ReadAllText(path).Replace("weight: 6,", "weight: 10,", StringComparison.Ordinal));

        (int code, List<string> lines) = Check(_folder, curve: true);

        // A warning does not change the exit code; it only appears as its own line and as a count
        // in the last one.
        Assert.Equal(0, code);
        Assert.Contains("warning: lucky wheel: piece 1 has the weight of piece 0 and never comes up", lines);
        Assert.DoesNotContain(lines, l => l.StartsWith("error:", StringComparison.Ordinal));
        // This line and the two after it are figures of the shipped set, so a change to its stages
        // or to the swordman's values changes them too. The spaces count, since the lines are
        // compared from their start.
        Assert.Contains("endless ramp: max soldier cap 60, stage 99 start 68, highest wave level 78", lines);
        Assert.Contains(lines, l => l.StartsWith("    9    2       17      3484", StringComparison.Ordinal));
        Assert.Contains(lines, l => l.StartsWith("  swordman  0:120x3/1 1:143x3/5 2:170x3/9 ", StringComparison.Ordinal));
        Assert.Equal("OK: every text loaded and the texts fit together (1 warning)", lines[^1]);
    }

    [Fact]
    public void AFolderWithoutACatalogueExitsOne()
    {
        (int code, List<string> lines) = Check(_folder);

        Assert.Equal(1, code);
        // The error is the second line, straight after the heading, with no summary lines in
        // between.
        Assert.Equal("error: No catalogue.txt in " + Path.GetFullPath(_folder), lines[1]);
    }

    private static (int Code, List<string> Lines) Check(string? folder, bool curve = false)
    {
        // Console.Out belongs to the whole process, so it is kept here and put back in the finally
        // block, even when Run throws.
        TextWriter console = Console.Out;
        using var output = new StringWriter();
        Console.SetOut(output);
        int code;
        try
        {
            code = ConfigCheck.Run(folder, curve);
        }
        finally
        {
            Console.SetOut(console);
        }

        // Line endings are made the same on every platform and the closing newline is cut off, so
        // that the last item is the verdict and not an empty string.
        return (code, output.ToString().ReplaceLineEndings("\n").TrimEnd('\n').Split('\n').ToList());
    }
}
