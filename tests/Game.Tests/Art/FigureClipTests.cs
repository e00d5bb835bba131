/*
 * Checks every figure in the library against what the battle needs from its skeleton: named clips,
 * hit events, ground contact, and skins built from convex parts. Tests that take a name look the
 * figure up again and run once per figure, while the others loop over the library themselves.
 * Poses are made by setting a clip on an animation state, advancing it, applying it to a skeleton
 * and updating the world transform. Bounds are read only after that last step.
 */
using Engine.Animation;

namespace Game.Tests.Art;

/// <summary>Every combat figure carries the clips and hit events the battle plays by name.</summary>
public sealed class FigureClipTests
{
    /// <summary>
    /// Figures that must have a clip named "skill"; any figure not listed must lack it. A new
    /// caster therefore has to be added here, while the boss stays out because its clip is
    /// "skill1".
    /// </summary>
    private static readonly string[] Casters = ["paladin", "mage", "viking", "paladin_intro", "enemy_healer", "enemy_lich", "enemy_robot"];

    /// <summary>
    /// Passes names rather than the entries themselves, so each figure shows up as its own readable
    /// test case.
    /// </summary>
    public static TheoryData<string> FigureNames()
    {
        var names = new TheoryData<string>();
        foreach (FigureEntry e in FigureLibrary.All)
        {
            names.Add(e.Name);
        }

        return names;
    }

    [Theory]
    [MemberData(nameof(FigureNames))]
    public void HasTheCommonClipsAndTheSkillClipsOfItsKind(string name)
    {
        SkeletonData data = FigureLibrary.Find(name)!.Data;
        foreach (string clip in new[] { "Attack", "Idle", "Die", "Run" })
        {
            AnimationClip? c = data.FindAnimation(clip);
            Assert.True(c != null, name + " has no " + clip);
            Assert.True(c!.Duration > 0f, name + " " + clip + " has no length");
        }

        // The battle's latch reacts to lowercase "attack" or "skill" in an event name.
        Assert.Contains(data.FindAnimation("Attack")!.Events, e => e.Data.Name.Contains("attack", StringComparison.Ordinal));
        // Comparing two booleans tests both directions: a caster without the clip fails, and so
        // does a non-caster that has one.
        Assert.Equal(Casters.Contains(name), data.FindAnimation("skill") != null);
        if (Casters.Contains(name))
        {
            Assert.Contains(data.FindAnimation("skill")!.Events, e => e.Data.Name.Contains("skill", StringComparison.Ordinal));
        }

        // The second special clip belongs to the boss alone, yet its event must still contain
        // "skill", not the clip's full name.
        Assert.Equal(name == "enemy_boss", data.FindAnimation("skill1") != null);
        if (name == "enemy_boss")
        {
            Assert.Contains(data.FindAnimation("skill1")!.Events, e => e.Data.Name.Contains("skill", StringComparison.Ordinal));
        }
    }

    /// <summary>
    /// Plays each clip once without looping, in steps of 1/60 s, and compares the events raised
    /// with those stored in the clip.
    /// </summary>
    [Theory]
    [MemberData(nameof(FigureNames))]
    public void EachEventFiresOnceInsideItsClipWhenPlayedAtFrameRate(string name)
    {
        SkeletonData data = FigureLibrary.Find(name)!.Data;
        var skeleton = new Skeleton(data);
        foreach (AnimationClip clip in data.Animations)
        {
            var state = new AnimationState(data);
            var fired = new List<(string Name, float At)>();
            float time = 0f;
            // The handler captures the variable, not its value, so each event is stamped with the
            // time reached when it fires.
            state.Event += (_, e) => fired.Add((e.Data.Name, time));
            int completes = 0;
            state.Complete += _ => completes++;
            TrackEntry entry = state.SetAnimation(0, clip.Name, false);
            Assert.Equal(clip.Duration, entry.Animation.Duration);
            const float frame = 1f / 60f;
            // Two frames beyond the end leave room for events on the last instant and for
            // completion, despite rounding in the summed time.
            while (time < clip.Duration + (2f * frame))
            {
                // Time moves before the update, so an event is stamped with the end of its frame.
                // One stored at 0.51 s fires in the frame ending near 0.517 s, inside the
                // one-frame window checked below.
                time += frame;
                state.Update(frame);
                state.Apply(skeleton);
                skeleton.UpdateWorldTransform();
            }

            // Compares count and order as well as names, which is what lets the loop below pair
            // fired and stored events by index.
            Assert.Equal(clip.Events.Select(e => e.Data.Name), fired.Select(f => f.Name));
            for (int i = 0; i < fired.Count; i++)
            {
                float at = clip.Events[i].Time;
                Assert.InRange(at, 0f, clip.Duration);
                // The small extra allowance absorbs float error from adding up many frames.
                Assert.InRange(fired[i].At, at, at + frame + 1e-4f);
            }

            Assert.Equal(1, completes);
        }
    }

