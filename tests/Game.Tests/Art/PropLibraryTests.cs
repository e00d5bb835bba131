/*
 * Checks the prop library's art against what game code relies on: clip names and order, event
 * times, missile visibility, loop seams, gate height, beam length and effect timing. The posing
 * tests take a prop's skeleton data, build a Skeleton on it and go through Pose, which sets it to
 * one moment of a clip; they then read bones, slots or the number of draw calls. DrawCalls draws
 * into a counter, so no picture is needed. RequiredClips doubles as the list of skeleton props, so
 * the entry count test depends on it too.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Rendering;

namespace Game.Tests.Art;

public class PropLibraryTests
{
    public static TheoryData<string, string[]> RequiredClips => new()
    {
        // The wall's gate states, the defences' attack cycles, the game-level names effects play by,
        // and interface skeletons whose entries are picked by position (order matters there).
        { PropLibrary.Wall, new[] { "IdleWall", "OpenWall", "CloseWall" } },
        { PropLibrary.Tower, new[] { "Idle", "Attack" } },
        { PropLibrary.Catapult, new[] { "Idle", "Attack" } },
        { PropLibrary.FireEffect, new[] { "Fx" } },
        { PropLibrary.FirePrefab, new[] { "Explode", "Burn" } },
        { PropLibrary.HealthEffect, new[] { "Fx" } },
        { PropLibrary.LazerPrefab, new[] { "Fx" } },
        { PropLibrary.BomExplodeEffect, new[] { "Explode" } },
        { PropLibrary.ExplosionEffect, new[] { "Explode" } },
        { PropLibrary.MeteorEffect, new[] { "Fx" } },
        { PropLibrary.Shield, new[] { "Fx" } },
        { PropLibrary.ShieldCircle, new[] { "Fx" } },
        { PropLibrary.FreezeAnimation, new[] { "freeze", "unfreeze" } },
        { PropLibrary.FxSnow, new[] { "Fx" } },
        { PropLibrary.WheelFrame, new[] { "idle", "spin", "stop" } },
    };

    [Theory]
    [MemberData(nameof(RequiredClips))]
    public void EachSkeletonHasItsClipsInEntryOrderWithLengthsFromTheData(string name, string[] clips)
    {
        PropArt art = PropLibrary.Get(name);
        SkeletonData data = art.Skeleton!.GetSkeletonData();
        // The clip list is kept twice, in the library entry and in the skeleton data; comparing
        // both as sequences catches a rename or reorder in either.
        Assert.Equal(clips, art.Clips.Select(c => c.Name));
        Assert.Equal(clips, data.Animations.Select(a => a.Name));
        foreach (string clip in clips)
        {
            Assert.True(data.FindAnimation(clip)!.Duration > 0f, name + " " + clip);
        }
    }

    [Theory]
    [InlineData(PropLibrary.Arrow)]
    [InlineData(PropLibrary.TowerArrow)]
    [InlineData(PropLibrary.Javelin)]
    [InlineData(PropLibrary.LandArrow)]
    public void ProjectilesAreStillPictures(string name)
    {
        PropArt art = PropLibrary.Get(name);
        Assert.False(art.IsSkeleton);
        Sprite sprite = art.Sprite!;
        // Each fourth byte from index 3 is taken as alpha, so one nearly opaque pixel (above 200
        // of 255) is enough to show the picture is not blank.
        Assert.Contains(sprite.Texture.Pixels.Where((_, i) => i % 4 == 3), a => a > 200);
        Assert.True(sprite.Size.X > sprite.Size.Y * 2f, name + " should be long along x, the way it flies");
    }

    [Fact]
    public void LookupByNameFindsEveryEntryAndNothingElse()
    {
        // The expected total is 20: the 15 rows of RequiredClips plus 5 still pictures. A new
        // skeleton prop needs a row there, a new picture a higher number here.
        List<PropArt> all = PropLibrary.All.ToList();
        Assert.Equal(all.Count, all.Select(p => p.Name).Distinct().Count());
        // Four projectile pictures and the catapult strike's marker.
        Assert.Equal(RequiredClips.Count() + 5, all.Count);
        Assert.False(PropLibrary.Get(PropLibrary.HoverIcon).IsSkeleton);
        foreach (PropArt art in all)
        {
            Assert.Same(art, PropLibrary.Find(art.Name));
            // Two booleans that must differ: having both a skeleton and a sprite fails, and so
            // does having neither.
            Assert.True(art.IsSkeleton != (art.Sprite != null), art.Name + " is either a skeleton or a picture");
            Assert.False(string.IsNullOrWhiteSpace(art.Description));
        }

        // Names are case-sensitive. Find answers an unknown name with null, while Get throws.
        Assert.Null(PropLibrary.Find("wall"));
        Assert.Throws<KeyNotFoundException>(() => PropLibrary.Get("Trebuchet"));
    }

    [Theory]
    [InlineData(PropLibrary.Tower, "bolt")]
    [InlineData(PropLibrary.Catapult, "stone")]
    public void AttackClipsShootOnTheirAttackEventAndTheMissileLeavesThen(string name, string missileSlot)
    {
        SkeletonData data = PropLibrary.Get(name).Skeleton!.GetSkeletonData();
        AnimationClip attack = data.FindAnimation("Attack")!;
        AnimationEvent hit = Assert.Single(attack.Events);
        // The hit latch looks for the lowercase word inside the event name.
        Assert.Contains("attack", hit.Data.Name, StringComparison.Ordinal);
        Assert.InRange(hit.Time, attack.Duration * 0.1f, attack.Duration * 0.9f);

        var skeleton = new Skeleton(data);
        // Three samples follow the missile: still loaded 0.02 s before the event, gone 0.05 s
        // after it, and loaded again at the end of the clip. One skeleton serves for all three
        // because Pose resets it first.
        Assert.NotNull(Pose(skeleton, attack, hit.Time - 0.02f).FindSlot(missileSlot)!.Attachment);
        Assert.Null(Pose(skeleton, attack, hit.Time + 0.05f).FindSlot(missileSlot)!.Attachment);
        Assert.NotNull(Pose(skeleton, attack, attack.Duration).FindSlot(missileSlot)!.Attachment);
        Assert.NotNull(data.FindBone("firePoint"));
    }

    [Fact]
    public void EveryEventOfEveryPropFallsInsideItsClip()
    {
        foreach (PropArt art in PropLibrary.All.Where(a => a.IsSkeleton))
        {
            foreach (AnimationClip clip in art.Skeleton!.GetSkeletonData().Animations)
            {
                foreach (AnimationEvent e in clip.Events)
                {
                    Assert.InRange(e.Time, 0f, clip.Duration);
                }
            }
        }
    }

    [Fact]
    public void LoopingClipsEndInThePoseTheyStartWith()
    {
        foreach (PropArt art in PropLibrary.All.Where(a => a.IsSkeleton))
        {
            SkeletonData data = art.Skeleton!.GetSkeletonData();
            foreach (PropClip entry in art.Clips.Where(c => c.Loop))
            {
                AnimationClip clip = data.FindAnimation(entry.Name)!;
                // Two skeletons are needed, since Pose changes the one it is given and both poses
                // are compared side by side.
                var start = new Skeleton(data);
                var end = new Skeleton(data);
                Pose(start, clip, 0f);
                Pose(end, clip, clip.Duration);
                for (int i = 0; i < start.Bones.Length; i++)
                {
                    AssertClose(start.Bones[i].WorldMatrix, end.Bones[i].WorldMatrix, art.Name + " " + clip.Name + " bone " + start.Bones[i].Data.Name);
                }

                for (int i = 0; i < start.Slots.Length; i++)
                {
                    string where = art.Name + " " + clip.Name + " slot " + start.Slots[i].Data.Name;
                    Assert.True(start.Slots[i].AttachmentName == end.Slots[i].AttachmentName, where);
                    Color a = start.Slots[i].Color;
                    Color b = end.Slots[i].Color;
                    // The four channel differences are added up before the comparison, so 0.004 in
                    // each of three channels (0.012) already fails.
                    Assert.True(MathF.Abs(a.r - b.r) + MathF.Abs(a.g - b.g) + MathF.Abs(a.b - b.b) + MathF.Abs(a.a - b.a) < 0.01f, where);
                }
            }
        }
    }

    [Theory]
    [InlineData(PropLibrary.MeteorEffect)]
    [InlineData(PropLibrary.Shield)]
    [InlineData(PropLibrary.ShieldCircle)]
    [InlineData(PropLibrary.FireEffect)]
    [InlineData(PropLibrary.BomExplodeEffect)]
    [InlineData(PropLibrary.ExplosionEffect)]
    public void DelayedEffectPartsShowNothingUntilTheirClipRuns(string name)
    {
        SkeletonData data = PropLibrary.Get(name).Skeleton!.GetSkeletonData();
        var skeleton = new Skeleton(data);
        skeleton.SetToSetupPose();
        skeleton.UpdateWorldTransform();
        Assert.Equal(0, DrawCalls(skeleton));

        AnimationClip clip = data.Animations[0];
        // At 30 percent of the first clip something must be drawn, which keeps a prop that is
        // simply empty from passing the check above.
        Assert.True(DrawCalls(Pose(skeleton, clip, clip.Duration * 0.3f)) > 0);
    }

    [Fact]
    public void MeteorsOfTheShowerStrikeInsideTheDamageWindow()
    {
        // The meteor skill releases the parts, opens its damage window 0.4 s later for 1.5 s, then hides the effect.
        AnimationClip fx = PropLibrary.Get(PropLibrary.MeteorEffect).Skeleton!.GetSkeletonData().FindAnimation("Fx")!;
        Assert.NotEmpty(PropLibrary.MeteorShowerParts);
        foreach (PropPart part in PropLibrary.MeteorShowerParts)
        {
            Assert.Equal(PropLibrary.MeteorEffect, part.Art);
            // The window runs from 0.4 s to 0.4 + 1.5 = 1.9 s after release. A part strikes at its
            // own delay plus the impact time within the clip, so with a delay of 0.5 s the impact
            // time could be at most 1.4 s.
            Assert.InRange(part.Delay + MeteorArt.Impact, 0.4f, 1.9f);
            // The whole clip has to finish before the hide at 1.9 s; 0.01 s of slack absorbs float
            // rounding.
            Assert.True(part.Delay + fx.Duration <= 1.9f + 0.01f, "a meteor still burning when the effect is hidden at " + part.Delay);
        }

        Assert.All(PropLibrary.ShieldParts, p => Assert.NotNull(PropLibrary.Find(p.Art)));
    }

    [Fact]
    public void ShieldOutlastsEveryConfiguredGuardianSkill()
    {
        string[] texts = Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "assets", "config", "guardians"), "*.txt");
        Assert.NotEmpty(texts);
        foreach (string file in texts)
        {
            // Takes the first number after the word duration, with or without an opening bracket:
            // "duration: [3.5, 4]" gives 3.5. A file without one fails the test instead of being
            // skipped.
            var m = System.Text.RegularExpressions.Regex.Match(File.ReadAllText(file), @"\bduration:\s*\[?\s*([0-9.]+)");
            Assert.True(m.Success, file);
            float duration = float.Parse(m.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture);
            Assert.True(ShieldArt.Hold > duration, Path.GetFileName(file) + " lasts longer than the shield shimmers");
        }
    }

    [Fact]
    public void GateIsShutWhenIdleOpenAfterOpeningAndShutAfterClosing()
    {
        SkeletonData data = PropLibrary.Get(PropLibrary.Wall).Skeleton!.GetSkeletonData();
        var wall = new Skeleton(data);
        // M32 is the vertical translation of the gate bone's world matrix. Each call poses the
        // shared wall from scratch, so the order of the checks below does not matter.
        float GateY(string clip, float t) => Pose(wall, data.FindAnimation(clip)!, t).FindBone("gate")!.WorldMatrix.M32;

        Assert.Equal(0f, GateY("IdleWall", 0f), 3);
        Assert.Equal(0f, GateY("OpenWall", 0f), 3);
        Assert.True(GateY("OpenWall", data.FindAnimation("OpenWall")!.Duration) > 1.9f, "an open gate lets a rider through");
        Assert.True(GateY("CloseWall", 0f) > 1.9f);
        Assert.Equal(0f, GateY("CloseWall", data.FindAnimation("CloseWall")!.Duration), 3);
    }

    [Fact]
    public void LaserStretchedForSixUnitsSpansSixUnits()
    {
        // Its user scales it by the distance over 3 along x.
        SkeletonData data = PropLibrary.Get(PropLibrary.LazerPrefab).Skeleton!.GetSkeletonData();
        // Six units over 3 gives the scale of 2, so the beam must be 3 units long in its own
        // space.
        var beam = new Skeleton(data) { ScaleX = 2f };
        Pose(beam, data.FindAnimation("Fx")!, 0.05f);
        Slot core = beam.FindSlot("core")!;
        // Vector2 is treated as a row vector, so the left matrix applies first: the bone's, then
        // the skeleton's scale.
        Matrix3x2 toSkeleton = core.Bone.WorldMatrix * Matrix3x2.CreateScale(beam.ScaleX, beam.ScaleY);
        float[] xs = ((PolygonAttachment)core.Attachment!).Points.Select(p => Vector2.Transform(p, toSkeleton).X).ToArray();
        Assert.Equal(6f, xs.Max() - xs.Min(), 2);
        Assert.Equal(0f, (xs.Max() + xs.Min()) * 0.5f, 2);
    }

    [Fact]
    public void OverlaysEndTheWayTheirUsersExpect()
    {
        // The freeze overlay is hidden a second after its thaw starts; the thaw leaves nothing on screen.
        SkeletonData freeze = PropLibrary.Get(PropLibrary.FreezeAnimation).Skeleton!.GetSkeletonData();
        var overlay = new Skeleton(freeze);
        Assert.True(DrawCalls(Pose(overlay, freeze.Animations[0], freeze.Animations[0].Duration)) > 0);
        Assert.Equal(0, DrawCalls(Pose(overlay, freeze.Animations[1], freeze.Animations[1].Duration)));
        Assert.True(freeze.Animations[1].Duration <= 1f);

        // The wheel's idle and spin entries run until replaced; its stop entry plays once.
        Assert.Equal(new[] { true, true, false }, PropLibrary.Get(PropLibrary.WheelFrame).Clips.Select(c => c.Loop));
        Assert.Equal(
            new[] { PropLibrary.FreezeAnimation, PropLibrary.FxSnow, PropLibrary.WheelFrame },
            PropLibrary.All.Where(a => a.Space == PropSpace.Screen).Select(a => a.Name));
    }

    /// <summary>
    /// The order is fixed: the reset clears what an earlier clip left, Apply writes the clip's
    /// state for that time, and the world matrices are computed from the result. The skeleton
    /// passed in is returned, not a copy, so a second call overwrites the first result.
    /// </summary>
    private static Skeleton Pose(Skeleton skeleton, AnimationClip clip, float time)
    {
        skeleton.SetToSetupPose();
        clip.Apply(skeleton, time);
        skeleton.UpdateWorldTransform();
        return skeleton;
    }

    /// <summary>
    /// Sends the skeleton's own Draw into a context that counts, so the result reflects the current
    /// pose; the caller must pose the skeleton first.
    /// </summary>
    private static int DrawCalls(Skeleton skeleton)
    {
        var counter = new CountingDrawContext();
        skeleton.Draw(counter, Matrix3x2.Identity);
        return counter.Counts.Total;
    }

    /// <summary>
    /// Rotation and scale terms get a fixed tolerance, while the one for translation grows with
    /// distance from the origin: up to a coordinate sum of 20 it is 0.01, at 100 it is 0.05.
    /// </summary>
    private static void AssertClose(Matrix3x2 a, Matrix3x2 b, string where)
    {
        float d = MathF.Abs(a.M11 - b.M11) + MathF.Abs(a.M12 - b.M12) + MathF.Abs(a.M21 - b.M21) + MathF.Abs(a.M22 - b.M22);
        float t = MathF.Abs(a.M31 - b.M31) + MathF.Abs(a.M32 - b.M32);
        Assert.True(d < 0.01f && t < Math.Max(0.01f, 0.0005f * (MathF.Abs(a.M31) + MathF.Abs(a.M32))), where + ": " + a + " vs " + b);
    }
}
