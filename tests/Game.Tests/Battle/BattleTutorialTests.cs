/*
 * Runs single tutorial steps inside real battle scenes and checks where a step points, whether it
 * holds the battle and what ends it. A test reopens the steps it needs in the prepare callback of
 * StartAt, brings one up with Introduce or by pressing the battle button, and then reads the
 * finish flag in the profile, the overlay and the static battle flags. Steps are addressed by
 * stage and then step, both counted from 0. Those static flags outlive a scene, which is why the
 * reload test checks that they are released.
 */
using System.Numerics;
using Engine.Scenes;
using Engine.UI;
using Game.Startup;
using Game.Tests.Skills;
using Profile.Logic;
using UI.Scene;

namespace Game.Tests.Battle;

/// <summary>The tutorial steps of the battle: shown on their controls, holding the battle, ended by what they ask.</summary>
public sealed class BattleTutorialTests : SkillSceneTest
{
    /// <summary>
    /// Looked up on each use, so it also finds the overlay of a scene loaded in the middle of a
    /// test.
    /// </summary>
    private static TutorialScript Overlay => UISceneManager.Instance!.TutorialScript!;

    private static Button Control(string name) => Canvas.FindControl(name)!.gameObject.GetComponent<Button>()!;

    [Fact]
    public void TheFirstBattleWaitsForATroopThenAsksForASwipeThatOnlyATouchAfterItsArrowEnds()
    {
        // Steps 1 and 2 of stage index 0 are the troop press and the swipe. The battle button is
        // left to the test, because the first step comes up with the battle screen.
        StartAt(0, pressBattle: false, prepare: ps => NotDone(ps, 0, 0, 1, 2));
        Driver.Click(HomeScreenBuilder.BattleButtonName);
        Driver.RunFrames(3);
        Assert.Same(Control("TroopButton0"), Overlay.CurrentTarget);
        Assert.True(DefendBattle.IsMeetTutorial());
        Assert.True(GameManager.IsImplementTutorial);

        // The tap on the card begins a touch, before the swipe arrow is up: it is not the swipe.
        Driver.Click("TroopButton0");
        Driver.RunFrames(2);
        Assert.True(Status.GetFinishStatus(0, 1));
        // The troop step held the battle and the swipe step does not: its arrow is up while the
        // battle goes on.
        Assert.False(DefendBattle.IsMeetTutorial());
        Assert.Equal("swipe", Overlay.CurrentDirection);
        Assert.False(Status.GetFinishStatus(0, 2));
        Assert.True(Control("PauseBtn").interactable, "the swipe step locks nothing");

        // Another troop leaves the swipe arrow where it is.
        Driver.Click("TroopButton0");
        Driver.RunFrames(2);
        Assert.Equal("swipe", Overlay.CurrentDirection);

        Vector2 field = OpenGround();
        Driver.PointerDown(field);
        // Drags 300 units to the left from a point with no control under it, which the battle
        // takes as a camera pan and so as the swipe.
        Driver.PointerMove(field - new Vector2(300f, 0f));
        Driver.PointerUp();
        Assert.True(Status.GetFinishStatus(0, 2));
        Assert.True(Overlay.IsShowing, "the arrow stays a moment after the swipe");
        // A tenth of a second more than the linger time, so the arrow must be gone by the next
        // check.
        RunSeconds(Stamina.SwipeStepLinger + 0.1f);
        Assert.False(Overlay.IsShowing);
        Assert.False(GameManager.IsImplementTutorial);
    }

    [Fact]
    public void OnTheKeyboardAPanWithTheKeysIsTheSwipe()
    {
        StartAt(0, pressBattle: false, prepare: ps => NotDone(ps, 0, 0, 1, 2));
        Driver.Click(HomeScreenBuilder.BattleButtonName);
        Driver.RunFrames(3);
        // The key bound to the first troop does the work of the card press, which brings up the
        // swipe step.
        Driver.PressKey(KeyBindings.Default(GameAction.Troop1));
        Driver.RunFrames(2);
        Assert.Equal("swipe", Overlay.CurrentDirection);

        Driver.HoldKey(Engine.Input.KeyCode.RightArrow, 10);
        Assert.True(Status.GetFinishStatus(0, 2));
        RunSeconds(Stamina.SwipeStepLinger + 0.1f);
        Assert.False(Overlay.IsShowing);
        Assert.False(GameManager.IsImplementTutorial);
    }

