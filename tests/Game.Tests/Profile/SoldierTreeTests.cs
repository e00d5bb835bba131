/*
 * Checks how the soldier tree starts, how upgrades are paid for, and how a finished cell opens its
 * neighbour, by driving ProfileService.SoldierTree against the test catalogue. Each test calls
 * StartProfile, which registers the catalogue if needed and starts a service on the test's own
 * folder, then reads results from PlayerInfo and the tree's getters. The selected cell lives in
 * the statics UpgradeSoldier.CurrentRow and RowIndex, and saving depends on
 * EnemySpawner.StageIndex, so tests set these before acting. Expected numbers follow from a cell's
 * tier: row 0 is tier 2, row 1 is tier 0 and row 2 is tier 1.
 */
using System.Numerics;
using Newtonsoft.Json;
using Profile.Logic;
using UI.Scene;

namespace Game.Tests.Profile;

public class SoldierTreeTests : ProfileTestContext
{
    /// <summary>
    /// Only the swordman's tier 0 is marked unlocked in the catalogue, so (1, 0) is the one open
    /// cell. Row 2 is tier 1, which gives each of its four cells 100 * (1 + 1) = 200 health.
    /// </summary>
    [Fact]
    public void ANewTreeStartsFromTheConfiguredCellsWithTheFirstSwordmanInTheArmy()
    {
        ProfileService service = StartProfile();
        global::Profile.PlayerInfo info = service.PlayerInfo;

        Assert.Equal((1, 0), (info.Row, info.RowIndex));
        Assert.Equal([0, 1, 2], info.SoldierHealths!.Keys);
        Assert.Equal([200, 200, 200, 200], info.SoldierHealths[2]);
        Assert.Equal([true, false, false], info.UnlockStatus![1]);
        Assert.Equal([false, false, false], info.UnlockStatus[0]);
        Assert.Equal([false, false, false], info.StarStatus![2][3]);
        Assert.Equal([0, 0, 0, 0], info.NewestSoldierSprite);
        SoldierInfo unit = Assert.Single(info.SoldierInUse!);
        Assert.Equal(("swordman", "swordman", "s10", 3, 1, 100, 10), (unit.Id, unit.Tag, unit.Skin, unit.NumberOfUnit, unit.SpawnRate, unit.Health, unit.Damage));
        Assert.Equal((1.25f, 1f, 4f, 1f, 1f), (unit.Speed, unit.RangeAttack, unit.RangeDetect, unit.AttackTime, unit.ScaleRatio));
        Assert.Equal(new Dictionary<string, int> { ["swordman"] = 1 }, info.EnemyCaps);
        // -10000 and 10000 are starting extremes. The swordman's cap of 1 is already in EnemyCaps
        // here but has not moved them; the first upgrade does that.
        Assert.Equal((-10000, 10000, 0), (info.MaxCap, info.MinCap, info.EnemyLevelStage));
    }

