/*
 * Copies the wall archers' settings out of one parsed node when constructed. The fields cannot be
 * reassigned, but the lists they hold stay mutable, so a change made through one reference shows
 * to all holders of this object.
 */
using Vaskel;

namespace Data;

/// <summary>The wall archers.</summary>
public class ArcherConfig
{
    public readonly List<float> AttackTimes;
    public readonly float ArrowSpeed;
    public readonly List<float> ArcherDamages;
    public readonly List<float> RangeAttacks;
    public readonly List<string?> ListSkins;
    public readonly int InitialArcher;

    public ArcherConfig(MJsonCollection node)
    {
        AttackTimes = node.FloatList("attack-time");
        ArrowSpeed = node.Float("arrow-speed");
        ArcherDamages = node.FloatList("damage");
        RangeAttacks = node.FloatList("range-attack");
        ListSkins = node.StringList("archer-skin");
        InitialArcher = node.Int("initial-archer");
    }
}
