/*
 * Sets one bone's two scale factors to setup times sampled values, so 1 keeps the setup size and
 * repeated application does not accumulate.
 */
namespace Engine.Animation;

/// <summary>Bone scale (x, y) multiplying the setup scale.</summary>
public sealed class ScaleTimeline : Timeline
{
    public ScaleTimeline(int boneIndex, float[] times, float[] xy, CurveType[] curves)
        : base(times, xy, curves, 2)
    {
        BoneIndex = boneIndex;
    }

    public int BoneIndex { get; }

    public override void Apply(Skeleton skeleton, float time)
    {
        Bone bone = skeleton.Bones[BoneIndex];
        // Both axes share one key and blend fraction.
        Locate(time, out int key, out float u);
        bone.ScaleX = bone.Data.ScaleX * ValueAt(key, u, 0);
        bone.ScaleY = bone.Data.ScaleY * ValueAt(key, u, 1);
    }
}