    /// <summary>
    /// Follows one tier 0 cell through its three paid upgrades. Prices 10, 20 and 30 add up to 60,
    /// health grows 100 + 5 + 6 + 7 = 118 and damage 10 + 1 + 2 + 3 = 16.
    /// </summary>
    [Fact]
    public void ThreeUpgradesRaiseTheCellLightItsStarsAndUnlockItsNeighbourIntoTheArmy()
    {
        ProfileService service = StartProfile();
        ProfileService.SoldierTree tree = service.SoldierTreeService;
        // Caps are worked out from the selected cell, not from the arguments of Upgrade, so the
        // selection has to match the cell being upgraded.
        UpgradeSoldier.CurrentRow = 1;
        UpgradeSoldier.RowIndex = 0;

        Assert.True(tree.Upgrade(1, 0));
        // The tier 0 enemy levels are 2, 3 and 4. After one upgrade the cap is the entry at index
        // 1, which is 3.
        Assert.Equal((3, 3), (service.PlayerInfo.EnemyCaps!["swordman"], service.PlayerInfo.MaxCap));
        Assert.True(tree.Upgrade(1, 0));
        Assert.Equal(20 + 10, TestCatalogue.PlayerGold - (int)service.PlayerInfo.Gold);
        Assert.True(tree.Upgrade(1, 0));

        Assert.Equal(TestCatalogue.PlayerGold - 60, service.PlayerInfo.Gold);
        // The upgrade count is back at 0 after the third upgrade, so a finished cell is recognised
        // by its upgrade status and stars, not by its count.
        Assert.Equal((118, 16, 0), (tree.GetHP(1, 0), tree.GetDamage(1, 0), tree.GetUpgradeTime(1, 0)));
        Assert.Equal([true, true, true], service.PlayerInfo.StarStatus![1][0]);
        Assert.True(tree.GetUpgradeStatus(1, 0));
        Assert.False(tree.GetUpgradeButtonStatus(1, 0));
        Assert.True(tree.GetIsUnlock(1, 1) && tree.GetUpgradeButtonStatus(1, 1));
        // The selection has moved to the newly opened (1, 1). The expected maxima are twice that
        // spearman's base values of 100 and 10.
        Assert.Equal((1, 1, 1, 1, 200, 20), (service.PlayerInfo.Row, service.PlayerInfo.RowIndex, UpgradeSoldier.CurrentRow, UpgradeSoldier.RowIndex, UpgradeSoldier.MaxHealth, UpgradeSoldier.MaxDamage));
        Assert.Equal(["swordman", "spearman"], tree.GetSoldierInUse().Select(u => u.Id));
        // The swordman stays at the last enemy level of its tier, 4, while the spearman enters at
        // the first, 2. With two caps present, MaxCap and MinCap are their largest and smallest.
        Assert.Equal(new Dictionary<string, int> { ["swordman"] = 4, ["spearman"] = 2 }, service.PlayerInfo.EnemyCaps);
        Assert.Equal((4, 2), (service.PlayerInfo.MaxCap, service.PlayerInfo.MinCap));
        Assert.Equal(30, service.GameConfigInfoService.GetCurrentUpgradeSoldierCost("swordman"));
        Assert.Equal(10, service.GameConfigInfoService.GetCurrentUpgradeSoldierCost("spearman"));
    }

    /// <summary>
    /// Covers both sides of the price limit: 9 gold is refused for a price of 10, and exactly 10 is
    /// accepted and leaves 0.
    /// </summary>
    [Fact]
    public void AnUpgradeTheGoldDoesNotCoverIsRefusedAndChangesNothing()
    {
        ProfileService service = StartProfile();
        UpgradeSoldier.CurrentRow = 1;
        UpgradeSoldier.RowIndex = 0;
        // Stage index 5 is high enough for upgrades to be saved, so the zero writes counted below
        // come from the refusal and not from an early stage.
        EnemySpawner.StageIndex = 5;
        service.GameConfigInfoService.SpentGold(TestCatalogue.PlayerGold - 9);
        // Comparing the whole serialized profile catches a change in any serialized member, not
        // just in gold.
        string before = JsonConvert.SerializeObject(service.PlayerInfo);

        int written = SavesDuring(() => Assert.False(service.SoldierTreeService.Upgrade(1, 0)));

        Assert.Equal(0, written);
        Assert.Equal(before, JsonConvert.SerializeObject(service.PlayerInfo));

        service.GameConfigInfoService.AddGold(1);
        Assert.Equal(1, SavesDuring(() => Assert.True(service.SoldierTreeService.Upgrade(1, 0))));
        Assert.Equal(0f, service.PlayerInfo.Gold);
    }

    [Theory]
    [InlineData(2, 0)]
    [InlineData(3, 1)]
    public void AnUpgradeIsSavedFromStageIndexThree(int stageIndex, int saves)
    {
        ProfileService service = StartProfile();
        UpgradeSoldier.CurrentRow = 1;
        EnemySpawner.StageIndex = stageIndex;

        Assert.Equal(saves, SavesDuring(() => service.SoldierTreeService.Upgrade(1, 0)));
    }

