using System.Numerics;

namespace Engine.Particles;

/// <summary>One live particle in an emitter's pool; a plain struct so the pool is one array.</summary>
public struct Particle
{
    public Vector2 Position;
    public Vector2 Velocity;

    /// <summary>Seconds lived so far.</summary>
    public float Age;

    /// <summary>Seconds this particle lives in total.</summary>
    public float Lifetime;

    /// <summary>Size multiplier drawn at birth, so a burst is not uniform.</summary>
    public float SizeScale;

    /// <summary>Age as a fraction of lifetime, 0 at birth and 1 at death.</summary>
    public readonly float Life => Lifetime > 0f ? Math.Clamp(Age / Lifetime, 0f, 1f) : 1f;
}
