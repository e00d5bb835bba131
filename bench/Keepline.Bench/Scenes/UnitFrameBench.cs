using System.Numerics;
using BenchmarkDotNet.Attributes;
using Core;
using Engine.Platform;
using Engine.Scenes;
using Game.Startup;

namespace Keepline.Bench.Scenes;

/// <summary>
/// A steady frame of the main scene with <see cref="Units"/> units in melee, half soldiers and half
/// enemies, headless. Nobody dies and nobody is spawned; sound is off, since every hit makes a new
/// sound object by design. The frame should allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class UnitFrameBench
{
    private HeadlessDriver _driver = null!;
    private string _folder = null!;

    [Params(0, 150, 300)]
    public int Units;

    [GlobalSetup]
    public void Setup()
    {
        _folder = BenchGame.FreshDataFolder();
        _driver = BenchGame.StartMainScene();
        _driver.RunFrames(5);

        UnitField.Populate(Units);

        // Long enough for everyone to meet a foe and settle into the attack cycle.
        _driver.RunFrames(600);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        BenchGame.Cleanup(_folder);
    }

    [Benchmark]
    public void SteadyFrame() => _driver.RunFrames(1);
}