    /// <summary>
    /// The catalogue gives (1, 2) the direction "up", yet finishing this cell opens nothing,
    /// because the end of a row is treated differently. Only the third upgrade is measured for
    /// saves.
    /// </summary>
    [Fact]
    public void TheThirdUpgradeOfARowsLastCellUnlocksNothingAndDoesNotSave()
    {
        ProfileService service = StartProfile();
        ProfileService.SoldierTree tree = service.SoldierTreeService;
        UpgradeSoldier.CurrentRow = 1;
        UpgradeSoldier.RowIndex = 2;
        EnemySpawner.StageIndex = 5;
        tree.Upgrade(1, 2);
        tree.Upgrade(1, 2);
        string unlockedBefore = JsonConvert.SerializeObject(service.PlayerInfo.UnlockStatus);

        int written = SavesDuring(() => tree.Upgrade(1, 2));

        Assert.Equal(0, written);
        Assert.True(tree.GetUpgradeStatus(1, 2));
        Assert.False(tree.GetUpgradeButtonStatus(1, 2));
        Assert.Equal(0, tree.GetUpgradeTime(1, 2));
        Assert.Equal(unlockedBefore, JsonConvert.SerializeObject(service.PlayerInfo.UnlockStatus));
        Assert.Equal(0, service.GameConfigInfoService.GetCurrentUpgradeSoldierCost("javelin"));
        Assert.Single(tree.GetSoldierInUse());
    }

    /// <summary>
    /// Rows differ in length, so a move up from row 2 shifts the index: 3 becomes 2, 2 becomes 1,
    /// and 0 stays 0. Moves right add one to the index, moves down keep it, and an unknown
    /// direction leaves the target at the starting cell.
    /// </summary>
    [Theory]
    [InlineData(2, 3, "up", 1, 2)]
    [InlineData(2, 0, "up", 1, 0)]
    [InlineData(2, 2, "up", 1, 1)]
    [InlineData(0, 1, "right", 0, 2)]
    [InlineData(1, 1, "down", 2, 1)]
    [InlineData(0, 0, "down", 1, 0)]
    [InlineData(1, 2, "sideways", 1, 2)]
    public void UnlockingFindsTheNeighbourByDirection(int row, int index, string direction, int targetRow, int targetIndex)
    {
        ProfileService service = StartProfile();
        ProfileService.SoldierTree tree = service.SoldierTreeService;
        FillArmy(service);

        tree.Unlocking(row, index, direction);

        Assert.True(tree.GetIsUnlock(targetRow, targetIndex));
        Assert.True(tree.GetUpgradeButtonStatus(targetRow, targetIndex));
        Assert.Equal((targetRow, targetIndex), (service.PlayerInfo.Row, service.PlayerInfo.RowIndex));
        Assert.Equal((targetRow, targetIndex), (UpgradeSoldier.CurrentRow, UpgradeSoldier.RowIndex));
    }

    /// <summary>
    /// Opening (0, 0), a tier 2 swordman, updates the existing unit object in place, so references
    /// held elsewhere stay valid.
    /// </summary>
    [Fact]
    public void ANewerCellOfAKindInTheArmyReplacesThatKindsUnit()
    {
        ProfileService service = StartProfile();
        ProfileService.SoldierTree tree = service.SoldierTreeService;
        SoldierInfo unit = tree.GetSoldierInUse()[0];
        // A speed found nowhere in the catalogue shows that the replacement leaves Speed alone
        // while it rewrites count, spawn rate, health, damage and skin.
        unit.Speed = 7f;

        tree.Unlocking(1, 0, "up");

        Assert.Same(unit, Assert.Single(tree.GetSoldierInUse()));
        Assert.Equal((5, 3, 300, 30, "s02", 7f), (unit.NumberOfUnit, unit.SpawnRate, unit.Health, unit.Damage, unit.Skin, unit.Speed));
        Assert.Equal([1, 0, 0, 0], tree.GetNewestSoldierSprite());
        Assert.Equal(4, service.PlayerInfo.EnemyCaps!["swordman"]);
        Assert.Equal(210, service.GameConfigInfoService.GetCurrentUpgradeSoldierCost("swordman"));
        Assert.Equal((600, 60), (UpgradeSoldier.MaxHealth, UpgradeSoldier.MaxDamage));
    }

