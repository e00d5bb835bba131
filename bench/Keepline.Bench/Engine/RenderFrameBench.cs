using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Platform;
using Engine.Rendering;
using Engine.Scenes;

namespace Keepline.Bench.Engine;

/// <summary>
/// Drawing a battle frame's world: 1,000 shape renderers standing at (x, y, y) and moving in depth,
/// sorted back to front and drawn into a counting surface (the cost above the GPU's).
/// </summary>
[MemoryDiagnoser]
public class RenderFrameBench
{
    private readonly CountingDrawContext _surface = new();
    private Transform[] _figures = null!;
    private float _step = 0.01f;

    [GlobalSetup]
    public void Setup()
    {
        EngineReset.ResetAll();
        Debug.WriteToConsole = false;
        var camera = new GameObject("Main Camera") { tag = "MainCamera" };
        camera.transform.position = new Vector3(0f, 0f, -10f);
        camera.AddComponent<Camera>();
        var random = new Random(7);
        _figures = new Transform[1000];
        for (int i = 0; i < _figures.Length; i++)
        {
            var go = new GameObject("Figure" + i);
            float y = random.NextSingle() * 6f;
            go.transform.position = new Vector3(random.NextSingle() * 40f, y, y);
            go.AddComponent<ShapeRenderer>().shape = static c =>
            {
                c.FillPolygon([new(-0.3f, 0f), new(0.3f, 0f), new(0.25f, 1f), new(-0.25f, 1f)], Color.red);
                c.FillCircle(new Vector2(0f, 1.3f), 0.25f, Color.white);
            };
            _figures[i] = go.transform;
        }

        RenderPipeline.Render(_surface);
    }

    [GlobalCleanup]
    public void Cleanup() => EngineReset.ResetAll();

    [Benchmark(Description = "1,000 renderers re-sorted and drawn, one frame")]
    public int Frame()
    {
        // Every other figure steps in depth, so the sort has real work each frame.
        _step = -_step;
        for (int i = 0; i < _figures.Length; i += 2)
        {
            Vector3 p = _figures[i].position;
            _figures[i].position = new Vector3(p.X, p.Y + _step, p.Z + _step);
        }

        RenderPipeline.Render(_surface);
        return DrawList.LastDrawn;
    }
}
