/*
 * Builds the shapes of a figure's hand weapon from its look and hands them to the caller slot by
 * slot. Dress reads the weapon kind, scale and colours from the HumanoidLook, works out a few
 * lengths, and calls the put callback with a slot name and an attachment made by FigureShapes. The
 * weapons share the slots "weapon", "weapon_tip" and "weapon_glow", whose names say little about
 * the part drawn: a bow keeps its string in "weapon_tip". Nothing is stored here between calls.
 */
using Engine.Animation;
using Engine.Rendering;

namespace Figures;

/// <summary>Hand-held weapons, drawn along the weapon bone's x axis with the grip at the origin.</summary>
internal static class HumanoidWeapons
{
    /// <summary>Attachments named apart from their slot are shown only when a clip asks for them.</summary>
    private static void Put(Action<string, Attachment?> put, string slot, Attachment a) => put(slot, a);

    /// <summary>
    /// A kind without a case, such as None, makes no call to put, so a figure without a weapon gets
    /// no weapon attachments from here.
    /// </summary>
    public static void Dress(Action<string, Attachment?> put, HumanoidLook l)
    {
        // Lengths multiplied by k grow with the look's weapon scale; plain numbers, such as the
        // 0.04 where a sword's blade starts, stay the same at any scale.
        float k = l.WeaponScale;
        Color metal = l.Metal;
        Color edge = FigureShapes.Lift(metal, 0.35f);
        Color trim = l.TrimmedArmour ? l.Trim : FigureShapes.Shade(l.Metal, 0.7f);
        switch (l.Weapon)
        {
            case WeaponKind.Sword:
            case WeaponKind.GreatSword:
            {
                // At scale 1 a sword's blade reaches 0.34 and its point 0.34 + 0.06 = 0.40; a
                // great sword's point lies at 0.56. The braces around the case give len its own
                // scope, since the axe and the hammer declare one too.
                float len = (l.Weapon == WeaponKind.GreatSword ? 0.5f : 0.34f) * k;
                float w = (l.Weapon == WeaponKind.GreatSword ? 0.075f : 0.055f) * k;
                put("weapon", FigureShapes.Poly("weapon", metal, -0.07f * k, -0.018f, 0.04f, -w * 0.5f, len, -w * 0.5f, len + (0.06f * k), 0f, len, w * 0.5f, 0.04f, w * 0.5f, -0.07f * k, 0.018f));
                put("weapon_tip", FigureShapes.Box("weapon_tip", 0.035f, 0f, 0.03f, 0.16f * k, trim, 0.01f, FigureShapes.Rim, false));
                put("weapon_glow", FigureShapes.Line("weapon_glow", 0.06f, 0f, len - 0.01f, 0f, 0.012f * k, edge, 0f));
                break;
            }

            case WeaponKind.Spear:
            case WeaponKind.Lance:
            case WeaponKind.Javelin:
            {
                bool lance = l.Weapon == WeaponKind.Lance;
                bool javelin = l.Weapon == WeaponKind.Javelin;
                // Both ends are measured from the grip at x = 0. At scale 1 a spear's shaft runs
                // from -0.32 to 0.5 and its head ends at 0.62; a lance's head ends at 0.91.
                float back = (lance ? 0.3f : javelin ? 0.22f : 0.32f) * k;
                float front = (lance ? 0.75f : javelin ? 0.36f : 0.5f) * k;
                float thick = (lance ? 0.04f : javelin ? 0.018f : 0.024f) * k;
                // A lance shaft takes the shield's face colour, even if the look carries no
                // shield.
                put("weapon", FigureShapes.Line("weapon", -back, 0f, front, 0f, thick, lance ? l.ShieldFace : l.Wood));
                float tip = (lance ? 0.16f : 0.12f) * k;
                float tw = (lance ? 0.05f : 0.04f) * k;
                put("weapon_tip", FigureShapes.Poly("weapon_tip", metal, front - 0.05f, 0f, front - 0.02f, -tw, front + tip, 0f, front - 0.02f, tw));
                if (lance)
                {
                    put("weapon_glow", FigureShapes.Poly("weapon_glow", trim, 0.04f, -0.07f * k, 0.14f * k, -0.03f, 0.14f * k, 0.03f, 0.04f, 0.07f * k));
                }
                else if (l.TrimmedArmour)
                {
                    // The plume's colour wins over the trim. A spear or javelin without trimmed
                    // armour leaves "weapon_glow" unfilled.
                    put("weapon_glow", FigureShapes.Poly("weapon_glow", l.Plume ?? l.Trim, front - 0.04f, 0f, front - 0.1f, -0.04f, front - 0.16f, -0.05f, front - 0.1f, 0.0f));
                }

                break;
            }

            case WeaponKind.Bow:
            {
                float h = 0.3f * k;
                // Limbs along the weapon's x axis, bellied towards -y (the target when the bow arm is out).
                put("weapon", FigureShapes.Line("weapon", 0f, -0.08f, h, 0f, 0.028f * k, l.Wood));
                // The second limb takes the glow slot because one straight line cannot bend: the
                // limbs meet at (0, -0.08) and end at -h and h, where the string is tied.
                put("weapon_glow", FigureShapes.Line("weapon_glow", -h, 0f, 0f, -0.08f, 0.028f * k, l.Wood));
                put("weapon_tip", FigureShapes.Line("weapon_tip", -h, 0f, h, 0f, 0.008f, Color.FromHex("#EDE6D6"), 0f));
                Put(put, "weapon_extra", FigureShapes.Line("arrow", 0f, 0.16f, 0f, -0.2f, 0.014f, Color.FromHex("#C8A46A"), 0.006f));
                break;
            }

            case WeaponKind.Staff:
            {
                put("weapon", FigureShapes.Line("weapon", -0.3f * k, 0f, 0.52f * k, 0f, 0.028f * k, l.Wood));
                Color orb = l.Glow ?? Color.FromHex("#7FD8FF");
                // The orb's centre lies 0.05k past the shaft's end and its radius is 0.055k, so it
                // covers that end. The glow has to keep the same centre.
                put("weapon_tip", FigureShapes.Circle("weapon_tip", 0.57f * k, 0f, 0.055f * k, orb));
                put("weapon_glow", FigureShapes.Glow("weapon_glow", 0.57f * k, 0f, 0.16f * k, orb.WithAlpha(0.55f)));
                break;
            }

            case WeaponKind.Axe:
            {
                float len = 0.36f * k;
                put("weapon", FigureShapes.Line("weapon", -0.06f, 0f, len, 0f, 0.03f * k, l.Wood));
                put("weapon_tip", FigureShapes.PolyShaded("weapon_tip", metal, FigureShapes.Rim, len - (0.12f * k), 0.0f, len - (0.13f * k), -0.1f * k, len - (0.06f * k), -0.17f * k, len + (0.02f * k), -0.12f * k, len + (0.02f * k), 0.02f));
                put("weapon_glow", FigureShapes.Poly("weapon_glow", metal, len - 0.02f, 0.0f, len + (0.02f * k), 0.0f, len + (0.03f * k), 0.06f * k, len - 0.01f, 0.06f * k));
                break;
            }

            case WeaponKind.Hammer:
            {
                float len = 0.36f * k;
                put("weapon", FigureShapes.Line("weapon", -0.06f, 0f, len, 0f, 0.032f * k, l.Wood));
                put("weapon_tip", FigureShapes.Box("weapon_tip", len, 0f, 0.13f * k, 0.22f * k, metal, 0.02f));
                put("weapon_glow", FigureShapes.Box("weapon_glow", len, 0f, 0.14f * k, 0.04f * k, trim, 0.01f, FigureShapes.Rim, false));
                break;
            }

            case WeaponKind.Dagger:
            case WeaponKind.Claw:
                // Within this outline the point at 0.17k alone follows the scale; grip and guard
                // are fixed, and "weapon_glow" stays unfilled.
                put("weapon", FigureShapes.Poly("weapon", metal, -0.04f, -0.015f, 0.03f, -0.022f, 0.17f * k, 0f, 0.03f, 0.022f, -0.04f, 0.015f));
                put("weapon_tip", FigureShapes.Box("weapon_tip", 0.025f, 0f, 0.02f, 0.08f, trim, 0.008f, FigureShapes.Rim, false));
                break;
            case WeaponKind.Bomb:
                put("weapon", FigureShapes.Circle("weapon", 0.05f, 0f, 0.085f * k, Color.FromHex("#2A2A30")));
                // Fuse and spark have fixed places while the body's radius scales. At scale 1 the
                // fuse starts about 0.078 from the body's centre, inside the radius of 0.085, so
                // the two look joined.
                put("weapon_tip", FigureShapes.Line("weapon_tip", 0.1f, 0.06f, 0.15f, 0.12f, 0.015f, Color.FromHex("#C9B27A"), 0.005f));
                put("weapon_glow", FigureShapes.Glow("weapon_glow", 0.155f, 0.13f, 0.06f, Color.FromHex("#FFD35A")));
                break;
            case WeaponKind.Club:
                put("weapon", FigureShapes.PolyShaded("weapon", l.Wood, FigureShapes.Rim, -0.06f, -0.025f, 0.4f * k, -0.08f * k, 0.46f * k, -0.04f * k, 0.46f * k, 0.05f * k, 0.4f * k, 0.08f * k, -0.06f, 0.025f));
                // The spikes mirror each other across the x axis. Their feet follow the club's
                // slanted edge, so a new outline has to move them as well.
                put("weapon_tip", FigureShapes.Poly("weapon_tip", metal, 0.3f * k, 0.07f * k, 0.34f * k, 0.13f * k, 0.37f * k, 0.075f * k));
                put("weapon_glow", FigureShapes.Poly("weapon_glow", metal, 0.3f * k, -0.07f * k, 0.34f * k, -0.13f * k, 0.37f * k, -0.075f * k));
                break;
            case WeaponKind.Scythe:
                put("weapon", FigureShapes.Line("weapon", -0.3f * k, 0f, 0.42f * k, 0f, 0.026f * k, l.Wood));
                put("weapon_tip", FigureShapes.PolyShaded("weapon_tip", metal, FigureShapes.Rim, 0.4f * k, 0f, 0.44f * k, -0.02f, 0.36f * k, -0.18f * k, 0.24f * k, -0.28f * k, 0.3f * k, -0.16f * k));
                put("weapon_glow", FigureShapes.Glow("weapon_glow", 0.34f * k, -0.12f * k, 0.14f * k, (l.Glow ?? Color.FromHex("#7CFF6B")).WithAlpha(0.4f)));
                break;
        }
    }
}
