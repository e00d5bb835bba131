using System.Numerics;
using Engine.Particles;
using Engine.Rendering;
using Engine.Scenes;

/// <summary>
/// The battlefield's skill particles on the engine's pooled emitters: the fiery trail behind a
/// falling meteor, and the embers and dust of a meteor's or a boulder's impact. One emitter of each
/// kind serves every skill, so a shower of meteors costs no objects.
/// </summary>
public class SkillParticles : Behaviour
{
    /// <summary>In front of units: the effects fall onto them.</summary>
    public const float Depth = -4.5f;

    private static SkillParticles? _instance;

    public ParticleEmitter? TrailEmitter;

    public ParticleEmitter? EmberEmitter;

    public ParticleEmitter? DustEmitter;

    /// <summary>Particles per trail step, per impact.</summary>
    public int TrailPerStep = 2;

    public int EmbersPerImpact = 26;

    public int DustPerImpact = 14;

    /// <summary>The scene's skill particles; a destroyed one counts as none.</summary>
    public static SkillParticles? Instance => _instance is not null && !_instance.IsDestroyed ? _instance : null;

    public void Trail(Vector2 at) => TrailEmitter?.Burst(TrailPerStep, at);

    /// <summary>Embers and dust where a meteor or a boulder lands; a wider blast throws a little more.</summary>
    public void Impact(Vector2 at, float radius = 1f)
    {
        float scale = Math.Clamp(radius, 0.5f, 3f);
        EmberEmitter?.Burst((int)(EmbersPerImpact * scale), at);
        DustEmitter?.Burst((int)(DustPerImpact * scale), at);
    }

    /// <summary>The three emitters, tuned and placed in the world.</summary>
    public static SkillParticles Create(Transform? parent)
    {
        var root = new GameObject("SkillParticles");
        root.transform.SetParent(parent, false);
        root.transform.position = new Vector3(0f, 0f, Depth);
        SkillParticles effects = root.AddComponent<SkillParticles>();

        ParticleEmitter trail = Emitter(root, "MeteorTrail", 384, 0x7A11u);
        trail.shape = ParticleShape.Circle;
        trail.lifetimeMin = 0.25f;
        trail.lifetimeMax = 0.5f;
        trail.velocityMin = new Vector2(-0.6f, -0.2f);
        trail.velocityMax = new Vector2(0.2f, 0.8f);
        trail.gravity = new Vector2(0f, 0.8f);
        trail.drag = 1.5f;
        trail.spawnRadius = 0.12f;
        trail.startSize = 0.34f;
        trail.endSize = 0.05f;
        trail.sizeJitter = 0.3f;
        trail.startColor = Color.FromBytes(255, 214, 120, 230);
        trail.endColor = Color.FromBytes(150, 40, 20, 0);
        effects.TrailEmitter = trail;

        ParticleEmitter embers = Emitter(root, "ImpactEmbers", 512, 0xE3B3u);
        embers.shape = ParticleShape.Streak;
        embers.lifetimeMin = 0.3f;
        embers.lifetimeMax = 0.7f;
        embers.velocityMin = new Vector2(-6f, 1f);
        embers.velocityMax = new Vector2(6f, 8f);
        embers.gravity = new Vector2(0f, -16f);
        embers.drag = 1.2f;
        embers.startSize = 0.09f;
        embers.endSize = 0.03f;
        embers.streakSeconds = 0.05f;
        embers.startColor = Color.FromBytes(255, 240, 170);
        embers.endColor = Color.FromBytes(220, 70, 20, 0);
        effects.EmberEmitter = embers;

        ParticleEmitter dust = Emitter(root, "ImpactDust", 384, 0xD5C7u);
        dust.shape = ParticleShape.Circle;
        dust.lifetimeMin = 0.6f;
        dust.lifetimeMax = 1.1f;
        dust.velocityMin = new Vector2(-2.2f, 0.1f);
        dust.velocityMax = new Vector2(2.2f, 1.4f);
        dust.gravity = new Vector2(0f, -0.4f);
        dust.drag = 2.2f;
        dust.spawnRadius = 0.3f;
        dust.startSize = 0.3f;
        dust.endSize = 0.8f;
        dust.sizeJitter = 0.4f;
        dust.startColor = Color.FromBytes(120, 100, 84, 200);
        dust.endColor = Color.FromBytes(160, 146, 126, 0);
        effects.DustEmitter = dust;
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

    private static ParticleEmitter Emitter(GameObject root, string name, int capacity, uint seed)
    {
        var go = new GameObject(name);
        go.transform.SetParent(root.transform, false);
        ParticleEmitter emitter = go.AddComponent<ParticleEmitter>();
        emitter.capacity = capacity;
        emitter.rate = 0f;
        emitter.seed = seed;
        return emitter;
    }
}
