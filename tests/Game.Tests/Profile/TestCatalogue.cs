/*
 * Builds the complete game configuration that the profile tests run on. Each entry of Texts pairs
 * a DataSetting field name with the contents of its text assets, and Build serializes those
 * contents to JSON and hands them over field by field. The private and public builders produce the
 * contents as nested dictionaries through J, since most keys contain hyphens and cannot be C#
 * member names. A test replaces entries in Texts first and builds afterwards, because Build takes
 * a snapshot. Many expected values in the tests are worked out from the numbers here, so changing
 * one means changing those tests too.
 */
using Data;
using Engine.Scenes;
using Newtonsoft.Json;

namespace Game.Tests.Profile;

/// <summary>
/// A small, complete configuration for the profile tests, with round numbers that make expected
/// values easy to read. Tests change single texts through <see cref="Texts"/> before building.
/// </summary>
internal sealed class TestCatalogue
{
    /// <summary>
    /// These four values are written into the player configuration by GameConfig, so tests can
    /// express results relative to them, such as PlayerGold - 60, instead of repeating the numbers.
    /// </summary>
    public const int PlayerGold = 1000;
    public const int PlayerGem = 50;
    public const int PlayerHealth = 1000;
    public const int PlayerStage = 0;

    /// <summary>
    /// Filled anew for each TestCatalogue, so a replaced entry does not leak into another test. One
    /// list element becomes one text asset: there is one per soldier, enemy or stage, while fields
    /// with a single document hold a one-element list.
    /// </summary>
    public Dictionary<string, List<object>> Texts { get; } = new()
    {
        ["_castleUpgrade"] = [Castle()],
        ["_enemies"] = [Enemy("enemy_sword", 6), Enemy("enemy_boss", 4)],
        ["_guardians"] = [Guardian("paladin", false, false), Guardian("mage", true, false), Guardian("viking", false, true)],
        ["_customeSoldierAsset"] = [Custom()],
        ["_soldiers"] = [Soldier("swordman"), Soldier("spearman"), Soldier("javelin"), Soldier("cavalry")],
        ["_specialSoldiers"] = [Special("special_a"), Special("special_b")],
        ["_stages"] = Stages(),
        ["_skillUpgrade"] = [Skills()],
        ["_soldierTree"] = [Tree()],
        ["_tutorial"] = [Tutorial()],
        ["_luckyWheel"] = [Wheel()],
        ["_idleGoldData"] = [IdleGold()],
        ["_consumableSkill"] = [Consumable()],
        ["_upgradeDamage"] = [UpgradeDamage()],
        ["_gameConfig"] = [GameConfig()],
    };

    /// <summary>
    /// Only fills in the texts; the caller still has to run Init on the result, as LoadCatalogue
    /// does. Changes made to Texts afterwards have no effect on a catalogue already built.
    /// </summary>
    public DataSetting Build()
    {
        var catalogue = new DataSetting { name = "TestCatalogue" };
        foreach ((string field, List<object> texts) in Texts)
        {
            var assets = new List<TextAsset>();
            for (int i = 0; i < texts.Count; i++)
            {
                // A string is used word for word, which lets a test supply JSON text of its own;
                // anything else is serialized. Asset names carry the field and position, for
                // example _enemies[1].
                assets.Add(new TextAsset(field + "[" + i + "]", texts[i] as string ?? JsonConvert.SerializeObject(texts[i])));
            }

            catalogue.SetTexts(field, assets);
        }

        return catalogue;
    }

    /// <summary>
    /// Makes one JSON object from key and value pairs. A repeated key does not throw: the later
    /// value replaces the earlier one. The result stays a dictionary, so callers can add members
    /// afterwards, as Guardian does.
    /// </summary>
    public static Dictionary<string, object?> J(params (string Key, object? Value)[] members)
    {
        var node = new Dictionary<string, object?>();
        foreach ((string key, object? value) in members)
        {
            node[key] = value;
        }

        return node;
    }

