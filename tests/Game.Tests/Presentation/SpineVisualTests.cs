/*
 * Checks how a SpineVisual turns clip requests into playback on its animation track, and when it
 * raises its deal-damage flag. A test builds a figure, advances the frame driver, makes a request
 * and then compares two records that can differ: the name in Current and the clip actually on the
 * track. Timing depends on the driver stepping 60 frames per second, so expected track times are
 * written as frame counts over 60. The first frame matters, because it puts the starting clip on
 * the track.
 */
using Engine.Animation;
using Engine.Platform;
using static Game.Tests.Presentation.FigureFixture;
using AnimName = SpineName.AnimName;

namespace Game.Tests.Presentation;

public class SpineVisualTests : PresentationTest
{
    [Fact]
    public void Units_start_running_at_their_own_speed_and_defenders_idle()
    {
        SpineVisual unit = Unit(scaleRatio: 0.8f);
        SpineVisual archer = Unit(defense: true);
        Driver.RunFrames(1);

        Assert.Equal("walk", Track(unit).Animation.Name);
        Assert.True(Track(unit).Loop);
        Assert.Equal(0.8f, Track(unit).TimeScale, 5);
        Assert.Equal(0.8f, unit.InititalScaleRatio, 5);
        Assert.Equal("walk", unit.Current);
        Assert.Equal("stand", Track(archer).Animation.Name);
        Assert.Equal(1f, archer.InititalScaleRatio);
    }

    [Fact]
    public void Same_clip_requests_keep_a_running_loop_but_restart_a_play_again_clip()
    {
        SpineVisual unit = Unit();
        Driver.RunFrames(1);
        int generation = Track(unit).Generation;
        // Each repeated Run request must leave the track entry alone. The unchanged generation
        // proves that no new entry was made, and the time reaches 31/60 s from the one frame
        // before the loop plus the 30 inside it.
        for (int i = 0; i < 30; i++)
        {
            unit.StartAnim(AnimName.Run);
            Driver.RunFrames(1);
        }

        Assert.Equal(generation, Track(unit).Generation);
        Assert.Equal(31f / 60f, Track(unit).TrackTime, 3);

        unit.StartAnim(AnimName.Attack);
        Driver.RunFrames(10);
        // Attack is requested again after 10 frames of its own playback. Unlike Run, it goes back
        // to time 0 although the same clip is already current.
        unit.StartAnim(AnimName.Attack);
        Assert.Equal("strike", Track(unit).Animation.Name);
        Assert.Equal(0f, Track(unit).TrackTime);
    }

    [Fact]
    public void Scale_ratio_does_not_record_the_clip_so_a_later_request_for_it_restarts()
    {
        SpineVisual unit = Unit();
        Driver.RunFrames(1);
        unit.StartAnim(AnimName.Attack);
        // This call puts the walk clip on the track at half speed but leaves Current at "strike".
        // The Run request further down therefore counts as a change of clip: it starts from 0 and
        // sets the speed back to 1.
        unit.SetAnimScaleRatio(AnimName.Run, 0.5f);
        Assert.Equal("walk", Track(unit).Animation.Name);
        Assert.Equal(0.5f, Track(unit).TimeScale);
        Assert.Equal("strike", unit.Current);

        Driver.RunFrames(5);
        unit.StartAnim(AnimName.Run);
        Assert.Equal(0f, Track(unit).TrackTime);
        Assert.Equal(1f, Track(unit).TimeScale);

        // Slowed after Idle was asked for: Idle is still the recorded name, so asking again is ignored.
        unit.StartAnim(AnimName.Idle);
        unit.SetAnimScaleRatio(AnimName.Idle, 0.25f);
        Driver.RunFrames(5);
        unit.StartAnim(AnimName.Idle);
        Assert.Equal(0.25f, Track(unit).TimeScale);
        // Five frames at quarter speed give 5/60 * 0.25, about 0.0208 s. A restart would have
        // shown 0 here, and speed 1 above.
        Assert.Equal(5f / 60f * 0.25f, Track(unit).TrackTime, 4);
    }

    /// <summary>
    /// The match is a case-sensitive substring test: "preskill2" passes because it contains
    /// "skill", while "Attack" and "SKILL" do not.
    /// </summary>
    [Theory]
    [InlineData("hit_attack", true)]
    [InlineData("attack", true)]
    [InlineData("preskill2", true)]
    [InlineData("Attack", false)]
    [InlineData("SKILL", false)]
    [InlineData("step", false)]
    public void Only_lowercase_attack_or_skill_in_an_event_name_raises_the_deal_damage_flag(string eventName, bool raised)
    {
        SpineVisual unit = Unit();
        // The track entry argument is null, so the handler has to decide from the event's name
        // alone.
        unit.HandleEvent(null!, new AnimationEvent(new EventData(eventName), 0f));
        Assert.Equal(raised, unit.IsDealDamage);
    }

