/*
 * Plays the real main scene through the headless driver, with clicks, key presses and counted
 * frames in place of a player, and checks panels, static battle flags and the profile. StartGame
 * must come first, because the properties below rely on the scene's instances being there. Tests
 * that enter a battle also call MarkTutorialsDone, or the tutorial could hold it. Profile changes
 * that the scene reads while loading need a Reload to take effect. Many effects appear after the
 * next frame, so checks usually follow RunFrames; 60 frames make one second of game time.
 */
using Core;
using Engine.Input;
using Engine.Scenes;
using Engine.Timing;
using Game.Startup;
using Profile.Logic;
using UI.Scene;

namespace Game.Tests.Scenes;

/// <summary>The main scene's battle flow on the shipped configuration, driven as a player would.</summary>
public class BattleFlowTests : SceneTestContext
{
    private ProfileService Ps => G.ProfileService;

    /// <summary>
    /// Looked up on each use, like Bar below, because Reload replaces the scene's objects and a
    /// stored reference would point at the old ones.
    /// </summary>
    private UISceneManager Panels => UISceneManager.Instance!;

    private PlayerBarScript Bar => PlayerBarScript.Instance!;

    [Fact]
    public void PressingTheBattleButtonAtStageZeroStartsTheBattleAndTheFirstWaveMarches()
    {
        StartGame();
        Assert.Equal(0, EnemySpawner.StageIndex);
        Assert.Equal("Stage 1", Panels.Home!._stageText!.text);
        Assert.True(Panels.Home.gameObject.activeSelf);
        Assert.False(Panels.DefendBattle!.gameObject.activeSelf);
        Assert.False(GameManager.IsMove);
        Assert.False(EnemySpawner.IsStart);
        // Kept to show that the click creates a new battlefield instead of reusing the one from
        // the home screen.
        BattleFieldManager before = GameManager.BattleFieldManager;

        // The tutorial would hold stage 0 until its overlay is followed; that overlay is not ours.
        MarkTutorialsDone();
        Driver.Click(HomeScreenBuilder.BattleButtonName);

        Assert.True(GameManager.IsMove);
        Assert.True(GameManager.IsStartBattle);
        Assert.True(GameManager.IsStartGuardianCastSkill);
        Assert.True(GameManager.IsStartEnemyCastSkill);
        Assert.NotSame(before, GameManager.BattleFieldManager);
        Assert.False(Panels.Home.gameObject.activeSelf);
        Assert.True(Panels.DefendBattle.gameObject.activeSelf);

        // The battle screen's start hides the wallet counters and shows the pause button.
        Driver.RunFrames(2);
        Assert.False(Bar.GoldScript!.gameObject.activeSelf);
        Assert.False(Bar.GemScript!.gameObject.activeSelf);
        Assert.NotNull(Engine.UI.Canvas.FindControl(BattleScreenBuilder.PauseButtonName));

        // Within the first wave's time enemies are on the field, registered with this battle.
        Driver.RunUntil(() => GameManager.BattleFieldManager.Enemies.Count > 0, 60 * 30);
        // The battle must still be running: enemies that appeared after a finished battle would
        // prove nothing.
        Assert.False(GameManager.IsFinished);
        Assert.Empty(Errors);
    }

    [Fact]
    public void SceneLoadReadsTheStageRowAndAudioFromTheProfileBeforeAnyPanelStarts()
    {
        StartGame();
        // These profile values differ from the static ones set below, so the checks after the
        // reload can tell which side won.
        Ps.GameConfigInfoService.SetStage(6);
        Ps.PlayerInfo.Row = 2;
        Ps.PlayerInfo.RowIndex = 1;
        Ps.GameConfigInfoService.SetMusicMode(false);
        Ps.GameConfigInfoService.SetSoundMode(false);
        // Stale leftovers on purpose: the load has to replace stage 0 with 6, switch the music off
        // and clear the victory.
        EnemySpawner.StageIndex = 0;
        GameManager.IsMusicMode = true;
        GameManager.IsVictory = true;

        // No stage has this index, so the check also fails if the event never came.
        int stageSeenAtHomeStart = -1;
        SceneManager.sceneLoaded += _ => stageSeenAtHomeStart = EnemySpawner.StageIndex;
        Reload();

        Assert.Equal(6, stageSeenAtHomeStart);
        Assert.Equal(6, EnemySpawner.StageIndex);
        Assert.Equal(2, UpgradeSoldier.CurrentRow);
        Assert.Equal(1, UpgradeSoldier.RowIndex);
        Assert.False(GameManager.IsMusicMode);
        Assert.False(GameManager.IsSoundMode);
        Assert.False(GameManager.IsVictory);
        Assert.False(GameManager.IsFinished);
        // The index counts from 0 and the label from 1, so index 6 reads as stage 7.
        Assert.Equal("Stage 7", Panels.Home!._stageText!.text);
        Assert.Equal(GameManager.GuardianEscortSlots, GameManager.ListSoldierGuardians.Count);
    }