    // stage, skill button (0 boost, 1 bow, 3..5 summon, freeze, meteor), the step's done flag (stage, index)
    [Theory]
    [InlineData(1, 1, 1, 4)]
    [InlineData(4, 3, 4, 4)]
    [InlineData(6, 4, 6, 4)]
    [InlineData(9, 5, 9, 0)]
    public void EachSkillsIntroductionPointsAtItsButtonHoldsTheBattleAndEndsWithItsUse(int stage, int skill, int doneStage, int doneIndex)
    {
        StartAt(stage, prepare: ps =>
        {
            NotDone(ps, doneStage, doneIndex);
            // Stage index 1 is the one that brings in the bow, so the bow is switched off there
            // and is already active in the other cases.
            ps.CastleUpgrade.SetActiveBowSkillStatus(stage != 1);
            // Stage index 6 is entered as already lost once; the other cases carry no such loss.
            ps.PlayerInfo.IsLostFirstTimeAtStage7 = stage == 6;
        });
        Assert.False(Shown(skill), "hidden until it is introduced");

        // The skill button is hidden until this call, so the check before it proves that the
        // introduction is what shows it.
        Introduce(stage);
        Driver.RunFrames(2);
        Assert.True(Shown(skill));
        Assert.Same(Button(skill).CooldownBtn, Overlay.CurrentTarget);
        Assert.True(DefendBattle.IsMeetTutorial());
        Assert.True(GameManager.IsImplementTutorial);

        Press(skill);
        Driver.RunFrames(1);
        Assert.True(Status.GetFinishStatus(doneStage, doneIndex));
        Assert.False(Overlay.IsShowing);
        Assert.False(GameManager.IsImplementTutorial);
        // A step that holds the battle must leave game time running at normal speed once it ends.
        Assert.Equal(1f, Engine.Timing.Time.timeScale);
        Assert.True(!DefendBattle.IsMeetTutorial() || GameManager.StopToSeeGuardian, "only the guardian's arrival may still hold the battle");
    }

    [Fact]
    public void TheSecondStagesFirstEnemyBringsTheBowEvenWhenTroopsLeaveAtOnce()
    {
        StartAtTheBowsStage();
        Stamina troops = EngineObject.FindObjectOfType<Stamina>()!;
        // Spends all stamina on troops before any enemy has come near, the case in which the bow's
        // introduction could be missed.
        while (troops.CurrentStamina > 0)
        {
            Driver.Click("TroopButton0");
            Driver.RunFrames(1);
        }

        // Nothing is introduced by hand here: the first enemy has 40 seconds of game time to bring
        // the bow in.
        Driver.RunUntil(() => GameManager.IsActiveBowSkill, 40 * FramesPerSecond);
        Assert.Same(Button(1).CooldownBtn, Overlay.CurrentTarget);
    }

    [Fact]
    public void WithNoFreezeInStockTheSeventhStageNeverAsksForOne()
    {
        // Uses the same open step and the same recorded loss as the case that does introduce the
        // freeze; what differs is a stock of 0.
        StartAt(6, stock: 0, prepare: ps =>
        {
            NotDone(ps, 6, 4);
            ps.PlayerInfo.IsLostFirstTimeAtStage7 = true;
        });
        BattleSkillPanel.IntroduceFreezeOnHit();
        Driver.RunFrames(2);
        Assert.False(DefendBattle.IsStartCSkill2);
        Assert.False(DefendBattle.IsMeetTutorial());
        Assert.False(Overlay.IsShowing);
    }

    [Fact]
    public void AStepWhoseButtonIsGoneCountsAsDoneAndNeverHoldsTheBattle()
    {
        StartAtTheBowsStage();
        // Removed before the introduction, so the step finds no control to point at. It must then
        // finish itself, since a hold that waits for a missing button could not be ended by the
        // player.
        BattleSkillPanel.Instance!.SkillBowBtn = null;
        Introduce(1);
        Driver.RunFrames(1);

        Assert.True(Status.GetFinishStatus(1, 4));
        Assert.False(DefendBattle.IsMeetTutorial());
        Assert.False(GameManager.IsImplementTutorial);
        // The message counts stages from 1 and steps from 0, so stage index 1, step 4 reads as
        // Stage2 step 4.
        Assert.Contains(Errors, line => line.Contains("Stage2 step 4 has no control", StringComparison.Ordinal));
    }

