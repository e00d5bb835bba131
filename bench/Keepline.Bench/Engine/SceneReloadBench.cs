using System.Collections;
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Physics;
using Engine.Platform;
using Engine.Rendering;
using Engine.Scenes;

namespace Keepline.Bench.Engine;

/// <summary>
/// The reload after every battle: a scene of 2,000 objects, each with a collider, a renderer and a
/// running routine, torn down and built again in one frame. Tearing down should cost what the scene
/// holds, not its square.
/// </summary>
public class SceneReloadBench
{
    private const int Objects = 2000;

    private HeadlessDriver _driver = null!;

    [GlobalSetup]
    public void Setup()
    {
        EngineReset.ResetAll();
        Debug.WriteToConsole = false;
        _driver = new HeadlessDriver();
        SceneManager.Register(0, "Crowded", Build);
        SceneManager.LoadScene(0);
        _driver.RunFrames(2);
    }

    [GlobalCleanup]
    public void Cleanup() => EngineReset.ResetAll();

    [Benchmark(Description = "Reload a scene of 2,000 objects with collider, renderer and routine")]
    public void Reload()
    {
        SceneManager.LoadScene(0);
        _driver.RunFrames(1);
    }

    private static void Build()
    {
        new GameObject("Main Camera") { tag = "MainCamera" }.AddComponent<Camera>();
        for (int i = 0; i < Objects; i++)
        {
            var unit = new GameObject("unit");
            float y = (i / 100) * 0.5f;
            unit.transform.position = new Vector3(i % 100, y, y);
            unit.AddComponent<BoxCollider2D>();
            unit.AddComponent<ShapeRenderer>();
            unit.AddComponent<Ticker>();
        }
    }

    private sealed class Ticker : Behaviour
    {
        protected override void Start() => StartCoroutine(Tick());

        private static IEnumerator Tick()
        {
            while (true)
            {
                yield return null;
            }
        }
    }
}
