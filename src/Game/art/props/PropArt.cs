using Engine.Animation;
using Engine.Rendering;

/// <summary>
/// One prop or effect of the registry: a skeleton (with its clips and where its events fall) or a
/// still picture. Data and pictures are made on first use.
/// </summary>
public sealed class PropArt
{
    private readonly Lazy<Sprite>? _sprite;

    private PropArt(string name, PropSpace space, string description, SkeletonDataAsset? skeleton, Func<Sprite>? sprite, PropClip[] clips)
    {
        Name = name;
        Space = space;
        Description = description;
        Skeleton = skeleton;
        _sprite = sprite == null ? null : new Lazy<Sprite>(sprite, LazyThreadSafetyMode.ExecutionAndPublication);
        Clips = clips;
    }

    public string Name { get; }

    public PropSpace Space { get; }

    /// <summary>What it is and how the battle uses it, for the contact sheet and for whoever wires it.</summary>
    public string Description { get; }

    /// <summary>The skeleton data asset; null for a still picture.</summary>
    public SkeletonDataAsset? Skeleton { get; }

    /// <summary>The still picture; null for a skeleton.</summary>
    public Sprite? Sprite => _sprite?.Value;

    public bool IsSkeleton => Skeleton != null;

    /// <summary>Clips in entry order with their loop flags; empty for a picture.</summary>
    public IReadOnlyList<PropClip> Clips { get; }

    internal static PropArt FromSkeleton(string name, PropSpace space, string description, Func<SkeletonData> build, params PropClip[] clips)
        => new(name, space, description, new SkeletonDataAsset(name, build), null, clips);

    internal static PropArt FromSprite(string name, string description, Func<Sprite> paint)
        => new(name, PropSpace.World, description, null, paint, Array.Empty<PropClip>());

    public override string ToString() => Name;
}