    [Fact]
    public void VictoryWinsOverDefeatRaisedInTheSameFrameAndThePanelShowsOnce()
    {
        StartGame();
        MarkTutorialsDone();
        Driver.Click(HomeScreenBuilder.BattleButtonName);
        Driver.RunFrames(1);

        // Both flags go up between two frames, so the same update finds them together and has to
        // choose.
        GameManager.IsVictory = true;
        GameManager.IsDefeat = true;
        Driver.RunFrames(1);

        Assert.True(GameManager.IsFinished);
        Assert.True(Panels.VictoryScene!.gameObject.activeSelf);
        // Checked in the same frame as the victory panel, then once more a frame later, in case
        // the defeat flag, which this test leaves raised, is acted on late.
        Assert.False(ResultPanelsBuilder.Defeat!.gameObject.activeSelf);

        // Once finished the battle screen goes and no second panel follows.
        Driver.RunFrames(1);
        Assert.False(Panels.DefendBattle!.gameObject.activeSelf);
        Assert.False(ResultPanelsBuilder.Defeat.gameObject.activeSelf);
    }

    [Fact]
    public void TheWallShowsRoundedHealthAndFallingToZeroLosesTheBattle()
    {
        StartGame();
        HealthStatus wall = Bar.HealthStatus!;
        // Fixes the maximum at 50, so the expected texts do not depend on the shipped upgrade
        // values.
        wall.UpgradeHealthStatus(50f);

        Engine.UI.RectTransform bar = wall.barScript!.GetComponent<Engine.UI.RectTransform>()!;
        // Noted before the hit, as the position the bar must return to exactly.
        System.Numerics.Vector2 rest = bar.anchoredPosition;
        wall.CurrentHealth = 12.6f;
        Driver.RunFrames(1);
        // 12.6 is shown rounded to 13, not cut to 12, and the wall still stands.
        Assert.Equal("13/50", wall.statusText!.text);
        Assert.False(GameManager.IsDefeat);

        // The hit shakes the bar, which then comes back to rest.
        Driver.RunFrames(2);
        Assert.NotEqual(rest, bar.anchoredPosition);
        // Half a second, enough for the shake to end.
        Driver.RunFrames(30);
        Assert.Equal(rest, bar.anchoredPosition);

        // Below zero on purpose: the next frame must bring the health itself back to 0, not just
        // the text, and raise the defeat.
        wall.CurrentHealth = -3f;
        Driver.RunFrames(1);
        Assert.Equal("0/50", wall.statusText.text);
        Assert.Equal(0f, wall.CurrentHealth);
        Assert.True(GameManager.IsDefeat);
    }

    [Fact]
    public void TheWallStartsAtTheUpgradedHealthAndTroopsPassingTheGateAreCounted()
    {
        StartGame();
        HealthStatus wall = Bar.HealthStatus!;
        // The base health raised by the upgrade's percentage, with the fraction cut off by the
        // cast to int.
        float expected = (int)(Ps.GameConfigInfoService.GetHealth() * (1 + (Ps.SkillInfoService.GetPercentUpgrade(0, 4, Ps.SkillInfoService.GetBaseArmyLevel(0, 4)) / 100)));
        Assert.Equal(expected, wall.MaxHealth);
        Assert.Equal(expected, wall.CurrentHealth);

        // Anything named soldier or guardian that walks through the trigger counts; an enemy does not.
        Engine.Physics.Collider2D gate = wall.GetComponent<Engine.Physics.BoxCollider2D>()!;
        // The name decides who is counted: two of these three match, hence the 2 expected below.
        foreach (string name in new[] { "soldier", "guardian_mage", "enemy" })
        {
            var walker = new GameObject(name);
            // Starts three units off and spends a frame there, so the move onto the wall is a real
            // entry into the trigger and not an overlap from the start.
            walker.transform.position = wall.transform.position + new System.Numerics.Vector3(3f, 0f, 0f);
            walker.AddComponent<Engine.Physics.BoxCollider2D>().size = new System.Numerics.Vector2(0.5f, 0.5f);
            Driver.RunFrames(1);
            walker.transform.position = wall.transform.position;
            Driver.RunFrames(1);
        }

        Assert.True(gate.isTrigger);
        Assert.Equal(2, wall.NumberOfSoldierPassTheWall);
    }