    [Fact]
    public void Attack_clip_raises_the_flag_at_its_hit_frame_and_sets_the_attack_duration()
    {
        SpineVisual unit = Unit();
        unit.AttackDuration = 0.3f;
        Driver.RunFrames(1);
        for (int i = 0; i < 50; i++)
        {
            // Units ask every frame; the handler stays subscribed once.
            unit.StartAnim(AnimName.Attack);
        }

        // Starting the attack overwrites the 0.3 set above with 0.8.
        Assert.Equal(0.8f, unit.AttackDuration, 5);
        Assert.Equal(1, State(unit).EventSubscriberCount);

        // The hit event lies between the two checks: 20 frames is about 0.33 s, with the flag
        // still down, and 25 frames is about 0.42 s, with it up.
        Driver.RunFrames(20);
        Assert.False(unit.IsDealDamage);
        Driver.RunFrames(5);
        Assert.True(unit.IsDealDamage);

        // The latch holds until game logic clears it.
        Driver.RunFrames(60);
        Assert.True(unit.IsDealDamage);
        unit.IsDealDamage = false;
        // Another second passes without the flag returning, so the attack does not fire its hit
        // event again until it is restarted.
        Driver.RunFrames(60);
        Assert.False(unit.IsDealDamage);
    }

    [Fact]
    public void Skill_clip_plays_once_from_the_start_and_its_event_raises_the_flag()
    {
        SpineVisual unit = Unit();
        Driver.RunFrames(1);
        unit.PlaySkill("skill1");
        Driver.RunFrames(10);
        // Asking for the skill that is already playing restarts it. The 40 frames that follow,
        // about 0.67 s, are counted from this second start and are enough to reach the event.
        unit.PlaySkill("skill1");
        Assert.Equal(0f, Track(unit).TrackTime);
        Assert.False(Track(unit).Loop);
        Driver.RunFrames(40);
        Assert.True(unit.IsDealDamage);
    }

    [Fact]
    public void Missing_entry_logs_its_name_and_keeps_the_last_clip()
    {
        SpineVisual unit = Unit(withDie: false);
        Driver.RunFrames(1);
        unit.StartAnim(AnimName.Die);
        unit.SetAnimScaleRatio(AnimName.Die, 0.5f);

        // One entry comes from StartAnim and one from SetAnimScaleRatio. Both give up before
        // touching the track, so clip, speed and Current stay as they were.
        Assert.Equal(2, Log.Count(l => l.Text == "Cannot find animation Die"));
        Assert.Equal("walk", Track(unit).Animation.Name);
        Assert.Equal(1f, Track(unit).TimeScale);
        Assert.Equal("walk", unit.Current);
        Assert.Null(unit.GetAnim(AnimName.Shield));
        // A missing entry yields a duration of 0 instead of an exception; the last line reads 0.75
        // from a figure that does have the Die entry.
        Assert.Equal(0f, unit.GetAnimDuration(AnimName.Die));
        Assert.Equal(0.75f, Unit().GetAnimDuration(AnimName.Die), 5);
    }

    [Fact]
    public void Clip_unknown_to_the_data_is_logged_recorded_and_leaves_the_previous_clip()
    {
        SpineVisual unit = Unit();
        // Inserted at index 0 so that the lookup meets it before the figure's regular Die entry.
        // It names a clip that the skeleton data lacks.
        unit.SpineModels.Insert(0, new SpineModel(AnimName.Die, "vanish", false, false));
        Driver.RunFrames(1);
        unit.StartAnim(AnimName.Die);

        Assert.Contains(Log, l => l.Level == LogLevel.Error && l.Text.StartsWith("PlayAnim vanish error: ", StringComparison.Ordinal));
        // The name is recorded even though playback failed, so here Current and the track
        // disagree.
        Assert.Equal("vanish", unit.Current);
        Assert.Equal("walk", Track(unit).Animation.Name);
    }

    [Fact]
    public void Freezing_and_resuming_continues_from_the_frozen_pose()
    {
        SpineVisual unit = Unit();
        Driver.RunFrames(15);
        unit.SetAnimationScale(0);
        Driver.RunFrames(30);
        float frozen = State(unit).GetCurrent(0)!.TrackTime;
        Assert.Equal(15f / 60f, frozen, 3);
        // The walk clip turns this bone by 90 degrees per second, so a pose frozen at 0.25 s shows
        // 22.5 degrees. This checks the bones as well as the track clock.
        Assert.Equal(frozen * 90f, unit.GetComponent<SkeletonAnimation>()!.Skeleton!.Bones[1].Rotation, 2);

        unit.SetAnimationScale(1);
        Driver.RunFrames(15);
        // 15 frames before the freeze and 15 after it make 0.5 s; the 30 frozen frames add
        // nothing.
        Assert.Equal(0.5f, Track(unit).TrackTime, 3);
    }

    [Fact]
    public void Figure_without_a_skeleton_stays_silent_at_first_run()
    {
        var go = new Engine.Scenes.GameObject("bare");
        SpineVisual visual = go.AddComponent<SpineVisual>();
        // Clip entries are supplied but no skeleton component is added, so only the missing
        // skeleton can stop the first clip from starting.
        visual.SpineModels = UnitModels();
        Driver.RunFrames(2);

        Assert.Empty(Log);
        Assert.Equal(string.Empty, visual.Current);
    }
}
