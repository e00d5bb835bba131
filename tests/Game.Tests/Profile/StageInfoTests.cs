/*
 * Checks stage and enemy lookups, the choice of a stage once the configured hundred run out, and
 * the raising of enemy levels to match the player's army. Random draws are queued on the scripted
 * source, which also records each integer range asked for, so tests verify the ranges as well as
 * the results. Level rewrites change the registered catalogue itself, so tests read them back
 * through G.DataSetting.Stages. CalculateEnemyLevel compares the army's strongest cap with the
 * stage's present level and decides whether a rewrite happens; the cap tests cover where that
 * strongest cap comes from.
 */
using System.Numerics;
using Core;
using Data;
using Profile.Logic;
using UI.Scene;

namespace Game.Tests.Profile;

public class StageInfoTests : ProfileTestContext
{
    /// <summary>
    /// The result is 70 + 10 * draw + the last digit of the stage index. For 1237 with draw 1 that
    /// is 70 + 10 + 7 = 87, so results stay within 70 to 99.
    /// </summary>
    [Theory]
    [InlineData(100, 0, 70)]
    [InlineData(100, 2, 90)]
    [InlineData(1237, 1, 87)]
    [InlineData(1237, 2, 97)]
    [InlineData(199, 0, 79)]
    public void AnInfinityStageIsOneOfThreePooledStagesWithTheSameLastDigit(int stageIndex, int draw, int expected)
    {
        ProfileService service = StartProfile();
        Random.Ints(draw);

        Assert.Equal(expected, service.StageService.GetStageInfinity(stageIndex));
        Assert.Equal((0, 3), Assert.Single(Random.IntRanges));
        Assert.Contains(Log, l => l.Text == "logcat: random infinity stage: " + expected);
    }

    /// <summary>
    /// Gem rewards in the catalogue are stage plus wave. Stage 150 with draw 1 becomes stage 80, so
    /// wave 2 pays 82. Stage 5 is configured and must not draw, which is why a single range is
    /// expected at the end.
    /// </summary>
    [Fact]
    public void GemRewardsOfInfinityStagesComeFromADrawnPooledStage()
    {
        ProfileService service = StartProfile();
        Random.Ints(1);

        Assert.Equal(80 + 2, service.StageService.GetGemReward(150, 2));
        Assert.Equal(5 + 1, service.StageService.GetGemReward(5, 1));
        Assert.Single(Random.IntRanges);
    }

    [Fact]
    public void StageAndEnemyLookups()
    {
        ProfileService.StageInfo stages = StartProfile().StageService;

        Assert.Equal((3, 2, 3), (stages.GetTotalWave(5), stages.GetTotalTroopInAWave(5, 1), stages.GetEnemyLevel(5, 2, 1)));
        Assert.Equal("enemy_boss", stages.GetEnemyId(81, 0, 1, 1));
        // Level 2 of an enemy gives 2 + 2 units, 100 + 2 * 50 health, 10 + 2 * 5 damage, 10 + 2 *
        // 2 reward and 5 + 2 * 5 experience.
        Assert.Equal((4, 200, 20, 14, 2, 15), (stages.GetNumberOfUnit("enemy_sword", 2), stages.GetHealth("enemy_sword", 2), stages.GetDamage("enemy_sword", 2),
            stages.GetReward("enemy_sword", 2), stages.GetSkin("enemy_sword", 2), stages.GetEnemyExperience("enemy_sword", 2)));
        Assert.Equal((1.5f, 1f, 4f), (stages.GetSpeed("enemy_boss"), stages.GetRangeAttack("enemy_boss"), stages.GetRangeDetect("enemy_boss")));
        // Attack time and scale ratio hold an index to the ends of their arrays, unlike health and
        // reward, which throw.
        Assert.Equal((0.9f, 1f, 1.1f), (stages.GetAttackTime("enemy_sword", 5), stages.GetAttackTime("enemy_sword", -1), stages.GetScaleRatio("enemy_sword", 9)));
        Assert.Equal(new Vector3(1, 2, 3), stages.GetScaleSize("enemy_sword"));
        Assert.Equal(["enemy_sword", "enemy_boss"], stages.GetIdList());
        // An unknown id yields index 0, the same as enemy_sword, whereas GetHealth throws for it.
        Assert.Equal((1, 0, 0), (stages.ConvertIdToIndex("enemy_boss"), stages.ConvertIdToIndex("enemy_sword"), stages.ConvertIdToIndex("nobody")));

        Assert.Throws<ArgumentOutOfRangeException>(() => stages.GetHealth("enemy_sword", 6));
        Assert.Throws<ArgumentOutOfRangeException>(() => stages.GetReward("enemy_boss", 4));
        Assert.Throws<KeyNotFoundException>(() => stages.GetHealth("nobody", 0));
        Assert.Throws<ArgumentOutOfRangeException>(() => stages.GetTotalWave(100));
        Assert.Throws<ArgumentOutOfRangeException>(() => stages.GetEnemyId(0, 0, 0, 2));
        Assert.Throws<ArgumentOutOfRangeException>(() => stages.GetEnemyLevel(0, 3, 0));
    }