    [Fact]
    public void ATroopSentOpensTheGateAndTheGateDropsOnceItHasMarchedThrough()
    {
        StartGame();
        MarkTutorialsDone();
        Driver.Click(HomeScreenBuilder.BattleButtonName);
        // Stamina builds up over time, so the test allows up to 3,600 frames, one minute of play,
        // before it sends a troop.
        Driver.RunUntil(() => Panels.DefendBattle!._stamina!._currentStamina >= 3, 60 * 60);
        WallAnimator gate = Bar.HealthStatus!._wallAnimator!;
        // The gate must be shut before the click, or the wait for it to open would end at once and
        // prove nothing.
        Assert.False(gate.IsShownOpen);

        Driver.Click("TroopButton0");
        Driver.RunUntil(() => gate.IsShownOpen, 60 * 3);

        // It drops only once the wall's trigger has counted every troop sent through it.
        Driver.RunUntil(() => !gate.IsShownOpen, 60 * 10);
        Assert.Empty(Errors);
    }

    /// <summary>
    /// The profile services outlive a scene, and their callback slots point at objects inside it.
    /// After a reload the slots must lead to the new wall and gem counter, and after leaving the
    /// scene they must be empty, or the service would call into destroyed objects.
    /// </summary>
    [Fact]
    public void AReloadedSceneTakesTheServicesCallbacksAndTheOldOnesNeverFire()
    {
        StartGame();
        HealthStatus firstWall = Bar.HealthStatus!;
        Reload();
        HealthStatus wall = Bar.HealthStatus!;
        Assert.NotSame(firstWall, wall);

        // Calls the slot as the service would. 777 here and 888 below differ, so neither callback
        // can pass the other's check.
        Ps.CastleUpgrade.WallHealthChanged!(777);
        Assert.Equal(777f, wall.MaxHealth);
        Ps.SkillInfoService.CastleMaxHealthChanged!(888);
        Assert.Equal(888f, wall.CurrentHealth);

        // Goes through the service's own method this time, and the new counter must show the total
        // without a frame being run.
        Ps.GameConfigInfoService.AddGem(5);
        Assert.Equal(Ps.GameConfigInfoService.GetTotalGem().ToString(System.Globalization.CultureInfo.InvariantCulture), Bar.GemScript!._totalGem!.text);

        // Leaving the main scene gives the slots back.
        SceneManager.LoadScene(KeeplineScenes.LoadingBuildIndex);
        Driver.RunFrames(1);
        Assert.Null(Ps.CastleUpgrade.WallHealthChanged);
        Assert.Null(Ps.SkillInfoService.CastleMaxHealthChanged);
        Assert.Null(Ps.GameConfigInfoService.GemCounterChanged);
    }

    [Fact]
    public void LevelUpStartsTheNextLevelEmptyAndDropsTheSurplus()
    {
        StartGame();
        ExperienceStatus experience = Bar.ExperienceStatus!;
        ProfileService.GameConfigInfo status = Ps.GameConfigInfoService;
        int level = status.GetCurrentLevel();
        int points = status.GetSkillPoint();
        // Read before the level-up, because the requirement belongs to the current level.
        int required = experience.maxStatus;
        // A requirement of 0 would make the next step add nothing and still look like an exact
        // fill.
        Assert.True(required > 0);

        experience.AddExperience(required);
        Assert.Equal(level + 1, status.GetCurrentLevel());
        Assert.Equal(0, experience.currentStatus);
        Assert.Equal(0, status.GetCurrentExperience());
        Assert.Equal(points + status.SkillPointReceiveEachLevel, status.GetSkillPoint());
        // The numbers change at once, but the label and the bar are checked after a frame has
        // redrawn them.
        Driver.RunFrames(1);
        Assert.Equal("Level " + (level + 1), experience.statusText!.text);
        Assert.Equal(0f, experience.barScript!.slider!.value);

        // Ten more than needed: the level rises by one and the surplus is dropped, so the
        // experience is 0 and not 10.
        experience.AddExperience(experience.maxStatus + 10);
        Assert.Equal(level + 2, status.GetCurrentLevel());
        Assert.Equal(0, status.GetCurrentExperience());

        // Short of the requirement, so it is simply kept; this shows that the zeros above came
        // from levelling up.
        experience.AddExperience(3);
        Assert.Equal(3, status.GetCurrentExperience());
    }

