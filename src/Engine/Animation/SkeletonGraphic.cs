using System.Numerics;
using Engine.Rendering;
using Engine.Timing;
using Engine.UI;

namespace Engine.Animation;

/// <summary>
/// A figure on the canvas (the freeze overlay, the lucky wheel): like <see cref="SkeletonAnimation"/>,
/// but drawn in canvas units with the skeleton's origin at the centre of its rectangle.
/// </summary>
public sealed class SkeletonGraphic : Graphic
{
    public SkeletonDataAsset? skeletonDataAsset;

    public string initialSkinName = string.Empty;

    /// <summary>Canvas units per skeleton unit.</summary>
    public float pixelsPerUnit = 100f;

    /// <summary>Plays on real time, so the figure keeps moving while the game is paused.</summary>
    public bool unscaledTime;

    public SkeletonGraphic() => raycastTarget = false;

    public Skeleton? Skeleton { get; private set; }

    public AnimationState? AnimationState { get; private set; }

    public bool valid => Skeleton is not null;

    public void Initialize(bool overwrite = false)
    {
        if ((valid && !overwrite) || skeletonDataAsset is null)
        {
            return;
        }

        SkeletonData data = skeletonDataAsset.GetSkeletonData();
        var skeleton = new Skeleton(data);
        string skin = initialSkinName.Length > 0 ? initialSkinName : skeletonDataAsset.DefaultSkinName;
        if (skin.Length > 0)
        {
            skeleton.SetSkin(skin);
        }

        Skeleton = skeleton;
        AnimationState = new AnimationState(data);
        Skeleton.UpdateWorldTransform();
    }

    protected override void Awake() => Initialize();

    protected override void Update() => Advance(unscaledTime ? Time.unscaledDeltaTime : Time.deltaTime);

    public void Advance(float delta)
    {
        if (AnimationState is null || Skeleton is null)
        {
            // An asset given after the component woke builds the figure on its first frame.
            Initialize();
            if (AnimationState is null || Skeleton is null)
            {
                return;
            }
        }

        AnimationState.Update(delta);
        AnimationState.Apply(Skeleton);
        Skeleton.UpdateWorldTransform();
    }

    protected internal override void Draw(IRenderSurface surface, Rect rect)
    {
        Skeleton? skeleton = Skeleton;
        if (skeleton is null)
        {
            return;
        }

        // The graphic's colour tints the whole figure on top of the skeleton's own tint.
        Color own = skeleton.Color;
        skeleton.Color = own * DrawColor;
        try
        {
            Matrix3x2 m = Matrix3x2.CreateScale(pixelsPerUnit) * Matrix3x2.CreateTranslation(rect.center);
            skeleton.Draw(surface, m);
        }
        finally
        {
            skeleton.Color = own;
        }
    }
}
