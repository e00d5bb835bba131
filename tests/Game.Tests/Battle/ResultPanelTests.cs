/*
 * Opens the victory, defeat and request panels in the main scene and checks that each pays its
 * gold and gems exactly once, however often it is hidden, shown or pressed again. Tests start the
 * game, store a stage and reload where they need one, put bonuses straight into the player bar and
 * raise the static result flag, which makes the panel open by itself. Wallets are read before the
 * payout and compared after it. Expected amounts follow from a win bonus of 1.5 and a lose bonus
 * of 0.5.
 */
using Core;
using Engine.Scenes;
using Game.Startup;
using Game.Tests.Scenes;
using Profile.Logic;
using UI.Scene;

namespace Game.Tests.Battle;

/// <summary>The victory, defeat and request panels in the main scene: one payout each, then the reload.</summary>
public class ResultPanelTests : SceneTestContext
{
    private ProfileService Ps => G.ProfileService;

    private ProfileService.GameConfigInfo Config => G.ProfileService.GameConfigInfoService;

    /// <summary>
    /// xUnit creates the class anew for each test, so each one begins with no advertisement on
    /// offer, whatever the previous test left in the static service.
    /// </summary>
    public ResultPanelTests() => IAdService.Current = new NoAdService();

    [Fact]
    public void VictoryWithoutAnAdvertisementPaysGoldTimesTheWinBonusAndTheGemsOnceThenLoadsTheNextStage()
    {
        StartGame();
        float wallet = Config.GetTotalGold();
        int gemWallet = Config.GetTotalGem();
        CollectInBattle(gold: 100, gems: 3);

        VictoryScene victory = ShowVictory();
        Assert.Equal("Stage 1 Completed", victory._levelText!.text);
        // 100 gold times the win bonus of 1.5 is 150, and the preview shows what an advertisement
        // would make of it: 300.
        Assert.Equal("<color=green>x300</color>", victory._goldAdsPreviewText!.text);
        Assert.Equal("Do You Want To Get <color=green>2x</color> The Coin Collected?", victory._extraAmountText!.text);

        // Hidden and shown again, the panel does not apply the win bonus twice.
        victory.gameObject.SetActive(false);
        victory.gameObject.SetActive(true);

        // No advertisement is loaded: the button shows nothing and the panel keeps counting.
        Driver.Click("VictoryAdsButton");
        Assert.False(victory.IsWatchingAds);
        Driver.RunFrames(60);
        // The count is still running after 60 frames, so the payout below comes from the calls and
        // not from the timer.
        Assert.True(victory._startGoldBonus > 0f);

        // Three ways to ask for the payout in a row. The first one pays and the others must find
        // it done, or the wallet would grow by more than 150.
        victory.BackHome();
        victory.BackHome();
        victory.PayOutAndMoveOn();
        Driver.RunFrames(3);

        Assert.Equal(wallet + 150f, Config.GetTotalGold());
        Assert.Equal(gemWallet + 3, Config.GetTotalGem());
        Assert.Equal(1, Config.GetStage());
        Assert.Equal(0, Config.GetNumberOfConsecutiveLost());
        Assert.True(victory.IsDestroyed, "the scene was loaded again");
        Assert.Equal(1, EnemySpawner.StageIndex);
        Assert.Equal(0f, PlayerBarScript.Instance!.GoldScript!.GetGoldBonus());
        // The event carries the index of the stage just won, 0, although the profile already
        // stands at 1. A second payout would leave a second line.
        Assert.Single(File.ReadAllLines(Path.Combine(Folder, Analytics.FileName)), l => l.Contains("\"level_win_0\"", StringComparison.Ordinal));
    }

    [Fact]
    public void AnAdvertisementDoublesTheGoldCountsOnAndMovesOnByItselfPayingOnce()
    {
        var ads = new GrantingAdService();
        IAdService.Current = ads;
        StartGame();
        float wallet = Config.GetTotalGold();
        CollectInBattle(gold: 100, gems: 0);

        VictoryScene victory = ShowVictory();
        Assert.False(victory._rewards[1].activeSelf, "no gems: the gem row is hidden");
        Driver.Click("VictoryAdsButton");
        // The service grants the reward inside the click itself, so one frame is enough for the
        // panel to take it in.
        Driver.RunFrames(1);
        Assert.Equal(1, ads.Shown);
        Assert.Contains(Log, l => l.Text == "logcat: Close Victory ads");
        // 100 gold times 1.5 is 150, doubled by the advertisement to 300.
        Assert.Equal(300f, victory._endGoldBonus);

        // No button is pressed: the panel counts up and pays by itself, with 15 seconds of game
        // time to do so.
        Driver.RunUntil(() => victory.IsPaidOut, 60 * 15);
        // Both calls come after the payout, so they must add no gold and show no second
        // advertisement.
        victory.BackHome();
        victory.WatchAds();
        Driver.RunFrames(3);

        Assert.Equal(1, ads.Shown);
        Assert.Equal(wallet + 300f, Config.GetTotalGold());
        Assert.Equal(1, Config.GetStage());
        IAdService.Current = new NoAdService();
    }

