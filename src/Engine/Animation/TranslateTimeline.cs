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
        bone.X = bone.Data.X + Sample(time, 0);
        bone.Y = bone.Data.Y + Sample(time, 1);
    }
}
