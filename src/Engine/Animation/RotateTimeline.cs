/*
 * Sets one bone's rotation to setup plus sampled angle, so repeated application does not
 * accumulate.
 */
namespace Engine.Animation;

/// <summary>Bone rotation in degrees, added to the setup rotation.</summary>
public sealed class RotateTimeline : Timeline
{
    public RotateTimeline(int boneIndex, float[] times, float[] angles, CurveType[] curves)
        : base(times, angles, curves, 1)
    {
        BoneIndex = boneIndex;
    }

    public int BoneIndex { get; }

    public override void Apply(Skeleton skeleton, float time)
    {
        Bone bone = skeleton.Bones[BoneIndex];
        // Setup 30 with a sampled 15 gives 45, whatever Rotation held before.
        bone.Rotation = bone.Data.Rotation + Sample(time, 0);
    }
}
