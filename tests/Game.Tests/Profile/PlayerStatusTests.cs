/*
 * Exercises the player status operations of ProfileService, reached through GameConfigInfoService:
 * which of them write the profile file, how they treat indexes and amounts out of range, and which
 * values a new or fully reset player holds. A test starts a profile with StartProfile, runs
 * operations, then checks PlayerInfo in memory, the getters, or the stored text from
 * ReadProfileText. SavesDuring runs an action and gives the number of saves it caused.
 * EnemySpawner and UpgradeSoldier hold static state that some operations read, so a test that
 * depends on it must set it before the call.
 */
using Core;
using Profile.Logic;
using UI.Scene;

namespace Game.Tests.Profile;

public class PlayerStatusTests : ProfileTestContext
{
    /// <summary>
    /// Attribute arguments must be constants, so the theory below passes a name and looks the
    /// delegate up here. Arguments of the saving operations must differ from the new player's
    /// values, because the theory expects the stored text to change: music starts on, so
    /// SetMusicMode passes false; purchases start false, so SetPurchaseStatus passes true.
    /// </summary>
    private static readonly Dictionary<string, Action<ProfileService.GameConfigInfo>> Operations = new()
    {
        ["SetLostFirstTimeAtStage7Status"] = s => s.SetLostFirstTimeAtStage7Status(true),
        ["SetNextStage"] = s =>
        {
            // SetNextStage stores the battle's stage index plus one, here 6. With index 0 it would
            // store 1, which a new player already has, and the saved text would not change.
            EnemySpawner.StageIndex = 5;
            s.SetNextStage();
        },
        ["AddNumberOfIdleReward"] = s => s.AddNumberOfIdleReward(),
        ["ResetNumberOfIdleReward"] = s => s.ResetNumberOfIdleReward(),
        ["SetModeOn"] = s => s.SetModeOn(1, false),
        ["SetModeOff"] = s => s.SetModeOff(1, true),
        ["SetMusicMode"] = s => s.SetMusicMode(false),
        ["SetSoundMode"] = s => s.SetSoundMode(false),
        ["SetCurrentSummonGuardian"] = s => s.SetCurrentSummonGuardian(2),
        ["SetTimeRewardBox"] = s => s.SetTimeRewardBox(Start.AddMinutes(2)),
        ["AddNumberOfGoldReward"] = s => s.AddNumberOfGoldReward(),
        ["ResetNumberOfGoldReward"] = s => s.ResetNumberOfGoldReward(),
        ["SetRewardTimer"] = s => s.SetRewardTimer(7),
        ["ResetRewardTimer"] = s => s.ResetRewardTimer(),
        ["SetTowerMode"] = s => s.SetTowerMode(2),
        ["SetDefeatStatus"] = s => s.SetDefeatStatus(true),
        ["SetFirstSpinStatus"] = s => s.SetFirstSpinStatus(true),
        ["SetSecondSpinStatus"] = s => s.SetSecondSpinStatus(true),
        ["SetNumberOfConsecutiveLost"] = s => s.SetNumberOfConsecutiveLost(3),
        ["AddNumberOfDefeatTime"] = s => s.AddNumberOfDefeatTime(),
        ["SpendSkill"] = s => s.SpendSkill(0),
        ["AddSkillAmount"] = s => s.AddSkillAmount(1, 2),
        ["SetSkillAmount"] = s => s.SetSkillAmount(2, 5),
        ["SetDayCreated"] = s => s.SetDayCreated(9),
        ["SetSpawnGuardianStatus"] = s => s.SetSpawnGuardianStatus(0, true),
        ["SetGuardianUpgradeUIStatus"] = s => s.SetGuardianUpgradeUIStatus(0, true),
        ["SetPurchaseStatus"] = s => s.SetPurchaseStatus(1, true),
        ["SetHealth"] = s => s.SetHealth(5),
        ["AddGold"] = s => s.AddGold(5),
        ["SpentGold"] = s => s.SpentGold(5),
        ["AddGem"] = s => s.AddGem(5),
        ["SpendGem"] = s => s.SpendGem(5),
        ["LevelUpIdleGoldLevel"] = s => s.LevelUpIdleGoldLevel(),
        ["SetSkillPoint"] = s => s.SetSkillPoint(4),
        ["AddSkillPoint"] = s => s.AddSkillPoint(4),
        ["LevelUp"] = s => s.LevelUp(),
        ["SetCurrentExperience"] = s => s.SetCurrentExperience(4),
        ["SetStage"] = s => s.SetStage(4),
        ["SetRow"] = s => s.SetRow(2),
        ["SetRowIndex"] = s => s.SetRowIndex(2),
        ["SetCurrentUpgradeSoldierCost"] = s => s.SetCurrentUpgradeSoldierCost("spearman", 4),
        ["AddNewSoldierCost"] = s => s.AddNewSoldierCost("javelin", 4),
        ["SetCurrentUpgradeCastleCost"] = s => s.SetCurrentUpgradeCastleCost("wall", 4),
        ["SetCurrentUpgradeSkillCost"] = s => s.SetCurrentUpgradeSkillCost(0, 4),
        ["SetCurrentBaseCost"] = s => s.SetCurrentBaseCost(0, 4),
        ["SetCurrentArmyCost"] = s => s.SetCurrentArmyCost(0, 4),
        ["ReduceCooldownTime"] = s => s.ReduceCooldownTime(1, 2),
        ["SetFinishStatus"] = s => s.SetFinishStatus(3, 4, true),
    };

