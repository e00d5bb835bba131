/*
 * Runs the tutorial overlay inside a started scene and checks what a player would notice: the
 * arrow's target, which buttons take a press, the back key and the time scale. A scene test begins
 * with StartAt, whose argument is the zero-based stage index, so StartAt(1) plays Stage2. It then
 * calls SpawnTutorial or DestroyTutorial directly, or clicks through the screens, and runs a frame
 * where the overlay must notice a change by itself. Results are read from the overlay, the
 * profile's done flags, the logs and the static GameManager.IsImplementTutorial, the flag a shown
 * step sets.
 */
using Core;
using Engine.Timing;
using Engine.UI;
using UI.Scene;
using Stage = UI.Scene.TutorialManager.TutorialStage;

namespace Game.Tests.Tutorial;

/// <summary>
/// The overlay's own rules: which stage a step shows on, done steps, the swipe step, the locks,
/// the time scale, and steps that must not leave the game locked (a done step, a hidden or
/// disabled button, a scene reload, a tutorial or step the asset or profile lacks).
/// </summary>
public class TutorialScriptTests : TutorialSceneTest
{
    /// <summary>
    /// The stage index is not the position in the list: Stage7 has index 6 but sits at position 5,
    /// because Stage6 has no entry. A tutorial therefore has to be looked up by its stage, not by
    /// its index.
    /// </summary>
    [Fact]
    public void TheAssetPlaysEachStageNAtStageIndexNLessOneWithTheShippedSteps()
    {
        StartAt(0);
        var asset = (TutorialAsset)PrefabManager.Instance!.TutorialAsset!;
        (Stage Stage, int Index, int Steps)[] expected =
        [
            (Stage.Stage1, 0, 3), (Stage.Stage2, 1, 5), (Stage.Stage3, 2, 3), (Stage.Stage4, 3, 3), (Stage.Stage5, 4, 5),
            (Stage.Stage7, 6, 5), (Stage.Stage10, 9, 1), (Stage.Stage11, 10, 2), (Stage.Stage30, 29, 0),
        ];
        Assert.Equal(expected, asset.Tutorials.Select(t => (t.TutorialStage, t.StageIndex, t.TutorialContents.Count)));
        foreach (UI.Scene.Tutorial tutorial in asset.Tutorials)
        {
            // TemplateOf gives -1 for a text without a direction word, so this range fails on a
            // shipped step that has no arrow to show.
            Assert.All(tutorial.TutorialContents, c => Assert.InRange(TutorialScript.TemplateOf(c.Direction), 0, 4));
        }

        Assert.Same(asset.Tutorials[1], TutorialManager.GetTutorial(Stage.Stage2));
        Assert.Equal("swipe", asset.Tutorials[0].TutorialContents[2].Direction);
    }

    /// <summary>
    /// "First" means first in template order, not in the text: "swipe up-right" gives 1, although
    /// "swipe" (4) stands before it. A lone "left" is no direction word, and like empty or null
    /// text it gives -1.
    /// </summary>
    [Theory]
    [InlineData("up-left", 0)]
    [InlineData("up-right", 1)]
    [InlineData("down-left", 2)]
    [InlineData("down-right", 3)]
    [InlineData("swipe", 4)]
    [InlineData("swipe up-right", 1)]
    [InlineData("left", -1)]
    [InlineData("", -1)]
    [InlineData(null, -1)]
    public void TheArrowIsTheFirstDirectionWordTheTextContains(string? direction, int template) =>
        Assert.Equal(template, TutorialScript.TemplateOf(direction));

    /// <summary>
    /// An empty list counts as finished, so a tutorial without steps, such as Stage30 in the
    /// shipped asset, has nothing left to do.
    /// </summary>
    [Theory]
    [InlineData(new bool[0], true)]
    [InlineData(new[] { true, true }, true)]
    [InlineData(new[] { true, false, true }, false)]
    public void AListIsFinishedWhenEveryEntryIs(bool[] flags, bool finished) =>
        Assert.Equal(finished, TutorialScript.CheckIfFinishTutorial(flags.ToList()));

