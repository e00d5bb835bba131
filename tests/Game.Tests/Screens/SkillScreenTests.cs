/*
 * Tests the skills panel: general skills on tab 0, base and army on tabs 1 and 2, and consumable
 * skills on tab 3. Expected texts and prices are computed from the skill service, so changed
 * balance numbers do not break the tests. The purchase tests set the player level and the wallet
 * just short of what is needed, try to buy both through the button and by calling Buy, then set
 * the exact price and buy for real. After a direct change to the profile they run a frame, because
 * the buttons and labels are refreshed by the panel's own frames.
 */
using System.Globalization;
using Profile.Logic;
using UI.Scene;

namespace Game.Tests.Screens;

/// <summary>The skills panel and its four tabs, pressed by control name.</summary>
public class SkillScreenTests : ScreenTestContext
{
    private static ProfileService.SkillInfo Skills => Ps.SkillInfoService;

    private static GeneralSkill Screen => ScreensBuilder.GeneralSkill!;

    /// <summary>
    /// The invariant culture keeps a point as the decimal separator, whatever the machine's
    /// language.
    /// </summary>
    private static string N(float v) => v.ToString(CultureInfo.InvariantCulture);

    [Fact]
    public void AFreshProfileShowsTheFirstSkillInTheGameFormatsAndLevelOneBadges()
    {
        StartGame();
        SetPoints(3);
        Open(Screen);
        Assert.Equal("3 POINT(S)", TextOf(SkillScreenBuilder.PointsName + "Text"));
        Assert.False(IsShown(SkillScreenBuilder.GemsName));
        Assert.Equal(Skills.SkillTitles[0], TextOf("SkillTitle"));
        Assert.Equal("Required Level " + Skills.GetRequiredLevel(0, 0), TextOf("SkillRequiredLevel"));
        // The upgrade is stored as a fraction and shown as a percentage, so 0.25 would read +25%.
        Assert.Equal("+" + N(Skills.GetDamageSkillUpgrade(0, 0) * 100f) + "%", TextOf("SkillDamageValue"));
        Assert.Equal("-" + N(Skills.GetCooldownSkillUpgrade(0, 0)) + "s", TextOf("SkillCooldownValue"));
        Assert.Equal("Require " + Skills.GetXPRequiredSkill(0, 0) + " point(s)", TextOf("SkillCost"));
        // Badges show the stored level plus one: a skill at level 0 reads 1.
        Assert.Equal("1", TextOf("SkillBtn0LevelText"));
        Assert.Equal("1", TextOf("SkillBtn2LevelText"));

        Press("SkillBtn1");
        Assert.Equal(Skills.SkillTitles[1], TextOf("SkillTitle"));
        Assert.True(IsShown("SkillBorder1"));
        Assert.False(IsShown("SkillBorder0"));

        Press(SkillScreenBuilder.TabName(1));
        Assert.Equal(Skills.GetTitleBaseArmy(0, 0), TextOf("BaseTitle"));
        int price = Skills.GetXPRequired(0, 0, Skills.GetBaseArmyLevel(0, 0));
        Assert.Equal(price + "POINT(S)", TextOf("BasePrice"));
        Assert.Equal("REQUIRE " + price + " POINT(S)", TextOf("BasePriceLine"));
        Assert.Equal("Level " + (Skills.GetBaseArmyLevel(0, 0) + 1), TextOf("BaseLevel"));
        // Changing tabs must hide the previous tab's texts, not just draw the new ones over them.
        Assert.False(IsShown("SkillTitle"));

        Press(SkillScreenBuilder.TabName(3));
        // The consumable tab is paid for in gems, so the gem counter takes the place of the points
        // counter.
        Assert.True(IsShown(SkillScreenBuilder.GemsName));
        Assert.False(IsShown(SkillScreenBuilder.PointsName));
        Assert.Equal(Status.GetTotalGem() + " GEM(S)", TextOf(SkillScreenBuilder.GemsName + "Text"));
        Assert.Equal("Stats", TextOf("CSkillBar1Name"));
        // The first consumable skill has a single bar; the next two fill both, which also shows
        // that the second bar comes back after being hidden.
        Assert.False(IsShown("CSkillBar2Bar"));
        Press("CSkillBtn1");
        Assert.Equal("Freeze Time", TextOf("CSkillBar1Name"));
        Assert.Equal("Slow Time", TextOf("CSkillBar2Name"));
        Assert.Equal("Require " + Skills.GetGemRequired(1, 0) + " gem(s)", TextOf("CSkillCost"));
        Press("CSkillBtn2");
        Assert.Equal("Damge Enemy", TextOf("CSkillBar1Name"));
        Assert.Equal("Damage Boss", TextOf("CSkillBar2Name"));
    }

