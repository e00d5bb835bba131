/*
 * Reads the tower settings from one node, as single values plus one list.
 */
using Vaskel;

namespace Data;

/// <summary>The wall towers.</summary>
public class TowerConfig
{
    public readonly float ArrowSpeed;
    public readonly float Damage;
    public readonly float RangeAttack;
    public readonly int NumberOfTower;
    public readonly List<int> SpawnLevels;

    public TowerConfig(MJsonCollection node)
    {
        ArrowSpeed = node.Float("arrow-speed");
        Damage = node.Float("damage");
        RangeAttack = node.Float("range-attack");
        NumberOfTower = node.Int("number-of-tower");
        // Read independently of NumberOfTower; nothing here ties the list's length to that count.
        SpawnLevels = node.IntList("spawn-level");
    }
}