    [Fact]
    public void TheButtonListHoldsTheTwentySixInTheirOrderWithTheStoreLeftEmpty()
    {
        StartAt(10);
        List<Button?> list = Overlay._listBtns;
        Assert.Equal(TutorialScript.ListButtonCount, list.Count);
        // A null slot becomes "-", which keeps the later names at their own index; the empty one
        // is slot 16.
        string[] names = list.Select(b => b?.gameObject.name ?? "-").ToArray();
        Assert.Equal(
        [
            HomeButtonsBuilder.UpgradeGeneralName, CastleUpgradeScreenBuilder.ExitButtonName, "CastleWallUpgradeBtn", "CastleArcherUpgradeBtn", "CastleTowerUpgradeBtn",
            HomeButtonsBuilder.UpgradeTreeName, SoldierTreeScreenBuilder.ExitButtonName, HomeButtonsBuilder.UpgradeSkillName, "SkillTab1", "SkillTab2", "SkillTab3",
            "SkillBtn0", "SkillBtn1", HomeButtonsBuilder.LuckyWheelName, LuckyWheelScreenBuilder.AdsButtonName, LuckyWheelScreenBuilder.ExitButtonName, "-",
            GuardianScreenBuilder.ExitButtonName, GuardianScreenBuilder.UnlockButtonName(1), GuardianScreenBuilder.UnlockButtonName(2),
            HomeScreenBuilder.BattleButtonName, HomeButtonsBuilder.SettingName, "RewardBoxBtn", BattleScreenBuilder.PauseButtonName, "BuffBtn", "SkillBowBtn",
        ], names);
    }

    [Fact]
    public void AStepOfAnotherStageDoesNothingAndLeavesTheFlagAsItWas()
    {
        // Index 2 is Stage3, so the Stage4 spawn below belongs to a stage that is not being
        // played. Step 0 is removed first so that no arrow of Stage3 can be mistaken for it.
        StartAt(2);
        Button tree = Panels.Home!.UpgradeTreeBtn!;
        Overlay.DestroyTutorial(Stage.Stage3, 0);
        // Both values are tried because a spawn that wrote either true or false to the flag would
        // pass with one of them.
        foreach (bool flag in new[] { false, true })
        {
            GameManager.IsImplementTutorial = flag;
            Overlay.SpawnTutorial(tree, Stage.Stage4, 0, false);
            Assert.Equal(flag, GameManager.IsImplementTutorial);
            Assert.False(Overlay.IsShowing);
        }

        // The log counts stages from zero, so "Stage: 3" is the refused Stage4 spawn and not
        // Stage3.
        Assert.DoesNotContain(Log, l => l.Text.StartsWith("logcat: Spawn Tutorial at Stage: 3", StringComparison.Ordinal));
    }

    // Mend: the design sets the flag even for a done step, which then blocks the back key on the
    // home screen for the rest of the scene, since nothing shown can clear it.
    [Fact]
    public void ADoneStepLogsTrueShowsNothingAndLeavesTheBackKeyFree()
    {
        // Marks step 0 of stage index 1 as done in the profile, so the scene's own spawn of that
        // step meets a finished one.
        StartAt(1, ps => ps.GameConfigInfoService.SetFinishStatus(1, 0, true));
        Assert.Contains(Log, l => l.Text == "logcat: Spawn Tutorial at Stage: 1, Tutorial: 0: True");
        Assert.False(Overlay.IsShowing);
        Assert.False(GameManager.IsImplementTutorial);
        // The reward box button is exempt and may be disabled here; each other filled slot must be
        // usable, which shows that no lock was taken.
        Assert.All(Overlay._listBtns, b => Assert.True(b is null || b.interactable || b == Panels.Home!.RewardBoxBtn, b?.gameObject.name));

        Driver.PressKey(Engine.Input.KeyCode.Escape);
        Driver.RunFrames(1);
        Assert.True(Home.IsDisplayExitScene);
    }

