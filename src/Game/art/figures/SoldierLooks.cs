/*
 * Produces the looks of one soldier kind, one per tier from lowest to highest. For walks the tier
 * names, takes the common dress from Tier and then lets the kind set its weapon, headgear and
 * extras such as shield, quiver or horse. What the kind sets comes last and so replaces what Tier
 * chose. The names and the two colour tables are read with the same index, so a further tier needs
 * an entry in Tiers, TunicByTier and ArmourByTier.
 */
using Engine.Rendering;

namespace Figures;

/// <summary>
/// The player's troops by tier: cloth and leather for recruits, then iron, steel, gold-trimmed
/// steel and finally gilded armour under a blue cape. Blue is the player's colour throughout.
/// </summary>
internal static class SoldierLooks
{
    /// <summary>Skin names of the tiers, lowest first (the soldier tree, the troop summon and the archers use them).</summary>
    public static readonly string[] Tiers = ["recruit", "veteran", "elite", "champion", "legend"];

    private static readonly string[] TunicByTier = ["#6F87A8", "#3F6FB5", "#2F5AA8", "#1F3F8A", "#F2F2F2"];
    private static readonly string[] ArmourByTier = ["#8B6A45", "#A9B3BE", "#C3CCD6", "#D5DCE3", "#E8C65A"];

    /// <summary>
    /// The kind is matched exactly, case included; an unknown or null kind throws in the first
    /// round, so no partial list is returned.
    /// </summary>
    public static List<HumanoidLook> For(string kind)
    {
        var looks = new List<HumanoidLook>();
        for (int tier = 0; tier < Tiers.Length; tier++)
        {
            HumanoidLook l = Tier(tier);
            switch (kind)
            {
                case "swordman":
                    l.Weapon = WeaponKind.Sword;
                    l.Shield = tier < 2 ? ShieldKind.Round : ShieldKind.Kite;
                    l.Head = Pick(tier, HeadKind.Cap, HeadKind.Kettle, HeadKind.Helm, HeadKind.Helm, HeadKind.GreatHelm);
                    // The top tier's tunic is near white, so its shield uses the cape's colour
                    // instead of the tunic's.
                    l.ShieldFace = tier == 0 ? Color.FromHex("#8A5A2B") : Color.FromHex(tier == 4 ? "#3461C1" : TunicByTier[tier]);
                    break;
                case "spearman":
                    l.Weapon = WeaponKind.Spear;
                    l.Head = Pick(tier, HeadKind.Cap, HeadKind.Kettle, HeadKind.Kettle, HeadKind.Helm, HeadKind.Helm);
                    // Replaces the scale from Tier: the top tier comes to 1 + 4 * 0.04 = 1.16
                    // here, not 1.12.
                    l.WeaponScale = 1f + (tier * 0.04f);
                    break;
                case "javelin":
                    l.Weapon = WeaponKind.Javelin;
                    l.Quiver = true;
                    // Overrides Tier, which gives a breastplate from tier 1 on.
                    l.Breastplate = tier >= 3;
                    l.Head = Pick(tier, HeadKind.Hood, HeadKind.Hood, HeadKind.Cap, HeadKind.Helm, HeadKind.Helm);
                    l.Pants = Color.FromHex("#5B4A36");
                    break;
                case "cavalry":
                    l.Weapon = WeaponKind.Lance;
                    l.Shield = tier >= 2 ? ShieldKind.Kite : ShieldKind.None;
                    // Set for the two lowest tiers as well, though they carry no shield, because
                    // the lance's shaft is painted in this colour.
                    l.ShieldFace = Color.FromHex(tier == 4 ? "#3461C1" : TunicByTier[tier]);
                    l.Head = Pick(tier, HeadKind.Cap, HeadKind.Kettle, HeadKind.Helm, HeadKind.GreatHelm, HeadKind.GreatHelm);
                    l.HorseCoat = Color.FromHex(Pick(tier, "#8B5A33", "#A0522D", "#9A9A9A", "#2E2A2A", "#EDEDED"));
                    l.HorseMane = Color.FromHex(Pick(tier, "#3B2416", "#3B2416", "#4A4A4A", "#151515", "#CFCFCF"));
                    l.Barding = tier >= 2 ? Color.FromHex(tier == 4 ? "#F2F2F2" : TunicByTier[tier]) : null;
                    l.HorseChanfron = tier >= 3;
                    break;
                default:
                    throw new ArgumentException("Unknown soldier kind " + kind, nameof(kind));
            }

            looks.Add(l);
        }

        return looks;
    }

    /// <summary>The common dress of a tier, before the kind picks weapon and headgear.</summary>
    public static HumanoidLook Tier(int tier)
    {
        // Takes tiers 0 to 4; another index throws, as these arrays are read without the clamping
        // that Pick does. A new look is made per call, so For can change it without touching
        // another tier.
        var l = new HumanoidLook(Tiers[tier])
        {
            Tunic = Color.FromHex(TunicByTier[tier]),
            Armour = Color.FromHex(ArmourByTier[tier]),
            Breastplate = tier >= 1,
            Pauldrons = tier >= 2,
            TrimmedArmour = tier >= 3,
            Trim = Color.FromHex(tier == 4 ? "#FFF1B0" : "#D4A640"),
            Metal = Color.FromHex(tier == 4 ? "#F4F7FA" : "#D5DCE3"),
            Plume = tier switch
            {
                2 => Color.FromHex("#C0392B"),
                3 => Color.FromHex("#D4A640"),
                4 => Color.FromHex("#FFFFFF"),
                _ => null,
            },
            Cape = tier switch
            {
                3 => Color.FromHex("#1F3F8A"),
                4 => Color.FromHex("#3461C1"),
                _ => null,
            },
            WeaponScale = tier == 4 ? 1.12f : 1f,
        };
        if (tier == 0)
        {
            l.Pants = Color.FromHex("#6B5B45");
        }

        return l;
    }

    /// <summary>
    /// A tier past the end gets the last entry: with five entries, tier 7 gives entry 4. An empty
    /// list throws.
    /// </summary>
    private static T Pick<T>(int tier, params T[] byTier) => byTier[Math.Clamp(tier, 0, byTier.Length - 1)];
}
