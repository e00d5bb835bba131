using System.Numerics;
using Engine.Particles;
using Engine.Rendering;
using Engine.Scenes;

/// <summary>
/// The battlefield's shared hit particles: sparks where a projectile strikes, dust where an arrow
/// lands. One pooled emitter of each serves every hit, so a volley costs no objects.
/// </summary>
public class HitEffects : Behaviour
{
    /// <summary>In front of units and arrows in flight.</summary>
    public const float Depth = -4f;

    private static HitEffects? _instance;

    public ParticleEmitter? SparkEmitter;

    public ParticleEmitter? DustEmitter;

    /// <summary>Particles per hit.</summary>
    public int SparksPerHit = 12;

    public int DustPerLanding = 6;

    /// <summary>The scene's effects; a destroyed one counts as none.</summary>
    public static HitEffects? Instance => _instance is not null && !_instance.IsDestroyed ? _instance : null;

    public void Sparks(Vector3 at) => SparkEmitter?.Burst(SparksPerHit, new Vector2(at.X, at.Y));

    public void Dust(Vector3 at) => DustEmitter?.Burst(DustPerLanding, new Vector2(at.X, at.Y));

    /// <summary>A hit-effects object with both emitters tuned, placed in the world.</summary>
    public static HitEffects Create(Transform? parent)
    {
        var root = new GameObject("HitEffects");
        root.transform.SetParent(parent, false);
        root.transform.position = new Vector3(0f, 0f, Depth);
        HitEffects effects = root.AddComponent<HitEffects>();

        effects.SparkEmitter = EffectEmitters.Create(
            root, "Sparks", 256, 0x5EED5u, ParticleShape.Streak,
            lifetimeMin: 0.22f, lifetimeMax: 0.45f,
            velocityMin: new Vector2(-5.5f, -1f), velocityMax: new Vector2(5.5f, 6.5f),
            gravity: new Vector2(0f, -18f), drag: 2f,
            startSize: 0.09f, endSize: 0.03f,
            startColor: Color.FromBytes(255, 236, 170), endColor: Color.FromBytes(232, 112, 38, 0),
            streakSeconds: 0.05f);

        effects.DustEmitter = EffectEmitters.Create(
            root, "Dust", 192, 0xD057u, ParticleShape.Circle,
            lifetimeMin: 0.45f, lifetimeMax: 0.8f,
            velocityMin: new Vector2(-1.1f, 0.2f), velocityMax: new Vector2(1.1f, 1.1f),
            gravity: new Vector2(0f, -0.6f), drag: 2.5f,
            startSize: 0.16f, endSize: 0.42f,
            startColor: Color.FromBytes(178, 154, 118, 190), endColor: Color.FromBytes(196, 180, 150, 0),
            spawnRadius: 0.12f, sizeJitter: 0.4f);
        return effects;
    }

    protected override void Awake()
    {
        if (Instance is null)
        {
            _instance = this;
        }
    }

    /// <summary>Back to a fresh process; tests and scene loads.</summary>
    internal static void ResetStatics() => _instance = null;
}
