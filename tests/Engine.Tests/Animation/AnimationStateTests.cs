/*
 * Pins down how AnimationState plays clips on a Skeleton: Update moves the time on and raises
 * Event and Complete, and Apply writes the resulting pose to bones and slots, so tests read
 * rotations only after Apply. The rig's "swing" clip lasts 1 s, turns bone 1 by 90 degrees at a
 * steady rate, and raises "step" at 0 and "attack" at 0.5. Tests about events at exact times build
 * their own clips instead. Skins, drawing and allocation are checked towards the end.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Rendering;

namespace Engine.Tests.Animation;

public class AnimationStateTests
{
    private readonly SkeletonData _data = TestRig.Build();

    [Fact]
    public void Looping_clip_raises_its_events_once_per_cycle_in_order()
    {
        var state = new AnimationState(_data);
        var seen = new List<string>();
        state.Event += (_, e) => seen.Add(e.Data.Name);
        state.SetAnimation(0, "swing", true);

        // 150 steps would end right at 2.5 s, where float rounding could leave the third attack
        // just out of reach; the extra frame takes the time to about 2.517 s.
        for (int i = 0; i < 151; i++)
        {
            state.Update(1f / 60f);
        }

        // Just over 2.5 s of a 1 s loop: step at 0, 1 and 2; attack at 0.5, 1.5 and 2.5.
        Assert.Equal(["step", "attack", "step", "attack", "step", "attack"], seen);
    }

    /// <summary>
    /// The steps are shorter than, equal to and longer than the 1 s clip. With a step of 3 a single
    /// Update crosses three cycle ends and must still raise all three. The last value is the
    /// expected count of "end" events.
    /// </summary>
    [Theory]
    [InlineData(true, 1f / 60f, 3)]
    [InlineData(true, 0.25f, 3)]
    [InlineData(true, 1f, 3)]
    [InlineData(true, 3f, 3)]
    [InlineData(false, 1f / 60f, 1)]
    [InlineData(false, 3f, 1)]
    public void Event_on_the_last_instant_of_a_clip_fires_once_per_cycle(bool loop, float step, int expected)
    {
        var data = new SkeletonData("end");
        data.AddBone("root", null);
        data.AddAnimation(new AnimationClip("cycle", 1f, [], [new AnimationEvent(new EventData("start"), 0f), new AnimationEvent(new EventData("end"), 1f)]));
        var state = new AnimationState(data);
        var seen = new List<string>();
        state.Event += (_, e) => seen.Add(e.Data.Name);
        state.SetAnimation(0, "cycle", loop);

        // 3.1 s of play: three whole cycles when looping, in steps of every size.
        for (float t = 0f; t < 3.1f - 1e-4f; t += step)
        {
            // The last step is cut so that the total is 3.1 s: a step of 3 gives updates of 3 and
            // 0.1. The small margin in the loop condition avoids an extra, nearly empty step
            // caused by rounding.
            state.Update(Math.Min(step, 3.1f - t));
        }

        Assert.Equal(expected, seen.Count(n => n == "end"));
        // A loop starts at 0, 1, 2 and 3 s but has only ended at 1, 2 and 3 s, so there is one
        // more start than ends.
        Assert.Equal(loop ? 4 : 1, seen.Count(n => n == "start"));
        if (loop)
        {
            // The end of one cycle comes before the start of the next.
            Assert.Equal(["start", "end", "start", "end", "start", "end", "start"], seen);
        }
    }

    [Theory]
    [InlineData(0.6f)]
    [InlineData(0.9f)]
    [InlineData(1.25f)]
    public void A_loop_played_for_an_hour_still_raises_each_event_once_per_cycle(float duration)
    {
        var data = new SkeletonData("long");
        data.AddBone("root", null);
        data.AddAnimation(new AnimationClip("cycle", duration, [], [new AnimationEvent(new EventData("hit"), duration * 0.42f), new AnimationEvent(new EventData("end"), duration)]));
        var state = new AnimationState(data);
        int hits = 0, ends = 0, completes = 0;
        state.Event += (_, e) =>
        {
            if (e.Data.Name == "hit")
            {
                hits++;
            }
            else
            {
                ends++;
            }
        };
        state.Complete += _ => completes++;
        state.SetAnimation(0, "cycle", true);

        // An hour and a third of a second, so the last frame falls well inside a cycle.
        const int frames = (60 * 60 * 60) + 20;
        // Adds up the same float steps the state receives, but in double, so the expected cycle
        // count comes from a sum with far less rounding error.
        double played = 0;
        for (int i = 0; i < frames; i++)
        {
            state.Update(1f / 60f);
            played += 1f / 60f;
        }

        // Once the track time is large its float steps are coarse; events must not drift with it.
        int cycles = (int)Math.Floor(played / duration);
        // The unfinished last cycle may already have passed its hit, which allows one extra. With
        // a duration of 0.6 the 3600.33 s hold 6000 cycles and leave 0.33 s, past the hit at
        // 0.252, so 6001 hits are right. Ends and completes need a whole cycle, so their counts
        // are exact.
        Assert.InRange(hits, cycles, cycles + 1);
        Assert.Equal(cycles, ends);
        Assert.Equal(cycles, completes);
    }

    [Fact]
    public void Non_looping_clip_holds_its_last_pose_and_completes_once()
    {
        var state = new AnimationState(_data);
        var skeleton = new Skeleton(_data);
        int completes = 0;
        state.Complete += _ => completes++;
        TrackEntry entry = state.SetAnimation(0, "swing", false);

        // One step goes far past the 1 s clip: the time has to stop at 1 and the arm at its final
        // 90 degrees. The later Update checks that a finished entry does not complete again.
        state.Update(3f);
        state.Apply(skeleton);

        Assert.True(entry.IsComplete);
        Assert.Equal(1f, entry.AnimationTime);
        Assert.Equal(90f, skeleton.Bones[1].Rotation, 3);
        Assert.Equal(1, completes);
        state.Update(1f);
        Assert.Equal(1, completes);
    }

    /// <summary>
    /// The angle is 90 times both scales times the seconds: in the third row 1 x 2 x 0.25 s is half
    /// the clip, so 45 degrees.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 0.25f, 22.5f)]
    [InlineData(0.5f, 1f, 0.5f, 22.5f)]
    [InlineData(1f, 2f, 0.25f, 45f)]
    [InlineData(0f, 1f, 0.5f, 0f)]
    public void Entry_and_state_time_scales_multiply(float stateScale, float entryScale, float seconds, float expectedAngle)
    {
        var state = new AnimationState(_data) { TimeScale = stateScale };
        var skeleton = new Skeleton(_data);
        state.SetAnimation(0, "swing", true).TimeScale = entryScale;

        state.Update(seconds);
        state.Apply(skeleton);

        Assert.Equal(expectedAngle, skeleton.Bones[1].Rotation, 3);
    }

    [Fact]
    public void Frozen_state_resumes_from_the_same_pose()
    {
        var state = new AnimationState(_data);
        var skeleton = new Skeleton(_data);
        state.SetAnimation(0, "swing", true);
        state.Update(0.2f);
        state.TimeScale = 0f;
        state.Update(5f);
        // The pose is applied while the time scale is 0 and still shows the 0.2 s played before,
        // 0.2 x 90 = 18 degrees. The 0.1 s after resuming brings it to 27.
        state.Apply(skeleton);
        Assert.Equal(18f, skeleton.Bones[1].Rotation, 3);

        state.TimeScale = 1f;
        state.Update(0.1f);
        state.Apply(skeleton);
        Assert.Equal(27f, skeleton.Bones[1].Rotation, 3);
    }

    [Fact]
    public void Unknown_clip_is_an_error_and_keeps_the_current_entry()
    {
        var state = new AnimationState(_data);
        TrackEntry entry = state.SetAnimation(0, "swing", true);

        // The clip name has to be resolved before the track is changed, or a mistyped name would
        // stop the animation that is playing.
        var error = Assert.Throws<ArgumentException>(() => state.SetAnimation(0, "fly", true));

        Assert.Contains("fly", error.Message);
        Assert.Same(entry, state.GetCurrent(0));
    }

    [Fact]
    public void Clearing_tracks_and_setup_pose_return_bones_and_slot_colours()
    {
        var state = new AnimationState(_data);
        var skeleton = new Skeleton(_data);
        state.SetAnimation(0, "swing", true);
        state.Update(0.5f);
        state.Apply(skeleton);
        // Shows that the clip really tinted the slot; without this the final check for white would
        // prove nothing.
        Assert.NotEqual(Color.white, skeleton.Slots[0].Color);

        state.ClearTracks();
        skeleton.SetToSetupPose();
        // With no entry on the track, Apply must leave the setup pose as it is.
        state.Apply(skeleton);

        Assert.Null(state.GetCurrent(0));
        Assert.Equal(0f, skeleton.Bones[1].Rotation);
        Assert.Equal(Color.white, skeleton.Slots[0].Color);
    }

    [Fact]
    public void Handler_that_replaces_the_clip_stops_the_old_clips_events()
    {
        var state = new AnimationState(_data);
        var seen = new List<string>();
        // The handler swaps the clip while events are still being raised. The single 1 s Update
        // covers both "step" and "attack", so the old clip's "attack" is due in the same call and
        // must be dropped.
        state.Event += (_, e) =>
        {
            seen.Add(e.Data.Name);
            state.SetAnimation(0, "still", true);
        };
        state.SetAnimation(0, "swing", false);

        state.Update(1f);

        Assert.Equal(["step"], seen);
        Assert.Equal("still", state.GetCurrent(0)!.Animation.Name);
    }

    [Fact]
    public void Skin_swaps_attachments_and_unknown_skin_is_an_error()
    {
        var skeleton = new Skeleton(_data);
        Assert.IsType<RoundedBoxAttachment>(skeleton.Slots[0].Attachment);

        skeleton.SetSkin("red");
        Assert.IsType<CircleAttachment>(skeleton.Slots[0].Attachment);

        // A failed SetSkin must leave the earlier skin in place.
        Assert.Throws<ArgumentException>(() => skeleton.SetSkin("blue"));
        Assert.Equal("red", skeleton.Skin!.Name);
    }

    [Fact]
    public void Drawing_applies_bone_transform_and_tint_alpha()
    {
        var skeleton = new Skeleton(_data) { Color = new Color(1f, 1f, 1f, 0.5f) };
        skeleton.Bones[1].Rotation = 90f;
        // Rotation is a local value; this call carries it into the transforms that Draw uses, so
        // it has to come between the two.
        skeleton.UpdateWorldTransform();
        var recorder = new RecordingDrawContext();

        skeleton.Draw(recorder, Matrix3x2.CreateTranslation(10f, 0f));

        Assert.Single(recorder.Polygons);
        (Vector2[] points, Color color) = recorder.Polygons[0];
        // The box runs along the arm, which now points up from (10, 1).
        Assert.All(points, p => Assert.InRange(p.X, 9.85f, 10.15f));
        Assert.All(points, p => Assert.InRange(p.Y, 0.95f, 2.05f));
        Assert.Equal(0.5f, color.a);

        // With zero alpha the polygon must not be sent at all, rather than sent invisibly.
        skeleton.Color = Color.clear;
        recorder.Polygons.Clear();
        skeleton.Draw(recorder, Matrix3x2.Identity);
        Assert.Empty(recorder.Polygons);
    }

    [Fact]
    public void Steady_play_allocates_nothing()
    {
        var state = new AnimationState(_data);
        var skeleton = new Skeleton(_data);
        int events = 0;
        state.Event += (_, _) => events++;
        var counter = new CountingDrawContext();
        state.SetAnimation(0, "swing", true);
        // Ten warm-up frames let one-time costs, such as JIT compilation and buffers growing to
        // size, happen before the measurement.
        for (int i = 0; i < 10; i++)
        {
            Frame();
        }

        // This counter covers the current thread only, so tests running on other threads do not
        // disturb it. The 600 measured frames are 10 s, or ten loops, so event raising and loop
        // wrap-around are measured too.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 600; i++)
        {
            Frame();
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Guards against a pass in which nothing was played and therefore nothing allocated.
        Assert.True(events > 0);

        // The order matters: each call works on what the one before it produced, from time to pose
        // to world transforms to drawing.
        void Frame()
        {
            state.Update(1f / 60f);
            state.Apply(skeleton);
            skeleton.UpdateWorldTransform();
            skeleton.Draw(counter, Matrix3x2.Identity);
        }
    }
}
