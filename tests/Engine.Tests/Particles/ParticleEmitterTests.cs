/*
 * Checks the particle emitter's motion, lifetime, emission rate, pool limit, drawing and
 * repeatability. Most tests call Simulate with a chosen time step and need no frame loop, so
 * positions and counts can be calculated by hand; one runs the driver and the render pipeline to
 * show that the engine steps and draws the emitter itself. Minimum and maximum are set equal
 * wherever an exact result is expected, which takes the randomness out. A recording draw context
 * catches the circles and lines an emitter draws.
 */
using System.Numerics;
using Engine.Particles;
using Engine.Rendering;
using Engine.Scenes;

namespace Engine.Tests.Particles;

public class ParticleEmitterTests : EngineTest
{
    private const float Frame = 1f / 60f;

    [Fact]
    public void BurstParticlesFallUnderGravityAndDieAtTheirLifetime()
    {
        ParticleEmitter emitter = Emitter(new Vector3(2f, 3f, 0f));
        emitter.velocityMin = emitter.velocityMax = new Vector2(1f, 4f);
        emitter.gravity = new Vector2(0f, -10f);
        emitter.lifetimeMin = emitter.lifetimeMax = 0.49f;

        emitter.Burst(3);
        Assert.Equal(3, emitter.AliveCount);
        // Fifteen steps of 1/60 s make 0.25 s.
        for (int i = 0; i < 15; i++)
        {
            emitter.Simulate(Frame);
        }

        // A quarter second in: x = 2 + 1 t, y = 3 + 4 t - 5 t^2 (semi-implicit Euler, one step's error).
        Particle p = emitter.Alive[0];
        Assert.Equal(2.25f, p.Position.X, 3);
        // The exact height is 3 + 1 - 0.3125 = 3.6875. Updating velocity before position makes
        // each step fall slightly too far: 10 x (1/60)² x 120 = 0.3333 instead of 0.3125, about
        // 0.021 lower and inside the 0.03 allowed on the lower side only.
        Assert.InRange(p.Position.Y, 3f + 1f - 0.3125f - 0.03f, 3f + 1f - 0.3125f);
        Assert.Equal(0.25f / 0.49f, p.Life, 3);

        // Together with the first fifteen this is 29 steps or 0.483 s, just short of the 0.49 s
        // lifetime. One more step reaches 0.5 s and removes the particles, so the lifetime sits
        // between two steps and rounding cannot tip the result.
        for (int i = 0; i < 14; i++)
        {
            emitter.Simulate(Frame);
        }

        Assert.Equal(3, emitter.AliveCount);
        emitter.Simulate(Frame);
        Assert.Equal(0, emitter.AliveCount);
    }

    /// <summary>
    /// 10 per second for 60 frames gives 10, and 30 per second for half a second gives 15. In the
    /// last case 100 would be due, but the pool holds 8.
    /// </summary>
    [Theory]
    [InlineData(10f, 64, 60, 10)]
    [InlineData(30f, 64, 30, 15)]
    [InlineData(100f, 8, 60, 8)]
    public void RateEmitsOnePerPeriodUpToThePool(float rate, int capacity, int frames, int expected)
    {
        ParticleEmitter emitter = Emitter(Vector3.Zero);
        emitter.capacity = capacity;
        emitter.rate = rate;
        // Far longer than the longest case of one second, so no particle dies and the alive count
        // equals the number emitted.
        emitter.lifetimeMin = emitter.lifetimeMax = 10f;
        for (int i = 0; i < frames; i++)
        {
            emitter.Simulate(Frame);
        }

        Assert.Equal(expected, emitter.AliveCount);

        // Switching emission off stops new particles only; those alive stay and go on being
        // simulated.
        emitter.emitting = false;
        emitter.Simulate(Frame);
        Assert.Equal(expected, emitter.AliveCount);
    }

    [Fact]
    public void AFullPoolDropsNewParticlesAndAWorldPointBurstStaysWhereItWasMade()
    {
        ParticleEmitter emitter = Emitter(Vector3.Zero);
        emitter.capacity = 4;
        emitter.velocityMin = emitter.velocityMax = Vector2.Zero;
        emitter.gravity = Vector2.Zero;
        emitter.Burst(3, new Vector2(5f, 1f));
        // One place of four is left after the first burst, so a single particle of this one fits
        // and the other two are dropped without an error. The first three are not replaced.
        emitter.Burst(3, new Vector2(-2f, 0f));

        Assert.Equal(4, emitter.AliveCount);
        // Particle positions are in world space: moving the emitter afterwards must not carry them
        // along.
        emitter.transform.position = new Vector3(50f, 50f, 0f);
        emitter.Simulate(Frame);
        Assert.Equal([new(5f, 1f), new(5f, 1f), new(5f, 1f), new(-2f, 0f)], emitter.Alive.ToArray().Select(p => p.Position));
    }

