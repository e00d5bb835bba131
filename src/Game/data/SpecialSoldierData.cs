/*
 * Fills its lists from the same root node that SpecialSoldierDictionary takes the id from, with no
 * check that their lengths agree.
 */
using Vaskel;

namespace Data;

/// <summary>A soldier a guardian summons; lists are by the guardian's level.</summary>
public class SpecialSoldierData
{
    public readonly List<int> SkinIndexes;
    public readonly List<float> Speeds;
    public readonly List<float> RangeDetects;
    public readonly List<float> RangeAttacks;
    public readonly List<float> AttackTimes;
    public readonly List<float> ScaleRatios;
    public readonly List<float> ScaleSizes;

    public SpecialSoldierData(MJsonCollection node)
    {
        // Read as integers, whereas RowObject reads its own "skin" key as strings; the two texts
        // cannot share one format for it.
        SkinIndexes = node.IntList("skin");
        Speeds = node.FloatList("speed");
        RangeDetects = node.FloatList("range-detect");
        RangeAttacks = node.FloatList("range-attack");
        AttackTimes = node.FloatList("attack-time");
        ScaleRatios = node.FloatList("scale-ratio");
        ScaleSizes = node.FloatList("scale-size");
    }
}
