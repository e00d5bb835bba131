using BenchmarkDotNet.Attributes;
using Core;
using Engine.Platform;
using Engine.Raylib;
using Engine.Scenes;
using Game.Startup;
using Keepline.Bench.Scenes;

namespace Keepline.Bench.Battle;

/// <summary>
/// A whole frame of the game in its window (update, draw, present) with <see cref="Units"/> units in
/// melee in view. Run under Xvfb: xvfb-run -a -s "-screen 0 1920x1080x24" dotnet run -c Release
/// --project bench/Keepline.Bench -- --filter '*BattleWindowBench*'. Software GL makes this an upper bound.
/// </summary>
[MemoryDiagnoser]
public class BattleWindowBench
{
    private RaylibPlatform? _platform;
    private GameHost _host = null!;
    private string _folder = null!;

    [Params(0, 60, 150)]
    public int Units;

    [GlobalSetup]
    public void Setup()
    {
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            throw new InvalidOperationException("BattleWindowBench needs a display: run it under xvfb-run.");
        }

        _folder = BenchGame.FreshDataFolder();
        _platform = new RaylibPlatform(1920, 1080);
        _host = new GameHost(_platform);
        BenchGame.LoadLoadingScene();
        for (int i = 0; i < 600 && SceneManager.GetActiveScene().buildIndex != KeeplineScenes.MainBuildIndex; i++)
        {
            _host.Step();
        }

        for (int i = 0; i < 5; i++)
        {
            _host.Step();
        }

        UnitField.Populate(Units);

        // The melee stands where the camera looks: move the view to it.
        CameraController camera = EngineObject.FindObjectOfType<CameraController>()!;
        camera._cam.transform.position = camera.ClampCamera(new System.Numerics.Vector3(30f, 0f, -10f));
        Application.targetFrameRate = 0;
        for (int i = 0; i < 300; i++)
        {
            _host.Step();
        }
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _platform?.Dispose();
        BenchGame.Cleanup(_folder);
    }

    [Benchmark]
    public void WindowFrame() => _host.Step();
}
