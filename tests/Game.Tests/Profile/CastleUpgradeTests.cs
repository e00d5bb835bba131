/*
 * Covers buying castle parts and damage upgrades through the profile services, and what each
 * purchase does to gold, stored prices, health, cooldowns and the save file. Tests start a profile
 * from the shared test catalogue, call a service, then read the result back from PlayerInfo or the
 * service's getters. EnemySpawner.StageIndex is shared static state that decides whether a castle
 * purchase costs gold and is saved, so tests that depend on it set it before buying.
 */
using Profile.Logic;

namespace Game.Tests.Profile;

public class CastleUpgradeTests : ProfileTestContext
{
    [Theory]
    [InlineData("wall", 0, 100, 200)]
    [InlineData("archer", 2, 30, 40)]
    [InlineData("tower", 0, 30, 40)]
    [InlineData("catapult", 0, 50, 60)]
    public void APurchaseTakesThePriceOfTheCurrentLevelAndStoresTheNextPrice(string type, int startLevel, int price, int nextPrice)
    {
        ProfileService service = StartProfile();
        ProfileService.CastleUpgradeService castle = service.CastleUpgrade;
        // A stage index past the free first stage, so that the price is really deducted.
        EnemySpawner.StageIndex = 5;
        Assert.Equal(startLevel, castle.GetCurrentLevel(type));

        castle.Upgrade(type);

        Assert.Equal(startLevel + 1, castle.GetCurrentLevel(type));
        Assert.Equal(TestCatalogue.PlayerGold - price, service.PlayerInfo.Gold);
        // The stored price has already moved on to the new level: the archer row pays 30 at level
        // 2 and then shows 40 for level 3.
        Assert.Equal(nextPrice, service.GameConfigInfoService.GetCurrentUpgradeCastleCost(type));
    }

    /// <summary>
    /// Charging and saving start at different points: index 0 is free and unsaved, index 1 costs 30
    /// but is still unsaved, and index 2 costs 30 and writes once.
    /// </summary>
    [Theory]
    [InlineData(0, 0f, 0)]
    [InlineData(1, 30f, 0)]
    [InlineData(2, 30f, 1)]
    public void TheFirstStageBuysFreeAndSavingStartsAtTheThirdStage(int stageIndex, float paid, int saves)
    {
        ProfileService service = StartProfile();
        EnemySpawner.StageIndex = stageIndex;

        int written = SavesDuring(() => service.CastleUpgrade.Upgrade("tower"));

        Assert.Equal(saves, written);
        Assert.Equal(TestCatalogue.PlayerGold - paid, service.PlayerInfo.Gold);
    }

    [Fact]
    public void TowerPurchasesTakeTheLeftLevelsValueAndCatapultPurchasesTheEnteredOnes()
    {
        ProfileService service = StartProfile();
        ProfileService.CastleUpgradeService castle = service.CastleUpgrade;

        castle.Upgrade("tower");
        castle.Upgrade("tower");
        castle.Upgrade("catapult");
        castle.Upgrade("catapult");

        // Tower cooldowns 1, 2, 3 (levels 0 and 1 left); catapult 0.5, 1, 2 (levels 1 and 2 entered).
        Assert.Equal([20f, 27f, 37f], service.PlayerInfo.CooldownTimes);
    }

    [Fact]
    public void AWallPurchaseAddsTheLevelsHealthToTheStoredHealthRaisedByTheBaseUpgrade()
    {
        ProfileService service = StartProfile();
        int shown = 0;
        service.CastleUpgrade.WallHealthChanged = h => shown = h;

        // Base skill 4 starts at level 1 (10 %); wall level 0 adds 200 to 1000 stored health.
        service.CastleUpgrade.Upgrade("wall");

        // The percentage applies to the stored health before the level's amount is added: 1000 *
        // 1.1 + 200 = 1300. Raising the sum instead would give 1320.
        Assert.Equal(1300f, service.PlayerInfo.Health);
        Assert.Equal(1300, shown);
        service.CastleUpgrade.AddHealth(7);
        // The 7 selects a level's amount, here 400, and is not itself added. The 10 % is applied
        // again to the 1300 already stored, giving 1830.
        Assert.Equal(400 + (1300f * 1.1f), service.PlayerInfo.Health);
    }

