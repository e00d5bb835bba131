/*
 * Reads four lists from one element of SkillUpgrade's "upgrade-experience" list. Their lengths are
 * not compared, so an index valid in one may be out of range in another.
 */
using Vaskel;

namespace Data;

/// <summary>One battle skill, by skill level.</summary>
public class SkillUpgradeExperience
{
    public readonly List<int> RequiredLevels;
    public readonly List<int> XPRequireds;
    public readonly List<float> Damages;
    public readonly List<float> Cooldowns;

    public SkillUpgradeExperience(MJsonCollection node)
    {
        RequiredLevels = node.IntList("required-lv");
        XPRequireds = node.IntList("xp-required");
        Damages = node.FloatList("damage");
        Cooldowns = node.FloatList("cooldown");
    }
}
