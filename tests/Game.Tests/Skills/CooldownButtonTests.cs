/*
 * Follows the skill buttons through their life: shown at a stage, pressed, covered while cooling
 * down, and ready again. Buttons 0 to 2 are the boost, the bow and the catapult; 3 to 5 are
 * consumables, whose stock is kept under the button number minus 3. Tests start a battle at a
 * zero-based stage index, so StartAt(4) is the fifth stage, and then move time in steps around the
 * expected change. Several flags are static on BattleCooldownButton, ConsumableSkill and
 * DefendBattle, so they are read without a button at hand.
 */
using Core;
using Engine.Platform;
using Engine.UI;

namespace Game.Tests.Skills;

/// <summary>The cooldown button: the press, the cover and seconds, the ready effect, the boost, the consumable extras.</summary>
public class CooldownButtonTests : SkillSceneTest
{
    [Fact]
    public void TheBoostLastsExactlyItsCooldownWhileThePressDuringTheCooldownIsIgnored()
    {
        StartAt(12);
        BattleCooldownButton boost = Button(0);
        // The length comes from the profile; more than one second is required because the steps
        // below wait 1.5 seconds and then count back from the end.
        float length = BattleCooldownButton.CooldownLength(Ps, 0);
        Assert.True(length > 1f);

        Press(0);
        Assert.True(BattleCooldownButton.IsBuff);
        Assert.True(boost.IsCooldown);
        Assert.Equal(1f, boost._cooldownImage!.fillAmount, 2);
        Assert.True(boost._cooldownImage.gameObject.activeSelf);

        RunSeconds(1.5f);
        float left = boost.CooldownTimer;
        // The label cuts off the fraction instead of rounding: 3.9 seconds left shows as 3.
        Assert.Equal(((int)left).ToString(System.Globalization.CultureInfo.InvariantCulture), boost._cooldownText!.text);
        Assert.Equal(left / length, boost._cooldownImage.fillAmount, 2);

        // A second press changes nothing: the timer keeps running down.
        Press(0);
        Assert.True(boost.CooldownTimer < left);

        // Brings the time to 0.2 seconds before the end; the 0.4 that follow carry it to 0.2
        // after. The boost must therefore end within that window, together with the cooldown.
        RunSeconds(length - 1.5f - 0.2f);
        Assert.True(BattleCooldownButton.IsBuff, "the boost ends with the cooldown, not before");
        Assert.True(boost.IsCooldown);

        RunSeconds(0.4f);
        Assert.False(BattleCooldownButton.IsBuff);
        Assert.False(boost.IsCooldown);
        Assert.True(boost.IsAvailable);
        Assert.False(boost._cooldownImage.gameObject.activeSelf);
        Assert.False(boost._cooldownText.gameObject.activeSelf);
        Assert.True(boost._readyEffect!.activeSelf, "the ready sparkle plays");
        Assert.True(boost._readyEffect.GetComponent<UiParticles>()!.Emitter!.AliveCount > 0);
        // The ready effect is announced once, so it is not started again on every idle frame.
        Assert.Equal(1, CountLog("play effect"));
    }

    [Fact]
    public void AConsumableCooldownIsTwoSecondsLongerAndAPressDuringItSpendsNothing()
    {
        StartAt(12);
        Press(4);
        BattleCooldownButton freeze = Button(4);
        // The button adds two seconds to the configured time. The stock falls from 5 to 4 with the
        // press.
        Assert.Equal(Ps.ConsumableSkillServices.CooldownTimes[1] + 2f, freeze.CoolDownTime, 3);
        Assert.Equal(4, Status.GetSkillAmount(1));

        RunSeconds(1f);
        // One second in, the cooldown is still running, so the stock must stay at 4.
        Press(4);
        RunSeconds(0.2f);
        Assert.Equal(4, Status.GetSkillAmount(1));
    }

