/*
 * Sets up a small battlefield for combat tests without loading the game's scenes. The constructor
 * builds the catalogue, the profile, the prefab registry and the player bar, then lets one frame
 * run; after that a test places units with Enemy and Soldier and moves time on through the driver
 * or RunSeconds. Units are copied from the registry's templates and given fixed values, so
 * expected damage can be worked out by hand. It is disposable, and each test should own its arena.
 */
using System.Numerics;
using Core;
using Data;
using Engine.Scenes;
using Game.Tests.Profile;
using Game.Tests.Scenes;
using Profile.Logic;
using UI.Scene;
using Vaskel;

namespace Game.Tests.Battle;

/// <summary>
/// A battlefield without the screens: the shipped catalogue and a fresh profile, the unit templates
/// and anchors, a player bar with wall, gold and experience, and the battle running.
/// </summary>
internal sealed class UnitArena : SceneTestContext
{
    /// <summary>
    /// The seed feeds the profile's random source, so tests that keep the default of 7 start from
    /// the same sequence.
    /// </summary>
    internal UnitArena(int seed = 7)
    {
        G.RegisterJsonService(new JsonService());
        DataSetting data = CatalogueLoader.Load();
        data.Init();
        Profile = new ProfileService(new FixedClock(ProfileTestContext.Start), new SystemRandomSource(seed), Folder);
        Profile.Init();

        // The first stage's opening tutorial step would hold the battle.
        Profile.GameConfigInfoService.SetFinishStatus(0, 1, true);

        // Build fills this registry with templates and anchors, so it must run before a unit is
        // made: Enemy and Soldier read their prefabs and attack points from here.
        Registry = new GameObject("PrefabManager").AddComponent<PrefabManager>();
        UnitTemplatesBuilder.Build(Registry);

        // Wall, gold and experience sit on one object and are linked to the player bar by hand,
        // before the first frame runs.
        var bar = new GameObject("PlayerBar");
        PlayerBarScript playerBar = bar.AddComponent<PlayerBarScript>();
        Wall = bar.AddComponent<HealthStatus>();
        Gold = bar.AddComponent<GoldScript>();
        Experience = bar.AddComponent<ExperienceStatus>();
        playerBar.HealthStatus = Wall;
        playerBar.GoldScript = Gold;
        playerBar.ExperienceStatus = Experience;

        GameManager.IsMove = true;
        Driver.RunFrames(1);
    }

    internal ProfileService Profile { get; }

    internal PrefabManager Registry { get; }

    internal HealthStatus Wall { get; }

    internal GoldScript Gold { get; }

    internal ExperienceStatus Experience { get; }

    /// <summary>An enemy set up as the wave spawner does; it runs its first frame with the next frame.</summary>
    internal Enemy Enemy(string id, float x, float y, float health = 100f, float damage = 10f, float rangeAttack = 1.2f, float attackTime = 1f, Transform? attackPoint = null)
    {
        // The y value is used for z as well, so a unit at (20, -3) stands at depth -3.
        GameObject go = EngineObject.Instantiate(Registry.EnemyPrefab!, new Vector3(x, y, y));
        go.tag = id;
        go.name = "enemy";
        Enemy enemy = go.GetComponent<Enemy>()!;
        enemy.IsSoldier = false;
        enemy.SpawnPoint = go.transform;
        // Without an attack point of its own, the enemy heads for the first one in the registry.
        enemy.AttackPoint = attackPoint ?? Registry.EnemyAttackPoint!.GetChild(0);
        enemy.Health = health;
        enemy.Damage = damage;
        enemy.Speed = 2f;
        enemy.RangeDetect = 4f;
        enemy.RangeAttack = rangeAttack;
        enemy.AttackTime = attackTime;
        enemy.ScaleRatio = 1f;
        // The pay-out test expects exactly this 7 and the 3 below, so change them together.
        enemy.Reward = 7;
        enemy.Experience = 3;
        // Must come after AttackTime is set, because the attack clip is cut to that value.
        SetClipTimes(enemy);
        return enemy;
    }

    /// <summary>A soldier set up as the troop spawner does.</summary>
    internal Soldier Soldier(string tag, float x, float y, float health = 100f, float damage = 10f, string name = "soldier")
    {
        GameObject go = EngineObject.Instantiate(Registry.SoldierPrefab!, new Vector3(x, y, y));
        go.tag = tag;
        // The name matters as well as the tag: tests pass "guardian_paladin" to get a unit that is
        // treated as a guardian.
        go.name = name;
        Soldier soldier = go.GetComponent<Soldier>()!;
        soldier.IsSoldier = true;
        soldier.SpawnPoint = go.transform;
        soldier.AttackPoint = Registry.SoldierAttackPoint!.GetChild(0);
        soldier.Health = health;
        soldier.Damage = damage;
        soldier.Speed = 2f;
        soldier.RangeDetect = 4f;
        soldier.RangeAttack = 1.2f;
        soldier.AttackTime = 1f;
        soldier.ScaleRatio = 1f;
        SetClipTimes(soldier);
        return soldier;
    }

    /// <summary>Frames of 1/60 s for about <paramref name="seconds"/> of game time.</summary>
    internal void RunSeconds(float seconds) => Driver.RunFrames((int)MathF.Ceiling(seconds * 60f));

    /// <summary>
    /// Looks at direct children and not deeper, and gives 0 when none has the name.
    /// </summary>
    internal int CountUnder(Transform parent, string name)
    {
        int n = 0;
        for (int i = 0; i < parent.childCount; i++)
        {
            if (parent.GetChild(i).name == name)
            {
                n++;
            }
        }

        return n;
    }

    private static void SetClipTimes(UnitBase unit)
    {
        SpineVisual visual = unit.SpineVisual!;
        visual.RunDuration = visual.GetAnimDuration(SpineName.AnimName.Run);
        visual.DieDuration = visual.GetAnimDuration(SpineName.AnimName.Die);
        // The clip may not outlast the attack cycle: a clip of 1.5 s with an attack time of 1 s is
        // cut to 1 s, which leaves no idle time.
        visual.AttackDuration = MathF.Min(visual.GetAnimDuration(SpineName.AnimName.Attack), unit.AttackTime);
    }
}
