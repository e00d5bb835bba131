/*
 * Builds two skeletons entirely in code, each in the same order: bones, then slots, then skin
 * attachments, then clips. That order matters because attachments and timelines refer to slots and
 * bones by index, and an index follows from the order of adding. The small helpers at the end
 * shape the parts along a bone's local x axis, so a bone's rotation alone decides where a part
 * points. The results have the name and data pairs that ContactSheet.Build accepts.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Rendering;

/// <summary>
/// Two small figures for the contact sheet and the animation benchmark while the figure registries
/// are elsewhere: a sword fighter with the four combat clips and a flame with the burning-ground clips.
/// </summary>
public static class SampleFigures
{
    /// <summary>
    /// An iterator, so each figure is built when the caller reaches it, and enumerating again
    /// builds new data.
    /// </summary>
    public static IEnumerable<(string Name, SkeletonData Data)> All()
    {
        yield return ("sample_fighter", Fighter());
        yield return ("sample_flame", Flame());
    }

    /// <summary>A fighter of 13 bones and 15 slots; "attack" at the sword's hit frame.</summary>
    public static SkeletonData Fighter()
    {
        var d = new SkeletonData("sample_fighter");
        d.AddBone("root", null);
        d.AddBone("hip", "root", 0f, 0.9f);
        // Rotations add up along the parents. The torso's 90 degrees turn its local x upward, so
        // the head at x = 0.62 sits above it and the arms, turned by a further 180 and 190, hang
        // down. The sword ends at 90 + 190 + 20 + 80 = 380, which is 20 degrees above the forward
        // direction.
        d.AddBone("torso", "hip", 0f, 0.05f, 90f);
        d.AddBone("head", "torso", 0.62f, 0f);
        d.AddBone("arm_back", "torso", 0.5f, 0f, 180f);
        d.AddBone("hand_back", "arm_back", 0.32f, 0f);
        d.AddBone("arm_front", "torso", 0.5f, 0f, 190f);
        d.AddBone("hand_front", "arm_front", 0.32f, 0f, 20f);
        d.AddBone("sword", "hand_front", 0.3f, 0f, 80f);
        // The hip is not rotated, so -95 and -85 point almost straight down, one slightly back and
        // one slightly forward. An upper leg of 0.42 and a shin of 0.46 reach 0.88 down from a hip
        // at 0.9, close to the ground at y = 0.
        d.AddBone("leg_back", "hip", 0f, 0f, -95f);
        d.AddBone("shin_back", "leg_back", 0.42f, 0f);
        d.AddBone("leg_front", "hip", 0f, 0f, -85f);
        d.AddBone("shin_front", "leg_front", 0.42f, 0f);

        Color skin = Color.FromBytes(232, 190, 150), cloth = Color.FromBytes(60, 96, 170), steel = Color.FromBytes(200, 206, 216);
        Color dark = Color.FromBytes(40, 44, 56), leather = Color.FromBytes(110, 70, 40);
        // The position in this array becomes the slot index: the loops below add the slots and
        // fill the default skin in the same order.
        var parts = new (string Slot, string Bone, Attachment Part)[]
        {
            ("arm_back", "arm_back", Limb("arm_back", 0.34f, 0.1f, Shade(cloth, 0.8f))),
            ("hand_back", "hand_back", Limb("hand_back", 0.3f, 0.09f, Shade(skin, 0.85f))),
            ("leg_back", "leg_back", Limb("leg_back", 0.44f, 0.13f, dark)),
            ("shin_back", "shin_back", Limb("shin_back", 0.46f, 0.12f, Shade(leather, 0.85f))),
            ("leg_front", "leg_front", Limb("leg_front", 0.44f, 0.13f, Shade(dark, 1.2f))),
            ("shin_front", "shin_front", Limb("shin_front", 0.46f, 0.12f, leather)),
            ("torso", "torso", new RoundedBoxAttachment("torso", new Vector2(0.3f, 0f), new Vector2(0.66f, 0.36f), 0.1f, cloth, null, 0.025f)),
            ("belt", "hip", new RoundedBoxAttachment("belt", new Vector2(0f, 0.06f), new Vector2(0.4f, 0.08f), 0.02f, leather)),
            ("head", "head", new CircleAttachment("head", new Vector2(0.17f, 0f), 0.17f, skin, 0.025f)),
            ("helmet", "head", new PolygonAttachment("helmet", [new(0.14f, -0.2f), new(0.42f, -0.12f), new(0.42f, 0.12f), new(0.14f, 0.2f), new(0.2f, 0f)], steel, null, 0.02f)),
            ("blade", "sword", new PolygonAttachment("blade", [new(0f, -0.04f), new(0.62f, -0.03f), new(0.72f, 0f), new(0.62f, 0.03f), new(0f, 0.04f)], steel, null, 0.02f)),
            ("guard", "sword", new LineAttachment("guard", new Vector2(0f, -0.1f), new Vector2(0f, 0.1f), 0.05f, leather)),
            ("arm_front", "arm_front", Limb("arm_front", 0.34f, 0.11f, Shade(cloth, 1.1f))),
            ("hand_front", "hand_front", Limb("hand_front", 0.3f, 0.1f, skin)),
            ("shadow", "root", new CircleAttachment("shadow", Vector2.Zero, 0.01f, Color.clear)),
        };
        foreach ((string slot, string bone, _) in parts)
        {
            d.AddSlot(slot, bone);
        }

        for (int i = 0; i < parts.Length; i++)
        {
            d.DefaultSkin.SetAttachment(i, parts[i].Part);
        }

        Skin gold = d.AddSkin("gold");
        // 6 is the torso's place in parts; inserting or moving an entry before it means changing
        // this number too. The skin holds this one part only.
        gold.SetAttachment(6, new RoundedBoxAttachment("torso", new Vector2(0.3f, 0f), new Vector2(0.66f, 0.36f), 0.1f, Color.FromBytes(200, 160, 60), null, 0.025f));

        // Looks bones up by name, so clips do not depend on bone order; a name without a bone
        // fails while the figure is being built.
        int B(string name) => d.FindBone(name)!.Index;
        // Makes one smooth curve per key, so n has to match the number of key times.
        CurveType[] S(int n) => Enumerable.Repeat(CurveType.Smooth, n).ToArray();

        // Translate keys are x, y pairs and, like the rotations, offsets from the setup pose: the
        // hip sinks by 0.03 at 0.8 s. First and last keys are equal, so the clip repeats without a
        // jump.
        d.AddAnimation(new AnimationClip("idle", 1.6f,
        [
            new TranslateTimeline(B("hip"), [0f, 0.8f, 1.6f], [0f, 0f, 0f, -0.03f, 0f, 0f], S(3)),
            new RotateTimeline(B("arm_front"), [0f, 0.8f, 1.6f], [0f, 6f, 0f], S(3)),
            new RotateTimeline(B("head"), [0f, 0.8f, 1.6f], [0f, -4f, 0f], S(3)),
        ], []));
        // The legs swing in opposite phase and pass each other near 0.15 and 0.45 s, which is
        // where the hip rises by 0.05. The torso's two equal keys hold a forward lean of 8 degrees
        // throughout.
        d.AddAnimation(new AnimationClip("run", 0.6f,
        [
            new RotateTimeline(B("leg_front"), [0f, 0.3f, 0.6f], [35f, -35f, 35f], S(3)),
            new RotateTimeline(B("leg_back"), [0f, 0.3f, 0.6f], [-35f, 35f, -35f], S(3)),
            new RotateTimeline(B("shin_front"), [0f, 0.15f, 0.3f, 0.6f], [0f, 40f, 10f, 0f], S(4)),
            new RotateTimeline(B("shin_back"), [0f, 0.3f, 0.45f, 0.6f], [10f, 0f, 40f, 10f], S(4)),
            new RotateTimeline(B("arm_back"), [0f, 0.3f, 0.6f], [30f, -30f, 30f], S(3)),
            new RotateTimeline(B("torso"), [0f, 0.6f], [-8f, -8f], S(2)),
            new TranslateTimeline(B("hip"), [0f, 0.15f, 0.3f, 0.45f, 0.6f], [0f, 0f, 0f, 0.05f, 0f, 0f, 0f, 0.05f, 0f, 0f], S(5)),
        ], [new AnimationEvent(new EventData("step"), 0f)]));
        // The arm draws back to -150 by 0.25 s, then sweeps 190 degrees to 40 in 0.13 s. The event
        // shares the time 0.38 with the end of that sweep and with the torso and hip keys, so
        // retiming the blow means changing all of them.
        d.AddAnimation(new AnimationClip("attack", 0.8f,
        [
            new RotateTimeline(B("arm_front"), [0f, 0.25f, 0.38f, 0.8f], [0f, -150f, 40f, 0f], [CurveType.Smooth, CurveType.Linear, CurveType.Smooth, CurveType.Linear]),
            new RotateTimeline(B("torso"), [0f, 0.25f, 0.38f, 0.8f], [0f, 8f, -14f, 0f], S(4)),
            new TranslateTimeline(B("hip"), [0f, 0.38f, 0.8f], [0f, 0f, 0.08f, -0.04f, 0f, 0f], S(3)),
        ], [new AnimationEvent(new EventData("attack"), 0.38f)]));
        // Turning the hip by 90 degrees tips the whole body backward, and lowering it by 0.7
        // leaves it 0.2 above the ground. The colour timeline takes a slot index and four values
        // per key, fading the helmet to an alpha of 0.4.
        d.AddAnimation(new AnimationClip("die", 1.0f,
        [
            new RotateTimeline(B("hip"), [0f, 0.5f, 1f], [0f, 80f, 90f], [CurveType.Smooth, CurveType.Linear, CurveType.Linear]),
            new TranslateTimeline(B("hip"), [0f, 0.5f, 1f], [0f, 0f, -0.3f, -0.6f, -0.35f, -0.7f], S(3)),
            new ColorTimeline(d.FindSlot("helmet")!.Index, [0.6f, 1f], [1f, 1f, 1f, 1f, 1f, 1f, 1f, 0.4f], S(2)),
        ], []));
        return d;
    }

    /// <summary>A flame of three tongues with "explode" and "burn" clips.</summary>
    public static SkeletonData Flame()
    {
        var d = new SkeletonData("sample_flame");
        d.AddBone("root", null);
        // The outer tongues lean 10 degrees away from the upright core, one to each side.
        d.AddBone("core", "root", 0f, 0.2f, 90f);
        d.AddBone("left", "root", -0.2f, 0.1f, 100f);
        d.AddBone("right", "root", 0.2f, 0.1f, 80f);
        Color outer = Color.FromBytes(230, 90, 30), inner = Color.FromBytes(255, 200, 60);
        d.AddSlot("glow", "root");
        d.AddSlot("left", "left");
        d.AddSlot("right", "right");
        d.AddSlot("core", "core");
        // Slot indices run glow 0, left 1, right 2, core 3, which differs from the bone order root
        // 0, core 1, left 2, right 3.
        d.DefaultSkin.SetAttachment(0, new CircleAttachment("glow", new Vector2(0f, 0.1f), 0.55f, new Color(1f, 0.5f, 0.1f, 0.25f)));
        d.DefaultSkin.SetAttachment(1, Tongue("left", 0.45f, outer));
        d.DefaultSkin.SetAttachment(2, Tongue("right", 0.45f, outer));
        d.DefaultSkin.SetAttachment(3, Tongue("core", 0.7f, inner));

        CurveType[] S(int n) => Enumerable.Repeat(CurveType.Smooth, n).ToArray();
        // These numbers are bone indices, so 1 is the core, not the left slot. Only the y scale
        // changes, and the side tongues move oppositely: left goes from 1.2 to 0.9 while right
        // goes from 0.9 to 1.15.
        d.AddAnimation(new AnimationClip("burn", 0.5f,
        [
            new ScaleTimeline(1, [0f, 0.25f, 0.5f], [1f, 1f, 1f, 1.2f, 1f, 1f], S(3)),
            new ScaleTimeline(2, [0f, 0.25f, 0.5f], [1f, 1.2f, 1f, 0.9f, 1f, 1.2f], S(3)),
            new ScaleTimeline(3, [0f, 0.25f, 0.5f], [1f, 0.9f, 1f, 1.15f, 1f, 0.9f], S(3)),
        ], []));
        // The scale timeline's 0 is the root bone, which carries the whole flame, while the colour
        // timeline's 0 is the glow slot. The glow's radius of 0.55 goes from 0.11 to 1.21 and back
        // to 0.55, with the event at the peak.
        d.AddAnimation(new AnimationClip("explode", 0.6f,
        [
            new ScaleTimeline(0, [0f, 0.2f, 0.6f], [0.2f, 0.2f, 2.2f, 2.2f, 1f, 1f], S(3)),
            new ColorTimeline(0, [0f, 0.2f, 0.6f], [1f, 1f, 1f, 1f, 1f, 1f, 0.6f, 1f, 1f, 1f, 1f, 1f], S(3)),
        ], [new AnimationEvent(new EventData("skill_blast"), 0.2f)]));
        return d;
    }

    /// <summary>
    /// Factors above 1 lighten, and each channel stops at 1 (0.9 * 1.2 gives 1, not 1.08); alpha is
    /// kept.
    /// </summary>
    private static Color Shade(Color c, float k) => new(Math.Min(c.r * k, 1f), Math.Min(c.g * k, 1f), Math.Min(c.b * k, 1f), c.a);

    /// <summary>
    /// Centred at half its length so that it begins at the joint: 0.34 long covers x from 0 to
    /// 0.34, slightly past the next joint at 0.32, which hides the seam.
    /// </summary>
    private static RoundedBoxAttachment Limb(string name, float length, float width, Color color) =>
        new(name, new Vector2(length * 0.5f, 0f), new Vector2(length, width), width * 0.45f, color, null, 0.02f);

    /// <summary>
    /// The base is 0.28 wide at the bone's origin, narrows to 0.2 halfway and ends in a point at
    /// the full length.
    /// </summary>
    private static PolygonAttachment Tongue(string name, float length, Color color) =>
        new(name, [new(0f, -0.14f), new(length * 0.5f, -0.1f), new(length, 0f), new(length * 0.5f, 0.1f), new(0f, 0.14f)], color);
}
