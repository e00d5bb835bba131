using Engine.Animation;
using Engine.Rendering;
using Engine.Scenes;

/// <summary>Art of one unit kind: interface images and battlefield figures, each list indexed by level or position.</summary>
public class UnitAssets : Asset
{
    public List<Sprite> ListSprites { get; set; } = new();

    public List<SkeletonDataAsset> ListDataAssets { get; set; } = new();
}
