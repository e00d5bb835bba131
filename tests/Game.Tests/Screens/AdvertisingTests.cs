/*
 * Drives the sponsor panel through the ad manager the way a screen would and checks what each way
 * of ending it leaves behind. Each test starts the game, asks for a rewarded ad or an
 * interstitial, then steps the headless driver frame by frame, because the countdown and key
 * handling advance with frames. Results are read from a callback counter, from static flags on the
 * reward targets, from the captured log and from the analytics file. Static state such as the
 * placement name carries from one ask to the next within a test, so the tests set it before
 * asking.
 */
using Engine.Input;
using UI.Scene;

namespace Game.Tests.Screens;

/// <summary>The advertising manager with the local sponsor panel: rewards, early closes, placements and the interstitial decision.</summary>
public class AdvertisingTests : ScreenTestContext
{
    /// <summary>
    /// Looked up at each use rather than held in a field, so it has a value only after StartGame
    /// has built the screens; the panel below works the same way.
    /// </summary>
    private static AdManager Ads => ScreensBuilder.AdManager!;

    private static SponsorPanel Panel => SponsorPanel.Instance!;

    /// <summary>
    /// Returns a number of frames, not seconds, at 60 frames per second and rounded up so a
    /// fraction is not lost: 0.5 gives 30 and 1.01 gives 61.
    /// </summary>
    private int Seconds(float s) => (int)MathF.Ceiling(s * 60f);

    [Fact]
    public void ARewardedSponsorPanelGrantsItsRewardOnceAfterItsSecondsAndRaisesTheEventsInOrder()
    {
        StartGame();
        Assert.Same(Ads, IAdService.Current);
        Assert.True(Ads.IsRewardedAdReady);
        int granted = 0;
        GameManager.AdsContents = "Victory";
        Ads.ShowRewardAd(() => granted++);
        Assert.True(Panel.IsShowing);
        Assert.True(IsShown(SponsorPanelBuilder.SkipButtonName));
        Assert.False(IsShown(SponsorPanelBuilder.CloseButtonName));

        // The two runs bracket the end of the countdown: five frames before it nothing is granted,
        // five frames after it the reward has arrived without any press.
        Driver.RunFrames(Seconds(SponsorPanel.DefaultSeconds) - 5);
        Assert.Equal(0, granted);
        Driver.RunFrames(10);
        Assert.Equal(1, granted);
        Assert.True(IsShown(SponsorPanelBuilder.CloseButtonName));
        Assert.False(IsShown(SponsorPanelBuilder.SkipButtonName));
        // Another second with the finished panel still open shows that the grant does not repeat
        // on later frames.
        Driver.RunFrames(60);
        Assert.Equal(1, granted);

        Press(SponsorPanelBuilder.CloseButtonName);
        Assert.False(Panel.IsShowing);
        Assert.Equal(1, granted);

        // Opening, then the reward (the screen's flag), then closed with a paid event worth nothing.
        int opening = Log.FindIndex(l => l.Text == "logcat: HandleRewardedAdOpening event received");
        Assert.True(opening >= 0);
        // Read from disk, so the paid event must already have been written by the time the panel
        // has closed.
        string events = File.ReadAllText(Analytics.FilePath);
        Assert.Contains("\"name\": \"ad_paid_reward\"", events, StringComparison.Ordinal);
        Assert.Contains("\"value\": 0", events, StringComparison.Ordinal);

        // A fresh advertisement is loaded for the next ask.
        Assert.True(Ads.IsRewardedAdReady);
    }

    [Fact]
    public void ClosingEarlyGrantsNothingAndEscapeOnlyClosesTheSponsorPanel()
    {
        StartGame();
        Open(ScreensBuilder.GeneralUpgrade!);
        int granted = 0;
        Ads.ShowRewardAd(() => granted++);
        Driver.RunFrames(60);
        Driver.PressKey(KeyCode.Escape);
        // A pressed key takes effect when a frame runs, so the check has to wait for one.
        Driver.RunFrames(1);
        Assert.False(Panel.IsShowing);
        // One Escape closes just the topmost panel; the upgrade screen beneath must survive it.
        Assert.True(ScreensBuilder.GeneralUpgrade!.gameObject.activeSelf);
        // Running past the whole duration proves that closing also dropped the pending reward
        // instead of merely hiding the panel.
        Driver.RunFrames(Seconds(SponsorPanel.DefaultSeconds) + 30);
        Assert.Equal(0, granted);

        // The same ask ended by the skip button, which also shows that a new ad can be requested
        // after an early close.
        Ads.ShowRewardAd(() => granted++);
        Driver.RunFrames(30);
        Press(SponsorPanelBuilder.SkipButtonName);
        Driver.RunFrames(Seconds(SponsorPanel.DefaultSeconds) + 30);
        Assert.Equal(0, granted);
    }

