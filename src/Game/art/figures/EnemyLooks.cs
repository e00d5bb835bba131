/*
 * Builds the looks of one enemy kind, a HumanoidLook for each skin tier in ascending order. For
 * makes a base look with Tier, which sets skin, cloth and armour from the tier number alone, and
 * then passes it to Dress, which adds the kind's weapon and headgear and overrides whatever
 * doesn't suit it. Dress must run second, since it replaces base values and in one case reads
 * them. A setting that a kind leaves alone keeps its tier value.
 */
using Engine.Rendering;

namespace Figures;

/// <summary>
/// The horde by skin: green-skinned raiders in leather and rust-red cloth, heavier iron for
/// veterans and black steel with red trim and glowing eyes for warlords. Each kind keeps one
/// silhouette (weapon, headgear, robe) through its skins, so it reads the same at every level.
/// </summary>
internal static class EnemyLooks
{
    /// <summary>Skin names by enemy skin number.</summary>
    public static readonly string[] Tiers = ["scout", "raider", "veteran", "warlord"];

    /// <summary>
    /// Indexed by tier like Tiers. A tier added there needs an entry in both colour arrays, or Tier
    /// fails with an index out of range.
    /// </summary>
    private static readonly string[] TunicByTier = ["#7A5C3E", "#8E2B2B", "#5A1E1E", "#2B2B33"];
    private static readonly string[] ArmourByTier = ["#6E5A44", "#7F858C", "#5E646B", "#3A3A44"];

    /// <summary>
    /// The list index equals the tier. An unknown kind throws on the first pass, so no partial list
    /// is returned.
    /// </summary>
    public static List<HumanoidLook> For(string kind)
    {
        var looks = new List<HumanoidLook>();
        for (int tier = 0; tier < Tiers.Length; tier++)
        {
            HumanoidLook l = Tier(tier);
            Dress(l, kind, tier);
            looks.Add(l);
        }

        return looks;
    }

    /// <summary>
    /// Armour builds up by tier: none for 0, a breastplate from 1, pauldrons from 2, then trim, a
    /// cape, red eyes and a weapon 1.1 times the size at 3.
    /// </summary>
    private static HumanoidLook Tier(int tier) => new(Tiers[tier])
    {
        SkinTone = Color.FromHex("#8FA36B"),
        Hair = Color.FromHex("#6B2A1A"),
        Eye = Color.FromHex(tier == 3 ? "#FF3B2F" : "#1B1B1B"),
        Tunic = Color.FromHex(TunicByTier[tier]),
        Pants = Color.FromHex("#3E3328"),
        Boots = Color.FromHex("#2A221C"),
        Armour = Color.FromHex(ArmourByTier[tier]),
        Metal = Color.FromHex(tier == 3 ? "#9DA3AA" : "#B5B9BE"),
        Wood = Color.FromHex("#6B4A2B"),
        Trim = Color.FromHex("#C0392B"),
        Breastplate = tier >= 1,
        Pauldrons = tier >= 2,
        TrimmedArmour = tier == 3,
        ShieldFace = Color.FromHex(tier >= 2 ? "#5A1E1E" : "#6B4A2B"),
        Cape = tier == 3 ? Color.FromHex("#7A1414") : null,
        WeaponScale = tier == 3 ? 1.1f : 1f,
    };

