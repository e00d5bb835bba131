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
        EngineReset.ResetAll();
        G.ResetForTests();
        Debug.WriteToConsole = false;
        _folder = Path.Combine(Path.GetTempPath(), "keepline-bench-" + Guid.NewGuid().ToString("N"));
        Environment.SetEnvironmentVariable(Application.DataDirVariable, _folder);
        _driver = new HeadlessDriver();
        KeeplineScenes.Register();
        SceneManager.LoadScene(KeeplineScenes.LoadingBuildIndex);
        _driver.RunUntil(() => SceneManager.GetActiveScene().buildIndex == KeeplineScenes.MainBuildIndex, 60);
        _driver.RunFrames(5);

        G.ProfileService.GameConfigInfoService.SetFinishStatus(0, 1, true);
        GameManager.IsSoundMode = false;
        GameManager.IsMove = true;
        PrefabManager registry = PrefabManager.Instance!;
        for (int i = 0; i < Units; i++)
        {
            bool soldier = i % 2 == 0;
            float x = soldier ? 28f + (0.02f * i) : 30f + (0.02f * i);
            float y = -2.8f - (0.6f * (i % 3) / 2f);
            // Under the spawn points, as the spawners place them: the spawners count the field from there.
            Transform spawn = (soldier ? registry.SoldierSpawnPoint! : registry.EnemySpawnPoint!).GetChild(i % 3);
            GameObject go = EngineObject.Instantiate(soldier ? registry.SoldierPrefab! : registry.EnemyPrefab!, spawn);
            go.transform.position = new Vector3(x, y, y);
            go.tag = soldier ? "swordman" : "spearman";
            go.name = soldier ? "soldier" : "enemy";
            UnitBase unit = go.GetComponent<UnitBase>()!;
            unit.IsSoldier = soldier;
            unit.SpawnPoint = spawn;
            unit.AttackPoint = (soldier ? registry.SoldierAttackPoint! : registry.EnemyAttackPoint!).GetChild(i % 3);
            unit.Health = 1e6f;
            unit.Damage = 1f;
            unit.Speed = 2f;
            unit.RangeDetect = 4f;
            unit.RangeAttack = 1.2f;
            unit.AttackTime = 1f;
            unit.ScaleRatio = 1f;
            unit.SpineVisual!.AttackDuration = 0.8f;
        }

        // Long enough for everyone to meet a foe and settle into the attack cycle.
        _driver.RunFrames(600);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        Directory.Delete(_folder, true);
    }

    [Benchmark]
    public void SteadyFrame() => _driver.RunFrames(1);
}
