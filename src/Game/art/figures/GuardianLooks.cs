/*
 * Builds the list of looks for one guardian or escort kind, one look per skin in the order of
 * Tiers. For fills in the armour that depends on the tier, then Dress sets the weapon, headgear
 * and cloth of the kind and overrides some of that armour. Position in the list is the skin
 * number, so the order of the arrays matters. Each call creates new looks, and an unknown kind
 * ends in an exception.
 */
using Engine.Rendering;

namespace Figures;

/// <summary>
/// Guardians and the special soldiers of their escort, by guardian skin: plain steel by default,
/// then bronze, silver and gold armour. Escorts wear the royal purple of the guard.
/// </summary>
internal static class GuardianLooks
{
    /// <summary>Skin names by guardian skin number.</summary>
    public static readonly string[] Tiers = ["default", "bronze", "silver", "gold"];

    /// <summary>
    /// Read with the same index as Tiers and TrimByTier. A new skin needs an entry in all three, or
    /// For throws when it reaches the missing one.
    /// </summary>
    private static readonly string[] MetalByTier = ["#B8C2CC", "#C0793A", "#DDE3EA", "#E8C65A"];
    private static readonly string[] TrimByTier = ["#C89B3C", "#E0A25A", "#F4F7FA", "#FFF1B0"];

    public static List<HumanoidLook> For(string kind)
    {
        var looks = new List<HumanoidLook>();
        for (int tier = 0; tier < Tiers.Length; tier++)
        {
            var l = new HumanoidLook(Tiers[tier])
            {
                Armour = Color.FromHex(MetalByTier[tier]),
                Trim = Color.FromHex(TrimByTier[tier]),
                TrimmedArmour = tier >= 1,
                Breastplate = true,
                Pauldrons = true,
            };
            // Has to come after the initializer, because Dress replaces some of the values set
            // there, such as the mage's breastplate.
            Dress(l, kind, tier);
            looks.Add(l);
        }

        return looks;
    }

    private static void Dress(HumanoidLook l, string kind, int tier)
    {
        switch (kind)
        {
            case "paladin":
            case "paladin_intro":
                // The intro variant shares the whole outfit and changes only the colours of
                // shield, cape and plume.
                bool intro = kind == "paladin_intro";
                l.Weapon = WeaponKind.Sword;
                l.WeaponScale = 1.15f;
                l.Shield = ShieldKind.Tower;
                l.Head = HeadKind.GreatHelm;
                l.Tunic = Color.FromHex("#EDEDED");
                l.ShieldFace = Color.FromHex(intro ? "#B22B2B" : "#2F5AA8");
                l.Cape = Color.FromHex(intro ? "#B22B2B" : "#2F5AA8");
                l.Plume = Color.FromHex(intro ? "#FFD54A" : "#FFFFFF");
                // Overrides the tier rule, so the paladin's armour is trimmed even on the default
                // skin.
                l.TrimmedArmour = true;
                l.Metal = Color.FromHex("#F4F7FA");
                break;
            case "mage":
                l.Weapon = WeaponKind.Staff;
                l.Robe = true;
                l.Head = HeadKind.WizardHat;
                l.Beard = true;
                l.Hair = Color.FromHex("#E6E6E6");
                l.Breastplate = false;
                // Shoulder plates start at tier 2, so the default and bronze mages go without.
                l.Pauldrons = tier >= 2;
                // The last arm takes tier 3 and anything above it, so a fifth skin would repeat
                // the gold colours unless it gets its own arm.
                l.Tunic = Color.FromHex(tier switch { 0 => "#8E2B2B", 1 => "#A0461E", 2 => "#2B3F8E", _ => "#5B2B8E" });
                l.Cape = Color.FromHex(tier switch { 0 => "#5A1F1F", 1 => "#6B2E12", 2 => "#1C2A5E", _ => "#3A1C5E" });
                l.Glow = Color.FromHex("#FF8A3D");
                l.Wood = Color.FromHex("#5C3A22");
                break;
            case "viking":
                l.Weapon = WeaponKind.Axe;
                l.WeaponScale = 1.15f;
                l.Shield = ShieldKind.Round;
                l.Head = HeadKind.Horned;
                l.Beard = true;
                l.Hair = Color.FromHex("#B5562B");
                l.Tunic = Color.FromHex("#6B4A2B");
                l.Pants = Color.FromHex("#4F5A3A");
                l.Cape = Color.FromHex("#8B7355");
                l.ShieldFace = Color.FromHex(tier switch { 0 => "#8A5A2B", 1 => "#A33A2A", 2 => "#2F5AA8", _ => "#1F6B45" });
                // Tier 0 fights without a breastplate; bronze and up keep the one set in For.
                l.Breastplate = tier >= 1;
                break;
            case "special_swordman":
            case "special_spearman":
            case "special_javelin":
                l.Tunic = Color.FromHex("#5E3A8C");
                l.Cape = Color.FromHex("#3E2466");
                l.ShieldFace = Color.FromHex("#5E3A8C");
                l.Plume = Color.FromHex("#F4F7FA");
                l.Head = HeadKind.Helm;
                // The three escorts share the colours and helm above and do not look at tier, so
                // their skins differ only by what For has set.
                if (kind == "special_swordman")
                {
                    l.Weapon = WeaponKind.Sword;
                    l.Shield = ShieldKind.Kite;
                }
                else if (kind == "special_spearman")
                {
                    l.Weapon = WeaponKind.Spear;
                    l.WeaponScale = 1.1f;
                }
                else
                {
                    l.Weapon = WeaponKind.Javelin;
                    l.Quiver = true;
                    l.Pauldrons = false;
                }

                break;
            default:
                throw new ArgumentException("Unknown guardian kind " + kind, nameof(kind));
        }
    }
}
