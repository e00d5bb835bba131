/*
 * Checks the config record constructors one at a time, without DataSetting, G or the log. Each
 * test parses a text with MJsonParser and passes the result to a constructor, then checks the
 * values read or the exception thrown. The theories on missing and misspelled keys start from a
 * valid fixture text and damage it with a regular expression, so the failure can be traced to the
 * changed key. Builders and Texts are matched by the same short record names.
 */
using System.Text.RegularExpressions;
using Data;
using Vaskel;

namespace Game.Tests.Data;

public class RecordTests
{
    /// <summary>
    /// Returning object lets one theory run constructors of unrelated types. A record name used in
    /// the key theories needs an entry both here and in Texts.
    /// </summary>
    private static readonly Dictionary<string, Func<MJsonCollection, object>> Builders = new()
    {
        ["enemy"] = n => new EnemyDictionary(n),
        ["soldier"] = n => new SoldierDictionary(n),
        ["special"] = n => new SpecialSoldierDictionary(n),
        ["guardian"] = n => new GuardianData(n),
        ["stage"] = n => new StageInfo(n),
        ["skill"] = n => new SkillData(n),
        ["castle"] = n => new CastleUpgrade(n),
        ["game"] = n => new GameConfig(n),
        ["consumable"] = n => new ConsumableSkillData(n),
    };

    /// <summary>
    /// These texts must be complete for their constructor: a key missing here from the start could
    /// be reported in place of the one a test removed.
    /// </summary>
    private static readonly Dictionary<string, string> Texts = new()
    {
        ["enemy"] = ConfigFixture.Enemy("sword_a"),
        ["soldier"] = ConfigFixture.Soldier("swordman"),
        ["special"] = ConfigFixture.SpecialSoldier("knight"),
        ["guardian"] = ConfigFixture.Guardian("paladin", string.Empty),
        ["stage"] = ConfigFixture.Stage("a", "b"),
        ["skill"] = ConfigFixture.SkillUpgrade,
        ["castle"] = ConfigFixture.CastleUpgrade,
        ["game"] = ConfigFixture.GameConfig,
        ["consumable"] = ConfigFixture.ConsumableSkill,
    };

    /// <summary>
    /// Each row lists the key that is read later first, so the result cannot come from the order of
    /// removal. With level and id both gone from an enemy, the error names id, which proves id is
    /// read before level. Reordering reads in a constructor changes which key is reported and
    /// breaks these rows.
    /// </summary>
    [Theory]
    // With two keys gone, the error names the one the constructor reads first.
    [InlineData("enemy", new[] { "level", "id" }, "id")]
    [InlineData("enemy", new[] { "speed", "level" }, "level")]
    [InlineData("enemy", new[] { "range-attack", "range-detect" }, "range-detect")]
    [InlineData("soldier", new[] { "level", "id" }, "id")]
    [InlineData("soldier", new[] { "upgrade-time", "upgrade-cost" }, "upgrade-cost")]
    [InlineData("soldier", new[] { "speed", "title" }, "title")]
    [InlineData("special", new[] { "skin", "id" }, "id")]
    [InlineData("guardian", new[] { "skill-prob", "title" }, "title")]
    [InlineData("guardian", new[] { "scale-size", "duration" }, "duration")]
    [InlineData("stage", new[] { "unit-lists", "level" }, "level")]
    [InlineData("skill", new[] { "stats-special", "skin-normal" }, "skin-normal")]
    [InlineData("castle", new[] { "HP", "cost" }, "cost")]
    public void ConstructorsReadTheirKeysInTheGivenOrder(string record, string[] removed, string firstMissing)
    {
        // Removes the keys one after another, each pass working on the text left by the one
        // before.
        string text = removed.Aggregate(Texts[record], Without);

        var error = Assert.Throws<KeyNotFoundException>(() => Builders[record](MJsonParser.Parse(text)));

        // The exception message is the bare key name with nothing around it, so it can be compared
        // whole.
        Assert.Equal(firstMissing, error.Message);
    }

    [Theory]
    // Keys spelled the way the game's texts spell them; the "obvious" spelling is refused.
    [InlineData("game", "ads-config", "adverts", "ads-config")]
    [InlineData("game", "intestitial-ad-android", "interstitial-ad-android", "intestitial-ad-android")]
    [InlineData("castle", "wall_upgrade", "wall-upgrade", "wall_upgrade")]
    [InlineData("castle", "HP", "hp", "HP")]
    [InlineData("consumable", "consumable-skill", "skills", "consumable-skill")]
    public void MisspelledKeysFailWithTheExpectedKey(string record, string key, string written, string expected)
    {
        // The lookbehind refuses a match that starts inside a longer hyphenated or underscored
        // name, and the lookahead requires a colon but leaves it in place, so just the key name is
        // swapped. If nothing matched, the text would stay valid and the expected exception would
        // not come.
        string text = Regex.Replace(Texts[record], @"(?<![\w-])" + Regex.Escape(key) + @"(?=:)", written);

        var error = Assert.Throws<KeyNotFoundException>(() => Builders[record](MJsonParser.Parse(text)));

        Assert.Equal(expected, error.Message);
    }

    /// <summary>
    /// The root has an amount but the consumable-skill object does not, and the error still names
    /// amount. The constructor therefore looks inside the nested object and does not fall back to
    /// the root.
    /// </summary>
    [Fact]
    public void ConsumableSkillMembersAtTheRootAreNotRead()
    {
        string text = "{ amount: [1 1 1], consumable-skill: { cooldown-time: [1], number-of-troop: 1, freeze-time: 1, damage-ratio: [1], stage-required: [1] } }";

        var error = Assert.Throws<KeyNotFoundException>(() => new ConsumableSkillData(MJsonParser.Parse(text)));

        Assert.Equal("amount", error.Message);
    }

