/*
 * Tests ConfigCrossCheck on complete sets of game texts: the shipped set must give no finding, and
 * a copy with one edit must give the fault or warning its row names. Break writes the edited copy
 * to a temporary folder, Load turns a folder into an initialised DataSetting, and Run returns the
 * faults and fills the list it is given with warnings. G is global, so it is reset around each
 * test and before each checked load. The last test skips both helpers, swaps mutated texts into a
 * set in memory and asks only that nothing throws.
 */
using System.Text.RegularExpressions;
using Core;
using Data;
using Engine.Scenes;
using Game.Tests.Scenes;

namespace Game.Tests.Data;

/// <summary>
/// Texts that each read but cannot be played together, or play with an economy or layout that looks
/// off. Each case is a copy of the shipped set with one edit (a regular expression, first match only).
/// </summary>
public sealed class ConfigCrossCheckTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance per test case, so each case gets its own folder name and cannot
    /// see another's edits. The folder itself appears only when Break fills it.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "keepline-cross-" + Guid.NewGuid().ToString("N"));

    public ConfigCrossCheckTests() => G.ResetForTests();

    public void Dispose()
    {
        G.ResetForTests();
        // Tests that never call Break have no folder, and Directory.Delete throws on a path that
        // does not exist.
        if (Directory.Exists(_folder))
        {
            Directory.Delete(_folder, true);
        }
    }

    /// <summary>File, pattern, replacement, and the fault that must be reported.</summary>
    public static TheoryData<string, string, string, string> Faults => new()
    {
        // tutorial steps
        { "tutorial.txt", @"""down-left"", ""swipe""\]", @"""down-left"", ""sideways""]", "tutorial: tutorial 0: 'sideways' is not an arrow direction" },
        { "tutorial.txt", @"""down-left"", ""swipe""\]", @"""down-left"", ""up-left""]", "tutorial: the third step of the first tutorial is the swipe" },
        { "tutorial.txt", @",\s*""Swipe across the battlefield to look around.""", "", "tutorial: tutorial 0 needs 3 messages and directions, has 2 and 3" },
        { "tutorial.txt", @"""Back to battle!""", @"""  """, "tutorial: tutorial 1 has an empty message" },
        { "tutorial.txt", @"\{ // Stage1", "{ script: [], direction: [] }, { // Stage1", "tutorial: 10 tutorials; one per tutorial stage (9) is expected" },

        // the wheel's labels
        { "lucky_wheel.txt", "label: gold,", "label: coins,", "lucky wheel: piece 0 pays gold: its label must contain 'gold'" },
        { "lucky_wheel.txt", "label: gems,", @"label: ""gold gems"",", "lucky wheel: piece 2 is not a gold piece but its label says gold" },
        { "lucky_wheel.txt", @"""frost nova""", "reinforcements", "lucky wheel: labels must differ: the prize is found by label" },
        { "lucky_wheel.txt", "weight: 3,", "weight: 1,", "lucky wheel: weight 1 on piece 2 would pay a skill instead" },

        // how the tree opens
        { "soldier_tree.txt", @"\[""up"", ""right"", ""down""\]", @"[""up"", ""right"", ""sideways""]", "soldier tree: row 1 cell 0: unknown direction 'sideways' (up, down or right)" },
        { "soldier_tree.txt", @"\[""up"", ""right"", ""down""\]", @"[""right"", ""down""]", "soldier tree: cell (0, 0) can never be opened" },
        { "soldier_tree.txt", @"\[""up"", ""right"", ""down""\]", @"[""up"", ""right"", ""down"", ""up""]", "soldier tree: cell (0, 0) is opened twice (by (1, 0), and by (1, 0))" },
        { "soldier_tree.txt", @"\[""up"", ""right"", ""down""\]", @"[""down"", ""up"", ""right""]", "soldier tree: cell (2, 0) brings javelin before spearman" },
        { "soldier_tree.txt", @"\[\[""right""\], \[""right"", ""down""\]", @"[[""right""], [""right"", ""up""]", "soldier tree: cell (1, 0) is opened twice (it starts open, and by (2, 1))" },
        { "soldier_tree.txt", @"id: \[""swordman""", @"id: [""spearman""", "soldier tree: cell (1, 0) must be the first swordman" },
        { "soldier_tree.txt", @"id: \[""spearman"", ""spearman"", ""spearman"", ""spearman"", ""spearman""\]", @"id: [""spearman"", ""spearman"", ""spearman"", ""spearman"", ""archer""]", "soldier tree: row 0 cell 4: 'archer' is not a soldier kind of the army" },
        { "soldier_tree.txt", @"level: \[0, 1, 2, 3, 4\]", "level: [0, 1, 2, 3, 3]", "soldier tree: cells (0, 3) and (0, 4) share spearman tier 3 (and so their starting flags)" },
        { "soldiers/swordman.txt", @"is-unlock: \[true, false", "is-unlock: [true, true", "soldier tree: cell (1, 1): only (1, 0) may start unlocked (swordman tier 1 is-unlock)" },
        { "soldiers/swordman.txt", @"lv-enemy: \[1, 5, 9\]", "lv-enemy: [1, 5]", "soldier tree: swordman tier 0: upgrade-cost 'lv-enemy' needs three entries (one per upgrade), has 2" },
        { "soldiers/swordman.txt", @"title: \[[^\]]*\]", "title: []", "soldier tree: row 1 cell 0: tier 0 is outside swordman's 'title'" },

        // how far the endless ramp reaches
        { "soldiers/swordman.txt", @"lv-enemy: \[1, 5, 9\]", "lv-enemy: [1, 5, 75]", "endless ramp: can reach level 85 (soldier cap 75, stage 99 starts at 68), past " },
        { "soldiers/swordman.txt", @"lv-enemy: \[1, 5, 9\]", "lv-enemy: [-1, 5, 9]", "soldiers: lv-enemy values must not be negative" },

        // skins
        { "enemies/01_swordman.txt", @"(skin: \[\s*/\* lv  0 \*/ )0", "${1}7", "enemy swordman: skin index 7 at level 0 is not in enemy-skin (0..3)" },
        { "guardians/mage.txt", @"(skin: \[\s*/\* lv  0 \*/ )1", "${1}0", "guardian 1 (mage): skin 0: must index guardian-skin from 1 (the card shows skin - 1)" },
        { "special_soldiers/01_swordman.txt", @"(skin: \[\s*/\* lv  0 \*/ )1", "${1}9", ": skin 9 is not in guardian-skin" },
        { "skill_upgrade.txt", @"skin-normal: \[""recruit""", @"skin-normal: [""peasant""", "skills: skin-normal 'peasant' is not a soldier skin of the tree" },

        // game config, enemies, stages, guardians
        { "game_config.txt", @"attack-time: \[1.6, 1.5, 1.4, 1.3, 1.2\]", "attack-time: [1.6, 1.5]", "game config: archer attack-time must have one entry per archer rank (5), has 2" },
        { "game_config.txt", @"spawn-level: \[0, 10, 30, 60\]", "spawn-level: [0, 10, 30, 160]", "game config: tower and catapult spawn-level must be castle levels 0..100" },
        { "enemies/05_bomber.txt", "id: bomber", "id: grenadier", "enemies: no enemy id contains 'bomber'" },
        { "enemies/01_swordman.txt", @"speed: \[2.2\]", "speed: [0.8]", "enemy swordman: speed must stay above 1 (spawning varies it by up to 1)" },
        { "enemies/01_swordman.txt", @"scale-size: \[[^\]]*\]", "scale-size: [1]", "enemy swordman: scale-size needs x, y, z" },
        { "stages/stage_9.txt", @",\s*\{[^{}]*\}(\s*\])", "$1", "stage 9: the first boss stage needs four waves or more" },
        { "stages/stage_75.txt", @",\s*\{[^{}]*\}(\s*\])", "$1", "stage 75: an endless-stage pattern must have exactly three waves, has 2" },
        { "guardians/mage.txt", "cooldown: 14,", "cooldown: 5,", "guardian 1 (mage): cooldown must cover the duration plus the 1.1 s cast" },
        { "guardians/mage.txt", @"(number-of-unit: \[\s*/\* lv  0 \*/ )1", "${1}25", "guardian 1 (mage): at most 20 escort slots exist" },
        { "guardians/mage.txt", @"(health: \[\s*/\* lv  0 \*/ +)\d+,", "$1", "guardian 1 (mage): health and damage must cover levels 0..99 (looked up exactly)" },
        { "custom_soldier.txt", @"scale-size: \[1, 1, 1\]", "scale-size: [1, 1]", "custom soldier: scale-size needs x, y, z" },

        // castle, skill and damage upgrades
        { "castle_upgrade.txt", @"rank-archer: \[[^\]]*\]", "rank-archer: [0]", "castle archer: 'rank-archer' must cover levels 0..100, has 1" },
        { "castle_upgrade.txt", @"(rank-archer: \[\s*/\* lv  0 \*/ )0", "${1}9", "castle archer: rank-archer must index the archer lists (0..4)" },
        { "game_config.txt", @"skill-cooldown: \[25, 30, 40\]", "skill-cooldown: [25, 10, 40]", "castle tower: skill 1 cooldown falls to " },
        { "skill_upgrade.txt", @"slow-speed: \[0.3,", "slow-speed: [1.3,", "skills: slow-speed is a share of attack speed lost, at least 0 and below 1" },
        { "skill_upgrade.txt", @"slow-time: \[3,", "slow-time: [-3,", "skills: cskill level 0: freeze-time + slow-time must exceed 3 s (the snow lasts their sum - 3)" },
        { "skill_upgrade.txt", @"skin-normal: \[[^\]]*\]", @"skin-normal: [""recruit""]", "skills: cskill 'skin-normal' must cover levels 0..10" },
        { "upgrade_damage.txt", @"cost: \[[^\]]*\]", "cost: [1, 2]", "upgrade damage: tower cost and damage must cover levels 0..100" },
    };

    /// <summary>File, pattern, replacement, and the advisory finding that must be reported.</summary>
    public static TheoryData<string, string, string, string> Warnings => new()
    {
        { "lucky_wheel.txt", "weight: 6,", "weight: 10,", "lucky wheel: piece 1 has the weight of piece 0 and never comes up" },
        { "game_config.txt", @"intestitial-ad-android: ""[^""]*""", @"intestitial-ad-android: ""https://ads.example/x""", "game config: intestitial-ad-android is not a local-provider placeholder (localads/...)" },
        { "lucky_wheel.txt", @"min-weight: \[20, 50, 0, 0, 0, 0\]", "min-weight: [20, 50]", "lucky wheel: min-weight or max-weight is shorter than the wheel: the last entry repeats" },
        { "idle_gold_data.txt", @"gem-cost: \[10, 15,", "gem-cost: [15,", "idle gold: fewer gem costs than levels: the last price repeats" },
        { "game_config.txt", @"attack-time: \[1.6, 1.5, 1.4, 1.3, 1.2\]", "attack-time: [1.6, 1.5, 1.4, 1.3, 0.9]", "game config: archer attack-time at or below 1 leaves no idle pose" },
        { "game_config.txt", @"spawn-level: \[0, 10, 30, 60\]", "spawn-level: [5, 10, 30, 60]", "game config: the tutorial buys tower level 0: without it in spawn-level no tower appears" },
        { "stages/stage_20.txt", @",\s*\{[^{}]*\}(\s*\])", "$1", "stage 20: the stage bar is laid out for three waves, has 2" },
        { "skill_upgrade.txt", @"(percent-upgrade: \[\s*/\* lv  0 \*/ +)0,", "${1}4,", "skills: base 0 gives a bonus before any purchase" },
        { "soldiers/swordman.txt", @"hp: \[120, 202,", "hp: [120, 130,", "soldier tree: swordman tier 1 starts weaker than tier 0 fully upgraded" },
        { "enemies/01_swordman.txt", @"(health: \[\s*/\* lv  0 \*/ *)\d+", "${1}100000", "enemy swordman: health drops between levels 0 and 1" },
    };

    /// <summary>
    /// The baseline for both tables: because the unedited set is clean, a finding in an edited copy
    /// can be put down to its one edit.
    /// </summary>
    [Fact]
    public void TheShippedTextsHaveNoFaultAndNoWarning()
    {
        var warnings = new List<string>();

        List<string> faults = ConfigCrossCheck.Run(Load(CatalogueLoader.DefaultFolder), warnings);

        Assert.Empty(faults);
        Assert.Empty(warnings);
    }

    /// <summary>
    /// The edited set must still load without a logged error, which Load asserts, so the fault
    /// comes from the cross-check and not from reading. Further faults or unrelated warnings caused
    /// by the same edit are tolerated.
    /// </summary>
    [Theory]
    [MemberData(nameof(Faults))]
    public void ABrokenCopyIsAFault(string file, string pattern, string replacement, string expected)
    {
        Break(file, pattern, replacement);
        var warnings = new List<string>();

        List<string> faults = ConfigCrossCheck.Run(Load(_folder), warnings);

        // Matched as part of a fault because some rows give a fragment: the endless ramp row stops
        // after "past ", and the special soldier row starts at ": skin 9".
        Assert.Contains(faults, f => f.Contains(expected, StringComparison.Ordinal));
        Assert.DoesNotContain(warnings, w => w.Contains(expected, StringComparison.Ordinal));
    }

    /// <summary>
    /// A warning must leave the set playable, so this theory also demands an empty fault list. For
    /// example, changing a weight of 6 to 10 gives two wheel pieces the same weight, which is
    /// reported but is no fault.
    /// </summary>
    [Theory]
    [MemberData(nameof(Warnings))]
    public void AnOddEconomyIsAWarningAndStillPlays(string file, string pattern, string replacement, string expected)
    {
        Break(file, pattern, replacement);
        var warnings = new List<string>();

        List<string> faults = ConfigCrossCheck.Run(Load(_folder), warnings);

        Assert.Empty(faults);
        // Compared with whole entries, so a row must give the complete warning and not a fragment.
        Assert.Contains(expected, warnings);
    }

    [Fact]
    public void TheChecksAndTheCurveNeverThrowOnNumbersOutOfEveryRange()
    {
        // Seeded: one to three numbers of one text become extreme values. Whatever loads is checked; a
        // check that throws would turn a clear fault line into a stopped check.
        CatalogueManifest manifest = CatalogueManifest.Read(CatalogueLoader.DefaultFolder);
        // Serves only as the source of unedited texts and is never initialised; each round loads
        // its own set to change.
        DataSetting template = CatalogueLoader.Load(manifest);
        // These lists are never written to, so each round starts from the shipped texts and edits
        // do not pile up from one round to the next.
        List<(string Field, List<TextAsset> Texts)> fields = DataSetting.TextFields.Select(f => (f.Field, template.GetTexts(f.Field).ToList())).ToList();
        // Takes an optional sign, digits and an optional fraction, but no exponent, so 1e30 counts
        // as two numbers, 1 and 30. A later edit in the same round can therefore hit half of a
        // value that an earlier one inserted.
        var number = new Regex(@"-?\d+(\.\d+)?");
        string[] values = ["-1", "0", "1", "2147483647", "-2147483648", "99999", "1e30", "-1e30", "0.5", "1e400"];
        // The fixed seed repeats the same edits on each run while the texts stay the same, so a
        // failure can be reproduced.
        var random = new Random(7);
        int checkedSets = 0;
        using var log = new LogCapture();
        for (int i = 0; i < 300; i++)
        {
            (string field, List<TextAsset> texts) = fields[random.Next(fields.Count)];
            int t = random.Next(texts.Count);
            string text = texts[t].text;
            // n is drawn once, and Next excludes its upper bound, so a round makes 1, 2 or 3
            // edits.
            for (int k = 0, n = 1 + random.Next(3); k < n; k++)
            {
                // Searched again for each edit because the previous one moves what follows:
                // 2147483647 in place of a one-digit number shifts the rest by nine characters.
                MatchCollection found = number.Matches(text);
                Match m = found[random.Next(found.Count)];
                // Splices by position so that only this occurrence changes: in [10, 20], a match
                // at index 1 with length 2 and the value -1 give [-1, 20].
                text = text[..m.Index] + values[random.Next(values.Length)] + text[(m.Index + m.Length)..];
            }

            // The Load helper would fail the test on a logged error, so it is not used here and
            // the reset it makes has to be done by hand.
            G.ResetForTests();
            DataSetting d = CatalogueLoader.Load(manifest);
            // A copy, because writing into texts would carry the edit into later rounds.
            List<TextAsset> changed = [.. texts];
            changed[t] = new TextAsset(texts[t].name, text);
            d.SetTexts(field, changed);
            try
            {
                // Only SetTexts' follow-up, Init, is inside the try: a text that cannot be read
                // skips the round, while an exception from the check or the curve escapes and
                // fails the test.
                d.Init();
            }
            catch (Exception)
            {
                continue; // an unguarded text that does not read: the loader's fault line, not ours
            }

            // Faults and warnings are both dropped; returning without an exception is the result
            // that counts.
            ConfigCrossCheck.Run(d, []);
            ConfigCurve.Write(d, TextWriter.Null);
            checkedSets++;
        }

        // Guards against an empty success: if nearly all rounds ended in the continue, the loop
        // would pass with almost nothing checked. At least 101 of the 300 must get through.
        Assert.True(checkedSets > 100, checkedSets + " mutated sets loaded and were checked");
    }

    /// <summary>
    /// Prepares the copy that Load(_folder) reads, so it must run first. Replacements follow .NET
    /// regex rules: ${1}7 keeps group 1 and writes 7 after it, where $17 would name group 17.
    /// </summary>
    private void Break(string file, string pattern, string replacement)
    {
        ShippedTexts.CopyTo(_folder);
        string path = Path.Combine(_folder, file);
        string text = File.ReadAllText(path);
        var regex = new Regex(pattern);
        // Replace returns the text unchanged when nothing matches, so a pattern that no longer
        // fits would show up only as a missing finding. This assertion points at the pattern
        // instead.
        Assert.Matches(regex, text);
        // The count of 1 limits the edit to the first match; later ones, such as another piece
        // with the same weight, stay as they are.
        File.WriteAllText(path, regex.Replace(text, replacement, 1));
    }

    private static DataSetting Load(string folder)
    {
        G.ResetForTests();
        // Opened before loading so that errors from both Load and Init are captured; it closes
        // when the method returns.
        using var log = new LogCapture();
        DataSetting d = CatalogueLoader.Load(folder);
        d.Init();
        // An edit that already causes a logged error while loading or in Init fails here, before a
        // finding is looked at.
        Assert.Empty(log.Errors);
        return d;
    }
}
