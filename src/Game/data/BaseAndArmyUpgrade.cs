/*
 * Reads the titles, the levels and the nested experience records of one upgrade group from a
 * single parsed node.
 */
using Vaskel;

namespace Data;

/// <summary>The base or the army upgrades.</summary>
public class BaseAndArmyUpgrade
{
    public readonly List<string?> Titles;
    public readonly List<int> Levels;
    public readonly List<BaseAndArmyExperience> BaseAndArmyExperience;

    public BaseAndArmyUpgrade(MJsonCollection node)
    {
        Titles = node.StringList("title");
        Levels = node.IntList("level");
        // The lambda turns a child node into its own record.
        BaseAndArmyExperience = node.ObjectList("upgrade-experience", n => new BaseAndArmyExperience(n));
    }
}
