using Engine.Scenes;

/// <summary>
/// Turns troop records into soldiers at the spawn points behind the wall and opens the gate while
/// sent soldiers are still inside it.
/// </summary>
public class SoldierSpawner : Behaviour
{
    /// <summary>Some soldier (or the guardian) stands on the field.</summary>
    public static bool IsSoldierExist;

    /// <summary>Soldiers sent that have not yet passed the gate.</summary>
    public static int NumberOfSoldierInsideWall;

    /// <summary>Soldiers spawned in this battle.</summary>
    public static int TotalSpawnSoldier;

    /// <summary>Soldiers spawned and not yet dead.</summary>
    public static int SoldierRemain;

    internal int _spawnIndex;
    internal int _attackIndex;
    internal int _totalSpawnPoint;

    internal static void ResetStatics()
    {
        IsSoldierExist = false;
        NumberOfSoldierInsideWall = 0;
        TotalSpawnSoldier = 0;
        SoldierRemain = 0;
    }

    /// <summary>Spawns every troop of the list, unit by unit.</summary>
    public IEnumerator<object?> SpawnTroop(List<SoldierInfo> soldierInfos, bool isActivateFromCSkill, bool isSpecialSoldier)
    {
        yield break;
    }
}
