using System.Numerics;
using Engine.Rendering;
using Engine.Timing;

namespace Engine.Animation;

/// <summary>
/// A figure in the world: builds its skeleton and animation state from <see cref="skeletonDataAsset"/>,
/// advances the state on scaled time each frame (clip events reach their handlers there), and draws
/// the posed skeleton at its object's transform.
/// </summary>
public sealed class SkeletonAnimation : Renderer
{
    /// <summary>What the figure is built from; set before the component wakes, or call <see cref="Initialize"/>.</summary>
    public SkeletonDataAsset? skeletonDataAsset;

    /// <summary>Skin the figure starts with; empty for the asset's default.</summary>
    public string initialSkinName = string.Empty;

    private readonly SkeletonPlayer _player = new();

    public Skeleton? Skeleton => _player.Skeleton;

    public AnimationState? AnimationState => _player.AnimationState;

    /// <summary>The figure is built and can play clips.</summary>
    public bool valid => Skeleton is not null;

    /// <summary>Builds the skeleton and a fresh state from the asset (again when <paramref name="overwrite"/>).</summary>
    public void Initialize(bool overwrite = false) => _player.Build(skeletonDataAsset, initialSkinName, overwrite);

    protected override void Awake() => Initialize();

    protected override void Update() => Advance(Time.deltaTime);

    /// <summary>Moves the clips on by <paramref name="delta"/> seconds and poses the figure.</summary>
    public void Advance(float delta) => _player.Advance(skeletonDataAsset, initialSkinName, delta);

    public override Bounds bounds
    {
        get
        {
            Vector3 p = transform.position;
            if (Skeleton is null || !Skeleton.TryGetBounds(out Vector2 min, out Vector2 max))
            {
                return new Bounds(p, Vector3.Zero);
            }

            Matrix3x2 m = transform.localToWorldMatrix;
            Vector2 a = Vector2.Transform(min, m), b = Vector2.Transform(max, m);
            Vector2 c = Vector2.Transform(new Vector2(min.X, max.Y), m), d = Vector2.Transform(new Vector2(max.X, min.Y), m);
            Vector2 lo = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
            Vector2 hi = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
            return new Bounds(new Vector3((lo + hi) * 0.5f, p.Z), new Vector3(hi - lo, 0f));
        }
    }

    protected internal override void Render(IDrawContext context) => Skeleton?.Draw(context, transform.localToWorldMatrix);
}