    /// <summary>
    /// The rank arrays are not all as long as their cost arrays: the catapult has two ranks for
    /// three costs and the tower four for three, while the archer's five ranks repeat values. Code
    /// that indexes one by the other's length behaves differently for each part.
    /// </summary>
    private static object Castle() => J(
        ("wall_upgrade", J(("cost", new[] { 100, 200, 300 }), ("HP", new[] { 200, 300, 400 }), ("rank-wall", new[] { 0, 1, 2 }))),
        ("catapult_upgrade", J(("cost", new[] { 50, 60, 70 }), ("cooldowns", new[] { 0.5f, 1f, 2f }), ("rank-catapult", new[] { 0, 1 }))),
        ("tower_upgrade", J(("cost", new[] { 30, 40, 50 }), ("cooldowns", new[] { 1f, 2f, 3f }), ("rank-tower", new[] { 0, 1, 2, 3 }))),
        ("archer_upgrade", J(("cost", new[] { 10, 20, 30, 40, 50 }), ("rank-archer", new[] { 0, 0, 1, 1, 2 }))));

    /// <summary>
    /// The levels argument sets the length of the per-level arrays, and so the highest valid level,
    /// which is levels - 1. Arrays from speed onward have a fixed length whatever the argument; the
    /// 9 in speed would reveal a lookup that used a later entry instead of the first.
    /// </summary>
    public static object Enemy(string id, int levels)
    {
        // An arithmetic series with one value per level. Seq(100, 50) for four levels gives 100,
        // 150, 200, 250, and zero levels would give an empty array.
        int[] Seq(int start, int step) => Enumerable.Range(0, levels).Select(i => start + (i * step)).ToArray();
        return J(
            ("id", id),
            ("level", Seq(0, 1)),
            ("number-of-unit", Seq(2, 1)),
            ("health", Seq(100, 50)),
            ("damage", Seq(10, 5)),
            ("reward", Seq(10, 2)),
            ("skin", Seq(0, 1)),
            ("experience", Seq(5, 5)),
            ("speed", new[] { 1.5f, 9f }),
            ("range-detect", new[] { 4f }),
            ("range-attack", new[] { 1f }),
            ("attack-time", new[] { 1f, 0.9f }),
            ("scale-ratio", new[] { 1f, 1.1f }),
            ("scale-size", new[] { 1f, 2f, 3f }));
    }

    /// <summary>
    /// The three guardians share every member except the ratios added below, so a difference
    /// between them in a test comes from their id or those ratios. Level, health and damage have
    /// three entries, while gem cost, unit count and skin have two.
    /// </summary>
    private static object Guardian(string id, bool mage, bool viking)
    {
        Dictionary<string, object?> node = J(
            ("id", id),
            ("level", new[] { 0, 1, 2 }),
            ("gem-cost", new[] { 5, 10 }),
            ("number-of-unit", new[] { 2, 3 }),
            ("soldier-type", "swordman"),
            ("health", new[] { 100, 150, 200 }),
            ("damage", new[] { 10, 25, 20 }),
            ("skin", new[] { 1, 2 }),
            ("speed", new[] { 2f }),
            ("range-detect", new[] { 5f }),
            ("range-attack", new[] { 1.5f }),
            ("attack-time", new[] { 1.2f }),
            ("scale-ratio", new[] { 1f }),
            ("title", id + " title"),
            ("strength", id + " strength"),
            ("skill-prob", 0.25f),
            ("cooldown", 8f),
            ("duration", 3f),
            ("scale-size", new[] { 1f, 1f, 1f }));
        // The burn and damage ratios exist only in the mage's JSON. For the other guardians the
        // keys are absent rather than zero, so reading them must cope with missing members.
        if (mage)
        {
            node["damage-cause-ratio"] = 1.5f;
            node["damage-burn-ratio"] = 0.2f;
        }

        // The same holds for attack speed and lifesteal, which only the viking carries. The
        // paladin passes false for both flags and gets neither pair.
        if (viking)
        {
            node["attack-speed-ratio"] = 1.3f;
            node["lifesteal-ratio"] = 0.1f;
        }

        return node;
    }

    /// <summary>
    /// Most stats are single numbers here, not arrays as for the other soldiers, because this
    /// soldier has no levels to index by. Only the scale size is an array, with one entry per axis.
    /// </summary>
    private static object Custom() => J(
        ("hp", 500), ("damage", 40), ("spawn-rate", 2), ("speed", 1.5f), ("range-detect", 4f),
        ("range-attack", 1f), ("attack-time", 1f), ("scale-ratio", 1f), ("scale-size", new[] { 1f, 1f, 1f }));