    [Fact]
    public void LookupsClampAndUnknownTypesFail()
    {
        ProfileService.CastleUpgradeService castle = StartProfile().CastleUpgrade;

        // Indexes outside the table use the nearest end, so level 50 reads the last wall price and
        // level -1 the first archer price.
        Assert.Equal(300, castle.GetCostUpgrade("wall", 50));
        Assert.Equal(10, castle.GetCostUpgrade("archer", -1));
        Assert.Equal(2f, castle.GetCooldownUpgrade("catapult", 9));
        Assert.Equal(3, castle.GetDefenseUnitRank("tower", 99));
        Assert.Equal(4, castle.GetTotalRank("tower"));
        Assert.Equal(2, ProfileService.CastleUpgradeService.ConvertStrIntoInt("tower"));
        Assert.Equal("catapult", ProfileService.CastleUpgradeService.ConvertIntIntoStr(3));
        Assert.Throws<NotImplementedException>(() => ProfileService.CastleUpgradeService.ConvertStrIntoInt("moat"));
        Assert.Throws<NotImplementedException>(() => ProfileService.CastleUpgradeService.ConvertIntIntoStr(4));
        Assert.Throws<NotImplementedException>(() => castle.Upgrade("moat"));
        // The wall is a known type without cooldowns, hence a different exception from the one for
        // "moat". Assert.Throws accepts only the exact type, so a derived exception would fail
        // here.
        Assert.Throws<ArgumentException>(() => castle.GetCooldownUpgrade("wall", 0));
    }

    [Fact]
    public void WallUnitsAndFlagsAreKeptPerKind()
    {
        ProfileService service = StartProfile();
        ProfileService.CastleUpgradeService castle = service.CastleUpgrade;

        castle.AddDefenseUnitInfo("tower", 2);
        castle.SetDefenseUnitInfo("archer", 1, 3);
        castle.SetCurrentArcherAndTowerSpawnIndex("tower", 1);
        castle.AddActiveTower();
        castle.AddNewCatapult();
        castle.SetActiveBowSkillStatus(true);
        castle.SetCatapultAvailableStatus(true);

        // Adding appends to the list of its kind, while setting replaces an existing slot: archer
        // slot 1 becomes 3 and the tower list holds just the added 2.
        Assert.Equal([0, 3], castle.GetDefenseUnitInfo("archer"));
        Assert.Equal([2], castle.GetDefenseUnitInfo("tower"));
        Assert.Equal((1, 1, 1), (castle.GetCurrentArcherAndTowerSpawnIndex("tower"), castle.GetNumberOfActiveTower(), castle.GetTotalCatapult()));
        Assert.True(castle.GetActiveBowSkillStatus() && castle.GetCatapultAvailableStatus());
        Assert.False(castle.GetTowerAvailableStatus());
        // The tower list has one entry, so index 1 is out of range; setting does not grow the
        // list.
        Assert.Throws<ArgumentOutOfRangeException>(() => castle.SetDefenseUnitInfo("tower", 1, 0));
    }

    [Fact]
    public void DamageUpgradesCostGoldSaveAndSurviveARestartPerKindAndMode()
    {
        ProfileService service = StartProfile();
        ProfileService.UpgradeDamageService damage = service.UpgradeDmgService;

        Assert.Equal(1, SavesDuring(() => damage.Upgrade("tower", 1)));
        damage.Upgrade("tower", 1);

        // Two purchases in mode 1 cost 8 at level 0 and 9 at level 1. The level tuple below shows
        // that mode 0 and the catapult are untouched.
        Assert.Equal(TestCatalogue.PlayerGold - 8 - 9, service.PlayerInfo.Gold);
        Assert.Equal((0, 2, 0, 0), (damage.GetCurrentLevel("tower", 0), damage.GetCurrentLevel("tower", 1), damage.GetCurrentLevel("catapult", 0), damage.GetCurrentLevel("catapult", 1)));
        // Levels past the end clamp: level 7 still costs 9. The next line passes a mode of 7 for
        // the catapult and also gets a value, whereas an unknown kind throws.
        Assert.Equal((9, 5, 3), (damage.GetCost("tower", 1, 7), damage.GetDamage("tower", 1, 2), damage.GetDamage("tower", 0, 9)));
        Assert.Equal(15, damage.GetDamage("catapult", 7, 1));
        Assert.Throws<KeyNotFoundException>(() => damage.GetCurrentLevel("wall", 0));

        // Kept in a local because the globals are reset next. The JSON service and catalogue must
        // be registered again before a new profile starts, and the level 2 read afterwards can
        // then only come from the saved profile.
        global::Data.DataSetting catalogue = global::Core.G.DataSetting;
        global::Core.G.ResetForTests();
        global::Core.G.RegisterJsonService(new Vaskel.JsonService());
        global::Core.G.RegisterDataSetting(catalogue);
        ProfileService restarted = StartProfile();
        Assert.Equal(2, restarted.UpgradeDmgService.GetCurrentLevel("tower", 1));
        Assert.Equal(0, restarted.UpgradeDmgService.GetCurrentLevel("catapult", 1));
    }
}
