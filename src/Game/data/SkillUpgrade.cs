/*
 * Reads three flat lists and one list of nested tables from a single node, each under its own key.
 */
using Vaskel;

namespace Data;

/// <summary>The battle skills.</summary>
public class SkillUpgrade
{
    public readonly List<string?> Strengths;
    public readonly List<string?> Titles;
    public readonly List<int> Levels;
    public readonly List<SkillUpgradeExperience> SkillUpgradeExperience;

    public SkillUpgrade(MJsonCollection node)
    {
        Strengths = node.StringList("strength");
        Titles = node.StringList("title");
        Levels = node.IntList("level");
        // The lambda runs per element, so each skill gets its own experience table.
        SkillUpgradeExperience = node.ObjectList("upgrade-experience", n => new SkillUpgradeExperience(n));
    }
}