    [Fact]
    public void PointsBuyAGeneralSkillLevelOnlyWhenTheyCoverThePriceAndThePlayerLevelIsReached()
    {
        StartGame();
        int price = Skills.GetXPRequiredSkill(0, 0);
        // The level requirement is met first, so the missing point is the one thing that stops the
        // purchase.
        SetPlayerLevel(Skills.GetRequiredLevel(0, 0));
        SetPoints(price - 1);
        Open(Screen);
        Assert.False(Control("SkillUpgradeBtn").interactable);
        // Calls Buy directly, past the disabled button, to show that the purchase checks the price
        // itself.
        Screen.ListSkillUpgradeUI[0].GetComponent<UpgradeSkillSet>()!.Buy();
        Assert.Equal(0, Skills.GetSkillLevel(0));
        Assert.Equal(price - 1, Status.GetSkillPoint());

        SetPoints(price);
        Driver.RunFrames(1);
        Press("SkillUpgradeBtn");
        Assert.Equal(1, Skills.GetSkillLevel(0));
        Assert.Equal(0, Status.GetSkillPoint());
        Assert.Equal("2", TextOf("SkillBtn0LevelText"));
        // The price and level shown move on to the next step, so the lookup now uses level 1.
        Assert.Equal("Required Level " + Skills.GetRequiredLevel(0, 1), TextOf("SkillRequiredLevel"));

        // The top level: with everything else in hand the last step stays closed.
        int max = Skills.GetTotalUpgradeRequired(0);
        // Writes the level straight into the profile, and the lavish player level and points below
        // leave the top level as the only reason to refuse. With a total of 10, level 9 would be
        // closed while level 8 could still be raised to 9.
        Ps.PlayerInfo.SkillLevels![0] = max - 1;
        SetPlayerLevel(999);
        SetPoints(1_000_000);
        Driver.RunFrames(1);
        Assert.False(Control("SkillUpgradeBtn").interactable);
        Ps.PlayerInfo.SkillLevels[0] = max - 2;
        Driver.RunFrames(1);
        Assert.True(Control("SkillUpgradeBtn").interactable);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void BaseAndArmyLevelsCostSkillPointsAndAShortWalletBuysNothing(int type)
    {
        StartGame();
        // Tab 0 holds the general skills, so base (type 0) and army (type 1) sit one place further
        // along in the prefixes, the tabs and the upgrade list.
        string p = SkillScreenBuilder.Prefixes[type + 1];
        int level = Skills.GetBaseArmyLevel(type, 0);
        int price = Skills.GetXPRequired(type, 0, level);
        SetPoints(price - 1);
        Open(Screen);
        Press(SkillScreenBuilder.TabName(type + 1));
        Assert.False(Control(p + "UpgradeBtn").interactable);
        // Goes round the disabled button, so both the level and the points must be left as they
        // were by Buy itself.
        Screen.ListSkillUpgradeUI[type + 1].GetComponent<UpgradeBaseArmy>()!.Buy();
        Assert.Equal(level, Skills.GetBaseArmyLevel(type, 0));
        Assert.Equal(price - 1, Status.GetSkillPoint());

        SetPoints(price);
        Driver.RunFrames(1);
        Press(p + "UpgradeBtn");
        Assert.Equal(level + 1, Skills.GetBaseArmyLevel(type, 0));
        Assert.Equal(0, Status.GetSkillPoint());
        // The purchase raises the stored level by one and the display adds another: from level 0
        // the stored value becomes 1 and the badge reads 2.
        Assert.Equal((level + 2).ToString(CultureInfo.InvariantCulture), TextOf(p + "Btn0LevelText"));
        Assert.Equal("Level " + (level + 2), TextOf(p + "Level"));
    }

    [Fact]
    public void AConsumableSkillNeedsThePlayerLevelWhateverTheGemsAndThenCostsGems()
    {
        StartGame();
        int required = Skills.GetCSkillRequiredLv(0, 0);
        int price = Skills.GetGemRequired(0, 0);
        // One level short with 1000 gems to spare, so a refusal can come only from the player
        // level.
        SetPlayerLevel(required - 1);
        SetGems(price + 1000);
        Open(Screen);
        Press(SkillScreenBuilder.TabName(3));
        UpgradeCSkill cskill = Screen.ListSkillUpgradeUI[3].GetComponent<UpgradeCSkill>()!;
        // With a required level of 0 the player level set above would be -1, so this check is made
        // just for requirements above 0.
        if (required > 0)
        {
            Assert.False(Control("CSkillUpgradeBtn").interactable);
            cskill.Buy();
            Assert.Equal(0, Skills.GetCSkillLevel(0));
        }

        SetPlayerLevel(required);
        // The roles are now swapped: the level is reached and a single gem is missing.
        SetGems(price - 1);
        Driver.RunFrames(1);
        Assert.False(Control("CSkillUpgradeBtn").interactable);
        cskill.Buy();
        Assert.Equal(0, Skills.GetCSkillLevel(0));
        Assert.Equal(price - 1, Status.GetTotalGem());

        SetGems(price);
        Driver.RunFrames(1);
        Press("CSkillUpgradeBtn");
        Assert.Equal(1, Skills.GetCSkillLevel(0));
        // Paying the exact price must empty the purse, which shows that the boundary itself is
        // enough to buy.
        Assert.Equal(0, Status.GetTotalGem());
        Assert.Equal("2", TextOf("CSkillBtn0LevelText"));
    }
}
