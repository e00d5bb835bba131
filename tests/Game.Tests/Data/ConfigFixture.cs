/*
 * Holds sample text for each configuration field and turns the set into a DataSetting in memory or
 * into a folder on disk. A test creates an instance, edits its entry in Texts, then calls Build or
 * WriteFolder; both read Texts at that moment, so later edits have no effect on the result. The
 * constants and the id-taking methods supply the default texts. Ids are shared between texts, so
 * renaming one means following it through the others.
 */
using Data;
using Engine.Scenes;

namespace Game.Tests.Data;

/// <summary>
/// A smallest complete configuration, as texts in the relaxed dialect, that tests change one text at a
/// time to reach a loader's error paths.
/// </summary>
internal sealed class ConfigFixture
{
    /// <summary>
    /// Arrays within a section have equal length: two entries for the wall, one for the others. The
    /// comment line and the mix of spaces, commas and line breaks as separators rely on the relaxed
    /// dialect.
    /// </summary>
    public const string CastleUpgrade = """
        // castle levels
        {
          wall_upgrade: { cost: [10 20], HP: [100 150], rank-wall: [0 1] }
          catapult_upgrade: { cost: [30], cooldowns: [0.5], rank-catapult: [0] }
          tower_upgrade: { cost: [40], cooldowns: [1.5], rank-tower: [0] }
          archer_upgrade: { cost: [50], rank-archer: [0] }
        }
        """;

    /// <summary>
    /// Each stat is a single value, not an array per level, apart from the three parts of
    /// scale-size. An hp of 12.9 cannot be read as a plain integer.
    /// </summary>
    public const string CustomSoldier = """
        { hp: 12.9, damage: 3, spawn-rate: 2, speed: 1.5, range-detect: 4, range-attack: 1, attack-time: 0.8, scale-ratio: 1, scale-size: [1 1 1] }
        """;

    /// <summary>
    /// In the first three sections upgrade-experience is a list with one object per title, and the
    /// arrays inside that object hold the levels. The cskill section has its own shape, with
    /// general-upgrade in that place.
    /// </summary>
    public const string SkillUpgrade = """
        {
          skill: {
            strength: [Boost], title: [Rage], level: [0],
            upgrade-experience: [ { required-lv: [1 2], xp-required: [0 10], damage: [1.1 1.2], cooldown: [30 28] } ]
          }
          base: { title: [Walls], level: [0], upgrade-experience: [ { xp-required: [0 5], percent-upgrade: [0 5] } ] }
          army: { title: [Drill], level: [0], upgrade-experience: [ { xp-required: [0 6], percent-upgrade: [0 4] } ] }
          cskill: {
            strength: [Troops], title: [Summon], level: [0]
            general-upgrade: [ { required-lv: [1], gem-required: [10] } ]
            stats-normal: [1], skin-normal: [plain], stats-special: [2], freeze-time: [3], slow-time: [4]
            slow-speed: [0.5], damage-enemy: [10], damage-boss: [20], meteor-amount: [3]
          }
        }
        """;

    /// <summary>
    /// Arrays in a row match its ids by position, and unlock-direction is nested for that reason.
    /// In the second row swordman has level 1 and directions up and down, while spearman has level
    /// 0 and an empty list.
    /// </summary>
    public const string SoldierTree = """
        {
          rows: [
            { id: [swordman], level: [0], unlock-direction: [[right]], skin: [sword_0] }
            { id: [swordman spearman], level: [1 0], unlock-direction: [[up down] []], skin: [sword_1 spear_0] }
          ]
        }
        """;

    /// <summary>
    /// The sentence needs its quotes, since unquoted words separated by spaces would be read as
    /// separate items.
    /// </summary>
    public const string Tutorial = """
        { tutorial: [ { script: ["Tap the sword to send troops."], direction: [up-left] } ] }
        """;

    /// <summary>
    /// At each position min-weight stays below max-weight: 1 goes with 3, and 2 with 4.
    /// </summary>
    public const string LuckyWheel = """
        {
          reward: [ { weight: 5, label: gold, amount: 100 } { weight: 1, label: gem, amount: 5 } ]
          gold-base: 50, min-weight: [1 2], max-weight: [3 4], spin-duration: 4, lucky-wheel-timer: [60 120]
        }
        """;

    public const string IdleGold = """
        { gem-cost: [0 10], idle-gold-percent: [0.1 0.2], bonus-ratio-after-watching-ads: 2 }
        """;

    /// <summary>
    /// The three arrays have three entries each, so a change to the number of skills has to be made
    /// in all of them.
    /// </summary>
    public const string ConsumableSkill = """
        {
          consumable-skill: {
            amount: [1 1 1], cooldown-time: [10 20 30], number-of-troop: 5, freeze-time: 3
            damage-ratio: [1 2 3], stage-required: [1 3 5]
          }
        }
        """;