    [Fact]
    public void TheLastUnitIsUsedAndTheButtonStaysOffWithoutACooldown()
    {
        StartAt(12, stock: 1);
        int before = SoldierSpawner.TotalSpawnSoldier;
        Press(3);
        RunSeconds(4f);

        BattleCooldownButton summon = Button(3);
        Assert.Equal(0, Status.GetSkillAmount(0));
        Assert.True(SoldierSpawner.TotalSpawnSoldier > before, "the last summon still brings its soldiers");
        // A cooldown would end by making the button available again, so with an empty stock none
        // is started and the button stays disabled.
        Assert.False(summon.IsCooldown);
        Assert.False(summon._cooldownImage!.gameObject.activeSelf);
        Assert.False(summon.CooldownBtn!.interactable);
        Assert.Equal("0", summon.GetComponent<ConsumableSkill>()!._stockText!.text);

        // Nothing more to spend: a press does nothing and the stock stays at 0.
        Press(3);
        RunSeconds(0.5f);
        Assert.Equal(0, Status.GetSkillAmount(0));
    }

    [Fact]
    public void ASkillMarkedActivatedWithNoStockLeftSpendsNothing()
    {
        StartAt(12, stock: 0);
        ConsumableSkill meteor = Button(5).GetComponent<ConsumableSkill>()!;
        // Sets the flag by hand, without a press, to reach the skill's own stock check. The skill
        // must clear the flag, cause no meteor and leave the stock at 0, not -1.
        BattleCooldownButton.IsSkillActivates[2] = true;
        meteor.ImplementSkill(2);
        RunSeconds(1f);

        Assert.Equal(0, Status.GetSkillAmount(2));
        Assert.False(ConsumableSkill.IsCauseMeteorAll);
        Assert.False(BattleCooldownButton.IsSkillActivates[2]);
    }

    /// <summary>
    /// NaN is listed because it compares false with every number, so a plain test for being too
    /// small would let it through.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.1f)]
    [InlineData(-4f, 0.1f)]
    [InlineData(float.NaN, 0.1f)]
    [InlineData(0.05f, 0.1f)]
    [InlineData(7.5f, 7.5f)]
    public void LengthsOfZeroOrLessAreUsedAsATenthOfASecond(float configured, float used) =>
        Assert.Equal(used, BattleCooldownButton.SafeLength(configured));

    [Fact]
    public void AGeneralSkillCutLargerThanTheBaseCooldownStillGivesAShortWorkingCooldown()
    {
        StartAt(12);
        // Zero is what a reduction larger than the base time could leave. The cover's fill is time
        // left divided by length, and a length of 0 would make it NaN.
        Ps.PlayerInfo.CooldownTimes![1] = 0f;
        Press(1);
        BattleCooldownButton bow = Button(1);
        Assert.Equal(BattleCooldownButton.MinimumLength, bow.CoolDownTime);
        Assert.True(BattleCooldownButton.IsTowerAttack);
        Assert.False(float.IsNaN(bow._cooldownImage!.fillAmount));

        RunSeconds(0.3f);
        Assert.False(bow.IsCooldown);
        Assert.True(bow.IsAvailable);
        Assert.Empty(Errors);
    }

    [Fact]
    public void SkillsAreIntroducedAtTheirStages()
    {
        StartAt(3);
        Assert.True(Shown(0));
        Assert.True(Shown(1));
        Assert.False(Shown(2), "no catapults before the thirtieth stage");
        Assert.False(Shown(3));
        Assert.False(Shown(4));
        Assert.False(Shown(5));

        // Starting again in the same test builds a new battle, so the checks below see only the
        // buttons of that stage.
        StartAt(7);
        Assert.True(Shown(3));
        Assert.True(Shown(4));
        Assert.False(Shown(5));

        StartAt(10);
        Assert.True(Shown(5));
    }

