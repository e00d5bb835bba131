/*
 * Builds a small skeleton with known numbers, so animation tests can work out expected poses,
 * colours and events by hand. Each call returns new data, so one test's changes do not reach
 * another's rig.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Rendering;

namespace Engine.Tests.Animation;

/// <summary>A two-bone arm with a box, a clip that swings it and fires "attack" mid-swing.</summary>
internal static class TestRig
{
    public static SkeletonData Build()
    {
        var data = new SkeletonData("arm");
        data.AddBone("root", null);
        data.AddBone("arm", "root", 0f, 1f, 0f);
        data.AddSlot("box", "arm");
        data.DefaultSkin.SetAttachment(0, new RoundedBoxAttachment("box", new Vector2(0.5f, 0f), new Vector2(1f, 0.2f), 0.05f, Color.white));
        Skin red = data.AddSkin("red");
        // Uses the same slot and attachment name as the default skin, so choosing this skin swaps
        // the box for a circle.
        red.SetAttachment(0, new CircleAttachment("box", Vector2.Zero, 0.3f, Color.red));
        // Both timelines are linear over one second: at 0.5 s the rotation is 45 and the colour is
        // (1, 0.5, 0.5, 1). The events are listed out of time order, 0.5 before 0.
        data.AddAnimation(new AnimationClip(
            "swing",
            1f,
            [
                new RotateTimeline(1, [0f, 1f], [0f, 90f], [CurveType.Linear, CurveType.Linear]),
                new ColorTimeline(0, [0f, 1f], [1f, 1f, 1f, 1f, 1f, 0f, 0f, 1f], [CurveType.Linear, CurveType.Linear]),
            ],
            [new AnimationEvent(new EventData("attack"), 0.5f), new AnimationEvent(new EventData("step"), 0f)]));
        data.AddAnimation(new AnimationClip("still", 0.5f, [], []));
        return data;
    }
}