    /// <summary>
    /// The new last level is the smaller of last + 1 and target, and a quarter of the defeats,
    /// rounded down, lowers the range of b. Wave levels are b, b + c and b + d, held between 0 and
    /// the lowest top level among the stage's enemies. In the third row the base is min(11, 6) = 6
    /// and 7 / 4 = 1, so b is drawn from 5 to 7; draws 5, 0, 6 give 5, 5, 11.
    /// </summary>
    public static TheoryData<int, int, int, int, int[], int[], int, int[]> LevelRewrites => new()
    {
        // stage, last level, target, defeats in a row, draws (b, c, d), draw ranges (b, d), new last level, wave levels
        { 72, 10, 15, 0, [12, 3, 8], [12, 13, 4, 8], 11, [12, 15, 20] },
        { 72, 10, 15, 3, [13, 0, 4], [12, 13, 4, 8], 11, [13, 13, 17] },
        { 73, 10, 6, 7, [5, 0, 6], [5, 7, 3, 6], 6, [5, 5, 11] },
        { 73, 10, 10, 0, [12, 3, 3], [10, 12, 3, 6], 10, [12, 15, 15] },
        // Past every enemy's last level: the boss of stage 81 has four levels.
        { 81, 10, 15, 0, [13, 3, 8], [12, 13, 4, 8], 11, [3, 3, 3] },
        // Many defeats in a row would go below the first level.
        { 74, 0, 2, 40, [-9, 0, 3], [-9, -7, 3, 6], 1, [0, 0, 0] },
        { 74, 0, 2, 40, [-7, 3, 6], [-9, -7, 3, 6], 1, [0, 0, 0] },
    };

    [Theory]
    [MemberData(nameof(LevelRewrites))]
    public void TheInfinityRewriteClimbsByOnePerBattleAndKeepsEveryWaveInsideTheEnemiesLevels(
        int stage, int last, int target, int lost, int[] draws, int[] ranges, int newLast, int[] waves)
    {
        // Thirty levels leave room for results such as 20, which the default six would cut to 5.
        // This must come before StartProfile, which builds the catalogue.
        Catalogue.Texts["_enemies"] = [TestCatalogue.Enemy("enemy_sword", 30), TestCatalogue.Enemy("enemy_boss", 4)];
        ProfileService service = StartProfile();
        service.StageService.SetLastLevelEnemy(last);
        service.GameConfigInfoService.SetNumberOfConsecutiveLost(lost);
        Random.Ints(draws);

        service.StageService.SetEnemyLevel(stage, target);

        Assert.Equal(newLast, service.StageService.GetLastLevelEnemy());
        // The table lists inclusive upper ends while NextInt takes an exclusive one, hence the +
        // 1. The exact list also proves the order b, c, d and that nothing else draws integers.
        Assert.Equal([(ranges[0], ranges[1] + 1), (0, 4), (ranges[2], ranges[3] + 1)], Random.IntRanges);
        List<WaveData> stageWaves = G.DataSetting.Stages[stage].WaveData;
        for (int w = 0; w < 3; w++)
        {
            Assert.Equal([waves[w], waves[w]], stageWaves[w].Levels);
        }

        Assert.Contains(Log, l => l.Text == "logcat: ratio: " + (lost / 4));
        Assert.Contains(Log, l => l.Text == "logcat: wave 1: " + waves[0] + ", wave 2: " + waves[1] + ", wave 3: " + waves[2]);
        // The following stage keeps its catalogue levels, so the rewrite touches only the
        // requested stage.
        Assert.Equal([0, 1], G.DataSetting.Stages[stage + 1].WaveData[0].Levels);
    }

