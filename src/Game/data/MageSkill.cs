using Vaskel;

namespace Data;

/// <summary>The mage guardian's skill, read from the mage's own text.</summary>
public class MageSkill
{
    public readonly float DamageCauseRatio;
    public readonly float DamageBurnRatio;

    public MageSkill(MJsonCollection node)
    {
        DamageCauseRatio = node.Float("damage-cause-ratio");
        DamageBurnRatio = node.Float("damage-burn-ratio");
    }
}