    [Fact]
    public void TheBackKeyPausesAndResumesButNotUnderATutorialOverlay()
    {
        StartGame();
        MarkTutorialsDone();
        Driver.Click(HomeScreenBuilder.BattleButtonName);
        Driver.RunFrames(2);
        GameObject pauseDialog = Panels.PauseGameScene!.gameObject;

        // While a tutorial overlay is up, the key must neither open the dialog nor stop time.
        GameManager.IsImplementTutorial = true;
        Driver.PressKey(KeyCode.Escape);
        Assert.False(pauseDialog.activeSelf);
        Assert.Equal(1f, Time.timeScale);
        GameManager.IsImplementTutorial = false;

        Driver.PressKey(KeyCode.Escape);
        Assert.True(pauseDialog.activeSelf);
        Assert.True(DefendBattle.IsDisplayPauseScene);
        Assert.Equal(0f, Time.timeScale);
        // The button hides while the dialog is open and comes back on resuming.
        Assert.False(Panels.DefendBattle!._pauseBtn!.gameObject.activeSelf);

        // A second press with the dialog up resumes rather than pausing again.
        Driver.PressKey(KeyCode.Escape);
        Assert.False(pauseDialog.activeSelf);
        Assert.False(DefendBattle.IsDisplayPauseScene);
        Assert.Equal(1f, Time.timeScale);
        Assert.True(Panels.DefendBattle._pauseBtn.gameObject.activeSelf);

        // The pause button, and the dialog's close button resumes too.
        Driver.Click(BattleScreenBuilder.PauseButtonName);
        Assert.True(pauseDialog.activeSelf);
        Driver.Click(BattleScreenBuilder.PauseCloseButtonName);
        Assert.False(pauseDialog.activeSelf);
        Assert.Equal(1f, Time.timeScale);

        // The pause button, then giving up: the defeat panel follows.
        Driver.Click(BattleScreenBuilder.PauseButtonName);
        Assert.True(pauseDialog.activeSelf);
        Driver.Click(BattleScreenBuilder.QuitWaveButtonName);
        // Giving up must also set time running again, or the result panel would come up in a
        // frozen game.
        Assert.True(GameManager.IsDefeat);
        Assert.Equal(1f, Time.timeScale);
        // The click raises the flag, and the next frame turns it into the defeat panel.
        Driver.RunFrames(1);
        Assert.True(ResultPanelsBuilder.Defeat!.gameObject.activeSelf);
    }

    [Fact]
    public void APopUpFreezesTheBattleUntilItsExitButtonOrTheBackKeyClosesIt()
    {
        StartGame();
        MarkTutorialsDone();
        Driver.Click(HomeScreenBuilder.BattleButtonName);
        Driver.RunFrames(2);
        DefendBattle battle = Panels.DefendBattle!;

        // The button closes the first pop-up and the key the second, so the second round also
        // shows that a pop-up can open again after one was closed.
        foreach (bool byKey in new[] { false, true })
        {
            PopUp boss = PopUpManager.GetPopUp(PopUpManager.PopUpName.Boss)!;
            GameObject shown = battle.DisplayPopUpScene(boss.PopUpScene)!;
            Assert.Same(PrefabManager.Instance!.PopUpParent, shown.transform.parent);
            // Opening it stops time and camera dragging together; both must return on closing.
            Assert.Equal(0f, Time.timeScale);
            Assert.False(CameraController.IsDrag);

            if (byKey)
            {
                // The key closes the pop-up and does not open the pause dialog behind it.
                Driver.PressKey(KeyCode.Escape);
                Assert.False(Panels.PauseGameScene!.gameObject.activeSelf);
            }
            else
            {
                Driver.Click(PopUpScene.ExitButtonName);
            }

            // The object is checked as destroyed after a frame, not straight after the click or
            // key.
            Driver.RunFrames(1);
            Assert.True(shown.IsDestroyed);
            Assert.Equal(1f, Time.timeScale);
            Assert.True(CameraController.IsDrag);
        }

        Assert.NotNull(PopUpManager.GetPopUp(PopUpManager.PopUpName.Guardian));
        // The lookup just above succeeded, so the null that follows is due to the missing asset.
        // The single log line shows that the earlier lookups reported nothing.
        PrefabManager.Instance!.PopUpAsset = null;
        Assert.Null(PopUpManager.GetPopUp(PopUpManager.PopUpName.Guardian));
        Assert.Equal(1, CountLog("logcat: popup Guardian not found!"));
    }

