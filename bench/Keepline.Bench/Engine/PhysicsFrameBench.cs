using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Physics;
using Engine.Platform;
using Engine.Scenes;
using Engine.Timing;

namespace Keepline.Bench.Engine;

/// <summary>
/// A battle-sized field: 2,000 unit colliders (boxes and circles, a quarter of them triggers)
/// along a 240 x 12 strip. One frame moves every unit a little, runs the frame loop (grid upkeep
/// and the trigger pass) and makes 2,000 unit-sized box queries, as attacks looking for targets
/// would. Target: under 2 ms per frame.
/// </summary>
[MemoryDiagnoser]
public class PhysicsFrameBench
{
    private const int Colliders = 2000;
    private const int Queries = 2000;

    private readonly List<Collider2D> _results = new();
    private Transform[] _units = null!;
    private Vector2[] _queryPoints = null!;
    private float _step = 0.01f;

    [GlobalSetup]
    public void Setup()
    {
        EngineReset.ResetAll();
        Debug.WriteToConsole = false;
        var random = new Random(42);
        _units = new Transform[Colliders];
        for (int i = 0; i < Colliders; i++)
        {
            var go = new GameObject("Unit" + i);
            go.transform.position = new Vector3(random.NextSingle() * 240f, random.NextSingle() * 12f, 0f);
            Collider2D collider = i % 2 == 0 ? go.AddComponent<BoxCollider2D>() : go.AddComponent<CircleCollider2D>();
            if (collider is BoxCollider2D box)
            {
                box.size = new Vector2(0.8f, 1.6f);
            }
            else
            {
                ((CircleCollider2D)collider).radius = 0.5f;
            }

            collider.isTrigger = i % 4 == 0;
            _units[i] = go.transform;
        }

        _queryPoints = new Vector2[Queries];
        for (int i = 0; i < Queries; i++)
        {
            _queryPoints[i] = new Vector2(random.NextSingle() * 240f, random.NextSingle() * 12f);
        }

        FrameLoop.Step(1f / 60f);
    }

    [GlobalCleanup]
    public void Cleanup() => EngineReset.ResetAll();

    [Benchmark(Description = "2,000 colliders moving + 2,000 box queries, one frame")]
    public int Frame()
    {
        // Walk back and forth so the field stays the same from run to run.
        _step = -_step;
        foreach (Transform unit in _units)
        {
            Vector3 p = unit.position;
            unit.position = new Vector3(p.X + _step, p.Y, p.Z);
        }

        FrameLoop.Step(1f / 60f);
        int hits = 0;
        foreach (Vector2 point in _queryPoints)
        {
            hits += Physics2D.OverlapBoxAll(point, new Vector2(1.5f, 2f), 0f, _results);
        }

        return hits;
    }

    [Benchmark(Description = "2,000 box queries on a still field")]
    public int QueriesOnly()
    {
        int hits = 0;
        foreach (Vector2 point in _queryPoints)
        {
            hits += Physics2D.OverlapBoxAll(point, new Vector2(1.5f, 2f), 0f, _results);
        }

        return hits;
    }
}