    /// <summary>Three tiers; tier t has health 100(t+1), damage 10(t+1); upgrade n of tier t costs 10(n+1)+100t.</summary>
    public static object Soldier(string id) => J(
        ("id", id),
        ("level", new[] { 0, 1, 2 }),
        ("hp", new[] { 100, 200, 300 }),
        ("damage", new[] { 10, 20, 30 }),
        ("number-of-unit", new[] { 3, 4, 5 }),
        ("spawn-rate", new[] { 1, 2, 3 }),
        ("title", new[] { id + " I", id + " II", id + " III" }),
        ("strength", new[] { "s0", "s1", "s2" }),
        ("weakness", new[] { "w0", "w1", "w2" }),
        ("is-fully-upgrade", new[] { false, false, false }),
        ("is-unlock", new[] { id == "swordman", false, false }),
        ("upgrade-button", new[] { id == "swordman", false, false }),
        ("upgrade-cost", Enumerable.Range(0, 3).Select(t => J(
            ("cost", new[] { 10 + (100 * t), 20 + (100 * t), 30 + (100 * t) }),
            ("upgrade-health", new[] { 5, 6, 7 }),
            ("upgrade-damage", new[] { 1, 2, 3 }),
            ("lv-enemy", new[] { 2 + t, 3 + t, 4 + t }),
            ("star-enabled", new[] { false, false, false }))).ToArray()),
        ("upgrade-time", new[] { 0, 0, 0 }),
        ("speed", new[] { 1.25f, 9f, 9f }),
        ("range-attack", new[] { 1f, 9f }),
        ("range-detect", new[] { 4f, 9f }),
        ("attack-time", new[] { 1f, 0.8f }),
        ("scale-ratio", new[] { 1f, 1.2f }),
        ("scale-size", new[] { 0.5f, 0.6f, 0.7f }));

    /// <summary>
    /// Skin and speed have two entries and the remaining stats one, apart from the three axes of
    /// the scale size. That makes it possible to test indexes beyond the end, which fall back to
    /// the last entry.
    /// </summary>
    private static object Special(string id) => J(
        ("id", id), ("skin", new[] { 3, 4 }), ("speed", new[] { 1f, 2f }), ("range-detect", new[] { 4f }),
        ("range-attack", new[] { 1f }), ("attack-time", new[] { 1f }), ("scale-ratio", new[] { 1f }), ("scale-size", new[] { 1f, 1f, 1f }));

    /// <summary>
    /// Row 0: sword, spear, javelin (tier 2). Row 1: sword, spear, javelin (tier 0), the start at (1, 0).
    /// Row 2: sword, spear, javelin, cavalry (tier 1).
    /// </summary>
    private static object Tree() => J(("rows", new object[]
    {
        J(("id", new[] { "swordman", "spearman", "javelin" }), ("level", new[] { 2, 2, 2 }),
          ("unlock-direction", new[] { new[] { "right" }, new[] { "right" }, Array.Empty<string>() }), ("skin", new[] { "s02", "p02", "j02" })),
        J(("id", new[] { "swordman", "spearman", "javelin" }), ("level", new[] { 0, 0, 0 }),
          ("unlock-direction", new[] { new[] { "right" }, new[] { "right", "down" }, new[] { "up" } }), ("skin", new[] { "s10", "p10", "j10" })),
        J(("id", new[] { "swordman", "spearman", "javelin", "cavalry" }), ("level", new[] { 1, 1, 1, 1 }),
          ("unlock-direction", new[] { new[] { "up" }, new[] { "up" }, new[] { "right" }, new[] { "up" } }), ("skin", new[] { "s21", "p21", "j21", "c21" })),
    }));

    /// <summary>100 stages of three waves; wave w of stage s has levels [w, w + 1]. Stage 81 also names the short-listed boss.</summary>
    private static List<object> Stages()
    {
        var stages = new List<object>();
        // The count of 100 matters: stage 99 is the last configured one, index 100 is the first
        // that throws in direct lookups, and the infinity stages are drawn from 70 to 99.
        for (int s = 0; s < 100; s++)
        {
            var waves = new List<object>();
            for (int w = 0; w < 3; w++)
            {
                // Stage 81 mixes in the boss, which has four levels by default against the sword's
                // six, so a level rewrite there is limited by the boss.
                string[] troop = s == 81 ? ["enemy_sword", "enemy_boss"] : ["enemy_sword", "enemy_sword"];
                // Both troops refer to the same array, which is harmless to the result because
                // each is written out separately as JSON. The gem reward s + w identifies stage
                // and wave well enough for simple checks: stage 80, wave 2 gives 82.
                waves.Add(J(("level", new[] { w, w + 1 }), ("unit-lists", new[] { troop, troop }), ("experience", 1), ("gem-reward", s + w)));
            }

            stages.Add(J(("wave-data", waves)));
        }

        return stages;
    }

