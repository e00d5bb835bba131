/*
 * Gathers the C-skill upgrade data from one parsed node when constructed: a shared general part, a
 * list of general records and plain lists of numbers and skin names. The lists are read
 * independently and their lengths are not compared here, so code that uses one index across
 * several must check each length.
 */
using Vaskel;

namespace Data;

/// <summary>The C-skills; the stat lists get their meaning per C-skill level from the skill service.</summary>
public class CSkillUpgrade
{
    public readonly GeneralSkillUpgrade GeneralSkillUpgrade;
    public readonly List<GeneralUpgradeCSkill> GeneralUpgradeCSkills;
    public readonly List<float> StatNormalUpgrades;
    public readonly List<float> StatSpecialUpgrades;
    public readonly List<string?> SkinNormalUpgrades;
    public readonly List<float> FreezeTimeUpgrades;
    public readonly List<float> SlowTimeUpgrades;
    public readonly List<float> SlowSpeedUpgrades;
    public readonly List<float> DamageEnemyUpgrades;
    public readonly List<float> DamageBossUpgrades;
    public readonly List<int> MeteorAmountUpgrades;

    public CSkillUpgrade(MJsonCollection node)
    {
        // This takes the whole node, not a child, so its keys sit at the same level as the ones
        // read below.
        GeneralSkillUpgrade = new GeneralSkillUpgrade(node);
        GeneralUpgradeCSkills = node.ObjectList("general-upgrade", n => new GeneralUpgradeCSkill(n));
        StatNormalUpgrades = node.FloatList("stats-normal");
        SkinNormalUpgrades = node.StringList("skin-normal");
        StatSpecialUpgrades = node.FloatList("stats-special");
        FreezeTimeUpgrades = node.FloatList("freeze-time");
        SlowTimeUpgrades = node.FloatList("slow-time");
        SlowSpeedUpgrades = node.FloatList("slow-speed");
        DamageEnemyUpgrades = node.FloatList("damage-enemy");
        DamageBossUpgrades = node.FloatList("damage-boss");
        MeteorAmountUpgrades = node.IntList("meteor-amount");
    }
}
