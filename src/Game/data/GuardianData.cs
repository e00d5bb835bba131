/*
 * Copies one guardian text into a read-only record that mixes per-level lists with single values.
 * DataSetting builds it inside the LoadEach guard, so a text that throws is logged and leaves no
 * entry. Later guardians then move down one position in GuardianDatas: if text 1 fails, text 2
 * ends up at index 1. The mage and viking skills are still taken from texts 1 and 2, whatever
 * loaded here.
 */
using Vaskel;

namespace Data;

/// <summary>A guardian hero; lists are by guardian level.</summary>
public class GuardianData
{
    public readonly string? Id;
    public readonly List<int> Level;
    public readonly List<int> GemCost;
    public readonly List<int> NumberOfUnits;
    public readonly string? SoldierType;
    public readonly List<int> Healths;
    public readonly List<int> Damages;
    public readonly List<int> Skins;
    public readonly List<float> Speed;
    public readonly List<float> RangeDetect;
    public readonly List<float> RangeAttack;
    public readonly List<float> AttackTime;
    public readonly List<float> ScaleRatio;
    public readonly List<float> ScaleSizes;
    /// <summary>
    /// This and the next two are single numbers, so they are the same at every guardian level and
    /// must not be indexed.
    /// </summary>
    public readonly float SkillProb;
    public readonly float Cooldown;
    public readonly float Duration;
    public readonly string? Title;
    public readonly string? Strength;

    public GuardianData(MJsonCollection node)
    {
        Id = node.Str("id");
        Level = node.IntList("level");
        GemCost = node.IntList("gem-cost");
        NumberOfUnits = node.IntList("number-of-unit");
        SoldierType = node.Str("soldier-type");
        Healths = node.IntList("health");
        Damages = node.IntList("damage");
        Skins = node.IntList("skin");
        Speed = node.FloatList("speed");
        RangeDetect = node.FloatList("range-detect");
        RangeAttack = node.FloatList("range-attack");
        AttackTime = node.FloatList("attack-time");
        ScaleRatio = node.FloatList("scale-ratio");
        Title = node.Str("title");
        Strength = node.Str("strength");
        SkillProb = node.Float("skill-prob");
        Cooldown = node.Float("cooldown");
        Duration = node.Float("duration");
        ScaleSizes = node.FloatList("scale-size");
    }
}