    /// <summary>
    /// Prices are 10 * (times + 1) + 100 * tier, so (2, 0) after one upgrade costs 20 + 100 = 120.
    /// A count of 3 lies past the three prices: it repeats the last one, such as 130 for (2, 1),
    /// but gives 0 in a row's last cell.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0, 10)]
    [InlineData(2, 0, 1, 120)]
    [InlineData(0, 1, 0, 210)]
    [InlineData(1, 0, 3, 30)]
    [InlineData(2, 1, 3, 130)]
    [InlineData(1, 2, 3, 0)]
    [InlineData(2, 3, 3, 0)]
    public void UpgradePricesFollowTheCellsTierAndTheFourthIsFreeOnlyAtARowsEnd(int row, int index, int times, int cost)
    {
        Assert.Equal(cost, StartProfile().SoldierTreeService.GetCostUpgrade(row, index, times));
    }

    [Fact]
    public void CellLookupsReadTheCellsTierAndFailOutsideTheTree()
    {
        ProfileService.SoldierTree tree = StartProfile().SoldierTreeService;

        Assert.Equal(3, tree.GetTotalRow());
        Assert.Equal([3, 3, 4], Enumerable.Range(0, 3).Select(tree.GetTotalColumn));
        Assert.Equal(["swordman", "spearman", "javelin", "cavalry"], tree.GetIdList(2));
        Assert.Equal([2, 2, 2], tree.GetLevelList(0));
        Assert.Equal(("spearman III", "s2", "w2", "c21"), (tree.GetTitle(0, 1), tree.GetStrength(0, 1), tree.GetWeakness(0, 1), tree.GetSkin(2, 3)));
        Assert.Equal(["right", "down"], tree.ListUnlockDirections(1, 1));
        Assert.Equal((5, 3, 4), (tree.GetNumberOfUnit(0, 0), tree.GetSpawnRate(0, 0), tree.GetNumberOfUnit(2, 2)));
        // Speed and both ranges come from the first array entry for each tier; the 9s in the
        // catalogue would show up if the tier were used as index.
        Assert.All(new[] { (0, 0), (1, 0), (2, 0) }, c => Assert.Equal((1.25f, 1f, 4f), (tree.GetSpeed(c.Item1, c.Item2), tree.GetRangeAttack(c.Item1, c.Item2), tree.GetRangeDetect(c.Item1, c.Item2))));
        // Tier 2 points past these two-entry arrays, so the last entry, 0.8 or 1.2, is used.
        Assert.Equal((0.8f, 1.2f), (tree.GetAttackTime(0, 0), tree.GetScaleRatio(0, 0)));
        Assert.Equal((6, 3, 5), (tree.GetHPUpgrade(2, 0, 1), tree.GetDamageUpgrade(2, 0, 2), tree.GetLevelEnemiesUpgrade(2, 0, 2)));
        Assert.Equal(2, ProfileService.SoldierTree.ConvertIDToInt("javelin"));
        Assert.Equal("cavalry", ProfileService.SoldierTree.ConvertIntToID(3));

        Assert.Throws<ArgumentOutOfRangeException>(() => tree.GetIDAt(3, 0));
        Assert.Throws<ArgumentOutOfRangeException>(() => tree.GetIDAt(1, 3));
        Assert.Throws<ArgumentOutOfRangeException>(() => tree.GetHP(0, 3));
        // Health is kept in a dictionary keyed by row, so a missing row raises a different
        // exception from a missing column.
        Assert.Throws<KeyNotFoundException>(() => tree.GetHP(3, 0));
        Assert.Throws<ArgumentOutOfRangeException>(() => tree.GetHPUpgrade(1, 0, 3));
        Assert.Throws<NotImplementedException>(() => ProfileService.SoldierTree.ConvertIDToInt("archer"));
        Assert.Throws<NotImplementedException>(() => ProfileService.SoldierTree.ConvertIntToID(4));
    }

