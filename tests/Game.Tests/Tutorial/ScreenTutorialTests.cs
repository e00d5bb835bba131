using Engine.Input;
using UI.Scene;

namespace Game.Tests.Tutorial;

/// <summary>
/// Each tutorial of the screens between battles, from a fresh profile on its stage: the first step
/// shows on its door, each step is followed by clicking the control its arrow is on, and the done
/// flags end up in the profile. A fresh profile's wallet pays for every step.
/// </summary>
public class ScreenTutorialTests : TutorialSceneTest
{
    [Fact]
    public void TheFirstStageOffersOnlyTheBattleAndTheBattleButtonEndsItsStep()
    {
        StartAt(0);
        Home home = Panels.Home!;
        Assert.Equal(HomeScreenBuilder.BattleButtonName, Target());
        Assert.Equal("down-right", Overlay.CurrentDirection);
        Assert.True(GameManager.IsImplementTutorial);
        AssertLockedBut(home.NextWaveBtn!);

        // The upgrade doors open stage by stage; the first has none.
        Assert.False(home.UpgradeGeneralBtn!.gameObject.activeSelf);
        Assert.False(home.UpgradeTreeBtn!.gameObject.activeSelf);
        Assert.False(home.UpgradeSkillBtn!.gameObject.activeSelf);
        Assert.False(home.LuckyWheelBtn!.gameObject.activeSelf);
        Assert.False(IsShownControl(HomeButtonsBuilder.UpgradeGeneralName + "Name"));

        // A step in progress keeps the back key from the quit dialog, and a locked button does nothing.
        Driver.PressKey(KeyCode.Escape);
        Driver.RunFrames(1);
        Assert.False(Home.IsDisplayExitScene);
        Driver.Click(HomeButtonsBuilder.SettingName);
        Driver.RunFrames(1);
        Assert.False(Home.IsDisplayUI);

        Follow(HomeScreenBuilder.BattleButtonName);
        Assert.True(GameManager.IsMove);
        Assert.True(Done(0, 0));

        // The battle's own first step follows, on the first troop card.
        Assert.Equal("TroopButton0", Target());
        Assert.Contains(Log, l => l.Text == "logcat: Spawn Tutorial at Stage: 0, Tutorial: 0: False");
        Assert.Contains(Log, l => l.Text == "logcat: DestroyTutorial at Stage: 0, Tutorial: 0");
    }

    [Fact]
    public void TheSecondStageLeadsThroughThreeWallLevelsToTheExitAndBackToBattle()
    {
        StartAt(1);
        Home home = Panels.Home!;
        Assert.True(home.UpgradeGeneralBtn!.gameObject.activeSelf);
        Assert.False(home.UpgradeTreeBtn!.gameObject.activeSelf);
        Follow(HomeButtonsBuilder.UpgradeGeneralName);
        Assert.True(Done(1, 0));

        string wall = "CastleWallUpgradeBtn";
        Assert.Equal("down-right", Overlay.CurrentDirection);
        Follow(wall);
        Follow(wall);
        Assert.False(Done(1, 1));
        Assert.Equal(0, Ps.CastleUpgrade.GetCurrentLevel(DefenseUnitSpawner.Tower));

        // The third level ends the step, buys a tower level and points at the exit.
        Follow(wall);
        Assert.True(Done(1, 1));
        Assert.Equal(3, Ps.CastleUpgrade.GetCurrentLevel(DefenseUnitSpawner.Wall));
        Assert.Equal(1, Ps.CastleUpgrade.GetCurrentLevel(DefenseUnitSpawner.Tower));
        AssertLockedBut(Panels.GeneralUpgrade!._exitBtn!);

        Follow(CastleUpgradeScreenBuilder.ExitButtonName);
        Assert.True(Done(1, 2));
        Assert.False(Home.IsDisplayUI);
        Follow(HomeScreenBuilder.BattleButtonName);
        Assert.True(Done(1, 3));
        Assert.False(Done(1, 4));
        Assert.False(GameManager.IsImplementTutorial);
    }

    [Fact]
    public void TheThirdStageLeadsThroughTheSoldierTree()
    {
        StartAt(2);
        Follow(HomeButtonsBuilder.UpgradeTreeName);
        Assert.True(Done(2, 0));
        float gold = Status.GetTotalGold();
        Follow(SoldierTreeScreenBuilder.UpgradeButtonName);
        Assert.True(Status.GetTotalGold() < gold);
        Assert.True(Done(2, 1));
        Follow(SoldierTreeScreenBuilder.ExitButtonName);
        Assert.True(Done(2, 2));
        Assert.False(Overlay.IsShowing);
        Assert.False(GameManager.IsImplementTutorial);
    }

