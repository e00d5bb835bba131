/*
 * Builds one bowman per entry in SoldierLooks.Tiers, with the list index as the rank. Each look
 * starts as the soldier of that rank, and the settings here then replace its weapon, cloth and
 * headgear.
 */
using Engine.Rendering;

namespace Figures;

/// <summary>Wall archers by rank: green-hooded bowmen, then helmets, mail, a cape and gold trim.</summary>
internal static class ArcherLooks
{
    public static List<HumanoidLook> All()
    {
        var looks = new List<HumanoidLook>();
        for (int rank = 0; rank < SoldierLooks.Tiers.Length; rank++)
        {
            HumanoidLook l = SoldierLooks.Tier(rank);
            l.Weapon = WeaponKind.Bow;
            l.Quiver = true;
            l.Pauldrons = rank >= 3;
            l.Tunic = Color.FromHex(rank switch { 0 => "#4E7A4A", 1 => "#3E7B4F", 2 => "#2F6B45", 3 => "#1F5A3A", _ => "#F2F2F2" });
            // Rank 2 falls through to the default and goes without a cape, between the green capes
            // below it and the blue one above.
            l.Cape = rank switch
            {
                0 or 1 => Color.FromHex("#3A5A36"),
                3 => Color.FromHex("#1F3F8A"),
                4 => Color.FromHex("#2F8A55"),
                _ => null,
            };
            l.Head = rank switch { 0 or 1 => HeadKind.Hood, 2 => HeadKind.Cap, _ => HeadKind.Helm };
            l.Wood = Color.FromHex(rank >= 3 ? "#5C3A22" : "#8A5A2B");
            looks.Add(l);
        }

        return looks;
    }
}
