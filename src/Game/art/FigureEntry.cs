using Engine.Animation;

/// <summary>One combat figure of the library: its name, its group, its skeleton data and the skins the configuration names.</summary>
public sealed class FigureEntry
{
    internal FigureEntry(string name, string group, SkeletonDataAsset asset, IReadOnlyList<string> skins)
    {
        Name = name;
        Group = group;
        Asset = asset;
        Skins = skins;
    }

    /// <summary>The skeleton data's name (spawners tell soldier kinds apart by it).</summary>
    public string Name { get; }

    /// <summary>"soldier", "special", "enemy", "guardian" or "archer".</summary>
    public string Group { get; }

    public SkeletonDataAsset Asset { get; }

    /// <summary>Skin names in the order of the configuration's skin lists (tiers, enemy skins, guardian skins, archer ranks).</summary>
    public IReadOnlyList<string> Skins { get; }

    /// <summary>The skeleton data, built on first use.</summary>
    public SkeletonData Data => Asset.GetSkeletonData();

    public override string ToString() => Group + "/" + Name;
}
