/*
 * Follows idle gold from the house through the claim dialog into the wallet, and then the gem
 * upgrade. The amount depends on the time since the last claim, so the tests move the test clock
 * by hand while frames only drive the screens and the sponsor panel. StartAtHouse sets the claim
 * time and reloads the scene, and has to run before the house is used. Expected amounts come from
 * the game's own calculation, so these tests guard display, payment and saving, not the formula.
 */
using UI.Scene;

namespace Game.Tests.Screens;

/// <summary>The idle-gold house, its claim dialog (plain and with the sponsor panel) and its upgrade panel.</summary>
public class IdleGoldScreenTests : ScreenTestContext
{
    private static IdleGoldScript House => ScreensBuilder.IdleGold!;

    private static RequestIdleGoldScene Dialog => ScreensBuilder.IdleGoldClaim!;

    private void StartAtHouse(int minutesSinceClaim)
    {
        StartGame(stageIndex: 20);
        // Counted back from the test clock, so 120 means two hours of gold are waiting and 0 means
        // none.
        Ps.IdleGoldProfileService.SetTimeClaimed(Clock.Now.AddMinutes(-minutesSinceClaim));

        // The house shows from stage index 15: reload the scene at that stage.
        Status.SetStage(20);
        Engine.Scenes.SceneManager.LoadScene(Game.Startup.KeeplineScenes.MainBuildIndex);
        Driver.RunFrames(3);
    }

    [Fact]
    public void TheHouseShowsOnlyOnceItIsUnlockedAndItsClaimButtonOnlyForGoldToClaim()
    {
        StartGame(stageIndex: 2);
        Assert.False(IsShown(IdleGoldScreenBuilder.HouseName));

        StartAtHouse(0);
        Assert.True(IsShown(IdleGoldScreenBuilder.HouseName));
        Assert.Equal("0", TextOf(IdleGoldScreenBuilder.AmountName));
        Assert.False(Control(IdleGoldScreenBuilder.ClaimButtonName).interactable);

        // One minute past six hours, by which time the amount is expected to be full and the label
        // to read "Max".
        Clock.Now = Clock.Now.AddMinutes(361);
        Driver.RunFrames(1);
        float expected = IdleGoldScript.GetIdleGoldReceive(Ps, Clock.Now, out string label);
        Assert.Equal("Max", label);
        Assert.Equal("Max", TextOf(IdleGoldScreenBuilder.ClaimButtonName + "Label"));
        Assert.Equal(IdleGoldScript.FormatAmount(expected), TextOf(IdleGoldScreenBuilder.AmountName));
        Assert.True(Control(IdleGoldScreenBuilder.ClaimButtonName).interactable);
    }

    [Fact]
    public void APlainClaimPaysTheAmountWorkedOutAtTheClaimAndStartsTheCountAgain()
    {
        StartAtHouse(120);
        float gold = Gold;
        Press(IdleGoldScreenBuilder.ClaimButtonName);
        Assert.True(Dialog.gameObject.activeSelf);
        float shown = Dialog.GoldReceive;
        Assert.True(shown > 0f);
        Assert.Equal(RequestIdleGoldScene.FormatDialogAmount(shown, true), Dialog._amountText!.text);
        // The preview shows the plain amount times the bonus ratio before the player chooses the
        // advertisement.
        Assert.Equal(RequestIdleGoldScene.FormatDialogAmount(shown * Ps.IdleGoldProfileService.GetBonusRatioAfterWatchingAds(), true), Dialog._previewText!.text);

        // Ten more minutes pass with the dialog open: the claim pays what is there now.
        Clock.Now = Clock.Now.AddMinutes(10);
        float atClaim = IdleGoldScript.GetIdleGoldReceive(Ps, Clock.Now, out _);
        Press(IdleGoldScreenBuilder.NoButtonName);

        // The payment covers 130 minutes, not the 120 shown when the dialog opened. Two decimals
        // are compared because gold is a float.
        Assert.Equal(gold + atClaim, Gold, 2);
        // The claim time moves to now, which empties the house and disables its button one frame
        // later.
        Assert.Equal(Clock.Now, Ps.IdleGoldProfileService.GetTimeClaim());
        Assert.False(Dialog.gameObject.activeSelf);
        Assert.False(Home.IsDisplayUI);
        Driver.RunFrames(1);
        Assert.False(Control(IdleGoldScreenBuilder.ClaimButtonName).interactable);
    }