    /// <summary>
    /// For the same wave time of 20.7 seconds, stage index 9 gets a bar 20 units longer than index
    /// 0.
    /// </summary>
    [Fact]
    public void TheStageBarSpansTheWavePausesAndRunsTenTimesFasterAfterAnEarlyClear()
    {
        Assert.Equal(40, StageStatus.GetMaximum(20.7f, 0));
        Assert.Equal(60, StageStatus.GetMaximum(20.7f, 9));

        StartGame();
        MarkTutorialsDone();
        StageStatus stage = Bar.StageStatus!;
        Assert.Equal("Stage 1", stage.statusText!.text);

        // On the home screen the bar waits for the battle.
        Driver.RunFrames(30);
        // Half a second has passed with no battle running, and none of it may count.
        Assert.Equal(0f, stage._timeWait);

        Driver.Click(HomeScreenBuilder.BattleButtonName);
        float before = stage._timeWait;
        Driver.RunFrames(60);
        // 60 frames move the bar by about one second, the normal pace that the faster run below is
        // compared with.
        Assert.InRange(stage._timeWait - before, 0.95f, 1.05f);

        // Sets the state of a wave cleared early, with further waves to come.
        EnemySpawner.TotalWave = 3;
        EnemySpawner.IsEndWave = true;
        before = stage._timeWait;
        Driver.RunFrames(6);
        // Six frames are 0.1 seconds, and ten times that is one second, hence the same range as
        // for 60 frames above.
        Assert.InRange(stage._timeWait - before, 0.95f, 1.05f);
    }

    /// <summary>
    /// Stage indexes count from 0, so 2 is the third stage, where the bar stays hidden, and 3 is
    /// the fourth, where it appears.
    /// </summary>
    [Theory]
    [InlineData(2, false)]
    [InlineData(3, true)]
    public void TheDamageBuffBarShowsTheBonusAndEmptiesWhileTheBoostRunsFromTheFourthStage(int stage, bool shown)
    {
        StartGame();
        Ps.GameConfigInfoService.SetStage(stage);
        MarkTutorialsDone();
        // The scene takes its stage from the profile while loading, so SetStage has to come first.
        Reload();
        Driver.Click(HomeScreenBuilder.BattleButtonName);
        Driver.RunFrames(2);
        DefendBattle battle = Panels.DefendBattle!;
        GameObject bar = battle._soldierDamageBar!.gameObject;
        // Hidden in both cases until the boost starts, so its appearance later is the boost's
        // doing.
        Assert.False(bar.activeSelf);
        Assert.True(battle.MaxVal > 0f);

        BattleCooldownButton.IsBuff = true;
        // A little over a second: 61 / 60 is about 1.02, inside the range checked below for the
        // time drained.
        Driver.RunFrames(61);
        Assert.Equal(shown, bar.activeSelf);
        if (shown)
        {
            Assert.InRange(battle.MaxVal - battle.CurrentVal, 0.95f, 1.05f);
            ProfileService.SkillInfo skills = Ps.SkillInfoService;
            // Takes the expected text from the player's current skill level instead of a fixed
            // number, so changed balance values do not break the test.
            Assert.Equal(DefendBattle.FormatDamageBuff(skills.GetDamageSkillUpgrade(0, skills.GetSkillLevel(0))), battle._damagePercentText!.text);
        }

        BattleCooldownButton.IsBuff = false;
        Driver.RunFrames(1);
        Assert.False(bar.activeSelf);
        // Ending the boost also refills the bar, ready for the next one.
        Assert.Equal(battle.MaxVal, battle.CurrentVal);
    }

    /// <summary>
    /// The ratio is the bonus alone, so 1 reads as +100%. A decimal appears where the percentage
    /// has one, as in 12.5, and is left out otherwise.
    /// </summary>
    [Theory]
    [InlineData(0.15f, "+15% Damage")]
    [InlineData(0.125f, "+12.5% Damage")]
    [InlineData(1f, "+100% Damage")]
    public void TheDamageBuffTextShowsTheBonusAsAPercentage(float ratio, string text) => Assert.Equal(text, DefendBattle.FormatDamageBuff(ratio));

