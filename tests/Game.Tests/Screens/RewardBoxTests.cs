/*
 * Tests the reward box on the home screen, from the press through the sponsor panel to the pop-up
 * and the lock. StartAt brings up the home screen at a given stage, and the tests then compare
 * gold and gems before and after an advertisement. The lock is run down by moving the inherited
 * Clock, while the advertisement itself takes Driver frames. StartGame marks the tutorial steps as
 * done, so a test that needs an open step clears it afterwards.
 */
using UI.Scene;

namespace Game.Tests.Screens;

/// <summary>The reward box: gold four times (stage index x 100 to 124), then 5 gems, locked for two minutes after each.</summary>
public class RewardBoxTests : ScreenTestContext
{
    private void StartAt(int stage)
    {
        StartGame(stageIndex: stage);
        Status.SetStage(stage);
        // StartGame loaded the main scene before the profile had this stage, so the scene is
        // loaded again to build the home screen from it.
        Engine.Scenes.SceneManager.LoadScene(Game.Startup.KeeplineScenes.MainBuildIndex);
        Driver.RunFrames(3);
    }

    [Fact]
    public void TheBoxShowsFromTheSixthStageAndGivesGoldFourTimesThenGems()
    {
        StartGame(stageIndex: 4);
        Assert.False(IsShown(RewardBoxBuilder.ButtonName));

        StartAt(8);
        Assert.True(Control(RewardBoxBuilder.ButtonName).interactable);
        // Six rounds cover the whole cycle and its restart: rounds 0 to 3 pay gold, round 4 pays
        // gems and round 5 pays gold again.
        for (int round = 0; round < 6; round++)
        {
            float gold = Gold;
            int gems = Status.GetTotalGem();
            Press(RewardBoxBuilder.ButtonName);
            Assert.True(SponsorPanel.IsAnyShowing);
            Driver.RunFrames((int)(SponsorPanel.DefaultSeconds * 60f) + 10);
            Press(SponsorPanelBuilder.CloseButtonName);
            Assert.True(IsShown(RewardBoxBuilder.PopUpName));
            if (round == 4)
            {
                Assert.Equal(gems + 5, Status.GetTotalGem());
                // The gem round must leave the gold untouched, so the two rewards are not paid
                // together.
                Assert.Equal(gold, Gold);
                Assert.Equal("x5", TextOf(RewardBoxBuilder.PopUpTextName));
            }
            else
            {
                // At stage index 8 the reward lies between 800 and 992 gold.
                Assert.InRange(Gold - gold, 8 * 100, 8 * 124);
                Assert.Equal("x" + (int)(Gold - gold), TextOf(RewardBoxBuilder.PopUpTextName));
            }

            // Locked for two minutes, with the countdown.
            Assert.False(Control(RewardBoxBuilder.ButtonName).interactable);
            Assert.Equal("00:02:00", TextOf(RewardBoxBuilder.CountdownName));
            Press(RewardBoxBuilder.PopUpButtonName);
            Assert.False(Home.IsDisplayUI);
            // After 119 of the 120 seconds the box is already free, since the last second counts
            // as over. It also readies the box for the next round's press.
            Clock.Now = Clock.Now.AddSeconds(119);
            Driver.RunFrames(1);
            Assert.True(Control(RewardBoxBuilder.ButtonName).interactable);
            Assert.False(IsShown(RewardBoxBuilder.CountdownName));
        }
    }

    [Fact]
    public void AnAdvertisementClosedEarlyGivesNothingAndFreesTheHomeScreen()
    {
        StartAt(8);
        float gold = Gold;
        Press(RewardBoxBuilder.ButtonName);
        Assert.True(Home.IsDisplayUI);
        Press(SponsorPanelBuilder.SkipButtonName);
        // The frames after the skip cover the advertisement's full length, to show that no reward
        // comes later.
        Driver.RunFrames((int)(SponsorPanel.DefaultSeconds * 60f) + 10);
        Assert.Equal(gold, Gold);
        Assert.False(Home.IsDisplayUI);
        // An advertisement that was cut short does not start the two-minute lock, so the box can
        // be pressed again at once.
        Assert.True(Control(RewardBoxBuilder.ButtonName).interactable);
    }

    // stage, lost stage 7 once, freeze step (6, 4) done -> the box waits
    [Theory]
    [InlineData(6, true, false, true)]
    [InlineData(6, true, true, false)]
    [InlineData(6, false, false, false)]
    [InlineData(10, false, false, false)]
    [InlineData(8, true, false, false)]
    public void TheBoxWaitsOnlyForATutorialStepThatCanStillShow(int stage, bool lost7, bool freezeDone, bool held)
    {
        StartGame(stageIndex: stage);
        Status.SetLostFirstTimeAtStage7Status(lost7);
        // These steps are set after StartGame, which marks them all as done. The box is held in
        // just one row: stage index 6, the loss recorded and this step still open; changing any
        // one of the three frees it.
        Status.SetFinishStatus(6, 4, freezeDone);
        // Left open on purpose, so the row for stage index 10 shows that the box does not wait for
        // this step.
        Status.SetFinishStatus(10, 4, false);
        Assert.Equal(held, RewardBox.IsHeldByTutorial(Status, stage));
    }

    // Mend: the eleventh stage's tutorial has no step 4, so waiting on it froze the box for the
    // whole stage and swallowed the reward of an advertisement watched there.
    [Fact]
    public void AtStageIndexTenTheAdvertisementsRewardArrives()
    {
        StartAt(10);
        // Reopens the step that StartGame had closed, so the reward has to arrive while it is
        // still unfinished.
        Status.SetFinishStatus(10, 4, false);
        float gold = Gold;
        Press(RewardBoxBuilder.ButtonName);
        Driver.RunFrames((int)(SponsorPanel.DefaultSeconds * 60f) + 10);
        Press(SponsorPanelBuilder.CloseButtonName);
        Assert.True(IsShown(RewardBoxBuilder.PopUpName));
        // At stage index 10 the gold lies between 1000 and 1240.
        Assert.InRange(Gold - gold, 10 * 100, 10 * 124);
    }
}
