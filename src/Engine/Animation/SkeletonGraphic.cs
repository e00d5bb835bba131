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

    private readonly SkeletonPlayer _player = new();

    public Skeleton? Skeleton => _player.Skeleton;

    public AnimationState? AnimationState => _player.AnimationState;

    public bool valid => Skeleton is not null;

    public void Initialize(bool overwrite = false) => _player.Build(skeletonDataAsset, initialSkinName, overwrite);

    protected override void Awake() => Initialize();

    protected override void Update() => Advance(unscaledTime ? Time.unscaledDeltaTime : Time.deltaTime);

    public void Advance(float delta) => _player.Advance(skeletonDataAsset, initialSkinName, delta);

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
