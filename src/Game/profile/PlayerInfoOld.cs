namespace Profile;

/// <summary>The player record of the older layout.</summary>
public class PlayerInfoOld : PlayerInfoBase
{
    public bool isSth;

    public Dictionary<string, List<int>>? ArcherAndTowers;
}
