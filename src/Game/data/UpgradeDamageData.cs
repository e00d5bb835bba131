using Vaskel;

namespace Data;

/// <summary>Tower and catapult damage upgrades, under "tower" and "catapult" in that order.</summary>
public class UpgradeDamageData
{
    public readonly OrderedDictionary<string, List<GeneralUpgradeDamage>> UpgradeDamages;

    public UpgradeDamageData(MJsonCollection node)
    {
        UpgradeDamages = new OrderedDictionary<string, List<GeneralUpgradeDamage>>(2, StringComparer.Ordinal)
        {
            { "tower", node.ObjectList("tower-upgrade", n => new GeneralUpgradeDamage(n)) },
            { "catapult", node.ObjectList("catapult-upgrade", n => new GeneralUpgradeDamage(n)) },
        };
    }
}
