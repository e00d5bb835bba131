using System.Numerics;
using BenchmarkDotNet.Attributes;
using Core;
using Engine.Physics;
using Engine.Platform;
using Engine.Scenes;
using Game.Startup;
using Profile.Logic;

namespace Keepline.Bench.Scenes;

/// <summary>
/// The main scene, headless, with a full wall: five archers and four towers. Idle: nothing in range,
/// so every unit searches the physics grid each frame. Aiming: a living enemy in every tower's and
/// archer's range, no volley, archers held by the stage's tutorial, so units keep their target
/// without shooting. Both should allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class DefenceFrameBench
{
    private HeadlessDriver _driver = null!;
    private string _folder = null!;

    /// <summary>False: idle wall. True: an enemy in range of every unit.</summary>
    [Params(false, true)]
    public bool Aiming;

    [GlobalSetup]
    public void Setup()
    {
        _folder = BenchGame.FreshDataFolder();
        _driver = BenchGame.StartMainScene();

        ProfileService ps = G.ProfileService;
        ProfileService.CastleUpgradeService castle = ps.CastleUpgrade;
        while (castle.GetDefenseUnitInfo("tower").Count < 4)
        {
            castle.AddDefenseUnitInfo("tower", 0);
            castle.AddActiveTower();
        }

        List<int> archers = castle.GetDefenseUnitInfo("archer");
        while (archers.Count < 5)
        {
            archers.Add(archers.Count);
        }

        // The tenth stage with its tutorial open: archers hold their fire but keep their targets.
        ps.GameConfigInfoService.SetStage(9);
        SceneManager.LoadScene(KeeplineScenes.MainBuildIndex);
        _driver.RunFrames(5);
        if (Aiming)
        {
            var target = new GameObject("enemy") { tag = "swordman" };
            target.transform.position = new Vector3(9f, -3f, -3f);
            target.AddComponent<CircleCollider2D>().radius = 0.4f;
            Enemy enemy = target.AddComponent<Enemy>();
            enemy.enabled = false;
            enemy.Health = float.MaxValue;
        }

        _driver.RunFrames(5);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        EngineReset.ResetAll();
        G.ResetForTests();
        BenchGame.Cleanup(_folder);
    }

    [Benchmark(Description = "5 archers + 4 towers, one frame")]
    public void Frame() => _driver.RunFrames(1);
}