    /// <summary>
    /// Builds four groups. The skill and cskill groups describe three skills each, and base and
    /// army eight upgrades each, with their parallel arrays sharing the same order.
    /// </summary>
    private static object Skills()
    {
        // The skill's index shifts its experience needs, so a mix-up between skills shows in the
        // numbers: skill 0 needs 1, 2, 3, 4 and skill 2 needs 3, 4, 5, 6. The other arrays are
        // equal for all three.
        object Experience(int skill) => J(
            ("required-lv", new[] { 1, 2, 3, 4 }),
            ("xp-required", new[] { 1 + skill, 2 + skill, 3 + skill, 4 + skill }),
            ("damage", new[] { 0.1f, 0.2f, 0.3f, 0.4f }),
            ("cooldown", new[] { 1f, 2f, 3f, 4f }));
        // Used for both base and army, which differ only in the title prefix. Index 4 starts at
        // level 1 and the other seven at 0, so a fresh profile has one entry that is already
        // raised. Experience needs shift with the index: entry 4 needs 5, 6, 7.
        object BaseArmy(string prefix) => J(
            ("title", Enumerable.Range(0, 8).Select(i => prefix + i).ToArray()),
            ("level", new[] { 0, 0, 0, 0, 1, 0, 0, 0 }),
            ("upgrade-experience", Enumerable.Range(0, 8).Select(i => J(
                ("xp-required", new[] { 1 + i, 2 + i, 3 + i }),
                ("percent-upgrade", new[] { 0f, 10f, 20f }))).ToArray()));
        return J(
            ("skill", J(("strength", new[] { "a", "b", "c" }), ("title", new[] { "boost", "bow", "catapult" }), ("level", new[] { 0, 0, 0 }),
                ("upgrade-experience", Enumerable.Range(0, 3).Select(Experience).ToArray()))),
            ("base", BaseArmy("base ")),
            ("army", BaseArmy("army ")),
            ("cskill", J(
                ("strength", new[] { "x", "y", "z" }), ("title", new[] { "troop", "freeze", "meteor" }), ("level", new[] { 0, 0, 0 }),
                ("general-upgrade", Enumerable.Range(0, 3).Select(i => J(("required-lv", new[] { 1, 5 }), ("gem-required", new[] { 10 + i, 20 + i }))).ToArray()),
                ("stats-normal", new[] { 1f, 1.1f }), ("skin-normal", new[] { "n0", "n1" }), ("stats-special", new[] { 1f, 1.2f }),
                ("freeze-time", new[] { 4f, 5f }), ("slow-time", new[] { 3f, 4f }), ("slow-speed", new[] { 0.5f }),
                ("damage-enemy", new[] { 0.3f }), ("damage-boss", new[] { 0.1f }), ("meteor-amount", new[] { 5, 6 }))));
    }

    /// <summary>
    /// Two tutorials of different length, two and three steps. Within each, script and direction
    /// must stay equally long, because they pair up by position.
    /// </summary>
    private static object Tutorial() => J(("tutorial", new object[]
    {
        J(("script", new[] { "first 0", "first 1" }), ("direction", new[] { "up", "down" })),
        J(("script", new[] { "last 0", "last 1", "last 2" }), ("direction", new[] { "left", "right", "up-left" })),
    }));

    /// <summary>
    /// The weights add up to 28, with 10 for each gold reward, 5 for the gem and 1 for each of the
    /// three skills. The order of the rewards gives them their index, so inserting one in the
    /// middle shifts those after it.
    /// </summary>
    private static object Wheel() => J(
        ("reward", new object[]
        {
            J(("weight", 10), ("label", "gold"), ("amount", 1)), J(("weight", 10), ("label", "gold2"), ("amount", 2)),
            J(("weight", 5), ("label", "gem"), ("amount", 3)), J(("weight", 1), ("label", "troop"), ("amount", 2)),
            J(("weight", 1), ("label", "freeze"), ("amount", 1)), J(("weight", 1), ("label", "meteor"), ("amount", 1)),
        }),
        ("gold-base", 100f), ("min-weight", new[] { 1f, 2f }), ("max-weight", new[] { 3f, 4f }), ("spin-duration", 5),
        ("lucky-wheel-timer", new[] { 60, 300, 900 }));