    /// <summary>
    /// For a bad value the message names its key, as with spawn-level given as 3 or null. For a bad
    /// list element it names the index, so [a b] fails at 0.
    /// </summary>
    [Theory]
    [InlineData("{ explosion-radius: 2, spawn-level: 3, damage: 5 }", "spawn-level")]
    [InlineData("{ explosion-radius: 2, spawn-level: [a b], damage: 5 }", "0")]
    [InlineData("{ explosion-radius: 2, spawn-level: null, damage: 5 }", "spawn-level")]
    [InlineData("{ explosion-radius: two, spawn-level: [1], damage: 5 }", "explosion-radius")]
    public void AValueOfTheWrongKindIsAnErrorNamingWhatWasWrong(string text, string named)
    {
        // ThrowsAny is needed because two exception types are allowed, while Throws accepts one
        // exact type. The next check narrows it to those two.
        Exception error = Assert.ThrowsAny<Exception>(() => new CatapultConfig(MJsonParser.Parse(text)));

        Assert.True(error is InvalidCastException or Vaskel.NullValueException, error.GetType().Name);
        Assert.Contains(named, error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void IntegerFieldsTruncateAndListsKeepDocumentOrder()
    {
        var custom = new CustomSoldierData(MJsonParser.Parse(ConfigFixture.CustomSoldier));
        // The fractions tell truncation from rounding: 2.7 becomes 2, not 3, and -2.9 becomes -2,
        // where rounding or flooring would give -3. The unsorted list 9, 3, 5 would expose any
        // sorting.
        var catapult = new CatapultConfig(MJsonParser.Parse("{ explosion-radius: 2.7, spawn-level: [9 3 5], damage: -2.9 }"));

        Assert.Equal(12, custom.HP);
        Assert.Equal(2, catapult.ExplosionRadius);
        Assert.Equal(-2, catapult.Damage);
        Assert.Equal([9, 3, 5], catapult.SpawnLevels);
    }

    [Fact]
    public void AWaveListsItsTroopsWithTheirAlternatives()
    {
        // The outer list has one entry per troop and each inner list holds the alternatives for
        // it, so this wave has two troops: a or b, then c. The text is written as strict JSON with
        // quoted keys and commas, which the parser accepts alongside the looser style used
        // elsewhere.
        var stage = new StageInfo(MJsonParser.Parse("""{ "wave-data": [ { "level": [4, 5], "unit-lists": [["a", "b"], ["c"]], "experience": 1, "gem-reward": 3 } ] }"""));

        WaveData wave = Assert.Single(stage.WaveData);
        Assert.Equal(2, wave.UnitList.Count);
        Assert.Equal(["a", "b"], wave.UnitList[0]);
        Assert.Equal(["c"], wave.UnitList[1]);
        Assert.Equal([4, 5], wave.Levels);
        Assert.Equal(3, wave.GemReward);
    }

    [Fact]
    public void TreeCellsMayOpenNothingAndSoldiersMayListFewerCostsThanTiers()
    {
        // The inner list of unlock-direction is empty, which must give a cell with an empty
        // direction list and not an error.
        var tree = new SoldierTree(MJsonParser.Parse("{ rows: [ { id: [swordman], level: [3], unlock-direction: [[]], skin: [s] } ] }"));
        // Cuts out the tier whose costs are 40, 50 and 60, up to the first closing brace, so that
        // tier must not contain nested braces. One cost entry is left, and the constructor accepts
        // it.
        string fewerCosts = Regex.Replace(ConfigFixture.Soldier("swordman"), @"\{ cost: \[40 50 60\][^}]*\}", string.Empty);
        var soldier = new SoldierDictionary(MJsonParser.Parse(fewerCosts));

        Assert.Empty(tree.ListOfRows[0].UnlockDirections[0].ListDirections);
        Assert.Single(soldier.SoldierData.UpgradeCosts);
    }

    /// <summary>
    /// One value is checked from each part, enough to show that it was built from its own section.
    /// The player stage of -1 also shows that negative numbers are kept.
    /// </summary>
    [Fact]
    public void AGameConfigBuildsItsSevenParts()
    {
        var config = new GameConfig(MJsonParser.Parse(ConfigFixture.GameConfig));

        Assert.Equal([30f, 40f, 50f], config.GeneralConfig.CooldownTimes);
        Assert.Equal(["red", "blue"], config.EnemyConfig.ListSkins);
        Assert.Equal(1, config.ArcherConfig.InitialArcher);
        Assert.Equal([1, 3], config.TowerConfig.SpawnLevels);
        Assert.Equal(50, config.CatapultConfig.Damage);
        Assert.Equal(-1, config.PlayerConfig.Stage);
        Assert.Equal("local-rewarded", config.AdsConfig.RewardedAdiOS);
    }

    // Drops one "key: value" member (a scalar or a list nested at most once) from a fixture text.
    private static string Without(string text, string key)
    {
        // The value may be a list, a quoted string or a bare word, tried in that order, and a
        // following comma goes with it: removing level from "level: [0 1], speed: 2" leaves "
        // speed: 2". The lookbehind keeps level from matching inside spawn-level. Every member
        // with this key is removed, at any depth.
        string result = Regex.Replace(text, @"(?<![\w-])" + Regex.Escape(key) + @":\s*(\[(?:[^\[\]]|\[[^\[\]]*\])*\]|""[^""]*""|[^\s,}\]\[]+),?", string.Empty);
        // Stops a test whose key is not in the text at all, for example after a rename in the
        // fixture, at the point where the mistake is.
        Assert.NotEqual(text, result);
        return result;
    }
}
