/*
 * Turns one soldier node into typed lists, one key per list, all filled in the constructor.
 * SoldierDictionary passes in the same root it reads the id from, so these keys sit beside "id".
 * The readonly fields fix the list references, not their contents: editing an element changes it
 * for every holder of this object.
 */
using Vaskel;

namespace Data;

/// <summary>A regular soldier kind; lists are by tree tier unless read at their head.</summary>
public class SoldierData
{
    public readonly List<int> Level;
    public readonly List<int> HP;
    public readonly List<int> Damage;
    public readonly List<int> NumberOfUnit;
    public readonly List<int> SpawnRate;
    public readonly List<int> UpgradeTime;
    public readonly List<float> Speeds;
    public readonly List<float> RangeAttacks;
    public readonly List<float> RangeDetects;
    public readonly List<string?> Title;
    public readonly List<string?> Strength;
    public readonly List<string?> Weakness;
    public readonly List<bool> IsFullyUpgrade;
    public readonly List<bool> IsUnlock;
    public readonly List<bool> UpgradeButton;
    public readonly List<UpgradeCost> UpgradeCosts;
    public readonly List<float> AttackTimes;
    public readonly List<float> ScaleRatios;
    public readonly List<float> ScaleSizes;

    public SoldierData(MJsonCollection node)
    {
        // List lengths are not compared here, so code that uses one index across several lists
        // depends on the text keeping them aligned.
        Level = node.IntList("level");
        HP = node.IntList("hp");
        Damage = node.IntList("damage");
        NumberOfUnit = node.IntList("number-of-unit");
        SpawnRate = node.IntList("spawn-rate");
        Title = node.StringList("title");
        Strength = node.StringList("strength");
        Weakness = node.StringList("weakness");
        IsFullyUpgrade = node.BoolList("is-fully-upgrade");
        IsUnlock = node.BoolList("is-unlock");
        UpgradeButton = node.BoolList("upgrade-button");
        // Each element becomes an UpgradeCost with lists of its own, so a price takes two indexes:
        // UpgradeCosts[2].Cost[0] is the first cost entry of the third element.
        UpgradeCosts = node.ObjectList("upgrade-cost", n => new UpgradeCost(n));
        UpgradeTime = node.IntList("upgrade-time");
        Speeds = node.FloatList("speed");
        RangeAttacks = node.FloatList("range-attack");
        RangeDetects = node.FloatList("range-detect");
        AttackTimes = node.FloatList("attack-time");
        ScaleRatios = node.FloatList("scale-ratio");
        ScaleSizes = node.FloatList("scale-size");
    }
}
