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

        effects.TrailEmitter = EffectEmitters.Create(
            root, "MeteorTrail", 384, 0x7A11u, ParticleShape.Circle,
            lifetimeMin: 0.25f, lifetimeMax: 0.5f,
            velocityMin: new Vector2(-0.6f, -0.2f), velocityMax: new Vector2(0.2f, 0.8f),
            gravity: new Vector2(0f, 0.8f), drag: 1.5f,
            startSize: 0.34f, endSize: 0.05f,
            startColor: Color.FromBytes(255, 214, 120, 230), endColor: Color.FromBytes(150, 40, 20, 0),
            spawnRadius: 0.12f, sizeJitter: 0.3f);

        effects.EmberEmitter = EffectEmitters.Create(
            root, "ImpactEmbers", 512, 0xE3B3u, ParticleShape.Streak,
            lifetimeMin: 0.3f, lifetimeMax: 0.7f,
            velocityMin: new Vector2(-6f, 1f), velocityMax: new Vector2(6f, 8f),
            gravity: new Vector2(0f, -16f), drag: 1.2f,
            startSize: 0.09f, endSize: 0.03f,
            startColor: Color.FromBytes(255, 240, 170), endColor: Color.FromBytes(220, 70, 20, 0),
            streakSeconds: 0.05f);

        effects.DustEmitter = EffectEmitters.Create(
            root, "ImpactDust", 384, 0xD5C7u, ParticleShape.Circle,
            lifetimeMin: 0.6f, lifetimeMax: 1.1f,
            velocityMin: new Vector2(-2.2f, 0.1f), velocityMax: new Vector2(2.2f, 1.4f),
            gravity: new Vector2(0f, -0.4f), drag: 2.2f,
            startSize: 0.3f, endSize: 0.8f,
            startColor: Color.FromBytes(120, 100, 84, 200), endColor: Color.FromBytes(160, 146, 126, 0),
            spawnRadius: 0.3f, sizeJitter: 0.4f);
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
