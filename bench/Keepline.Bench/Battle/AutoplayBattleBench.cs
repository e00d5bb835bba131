using BenchmarkDotNet.Attributes;
using Core;
using Engine.Platform;
using Engine.Scenes;
using Game.Startup;
using Keepline.Bench.Scenes;

namespace Keepline.Bench.Battle;

/// <summary>
/// One whole battle, autoplayed headless at fixed 1/60 s steps, from the battle button to the next
/// scene. The game time each battle took is printed at the end, so the multiple over real time is
/// the printed game seconds divided by the measured mean.
/// </summary>
[MemoryDiagnoser]
public class AutoplayBattleBench
{
    private HeadlessDriver _driver = null!;
    private string _folder = null!;
    private readonly List<float> _gameSeconds = new();

    [Params(0, 50)]
    public int StageIndex;

    [GlobalSetup]
    public void Setup()
    {
        _folder = BenchGame.FreshDataFolder();
        AutoplaySession.ResetForTests();
        TutorialSkip.ResetForTests();
        AutoplaySession.Enabled = true;
        AutoplaySession.BattlesWanted = int.MaxValue;
        AutoplaySession.Output = _ => _gameSeconds.Add(AutoplaySession.GameSeconds);
        TutorialSkip.Requested = true;
        _driver = BenchGame.StartMainScene(120);
    }

    [IterationSetup]
    public void BackToTheStage()
    {
        // Every battle moves the stage on: put it back and reload, so each one plays the same stage.
        G.ProfileService.GameConfigInfoService.SetStage(StageIndex);
        SceneManager.LoadScene(KeeplineScenes.MainBuildIndex);
        _driver.RunFrames(2);
    }

    [Benchmark]
    public void WholeBattle()
    {
        int done = AutoplaySession.BattlesDone;
        _driver.RunUntil(() => AutoplaySession.BattlesDone > done, 60 * 60 * 25);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        if (_gameSeconds.Count > 0)
        {
            Console.WriteLine("// stage index " + StageIndex + ": " + _gameSeconds.Average().ToString("0.0", System.Globalization.CultureInfo.InvariantCulture) + " s game time per battle over " + _gameSeconds.Count + " battles");
        }

        BenchGame.Cleanup(_folder);
    }
}
