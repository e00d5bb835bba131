using Vaskel;

namespace Data;

/// <summary>One tower or catapult, by damage level.</summary>
public class GeneralUpgradeDamage
{
    public readonly List<int> Costs;
    public readonly List<int> Damages;

    public GeneralUpgradeDamage(MJsonCollection node)
    {
        Costs = node.IntList("cost");
        Damages = node.IntList("damage");
    }
}