    /// <summary>
    /// A row and an entry in Operations belong together: a row without an entry throws
    /// KeyNotFoundException, while an entry without a row is not exercised. The SpendSkill and
    /// AddSkillAmount rows expect a save, so they hold only while the battle's stage index is not
    /// 4.
    /// </summary>
    [Theory]
    [InlineData("SetNextStage", true)]
    [InlineData("SetModeOn", true)]
    [InlineData("SetModeOff", true)]
    [InlineData("SetMusicMode", true)]
    [InlineData("SetSoundMode", true)]
    [InlineData("SetCurrentSummonGuardian", true)]
    [InlineData("SetTimeRewardBox", true)]
    [InlineData("SetRewardTimer", true)]
    [InlineData("SetDefeatStatus", true)]
    [InlineData("AddNumberOfDefeatTime", true)]
    [InlineData("SpendSkill", true)]
    [InlineData("AddSkillAmount", true)]
    [InlineData("SetDayCreated", true)]
    [InlineData("SetPurchaseStatus", true)]
    [InlineData("SpendGem", true)]
    [InlineData("LevelUpIdleGoldLevel", true)]
    [InlineData("SetLostFirstTimeAtStage7Status", false)]
    [InlineData("AddNumberOfIdleReward", false)]
    [InlineData("ResetNumberOfIdleReward", false)]
    [InlineData("AddNumberOfGoldReward", false)]
    [InlineData("ResetNumberOfGoldReward", false)]
    [InlineData("ResetRewardTimer", false)]
    [InlineData("SetTowerMode", false)]
    [InlineData("SetFirstSpinStatus", false)]
    [InlineData("SetSecondSpinStatus", false)]
    [InlineData("SetNumberOfConsecutiveLost", false)]
    [InlineData("SetSkillAmount", false)]
    [InlineData("SetSpawnGuardianStatus", false)]
    [InlineData("SetGuardianUpgradeUIStatus", false)]
    [InlineData("SetHealth", false)]
    [InlineData("AddGold", false)]
    [InlineData("SpentGold", false)]
    [InlineData("AddGem", false)]
    [InlineData("SetSkillPoint", false)]
    [InlineData("AddSkillPoint", false)]
    [InlineData("LevelUp", false)]
    [InlineData("SetCurrentExperience", false)]
    [InlineData("SetStage", false)]
    [InlineData("SetRow", false)]
    [InlineData("SetRowIndex", false)]
    [InlineData("SetCurrentUpgradeSoldierCost", false)]
    [InlineData("AddNewSoldierCost", false)]
    [InlineData("SetCurrentUpgradeCastleCost", false)]
    [InlineData("SetCurrentUpgradeSkillCost", false)]
    [InlineData("SetCurrentBaseCost", false)]
    [InlineData("SetCurrentArmyCost", false)]
    [InlineData("ReduceCooldownTime", false)]
    [InlineData("SetFinishStatus", false)]
    public void ExactlyTheMarkedAccessorsSaveAndASaveWritesTheChange(string operation, bool saves)
    {
        ProfileService service = StartProfile();
        // The first start leaves an empty, unsaved profile on disk. Without this save the text
        // would differ from memory in nearly everything, so the first save would change the file
        // even if the operation itself changed nothing.
        service.UpdatePlayerProfile();
        string before = ReadProfileText();

        int written = SavesDuring(() => Operations[operation](service.GameConfigInfoService));

        // The count is exact, so an operation that saves twice fails just like one that does not
        // save.
        Assert.Equal(saves ? 1 : 0, written);
        if (saves)
        {
            // Catches an operation that saves before it makes its change: the count would be 1,
            // but the file would still hold the old value.
            Assert.NotEqual(before, ReadProfileText());
        }
        else
        {
            // The operation may have changed PlayerInfo; that change reaches the disk with a later
            // save.
            Assert.Equal(before, ReadProfileText());
        }
    }