    [Fact]
    public void TheSwipeStepShowsItsArrowAndLeavesEveryButtonUsable()
    {
        StartAt(0);
        Overlay.DestroyTutorial(Stage.Stage1, 0);
        // Taken after step 0 is removed, so that step's lock is not part of the picture. An empty
        // slot reads as false both times and cannot cause a difference.
        bool[] before = Overlay._listBtns.Select(b => b?.interactable ?? false).ToArray();
        Overlay.SpawnTutorial(Overlay.SwipePoint, Stage.Stage1, 2, false);
        Driver.RunFrames(1);
        Assert.True(Overlay.IsShowing);
        Assert.Equal("swipe", Overlay.CurrentDirection);
        Assert.Same(Overlay.SwipePoint, Overlay.CurrentTarget);
        Assert.Equal(before, Overlay._listBtns.Select(b => b?.interactable ?? false));
        // The dark background stays off too, unlike for a step that points at a button.
        Assert.False(Overlay._backGroundUI!.activeSelf);
        AssertOnScreen();

        // The swipe point lets the pointer through to the field, so the drag still moves the camera.
        Assert.Null(Canvas.RaycastTop(Canvas.CanvasToScreen(Centre(Overlay.SwipePoint!))));
    }

    [Fact]
    public void AShownStepLocksEveryOtherListedButtonAndItsRemovalGivesBackWhatEachHad()
    {
        StartAt(1);
        Home home = Panels.Home!;
        Assert.Same(home.UpgradeGeneralBtn, Overlay.CurrentTarget);
        Assert.True(Overlay._backGroundUI!.activeSelf);
        AssertLockedBut(home.UpgradeGeneralBtn!);

        // The lock has the last word over a screen that sets its buttons every frame.
        home.SettingBtn!.interactable = true;
        Driver.RunFrames(1);
        Assert.False(home.SettingBtn.interactable);

        // Removal gives the buttons back within the call itself; no frame runs before the checks
        // below.
        Overlay.DestroyTutorial(Stage.Stage2, 0);
        Assert.False(Overlay.IsShowing);
        Assert.False(Overlay._backGroundUI.activeSelf);
        Assert.True(home.SettingBtn.interactable);
        Assert.True(home.NextWaveBtn!.interactable);
        Assert.False(GameManager.IsImplementTutorial);
    }

    [Fact]
    public void AShownStepsFrameRelocksAndPlacesItsArrowWithoutAllocating()
    {
        StartAt(4);
        Home home = Panels.Home!;
        Overlay.SpawnTutorial(home.NextWaveBtn, Stage.Stage5, 4, true);
        Assert.True(Overlay.IsShowing);
        // Warm-up: allocations made only on the first passes happen here and stay out of the
        // measured frames.
        for (int i = 0; i < 10; i++)
        {
            Frame();
        }

        // The counter covers this thread alone, and Frame calls the overlay's update directly
        // instead of running the whole scene, so the difference belongs to the overlay and the one
        // button setter.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 300; i++)
        {
            Frame();
        }

        // The sum over 300 frames must be exactly zero, so a single small object in a single frame
        // fails the test.
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.False(home.SettingBtn!.interactable);

        // A screen that sets its own button every frame, then the overlay's frame.
        void Frame()
        {
            home.SettingBtn!.interactable = true;
            Overlay.InvokeUpdate();
        }
    }

    [Fact]
    public void ADestroyOnItsStageMarksANeverShownStepDoneClearsTheLockAndSetsTheTimeScaleToOne()
    {
        // The start shows the lucky wheel's step, which sets the flag. Step 4 is then destroyed
        // without having been shown, and that must still take down the lock held by the other
        // step.
        StartAt(4);
        Assert.True(GameManager.IsImplementTutorial);
        Assert.False(Done(4, 4));
        // Starts from 0 so that the 1 checked below can only come from the destroy.
        Time.timeScale = 0f;
        Overlay.DestroyTutorial(Stage.Stage5, 4);
        Assert.True(Done(4, 4));
        Assert.False(GameManager.IsImplementTutorial);
        Assert.False(Overlay.IsShowing);
        Assert.Equal(1f, Time.timeScale);

        // On another stage it does nothing at all.
        Time.timeScale = 0f;
        Overlay.DestroyTutorial(Stage.Stage2, 0);
        Assert.False(Done(1, 0));
        Assert.Equal(0f, Time.timeScale);
        // The time scale is static, so it is set back to 1 instead of leaving time stopped after
        // the test.
        Time.timeScale = 1f;
    }

