using System.Numerics;
using BenchmarkDotNet.Attributes;
using Core;
using Engine.Platform;
using Engine.Scenes;
using Game.Startup;

namespace Keepline.Bench.Scenes;

/// <summary>
/// A frame of the main scene as it stands (battlefield and battle camera), headless: resting, and
/// with a finger dragging the view to and fro. Both should allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class MainSceneFrameBench
{
    private HeadlessDriver _driver = null!;
    private string _folder = null!;
    private bool _flip;

    [GlobalSetup]
    public void Setup()
    {
        _folder = BenchGame.FreshDataFolder();
        _driver = BenchGame.StartMainScene();
        _driver.RunFrames(5);
        _driver.Platform.SetPointer(new Vector2(1200f, 540f), true);
        _driver.RunFrames(1);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        BenchGame.Cleanup(_folder);
    }

    [Benchmark]
    public void DraggingFrame()
    {
        _flip = !_flip;
        _driver.PointerMove(new Vector2(_flip ? 700f : 1200f, _flip ? 500f : 560f));
    }
}