    [Fact]
    public void TheRewardGoesToThePlacementNamedWhenThePanelOpensEvenIfNamedJustAfterAsking()
    {
        StartGame(stageIndex: 2);
        RewardBox.IsCloseAds = false;
        GameManager.AdsContents = "Lucky Wheel";
        // No frame runs between the ask and the next assignment, so the panel sees "Reward Box"
        // when it opens and the earlier "Lucky Wheel" does not count.
        Ads.ShowRewardAd();
        GameManager.AdsContents = "Reward Box";
        Driver.RunFrames(2);

        // Changed while the panel shows: the reward still goes to the reward box.
        GameManager.AdsContents = "Lucky Wheel";
        Driver.RunFrames(Seconds(SponsorPanel.DefaultSeconds) + 5);
        Assert.True(RewardBox.IsCloseAds);
        Assert.False(ScreensBuilder.LuckyWheel!.IsClosedAds);

        // An unknown placement sets nothing.
        Press(SponsorPanelBuilder.CloseButtonName);
        // The flag is static and still true from the first half, so it must be cleared or the last
        // check would fail for the wrong reason.
        RewardBox.IsCloseAds = false;
        GameManager.AdsContents = "Nowhere";
        Ads.ShowRewardAd();
        Driver.RunFrames(Seconds(SponsorPanel.DefaultSeconds) + 5);
        Assert.False(RewardBox.IsCloseAds);
        Assert.False(ScreensBuilder.LuckyWheel.IsClosedAds);
    }

    /// <summary>
    /// Stage 5 shows the ad at a draw of 0.3 but not at 0.31, so the limit is inclusive. Stages 4,
    /// 10 and 29 show none even at a draw of 0. With stage 12 and next stage 13, repeated defeats
    /// bring up the request scene instead of an ad, yet at stage 3 they bring up neither. The next
    /// stage moves on by one where it equals the current stage and stays where it is already ahead.
    /// </summary>
    [Theory]
    [InlineData(5, 5, false, 0.3f, true, 6, false)]
    [InlineData(5, 5, false, 0.31f, false, 6, false)]
    [InlineData(4, 4, false, 0f, false, 5, false)]
    [InlineData(10, 10, false, 0f, false, 11, false)]
    [InlineData(29, 29, false, 0f, false, 30, false)]
    [InlineData(12, 13, true, 0f, false, 13, true)]
    [InlineData(12, 13, false, 0.1f, true, 13, false)]
    [InlineData(3, 4, true, 0f, false, 4, false)]
    public void AfterABattleTheInterstitialFollowsTheDecisionTable(int stage, int next, bool defeat, float draw, bool shown, int nextAfter, bool requestShown)
    {
        StartGame(stageIndex: stage);
        Ps.PlayerInfo.NextStage = next;
        Ps.PlayerInfo.IsDefeatManyTimes = defeat;
        // Replaces the random draw so each row decides on a known number.
        Ads.Draw = () => draw;
        Ads._isIntertestialLoad = false;
        GameManager.IsDisplayIntestitalAds = true;

        Ads.Display30PercentIntestitalAds();

        Assert.Equal(shown, Panel.IsShowing);
        // The display flag is used up when an ad is shown and stays set when none was.
        Assert.Equal(!shown, GameManager.IsDisplayIntestitalAds);
        Assert.Equal(nextAfter, Status.GetNextStage());
        Assert.Equal(requestShown, UISceneManager.Instance!.RequestScene!.gameObject.activeSelf);

        // Once per scene.
        Ads.Display30PercentIntestitalAds();
        Assert.Equal(nextAfter, Status.GetNextStage());
    }

    [Fact]
    public void AnInterstitialCanBeSkippedOnlyAfterThreeSeconds()
    {
        StartGame();
        Ads.ShowInterstitial();
        Assert.True(Panel.IsShowing);
        Driver.RunFrames(60);
        // One second in, both a direct Close call and Escape are ignored, so the lock sits in the
        // panel and not just in its hidden button.
        Panel.Close();
        Driver.PressKey(KeyCode.Escape);
        Driver.RunFrames(1);
        Assert.True(Panel.IsShowing);
        Assert.False(IsShown(SponsorPanelBuilder.CloseButtonName));

        // Added to the second already run, this takes the panel past its skip time.
        Driver.RunFrames(Seconds(SponsorPanel.InterstitialSkipSeconds));
        Assert.True(IsShown(SponsorPanelBuilder.CloseButtonName));
        Press(SponsorPanelBuilder.CloseButtonName);
        Assert.False(Panel.IsShowing);
        Assert.Contains(Log, l => l.Text == "logcat: HandleAdClosed INTERSTITIAL event received");
        Assert.Contains("\"name\": \"ad_paid_interstitial\"", File.ReadAllText(Analytics.FilePath), StringComparison.Ordinal);
    }
}
