/*
 * Checks the gold that builds up while the player is away: the bare formula, the amount and button
 * label worked out from a profile, the text for the amount, and the service that stores the claim
 * time and upgrade level. The profile overload takes the current time as an argument, so tests
 * move time by adding minutes to the claim time.
 */
using Profile.Logic;
using UI.Scene;

namespace Game.Tests.Profile;

public class IdleGoldTests : ProfileTestContext
{
    /// <summary>
    /// The rows fit reward * bonus * (1 + percent) * hours * 18, with hours capped at 6. The last
    /// one is 12 * 1.5 * 1.25 * 1.5 * 18 = 607.5.
    /// </summary>
    [Theory]
    [InlineData(10, 1f, 0f, 30, 90f)]
    [InlineData(10, 1f, 0f, 0, 0f)]
    [InlineData(10, 1f, 0f, 360, 1080f)]
    [InlineData(10, 1f, 0f, 361, 1080f)]
    [InlineData(10, 1f, 0f, 100000, 1080f)]
    [InlineData(12, 1.5f, 0.25f, 90, 607.5f)]
    public void TheAccrualFormulaCountsHoursUpToSix(int reward, float winBonus, float percent, int minutes, float expected)
    {
        Assert.Equal(expected, IdleGoldScript.GetIdleGoldReceive(reward, winBonus, percent, minutes), 3);
    }

    /// <summary>
    /// Only whole minutes count, so 30.9 gives the same 135 as 30 minutes would. The label turns to
    /// "Max" after 360 minutes, not at 360, although the amount stops growing there. A current time
    /// before the claim time yields 0.
    /// </summary>
    [Theory]
    [InlineData(30.9, 0, 135f, "Claim")]
    [InlineData(360, 0, 1620f, "Claim")]
    [InlineData(361, 0, 1620f, "Max")]
    [InlineData(30, 1, 168.75f, "Claim")]
    [InlineData(30, 5, 202.5f, "Claim")]
    [InlineData(-0.5, 0, 0f, "Claim")]
    [InlineData(-600, 2, 0f, "Claim")]
    public void TheHouseAccruesFromTheClaimTimeAndNeverBelowZero(double minutesSinceClaim, int idleLevel, float expected, string label)
    {
        Catalogue.Texts["_enemies"] = [TestCatalogue.Enemy("enemy_sword", 6), TestCatalogue.Enemy("enemy_boss", 4), TestCatalogue.Enemy("swordman", 3)];
        ProfileService service = StartProfile();
        for (int i = 0; i < idleLevel; i++)
        {
            // Five level-ups go past the three configured percentages, so that row uses the last:
            // 135 * 1.5 = 202.5.
            service.GameConfigInfoService.LevelUpIdleGoldLevel();
        }

        // Swordman level 0 pays 10, the victory bonus is 1.5, percents are 0, 0.25, 0.5 (clamped past the end).
        float amount = IdleGoldScript.GetIdleGoldReceive(service, Start.AddMinutes(minutesSinceClaim), out string claimLabel);

        Assert.Equal(expected, amount, 3);
        Assert.Equal(label, claimLabel);
    }

    /// <summary>
    /// Halves round to the even neighbour, hence 2.5 gives 2 and 3.5 gives 4. The K form begins
    /// above 10000, not at it, and keeps at most two decimals: 12.3456 becomes 12.35K.
    /// </summary>
    [Theory]
    [InlineData(0f, "0")]
    [InlineData(90f, "90")]
    [InlineData(2.5f, "2")]
    [InlineData(3.5f, "4")]
    [InlineData(10000f, "10000")]
    [InlineData(10001f, "10K")]
    [InlineData(12345.6f, "12.35K")]
    [InlineData(250000f, "250K")]
    public void TheAmountTextShowsThousandsAboveTenThousand(float amount, string text)
    {
        Assert.Equal(text, IdleGoldScript.FormatAmount(amount));
    }

    [Fact]
    public void TheServiceServesTheHousesConfigurationAndSavesTheClaimTime()
    {
        ProfileService service = StartProfile();
        ProfileService.IdleGoldService idle = service.IdleGoldProfileService;

        Assert.Equal((10, 30, 0f, 0.5f, 3, 3), (idle.GetGemCost(-1), idle.GetGemCost(9), idle.GetPercentUpgrade(-1), idle.GetPercentUpgrade(9), idle.GetTotalPercentUpgrade(), idle.GetBonusRatioAfterWatchingAds()));
        Assert.Equal(Start, idle.GetTimeClaim());

        // Storing the claim time and raising the level each write the profile exactly once,
        // without a separate save call.
        Assert.Equal(1, SavesDuring(() => idle.SetTimeClaimed(Start.AddHours(2))));
        Assert.Equal(Start.AddHours(2), idle.GetTimeClaim());
        Assert.Equal(1, SavesDuring(service.GameConfigInfoService.LevelUpIdleGoldLevel));
        Assert.Equal(1, service.GameConfigInfoService.GetIdleGoldLevel());
    }
}
