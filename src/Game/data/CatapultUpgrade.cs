using Vaskel;

namespace Data;

/// <summary>Catapult levels: cooldown cut of the catapult strike and catapult rank.</summary>
public class CatapultUpgrade : UpgradePerlevel
{
    public readonly List<float> Cooldowns;
    public readonly List<int> RankCatapult;

    public CatapultUpgrade(MJsonCollection node) : base(node)
    {
        Cooldowns = node.FloatList("cooldowns");
        RankCatapult = node.IntList("rank-catapult");
    }
}