    /// <summary>
    /// Covers both ways to repeat: the tower has one object with two levels, the catapult two
    /// objects with one level each.
    /// </summary>
    public const string UpgradeDamage = """
        {
          tower-upgrade: [ { cost: [10 20], damage: [5 7] } ]
          catapult-upgrade: [ { cost: [30], damage: [40] } { cost: [35], damage: [45] } ]
        }
        """;

    /// <summary>
    /// guardian-skin names the same three ids, in the same order, as the default guardian texts,
    /// with one price for each. A stage of -1 is the only negative number among these texts.
    /// </summary>
    public const string GameConfig = """
        {
          general-config: {
            scale-range-attack-time: 1, fade-time-arrow: 2, lerp-unit-speed: 3, delay-lerp-time: 0.2
            impact-duration: 0.3, buff-duration: 5, skill-cooldown: [30 40 50], time-for-each-troop: 4
            time-for-enemy-spawn: 1, bonus-damage-ratio: 0.1, javelin-arrow-speed: 9
          }
          enemy-config: { enemy-skin: [red blue] }
          archer-config: { attack-time: [1], arrow-speed: 8, damage: [3], range-attack: [7], archer-skin: [a], initial-archer: 1 }
          tower-config: { arrow-speed: 8, damage: 4, range-attack: 9, number-of-tower: 2, spawn-level: [1 3] }
          catapult-config: { explosion-radius: 2, spawn-level: [5], damage: 50 }
          player-config: {
            bonus-ads-ratio: 2, health: 500, gold: 100, gem: 5, skill-point: 0, skill-point-receive-each-level: 1
            stamina: 10, stamina-slot: 3, level: 1, number-of-ticket: 1, win-bonus: 1.5, lose-bonus: 0.5
            required-experience: [10 20], current-experience: 0, stage: -1
            guardian-skin: [paladin mage viking], guardian-price: [0 100 200]
          }
          ads-config: {
            gold-base: 20, min-weight: 2, max-weight: 5
            intestitial-ad-android: local-interstitial, rewarded-ad-android: local-rewarded
            intestitial-ad-ios: local-interstitial, rewarded-ad-ios: local-rewarded
          }
        }
        """;

    /// <summary>
    /// The template is a plain raw string because its braces belong to the text. The ordinal
    /// replace is case-sensitive, so the key id is left alone and only ID changes. Arrays for
    /// level, health and reward have two entries, while speed, ranges and attack-time have one.
    /// </summary>
    public static string Enemy(string id) => """
        { id: ID, level: [0 1], number-of-unit: [2 3], health: [10 20], damage: [1 2], reward: [5 6], skin: [0 1]
          experience: [1 2], speed: [1], range-detect: [3], range-attack: [1], attack-time: [1], scale-ratio: [1], scale-size: [1 1 1] }
        """.Replace("ID", id, StringComparison.Ordinal);

    /// <summary>
    /// ID occurs twice, as id and as title, and both are replaced. SKILL is filled in last, so the
    /// skill text itself is not searched for ID, and skill-prob is untouched because it is lower
    /// case.
    /// </summary>
    public static string Guardian(string id, string skill) => """
        { id: ID, level: [0 1], gem-cost: [10 20], number-of-unit: [2 3], soldier-type: knight, health: [100 120], damage: [10 12]
          skin: [0 0], speed: [1], range-detect: [5], range-attack: [1], attack-time: [1], scale-ratio: [1], scale-size: [1 1 1]
          skill-prob: 0.25, cooldown: 8, duration: 3, title: ID, strength: "Fights hard." SKILL }
        """.Replace("ID", id, StringComparison.Ordinal).Replace("SKILL", skill, StringComparison.Ordinal);

    /// <summary>
    /// Extra keys put before the closing brace of a guardian text; mage and viking each get their
    /// own pair, and paladin gets none.
    /// </summary>
    public const string MageSkill = "damage-cause-ratio: 1.5, damage-burn-ratio: 0.25";
    public const string VikingSkill = "attack-speed-ratio: 1.3, lifesteal-ratio: 0.2";

