using Vaskel;

namespace Data;

/// <summary>One base or army upgrade, by upgrade level.</summary>
public class BaseAndArmyExperience
{
    public readonly List<int> XPRequireds;
    public readonly List<float> PercentUpgrades;

    public BaseAndArmyExperience(MJsonCollection node)
    {
        XPRequireds = node.IntList("xp-required");
        PercentUpgrades = node.FloatList("percent-upgrade");
    }
}