    [Fact]
    public void GoldSavedToTheWalletIsCreditedOnce()
    {
        StartGame();
        GoldScript gold = Bar.GoldScript!;
        GemScript gems = Bar.GemScript!;
        float wallet = Ps.GameConfigInfoService.GetTotalGold();
        int gemWallet = Ps.GameConfigInfoService.GetTotalGem();
        gold.AddGoldBonus(40);
        // 40 times 1.5 gives the 60 expected in the wallet.
        gold.MultipleGoldBonus(1.5f);
        gems.AddGemBonus(3);
        // The expected total is 6, not 8: it matches 3 times 2, the factor without its fraction,
        // and not 3 times 2.9 = 8.7.
        gems.MultipleGemBonus(2.9f);

        gold.SaveGoldToProfile();
        // The first save empties the bonus, so a repeated call adds nothing to the wallet.
        gold.SaveGoldToProfile();
        gems.SaveGemToProfile();
        gems.SaveGemToProfile();

        Assert.Equal(wallet + 60f, Ps.GameConfigInfoService.GetTotalGold());
        Assert.Equal(gemWallet + 6, Ps.GameConfigInfoService.GetTotalGem());
        Assert.Equal(0f, gold.GetGoldBonus());
        Assert.Equal(0, gems.GetGemBonus());
    }

    // stage, finished step (stage, index) or none, first-loss-at-7, CSkill1, CSkill2, bow, meteor, guardian wait -> held
    [Theory]
    [InlineData(0, -1, -1, false, false, false, false, false, false, true)]
    [InlineData(0, 0, 1, false, false, false, false, false, false, false)]
    [InlineData(3, -1, -1, false, false, false, false, false, true, true)]
    [InlineData(4, -1, -1, false, false, false, false, false, false, false)]
    [InlineData(4, -1, -1, false, true, false, true, false, false, true)]
    [InlineData(4, 4, 4, false, true, false, false, false, false, false)]
    [InlineData(6, -1, -1, true, false, true, false, false, false, true)]
    [InlineData(6, -1, -1, false, false, true, false, false, false, false)]
    [InlineData(9, -1, -1, false, false, false, false, true, false, true)]
    [InlineData(9, -1, -1, false, false, false, true, false, false, false)]
    [InlineData(1, -1, -1, false, false, false, true, false, false, true)]
    [InlineData(1, 1, 4, false, false, false, true, false, false, false)]
    public void TheTutorialGateHoldsTheBattleOnlyInItsCases(int stage, int doneStage, int doneIndex, bool lostAt7, bool cSkill1, bool cSkill2, bool bow, bool meteor, bool guardianWait, bool held)
    {
        StartGame();
        // The gate holds a battle just for a step that the scene can show, so without this the
        // rows that expect true would fail.
        Game.Tests.Battle.ShownTutorial.Install();
        // Starts from no finished step, so that the row's own step, if it names one, is the sole
        // one done.
        foreach (List<bool> steps in Ps.PlayerInfo.IsFinishedTutorials!.Values)
        {
            for (int i = 0; i < steps.Count; i++)
            {
                steps[i] = false;
            }
        }

        // A stage of -1 stands for no finished step.
        if (doneStage >= 0)
        {
            Ps.GameConfigInfoService.SetFinishStatus(doneStage, doneIndex, true);
        }

        // Rows differ in few flags to single out a cause. The two for stage 6 differ in this one
        // alone: with it the battle is held, without it not. The two for stage 1 differ just in
        // whether step 4 is finished.
        Ps.PlayerInfo.IsLostFirstTimeAtStage7 = lostAt7;
        EnemySpawner.StageIndex = stage;
        DefendBattle.IsStartCSkill1 = cSkill1;
        DefendBattle.IsStartCSkill2 = cSkill2;
        GameManager.IsActiveBowSkill = bow;
        GameManager.IsActivateMeteorSkill = meteor;
        GameManager.StopToSeeGuardian = guardianWait;

        Assert.Equal(held, DefendBattle.IsMeetTutorial());
    }