    [Fact]
    public void TheBossStandsTwoAndAHalfTimesAsTallAsAnEnemyFootSoldier()
    {
        // Measures the setup pose, since no animation is applied.
        float Height(SkeletonData d)
        {
            var s = new Skeleton(d);
            s.UpdateWorldTransform();
            Assert.True(s.TryGetBounds(out var min, out var max));
            return max.Y - min.Y;
        }

        float ratio = Height(FigureLibrary.Enemy("boss").GetSkeletonData()) / Height(FigureLibrary.Enemy("swordman").GetSkeletonData());
        // The band leaves room around 2.5: against a soldier 1 unit tall, the boss may be 2.2 to
        // 2.8 tall.
        Assert.InRange(ratio, 2.2f, 2.8f);
    }

    [Fact]
    public void EveryFigureStandsWithItsFeetOnItsOrigin()
    {
        // Units are placed at their ground point; a figure floating or sunk would show it.
        foreach (FigureEntry e in FigureLibrary.All)
        {
            var s = new Skeleton(e.Data);
            s.UpdateWorldTransform();
            Assert.True(s.TryGetBounds(out var min, out _), e.Name);
            // Allows slightly more depth below the origin than gap above it.
            Assert.InRange(min.Y, -0.05f, 0.02f);
        }
    }

    [Theory]
    [MemberData(nameof(FigureNames))]
    public void NoClipSinksTheFigureIntoTheGroundAndTheDeadLieOnIt(string name)
    {
        // Units are drawn at their ground point, so a pose below it would cut into the field.
        SkeletonData data = FigureLibrary.Find(name)!.Data;
        // Dividing by the root bone's vertical scale applies the same limits to large and small
        // figures. At scale 2, a lowest point of -0.16 counts as -0.08.
        float size = data.Bones[0].ScaleY;
        foreach (AnimationClip clip in data.Animations)
        {
            // Samples 21 poses, from 0% to 100% in steps of 5%.
            for (int i = 0; i <= 20; i++)
            {
                // A new skeleton and state per sample keep the previous pose from leaking in, so
                // each sample depends only on its own time.
                var skeleton = new Skeleton(data);
                var state = new AnimationState(data);
                state.SetAnimation(0, clip, false);
                state.Update(clip.Duration * i / 20f);
                state.Apply(skeleton);
                skeleton.UpdateWorldTransform();
                Assert.True(skeleton.TryGetBounds(out var min, out var max));
                Assert.True(min.Y / size > -0.08f, name + " " + clip.Name + " at " + (i * 5) + "% reaches " + min.Y);
                // Only the final pose of the death clip must lie low; earlier samples may still be
                // upright or falling.
                if (clip.Name == "Die" && i == 20)
                {
                    Assert.True(min.Y / size < 0.08f, name + " ends its death above the ground");
                    Assert.True(max.Y / size < 0.8f, name + " is still standing at the end of its death");
                }
            }
        }
    }

    [Fact]
    public void EverySkinShowsOnlyItsOwnPartsAndEveryShapeIsConvex()
    {
        // Problems are collected rather than asserted one by one, so a single run reports every
        // faulty part.
        var problems = new List<string>();
        foreach (FigureEntry e in FigureLibrary.All)
        {
            foreach (Skin skin in e.Data.Skins)
            {
                var skeleton = new Skeleton(e.Data);
                skeleton.SetSkin(skin);
                foreach (Slot slot in skeleton.Slots)
                {
                    // A part falling back to the default skin would be the first look's, not this one's.
                    if (slot.Attachment != null && skin.GetAttachment(slot.Data.Index, slot.AttachmentName!) == null)
                    {
                        problems.Add(e.Name + "/" + skin.Name + ": " + slot.Data.Name + " comes from another look");
                    }

                    // The renderer fills polygons as fans from their first corner.
                    if (slot.Attachment is PolygonAttachment p && !IsConvex(p.Points))
                    {
                        problems.Add(e.Name + "/" + skin.Name + ": " + p.Name + " is not convex");
                    }
                }
            }
        }

        Assert.True(problems.Count == 0, string.Join("\n", problems.Distinct()));
    }

    /// <summary>
    /// Follows the turn direction at each corner and fails when it flips, so either winding is
    /// accepted. In (0,0), (2,0), (0.5,0.5), (0,2) the cross product is 1 at the second corner and
    /// -2 at the third, so the shape is rejected.
    /// </summary>
    private static bool IsConvex(System.Numerics.Vector2[] points)
    {
        int sign = 0;
        int n = points.Length;
        for (int i = 0; i < n; i++)
        {
            System.Numerics.Vector2 a = points[i];
            System.Numerics.Vector2 b = points[(i + 1) % n];
            System.Numerics.Vector2 c = points[(i + 2) % n];
            float cross = ((b.X - a.X) * (c.Y - b.Y)) - ((b.Y - a.Y) * (c.X - b.X));
            // Corners that are almost straight have no reliable sign; skipping them keeps rounding
            // noise from looking like a turn the other way.
            if (MathF.Abs(cross) < 1e-6f)
            {
                continue;
            }

            int s = Math.Sign(cross);
            if (sign != 0 && s != sign)
            {
                return false;
            }

            sign = s;
        }

        return true;
    }
}