    [Fact]
    public void AStepWhoseButtonHidesOrIsDisabledWaitsWithNothingLockedAndComesBack()
    {
        StartAt(1);
        Home home = Panels.Home!;
        Button door = home.UpgradeGeneralBtn!;
        door.gameObject.SetActive(false);
        // Nobody tells the overlay that the button went away; it finds out in its own frame, so
        // one has to run before the checks.
        Driver.RunFrames(1);
        Assert.False(Overlay.IsShowing);
        Assert.Null(Overlay.CurrentTarget);
        Assert.False(GameManager.IsImplementTutorial);
        Assert.False(Overlay._backGroundUI!.activeSelf);
        Assert.True(home.NextWaveBtn!.interactable);

        door.gameObject.SetActive(true);
        // The same step returns without a second spawn: hiding only suspends it and does not mark
        // it done.
        Driver.RunFrames(1);
        Assert.Same(door, Overlay.CurrentTarget);
        Assert.True(GameManager.IsImplementTutorial);
        AssertLockedBut(door);

        // Disabled by its own screen (here: the wallet is short of the wall's price) is the same.
        Follow(HomeButtonsBuilder.UpgradeGeneralName);
        // Adding the negated total brings the wallet to zero, so the upgrade screen itself
        // disables the button the step points at.
        Status.AddGold(-Status.GetTotalGold());
        Driver.RunFrames(1);
        Assert.False(Overlay.IsShowing);
        Assert.True(Panels.GeneralUpgrade!._exitBtn!.interactable);
        Driver.PressKey(Engine.Input.KeyCode.Escape);
        Driver.RunFrames(1);
        Assert.False(Panels.GeneralUpgrade.gameObject.activeSelf);
        // The player could leave by the back key, and step 1 stays open to be offered again later.
        Assert.False(Done(1, 1));
    }

    [Fact]
    public void AStepOnAButtonNotThereIsSkippedAndLocksNothing()
    {
        StartAt(1);
        // Clears the step shown at the start, so the flag and the arrow checked below can only
        // come from the spawn with a null button.
        Overlay.DestroyTutorial(Stage.Stage2, 0);
        Overlay.SpawnTutorial(null, Stage.Stage2, 1, false);
        Assert.False(Overlay.IsShowing);
        Assert.False(GameManager.IsImplementTutorial);
        Assert.Contains(Errors, e => e.Contains("Tutorial Stage2 step 1 has no button to point at; skipped", StringComparison.Ordinal));
    }

    [Fact]
    public void AReloadInTheMiddleOfAStepStartsTheSceneFreeAndOffersTheStepAgain()
    {
        StartAt(1);
        Follow(HomeButtonsBuilder.UpgradeGeneralName);
        Assert.True(Overlay.IsShowing);
        Reload();
        // The done flag of step 0 survives the reload, while the shown step and its lock do not.
        Assert.True(Done(1, 0));
        Assert.False(Overlay.IsShowing);
        Assert.False(GameManager.IsImplementTutorial);
        Assert.All(Overlay._listBtns, b => Assert.True(b is null || b.interactable || b == Panels.Home!.RewardBoxBtn, b?.gameObject.name));
        // Step 1 points at a button inside the upgrade screen, so it comes back only once that
        // screen is opened again.
        Driver.Click(HomeButtonsBuilder.UpgradeGeneralName);
        Driver.RunFrames(2);
        Assert.Equal("CastleWallUpgradeBtn", Target());
    }