    /// <summary>
    /// Indexes 3 and 5 lie on either side of 4 and show that the exception covers that one index,
    /// not a range.
    /// </summary>
    [Theory]
    [InlineData(3, 1)]
    [InlineData(4, 0)]
    [InlineData(5, 1)]
    public void SkillCountsChangeInMemoryOnlyWhileTheBattlePlaysStageIndexFour(int stageIndex, int saves)
    {
        ProfileService service = StartProfile();
        ProfileService.GameConfigInfo status = service.GameConfigInfoService;
        EnemySpawner.StageIndex = stageIndex;

        Assert.Equal(saves, SavesDuring(() => status.SpendSkill(0)));
        Assert.Equal(saves, SavesDuring(() => status.AddSkillAmount(2, 3)));
        // The counts start as 2, 1, 1. Spending one of skill 0 leaves 1, and adding 3 to skill 2
        // gives 4. The result is the same in the row that expects no saves, so index 4 suppresses
        // the write and not the change.
        Assert.Equal([1, 1, 4], service.PlayerInfo.SkillAmounts);
    }

    /// <summary>
    /// The rows cover gold just short of the price, where nothing is taken, gold equal to the
    /// price, which leaves 0, and a price of 0, which leaves the gold as it was.
    /// </summary>
    [Theory]
    [InlineData(99.5f, 100, 99.5f)]
    [InlineData(100f, 100, 0f)]
    [InlineData(100f, 0, 100f)]
    public void SpentGoldTakesTheAmountOnlyWhenTheGoldCoversIt(float gold, int amount, float left)
    {
        ProfileService.GameConfigInfo status = StartProfile().GameConfigInfoService;
        // Adding the difference brings the gold to the exact figure whatever the player started
        // with. From 1000 to 99.5 the amount is -900.5, so this relies on AddGold accepting
        // negative amounts.
        status.AddGold(gold - status.GetTotalGold());

        status.SpentGold(amount);

        Assert.Equal(left, status.GetTotalGold());
    }

    [Fact]
    public void SpendingMoreGemsThanHeldStoresTheDebtButReadsAsNone()
    {
        ProfileService service = StartProfile();
        ProfileService.GameConfigInfo status = service.GameConfigInfoService;
        // A new player holds 50 gems, so this adds -20 to reach 30.
        status.AddGem(30 - status.GetTotalGem());
        int redraws = 0;
        // Attached after the first AddGem, so the count covers only SpendGem and the later
        // AddGem(25); the two together must call it once.
        status.GemCounterChanged = () => redraws++;

        Assert.Equal(1, SavesDuring(() => status.SpendGem(50)));

        // 30 - 50 is stored as -20, while the getter reports 0. The later 25 gems are added to the
        // stored debt, giving 5 and not 25, so a change that clamps the stored value would alter
        // what players get back.
        Assert.Equal(-20, service.PlayerInfo.Gem);
        Assert.Equal(0, status.GetTotalGem());
        status.AddGem(25);
        Assert.Equal(5, status.GetTotalGem());
        Assert.Equal(1, redraws);
    }

