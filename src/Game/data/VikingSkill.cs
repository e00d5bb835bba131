using Vaskel;

namespace Data;

/// <summary>The viking guardian's skill, read from the viking's own text.</summary>
public class VikingSkill
{
    public readonly float AttackSpeedRatio;
    public readonly float LifestealRatio;

    public VikingSkill(MJsonCollection node)
    {
        AttackSpeedRatio = node.Float("attack-speed-ratio");
        LifestealRatio = node.Float("lifesteal-ratio");
    }
}
