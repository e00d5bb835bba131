namespace Engine.Animation;

/// <summary>
/// The posed skeleton and its animation state that the world and canvas figure components share:
/// built from an asset with a starting skin, moved on by a time step each frame.
/// </summary>
internal sealed class SkeletonPlayer
{
    public Skeleton? Skeleton { get; private set; }

    public AnimationState? AnimationState { get; private set; }

    public bool IsBuilt => Skeleton is not null;

    /// <summary>Builds the skeleton and a fresh state (again when <paramref name="overwrite"/>); nothing without an asset.</summary>
    public void Build(SkeletonDataAsset? asset, string initialSkinName, bool overwrite)
    {
        if ((IsBuilt && !overwrite) || asset is null)
        {
            return;
        }

        SkeletonData data = asset.GetSkeletonData();
        var skeleton = new Skeleton(data);
        string skin = initialSkinName.Length > 0 ? initialSkinName : asset.DefaultSkinName;
        if (skin.Length > 0)
        {
            skeleton.SetSkin(skin);
        }

        Skeleton = skeleton;
        AnimationState = new AnimationState(data);
        Skeleton.UpdateWorldTransform();
    }

    /// <summary>Moves the clips on by <paramref name="delta"/> seconds and poses the figure.</summary>
    public void Advance(SkeletonDataAsset? asset, string initialSkinName, float delta)
    {
        if (AnimationState is null || Skeleton is null)
        {
            // An asset given after the component woke builds the figure on its first frame.
            Build(asset, initialSkinName, overwrite: false);
            if (AnimationState is null || Skeleton is null)
            {
                return;
            }
        }

        AnimationState.Update(delta);
        AnimationState.Apply(Skeleton);
        Skeleton.UpdateWorldTransform();
    }
}
