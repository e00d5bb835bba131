/*
 * Exercises guardian upgrades, the three skill families (general, C, and base or army) and the
 * consumable skill settings of the profile services. Purchase tests wrap the call in SavesDuring
 * to count profile writes, then check the level, the currency spent and the stored price or stats.
 * Lookup tests fix which indexes clamp to the nearest configured value and which throw, a
 * difference callers rely on. Expected numbers come from the test catalogue and the starting
 * balances of a fresh profile.
 */
using System.Numerics;
using Profile.Logic;

namespace Game.Tests.Profile;

public class GuardianAndSkillTests : ProfileTestContext
{
    [Fact]
    public void AGuardianLevelCostsTheCurrentLevelsGemsStoresTheNewStatsAndSaves()
    {
        ProfileService service = StartProfile();
        ProfileService.GuardianService guardians = service.GuardianProfileService;
        int redraws = 0;
        service.GameConfigInfoService.GemCounterChanged = () => redraws++;

        Assert.Equal(1, SavesDuring(() => Assert.True(guardians.UpgradeGuardian(1))));

        Assert.Equal(1, guardians.GetGuardianLevel(1));
        Assert.Equal(TestCatalogue.PlayerGem - 5, service.PlayerInfo.Gem);
        // Only slot 1 changes, in both lists: health goes from 100 to 150 and damage from 10 to
        // 25. The stats are stored in the profile, not just derived from the level.
        Assert.Equal([100, 150, 100], service.PlayerInfo.GuardianHPs);
        Assert.Equal([10, 25, 10], service.PlayerInfo.GuardianDamages);
        Assert.Equal(1, redraws);
        // Reads the level back from the file on disk, so the save must have happened after the
        // level was raised and not before.
        Assert.Equal(1, Newtonsoft.Json.Linq.JObject.Parse(ReadProfileText())["PlayerInfo"]!["GuardianLevels"]![1]!.ToObject<int>());
    }

    [Fact]
    public void AnUpgradePastTheLastConfiguredLevelIsRefusedWithoutSpendingGems()
    {
        ProfileService service = StartProfile();
        ProfileService.GuardianService guardians = service.GuardianProfileService;
        Assert.True(guardians.UpgradeGuardian(0));
        Assert.True(guardians.UpgradeGuardian(0));
        // Taken after the two successful upgrades, so that the refused third one can be compared
        // with an exact balance.
        int gems = service.PlayerInfo.Gem;

        // The refusal is asserted inside the counted action, which lets one call prove both the
        // false result and the absence of a write.
        int written = SavesDuring(() => Assert.False(guardians.UpgradeGuardian(0)));

        Assert.Equal(0, written);
        Assert.Equal(2, guardians.GetGuardianLevel(0));
        Assert.Equal(gems, service.PlayerInfo.Gem);
        Assert.Equal(200, service.PlayerInfo.GuardianHPs![0]);

        // Costs were 5 then the clamped last price 10.
        Assert.Equal(TestCatalogue.PlayerGem - 15, gems);
    }

