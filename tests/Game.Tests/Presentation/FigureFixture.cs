/*
 * Builds the small skeleton and the unit object that presentation tests animate. Data supplies the
 * clips, UnitModels maps game-level names onto them, and Unit joins both on one object; State and
 * Track then read what that object is playing. Clip lengths, angles and event times are relied on
 * by test asserts, so changing one here can break tests elsewhere.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Rendering;
using Engine.Scenes;

namespace Game.Tests.Presentation;

/// <summary>A one-bone figure whose clip names differ from the game-level names on purpose.</summary>
internal static class FigureFixture
{
    public static SkeletonData Data()
    {
        var data = new SkeletonData("fixture");
        data.AddBone("root", null);
        // Bones are addressed by the order they are added: root is 0 and arm is 1, the index the
        // rotate timelines below use.
        data.AddBone("arm", "root", 0f, 1f);
        data.AddSlot("arm", "arm");
        data.DefaultSkin.SetAttachment(0, new CircleAttachment("arm", Vector2.Zero, 0.2f, Color.white));
        data.AddAnimation(new AnimationClip("walk", 1f, [new RotateTimeline(1, [0f, 1f], [0f, 90f], [CurveType.Linear, CurveType.Linear])], []));
        data.AddAnimation(new AnimationClip("stand", 2f, [], []));
        data.AddAnimation(new AnimationClip("fall", 0.75f, [], []));
        // "step" fires at 0.1 s, ahead of "hit_attack" at 0.4 s, so code reacting to just any
        // event would act too early.
        data.AddAnimation(new AnimationClip(
            "strike",
            0.8f,
            [new RotateTimeline(1, [0f, 0.8f], [0f, -60f], [CurveType.Linear, CurveType.Linear])],
            [new AnimationEvent(new EventData("step"), 0.1f), new AnimationEvent(new EventData("hit_attack"), 0.4f)]));
        data.AddAnimation(new AnimationClip("skill1", 1.2f, [], [new AnimationEvent(new EventData("cast_skill"), 0.6f)]));
        data.AddAnimation(new AnimationClip("fx", 0.5f, [new RotateTimeline(1, [0f, 0.5f], [0f, 45f], [CurveType.Linear, CurveType.Linear])], []));
        return data;
    }

    /// <summary>
    /// Returns a new list on each call, so a test may add entries to it. Without Die, the list has
    /// no entry for that name at all.
    /// </summary>
    public static List<SpineModel> UnitModels(bool withDie = true)
    {
        var list = new List<SpineModel>
        {
            new(SpineName.AnimName.Run, "walk", true, false),
            new(SpineName.AnimName.Attack, "strike", false, true),
            new(SpineName.AnimName.Idle, "stand", true, false),
        };
        if (withDie)
        {
            list.Add(new SpineModel(SpineName.AnimName.Die, "fall", false, false));
        }

        return list;
    }

    /// <summary>A unit object: figure first, then its animation control, as templates build them.</summary>
    public static SpineVisual Unit(float scaleRatio = 1f, bool defense = false, bool withDie = true)
    {
        var go = new GameObject("unit");
        SkeletonAnimation figure = go.AddComponent<SkeletonAnimation>();
        figure.skeletonDataAsset = new SkeletonDataAsset(Data());
        figure.Initialize();
        // The figure has its data and is initialised before the control joins it. The control's
        // models and scale are set only after AddComponent returns, so nothing run during that
        // call can see them.
        SpineVisual visual = go.AddComponent<SpineVisual>();
        visual.SpineModels = UnitModels(withDie);
        visual._isDefense = defense;
        visual.ScaleRatio = scaleRatio;
        return visual;
    }

    public static AnimationState State(Component c) => c.GetComponent<SkeletonAnimation>()!.AnimationState!;

    /// <summary>
    /// The null-forgiving mark checks nothing at run time: an empty track comes back as null, while
    /// a missing figure component throws inside State.
    /// </summary>
    public static TrackEntry Track(Component c) => State(c).GetCurrent(0)!;
}
