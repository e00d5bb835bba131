using System.Numerics;
using Engine.Rendering;
using Engine.Timing;

namespace Engine.Particles;

/// <summary>
/// A pooled particle emitter drawn through the draw list. Particles live in world space, so one
/// emitter can serve every hit of a kind: <see cref="Burst(int, Vector2)"/> at the hit point. The pool
/// is one array sized by <see cref="capacity"/> when the emitter wakes; emitting, stepping and
/// drawing never allocate. A full pool drops new particles rather than growing.
/// </summary>
public sealed class ParticleEmitter : Renderer
{
    /// <summary>Most particles alive at once; read when the emitter wakes.</summary>
    public int capacity = 64;

    /// <summary>Particles per second while <see cref="emitting"/>; 0 for burst-only emitters.</summary>
    public float rate;

    public bool emitting = true;

    /// <summary>Lifetime of each particle, uniform in [min, max] seconds.</summary>
    public float lifetimeMin = 0.5f;

    public float lifetimeMax = 1f;

    /// <summary>Start velocity, each axis uniform between min and max, in world units per second.</summary>
    public Vector2 velocityMin = new(-1f, 1f);

    public Vector2 velocityMax = new(1f, 2f);

    /// <summary>Acceleration of every particle, world units per second squared.</summary>
    public Vector2 gravity = new(0f, -9.8f);

    /// <summary>Fraction of velocity lost per second (air drag); 0 keeps it.</summary>
    public float drag;

    /// <summary>Particles appear within this radius of the emission point.</summary>
    public float spawnRadius;

    /// <summary>Diameter at birth and at death, world units; drawn linearly between.</summary>
    public float startSize = 0.15f;

    public float endSize;

    /// <summary>Each particle's size is scaled by a factor uniform in [1 - sizeJitter, 1].</summary>
    public float sizeJitter;

    /// <summary>Colour at birth and at death, blended linearly over life.</summary>
    public Color startColor = Color.white;

    public Color endColor = new(1f, 1f, 1f, 0f);

    public ParticleShape shape = ParticleShape.Circle;

    /// <summary>Streaks reach back along the velocity by this many seconds of travel.</summary>
    public float streakSeconds = 0.04f;

    /// <summary>Seed of the emitter's own random sequence, so runs repeat.</summary>
    public uint seed = 0x9E3779B9u;

    private Particle[] _pool = Array.Empty<Particle>();
    private int _alive;
    private float _owed;
    private uint _state;
    private Vector2 _min, _max;

    /// <summary>Particles alive now.</summary>
    public int AliveCount => _alive;

    /// <summary>The live particles, for tests and tools; valid until the next step.</summary>
    public ReadOnlySpan<Particle> Alive => _pool.AsSpan(0, _alive);

    public override Bounds bounds
    {
        get
        {
            if (_alive == 0)
            {
                return new Bounds(transform.position, Vector3.Zero);
            }

            float pad = MathF.Max(startSize, endSize);
            Vector2 min = _min - new Vector2(pad), max = _max + new Vector2(pad);
            return new Bounds(new Vector3((min + max) * 0.5f, transform.position.Z), new Vector3(max - min, 0f));
        }
    }

    /// <summary>Emits <paramref name="count"/> particles at the emitter's position.</summary>
    public void Burst(int count) => Burst(count, new Vector2(transform.position.X, transform.position.Y));

    /// <summary>Emits <paramref name="count"/> particles at a world point.</summary>
    public void Burst(int count, Vector2 at)
    {
        EnsurePool();
        for (int i = 0; i < count && _alive < _pool.Length; i++)
        {
            Spawn(at);
        }
    }

    /// <summary>Removes every live particle.</summary>
    public void Clear()
    {
        _alive = 0;
        _owed = 0f;
    }

    /// <summary>Advances every particle by <paramref name="dt"/> seconds and emits by rate.</summary>
    public void Simulate(float dt)
    {
        if (dt <= 0f)
        {
            return;
        }

        EnsurePool();
        float keep = drag > 0f ? MathF.Max(0f, 1f - (drag * dt)) : 1f;
        Vector2 min = new(float.MaxValue), max = new(float.MinValue);
        int i = 0;
        while (i < _alive)
        {
            ref Particle p = ref _pool[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                // Order does not matter to the picture, so the last one fills the hole.
                _pool[i] = _pool[--_alive];
                continue;
            }

            p.Velocity = (p.Velocity + (gravity * dt)) * keep;
            p.Position += p.Velocity * dt;
            min = Vector2.Min(min, p.Position);
            max = Vector2.Max(max, p.Position);
            i++;
        }

        if (emitting && rate > 0f)
        {
            _owed += rate * dt;
            Vector2 at = new(transform.position.X, transform.position.Y);
            while (_owed >= 1f)
            {
                _owed -= 1f;
                if (_alive < _pool.Length)
                {
                    Spawn(at);
                    min = Vector2.Min(min, _pool[_alive - 1].Position);
                    max = Vector2.Max(max, _pool[_alive - 1].Position);
                }
            }
        }

        _min = min;
        _max = max;
    }

    protected override void Awake()
    {
        EnsurePool();
    }

    protected override void Update()
    {
        Simulate(Time.deltaTime);
    }

    protected internal override void Render(IDrawContext context)
    {
        for (int i = 0; i < _alive; i++)
        {
            ref readonly Particle p = ref _pool[i];
            float life = p.Life;
            float size = (startSize + ((endSize - startSize) * life)) * p.SizeScale;
            Color c = Color.Lerp(startColor, endColor, life);
            if (size <= 0f || c.a <= 0f)
            {
                continue;
            }

            if (shape == ParticleShape.Streak)
            {
                context.DrawLine(p.Position - (p.Velocity * streakSeconds), p.Position, size, c);
            }
            else
            {
                context.FillCircle(p.Position, size * 0.5f, c);
            }
        }
    }

    private void EnsurePool()
    {
        int size = Math.Max(1, capacity);
        if (_pool.Length != size)
        {
            var pool = new Particle[size];
            _alive = Math.Min(_alive, size);
            _pool.AsSpan(0, _alive).CopyTo(pool);
            _pool = pool;
        }

        if (_state == 0)
        {
            _state = seed == 0 ? 1u : seed;
        }
    }

    private void Spawn(Vector2 at)
    {
        ref Particle p = ref _pool[_alive++];
        Vector2 offset = Vector2.Zero;
        if (spawnRadius > 0f)
        {
            float angle = Next() * MathF.Tau;
            float r = spawnRadius * MathF.Sqrt(Next());
            offset = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * r;
        }

        p.Position = at + offset;
        p.Velocity = new Vector2(Lerp(velocityMin.X, velocityMax.X, Next()), Lerp(velocityMin.Y, velocityMax.Y, Next()));
        p.Age = 0f;
        p.Lifetime = MathF.Max(1e-3f, Lerp(lifetimeMin, lifetimeMax, Next()));
        p.SizeScale = 1f - (Math.Clamp(sizeJitter, 0f, 1f) * Next());
    }

    private static float Lerp(float a, float b, float t) => a + ((b - a) * t);

    /// <summary>xorshift32: uniform in [0, 1).</summary>
    private float Next()
    {
        uint x = _state;
        x ^= x << 13;
        x ^= x >> 17;
        x ^= x << 5;
        _state = x;
        return (x >> 8) * (1f / 16777216f);
    }
}