    [Fact]
    public void GuardianLookupsClampWhereTheyMayAndFailWhereTheyMustNot()
    {
        ProfileService.GuardianService guardians = StartProfile().GuardianProfileService;

        // Out-of-range levels clamp here. The skin for level -1 is that of level 0, namely 1, and
        // the added 1 only shifts it to 2 in the tuple.
        Assert.Equal((10, 3, 2), (guardians.GetGemCost(0, 7), guardians.GetNumberOfUnit(0, 7), guardians.GetSkin(0, -1) + 1));
        // The total is a top value and not a sum: 200 is the health guardian 0 reaches at level 2,
        // while adding up its levels from 100 would exceed that.
        Assert.Equal((200, 25), (guardians.GetTotalHealth(0), guardians.GetTotalDamage(0)));
        Assert.Equal("viking title", guardians.GetTitle(9));
        Assert.Equal(("mage strength", "swordman"), (guardians.GetStrength(1), guardians.GetSoldierType(1)));
        Assert.Equal((2f, 5f, 1.5f, 1.2f, 1f), (guardians.GetSpeed(0), guardians.GetRangeDetect(0), guardians.GetRangeAttack(0), guardians.GetAttackTime(0), guardians.GetScaleRatio(0)));
        Assert.Equal(Vector3.One, guardians.GetScaleSize(2));
        Assert.Equal((0.25f, 8f, 3f), (guardians.GetGuardianSkillProb(0), guardians.GetGuardianCooldown(0), guardians.GetGuardianSkillDuration(0)));
        Assert.Equal((1.5f, 0.2f, 1.3f, 0.1f), (guardians.GetMageDamageCauseRatio(), guardians.GetMageBurnRatio(), guardians.GetVikingAttackSpeedRatio(), guardians.GetVikingLifeStealRatio()));
        // Health and damage do not clamp, unlike the gem cost: level 3 is one past the last level,
        // and -1 is below the first. Guardian 3 is likewise past the last guardian.
        Assert.Throws<ArgumentOutOfRangeException>(() => guardians.GetHealth(0, 3));
        Assert.Throws<ArgumentOutOfRangeException>(() => guardians.GetDamage(0, -1));
        Assert.Throws<ArgumentOutOfRangeException>(() => guardians.GetGuardianLevel(3));
    }

    [Theory]
    [InlineData(3, 0)]
    [InlineData(4, 1)]
    public void AGeneralSkillBuyRecordsThePriceItPaidAndSavesFromStageIndexFour(int stageIndex, int saves)
    {
        ProfileService service = StartProfile();
        ProfileService.SkillInfo skills = service.SkillInfoService;
        EnemySpawner.StageIndex = stageIndex;
        // Two direct level-ups bring skill 2 to level 2 before the counted buy, which is then made
        // with that current level.
        skills.SkillLevelUp(2);
        skills.SkillLevelUp(2);

        int written = SavesDuring(() => skills.UpgradeSkill(2, 2));

        Assert.Equal(saves, written);
        Assert.Equal(3, skills.GetSkillLevel(2));
        // The stored cost is the 5 just paid. Castle parts, and base and army skills, store the
        // price of the new level instead.
        Assert.Equal(5, service.GameConfigInfoService.GetCurrentUpgradeSkillCost(2));
        // The profile starts with 3 skill points, so paying 5 leaves -2.
        Assert.Equal(3 - 5, service.GameConfigInfoService.GetSkillPoint());
    }

    [Fact]
    public void ACSkillBuySpendsGemsAndSaves()
    {
        ProfileService service = StartProfile();

        // This one buy writes the profile twice, whereas a base or army buy writes once.
        Assert.Equal(2, SavesDuring(() => service.SkillInfoService.UpgradeCSkill(1, 1)));

        Assert.Equal([0, 1, 0], service.SkillInfoService.GetCSkillLevels());
        Assert.Equal(TestCatalogue.PlayerGem - 21, service.PlayerInfo.Gem);
    }

    [Fact]
    public void ALevelUpOfACSkillMissingFromAShortStoredListGrowsTheList()
    {
        ProfileService service = StartProfile();
        // Simulates a stored list with two entries where skill 2 needs a third. The level-up has
        // to create the missing slot and raise it to 1 without disturbing the others.
        service.PlayerInfo.CSkillLevels = [2, 1];

        service.SkillInfoService.CSkillLevelUp(2);

        Assert.Equal([2, 1, 1], service.SkillInfoService.GetCSkillLevels());
    }

