using BenchmarkDotNet.Attributes;
using Engine.Rendering;

namespace Keepline.Bench.Art;

/// <summary>
/// What start-up spends on the painted backdrops: painting each afresh (a first start, or a data
/// folder that cannot keep the cache) against reading it back from the cache (every later start).
/// </summary>
[MemoryDiagnoser]
public class BackdropBench
{
    private string _folder = null!;

    [GlobalSetup]
    public void Setup()
    {
        _folder = Path.Combine(Path.GetTempPath(), "keepline-bench-backdrops-" + Guid.NewGuid().ToString("N"));
        BackdropCache.FolderOverride = _folder;
        LoadingBackdrop.Load();
        BattlefieldPainter.Load();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        BackdropCache.ResetForTests();
        Directory.Delete(_folder, true);
    }

    [Benchmark]
    public Texture2D PaintLoadingBackdrop() => LoadingBackdrop.Paint();

    [Benchmark]
    public byte[] CachedLoadingBackdrop() => LoadingBackdrop.Load().Pixels;

    [Benchmark]
    public Texture2D PaintBattlefield() => BattlefieldPainter.Paint(BattlefieldPainter.DefaultSeed);

    [Benchmark]
    public byte[] CachedBattlefield() => BattlefieldPainter.Load().Pixels;
}
