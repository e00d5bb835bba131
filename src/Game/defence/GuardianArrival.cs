using System.Numerics;
using Engine.Particles;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Timing;

/// <summary>
/// The light that marks the first guardian's arrival: a burst of golden motes at its feet, then a
/// short rising shimmer. It plays each time it is shown.
/// </summary>
public class GuardianArrival : Behaviour
{
    public ParticleEmitter? Emitter;

    /// <summary>Seconds the shimmer keeps rising after the burst.</summary>
    public float Seconds = 1.5f;

    public int BurstCount = 48;

    private float _left;

    /// <summary>An arrival effect, hidden until shown.</summary>
    public static GameObject Create()
    {
        var root = new GameObject("GuardianSpawnEffect");
        ParticleEmitter emitter = root.AddComponent<ParticleEmitter>();
        emitter.capacity = 160;
        emitter.shape = ParticleShape.Circle;
        emitter.lifetimeMin = 0.6f;
        emitter.lifetimeMax = 1.3f;
        emitter.velocityMin = new Vector2(-0.9f, 0.8f);
        emitter.velocityMax = new Vector2(0.9f, 3.2f);
        emitter.gravity = new Vector2(0f, 0.6f);
        emitter.drag = 1.4f;
        emitter.spawnRadius = 0.45f;
        emitter.startSize = 0.16f;
        emitter.endSize = 0.02f;
        emitter.sizeJitter = 0.5f;
        emitter.startColor = Color.FromBytes(255, 236, 150, 240);
        emitter.endColor = Color.FromBytes(255, 190, 60, 0);
        emitter.seed = 0x6A4Du;
        emitter.sortingOrder = 20;
        GuardianArrival arrival = root.AddComponent<GuardianArrival>();
        arrival.Emitter = emitter;
        root.SetActive(false);
        return root;
    }

    protected override void OnEnable()
    {
        if (Emitter is null)
        {
            return;
        }

        Emitter.Clear();
        Emitter.Burst(BurstCount);
        Emitter.rate = 40f;
        _left = Seconds;
    }

    protected override void Update()
    {
        if (_left <= 0f || Emitter is null)
        {
            return;
        }

        _left -= Time.deltaTime;
        if (_left <= 0f)
        {
            Emitter.rate = 0f;
        }
    }
}