    [Fact]
    public void ClampedReadsClampAndExactWritesFail()
    {
        ProfileService.GameConfigInfo status = StartProfile().GameConfigInfoService;

        // Index 7 is past the five modes and index -3 is before them. The read takes the nearest
        // entry instead of throwing, here true from ModeOns and false from ModeOffs.
        Assert.True(status.GetModeOn(7));
        Assert.False(status.GetModeOff(-3));
        // Index 9 falls back to the last of the three counts 2, 1, 1, and on the next line index
        // -1 falls back to the first.
        Assert.Equal(1, status.GetSkillAmount(9));
        Assert.Equal(2, status.GetInitialSkillAmount(-1));
        Assert.False(status.GetPurchaseStatus(9));
        // Writes do not clamp, since that would silently change another entry. Several of the
        // indexes below are the first one past the end: 5 for modes, 3 for skills, 4 for purchases
        // and 8 for base costs.
        Assert.Throws<ArgumentOutOfRangeException>(() => status.SetModeOn(7, false));
        Assert.Throws<ArgumentOutOfRangeException>(() => status.SetModeOff(5, true));
        Assert.Throws<ArgumentOutOfRangeException>(() => status.SpendSkill(3));
        Assert.Throws<ArgumentOutOfRangeException>(() => status.SetSkillAmount(-1, 1));
        Assert.Throws<ArgumentOutOfRangeException>(() => status.SetPurchaseStatus(4, true));
        // GetCooldownTime is a read that does not clamp, unlike the getters above, so its callers
        // must pass an index from 0 to 2.
        Assert.Throws<ArgumentOutOfRangeException>(() => status.GetCooldownTime(3));
        Assert.Throws<ArgumentOutOfRangeException>(() => status.ReduceCooldownTime(3, 1));
        Assert.Throws<ArgumentOutOfRangeException>(() => status.SetCurrentBaseCost(8, 1));
        Assert.Throws<ArgumentOutOfRangeException>(() => status.GetFinishStatus(0, 10));
        // The tutorial table is a dictionary with keys 0 to 19, so an unknown key gives
        // KeyNotFoundException, while a step outside 0 to 9 gives ArgumentOutOfRangeException as
        // on the line above.
        Assert.Throws<KeyNotFoundException>(() => status.GetFinishStatus(20, 0));
        Assert.Throws<KeyNotFoundException>(() => status.SetFinishStatus(-1, 0, true));
    }

    [Fact]
    public void PricesByKeyAndByIndex()
    {
        ProfileService.GameConfigInfo status = StartProfile().GameConfigInfoService;

        // Despite its name the result is the number of priced soldiers, not a sum of prices: it is
        // 1 while the only price is 0, and 2 once spearman costs 45.
        Assert.Equal(1, status.GetTotalSoldierCost());
        Assert.Equal(0, status.GetCurrentUpgradeSoldierCost("swordman"));
        Assert.Throws<KeyNotFoundException>(() => status.GetCurrentUpgradeSoldierCost("spearman"));
        // The setter adds a missing key and overwrites an existing one, so 45 replaces 40.
        // AddNewSoldierCost is for new keys only and throws ArgumentException on a duplicate.
        status.SetCurrentUpgradeSoldierCost("spearman", 40);
        status.SetCurrentUpgradeSoldierCost("spearman", 45);
        Assert.Equal(45, status.GetCurrentUpgradeSoldierCost("spearman"));
        Assert.Throws<ArgumentException>(() => status.AddNewSoldierCost("spearman", 1));
        Assert.Equal(2, status.GetTotalSoldierCost());

        Assert.Equal(100f, status.GetCurrentUpgradeCastleCost("wall"));
        // Castle prices have no fallback for an unknown key; reading one throws.
        Assert.Throws<KeyNotFoundException>(() => status.GetCurrentUpgradeCastleCost("moat"));

        // Base prices are 1 + skill for the eight base skills; reads clamp, writes are exact.
        Assert.Equal(1, status.GetCurrentBaseCost(-1));
        // Index 50 clamps to 7, the last base skill, whose price is 1 + 7 = 8.
        Assert.Equal(8, status.GetCurrentBaseCost(50));
        // The three skill prices are 1, 2 and 3, so index 9 clamps to the last and reads 3.
        Assert.Equal(3, status.GetCurrentUpgradeSkillCost(9));
    }