    [Fact]
    public void AnAdvertisementClaimPaysTheMultipliedAmountOnceSavedAtOnceAndAnEmptyDialogCannotClaim()
    {
        StartAtHouse(60);
        float gold = Gold;
        Press(IdleGoldScreenBuilder.ClaimButtonName);
        float plain = Dialog.GoldReceive;
        int ratio = Ps.IdleGoldProfileService.GetBonusRatioAfterWatchingAds();
        Press(IdleGoldScreenBuilder.AdsClaimButtonName);
        Assert.True(SponsorPanel.IsAnyShowing);
        // Runs the panel past its full time with ten frames to spare. The test clock stands still,
        // so the plain amount noted above remains the right base.
        Driver.RunFrames((int)(SponsorPanel.DefaultSeconds * 60f) + 10);

        Assert.Equal(gold + (plain * ratio), Gold, 2);
        // Read while the sponsor panel is still open, so the save cannot be waiting for it to
        // close.
        Assert.Contains("\"TimeClaimed\"", File.ReadAllText(Path.Combine(Folder, "profile.dat")), StringComparison.Ordinal);
        Assert.Equal(Clock.Now, Ps.IdleGoldProfileService.GetTimeClaim());
        Assert.Equal(RequestIdleGoldScene.FormatDialogAmount(plain * ratio, false), Dialog._amountText!.text);
        // The plain claim is withdrawn once the multiplied one has been paid.
        Assert.False(IsShown(IdleGoldScreenBuilder.NoButtonName));
        Press(SponsorPanelBuilder.CloseButtonName);
        // About three seconds after the panel closes the dialog goes away by itself, and the
        // wallet must not have changed again.
        Driver.RunFrames(3 * 60 + 5);
        Assert.False(Dialog.gameObject.activeSelf);
        Assert.Equal(gold + (plain * ratio), Gold, 2);

        // Opened with nothing accrued, neither claim button works.
        Dialog.gameObject.SetActive(true);
        Driver.RunFrames(2);
        Assert.False(Control(IdleGoldScreenBuilder.NoButtonName).interactable);
        Assert.False(Control(IdleGoldScreenBuilder.AdsClaimButtonName).interactable);
        // The direct call skips the disabled buttons, so Claim itself must pay nothing.
        Dialog.Claim();
        Assert.Equal(gold + (plain * ratio), Gold, 2);
    }

    [Fact]
    public void TheUpgradeCostsGemsAndStopsAtTheLastLevel()
    {
        StartAtHouse(0);
        int cost = Ps.IdleGoldProfileService.GetGemCost(0);
        SetGems(cost - 1);
        Press(IdleGoldScreenBuilder.UpgradeButtonName);
        UpgradeIdleGold panel = ScreensBuilder.IdleGoldUpgrade!;
        Assert.True(panel.gameObject.activeSelf);
        Assert.Equal("Level 0", TextOf(IdleGoldScreenBuilder.UpgradeLevelName));
        Assert.False(Control(IdleGoldScreenBuilder.UpgradePanelButtonName).interactable);
        // One gem short, and called past the disabled button: level and gems must both stay.
        panel.Upgrade();
        Assert.Equal(0, Status.GetIdleGoldLevel());
        Assert.Equal(cost - 1, Status.GetTotalGem());

        SetGems(cost);
        Driver.RunFrames(1);
        Press(IdleGoldScreenBuilder.UpgradePanelButtonName);
        Assert.Equal(1, Status.GetIdleGoldLevel());
        Assert.Equal(0, Status.GetTotalGem());
        Assert.Equal("Level 1", TextOf(IdleGoldScreenBuilder.UpgradeLevelName));

        // Jumps the panel to its last level instead of buying each one. With a million gems the
        // level limit is the sole reason left for the button to be off.
        panel._currentLevel = panel._maxLevel;
        SetGems(1_000_000);
        Driver.RunFrames(1);
        Assert.False(Control(IdleGoldScreenBuilder.UpgradePanelButtonName).interactable);
        Press(IdleGoldScreenBuilder.UpgradePanelExitName);
        Assert.False(panel.gameObject.activeSelf);
    }
}
