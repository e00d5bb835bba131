/*
 * Exercises the effect, delay and interface animation scripts on the fixture skeleton, stepping
 * the engine frame by frame through the inherited Driver. EffectPart builds a part with a figure,
 * an animation script and a delay script on one object; the interface test builds its own object
 * around SkeletonGraphic. The checks read the animation state, bone rotation and collected log
 * after a set number of frames, so the frame counts are part of what is tested.
 */
using Engine.Animation;
using Engine.Scenes;
using static Game.Tests.Presentation.FigureFixture;
using AnimName = SpineName.AnimName;

namespace Game.Tests.Presentation;

public class EffectAnimationTests : PresentationTest
{
    /// <summary>
    /// The delay is in seconds. Idle maps to the looping "stand" clip and Fx to the one-shot "fx"
    /// clip, so the game-level name and the clip name can be told apart in the asserts.
    /// </summary>
    private static (SpineAnimationScript Script, SpineDelayScript Delay) EffectPart(float delay)
    {
        var go = new GameObject("part");
        SkeletonAnimation figure = go.AddComponent<SkeletonAnimation>();
        figure.skeletonDataAsset = new SkeletonDataAsset(FigureFixture.Data());
        SpineAnimationScript script = go.AddComponent<SpineAnimationScript>();
        script._spineModels = [new SpineModel(AnimName.Idle, "stand", true, false), new SpineModel(AnimName.Fx, "fx", false, false)];
        SpineDelayScript delayed = go.AddComponent<SpineDelayScript>();
        delayed._timeDelay = delay;
        return (script, delayed);
    }

    [Fact]
    public void Zero_delay_shows_the_setup_pose_for_one_step_then_plays_fx()
    {
        (SpineAnimationScript script, SpineDelayScript delay) = EffectPart(0f);
        Driver.RunFrames(1);
        script.StartAnim(AnimName.Idle);
        Driver.RunFrames(3);

        delay.IsDelay = true;
        Driver.RunFrames(1);
        AnimationState state = script.State!;
        Assert.False(delay.IsDelay);
        // During the holding step the track is empty and time is stopped; the next frame starts
        // "fx" and restores the scale to 1.
        Assert.Null(state.GetCurrent(0));
        Assert.Equal(0f, state.TimeScale);

        Driver.RunFrames(1);
        Assert.Equal("fx", state.GetCurrent(0)!.Animation.Name);
        Assert.Equal(1f, state.TimeScale);
    }

    [Fact]
    public void Delayed_part_holds_its_setup_pose_until_its_time_has_passed()
    {
        (SpineAnimationScript script, SpineDelayScript delay) = EffectPart(0.5f);
        // Looped, so the arm is still turning when sampled: 20 frames at 60 a second is about 0.33
        // s of a 0.5 s clip, roughly 30 of its 45 degrees.
        script.State!.SetAnimation(0, "fx", true);
        Driver.RunFrames(20);
        Skeleton skeleton = script.GetComponent<SkeletonAnimation>()!.Skeleton!;
        Assert.NotEqual(0f, skeleton.Bones[1].Rotation);

        delay.IsDelay = true;
        Driver.RunFrames(2);
        Assert.Equal(0f, skeleton.Bones[1].Rotation);
        // 2 + 25 frames make 0.45 s, still short of the 0.5 s delay; the ten frames further down
        // bring it to about 0.62 s, past it.
        Driver.RunFrames(25);
        Assert.Null(script.State!.GetCurrent(0));

        Driver.RunFrames(10);
        Assert.Equal("fx", script.State!.GetCurrent(0)!.Animation.Name);
        Assert.Equal(1f, script.State.TimeScale);
    }

    [Fact]
    public void Effect_script_swallows_an_unknown_clip_and_reports_durations()
    {
        (SpineAnimationScript script, _) = EffectPart(0f);
        script._spineModels.Add(new SpineModel(AnimName.Burn, "no_such_clip", true, false));
        script.StartAnim(AnimName.Idle);
        script.StartAnim(AnimName.Burn);

        Assert.DoesNotContain(Log, l => l.Text.StartsWith("PlayAnim", StringComparison.Ordinal));
        // Current takes the requested clip name even though the track goes on playing "stand", so
        // the two disagree after an unknown clip.
        Assert.Equal("no_such_clip", script.Current);
        Assert.Equal("stand", script.State!.GetCurrent(0)!.Animation.Name);
        Assert.Equal(0.5f, script.GetAnimDuration(AnimName.Fx), 5);
        // Explode has no entry in the model list, which gives a duration of zero and a log line
        // instead of an exception.
        Assert.Equal(0f, script.GetAnimDuration(AnimName.Explode));
        Assert.Contains(Log, l => l.Text == "Cannot find animation Explode");
    }

    [Fact]
    public void Interface_figure_plays_entries_by_position()
    {
        var go = new GameObject("wheel");
        SkeletonGraphic graphic = go.AddComponent<SkeletonGraphic>();
        graphic.skeletonDataAsset = new SkeletonDataAsset(FigureFixture.Data());
        SpineGraphicScript script = go.AddComponent<SpineGraphicScript>();
        script._spineModels =
        [
            new SpineModel(AnimName.Idle, "stand", true, false),
            new SpineModel(AnimName.Skill, "walk", true, false),
            new SpineModel(AnimName.Fx, "fx", false, true),
        ];

        script.StartAnim(1);
        Driver.RunFrames(10);
        script.StartAnim(1);
        // Ten frames of track time remain after the second call, which shows that asking for the
        // entry already playing did not restart it.
        Assert.Equal(10f / 60f, script.State!.GetCurrent(0)!.TrackTime, 3);

        script.StartAnim(2);
        script.StartAnim(0);
        Assert.Equal("stand", script.State.GetCurrent(0)!.Animation.Name);
        Assert.True(script.State.GetCurrent(0)!.Loop);
        // Positions run from 0 to 2 here, so 3 is the first one out of range.
        Assert.Throws<ArgumentOutOfRangeException>(() => script.StartAnim(3));
    }
}
