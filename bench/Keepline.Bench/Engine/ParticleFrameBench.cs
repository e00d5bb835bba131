using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Particles;
using Engine.Platform;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Timing;

namespace Keepline.Bench.Engine;

/// <summary>
/// A busy fight's particles: eight emitters of 256 (sparks as streaks, dust as discs) kept full by
/// a steady rate and a burst each frame, stepped by the frame loop and drawn into a counting
/// context. Target: 0 bytes allocated per frame.
/// </summary>
[MemoryDiagnoser]
public class ParticleFrameBench
{
    private const int Emitters = 8;

    private readonly CountingDrawContext _surface = new();
    private ParticleEmitter[] _emitters = null!;
    private int _frame;

    [GlobalSetup]
    public void Setup()
    {
        EngineReset.ResetAll();
        DrawList.ResetForTests();
        Camera.ResetForTests();
        Debug.WriteToConsole = false;
        var camera = new GameObject("Main Camera") { tag = "MainCamera" };
        camera.transform.position = new Vector3(0f, 0f, -10f);
        camera.AddComponent<Camera>();

        _emitters = new ParticleEmitter[Emitters];
        for (int i = 0; i < Emitters; i++)
        {
            var go = new GameObject("Emitter" + i);
            go.transform.position = new Vector3(i * 2f, 0f, -4f);
            ParticleEmitter emitter = go.AddComponent<ParticleEmitter>();
            emitter.capacity = 256;
            emitter.rate = 400f;
            emitter.lifetimeMin = 0.4f;
            emitter.lifetimeMax = 0.8f;
            emitter.shape = i % 2 == 0 ? ParticleShape.Streak : ParticleShape.Circle;
            _emitters[i] = emitter;
        }

        // Fill the pools before measuring.
        for (int i = 0; i < 120; i++)
        {
            Frame();
        }
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        EngineReset.ResetAll();
        DrawList.ResetForTests();
        Camera.ResetForTests();
    }

    [Benchmark(Description = "8 emitters x 256 particles: step + burst + draw, one frame")]
    public int Frame()
    {
        _frame++;
        ParticleEmitter hit = _emitters[_frame % Emitters];
        hit.Burst(12, new Vector2(_frame % 20, 1f));
        FrameLoop.Step(1f / 60f);
        RenderPipeline.Render(_surface);
        return _surface.Counts.Circles + _surface.Counts.Lines;
    }
}
