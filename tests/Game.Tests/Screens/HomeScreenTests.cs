/*
 * Checks the home screen from the player's side: which buttons open which panel, when badges light
 * up, and what Escape does with and without a panel on top. The tests press controls by name and
 * then read visibility together with the static flags on Home that tell the rest of the game
 * whether a panel or the quit dialog is open. Wallet changes are followed by a frame, because the
 * badges are refreshed as frames run.
 */
using Engine.Input;
using UI.Scene;

namespace Game.Tests.Screens;

/// <summary>The home screen: every door opens its panel, the badges, the quit dialog on Escape.</summary>
public class HomeScreenTests : ScreenTestContext
{
    private static Home Home => UISceneManager.Instance!.Home!;

    /// <summary>
    /// Each row names a door, the panel it must open and that panel's own close button, so a new
    /// door is covered by adding a row.
    /// </summary>
    [Theory]
    [InlineData(HomeButtonsBuilder.UpgradeGeneralName, CastleUpgradeScreenBuilder.ScreenName, CastleUpgradeScreenBuilder.ExitButtonName)]
    [InlineData(HomeButtonsBuilder.UpgradeTreeName, SoldierTreeScreenBuilder.ScreenName, SoldierTreeScreenBuilder.ExitButtonName)]
    [InlineData(HomeButtonsBuilder.UpgradeSkillName, SkillScreenBuilder.ScreenName, SkillScreenBuilder.ExitButtonName)]
    [InlineData(HomeButtonsBuilder.LuckyWheelName, LuckyWheelScreenBuilder.ScreenName, LuckyWheelScreenBuilder.ExitButtonName)]
    [InlineData(HomeButtonsBuilder.SettingName, SettingsScreenBuilder.ScreenName, SettingsScreenBuilder.ExitButtonName)]
    public void EveryDoorOpensItsPanelAndItsCloseButtonComesBackHome(string door, string screen, string close)
    {
        // Every door is open from stage index 4 on.
        StartGame(stageIndex: 4);
        Press(door);
        Assert.True(IsShown(screen));
        Assert.True(Home.IsDisplayUI);

        // Escape on the home screen does not open the quit dialog under a panel.
        Driver.RunFrames(1);
        Press(close);
        Assert.False(IsShown(screen));
        Assert.False(Home.IsDisplayUI);
        Assert.True(CameraController.IsDrag);
        // With no panel left, Escape toggles the quit dialog: the first press opens it and the
        // second closes it, and the flag follows both times.
        Driver.PressKey(KeyCode.Escape);
        Driver.RunFrames(1);
        Assert.True(IsShown(QuitDialogBuilder.ScreenName));
        Assert.True(Home.IsDisplayExitScene);
        Driver.PressKey(KeyCode.Escape);
        Driver.RunFrames(1);
        Assert.False(IsShown(QuitDialogBuilder.ScreenName));
        Assert.False(Home.IsDisplayExitScene);
    }

    [Fact]
    public void EscapeOverAPanelClosesThePanelNotTheGame()
    {
        StartGame(stageIndex: 4);
        // The same key over an open panel must be spent on the panel, so the quit dialog stays
        // hidden.
        Press(HomeButtonsBuilder.UpgradeSkillName);
        Driver.PressKey(KeyCode.Escape);
        Driver.RunFrames(1);
        Assert.False(IsShown(SkillScreenBuilder.ScreenName));
        Assert.False(IsShown(QuitDialogBuilder.ScreenName));
    }