    /// <summary>
    /// Two levels, with one upgrade-cost object for each and three steps inside it. The second step
    /// of the second level, for example, costs 50 and has upgrade-health 5. Only the first level
    /// starts unlocked.
    /// </summary>
    public static string Soldier(string id) => """
        { id: ID, level: [0 1], hp: [30 40], damage: [3 4], number-of-unit: [3 3], spawn-rate: [1 1]
          title: [A B], strength: [x y], weakness: [y x], is-fully-upgrade: [false false], is-unlock: [true false]
          upgrade-button: [true false]
          upgrade-cost: [ { cost: [10 20 30], upgrade-health: [1 2 3], upgrade-damage: [1 1 1], lv-enemy: [1 2 3], star-enabled: [false false false] }
                          { cost: [40 50 60], upgrade-health: [4 5 6], upgrade-damage: [2 2 2], lv-enemy: [2 3 4], star-enabled: [false false false] } ]
          upgrade-time: [0 0], speed: [1.2], range-attack: [1], range-detect: [4], attack-time: [1 0.9], scale-ratio: [1 1.1], scale-size: [1 1 1] }
        """.Replace("ID", id, StringComparison.Ordinal);

    /// <summary>
    /// Has no health, damage or level keys, unlike the ordinary soldier; skin is the only array
    /// with two entries.
    /// </summary>
    public static string SpecialSoldier(string id) => """
        { id: ID, skin: [0 1], speed: [1], range-detect: [4], range-attack: [1], attack-time: [1], scale-ratio: [1], scale-size: [1 1 1] }
        """.Replace("ID", id, StringComparison.Ordinal);

    /// <summary>A stage whose only wave sends one troop of the given enemy ids.</summary>
    public static string Stage(params string[] ids) =>
        "{ wave-data: [ { level: [0 1], unit-lists: [[" + string.Join(' ', ids) + "]], experience: 1, gem-reward: 2 } ] }";

    /// <summary>
    /// Keys are the field names DataSetting knows, and each list item is one text file. Only the
    /// reference is read-only: tests may replace, add or remove items, and each fixture has its own
    /// lists, so edits do not reach other tests.
    /// </summary>
    public readonly Dictionary<string, List<string>> Texts = new(StringComparer.Ordinal)
    {
        ["_castleUpgrade"] = [CastleUpgrade],
        ["_enemies"] = [Enemy("sword_a"), Enemy("spear_b")],
        ["_guardians"] = [Guardian("paladin", string.Empty), Guardian("mage", MageSkill), Guardian("viking", VikingSkill)],
        ["_customeSoldierAsset"] = [CustomSoldier],
        ["_soldiers"] = [Soldier("swordman"), Soldier("spearman")],
        ["_specialSoldiers"] = [SpecialSoldier("knight")],
        ["_stages"] = [Stage("sword_a", "spear_b"), Stage("spear_b", "sword_a"), Stage("sword_a", "sword_a")],
        ["_skillUpgrade"] = [SkillUpgrade],
        ["_soldierTree"] = [SoldierTree],
        ["_tutorial"] = [Tutorial],
        ["_luckyWheel"] = [LuckyWheel],
        ["_idleGoldData"] = [IdleGold],
        ["_consumableSkill"] = [ConsumableSkill],
        ["_upgradeDamage"] = [UpgradeDamage],
        ["_gameConfig"] = [GameConfig],
    };

    public DataSetting Build()
    {
        var dataSetting = new DataSetting();
        foreach ((string field, List<string> texts) in Texts)
        {
            // Names such as _enemies[0] and _enemies[1] give each text a distinct name made of its
            // field and position.
            dataSetting.SetTexts(field, texts.Select((t, i) => new TextAsset(field + "[" + i + "]", t)).ToArray());
        }

        return dataSetting;
    }

    /// <summary>Writes the fixture as a configuration folder with a catalogue that lists every file.</summary>
    public void WriteFolder(string folder)
    {
        // The folder must already exist, because WriteAllText does not create directories.
        var lines = new List<string> { "# test catalogue" };
        foreach ((string field, List<string> texts) in Texts)
        {
            string stem = field.TrimStart('_');
            var names = new List<string>();
            for (int i = 0; i < texts.Count; i++)
            {
                // A lone text in a single-text field gives gameConfig.txt; two enemies give
                // enemies_0.txt and enemies_1.txt. A list field keeps the number even with one
                // text. The field lookup runs only when there is exactly one text, and Single then
                // throws if DataSetting does not know the key.
                string name = texts.Count == 1 && !DataSetting.TextFields.Single(f => f.Field == field).IsList ? stem + ".txt" : stem + "_" + i + ".txt";
                File.WriteAllText(Path.Combine(folder, name), texts[i]);
                names.Add(name);
            }

            // Gives a line such as "_enemies enemies_0.txt enemies_1.txt", with the files in the
            // same order as the list.
            lines.Add(field + " " + string.Join(' ', names));
        }

        File.WriteAllLines(Path.Combine(folder, CatalogueManifest.FileName), lines);
    }
}
