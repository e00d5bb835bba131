/*
 * Holds the values of the "general-config" section, which GameConfig reads before its other
 * sections. The constructor copies them as they stand, without range checks or unit conversion, so
 * a zero or negative number in the text reaches the readers of these fields unchanged.
 */
using Vaskel;

namespace Data;

/// <summary>Game-wide timings and ratios.</summary>
public class GeneralConfig
{
    public readonly float ScaleRangeAttackTime;
    public readonly float FadeTimeArrow;
    public readonly float LerpUnitSpeed;
    public readonly float DelayLerpTime;
    public readonly float ImpactDuration;
    public readonly float BuffDuration;
    public readonly List<float> CooldownTimes;
    public readonly float TimeForEachTroop;
    public readonly float TimeForEnemySpawn;
    public readonly float BonusDamageRatio;
    public readonly float JavelinArrowSpeed;

    public GeneralConfig(MJsonCollection node)
    {
        ScaleRangeAttackTime = node.Float("scale-range-attack-time");
        FadeTimeArrow = node.Float("fade-time-arrow");
        LerpUnitSpeed = node.Float("lerp-unit-speed");
        DelayLerpTime = node.Float("delay-lerp-time");
        ImpactDuration = node.Float("impact-duration");
        BuffDuration = node.Float("buff-duration");
        // The key is "skill-cooldown", not the field's name. FloatList goes through
        // NodeRead.Child, so a stored null throws an error naming this key.
        CooldownTimes = node.FloatList("skill-cooldown");
        TimeForEachTroop = node.Float("time-for-each-troop");
        TimeForEnemySpawn = node.Float("time-for-enemy-spawn");
        BonusDamageRatio = node.Float("bonus-damage-ratio");
        JavelinArrowSpeed = node.Float("javelin-arrow-speed");
    }
}