    [Fact]
    public void TheFifthStageAsksForTheFirstSummonAfterTwelveSecondsAndTheSummonEndsTheHold()
    {
        // The battle is not entered yet, because the tutorial has to be in place before the battle
        // button is clicked.
        StartAt(4, pressBattle: false, prepare: ps => ps.GameConfigInfoService.SetFinishStatus(4, 4, false));
        Game.Tests.Battle.ShownTutorial.Install();
        Driver.Click(HomeScreenBuilder.BattleButtonName);
        Driver.RunFrames(2);
        Assert.False(Shown(3));
        // Just past the twelve seconds: the summon button appears and the battle is held until it
        // is pressed.
        RunSeconds(12.2f);
        Assert.True(Shown(3));
        Assert.True(DefendBattle.IsStartCSkill1);
        Assert.True(DefendBattle.IsMeetTutorial(), "the battle waits for the summon");

        Press(3);
        Assert.False(DefendBattle.IsStartCSkill1);
        Assert.False(DefendBattle.IsMeetTutorial());
    }

    [Fact]
    public void WithoutStockTheFifthStageNeverHoldsTheBattleForASummon()
    {
        StartAt(4, stock: 0, pressBattle: false, prepare: ps => ps.GameConfigInfoService.SetFinishStatus(4, 4, false));
        Game.Tests.Battle.ShownTutorial.Install();
        Driver.Click(HomeScreenBuilder.BattleButtonName);
        Driver.RunFrames(2);
        // The button still appears on time, but a hold could never be ended with nothing to press,
        // so none may begin.
        RunSeconds(12.5f);
        Assert.True(Shown(3));
        Assert.False(DefendBattle.IsMeetTutorial());
    }

    [Fact]
    public void WithNoTutorialToShowTheSummonIsThereFromTheStartOfTheFifthStage()
    {
        StartAt(4, pressBattle: false, prepare: ps => ps.GameConfigInfoService.SetFinishStatus(4, 4, false));
        // With the tutorial removed there is no introduction to wait for, so the button is there
        // two frames into the battle.
        Game.Tests.Battle.ShownTutorial.Remove();
        Driver.Click(HomeScreenBuilder.BattleButtonName);
        Driver.RunFrames(2);
        Assert.True(Shown(3));
        RunSeconds(12.5f);
        Assert.False(DefendBattle.IsMeetTutorial());
    }

    [Fact]
    public void TheTenthStagesMeteorAppearsWhenAnEnemyReachesItsPointAndWorksOnThePressOfThatVeryFrame()
    {
        StartAt(9, stock: 0);
        Assert.False(Shown(5));
        // Acts as an enemy arriving at the meteor's point. The empty stock receives one unit, so
        // the newly shown button has something to spend.
        BattleSkillPanel.IntroduceAt(PrefabManager.Instance!.ActiveSkillMeteorPoint!.position);
        Assert.True(GameManager.IsActivateMeteorSkill);
        Assert.Equal(1, Status.GetSkillAmount(2));

        // Shown and pressed before the button has had a frame of its own.
        BattleSkillPanel.Instance!.SetDefendStatus(false, false);
        Assert.True(Shown(5));
        // The click handler is called directly with no frame run in between, so the button must
        // work before its first update.
        Button(5).CooldownBtn!.onClick.Invoke();

        Assert.Equal(0, Status.GetSkillAmount(2));
        RunSeconds(0.5f);
        Assert.True(ConsumableSkill.IsCauseMeteorAll);
        Assert.True(Canvas.FindControl("TroopButton0") is not null, "the meteor gives the battle controls back");
    }

    [Fact]
    public void HiddenBattleControlsHideTheSkillsAndTheMeteorOnlyWhenAsked()
    {
        StartAt(12);
        BattleSkillPanel panel = BattleSkillPanel.Instance!;
        // The first argument shows or hides the battle controls. The meteor stays visible when
        // they are hidden unless the second argument is true as well.
        panel.SetDefendStatus(false, false);
        Assert.False(Shown(0));
        Assert.False(Shown(3));
        Assert.True(Shown(5));

        panel.SetDefendStatus(false, true);
        Assert.False(Shown(5));
        panel.SetDefendStatus(true, true);
        Assert.True(Shown(0));
        Assert.True(Shown(5));
    }
}