    /// <summary>
    /// The reduction stops at 1: 20 - 5 is 15, and 3 - 5 would be -2 but ends at 1. A value already
    /// below 1 is left alone and not raised, so 0.5 stays 0.5.
    /// </summary>
    [Theory]
    [InlineData(20f, 5f, 15f)]
    [InlineData(20f, 19f, 1f)]
    [InlineData(3f, 5f, 1f)]
    [InlineData(1f, 1f, 1f)]
    [InlineData(0.5f, 1f, 0.5f)]
    public void ACooldownIsNeverReducedBelowOneSecond(float stored, float reduction, float expected)
    {
        ProfileService service = StartProfile();
        // Written straight into PlayerInfo so each row can start from any value, including 0.5,
        // which lies below the floor. The index must match the one passed to ReduceCooldownTime.
        service.PlayerInfo.CooldownTimes![1] = stored;

        service.GameConfigInfoService.ReduceCooldownTime(1, reduction);

        Assert.Equal(expected, service.PlayerInfo.CooldownTimes[1]);
    }

    [Fact]
    public void ManyTowerPurchasesLeaveTheBowSkillOneSecondOfCooldown()
    {
        ProfileService service = StartProfile();
        // Forty rounds of both purchases are enough to bring the second and third skills from 30
        // and 40 down to the floor of 1. The first keeps its 20, so neither purchase touches it.
        for (int i = 0; i < 40; i++)
        {
            service.CastleUpgrade.Upgrade("tower");
            service.CastleUpgrade.Upgrade("catapult");
        }

        Assert.Equal([20f, 1f, 1f], service.PlayerInfo.CooldownTimes);
    }

    [Fact]
    public void NextStageFollowsTheBattleStage()
    {
        ProfileService.GameConfigInfo status = StartProfile().GameConfigInfoService;
        // Before any battle the next stage comes from the configured player stage. After
        // SetNextStage it follows EnemySpawner.StageIndex alone: 12 gives 13.
        Assert.Equal(TestCatalogue.PlayerStage + 1, status.GetNextStage());

        EnemySpawner.StageIndex = 12;
        status.SetNextStage();

        Assert.Equal(13, status.GetNextStage());
    }

    /// <summary>
    /// The stage is clamped first and the step then against that stage's own texts. Step 5 of stage
    /// 0 falls back to step 1, stage 99 reads the same entry as stage 1, step 2, and negative
    /// indexes read entry 0, 0.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "first 0", "up")]
    [InlineData(0, 5, "first 1", "down")]
    [InlineData(1, 2, "last 2", "up-left")]
    [InlineData(99, 99, "last 2", "up-left")]
    [InlineData(-4, -4, "first 0", "up")]
    public void TutorialTextsClampBothIndexes(int stage, int step, string script, string direction)
    {
        ProfileService.GameConfigInfo status = StartProfile().GameConfigInfoService;

        Assert.Equal(script, status.GetScript(stage, step));
        Assert.Equal(direction, status.GetDirection(stage, step));
    }