    [Fact]
    public void BadgesWaitForTheSecondStageAndGoldMustExceedAPriceWhilePointsNeedOnlyReachOne()
    {
        StartGame(stageIndex: 0);

        // The doors shown, so only the home screen's own first-stage rule can keep the badges off.
        UISceneManager.Instance!.TutorialScript!.ApplyStageEntries(4);
        SetGold(1_000_000f);
        SetPoints(1000);
        Driver.RunFrames(2);
        // The door itself is visible, so a missing badge cannot be explained by a hidden parent.
        Assert.True(IsShown(HomeButtonsBuilder.UpgradeSkillName));
        Assert.False(IsShown(HomeButtonsBuilder.BadgeName(HomeButtonsBuilder.UpgradeGeneralName)));
        Assert.False(IsShown(HomeButtonsBuilder.BadgeName(HomeButtonsBuilder.UpgradeSkillName)));

        // Changes the stage in place without reloading the scene, so the next frames have to pick
        // it up.
        EnemySpawner.StageIndex = 2;
        float cheapest = float.MaxValue;
        // Covers rows 0 to 2 of the castle upgrades; the fourth row does not take part in this
        // minimum.
        for (int i = 0; i < 3; i++)
        {
            cheapest = Math.Min(cheapest, Status.GetCurrentUpgradeCastleCost(global::Profile.Logic.ProfileService.CastleUpgradeService.ConvertIntIntoStr(i)));
        }

        float cheapestSoldier = float.MaxValue;
        for (int i = 0; i < Status.GetTotalSoldierCost(); i++)
        {
            cheapestSoldier = Math.Min(cheapestSoldier, Status.GetCurrentUpgradeSoldierCost(global::Profile.Logic.ProfileService.SoldierTree.ConvertIntToID(i)));
        }

        // The lower of the two minimums exceeds neither, so both gold badges must be off here.
        // With prices of 100 and 150 the wallet holds 100, which equals one price and is below the
        // other.
        SetGold(Math.Min(cheapest, cheapestSoldier));
        // The skill badge looks at three price lists, 3 skills, 8 bases and 4 army entries, so the
        // cheapest of all of them decides.
        int price = int.MaxValue;
        for (int i = 0; i < 3; i++)
        {
            price = Math.Min(price, Status.GetCurrentUpgradeSkillCost(i));
        }

        for (int i = 0; i < 8; i++)
        {
            price = Math.Min(price, Status.GetCurrentBaseCost(i));
        }

        for (int i = 0; i < 4; i++)
        {
            price = Math.Min(price, Status.GetCurrentArmyCost(i));
        }

        // Points equal to the cheapest price already light the badge, unlike gold.
        SetPoints(price);
        Driver.RunFrames(1);
        Assert.Equal(Gold > cheapest, IsShown(HomeButtonsBuilder.BadgeName(HomeButtonsBuilder.UpgradeGeneralName)));
        Assert.Equal(Gold > cheapestSoldier, IsShown(HomeButtonsBuilder.BadgeName(HomeButtonsBuilder.UpgradeTreeName)));
        Assert.True(IsShown(HomeButtonsBuilder.BadgeName(HomeButtonsBuilder.UpgradeSkillName)));

        // One above the higher minimum lights both gold badges (151 in the example above), while
        // points one short of the price turn the skill badge off.
        SetGold(Math.Max(cheapest, cheapestSoldier) + 1f);
        SetPoints(price - 1);
        Driver.RunFrames(1);
        Assert.True(IsShown(HomeButtonsBuilder.BadgeName(HomeButtonsBuilder.UpgradeGeneralName)));
        Assert.True(IsShown(HomeButtonsBuilder.BadgeName(HomeButtonsBuilder.UpgradeTreeName)));
        Assert.False(IsShown(HomeButtonsBuilder.BadgeName(HomeButtonsBuilder.UpgradeSkillName)));

        Ps.LuckyService.SetTicket(0);
        Driver.RunFrames(1);
        Assert.False(IsShown(HomeButtonsBuilder.BadgeName(HomeButtonsBuilder.LuckyWheelName)));
        Ps.LuckyService.SetTicket(1);
        Driver.RunFrames(1);
        Assert.True(IsShown(HomeButtonsBuilder.BadgeName(HomeButtonsBuilder.LuckyWheelName)));
    }

    [Fact]
    public void TheMapButtonOnlyClicksAndTheFirstLevelWritesItsLine()
    {
        StartGame();
        Press(HomeButtonsBuilder.MapName);
        // The map button opens no panel, so the flag must stay clear or the home screen would act
        // as if one were open.
        Assert.False(Home.IsDisplayUI);
        Press(HomeButtonsBuilder.MapLevelName);
        Assert.Contains(Log, l => l.Text == "Click level 1");
    }

    [Fact]
    public void TheIdleGoldButtonsHideWhenABattleStartsPastStageIndexThirteen()
    {
        StartGame(stageIndex: 20);
        // The stage is stored first because the reloaded scene reads it when deciding whether to
        // show the idle-gold house.
        Status.SetStage(20);
        Engine.Scenes.SceneManager.LoadScene(Game.Startup.KeeplineScenes.MainBuildIndex);
        Driver.RunFrames(3);
        // Fetched after the reload, so it is the house of the new scene.
        IdleGoldScript house = ScreensBuilder.IdleGold!;
        Assert.True(house.gameObject.activeSelf);
        Driver.Click(HomeScreenBuilder.BattleButtonName);
        Assert.False(house._claimBtn!.gameObject.activeSelf);
        Assert.False(house._upgradeBtn!.gameObject.activeSelf);
    }
}
