using Vaskel;

namespace Data;

/// <summary>One wave of a stage.</summary>
public class WaveData
{
    /// <summary>Entry j is troop j: the alternative enemy ids it may send.</summary>
    public readonly List<List<string?>> UnitList;

    /// <summary>Entry k is the enemy level when alternative k is chosen. The endless stages rewrite it in memory.</summary>
    public readonly List<int> Levels;

    public readonly int Experience;
    public readonly int GemReward;

    public WaveData(MJsonCollection node)
    {
        Levels = node.IntList("level");
        UnitList = node.ObjectList("unit-lists", troop => NodeRead.Require(troop, "unit-lists").ConvertToListString());
        Experience = node.Int("experience");
        GemReward = node.Int("gem-reward");
    }
}