    [Fact]
    public void ConstructionCopiesTheTuningValuesAndSharesTheConfiguredLists()
    {
        ProfileService service = StartProfile();
        ProfileService.GameConfigInfo status = service.GameConfigInfoService;
        global::Data.GameConfig config = G.DataSetting.GameConfig;

        // Grouping the values into tuples compares them in one assertion. The floats must match
        // exactly, with no tolerance.
        Assert.Equal((3f, 80f, 2, 5, 50f), (status.ExplosionRadius, status.CatapultDamage, status.MinWeight, status.MaxWeight, status.GoldBase));
        Assert.Equal(("ia", "ra", "ii", "ri"), (status.InterstitialAdAndroid, status.RewardedAdAndroid, status.InterstitialAdiOS, status.RewardedAdiOS));
        Assert.Equal((2f, 0.2f, 3f, 0.1f, 0.3f, 5f, 6f, 1.5f, 12f), (status.FadeTimeArrow, status.DelayLerpTime, status.LerpUnitSpeed, status.BonusDamageRatio,
            status.ImpactDuration, status.BuffDuration, status.TimeForEachTroop, status.TimeForEnemySpawn, status.JavelinArrowSpeed));
        Assert.Equal((1.5f, 0.5f, 2f, 1), (status.WinBonus, status.LoseBonus, status.BonusAdsRatio, status.SkillPointReceiveEachLevel));
        // Assert.Same checks the reference: status and configuration hold one and the same object,
        // so a change made through either shows in the other.
        Assert.Same(config.CatapultConfig.SpawnLevels, status.CatapultSpawnLevels);
        Assert.Same(config.PlayerConfig.RequiredExperiences, status.RequiredExperiences);
        Assert.Same(config.PlayerConfig.GuardianSkins, status.GuardianSkins);
        Assert.Same(config.PlayerConfig.GuardianPrice, status.GuardianPrice);
        Assert.Same(config.EnemyConfig.ListSkins, status.ListEnemySkins);
    }

    [Fact]
    public void ANewPlayerStartsWithTheConfiguredValuesOfEveryService()
    {
        ProfileService service = StartProfile();
        global::Profile.PlayerInfo info = service.PlayerInfo;

        // Status.
        Assert.Equal((1000f, 50, 1, 3, 1000f, 10, 3, 1, 0), (info.Gold, info.Gem, info.NumberOfTicket, info.SkillPoint, info.Health, info.Stamina, info.StaminaSlot, info.Level, info.Stage));
        Assert.Equal((1, 1), (info.NextStage, info.TowerMode));
        Assert.Equal([true, true, true, true, true], info.ModeOns);
        Assert.Equal([false, false, false, false, false], info.ModeOffs);
        Assert.True(info.IsMusicMode && info.IsSoundMode);
        Assert.Equal(Start, info.TimeRewardBox);
        Assert.Equal([2, 1, 1], info.SkillAmounts);
        // The player needs a list of their own. Sharing the configured one would let SpendSkill
        // lower the starting amounts in the catalogue, which a later reset reads.
        Assert.NotSame(G.DataSetting.ConsumableSkillData.Amounts, info.SkillAmounts);
        // Twenty tutorials with ten steps each, all unfinished. The keys are compared in sequence,
        // so they must also be enumerated in rising order.
        Assert.Equal(Enumerable.Range(0, 20), info.IsFinishedTutorials!.Keys);
        Assert.All(info.IsFinishedTutorials.Values, steps => Assert.Equal(new bool[10], steps));

        // Castle: two starting archers of rank 0, every price the first level's.
        Assert.Equal(new Dictionary<string, float> { ["wall"] = 100, ["archer"] = 10, ["tower"] = 30, ["catapult"] = 50 }, info.CurrentUpgradeCastleCost);
        Assert.Equal([0, 0], info.ArcherAndTowers!["archer"]);
        Assert.Empty(info.ArcherAndTowers["tower"]);
        // The indexes match the lengths of the lists above: two archers and no towers.
        Assert.Equal(new Dictionary<string, int> { ["archer"] = 2, ["tower"] = 0 }, info.CurrentArcherAndTowerSpawnIndexes);

        // Skills.
        Assert.Equal([0, 0, 0], info.SkillLevels);
        Assert.Equal([0, 0, 0], info.CSkillLevels);
        Assert.Equal([20f, 30f, 40f], info.CooldownTimes);
        Assert.Equal([1, 2, 3], info.CurrentUpgradeSkillCost);
        Assert.Equal([1, 2, 3, 4, 5, 6, 7, 8], info.CurrentBaseCost);
        Assert.Equal([1, 2, 3, 4, 5, 6, 7, 8], info.CurrentArmyCost);
        Assert.Equal([0, 1], info.BaseArmyLevels!.Keys);
        // Army skill 4 is the one that starts at level 1; the others start at 0.
        Assert.Equal([0, 0, 0, 0, 1, 0, 0, 0], info.BaseArmyLevels[0]);

        // Guardians, wheel, idle gold, damage upgrades.
        Assert.Equal([0, 0, 0], info.GuardianLevels);
        Assert.Equal([100, 100, 100], info.GuardianHPs);
        Assert.Equal([false, false, false, false], info.PurchaseStatus);
        Assert.Empty(info.IsSpawnTutorials!);
        Assert.Equal([60, 300, 900], info.LuckyWheelTimer);
        // Only the day of the month is stored, taken from the test clock like the two time stamps.
        Assert.Equal(Start.Day, info.DayCreated);
        Assert.Equal(Start, info.TimeClaimed);
        Assert.Equal(0, info.IdleGoldLevel);
        Assert.Equal(0, info.UpgradeLevels!["catapult"][1]);
    }