    /// <summary>
    /// A null expectation means the callback must not run. In the first row base skill 4 goes from
    /// level 1 to 2, and 1000 stored health raised by 20 % gives 1200; skill 3, or skill 4 of type
    /// 1, reports nothing.
    /// </summary>
    [Theory]
    [InlineData(0, 4, 1200)]
    [InlineData(0, 3, null)]
    [InlineData(1, 4, null)]
    public void OnlyABuyOfBaseSkillFourTellsTheCastleItsNewMaximumHealth(int type, int skill, int? expected)
    {
        ProfileService service = StartProfile();
        int? shown = null;
        service.SkillInfoService.CastleMaxHealthChanged = h => shown = h;
        int level = service.SkillInfoService.GetBaseArmyLevel(type, skill);

        Assert.Equal(1, SavesDuring(() => service.SkillInfoService.UpgradeBaseArmy(type, skill, level)));

        Assert.Equal(expected, shown);
        Assert.Equal(level + 1, service.SkillInfoService.GetBaseArmyLevel(type, skill));
        // Prices in the test catalogue follow 1 + skill + level. Base skill 4 at level 1 costs 6,
        // which takes the 3 points to -3, and the stored price becomes 7 for level 2.
        Assert.Equal(3 - (1 + skill + level), service.GameConfigInfoService.GetSkillPoint());
        List<int> prices = type == 0 ? service.PlayerInfo.CurrentBaseCost! : service.PlayerInfo.CurrentArmyCost!;
        Assert.Equal(1 + skill + level + 1, prices[skill]);
    }

    [Fact]
    public void SkillReadersClampWhereTheyMayAndFailWhereTheyMustNot()
    {
        ProfileService.SkillInfo skills = StartProfile().SkillInfoService;

        Assert.Equal((0.4f, 4f), (skills.GetDamageSkillUpgrade(7, 9), skills.GetCooldownSkillUpgrade(-2, 99)));
        Assert.Equal((4, 4, 5), (skills.GetTotalUpgradeRequired(0), skills.GetRequiredLevel(0, 99), skills.GetXPRequiredSkill(1, 9)));
        // The same price rule after clamping: skill 12 becomes 7 and level 5 becomes 2, so 1 + 7 +
        // 2 = 10. For the percentage, skill -1 becomes 0 and level 8 becomes the last level.
        Assert.Equal((3 + 7, 20f, 3), (skills.GetXPRequired(1, 12, 5), skills.GetPercentUpgrade(0, -1, 8), skills.GetTotalLevelUpgrade(1, 99)));
        Assert.Equal((5, 22, 2), (skills.GetCSkillRequiredLv(9, 9), skills.GetGemRequired(2, 9), skills.GetTotalCSkillUpgradeRequired(-1)));
        Assert.Equal(("base 3", 1), (skills.GetTitleBaseArmy(0, 3), skills.GetBaseArmyLevel(0, 4)));
        // A skill index with no stored level reads as 0 instead of throwing.
        Assert.Equal(0, skills.GetSkillLevel(9));
        Assert.Throws<ArgumentOutOfRangeException>(() => skills.GetTotalUpgradeRequired(3));
        Assert.Throws<ArgumentOutOfRangeException>(() => skills.GetRequiredLevel(-1, 0));
        Assert.Throws<ArgumentOutOfRangeException>(() => skills.GetXPRequired(2, 0, 0));
        // Stored levels do not clamp: there are eight skills, 0 to 7, so 8 throws here although
        // GetXPRequired accepted 12. A type other than 0 or 1 throws as well.
        Assert.Throws<ArgumentOutOfRangeException>(() => skills.GetBaseArmyLevel(0, 8));
        Assert.Throws<KeyNotFoundException>(() => skills.GetBaseArmyLevels(2));
        Assert.Throws<ArgumentOutOfRangeException>(() => skills.GetTitleBaseArmy(1, 8));
    }

    [Fact]
    public void ConsumableSkillValuesComeFromTheConfiguration()
    {
        ProfileService.ConsumableSkillService consumable = StartProfile().ConsumableSkillServices;

        Assert.Equal((10, 4f), (consumable.NumberOfTroop, consumable.FreezeTime));
        Assert.Equal([0.3f, 0.1f], consumable.DamageRatios);
        Assert.Equal([10f, 20f, 30f], consumable.CooldownTimes);
        Assert.Equal([4, 6, 9], consumable.StageRequireds);
    }
}
