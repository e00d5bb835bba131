/*
 * Copies one enemy text into read-only lists, one list per key. EnemyDictionary reads the id from
 * the same root node and then builds this record, and DataSetting stores the two as a pair. That
 * happens inside the LoadEach guard, so an exception from a read here drops this enemy alone, with
 * a logged error.
 */
using Vaskel;

namespace Data;

/// <summary>An enemy kind; lists are by enemy level unless read at their head.</summary>
public class EnemyData
{
    public readonly List<float> Speeds;
    public readonly List<float> RangeAttacks;
    public readonly List<float> RangeDetects;
    /// <summary>
    /// Filled from the key "level", unlike its neighbours, whose names follow their keys.
    /// </summary>
    public readonly List<int> Ranks;
    public readonly List<int> NumberOfUnits;
    public readonly List<int> Healths;
    public readonly List<int> Damages;
    public readonly List<int> Rewards;
    public readonly List<int> Skins;
    public readonly List<int> Experiences;
    public readonly List<float> AttackTimes;
    public readonly List<float> ScaleRatios;
    public readonly List<float> ScaleSizes;

    public EnemyData(MJsonCollection node)
    {
        Ranks = node.IntList("level");
        NumberOfUnits = node.IntList("number-of-unit");
        Healths = node.IntList("health");
        Damages = node.IntList("damage");
        Rewards = node.IntList("reward");
        Skins = node.IntList("skin");
        Experiences = node.IntList("experience");
        Speeds = node.FloatList("speed");
        RangeDetects = node.FloatList("range-detect");
        RangeAttacks = node.FloatList("range-attack");
        AttackTimes = node.FloatList("attack-time");
        ScaleRatios = node.FloatList("scale-ratio");
        ScaleSizes = node.FloatList("scale-size");
    }
}
