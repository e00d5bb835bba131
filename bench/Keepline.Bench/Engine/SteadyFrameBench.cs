using System.Collections;
using BenchmarkDotNet.Attributes;
using Engine.Platform;
using Engine.Scenes;
using Engine.Timing;

namespace Keepline.Bench.Engine;

/// <summary>
/// A steady frame of 500 active components, each updating and running a routine (half wait a
/// frame, half a cached scaled wait), stepped through the whole host. Target: 0 bytes allocated.
/// </summary>
[MemoryDiagnoser]
public class SteadyFrameBench
{
    private HeadlessDriver _driver = null!;

    [GlobalSetup]
    public void Setup()
    {
        EngineReset.ResetAll();
        Debug.WriteToConsole = false;
        _driver = new HeadlessDriver();
        for (int i = 0; i < 500; i++)
        {
            new GameObject("Busy" + i).AddComponent<Busy>().WaitsSeconds = i % 2 == 1;
        }

        // Warm up: every Start, every routine's first resumption, every list at its working size.
        _driver.RunFrames(120);
        long before = GC.GetAllocatedBytesForCurrentThread();
        _driver.RunFrames(600);
        long perFrame = (GC.GetAllocatedBytesForCurrentThread() - before) / 600;
        Console.WriteLine("// Steady frame, 500 components: " + perFrame + " bytes allocated per frame (allocation counter, 600 frames)");
    }

    [GlobalCleanup]
    public void Cleanup() => EngineReset.ResetAll();

    [Benchmark(Description = "500 components with routines, one frame")]
    public void Frame() => _driver.Host.Step();

    private sealed class Busy : Behaviour
    {
        private static readonly WaitForSeconds Quarter = new(0.25f);
        private float _angle;

        public bool WaitsSeconds;

        protected override void Start() => StartCoroutine(WaitsSeconds ? Ticking() : EveryFrame());

        protected override void Update()
        {
            _angle += Time.deltaTime;
            transform.localRotation = _angle;
        }

        private IEnumerator EveryFrame()
        {
            while (true)
            {
                _angle -= 0.001f;
                yield return null;
            }
        }

        private IEnumerator Ticking()
        {
            while (true)
            {
                yield return Quarter;
            }
        }
    }
}
