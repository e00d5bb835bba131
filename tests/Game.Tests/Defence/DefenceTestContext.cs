/*
 * Builds the smallest world in which the wall's units can act, without loading a scene, for the
 * placement, tower and weapon tests. The constructor clears the static state, loads the catalogue,
 * starts a profile in a temporary folder, then fills the registry and adds a spawner. Tests place
 * units and enemies with the helpers, step time through Driver and count what is in flight with
 * Weapons. Dispose clears the same static state again and removes the folder.
 */
using System.Numerics;
using Core;
using Data;
using Engine.Physics;
using Engine.Platform;
using Engine.Rendering;
using Engine.Scenes;
using Engine.UI;
using Game.Tests.Profile;
using Profile.Logic;
using UI.Scene;
using Vaskel;

namespace Game.Tests.Defence;

/// <summary>
/// The wall's defences on their own: engine and battle statics reset, the shipped catalogue, a fresh
/// profile with a scripted random source, the asset registry with the defence templates and slots,
/// and a spawner. Enemies are bare targets whose own step is switched off.
/// </summary>
public abstract class DefenceTestContext : IDisposable
{
    internal const float Frame = 1f / 60f;

    private readonly string _folder;

    internal DefenceTestContext()
    {
        // Comes before the rest of the setup, because the reset would also wipe the services,
        // settings and registry that the following lines put in place.
        ResetProcessState();
        Debug.WriteToConsole = false;
        // The new Guid gives the instance its own folder, so a profile saved by one test is not
        // read by another.
        _folder = Path.Combine(Path.GetTempPath(), "keepline-defence-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(_folder);
        G.RegisterJsonService(new JsonService());
        CatalogueLoader.Load().Init();
        // Random is set by its property initialiser, which runs before the constructor body, so
        // the profile and the test share one scripted source.
        Profile = new ProfileService(new FixedClock(ProfileTestContext.Start), Random, _folder);
        Profile.Init();
        Driver = new HeadlessDriver();
        GameManager.IsSoundMode = false;

        Registry = new GameObject("PrefabManager").AddComponent<PrefabManager>();
        Registry.ArcherAsset = FigureLibrary.ArcherAsset;
        DefenceTemplatesBuilder.Build(Registry);
        Spawner = new GameObject("Home").AddComponent<DefenseUnitSpawner>();
    }

    internal ScriptedRandom Random { get; } = new();

    internal ProfileService Profile { get; }

    internal HeadlessDriver Driver { get; }

    internal PrefabManager Registry { get; }

    internal DefenseUnitSpawner Spawner { get; }

    internal ProfileService.CastleUpgradeService Castle => Profile.CastleUpgrade;

    /// <summary>A tower at its slot, listed as the battle start lists it.</summary>
    internal Range PlaceTower(int slot)
    {
        // Index 2 of DefenseUnitParent holds the tower slots, index 1 the archer slots and index 3
        // the catapult slots. RangePrefabs has its own order: 0 is the archer, 1 the tower.
        Range tower = Spawner.SpawnDefenseUnit(Registry.RangePrefabs[1], 0, DefenseUnitSpawner.Tower, Registry.DefenseUnitParent[2].GetChild(slot));
        // Only the battle's list is filled here. The profile's number of active towers stays as it
        // was, so a volley test also calls Castle.AddActiveTower.
        GameManager.ListArcherAndTowers[DefenseUnitSpawner.Tower].Add(tower);
        return tower;
    }

    internal Range PlaceArcher(int slot, int rank)
    {
        Range archer = Spawner.SpawnDefenseUnit(Registry.RangePrefabs[0], rank, DefenseUnitSpawner.Archer, Registry.DefenseUnitParent[1].GetChild(slot));
        GameManager.ListArcherAndTowers[DefenseUnitSpawner.Archer].Add(archer);
        return archer;
    }

    /// <summary>A still enemy with a collider, at ground depth.</summary>
    internal static Enemy AddEnemy(Vector2 at, float health = 1000f)
    {
        var go = new GameObject("enemy") { tag = "swordman" };
        // Depth equals height on the ground: a target at (12, -3) stands at (12, -3, -3).
        go.transform.position = new Vector3(at, at.Y);
        go.AddComponent<CircleCollider2D>().radius = 0.4f;
        Enemy enemy = go.AddComponent<Enemy>();
        // Switching off the component stops its own step, so the enemy stays where it was put,
        // while its health can still be lowered by a hit.
        enemy.enabled = false;
        enemy.Health = health;
        return enemy;
    }

    internal static int Count<T>()
        where T : class
    {
        var found = new List<T>();
        return EngineObject.FindObjectsOfType(found);
    }

    internal static List<Weapon> Weapons()
    {
        var found = new List<Weapon>();
        EngineObject.FindObjectsOfType(found);
        // Projectiles already marked destroyed are left out, so the count is of those still live.
        return found.Where(w => !w.IsDestroyed).ToList();
    }

    public void Dispose()
    {
        ResetProcessState();
        Debug.WriteToConsole = true;
        try
        {
            Directory.Delete(_folder, true);
        }
        catch (IOException)
        {
            // Best effort: a temp folder left behind does no harm.
        }

        GC.SuppressFinalize(this);
    }

    /// <summary>
    /// Runs before and after a test, so neither leftovers from earlier tests nor this one's statics
    /// carry over. A battle class that gains static state used here needs its reset added to this
    /// list.
    /// </summary>
    private static void ResetProcessState()
    {
        EngineReset.ResetAll();
        Camera.ResetForTests();
        Canvas.ResetForTests();
        DrawList.ResetForTests();
        EventSystem.ResetForTests();
        G.ResetForTests();
        PrefabManager.ResetForTests();
        DesktopSettings.Current = new DesktopSettings();
        DamageNumbers.ResetStatics();
        GameManager.ResetStatics();
        DefendBattle.ResetStatics();
        EnemySpawner.ResetStatics();
        PlayerBarScript.ResetStatics();
        BattleCooldownButton.ResetStatics();
        HitEffects.ResetStatics();
        Range.ResetStatics();
        Catapult.ResetStatics();
    }
}
