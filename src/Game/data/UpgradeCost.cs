/*
 * Holds the parallel-keyed lists of one element of SoldierData's "upgrade-cost" list.
 */
using Vaskel;

namespace Data;

/// <summary>The three upgrades of one soldier tier, by upgrade count.</summary>
public class UpgradeCost
{
    public readonly List<int> Cost;
    public readonly List<int> HP;
    public readonly List<int> Damage;
    public readonly List<int> LevelEnemies;
    public readonly List<bool> StarEnables;

    public UpgradeCost(MJsonCollection node)
    {
        Cost = node.IntList("cost");
        // The key differs from the field name: this is "upgrade-health", while SoldierData's own
        // HP comes from "hp".
        HP = node.IntList("upgrade-health");
        Damage = node.IntList("upgrade-damage");
        LevelEnemies = node.IntList("lv-enemy");
        StarEnables = node.BoolList("star-enabled");
    }
}