    [Fact]
    public void AStepTheSceneHasNoTutorialToShowNeverHoldsTheBattle()
    {
        StartGame();
        Game.Tests.Battle.ShownTutorial.Remove();
        // The step stays unfinished throughout, so the two answers below differ solely because the
        // tutorial is absent and then present.
        Ps.GameConfigInfoService.SetFinishStatus(0, 1, false);
        EnemySpawner.StageIndex = 0;
        Assert.False(DefendBattle.IsMeetTutorial());

        Game.Tests.Battle.ShownTutorial.Install();
        Assert.True(DefendBattle.IsMeetTutorial());
    }

    [Fact]
    public void TheGateRisesForTroopsDropsBehindThemAndHoldsStillWhenIdle()
    {
        StartGame();
        HealthStatus wall = Bar.HealthStatus!;
        Engine.Animation.SkeletonAnimation figure = DefenceTemplatesBuilder.WallFigure(PrefabManager.Instance!)!;
        Assert.NotNull(wall._wallAnimator);
        // Gives an empty text when no clip is playing, so a comparison fails with a readable
        // message instead of a null error.
        string Clip() => figure.AnimationState?.GetCurrent(0)?.Animation.Name ?? "";

        // The troop spawner picks the gate's state each frame; here the test does.
        EngineObject.FindObjectOfType<SoldierSpawner>()!.enabled = false;

        wall.OpenWall();
        Driver.RunFrames(1);
        Assert.Equal(PropLibrary.OpenWall, Clip());

        // Idle freezes the gate where it is: no clip change, no time passing.
        wall.IdleWall();
        // The clip's own clock: if it has not moved after 30 frames, the gate stands still and not
        // merely on the same clip.
        float at = figure.AnimationState!.GetCurrent(0)!.TrackTime;
        Driver.RunFrames(30);
        Assert.Equal(PropLibrary.OpenWall, Clip());
        Assert.Equal(at, figure.AnimationState.GetCurrent(0)!.TrackTime);

        wall.CloseWall();
        Driver.RunFrames(1);
        Assert.Equal(PropLibrary.CloseWall, Clip());
        // Five seconds let the closing clip run out. The idle clip follows it by itself, unlike
        // after IdleWall, which froze the opening clip above.
        Driver.RunFrames(5 * 60);
        Assert.Equal(PropLibrary.IdleWall, Clip());
    }

    /// <summary>
    /// Halves round to the even number, so 2.5 gives 2 and 3.5 gives 4. Exactly 10,000 is still
    /// written out; above it the amount is divided by 1,000 and rounded to two decimals, so 10,001
    /// shows as 10K and 123,456 as 123.46K.
    /// </summary>
    [Theory]
    [InlineData(0f, "0")]
    [InlineData(2.5f, "2")]
    [InlineData(3.5f, "4")]
    [InlineData(10000f, "10000")]
    [InlineData(10001f, "10K")]
    [InlineData(12340f, "12.34K")]
    [InlineData(15000f, "15K")]
    [InlineData(123456f, "123.46K")]
    public void TheGoldCounterShowsWholeGoldUpToTenThousandAndThousandsAbove(float gold, string shown)
    {
        Assert.Equal(shown, GoldScript.FormatGold(gold));
    }

    /// <summary>
    /// Enters through the loading scene as a real launch does and waits up to 120 frames until the
    /// main scene's panels and player bar exist. The two extra frames let them get past their
    /// start.
    /// </summary>
    private void StartGame()
    {
        KeeplineScenes.Register();
        SceneManager.LoadScene(KeeplineScenes.LoadingBuildIndex);
        Driver.RunUntil(() => UISceneManager.Instance is not null && PlayerBarScript.Instance is not null, 120);
        Driver.RunFrames(2);
    }

    /// <summary>
    /// Loads the main scene directly, without the loading scene, so the profile service and the
    /// changes a test made to it stay in place.
    /// </summary>
    private void Reload()
    {
        SceneManager.LoadScene(KeeplineScenes.MainBuildIndex);
        Driver.RunFrames(3);
    }

    /// <summary>
    /// Writes into the running profile's own lists, so it needs StartGame first and takes effect
    /// without a reload. The loop goes by index because foreach cannot assign to the elements.
    /// </summary>
    private void MarkTutorialsDone()
    {
        foreach (List<bool> steps in Ps.PlayerInfo.IsFinishedTutorials!.Values)
        {
            for (int i = 0; i < steps.Count; i++)
            {
                steps[i] = true;
            }
        }
    }
}
