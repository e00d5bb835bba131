using Vaskel;

namespace Data;

/// <summary>The skill-upgrade text: battle skills, base and army upgrades, C-skills.</summary>
public class SkillData
{
    public readonly SkillUpgrade SkillUpgrade;

    /// <summary>Always two entries: 0 the base, 1 the army.</summary>
    public readonly List<BaseAndArmyUpgrade> BaseArmyUpgrades;

    public readonly CSkillUpgrade CSkillUpgrade;

    public SkillData(MJsonCollection node)
    {
        SkillUpgrade = new SkillUpgrade(node.Child("skill"));
        BaseArmyUpgrades = new List<BaseAndArmyUpgrade>(2)
        {
            new(node.Child("base")),
            new(node.Child("army")),
        };
        CSkillUpgrade = new CSkillUpgrade(node.Child("cskill"));
    }
}
