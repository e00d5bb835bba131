using Vaskel;

namespace Data;

/// <summary>Idle-gold house: gem costs and the gold share it pays.</summary>
public class IdleGoldData
{
    public readonly List<int> GemCosts;
    public readonly List<float> IdleGoldPercents;
    public readonly int BonusRatioAfterWatingAds;

    public IdleGoldData(MJsonCollection node)
    {
        GemCosts = node.IntList("gem-cost");
        IdleGoldPercents = node.FloatList("idle-gold-percent");
        BonusRatioAfterWatingAds = node.Int("bonus-ratio-after-watching-ads");
    }
}
