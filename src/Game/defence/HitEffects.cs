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

        var sparks = new GameObject("Sparks");
        sparks.transform.SetParent(root.transform, false);
        ParticleEmitter spark = sparks.AddComponent<ParticleEmitter>();
        spark.capacity = 256;
        spark.rate = 0f;
        spark.shape = ParticleShape.Streak;
        spark.lifetimeMin = 0.22f;
        spark.lifetimeMax = 0.45f;
        spark.velocityMin = new Vector2(-5.5f, -1f);
        spark.velocityMax = new Vector2(5.5f, 6.5f);
        spark.gravity = new Vector2(0f, -18f);
        spark.drag = 2f;
        spark.startSize = 0.09f;
        spark.endSize = 0.03f;
        spark.streakSeconds = 0.05f;
        spark.startColor = Color.FromBytes(255, 236, 170);
        spark.endColor = Color.FromBytes(232, 112, 38, 0);
        spark.seed = 0x5EED5u;
        effects.SparkEmitter = spark;

        var dust = new GameObject("Dust");
        dust.transform.SetParent(root.transform, false);
        ParticleEmitter puff = dust.AddComponent<ParticleEmitter>();
        puff.capacity = 192;
        puff.rate = 0f;
        puff.shape = ParticleShape.Circle;
        puff.lifetimeMin = 0.45f;
        puff.lifetimeMax = 0.8f;
        puff.velocityMin = new Vector2(-1.1f, 0.2f);
        puff.velocityMax = new Vector2(1.1f, 1.1f);
        puff.gravity = new Vector2(0f, -0.6f);
        puff.drag = 2.5f;
        puff.spawnRadius = 0.12f;
        puff.startSize = 0.16f;
        puff.endSize = 0.42f;
        puff.sizeJitter = 0.4f;
        puff.startColor = Color.FromBytes(178, 154, 118, 190);
        puff.endColor = Color.FromBytes(196, 180, 150, 0);
        puff.seed = 0xD057u;
        effects.DustEmitter = puff;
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
