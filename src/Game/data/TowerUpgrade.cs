using Vaskel;

namespace Data;

/// <summary>Tower levels: cooldown cut of the tower volley and tower rank.</summary>
public class TowerUpgrade : UpgradePerlevel
{
    public readonly List<float> Cooldowns;
    public readonly List<int> RankTower;

    public TowerUpgrade(MJsonCollection node) : base(node)
    {
        Cooldowns = node.FloatList("cooldowns");
        RankTower = node.IntList("rank-tower");
    }
}