    /// <summary>
    /// Changes the given look in place. Kinds are matched by exact, case-sensitive text.
    /// </summary>
    private static void Dress(HumanoidLook l, string kind, int tier)
    {
        switch (kind)
        {
            case "swordman":
                l.Weapon = WeaponKind.Sword;
                l.Shield = ShieldKind.Round;
                // Tiers 2 and 3 share the helm. Breastplate and pauldrons are left as Tier set
                // them.
                l.Head = tier switch { 0 => HeadKind.Mohawk, 1 => HeadKind.Cap, _ => HeadKind.Helm };
                break;
            case "spearman":
                l.Weapon = WeaponKind.Spear;
                // Tier 3 is named before the default, so the kettle hat covers just tiers 1 and 2.
                l.Head = tier switch { 0 => HeadKind.Bandana, 3 => HeadKind.Helm, _ => HeadKind.Kettle };
                break;
            case "javelin":
                l.Weapon = WeaponKind.Javelin;
                l.Quiver = true;
                // Lighter than the base look: tier 1 loses the breastplate Tier gave it, and plate
                // starts at 2.
                l.Breastplate = tier >= 2;
                l.Head = tier >= 2 ? HeadKind.Cap : HeadKind.Bandana;
                break;
            case "cavalry":
                l.Weapon = WeaponKind.Lance;
                l.ShieldFace = Color.FromHex("#3A2A1E");
                l.Head = tier >= 2 ? HeadKind.Horned : HeadKind.Cap;
                l.HorseCoat = Color.FromHex(tier switch { 0 => "#6B5444", 1 => "#4A3A32", 2 => "#3B3030", _ => "#1E1A1A" });
                l.HorseMane = Color.FromHex("#120E0C");
                // Reads the tunic colour Tier has already set, so horse and rider match: tier 1
                // gives both #8E2B2B. A cavalry tunic colour of its own would have to be assigned
                // before this. Tier 0 rides without barding.
                l.Barding = tier >= 1 ? l.Tunic : null;
                l.HorseChanfron = tier >= 2;
                break;
            case "bomber":
                l.Weapon = WeaponKind.Bomb;
                l.Satchel = true;
                // Drops the plate that Tier adds from tier 1, so the bomber stays in cloth at
                // every level.
                l.Breastplate = false;
                l.Pauldrons = false;
                l.Head = HeadKind.Bandana;
                // Gives the lower tiers a cape too, and replaces the warlord's red one with near
                // black.
                l.Cape = Color.FromHex(tier switch { 0 => "#B5651D", 1 => "#C0392B", 2 => "#8E2B2B", _ => "#2B2B33" });
                l.Tunic = Color.FromHex(tier == 3 ? "#3A3A44" : "#7A5C3E");
                // Grows with the tier as 1, 1.08, 1.16 and 1.24, replacing the 1.1 Tier sets for
                // warlords.
                l.WeaponScale = 1f + (tier * 0.08f);
                break;
            case "assassin":
                l.Weapon = WeaponKind.Dagger;
                l.Head = HeadKind.Hood;
                l.Breastplate = false;
                l.Pauldrons = false;
                l.Tunic = Color.FromHex(tier switch { 0 => "#3A3344", 1 => "#2E2640", 2 => "#241C33", _ => "#16121F" });
                l.Cape = Color.FromHex(tier switch { 0 => "#4A3F57", 1 => "#3B2F52", 2 => "#5A1E1E", _ => "#7A1414" });
                l.Pants = Color.FromHex("#221C28");
                // The same yellow at every tier, so an assassin warlord doesn't get the red eyes
                // from Tier.
                l.Eye = Color.FromHex("#FFDD55");
                break;
            case "healer":
                l.Weapon = WeaponKind.Staff;
                l.Robe = true;
                l.Head = HeadKind.Hood;
                l.Breastplate = false;
                l.Pauldrons = false;
                // The robe goes from pale cream to deep green as the tier rises, while the glow
                // below stays one colour, unlike the lich's and the robot's.
                l.Tunic = Color.FromHex(tier switch { 0 => "#CFC8A8", 1 => "#B9C79A", 2 => "#8FAF7A", _ => "#5E7F52" });
                l.Cape = Color.FromHex(tier switch { 0 => "#8C7F5A", 1 => "#6E8A4F", 2 => "#4F6E3A", _ => "#2E4A22" });
                l.Glow = Color.FromHex("#7CFF9B");
                break;
            case "lich":
                l.Weapon = WeaponKind.Staff;
                l.Robe = true;
                l.Head = HeadKind.Skull;
                l.Breastplate = false;
                // Only the shoulders keep the base rule of tier 2 and up; the breastplate is off
                // throughout.
                l.Pauldrons = tier >= 2;
                l.Armour = Color.FromHex("#4A3A5C");
                l.Tunic = Color.FromHex(tier switch { 0 => "#4A3A5C", 1 => "#3A2450", 2 => "#2A1840", _ => "#1A0E2A" });
                l.Cape = Color.FromHex("#241536");
                l.SkinTone = Color.FromHex("#E8E2CF");
                // The glow changes hue with each tier, which tells liches apart when their dark
                // robes look alike.
                l.Glow = Color.FromHex(tier switch { 0 => "#7CFF6B", 1 => "#5CFFD8", 2 => "#B46CFF", _ => "#FF3B5C" });
                break;
            case "robot":
                l.Weapon = WeaponKind.Hammer;
                l.Head = HeadKind.Robot;
                // Plated from tier 0, where the base look has no armour. Eyes are not set here, so
                // they turn red at tier 3 as Tier decides.
                l.Breastplate = true;
                l.Pauldrons = true;
                l.SkinTone = Color.FromHex("#9AA5B1");
                l.Tunic = Color.FromHex(tier switch { 0 => "#6C7A89", 1 => "#7A6C5A", 2 => "#4F5A66", _ => "#2E3440" });
                l.Armour = Color.FromHex(tier switch { 0 => "#8895A3", 1 => "#A08A5E", 2 => "#6E7C8A", _ => "#45505C" });
                l.Pants = Color.FromHex("#4A525C");
                l.Boots = Color.FromHex("#3A4048");
                l.Metal = Color.FromHex("#C5CDD6");
                l.Glow = Color.FromHex(tier switch { 0 => "#5CE1FF", 1 => "#FFD35A", 2 => "#FF8A3D", _ => "#FF3B2F" });
                break;
            case "boss":
                l.Weapon = WeaponKind.GreatSword;
                // The crown and the gold trim below both begin at tier 2, so change the two limits
                // together.
                l.Head = tier >= 2 ? HeadKind.Crown : HeadKind.Horned;
                l.Beard = true;
                l.Breastplate = true;
                l.Pauldrons = true;
                // Bosses have trimmed armour from tier 0, which the base look keeps for tier 3.
                l.TrimmedArmour = true;
                l.SkinTone = Color.FromHex("#7A8F5A");
                l.Hair = Color.FromHex("#2B2B2B");
                l.Trim = Color.FromHex(tier >= 2 ? "#E8C65A" : "#C0392B");
                l.Cape = Color.FromHex(tier switch { 0 => "#5A1E1E", 1 => "#7A1414", 2 => "#4A0E0E", _ => "#1A0A0A" });
                l.Armour = Color.FromHex(tier switch { 0 => "#5E646B", 1 => "#4A4F55", 2 => "#3A3A44", _ => "#22222A" });
                // Red eyes start at tier 1 here, two tiers sooner than in the base look.
                l.Eye = Color.FromHex(tier >= 1 ? "#FF3B2F" : "#1B1B1B");
                break;
            default:
                // A new kind needs its own case, because there is no fallback look.
                throw new ArgumentException("Unknown enemy kind " + kind, nameof(kind));
        }
    }
}
