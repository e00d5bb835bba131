namespace Profile;

/// <summary>The current player record. Its own three members are written before the shared ones.</summary>
public class PlayerInfo : PlayerInfoBase
{
    /// <summary>Wall units as older files kept them; converted to ranks once and then null.</summary>
    public Dictionary<string, List<DefenseUnitInfo>>? ArcherAndTowersOld;

    public bool IsConverted;

    /// <summary>Per kind ("archer", "tower"): the rank of the unit in each wall slot.</summary>
    public Dictionary<string, List<int>>? ArcherAndTowers;
}
