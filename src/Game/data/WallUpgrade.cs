using Vaskel;

namespace Data;

/// <summary>Wall levels: health added and wall rank.</summary>
public class WallUpgrade : UpgradePerlevel
{
    public readonly List<int> HP;
    public readonly List<int> RankWall;

    public WallUpgrade(MJsonCollection node) : base(node)
    {
        HP = node.IntList("HP");
        RankWall = node.IntList("rank-wall");
    }
}