    [Fact]
    public void AReloadInTheMiddleOfAStepFreesTheBackKeyAndTheStepComesBackInTheNextBattle()
    {
        StartAtTheBowsStage();
        Introduce(1);
        Driver.RunFrames(1);
        Assert.True(GameManager.IsImplementTutorial);

        // The scene goes away while the step is still open. The static tutorial flag has to be
        // cleared with it, yet the step must not count as done.
        SceneManager.LoadScene(KeeplineScenes.MainBuildIndex);
        Driver.RunFrames(3);
        Assert.False(GameManager.IsImplementTutorial);
        Assert.False(Status.GetFinishStatus(1, 4));
        Driver.Click(HomeScreenBuilder.BattleButtonName);
        Driver.RunFrames(2);
        // The introduction is triggered again in the new battle, and the target is compared with
        // the new scene's button.
        Introduce(1);
        Driver.RunFrames(1);
        Assert.Same(Button(1).CooldownBtn, Overlay.CurrentTarget);
    }

    // The step that pointed at the battle button from the lucky wheel ends when the battle screen starts.
    [Theory]
    [InlineData(4, false, 4)]
    [InlineData(6, true, 6)]
    public void TheBattleScreenEndsTheWheelsStepToTheBattle(int stage, bool lostAt7, int doneStage)
    {
        StartAt(stage, pressBattle: false, prepare: ps =>
        {
            // In both rows step 3 is the one left open, and pressing the battle button is all that
            // should finish it.
            NotDone(ps, doneStage, 3);
            ps.PlayerInfo.IsLostFirstTimeAtStage7 = lostAt7;
        });
        Assert.False(Status.GetFinishStatus(doneStage, 3));
        Driver.Click(HomeScreenBuilder.BattleButtonName);
        Driver.RunFrames(2);
        Assert.True(Status.GetFinishStatus(doneStage, 3));
    }

    // The second stage before its enemy has brought in the bow skill.
    private void StartAtTheBowsStage() => StartAt(1, prepare: ps =>
    {
        NotDone(ps, 1, 4);
        ps.CastleUpgrade.SetActiveBowSkillStatus(false);
    });

    /// <summary>
    /// Brings in the skill of a stage by that stage's own trigger: a position for the bow (1) and
    /// the meteor (9), a wait for the summon (4), a hit for the freeze (6). An index without a case
    /// of its own is treated as the meteor's.
    /// </summary>
    private void Introduce(int stage)
    {
        PrefabManager registry = PrefabManager.Instance!;
        switch (stage)
        {
            case 1:
                BattleSkillPanel.IntroduceAt(registry.ActiveSkillBowPoint!.position);
                break;
            case 4:
                // The summon comes in by time alone, so the wait runs 0.2 seconds past its delay.
                RunSeconds(BattleSkillPanel.SummonIntroductionWait + 0.2f);
                break;
            case 6:
                BattleSkillPanel.IntroduceFreezeOnHit();
                break;
            default:
                BattleSkillPanel.IntroduceAt(registry.ActiveSkillMeteorPoint!.position);
                break;
        }
    }

    /// <summary>
    /// Marks the given steps of one stage as open. It is called from the prepare callback, so the
    /// flags are in the profile before the battle reads them.
    /// </summary>
    private static void NotDone(ProfileService ps, int stage, params int[] steps)
    {
        foreach (int step in steps)
        {
            ps.GameConfigInfoService.SetFinishStatus(stage, step, false);
        }
    }

    // A screen point with no control on it, where a drag moves the camera.
    private static Vector2 OpenGround()
    {
        // Tries eight heights at x 1100, from 700 down to 350 in steps of 50, and takes the first
        // where the raycast meets no control. A press on a control would go to that control and
        // not start a pan.
        for (float y = 700f; y > 300f; y -= 50f)
        {
            var p = new Vector2(1100f, y);
            if (Canvas.RaycastTop(p) is null)
            {
                return p;
            }
        }

        throw new InvalidOperationException("no open ground on the battle screen");
    }
}