    [Fact]
    public void TheFourthStageLeadsThroughTheSkills()
    {
        StartAt(3);
        Follow(HomeButtonsBuilder.UpgradeSkillName);
        Assert.True(Done(3, 0));
        Follow("SkillUpgradeBtn");
        Assert.Equal(1, Ps.SkillInfoService.GetSkillLevel(0));
        Assert.True(Done(3, 1));
        Follow(SkillScreenBuilder.ExitButtonName);
        Assert.True(Done(3, 2));
        Assert.False(Overlay.IsShowing);
    }

    [Fact]
    public void TheFifthStageSpinsTheWheelOntoTheSummonAndPointsBackAtTheBattle()
    {
        StartAt(4);
        Follow(HomeButtonsBuilder.LuckyWheelName);
        Assert.True(Done(4, 0));
        Follow(LuckyWheelScreenBuilder.SpinButtonName);
        Assert.True(Done(4, 1));
        Assert.False(Overlay.IsShowing);
        ClosePrize();

        // The first spin of a new profile lands on the summon.
        Assert.Equal(Panels.LuckyWheel!._pickerWheel!.wheelPieces[PickerWheel.FirstSkillPiece].Amount, Status.GetSkillAmount(0));
        Follow(LuckyWheelScreenBuilder.ExitButtonName);
        Assert.True(Done(4, 2));
        Assert.Equal(HomeScreenBuilder.BattleButtonName, Target());
        Assert.False(Done(4, 3));
    }

    [Fact]
    public void AfterTheFirstLossAtStageSevenTheWheelGivesTheFreezeAndPointsBackAtTheBattle()
    {
        StartAt(6, ps =>
        {
            ps.GameConfigInfoService.SetLostFirstTimeAtStage7Status(true);
            ps.GameConfigInfoService.SetFirstSpinStatus(true);
            ps.LuckyService.SetTicket(0);
        });

        Assert.Equal(HomeButtonsBuilder.LuckyWheelName, Target());
        Follow(HomeButtonsBuilder.LuckyWheelName);
        Assert.True(Done(6, 0));

        // The lost stage gives the ticket back.
        Follow(LuckyWheelScreenBuilder.SpinButtonName);
        Assert.True(Done(6, 1));
        ClosePrize();
        Assert.Equal(Panels.LuckyWheel!._pickerWheel!.wheelPieces[PickerWheel.FirstSkillPiece + 1].Amount, Status.GetSkillAmount(1));
        Follow(LuckyWheelScreenBuilder.ExitButtonName);
        Assert.True(Done(6, 2));
        Assert.Equal(HomeScreenBuilder.BattleButtonName, Target());
        Assert.False(Done(4, 0));
    }

    [Fact]
    public void WithoutALossAtStageSevenTheWheelHasNoStep()
    {
        StartAt(6);
        Assert.False(Overlay.IsShowing);
        Assert.False(GameManager.IsImplementTutorial);
        Assert.DoesNotContain(Log, l => l.Text.StartsWith("logcat: Spawn Tutorial at Stage: 6", StringComparison.Ordinal));
    }

    [Fact]
    public void TheEleventhStageOpensTheGuardiansAndUpgradesTheFirstWithGems()
    {
        StartAt(10);
        Follow(HomeButtonsBuilder.GuardianName);
        Assert.True(Done(10, 0));
        int gems = Status.GetTotalGem();
        Follow(GuardianScreenBuilder.UpgradeButtonName(0));
        Assert.True(Done(10, 1));
        Assert.True(Status.GetTotalGem() < gems);
        Assert.Equal(1, Ps.GuardianProfileService.GetGuardianLevel(0));
        Assert.False(Overlay.IsShowing);
    }

    // Mend: the guardian's upgrade took the press even without the gems for it, so its step kept
    // the screen's exit locked with a press that could not succeed.
    [Fact]
    public void ShortOfGemsTheGuardianStepStepsAsideAndTheExitWorks()
    {
        StartAt(10, ps => ps.PlayerInfo.Gem = 0);
        Follow(HomeButtonsBuilder.GuardianName);
        Assert.False(Overlay.IsShowing);
        Assert.False(GameManager.IsImplementTutorial);
        Driver.Click(GuardianScreenBuilder.ExitButtonName);
        Driver.RunFrames(2);
        Assert.False(GuardianScene.Instance!.gameObject.activeSelf);
        Assert.False(Done(10, 1));
    }

    private void ClosePrize()
    {
        Driver.RunUntil(() => IsShownControl(LuckyWheelScreenBuilder.PopUpButtonName), 60 * 30);
        Driver.Click(LuckyWheelScreenBuilder.PopUpButtonName);
        Driver.RunFrames(2);
    }

    private static bool IsShownControl(string name) => Engine.UI.Canvas.FindControl(name) is not null;
}