    [Fact]
    public void AFullResetStartsTheGameOverAndSaves()
    {
        ProfileService service = StartProfile();
        ProfileService.GameConfigInfo status = service.GameConfigInfoService;
        // The steps up to the reset move many values off their starting points, because one left
        // untouched would pass whether or not the reset handles it.
        status.AddGold(5000);
        status.SetMusicMode(false);
        service.CastleUpgrade.Upgrade("wall");
        service.SkillInfoService.UpgradeSkill(0, 0);
        service.GuardianProfileService.UpgradeGuardian(0);
        // Selects the same soldier, row 1 and index 0, that the two Upgrade calls below raise.
        UpgradeSoldier.CurrentRow = 1;
        UpgradeSoldier.RowIndex = 0;
        service.SoldierTreeService.Upgrade(1, 0);
        service.SoldierTreeService.Upgrade(1, 0);
        // This edits the loaded catalogue and not the profile, so the reset has to restore shared
        // stage data too. The check below expects the level to be 0 again.
        G.DataSetting.Stages[81].WaveData[0].Levels[0] = 40;
        EnemySpawner.StageIndex = 7;
        // Moves the selection away from row 1, index 0, so that its return there shows the reset
        // at work.
        UpgradeSoldier.CurrentRow = 2;
        UpgradeSoldier.RowIndex = 3;
        // With the clock three days on, TimeClaimed can only be right if the reset reads the
        // current time instead of keeping the first start's value.
        Clock.Now = Start.AddDays(3);

        // The reset spans several services but must write the file once.
        Assert.Equal(1, SavesDuring(status.ResetData));

        global::Profile.PlayerInfo info = service.PlayerInfo;
        Assert.Equal((1000f, 100f, 0, 0), (info.Gold, info.CurrentUpgradeCastleCost!["wall"], info.WallLevel, info.SkillLevels![0]));
        Assert.True(info.IsMusicMode);
        Assert.Equal([0, 0, 0], info.GuardianLevels);
        Assert.Equal([1, 2, 3, 4, 5, 6, 7, 8], info.CurrentBaseCost);
        Assert.Single(info.SoldierInUse!);
        Assert.Equal(0, service.SoldierTreeService.GetUpgradeTime(1, 0));
        // Hit points are read back through the soldier tree, which shows that the two upgrades are
        // undone in the values and not just in the upgrade count.
        Assert.Equal(100, service.SoldierTreeService.GetHP(1, 0));
        Assert.Equal(0, G.DataSetting.Stages[81].WaveData[0].Levels[0]);
        // The static battle and upgrade screen state outlives the profile, so the reset has to set
        // it as well.
        Assert.Equal((0, 1, 0, 200, 20), (EnemySpawner.StageIndex, UpgradeSoldier.CurrentRow, UpgradeSoldier.RowIndex, UpgradeSoldier.MaxHealth, UpgradeSoldier.MaxDamage));
        Assert.Equal(Start.AddDays(3), info.TimeClaimed);
        Assert.True(info.IsSave);
        // Reads the file itself, since a save made before the values were reset would still count
        // as one save.
        Assert.Equal(1000f, (float)Newtonsoft.Json.Linq.JObject.Parse(ReadProfileText())["PlayerInfo"]!["Gold"]!);
    }
}
