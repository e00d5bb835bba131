using System.Numerics;
using Core;
using Engine.Scenes;

namespace Keepline.Bench.Scenes;

/// <summary>
/// Units stood on the road of a loaded main scene for the benches: by default a melee of
/// <c>units</c> units, half soldiers and half enemies, too tough to die, with sound off (every hit
/// makes a sound object by design).
/// </summary>
internal static class UnitField
{
    /// <summary>The first stage finished, sound off and the units free to move: the field every bench stands units on.</summary>
    public static void Prepare()
    {
        G.ProfileService.GameConfigInfoService.SetFinishStatus(0, 1, true);
        GameManager.IsSoundMode = false;
        GameManager.IsMove = true;
    }

    public static void Populate(int units)
    {
        Prepare();
        PrefabManager registry = PrefabManager.Instance!;
        for (int i = 0; i < units; i++)
        {
            bool soldier = i % 2 == 0;
            float x = soldier ? 28f + (0.02f * i) : 30f + (0.02f * i);
            float y = -2.8f - (0.6f * (i % 3) / 2f);
            Transform spawn = (soldier ? registry.SoldierSpawnPoint! : registry.EnemySpawnPoint!).GetChild(i % 3);
            Transform attackPoint = (soldier ? registry.SoldierAttackPoint! : registry.EnemyAttackPoint!).GetChild(i % 3);
            Place(soldier, spawn, attackPoint, new Vector3(x, y, y), health: 1e6f, speed: 2f, rangeDetect: 4f, rangeAttack: 1.2f, attackDuration: 0.8f);
        }
    }

    /// <summary>One unit of either side at <paramref name="at"/>, with one damage and one second between attacks.</summary>
    public static UnitBase Place(
        bool soldier, Transform spawn, Transform attackPoint, Vector3 at,
        float health, float speed, float rangeDetect, float rangeAttack, float attackDuration)
    {
        PrefabManager registry = PrefabManager.Instance!;

        // Under the spawn points, as the spawners place them: the spawners count the field from there.
        GameObject go = EngineObject.Instantiate(soldier ? registry.SoldierPrefab! : registry.EnemyPrefab!, spawn);
        go.transform.position = at;
        go.tag = soldier ? "swordman" : "spearman";
        go.name = soldier ? "soldier" : "enemy";
        UnitBase unit = go.GetComponent<UnitBase>()!;
        unit.IsSoldier = soldier;
        unit.SpawnPoint = spawn;
        unit.AttackPoint = attackPoint;
        unit.Health = health;
        unit.Damage = 1f;
        unit.Speed = speed;
        unit.RangeDetect = rangeDetect;
        unit.RangeAttack = rangeAttack;
        unit.AttackTime = 1f;
        unit.ScaleRatio = 1f;
        unit.SpineVisual!.AttackDuration = attackDuration;
        return unit;
    }
}
