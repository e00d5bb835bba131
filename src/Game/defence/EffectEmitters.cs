using System.Numerics;
using Engine.Particles;
using Engine.Rendering;
using Engine.Scenes;

/// <summary>
/// Builds the battlefield's burst-only emitters (hit and skill particles): one child object per
/// emitter, no steady rate, tuned from the values that differ between them.
/// </summary>
internal static class EffectEmitters
{
    /// <summary>A child emitter of <paramref name="root"/> that only emits on a burst.</summary>
    public static ParticleEmitter Create(
        GameObject root,
        string name,
        int capacity,
        uint seed,
        ParticleShape shape,
        float lifetimeMin,
        float lifetimeMax,
        Vector2 velocityMin,
        Vector2 velocityMax,
        Vector2 gravity,
        float drag,
        float startSize,
        float endSize,
        Color startColor,
        Color endColor,
        float spawnRadius = 0f,
        float sizeJitter = 0f,
        float? streakSeconds = null)
    {
        var go = new GameObject(name);
        go.transform.SetParent(root.transform, false);
        ParticleEmitter emitter = go.AddComponent<ParticleEmitter>();
        emitter.capacity = capacity;
        emitter.rate = 0f;
        emitter.seed = seed;
        emitter.shape = shape;
        emitter.lifetimeMin = lifetimeMin;
        emitter.lifetimeMax = lifetimeMax;
        emitter.velocityMin = velocityMin;
        emitter.velocityMax = velocityMax;
        emitter.gravity = gravity;
        emitter.drag = drag;
        emitter.spawnRadius = spawnRadius;
        emitter.startSize = startSize;
        emitter.endSize = endSize;
        emitter.sizeJitter = sizeJitter;
        emitter.startColor = startColor;
        emitter.endColor = endColor;
        if (streakSeconds is float streak)
        {
            emitter.streakSeconds = streak;
        }

        return emitter;
    }
}
