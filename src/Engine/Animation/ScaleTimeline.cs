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
        bone.ScaleX = bone.Data.ScaleX * Sample(time, 0);
        bone.ScaleY = bone.Data.ScaleY * Sample(time, 1);
    }
}
