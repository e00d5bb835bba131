/*
 * Runs DataSetting.Init against a set of config texts and checks both outcomes: a full catalogue
 * registered in G, or a defined failure. A test usually edits _fixture.Texts by field name and
 * position, then calls Build and Init, and reads the records, the captured log errors and
 * G.DataSetting. Lists of enemies, soldiers, special soldiers, guardians and stages are guarded,
 * so a bad entry is logged and loading goes on. A bad text in one of the other fields throws out
 * of Init and leaves nothing registered. G is static state shared between tests, so it is reset
 * before and after each one.
 */
using Core;
using Data;
using Engine.Scenes;

namespace Game.Tests.Data;

public sealed class DataSettingTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of this class for each test case, so texts edited in one case
    /// and errors logged in it do not reach the next.
    /// </summary>
    private readonly ConfigFixture _fixture = new();
    private readonly LogCapture _log = new();

    /// <summary>
    /// A live catalogue left in G by another test would keep its registration, and the checks that
    /// G returns this test's own catalogue would then fail.
    /// </summary>
    public DataSettingTests() => G.ResetForTests();

    /// <summary>
    /// xUnit disposes the instance after a failed test too, so the log capture ends and the
    /// registration is dropped whatever the result.
    /// </summary>
    public void Dispose()
    {
        _log.Dispose();
        G.ResetForTests();
    }

    [Fact]
    public void InitBuildsEveryRecordAndRegistersTheCatalogue()
    {
        DataSetting data = _fixture.Build();

        data.Init();

        Assert.Empty(_log.Errors);
        Assert.Same(data, G.DataSetting);
        Assert.Equal(["sword_a", "spear_b"], data.Enemies.Keys);
        Assert.Equal(["swordman", "spearman"], data.Soldiers.Keys);
        Assert.Equal(["knight"], data.SpecialSoldiers.Keys);
        // Order matters here: the mage and viking skills are read from guardian texts 1 and 2,
        // counting from zero, not found by id.
        Assert.Equal(["paladin", "mage", "viking"], data.GuardianDatas.Select(g => g.Id));
        Assert.Equal(1.5f, data.MageSkill.DamageCauseRatio);
        Assert.Equal(0.2f, data.VikingSkill.LifestealRatio);
        Assert.Equal(12, data.CustomSoldierData.HP);
        Assert.Equal(3, data.Stages.Count);
        Assert.Equal(data.GetTexts("_stages"), data.ListStagesAsset);
        Assert.Equal(["Walls", "Drill"], data.SkillData.BaseArmyUpgrades.Select(u => u.Titles[0]));
        Assert.Equal(["tower", "catapult"], data.UpgradeDamage.UpgradeDamages.Keys);
        Assert.Equal("local-interstitial", data.GameConfig.AdsConfig.InterstitialAdAndroid);
        Assert.Equal([100, 150], data.CastleUpgrade.WallUpgrade.HP);
        // Both indexes count from zero, so this is the first cell of the second row.
        Assert.Equal(["up", "down"], data.SoldierTree.ListOfRows[1].UnlockDirections[0].ListDirections);
    }

    /// <summary>
    /// The rows cover each way to a replacement. A paladin text without level still has a usable
    /// id, so paladin.txt steps in. The id sword_a has no built-in text, so position 0 decides and
    /// the key becomes swordman. A text that cannot be parsed, or has no id, also goes by position.
    /// In the duplicate row, sword_a is already loaded from position 0, so position 1 adds nothing
    /// and one key remains.
    /// </summary>
    public static TheoryData<string, int, string, string, string, string[]> BrokenGuardedTexts => new()
    {
        // field, position, broken text, error line start and end, keys (or ids) in order afterwards. A broken
        // text keeps its place with the built-in text of its id, else of its position; a duplicate id is skipped.
        { "_enemies", 1, ConfigFixture.Enemy("sword_a"), "Error at _enemies[ 1]: ", "(_enemies[1]); skipped, id sword_a is already loaded", ["sword_a"] },
        { "_enemies", 0, ConfigFixture.Enemy("sword_a").Replace("level: [0 1],", string.Empty, StringComparison.Ordinal), "Error at _enemies[ 0]: missing key level", "; the built-in enemies/01_swordman.txt takes its place", ["swordman", "spear_b"] },
        { "_enemies", 0, "{ id: sword_a", "Error at _enemies[ 0]: Unexpected EOF (_enemies[0])", "; the built-in enemies/01_swordman.txt takes its place", ["swordman", "spear_b"] },
        { "_guardians", 0, "{ id: paladin }", "Error at _guardians[ 0]: missing key level", "; the built-in guardians/paladin.txt takes its place", ["paladin", "mage", "viking"] },
        { "_soldiers", 1, ConfigFixture.Soldier("spearman").Replace("hp: [30 40],", string.Empty, StringComparison.Ordinal), "Error at _soldiers[ 1]: missing key hp", "; the built-in soldiers/spearman.txt takes its place", ["swordman", "spearman"] },
        { "_specialSoldiers", 0, ConfigFixture.SpecialSoldier("knight").Replace("id: knight,", string.Empty, StringComparison.Ordinal), "Error at _specialSoldiers[ 0]: missing key id", "; the built-in special_soldiers/01_swordman.txt takes its place", ["swordman"] },
        { "_stages", 1, "{ wave-data: [ { level: [0 1] } ] }", "Error at stage 1: missing key unit-lists (_stages[1])", "; the built-in stages/stage_1.txt takes its place", ["stage0", "stages/stage_1.txt", "stage2"] },
    };

    [Theory]
    [MemberData(nameof(BrokenGuardedTexts))]
    public void ABrokenTextOfAGuardedListIsLoggedAndKeepsItsPlaceWithTheBuiltInText(string field, int position, string broken, string errorStart, string errorEnd, string[] remaining)
    {
        _fixture.Texts[field][position] = broken;
        DataSetting data = _fixture.Build();

        data.Init();

        // Exactly one line may be logged: a replacement text that failed in turn, or a good
        // neighbour reported as bad, would show up as a second error. The start and end are pinned
        // separately because the parser's own wording can stand between them.
        string error = Assert.Single(_log.Errors);
        Assert.StartsWith(errorStart, error, StringComparison.Ordinal);
        Assert.EndsWith(errorEnd, error, StringComparison.Ordinal);
        Assert.Same(data, G.DataSetting);
        // Stages have no id, so they are told apart by asset name. A loaded text named _stages[0]
        // is shortened to stage0, while the built-in name stages/stage_1.txt does not contain
        // "_stages[" and stays as it is, which shows which entry was replaced.
        IEnumerable<string?> left = field switch
        {
            "_enemies" => data.Enemies.Keys,
            "_guardians" => data.GuardianDatas.Select(g => g.Id),
            "_soldiers" => data.Soldiers.Keys,
            "_specialSoldiers" => data.SpecialSoldiers.Keys,
            _ => data.ListStagesAsset.Select(t => t.name.Replace("_stages[", "stage", StringComparison.Ordinal).TrimEnd(']')),
        };
        Assert.Equal(remaining, left);
    }

    /// <summary>
    /// The skills are read by position, so dropping the broken entry instead of replacing it would
    /// move mage to 0 and viking to 1, and each skill would be read from the wrong text. The two
    /// ratios show that this does not happen.
    /// </summary>
    [Fact]
    public void ABrokenFirstGuardianKeepsItsPositionAndTheSkillsStillComeFromTextsOneAndTwo()
    {
        _fixture.Texts["_guardians"][0] = "{ id: paladin }";
        DataSetting data = _fixture.Build();

        data.Init();

        Assert.Equal(["paladin", "mage", "viking"], data.GuardianDatas.Select(g => g.Id));
        Assert.Equal(0.25f, data.MageSkill.DamageBurnRatio);
        Assert.Equal(1.3f, data.VikingSkill.AttackSpeedRatio);
    }

    [Fact]
    public void ABrokenStageKeepsItsIndexAndTheLaterStagesStayWhereTheyAre()
    {
        _fixture.Texts["_stages"][1] = "{ wave-data: [ { level: [0 1] } ] }";
        DataSetting data = _fixture.Build();

        data.Init();

        Assert.Equal(3, data.Stages.Count);
        // The expected count comes from parsing the built-in text for position 1 directly, so the
        // test holds no copy of that text's contents. Only the number of waves is compared.
        Assert.Equal(new StageInfo(Vaskel.MJsonParser.Parse(CatalogueLoader.BuiltInText("_stages", 1)!.text)).WaveData.Count, data.Stages[1].WaveData.Count);
        // Stage 2 still holds its own units, so the replacement at 1 neither shifted nor overwrote
        // it.
        Assert.Equal("sword_a", data.Stages[2].WaveData[0].UnitList[0][0]);
        Assert.Equal("sword_a", data.Stages[2].WaveData[0].UnitList[0][1]);
    }

    /// <summary>
    /// Each text goes into a guarded list, so whatever the reader raises must end as one log line
    /// with the stage count still at three. The fourth case differs from the third in that id 1 is
    /// registered, so the message is about the unknown id 7 and not about an empty registry.
    /// </summary>
    [Theory]
    [InlineData("{a: 1, b: {$local_id: 1, $local_id: 2}}", "a second $local_id or $extend_from_local_id in one object")]
    [InlineData("{$local_id: null}", "The value of '$local_id' is null.")]
    [InlineData("{$extend_from_local_id: 7}", "an object extends a local id when none is registered")]
    [InlineData("{a: {$local_id: 1}, b: {$extend_from_local_id: 7}}", "7")]
    [InlineData("{$local_id: x}", "The value of '$local_id' is not a number.")]
    public void EveryErrorTheReaderRaisesIsCaughtAndSaysWhatWasWrong(string broken, string said)
    {
        _fixture.Texts["_stages"][0] = broken;
        DataSetting data = _fixture.Build();

        data.Init();

        Assert.Contains(said, Assert.Single(_log.Errors), StringComparison.Ordinal);
        Assert.Equal(3, data.Stages.Count);
    }

    [Fact]
    public void ABadTextIsQuotedInTheLogLineAtMost80CharactersWithControlCharactersEscaped()
    {
        // The object closes at once, so everything after it is unexpected trailing text. It
        // carries an escape character, a line break and 2000 further characters, which tests
        // escaping and shortening together.
        _fixture.Texts["_stages"][0] = "{} \u001b[31m\nforged [Error] line" + new string('x', 2000);
        DataSetting data = _fixture.Build();

        data.Init();

        string line = Assert.Single(_log.Errors);
        Assert.StartsWith("Error at stage 0: Unexpected '\\u001b[31m\\nforged [Error] line", line, StringComparison.Ordinal);
        Assert.Contains("...', expect EOF (_stages[0])", line, StringComparison.Ordinal);
        Assert.DoesNotContain('\n', line);
        // The limit of 220 applies to the whole line: prefix, shortened quote and the closing
        // position note.
        Assert.True(line.Length < 220, line);
    }

    /// <summary>
    /// The kinds follow the damage: a missing key gives KeyNotFoundException, a value of the wrong
    /// type InvalidCastException, a text that ends too early ArgumentException, and a null where an
    /// object is needed NullValueException.
    /// </summary>
    public static TheoryData<string, string, Type> BrokenUnguardedTexts => new()
    {
        // field, broken text, error kind; every one of them stops Init
        { "_castleUpgrade", "{ wall-upgrade: {} }", typeof(KeyNotFoundException) },
        { "_customeSoldierAsset", "{ hp: 1 }", typeof(KeyNotFoundException) },
        { "_skillUpgrade", "{ skill: oops }", typeof(InvalidCastException) },
        { "_soldierTree", "{ rows: [ { id: [swordman] } ] }", typeof(KeyNotFoundException) },
        { "_tutorial", "{ tutorial: [ { script: [Hi] } ] }", typeof(KeyNotFoundException) },
        { "_luckyWheel", "{ reward: [] ", typeof(ArgumentException) },
        { "_idleGoldData", "{ gem-cost: [a b] }", typeof(InvalidCastException) },
        { "_consumableSkill", "{ amount: [1 1 1], consumable-skill: {} }", typeof(KeyNotFoundException) },
        { "_upgradeDamage", "{ tower-upgrade: [] }", typeof(KeyNotFoundException) },
        { "_gameConfig", "{ general-config: null }", typeof(Vaskel.NullValueException) },
    };

    [Theory]
    [MemberData(nameof(BrokenUnguardedTexts))]
    public void ABrokenUnguardedTextStopsInitAndLeavesTheCatalogueUnregistered(string field, string broken, Type errorKind)
    {
        // Fields that take a single text are also held as a list in the fixture, so their text is
        // at index 0.
        _fixture.Texts[field][0] = broken;
        DataSetting data = _fixture.Build();

        Exception error = Record.Exception(data.Init)!;

        // Subclasses of the listed kind are accepted. If Init threw nothing, the recorded value
        // would be null and this check would fail.
        Assert.IsAssignableFrom(errorKind, error);
        // An unguarded failure reaches the caller only as the exception; it is not logged as well.
        Assert.Empty(_log.Errors);
        var unregistered = Assert.Throws<InvalidOperationException>(() => G.DataSetting);
        Assert.Equal("Service is not registered", unregistered.Message);
    }

    [Fact]
    public void InitStopsAtTheFirstBrokenStep()
    {
        _fixture.Texts["_customeSoldierAsset"][0] = "{ hp: 1 }";
        DataSetting data = _fixture.Build();

        // Init does not roll back when it throws. What earlier steps loaded stays in the
        // catalogue, so the counts below show how far it got.
        Assert.Throws<KeyNotFoundException>(data.Init);

        // Steps 1 to 3 ran; the soldier loops after the custom soldier and every later step did not.
        Assert.Equal(2, data.Enemies.Count);
        Assert.Equal(3, data.GuardianDatas.Count);
        Assert.Empty(data.Soldiers);
        Assert.Empty(data.Stages);
        Assert.Null((object?)data.GameConfig);
    }

    [Fact]
    public void FewerThanThreeGuardianTextsFailAfterTheGuardiansWereBuilt()
    {
        // Two texts are left, at 0 and 1. Both guardians are built, then reading the viking skill
        // from index 2 goes out of range. That lookup is not guarded, so no built-in text fills
        // the gap.
        _fixture.Texts["_guardians"].RemoveAt(2);
        DataSetting data = _fixture.Build();

        Assert.Throws<ArgumentOutOfRangeException>(data.Init);

        Assert.Equal(2, data.GuardianDatas.Count);
        Assert.Empty(data.Soldiers);
        Assert.Throws<InvalidOperationException>(() => G.DataSetting);
    }

    [Fact]
    public void AGuardianWithoutTheMageKeysInSecondPlaceStopsInit()
    {
        // This text is good enough for a guardian, since nothing is logged, but the mage skill is
        // read from the same text and needs keys of its own. That second read is unguarded and its
        // exception leaves Init.
        _fixture.Texts["_guardians"][1] = ConfigFixture.Guardian("mage", string.Empty);
        DataSetting data = _fixture.Build();

        var error = Assert.Throws<KeyNotFoundException>(data.Init);

        Assert.Equal("damage-cause-ratio", error.Message);
        Assert.Empty(_log.Errors);
    }

    [Fact]
    public void ResetThenInitRebuildsTheSameContentsWithoutErrors()
    {
        DataSetting data = _fixture.Build();
        data.Init();
        // Kept so the test can show that the second Init builds a new config object and does not
        // hand back the old one.
        GameConfig firstConfig = data.GameConfig;

        // Reset has to come before a repeated Init; without it the entries already loaded count as
        // duplicates.
        data.Reset();
        Assert.Empty(data.Enemies);
        Assert.Empty(data.Stages);
        data.Init();

        Assert.Empty(_log.Errors);
        Assert.Same(data, G.DataSetting);
        Assert.NotSame(firstConfig, data.GameConfig);
        Assert.Equal(["sword_a", "spear_b"], data.Enemies.Keys);
        Assert.Equal(3, data.Stages.Count);
        Assert.Equal(3, data.ListStagesAsset.Count);
        Assert.Equal(3, data.GuardianDatas.Count);
    }

    /// <summary>
    /// The first copies win: the second Init finds each id taken, logs it and skips it, so the
    /// counts stay at two and three. The check looks for one known line and does not fix the total
    /// number of errors.
    /// </summary>
    [Fact]
    public void InitWithoutResetReportsTheSecondCopiesAsDuplicates()
    {
        DataSetting data = _fixture.Build();
        data.Init();

        data.Init();

        Assert.Contains(_log.Errors, e => e.StartsWith("Error at _enemies[ 0]: ", StringComparison.Ordinal));
        Assert.Equal(2, data.Enemies.Count);
        Assert.Equal(3, data.GuardianDatas.Count);
    }

    [Fact]
    public void AddStageAppendsWithoutTouchingTheLoadedStageTexts()
    {
        DataSetting data = _fixture.Build();
        data.Init();

        // Only the built stage is added, so Stages and ListStagesAsset differ in length from here
        // on and must not be assumed to match index by index.
        data.AddStage(new TextAsset("extra", ConfigFixture.Stage("spear_b", "spear_b")));

        Assert.Equal(4, data.Stages.Count);
        Assert.Equal(3, data.ListStagesAsset.Count);
        // AddStage is not guarded as the loading of _stages is: the error reaches the caller, no
        // built-in text is used, and nothing is appended.
        Assert.Throws<KeyNotFoundException>(() => data.AddStage(new TextAsset("broken", "{ }")));
        Assert.Equal(4, data.Stages.Count);
    }

    /// <summary>
    /// Registration happens inside Init and the first live catalogue keeps it. A later Init still
    /// fills its own catalogue but takes over G only once the registered one has been destroyed.
    /// </summary>
    [Fact]
    public void AnotherCatalogueDoesNotReplaceTheRegisteredOneUnlessItWasDestroyed()
    {
        DataSetting first = _fixture.Build();
        first.Init();
        DataSetting second = _fixture.Build();

        second.Init();
        Assert.Same(first, G.DataSetting);

        Asset.DestroyAsset(first);
        // The second catalogue was already filled by its earlier Init, so it is emptied first to
        // avoid duplicate errors.
        second.Reset();
        second.Init();
        Assert.Same(second, G.DataSetting);
    }

    [Fact]
    public void ASingleTextFieldTakesExactlyOneText()
    {
        // Built without the fixture so that no texts are set beforehand. Both SetTexts calls are
        // refused, one for two texts in a single-text field and one for an unknown field name, so
        // the game config step finds no text and throws InvalidOperationException.
        var data = new DataSetting();

        Assert.Throws<ArgumentException>(() => data.SetTexts("_gameConfig", [new TextAsset("a", "{}"), new TextAsset("b", "{}")]));
        Assert.Throws<ArgumentException>(() => data.SetTexts("_nope", [new TextAsset("a", "{}")]));
        Assert.Throws<InvalidOperationException>(data.InitGameConfigSetting);
    }
}