    /// <summary>
    /// Costs and percentages pair up by position: 20 gems belong to 0.25. The first percentage is
    /// 0, so the lowest level brings no bonus.
    /// </summary>
    private static object IdleGold() => J(("gem-cost", new[] { 10, 20, 30 }), ("idle-gold-percent", new[] { 0f, 0.25f, 0.5f }), ("bonus-ratio-after-watching-ads", 3));

    /// <summary>
    /// The three-entry arrays pair up by position, so the second skill has an amount of 1, a
    /// cooldown of 20 and a required stage of 4 + 2 = 6. The damage ratio has only two entries and
    /// does not follow that pairing.
    /// </summary>
    private static object Consumable() => J(("consumable-skill", J(
        ("amount", new[] { 2, 1, 1 }), ("cooldown-time", new[] { 10f, 20f, 30f }), ("number-of-troop", 10),
        ("freeze-time", 4f), ("damage-ratio", new[] { 0.3f, 0.1f }), ("stage-required", new[] { 4, 6, 9 }))));

    /// <summary>
    /// The outer arrays hold two upgrade sets per weapon, and the inner cost and damage arrays pair
    /// up by position. The tower's first set has three steps and the second two, so a step limit
    /// has to come from the chosen set. No damage value occurs twice, which makes a wrong index
    /// visible.
    /// </summary>
    private static object UpgradeDamage() => J(
        ("tower-upgrade", new object[] { J(("cost", new[] { 5, 6, 7 }), ("damage", new[] { 1, 2, 3 })), J(("cost", new[] { 8, 9 }), ("damage", new[] { 4, 5 })) }),
        ("catapult-upgrade", new object[] { J(("cost", new[] { 15, 16 }), ("damage", new[] { 11, 12 })), J(("cost", new[] { 18, 19 }), ("damage", new[] { 14, 15 })) }));

    /// <summary>
    /// Holds the general, enemy, archer, tower, catapult, player and ads settings in one document.
    /// The player part takes its health, gold, gem and stage from the constants at the top of the
    /// class, so a new profile starts with the values the tests compare against. Array lengths vary
    /// between related settings, for example four guardian prices against three guardian skins, so
    /// one must not be used as the bound of the other.
    /// </summary>
    private static object GameConfig() => J(
        ("general-config", J(("scale-range-attack-time", 1f), ("fade-time-arrow", 2f), ("lerp-unit-speed", 3f), ("delay-lerp-time", 0.2f),
            ("impact-duration", 0.3f), ("buff-duration", 5f), ("skill-cooldown", new[] { 20f, 30f, 40f, 50f }), ("time-for-each-troop", 6f),
            ("time-for-enemy-spawn", 1.5f), ("bonus-damage-ratio", 0.1f), ("javelin-arrow-speed", 12f))),
        ("enemy-config", J(("enemy-skin", new[] { "e0", "e1", "e2" }))),
        ("archer-config", J(("attack-time", new[] { 1f, 0.9f }), ("arrow-speed", 15f), ("damage", new[] { 5f, 7f }), ("range-attack", new[] { 8f, 9f }),
            ("archer-skin", new[] { "a0", "a1" }), ("initial-archer", 2))),
        ("tower-config", J(("arrow-speed", 20f), ("damage", 12f), ("range-attack", 10f), ("number-of-tower", 4), ("spawn-level", new[] { 1, 5, 10 }))),
        ("catapult-config", J(("explosion-radius", 3), ("spawn-level", new[] { 2, 6 }), ("damage", 80))),
        ("player-config", J(("bonus-ads-ratio", 2f), ("health", PlayerHealth), ("gold", PlayerGold), ("gem", PlayerGem), ("skill-point", 3),
            ("skill-point-receive-each-level", 1), ("stamina", 10), ("stamina-slot", 3), ("level", 1), ("number-of-ticket", 1),
            ("win-bonus", 1.5f), ("lose-bonus", 0.5f), ("required-experience", new[] { 10, 20, 30 }), ("current-experience", 0),
            ("stage", PlayerStage), ("guardian-skin", new[] { "g0", "g1", "g2" }), ("guardian-price", new[] { 0, 100, 0, 0 }))),
        ("ads-config", J(("gold-base", 50f), ("min-weight", 2), ("max-weight", 5), ("intestitial-ad-android", "ia"), ("rewarded-ad-android", "ra"),
            ("intestitial-ad-ios", "ii"), ("rewarded-ad-ios", "ri"))));
}