    [Fact]
    public void AnInfinityBattleIsRaisedOnlyWhileTheStrongestCapIsAboveTheStagesLevel()
    {
        Catalogue.Texts["_enemies"] = [TestCatalogue.Enemy("enemy_sword", 30), TestCatalogue.Enemy("enemy_boss", 4)];
        ProfileService service = StartProfile();
        ProfileService.SoldierTree tree = service.SoldierTreeService;

        // A new profile's only cap leaves MaxCap at its floor: nothing changes.
        tree.CalculateEnemyLevel(72);
        Assert.Equal([0, 1], G.DataSetting.Stages[72].WaveData[0].Levels);
        Assert.Equal((0, -10000, 0), (service.PlayerInfo.EnemyLevelStage, service.PlayerInfo.LvEnemy, service.StageService.GetLastLevelEnemy()));
        Assert.Contains(Log, l => l.Text == "logcat: LvEnemy: -10000, EnemyLevelStage: 0");

        // A cap of 5 is above the stage's level 0. The last level climbs from 0 to 1, b is drawn
        // from 2 to 3, and draw 2 becomes the first wave's level.
        service.PlayerInfo.MaxCap = 5;
        Random.Ints(2, 0, 4);
        tree.CalculateEnemyLevel(72);
        Assert.Equal(1, service.StageService.GetLastLevelEnemy());
        Assert.Equal([2, 2], G.DataSetting.Stages[72].WaveData[0].Levels);

        // The next battle on the same stage starts from the rewritten level; at the cap it stops.
        service.PlayerInfo.MaxCap = 1;
        tree.CalculateEnemyLevel(72);
        Assert.Equal((2, 1, 1), (service.PlayerInfo.EnemyLevelStage, service.PlayerInfo.LvEnemy, service.StageService.GetLastLevelEnemy()));
        Assert.Equal(3, Random.IntRanges.Count);
    }

    /// <summary>
    /// With one cap, MaxCap keeps 3 although the cap drops to 1, while MinCap follows it down. Once
    /// the spearman adds a second cap, MinCap can rise again, from 1 to 3.
    /// </summary>
    [Fact]
    public void CapsFollowTheSelectedCellAndASingleCapNeverLowersTheExtremes()
    {
        ProfileService service = StartProfile();
        ProfileService.SoldierTree tree = service.SoldierTreeService;
        global::Profile.PlayerInfo info = service.PlayerInfo;
        UpgradeSoldier.CurrentRow = 2;
        UpgradeSoldier.RowIndex = 1;

        tree.UpdateCap("swordman");
        Assert.Equal((3, 3, 3), (tree.GetEnemyCaps()["swordman"], info.MaxCap, info.MinCap));

        tree.GetEnemyCaps()["swordman"] = 1;
        tree.FindMinAndMaxCap();
        Assert.Equal((3, 1), (info.MaxCap, info.MinCap));

        // A leftover count of 3 makes it visible that AddCap sets the selected cell's count back
        // to 0; the same is done below for UpdateCap.
        tree.SetUpgradeTime(2, 1, 3);
        UpgradeSoldier.RowIndex = 1;
        tree.AddCap("spearman");
        Assert.Equal((0, 3, 1), (tree.GetUpgradeTime(2, 1), info.MaxCap, info.MinCap));

        tree.SetUpgradeTime(2, 1, 3);
        tree.UpdateCap("spearman");
        Assert.Equal((0, 3, 1, 3), (tree.GetUpgradeTime(2, 1), info.MaxCap, info.MinCap, tree.GetEnemyCaps()["spearman"]));

        tree.GetEnemyCaps()["swordman"] = 9;
        tree.FindMinAndMaxCap();
        Assert.Equal((9, 3), (info.MaxCap, info.MinCap));
        Assert.Equal(0, tree.GetLvMin());
    }

    [Theory]
    [InlineData(99, 17)]
    [InlineData(98, 4)]
    public void AProfileAtTheLastConfiguredStageStartsTheInfinityRampFromItsLevel(int stage, int expected)
    {
        ProfileService first = StartProfile();
        first.GameConfigInfoService.SetStage(stage);
        first.StageService.SetLastLevelEnemy(4);
        first.UpdatePlayerProfile();
        // 17 differs from both the catalogue's 0 and the saved 4, so the result tells which source
        // was used: stage 99 takes the configured level, stage 98 keeps the saved one.
        G.DataSetting.Stages[99].WaveData[0].Levels[0] = 17;
        DataSetting catalogue = G.DataSetting;
        // Imitates a restart: registrations are cleared while the folder with the saved profile
        // stays. The edited catalogue is registered again so that StartProfile does not build a
        // new one without the 17.
        G.ResetForTests();
        G.RegisterJsonService(new Vaskel.JsonService());
        G.RegisterDataSetting(catalogue);

        Assert.Equal(expected, StartProfile().StageService.GetLastLevelEnemy());
    }
}
