/*
 * Keeps two integer lists for one C-skill, each with whatever length its own key gives in the
 * text.
 */
using Vaskel;

namespace Data;

/// <summary>One C-skill, by its level.</summary>
public class GeneralUpgradeCSkill
{
    public readonly List<int> RequiredLevels;
    public readonly List<int> GemRequireds;

    public GeneralUpgradeCSkill(MJsonCollection node)
    {
        RequiredLevels = node.IntList("required-lv");
        GemRequireds = node.IntList("gem-required");
    }
}
