using Engine.Scenes;

namespace Engine.Animation;

/// <summary>A skeletal-animation data asset: what a figure is built from (bones, slots, skins, clips).</summary>
public class SkeletonDataAsset : Asset
{
}
