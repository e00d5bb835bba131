/*
 * Drives the lucky wheel panel through the real scene, apart from one theory that checks the angle
 * arithmetic with no scene loaded. The scene tests call StartGame first, put the wheel service
 * into a chosen state, open the panel and then press controls by name. Time moves in two ways: the
 * Driver runs frames for animation and the sponsor panel, while the inherited Clock is moved by
 * hand for cooldowns and day changes. Results are read from both the shown controls and the
 * profile service, so panel and stored state have to agree.
 */
using Core;
using Engine.Input;
using Profile.Logic;
using UI.Scene;

namespace Game.Tests.Screens;

/// <summary>The lucky wheel panel: its angle maths, a spin end to end, the countdown and the day's limit.</summary>
public class LuckyWheelScreenTests : ScreenTestContext
{
    /// <summary>
    /// Looked up again on each use rather than kept, so a test gets whatever panel ScreensBuilder
    /// holds at that moment; the scene tests use it after StartGame.
    /// </summary>
    private static LuckyWheel Screen => ScreensBuilder.LuckyWheel!;

    private static ProfileService.LuckyWheelService Wheel => Ps.LuckyService;

    /// <summary>
    /// Gives three cases for each of the six slices, 18 in all: the low and high ends of the random
    /// draw from a disc at rest at 0, and the high end from a disc that has already turned. The
    /// start of -3725.5 is ten whole turns and 125.5 degrees, so a landing sum that forgot the old
    /// rotation would miss its slice.
    /// </summary>
    public static TheoryData<int, bool, float> Landings()
    {
        var data = new TheoryData<int, bool, float>();
        for (int index = 0; index < 6; index++)
        {
            data.Add(index, false, 0f);
            data.Add(index, true, 0f);
            data.Add(index, true, -3725.5f);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Landings))]
    public void EveryTurnEndsWithTheChosenPieceUnderThePointer(int index, bool highEdge, float start)
    {
        (float piece, float half, float padded) = PickerWheel.Angles(6);
        // 360 / 6 gives slices of 60 degrees and halves of 30. The padded half is 7.5 degrees
        // shorter than the true half, which leaves a margin at the slice's edge.
        Assert.Equal((60f, 30f, 22.5f), (piece, half, padded));
        float target = PickerWheel.TargetAngle(index, piece, padded, new EdgeRandom(highEdge));
        // Angles fall as the disc turns, so start - end is the distance travelled. The 5 passed
        // here is the same 5 as in the last assertion, whose bound works out to 5 * 720 - 360 =
        // 3240 degrees.
        float end = PickerWheel.EndAngle(start, target, 5);

        Assert.Equal(index, PickerWheel.PieceAt(end, piece, 6));

        // The disc always turns the spin's way, by at least the spin's whole turns.
        Assert.True(start - end >= (5 * 720f) - 360f);
    }

    [Fact]
    public void ANewPlayersFirstSpinLandsOnTheSummonPieceAndStartsTheCooldown()
    {
        StartGame(stageIndex: 5);
        Open(Screen);
        Assert.True(IsShown(LuckyWheelScreenBuilder.SpinButtonName));
        Assert.False(IsShown(LuckyWheelScreenBuilder.AdsButtonName));
        // Read before the spin, because the skill total and the pop-up text are both compared with
        // it afterwards.
        int amount = Screen._pickerWheel!.wheelPieces[3].Amount;

        Press(LuckyWheelScreenBuilder.SpinButtonName);
        Assert.True(Screen._pickerWheel.IsSpinning);
        Assert.False(IsShown(LuckyWheelScreenBuilder.ExitButtonName));
        // The ticket is spent when the spin starts, not when the wheel stops.
        Assert.Equal(0, Wheel.GetNumberOfTicket());
        // With the exit button hidden, Escape is the other way out, and it too must leave the
        // panel open while the wheel turns.
        Driver.PressKey(KeyCode.Escape);
        Driver.RunFrames(1);
        Assert.True(Screen.gameObject.activeSelf);

        // The limit is the spin's length at 60 frames a second plus half a second of slack, so a
        // wheel that does not stop cannot hang the test.
        Driver.RunUntil(() => !Screen._pickerWheel.IsSpinning, (Wheel.GetSpinDuration() * 60) + 30);
        Driver.RunFrames(1);

        // Equality with the whole amount also relies on a new profile holding none of this skill.
        Assert.Equal(amount, Status.GetSkillAmount(0));
        Assert.Equal("x" + amount, TextOf(LuckyWheelScreenBuilder.PopUpTextName));
        Assert.Equal(1, Wheel.GetNumberOfCdTime());
        Assert.True(Wheel.GetIsTimerRunning());
        // An exact comparison works because the test leaves the clock alone during the spin.
        Assert.Equal(Clock.Now.AddSeconds(Wheel.GetLuckyWheelTimer(0)), Wheel.GetTimeReceived());
        Assert.True(IsShown(LuckyWheelScreenBuilder.AdsButtonName));
        Assert.False(IsShown(LuckyWheelScreenBuilder.SpinButtonName));

        // The stop flash shows on its own track over the idle lights.
        Engine.Animation.AnimationState frame = Screen._frame!.AnimationState!;
        Assert.Equal(PropLibrary.WheelStop, frame.GetCurrent(2)?.Animation.Name);
        Assert.Equal(PropLibrary.WheelIdle, frame.GetCurrent(0)?.Animation.Name);
        Assert.Null(frame.GetCurrent(1));

        Press(LuckyWheelScreenBuilder.PopUpButtonName);
        Assert.False(IsShown(LuckyWheelScreenBuilder.PopUpName));
    }

    [Fact]
    public void TheCountdownShowsTheTimeLeftThenGivesTheTicketBack()
    {
        StartGame(stageIndex: 5);
        // Builds the state that follows a spin: no ticket, one cooldown used and a running timer.
        // It is set before Open, whose two frames then draw the countdown from it.
        Wheel.SetTicket(0);
        Wheel.SetNumberofCdTime(1);
        Wheel.SetIsTimerRunning(true);
        Wheel.SetTimeReceived(Clock.Now.AddSeconds(3725));
        Open(Screen);
        // 3725 seconds are 1 * 3600 + 2 * 60 + 5, hence one hour, two minutes and five seconds.
        Assert.Equal("01:02:05", TextOf(LuckyWheelScreenBuilder.TimerName));
        Assert.True(IsShown(LuckyWheelScreenBuilder.AdsButtonName));

        // One second of the 3725 is still left, and the panel already treats the countdown as
        // finished: the text empties and the ticket returns.
        Clock.Now = Clock.Now.AddSeconds(3724);
        Driver.RunFrames(2);
        Assert.Equal(string.Empty, TextOf(LuckyWheelScreenBuilder.TimerName));
        Assert.Equal(1, Wheel.GetNumberOfTicket());
        Assert.False(Wheel.GetIsTimerRunning());
        Assert.True(IsShown(LuckyWheelScreenBuilder.SpinButtonName));
    }

    [Fact]
    public void AfterTheDaysSpinsTheWheelClosesUntilTheDayChanges()
    {
        StartGame(stageIndex: 5);
        Wheel.SetNumberofCdTime(Wheel.GetTotalCdTime() + 1);
        // Today is stored as the profile's day so that opening the panel does not count as a new
        // day and clear the limit straight away.
        Status.SetDayCreated(Clock.Now.Day);
        Open(Screen);
        Assert.Equal(LuckyWheel.EnoughForToday, TextOf(LuckyWheelScreenBuilder.NotificationName));
        Assert.False(IsShown(LuckyWheelScreenBuilder.SpinButtonName));
        Assert.False(IsShown(LuckyWheelScreenBuilder.AdsButtonName));

        // The panel stays open over the change of day, so the reset has to come from its own frame
        // and not from being opened again.
        Clock.Now = Clock.Now.AddDays(1);
        Driver.RunFrames(1);
        Assert.Equal(0, Wheel.GetNumberOfCdTime());
        Assert.Equal(1, Wheel.GetNumberOfTicket());
        Assert.Equal(Clock.Now.Day, Status.GetDayCreated());
        Assert.True(IsShown(LuckyWheelScreenBuilder.SpinButtonName));
        Assert.Equal(string.Empty, TextOf(LuckyWheelScreenBuilder.NotificationName));
    }

    [Fact]
    public void TheSponsorPanelGivesTheTicketBackOnlyWhenWatchedToTheEnd()
    {
        StartGame(stageIndex: 5);
        Wheel.SetTicket(0);
        Wheel.SetNumberofCdTime(1);
        Wheel.SetIsTimerRunning(true);
        // The 900 seconds left on the timer rule out the countdown as the source of a returned
        // ticket.
        Wheel.SetTimeReceived(Clock.Now.AddSeconds(900));
        Open(Screen);
        Press(LuckyWheelScreenBuilder.AdsButtonName);
        Press(SponsorPanelBuilder.SkipButtonName);
        // Runs past the panel's full length after the skip, so a reward that arrived late would
        // show up here as well.
        Driver.RunFrames((int)(SponsorPanel.DefaultSeconds * 60f) + 10);
        Assert.Equal(0, Wheel.GetNumberOfTicket());
        Assert.True(IsShown(LuckyWheelScreenBuilder.AdsButtonName));

        Press(LuckyWheelScreenBuilder.AdsButtonName);
        Assert.Equal(LuckyWheel.Placement, GameManager.AdsContents);
        // This time nothing is pressed: reaching the end is enough for the ticket, without the
        // close button.
        Driver.RunFrames((int)(SponsorPanel.DefaultSeconds * 60f) + 10);
        Assert.Equal(1, Wheel.GetNumberOfTicket());
        Assert.False(Wheel.GetIsTimerRunning());
        Assert.True(IsShown(LuckyWheelScreenBuilder.SpinButtonName));
        Assert.False(IsShown(LuckyWheelScreenBuilder.AdsButtonName));
        // Reads the file on disk to show that the ticket was saved and not just held in memory.
        // Spaces are stripped so the match does not depend on how the JSON is laid out.
        Assert.Contains("\"NumberOfTicket\":1", File.ReadAllText(Path.Combine(Folder, "profile.dat")).Replace(" ", string.Empty, StringComparison.Ordinal), StringComparison.Ordinal);
        Assert.Contains(Log, l => l.Text == "logcat: Close Lucky Wheel ads");
    }

    /// <summary>A draw at the low or the high end of every range.</summary>
    private sealed class EdgeRandom(bool high) : IRandomSource
    {
        /// <summary>
        /// The upper bound is exclusive, so the highest possible draw is one below it: a range of 0
        /// to 6 gives 5. The float version below includes its upper bound and returns it as it is.
        /// </summary>
        public int NextInt(int minInclusive, int maxExclusive) => high ? maxExclusive - 1 : minInclusive;

        public float NextFloat(float minInclusive, float maxInclusive) => high ? maxInclusive : minInclusive;
    }
}
