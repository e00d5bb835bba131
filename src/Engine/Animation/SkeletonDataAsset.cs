using Engine.Scenes;

namespace Engine.Animation;

/// <summary>
/// A skeletal-animation data asset: what a figure is built from (bones, slots, skins, clips). The
/// data is made on first use by its factory, so a registry of many figures costs nothing until drawn.
/// The asset's name is the figure's name (spawners tell soldier kinds apart by it).
/// </summary>
public class SkeletonDataAsset : Asset
{
    private Func<SkeletonData>? _factory;
    private SkeletonData? _data;

    public SkeletonDataAsset()
    {
    }

    public SkeletonDataAsset(SkeletonData data)
    {
        _data = data;
        name = data.Name;
    }

    public SkeletonDataAsset(string assetName, Func<SkeletonData> factory)
    {
        name = assetName;
        _factory = factory;
    }

    /// <summary>Skin a fresh skeleton starts with; empty for the default skin only.</summary>
    public string DefaultSkinName = string.Empty;

    public bool IsLoaded => _data != null;

    /// <summary>The data, built on the first call.</summary>
    /// <exception cref="InvalidOperationException">The asset holds neither data nor a factory.</exception>
    public SkeletonData GetSkeletonData()
    {
        if (_data != null)
        {
            return _data;
        }

        Func<SkeletonData> factory = _factory ?? throw new InvalidOperationException("Skeleton data asset " + name + " is empty.");
        _data = factory();
        _factory = null;
        return _data;
    }
}