    [Fact]
    public void UnitSpecialAndCustomSoldierStats()
    {
        ProfileService.SoldierTree tree = StartProfile().SoldierTreeService;

        Assert.Equal((1.25f, 1f, 4f, 1f, 1f), (tree.GetUnitSpeed("cavalry"), tree.GetUnitRangeAttack("cavalry"), tree.GetUnitRangeDetect("cavalry"), tree.GetUnitAttackTime("cavalry"), tree.GetUnitScaleRatio("cavalry")));
        Assert.Equal(new Vector3(0.5f, 0.6f, 0.7f), tree.GetUnitScaleSize("spearman"));
        // Indexes outside the array are held to its ends: 9 gives the last skin, 5 the last speed
        // and -1 the first speed.
        Assert.Equal((4, 2f, 1f), (tree.GetSpecialSolderSkin("special_a", 9), tree.GetSpecialSoldierSpeed("special_b", 5), tree.GetSpecialSoldierSpeed("special_b", -1)));
        Assert.Equal((4f, 1f, 1f, 1f), (tree.GetSpecialSoldierRangeDetect("special_a", 3), tree.GetSpecialSoldierRangeAttack("special_a", 3), tree.GetSpecialSoldierAttackTime("special_a", 3), tree.GetSpecialSoldierScaleRatios("special_a", 3)));
        Assert.Equal(["special_a", "special_b"], tree.GetSpecialSoldierIds());
        Assert.Equal((500, 40, 2, 1.5f, 4f, 1f, 1f, 1f), (tree.GetCustomSoldierHP(), tree.GetCustomSoldierDamage(), tree.GetCustomSoldierSpawnRate(), tree.GetCustomSoldierSpeed(),
            tree.GetCustomSoldierRangeDetect(), tree.GetCustomSoldierRangeAttack(), tree.GetCustomSoldierAttackTime(), tree.GetCustomSoldierScaleRatio()));
        Assert.Equal(Vector3.One, tree.GetCustomSoldierScaleSize());
        Assert.Throws<KeyNotFoundException>(() => tree.GetUnitSpeed("paladin"));
    }

    /// <summary>
    /// The two counts sit in different rows, so a reset limited to one row would be noticed.
    /// </summary>
    [Fact]
    public void ResettingUpgradeTimesClearsEveryCell()
    {
        ProfileService service = StartProfile();
        ProfileService.SoldierTree tree = service.SoldierTreeService;
        tree.SetUpgradeTime(0, 2, 2);
        tree.SetUpgradeTime(2, 3, 1);

        tree.ResetUpgradeTime();

        Assert.All(service.PlayerInfo.UpgradeTimes!.Values, times => Assert.All(times, t => Assert.Equal(0, t)));
    }

    /// <summary>One unit of each kind, so unlocking any cell replaces rather than adds.</summary>
    private static void FillArmy(ProfileService service)
    {
        ProfileService.SoldierTree tree = service.SoldierTreeService;
        // The new profile already has the swordman, so indexes 1 to 3 of row 2, the only row with
        // all four kinds, complete the set. This needs GetSoldierInUse to hand out the live list.
        for (int index = 1; index < 4; index++)
        {
            tree.GetSoldierInUse().Add(tree.CreateSoldierInfo(2, index));
        }
    }
}