    [Fact]
    public void SizeAndColourBlendOverLifeAndStreaksDrawAlongTheVelocity()
    {
        ParticleEmitter emitter = Emitter(Vector3.Zero);
        emitter.velocityMin = emitter.velocityMax = new Vector2(2f, 0f);
        emitter.gravity = Vector2.Zero;
        emitter.lifetimeMin = emitter.lifetimeMax = 1f;
        emitter.startSize = 0.4f;
        emitter.endSize = 0f;
        emitter.startColor = new Color(1f, 0f, 0f, 1f);
        emitter.endColor = new Color(0f, 0f, 1f, 0f);
        emitter.Burst(1);
        // Half of the one-second life, so each blended value is halfway between start and end.
        emitter.Simulate(0.5f);

        var record = new Recorder();
        emitter.Render(record);
        (Vector2 center, float radius, Color color) = Assert.Single(record.Circles);
        Assert.Equal(new Vector2(1f, 0f), center);
        // The size has shrunk from 0.4 to 0.2, and size is a diameter, so the radius is 0.1.
        Assert.Equal(0.1f, radius, 4);
        Assert.Equal(new Color(0.5f, 0f, 0.5f, 0.5f), color);

        emitter.shape = ParticleShape.Streak;
        emitter.streakSeconds = 0.1f;
        // A fresh recorder keeps the earlier circle out of this result.
        record = new Recorder();
        emitter.Render(record);
        (Vector2 from, Vector2 to, float thickness) = Assert.Single(record.Lines);
        // The streak trails behind the particle by velocity times streakSeconds: 2 x 0.1 = 0.2, so
        // it runs from 0.8 to the particle at 1. Its thickness is the blended size of 0.2.
        Assert.Equal(0.8f, from.X, 4);
        Assert.Equal(1f, to.X, 4);
        Assert.Equal(0f, from.Y);
        Assert.Equal(0.2f, thickness, 4);
    }

    [Fact]
    public void TheFrameLoopStepsItAndTheDrawListDrawsIt()
    {
        var camera = new GameObject("Main Camera") { tag = "MainCamera" };
        camera.transform.position = new Vector3(0f, 0f, -10f);
        camera.AddComponent<Camera>();
        ParticleEmitter emitter = Emitter(Vector3.Zero);
        emitter.rate = 60f;
        emitter.lifetimeMin = emitter.lifetimeMax = 5f;

        Driver.RunFrames(30);
        // Half a second at 60 per second is 30 particles; up to two fewer are accepted, so the
        // test does not hang on exactly when the first frame starts to count.
        Assert.InRange(emitter.AliveCount, 28, 30);

        var surface = new CountingDrawContext();
        RenderPipeline.Render(surface);
        Assert.Equal(emitter.AliveCount, surface.Counts.Circles);

        // Switched off: neither stepped nor drawn.
        emitter.enabled = false;
        int alive = emitter.AliveCount;
        // At this rate five more frames would add about five particles, so an unchanged count
        // shows that the emitter is not stepped.
        Driver.RunFrames(5);
        surface = new CountingDrawContext();
        RenderPipeline.Render(surface);
        Assert.Equal(alive, emitter.AliveCount);
        Assert.Equal(0, surface.Counts.Circles);
    }

    [Fact]
    public void TheSameSeedGivesTheSameParticles()
    {
        // Builds a new emitter on each call, so equal results must come from the seed and not from
        // shared state. The object is destroyed before returning, which leaves the second call the
        // same empty scene.
        Vector2[] Run()
        {
            ParticleEmitter emitter = Emitter(Vector3.Zero);
            emitter.seed = 1234u;
            emitter.spawnRadius = 0.5f;
            emitter.Burst(10);
            emitter.Simulate(0.1f);
            Vector2[] positions = emitter.Alive.ToArray().Select(p => p.Position).ToArray();
            EngineObject.Destroy(emitter.gameObject);
            return positions;
        }

        Vector2[] first = Run();
        Assert.Equal(first, Run());
        // Guards the comparison above: if the ten particles sat on one point, two runs would match
        // without any random numbers being used.
        Assert.True(first.Distinct().Count() > 1);
    }

    /// <summary>
    /// Leaves the emitter's settings at their defaults; a test must set whatever its numbers depend
    /// on before the first Burst or Simulate.
    /// </summary>
    private static ParticleEmitter Emitter(Vector3 at)
    {
        var go = new GameObject("Emitter");
        go.transform.position = at;
        return go.AddComponent<ParticleEmitter>();
    }

    /// <summary>
    /// Keeps only the two shapes particles are drawn with, without the line colour; the other
    /// drawing calls are accepted and ignored.
    /// </summary>
    private sealed class Recorder : IDrawContext
    {
        public List<(Vector2 Center, float Radius, Color Color)> Circles { get; } = new();

        public List<(Vector2 From, Vector2 To, float Thickness)> Lines { get; } = new();

        public void FillPolygon(ReadOnlySpan<Vector2> points, Color color)
        {
        }

        public void FillTriangle(Vector2 a, Vector2 b, Vector2 c, Color color)
        {
        }

        public void FillTriangle(Vector2 a, Vector2 b, Vector2 c, Color colorA, Color colorB, Color colorC)
        {
        }

        public void FillCircle(Vector2 center, float radius, Color color) => Circles.Add((center, radius, color));

        public void DrawLine(Vector2 from, Vector2 to, float thickness, Color color) => Lines.Add((from, to, thickness));

        public void DrawSprite(Sprite sprite, in Matrix3x2 transform, Color tint)
        {
        }
    }
}
