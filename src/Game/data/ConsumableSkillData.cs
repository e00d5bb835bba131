using Vaskel;

namespace Data;

/// <summary>The consumable battle skills (troop summon, freeze, meteor), by skill index.</summary>
public class ConsumableSkillData
{
    public readonly List<int> Amounts;
    public readonly List<float> CooldownTimes;
    public readonly int NumberOfTroop;
    public readonly float FreezeTime;
    public readonly List<float> DamageRatios;
    public readonly List<int> StageRequireds;

    /// <param name="node">The root of the consumable-skill text; the members sit inside its "consumable-skill".</param>
    public ConsumableSkillData(MJsonCollection node)
    {
        MJsonCollection skill = node.Child("consumable-skill");
        Amounts = skill.IntList("amount");
        CooldownTimes = skill.FloatList("cooldown-time");
        NumberOfTroop = skill.Int("number-of-troop");
        FreezeTime = skill.Float("freeze-time");
        DamageRatios = skill.FloatList("damage-ratio");
        StageRequireds = skill.IntList("stage-required");
    }
}
