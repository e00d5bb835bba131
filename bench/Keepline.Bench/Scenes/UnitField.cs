using System.Numerics;
using Core;
using Engine.Scenes;

namespace Keepline.Bench.Scenes;

/// <summary>
/// A melee of <c>units</c> units on the road of a loaded main scene, half soldiers and half enemies,
/// too tough to die, with sound off (every hit makes a sound object by design).
/// </summary>
internal static class UnitField
{
    public static void Populate(int units)
    {
        G.ProfileService.GameConfigInfoService.SetFinishStatus(0, 1, true);
        GameManager.IsSoundMode = false;
        GameManager.IsMove = true;
        PrefabManager registry = PrefabManager.Instance!;
        for (int i = 0; i < units; i++)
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
    }
}