    [Fact]
    public void WinningStageIndexThirteenStartsTheIdleGoldHouse()
    {
        StartGame();
        // Stored before the reload, so that the running scene is the battle of index 13 when
        // victory is declared.
        Config.SetStage(13);
        Reload();

        VictoryScene victory = ShowVictory();
        victory.BackHome();
        Driver.RunFrames(3);

        Assert.Equal(14, Config.GetStage());
        Assert.Contains(Log, l => l.Text == "logcat: Unlock Idle Gold House");
    }

    [Theory]
    [InlineData(12, 0, true)]
    [InlineData(12, 1, false)]
    [InlineData(12, 4, true)]
    [InlineData(9, 0, false)]
    public void DefeatPaysGoldTimesTheLoseBonusOnceAndCountsTheLoss(int stage, int defeatsBefore, bool flagged)
    {
        StartGame();
        Config.SetStage(stage);
        // Sets how many defeats came before this one. The flag checked at the end depends on the
        // count with this loss included.
        Ps.PlayerInfo.NumberOfDefeatTime = defeatsBefore;
        Ps.PlayerInfo.IsDefeatManyTimes = false;
        Reload();
        float wallet = Config.GetTotalGold();
        int lost = Config.GetNumberOfConsecutiveLost();
        CollectInBattle(gold: 100, gems: 0);

        GameManager.IsDefeat = true;
        DefeatScene defeat = ResultPanelsBuilder.Defeat!;
        Driver.RunUntil(() => defeat.isActiveAndEnabled, 30);
        // 100 gold times the lose bonus of 0.5 gives 50.
        Assert.Equal("x50", RowText(defeat._rewards[0]));
        // Showing the panel again must not apply the lose bonus a second time, which would leave
        // 25.
        defeat.gameObject.SetActive(false);
        defeat.gameObject.SetActive(true);
        Assert.False(defeat._rewards[1].activeSelf);

        Driver.Click("DefeatBackButton");
        // A second request to leave, right after the click, must neither pay nor count another
        // loss.
        defeat.BackHome();
        Driver.RunFrames(3);

        Assert.Equal(wallet + 50f, Config.GetTotalGold());
        Assert.Equal(stage, Config.GetStage());
        Assert.Equal(lost + 1, Config.GetNumberOfConsecutiveLost());
        Assert.Equal(defeatsBefore + 1, Config.GetNumberOfDefeatTime());
        // At stage index 12 the first and the fifth defeat raise the flag and the second does not;
        // at index 9 the first defeat leaves it down.
        Assert.Equal(flagged, Config.GetDefeatStatus());
        Assert.Single(File.ReadAllLines(Path.Combine(Folder, Analytics.FileName)), l => l.Contains("\"level_lose_" + stage + "\"", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(4, 0)]
    [InlineData(6, 1)]
    public void LosingTheSkillIntroductionStagesRefillsThatSkillFromTheWheelsItemAmount(int stage, int skill)
    {
        StartGame();
        Config.SetStage(stage);
        // Emptied first, so the stock after the defeat is exactly the amount that was handed out.
        Config.SetSkillAmount(skill, 0);
        Reload();

        GameManager.IsDefeat = true;
        Driver.RunUntil(() => ResultPanelsBuilder.Defeat!.isActiveAndEnabled, 30);

        // Item 3 of the wheel sets the amount for both skills, whichever of the two stages was
        // lost.
        int amount = Ps.LuckyService.GetItemAmount(3);
        Assert.Equal(amount, Config.GetSkillAmount(skill));
        // The log counts skills from 1, so skill 0 appears as cskill 1.
        Assert.Contains(Log, l => l.Text == "logcat: cskill " + (skill + 1) + ": " + amount);
        // Only the loss at stage index 6 records the first-time flag; the loss at 4 must leave it
        // down.
        Assert.Equal(stage == 6, Config.GetLostFirstTimeAtStage7Status());
    }

    [Fact]
    public void TheRequestPanelOffersGoldAndKeepsItsOfferWhileNoAdvertisementIsLoaded()
    {
        StartGame();
        float wallet = Config.GetTotalGold();
        Config.SetDefeatStatus(true);
        RequestScene request = ResultPanelsBuilder.Request!;
        request.gameObject.SetActive(true);
        Driver.RunFrames(1);

        Assert.True(Home.IsDisplayUI);
        Assert.Equal("Do You Want To Get More Coin?", request._notificationText!.text);
        ProfileService.GameConfigInfo c = Config;
        Assert.InRange(request.GoldBonus, c.GoldBase, c.GoldBase);   // stage index 0: the weight does not count
        Assert.False(request._rewards[1].activeSelf);

        Driver.Click("RequestClaimButton");
        // Five seconds is longer than the three after which a granted offer closes, so a panel
        // that took this press for a grant would be gone by now.
        Driver.RunFrames(5 * 60);
        Assert.True(request.isActiveAndEnabled, "no advertisement loaded: the offer stays open");
        Assert.Equal("x" + c.GoldBase, RowText(request._rewards[0]));
        Assert.Equal(wallet, Config.GetTotalGold());

        Driver.Click("RequestNoButton");
        Assert.False(request.gameObject.activeSelf);
        Assert.False(Home.IsDisplayUI);
        // Declining clears the defeat flag as well, and pays nothing.
        Assert.False(Config.GetDefeatStatus());
        Assert.Equal(wallet, Config.GetTotalGold());
    }

    [Fact]
    public void AGrantedRequestPaysItsOfferOnceAndClosesThreeSecondsLater()
    {
        var ads = new GrantingAdService();
        IAdService.Current = ads;
        StartGame();
        Config.SetStage(3);
        Reload();
        float wallet = Config.GetTotalGold();
        Config.SetDefeatStatus(true);
        RequestScene request = ResultPanelsBuilder.Request!;
        request.gameObject.SetActive(true);
        Driver.RunFrames(1);
        float offer = request.GoldBonus;
        // The upper weight is never drawn, hence MaxWeight - 1. With a base of 100 and weights 20
        // to 40, stage index 3 would give 160 to 217.
        Assert.InRange(offer, Config.GoldBase + (3 * Config.MinWeight), Config.GoldBase + (3 * (Config.MaxWeight - 1)));

        Driver.Click("RequestClaimButton");
        Driver.RunFrames(1);
        Assert.False(request._claimBtn!.gameObject.activeSelf);
        Assert.False(request._noBtn!.gameObject.activeSelf);
        // Claiming again and raising the closed flag by hand both repeat what the grant has
        // already done; the wallet must still grow by a single offer.
        request.OnClaim();
        request.IsClosedAds = true;
        // Three seconds are 180 frames at 60 a second: 170 fall short of that, and the 15 that
        // follow go past it.
        Driver.RunFrames(170);
        Assert.True(request.gameObject.activeSelf);
        Driver.RunFrames(15);

        Assert.False(request.gameObject.activeSelf);
        Assert.Equal(wallet + offer, Config.GetTotalGold());
        Assert.False(Config.GetDefeatStatus());
        Assert.False(Home.IsDisplayUI);
        Assert.Equal(1, ads.Shown);
        IAdService.Current = new NoAdService();
    }

    private void StartGame()
    {
        KeeplineScenes.Register();
        SceneManager.LoadScene(KeeplineScenes.LoadingBuildIndex);
        Driver.RunUntil(() => UISceneManager.Instance is not null && PlayerBarScript.Instance is not null, 120);
        Driver.RunFrames(2);
    }

    /// <summary>
    /// Loads the main scene again so that it picks up the stage just stored. Panels and bars
    /// fetched before this call belong to the old scene.
    /// </summary>
    private void Reload()
    {
        SceneManager.LoadScene(KeeplineScenes.MainBuildIndex);
        Driver.RunFrames(3);
    }

    /// <summary>
    /// Adds the bonuses as if enemies had paid them, without fighting. With 0 gems the gem bonus is
    /// not touched, the case in which the panels hide the gem row.
    /// </summary>
    private static void CollectInBattle(int gold, int gems)
    {
        PlayerBarScript bar = PlayerBarScript.Instance!;
        bar.GoldScript!.AddGoldBonus(gold);
        if (gems > 0)
        {
            bar.GemScript!.AddGemBonus(gems);
        }
    }

    /// <summary>
    /// Raises the flag that a won battle would raise, then waits up to 30 frames for the panel to
    /// open on its own.
    /// </summary>
    private VictoryScene ShowVictory()
    {
        GameManager.IsVictory = true;
        VictoryScene victory = ResultPanelsBuilder.Victory!;
        Driver.RunUntil(() => victory.isActiveAndEnabled, 30);
        return victory;
    }

    /// <summary>
    /// Relies on the text being the second child of a reward row; a change in that order breaks the
    /// callers.
    /// </summary>
    private static string RowText(GameObject row) => row.transform.GetChild(1).gameObject.GetComponent<Engine.UI.Text>()!.text;
}
