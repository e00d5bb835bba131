/*
 * Moves one bone by an offset interpolated between keys that hold two values each.
 */
namespace Engine.Animation;

/// <summary>Bone offset (x, y) added to the setup position.</summary>
public sealed class TranslateTimeline : Timeline
{
    public TranslateTimeline(int boneIndex, float[] times, float[] xy, CurveType[] curves)
        : base(times, xy, curves, 2)
    {
        BoneIndex = boneIndex;
    }

    public int BoneIndex { get; }

    public override void Apply(Skeleton skeleton, float time)
    {
        Bone bone = skeleton.Bones[BoneIndex];
        Locate(time, out int key, out float u);
        // Starts from the setup position, not the bone's current one, so repeated calls do not
        // accumulate.
        bone.X = bone.Data.X + ValueAt(key, u, 0);
        bone.Y = bone.Data.Y + ValueAt(key, u, 1);
    }
}