    [Fact]
    public void ANewStepTakesThePlaceOfTheArrowShown()
    {
        StartAt(4);
        Button wheel = Panels.Home!.LuckyWheelBtn!;
        Assert.Same(wheel, Overlay.CurrentTarget);
        // Spawned over the wheel's arrow with no destroy in between; the overlay must switch off
        // the old arrow and move the lock to the new button.
        Overlay.SpawnTutorial(Panels.Home.NextWaveBtn, Stage.Stage5, 3, false);
        Driver.RunFrames(1);
        Assert.Same(Panels.Home.NextWaveBtn, Overlay.CurrentTarget);
        Assert.Equal(1, Overlay._listArrowDirections.Count(a => a.activeSelf));
        AssertLockedBut(Panels.Home.NextWaveBtn!);
    }

    [Fact]
    public void AScriptStepShowsItsMessageInABoxOnTheScreen()
    {
        StartAt(4);
        Button battle = Panels.Home!.NextWaveBtn!;
        Overlay.SpawnTutorial(battle, Stage.Stage5, 4, true);
        Driver.RunFrames(1);
        // Child 1 of the arrow object holds the message box. Its text comes from the script list
        // at the step's own index, here tutorial 4, step 4.
        Text message = Overlay._arrow!.transform.GetChild(1).GetComponentInChildren<Text>()!;
        Assert.True(message.gameObject.activeInHierarchy);
        Assert.Equal(G.DataSetting.TutorialData.ListTutorials[4].Scripts[4], message.text);
        AssertOnScreen();

        // The last argument false means a step without a message, so the box left over from the
        // step before must be hidden again.
        Overlay.SpawnTutorial(battle, Stage.Stage5, 3, false);
        Assert.False(Overlay._arrow!.transform.GetChild(1).gameObject.activeSelf);
    }

    // Mend: an edited tutorial text with fewer steps, or without a tutorial, is logged and skipped
    // instead of stopping the game, and nothing waits on the step it lacks.
    [Fact]
    public void ATutorialOrStepTheAssetLacksIsLoggedAndSkippedAndHoldsNothing()
    {
        StartAt(1);
        var asset = (TutorialAsset)PrefabManager.Instance!.TutorialAsset!;
        Overlay.DestroyTutorial(Stage.Stage2, 0);
        Overlay.SpawnTutorial(Panels.Home!.NextWaveBtn, Stage.Stage2, 7, false);
        Overlay.DestroyTutorial(Stage.Stage2, 7);
        // Two entries are expected: one from the spawn and one from the destroy, each of which
        // looks the step up for itself.
        Assert.Equal(2, Errors.Count(e => e.Contains("Tutorial Stage2 has no step 7; skipped", StringComparison.Ordinal)));
        Assert.False(Overlay.IsShowing);

        // Position 1 is Stage2, so from here on the whole tutorial is missing and not just one
        // step.
        asset.Tutorials.RemoveAt(1);
        Overlay.SpawnTutorial(Panels.Home.NextWaveBtn, Stage.Stage2, 3, false);
        Overlay.DestroyTutorial(Stage.Stage2, 4);
        Assert.Equal(2, CountLog("logcat: popup Stage2 not found!"));
        // A destroy that finds no tutorial must not write a done flag either.
        Assert.False(Done(1, 4));

        // The battle no longer waits on the bow step the asset lacks.
        GameManager.IsActiveBowSkill = true;
        Assert.False(DefendBattle.IsMeetTutorial());
        // With a shown tutorial installed the same call turns true, which proves that the false
        // above was not simply its constant answer.
        Game.Tests.Battle.ShownTutorial.Install();
        Assert.True(DefendBattle.IsMeetTutorial());
    }

    [Fact]
    public void AStepWithoutADoneFlagInTheProfileIsLoggedAndSkipped()
    {
        // Takes away the done flags at stage index 1 before the scene starts, so the step's spawn
        // at the start already meets the gap.
        StartAt(1, ps => ps.PlayerInfo.IsFinishedTutorials!.Remove(1));
        Assert.False(Overlay.IsShowing);
        Assert.False(GameManager.IsImplementTutorial);
        Assert.Contains(Errors, e => e.Contains("Tutorial Stage2 step 0 has no done flag at stage index 1; skipped", StringComparison.Ordinal));
        Overlay.DestroyTutorial(Stage.Stage2, 0);
        Assert.Contains(Errors, e => e.Contains("Tutorial Stage2 step 0 has no done flag at stage index 1", StringComparison.Ordinal));
    }

