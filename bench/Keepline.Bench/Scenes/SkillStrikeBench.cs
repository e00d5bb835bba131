using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Physics;
using Engine.Platform;
using Engine.Scenes;
using Game.Startup;

namespace Keepline.Bench.Scenes;

/// <summary>
/// The area skills' damage over <see cref="Enemies"/> enemies standing in one crowd of the main
/// scene, headless: the catapult strike's damage pass through the physics grid, and the meteor's
/// (every enemy takes its one hit in its own frame step) measured as a pair of frames against two
/// steady frames of the same field. Nobody dies; sound is off. Target: under 0.5 ms, 0 bytes.
/// </summary>
[MemoryDiagnoser]
public class SkillStrikeBench
{
    private readonly List<Collider2D> _hits = new();
    private HeadlessDriver _driver = null!;
    private string _folder = null!;

    [Params(150)]
    public int Enemies;

    [GlobalSetup]
    public void Setup()
    {
        _folder = BenchGame.FreshDataFolder();
        _driver = BenchGame.StartMainScene();
        _driver.RunFrames(5);

        UnitField.Prepare();
        PrefabManager registry = PrefabManager.Instance!;
        for (int i = 0; i < Enemies; i++)
        {
            Transform spawn = registry.EnemySpawnPoint!.GetChild(i % 3);
            float x = 22f + (0.03f * i);
            float y = -2.8f - (0.3f * (i % 3));
            var enemy = (Enemy)UnitField.Place(false, spawn, spawn, new Vector3(x, y, y), health: 1e9f, speed: 0f, rangeDetect: 0.1f, rangeAttack: 0.1f, attackDuration: 0.5f);
            GameManager.BattleFieldManager.AddEnemy(enemy);
        }

        _driver.RunFrames(120);
        CatapultPass();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        BenchGame.Cleanup(_folder);
    }

    /// <summary>The catapult strike's damage pass: every enemy within the blast of the crowd's middle.</summary>
    [Benchmark]
    public int CatapultPass() => Hover.DamageArea(new Vector2(24.2f, -3.1f), 3f, 1f, _hits);

    /// <summary>Two frames of the field with nothing happening, for the meteor pair to be read against.</summary>
    [Benchmark(Baseline = true)]
    public void SteadyFrames() => _driver.RunFrames(2);

    /// <summary>A frame in the meteor's impact window (each enemy takes its one hit), then one out of it (which makes them eligible again).</summary>
    [Benchmark]
    public void MeteorFrames()
    {
        ConsumableSkill.IsCauseMeteorAll = true;
        _driver.RunFrames(1);
        ConsumableSkill.IsCauseMeteorAll = false;
        _driver.RunFrames(1);

        // The meteor takes a share of each enemy's health: put it back so nobody dies between calls.
        List<Enemy> enemies = GameManager.BattleFieldManager.Enemies;
        for (int i = 0; i < enemies.Count; i++)
        {
            enemies[i].Health = 1e9f;
        }
    }
}
