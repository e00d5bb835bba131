using Vaskel;

namespace Data;

/// <summary>Base of the castle upgrades: the gold price of each level.</summary>
public class UpgradePerlevel
{
    public readonly List<int> Cost;

    public UpgradePerlevel(MJsonCollection node)
    {
        Cost = node.IntList("cost");
    }
}