    // The battle's steps: the arrow (and the message of a script step) must stay on the screen
    // over the control each points at. Stage, tutorial, step, script, the control.
    [Theory]
    [InlineData(0, Stage.Stage1, 1, false, "TroopButton0")]
    [InlineData(0, Stage.Stage1, 2, false, TutorialOverlayBuilder.SwipePointName)]
    [InlineData(1, Stage.Stage2, 4, false, SkillButtonsBuilder.BowButtonName)]
    [InlineData(4, Stage.Stage5, 4, true, SkillButtonsBuilder.SummonButtonName)]
    [InlineData(6, Stage.Stage7, 4, true, SkillButtonsBuilder.FreezeButtonName)]
    [InlineData(9, Stage.Stage10, 0, true, SkillButtonsBuilder.MeteorButtonName)]
    public void EveryBattleStepsArrowAndMessageStayOnTheScreen(int stage, Stage tutorial, int step, bool script, string control)
    {
        // Only the row for stage index 6 sets the lost-first-time status; the other rows clear it.
        StartAt(stage, ps => ps.GameConfigInfoService.SetLostFirstTimeAtStage7Status(stage == 6));
        Driver.Click(HomeScreenBuilder.BattleButtonName);
        Driver.RunFrames(2);
        Engine.Scenes.GameObject target = Engine.Scenes.GameObject.Find(control) ?? Overlay.SwipePoint!.gameObject;
        // Switches on the control and each of its parents, because a step whose button is hidden
        // anywhere up the chain waits and shows no arrow.
        for (Engine.Scenes.Transform? t = target.transform; t is not null; t = t.parent)
        {
            t.gameObject.SetActive(true);
        }

        // The button may sit on the named object or below it; passing true includes inactive
        // children in the search.
        Button button = target.GetComponent<Button>() ?? target.GetComponentInChildren<Button>(true)!;
        button.interactable = true;
        Overlay.SpawnTutorial(button, tutorial, step, script);
        Driver.RunFrames(1);
        Assert.Same(button, Overlay.CurrentTarget);
        // The message box must be visible for script steps and hidden for the others.
        Assert.Equal(script, Overlay._arrow!.transform.GetChild(1).gameObject.activeSelf);
        AssertOnScreen();
    }

    // The held first battle never refreshes its troop cards; the step's card must still take the press.
    [Fact]
    public void AShownStepMakesItsButtonPressableEvenWhenItWasNot()
    {
        StartAt(0);
        Driver.Click(HomeScreenBuilder.BattleButtonName);
        Driver.RunFrames(2);
        Button card = Engine.Scenes.GameObject.Find("TroopButton0")!.GetComponent<Button>()!;
        // The test never enables the card again itself, so the last check shows that the step did.
        card.interactable = false;
        Overlay.SpawnTutorial(card, Stage.Stage1, 1, false);
        Driver.RunFrames(2);
        Assert.True(DefendBattle.IsMeetTutorial());
        Assert.Same(card, Overlay.CurrentTarget);
        Assert.True(card.interactable);
    }

    [Fact]
    public void AStepStepsAsideWhileAnAdvertisementCoversTheScreen()
    {
        StartAt(1);
        Assert.True(Overlay.IsShowing);
        SponsorPanel.Instance!.Open(new SponsorAd("test", rewarded: true));
        Driver.RunFrames(1);
        Assert.False(Overlay.IsShowing);
        Assert.False(Overlay._backGroundUI!.activeSelf);
        Assert.True(Panels.Home!.NextWaveBtn!.interactable);

        // Closing the advertisement is enough to bring the step back; it was only suspended, so no
        // new spawn is needed.
        SponsorPanel.Instance.Close();
        Driver.RunFrames(1);
        Assert.Same(Panels.Home.UpgradeGeneralBtn, Overlay.CurrentTarget);
    }
}
