/*
 * Turns a list of looks into one skeleton whose skins share the same bones, slots and clips. Build
 * adds bones, then slots from back to front, then runs Dress once per look and once more for the
 * default skin, and finally has HumanoidClips add the animations. Dress draws the body and passes
 * its local Put on to HorseRig, HumanoidHeads and HumanoidWeapons, so the same keep filter governs
 * their parts. Slots must exist before dressing because Put looks them up by name.
 */
using Engine.Animation;
using Engine.Rendering;

namespace Figures;

/// <summary>
/// The foot soldier body plan shared by soldiers, enemies, guardians and archers: a chunky,
/// big-headed figure about one world unit tall, facing +x, feet at the origin. Each look becomes
/// a skin; the clips (Attack with its hit event, Idle, Run, Die, and skills) follow the style.
/// A mounted figure sits the same body on a horse (<see cref="HorseRig"/>).
/// </summary>
internal static class HumanoidRig
{
    // Slots behind the rider's body, then the body; a horse slips its own in between.
    private static readonly string[] BackSlots =
    [
        "cape", "armB_upper", "armB_fore", "handB", "legB_thigh", "legB_shin", "legB_boot", "satchel", "quiver",
    ];

    /// <summary>
    /// Order is depth: the robe precedes the front leg so the boot shows over its hem, and the
    /// weapon precedes the front hand so the fingers cover the grip. The shield is drawn here,
    /// before the body, although its bone hangs from the back forearm.
    /// </summary>
    private static readonly string[] FrontSlots =
    [
        "torso", "chest", "belt", "robe", "legF_thigh", "legF_shin", "legF_boot",
        "head", "hair", "eye", "beard", "helmet", "helmet_top", "plume", "shield", "shield_boss",
        "weapon", "weapon_tip", "weapon_glow", "weapon_extra", "armF_upper", "armF_fore", "handF", "pauldron",
    ];

    /// <summary>
    /// Needs an entry for every name in BackSlots and FrontSlots, or Build throws on the lookup.
    /// Boots ride on the shin bones, as there is no foot bone, and the robe follows the hip so that
    /// leg swings do not move it.
    /// </summary>
    private static readonly Dictionary<string, string> BoneOf = new()
    {
        ["cape"] = "torso", ["armB_upper"] = "shoulderB", ["armB_fore"] = "forearmB", ["handB"] = "handB",
        ["legB_thigh"] = "thighB", ["legB_shin"] = "shinB", ["legB_boot"] = "shinB", ["satchel"] = "torso", ["quiver"] = "torso",
        ["torso"] = "torso", ["chest"] = "torso", ["belt"] = "torso", ["robe"] = "hip",
        ["legF_thigh"] = "thighF", ["legF_shin"] = "shinF", ["legF_boot"] = "shinF",
        ["head"] = "head", ["hair"] = "head", ["eye"] = "head", ["beard"] = "head", ["helmet"] = "head", ["helmet_top"] = "head", ["plume"] = "head",
        ["weapon"] = "weapon", ["weapon_tip"] = "weapon", ["weapon_glow"] = "weapon", ["weapon_extra"] = "weapon",
        ["armF_upper"] = "shoulderF", ["armF_fore"] = "forearmF", ["handF"] = "handF", ["pauldron"] = "shoulderF",
        ["shield"] = "shield", ["shield_boss"] = "shield",
    };

    /// <summary>Builds a figure named <paramref name="name"/> with one skin per look; the first look is also the default skin.</summary>
    public static SkeletonData Build(string name, AttackStyle style, IReadOnlyList<HumanoidLook> looks, FigureOptions options)
    {
        // Looks must hold at least one entry, since the weapon angle, default skin and clips all
        // read looks[0].
        var d = new SkeletonData(name);
        BoneData root = d.AddBone("root", null);
        // Scale sits on the root alone, so the offsets below stay in unscaled units.
        root.ScaleX = options.Scale;
        root.ScaleY = options.Scale;
        string hipParent = "root";
        float hipY = 0.4f;
        // On foot the hip stands 0.4 above the root. Mounted, it hangs from the bone whose name
        // HorseRig returns, so the horse's bones have to be added first.
        if (options.Mounted)
        {
            hipParent = HorseRig.AddBones(d);
            hipY = 0.02f;
        }

        // Offsets are relative to the parent. The knee lies at 0.4 + 0.01 - 0.2 = 0.21 and the
        // boot sole 0.21 below it, which puts the feet at y = 0. The head joint is at 0.76, and a
        // bare head tops out at 0.76 + 0.25 = 1.01.
        d.AddBone("hip", hipParent, 0f, hipY);
        d.AddBone("torso", "hip", 0f, 0f);
        d.AddBone("head", "torso", 0.01f, 0.36f);
        d.AddBone("shoulderB", "torso", -0.04f, 0.3f);
        d.AddBone("forearmB", "shoulderB", 0f, -0.18f);
        d.AddBone("handB", "forearmB", 0f, -0.17f);
        d.AddBone("shoulderF", "torso", 0.04f, 0.3f);
        d.AddBone("forearmF", "shoulderF", 0f, -0.18f);
        d.AddBone("handF", "forearmF", 0f, -0.17f);
        // One angle serves all skins, taken from the first look's weapon, so looks that share a
        // figure should hold their weapons alike.
        d.AddBone("weapon", "handF", 0f, 0f, WeaponSetupAngle(style, looks[0].Weapon));
        d.AddBone("thighB", "hip", -0.05f, 0.01f);
        d.AddBone("shinB", "thighB", 0f, -0.2f);
        d.AddBone("thighF", "hip", 0.05f, 0.01f);
        d.AddBone("shinF", "thighF", 0f, -0.2f);
        d.AddBone("shield", "forearmB", 0.02f, -0.1f);
        if (options.Mounted)
        {
            // Seated: thighs forward along the horse's flank, shins hanging.
            d.FindBone("thighF")!.Rotation = 75f;
            // Rotations add up along the chain: 75 - 70 leaves the front shin 5 degrees from
            // straight down, and 70 - 65 does the same for the back one.
            d.FindBone("shinF")!.Rotation = -70f;
            d.FindBone("thighB")!.Rotation = 70f;
            d.FindBone("shinB")!.Rotation = -65f;
            d.FindBone("shoulderB")!.Rotation = 40f;
            d.FindBone("forearmB")!.Rotation = 30f;
        }

        // The three mounted steps slip the horse's slots behind the rider, between the back limbs
        // and the torso, and in front of everything. Moving one changes what covers what.
        if (options.Mounted)
        {
            HorseRig.AddBackSlots(d);
        }

        foreach (string slot in BackSlots)
        {
            d.AddSlot(slot, BoneOf[slot]);
        }

        if (options.Mounted)
        {
            HorseRig.AddBodySlots(d);
        }

        foreach (string slot in FrontSlots)
        {
            d.AddSlot(slot, BoneOf[slot]);
        }

        if (options.Mounted)
        {
            HorseRig.AddFrontSlots(d);
        }

        var worn = new List<HashSet<string>>();
        foreach (HumanoidLook look in looks)
        {
            // Records slot and attachment name only, not colour or shape: two looks with different
            // helmets still count as sharing "helmet/helmet".
            var parts = new HashSet<string>(StringComparer.Ordinal);
            // Add returns false for a repeated part, such as the eye a GreatHelm puts twice; "||
            // true" still lets the second one through to the skin.
            Dress(d, d.AddSkin(look.SkinName), look, options, (slot, attachment) => parts.Add(slot + "/" + attachment) || true);
            worn.Add(parts);
        }

        // The default skin holds the first look's parts that every look wears, so a figure with no
        // skin set still reads, and no skin shows a part of another (a skin falls back to the default).
        Dress(d, d.DefaultSkin, looks[0], options, (slot, attachment) => worn.TrueForAll(p => p.Contains(slot + "/" + attachment)));
        // Clips are made once, for the first look's weapon, and play for every skin.
        HumanoidClips.Add(d, style, options, looks[0].Weapon);
        return d;
    }

    /// <summary>
    /// Degrees the weapon is turned from the front hand bone at rest. The weapon kind matters only
    /// for Thrust and the fallback arm: a Bomb with Stab still gets 40, while a Bomb with an
    /// unlisted style gets 0.
    /// </summary>
    private static float WeaponSetupAngle(AttackStyle style, WeaponKind weapon) => style switch
    {
        AttackStyle.Thrust => weapon == WeaponKind.Lance ? 20f : 90f,
        AttackStyle.Shoot => 90f,
        AttackStyle.Cast => 90f,
        AttackStyle.Throw => 100f,
        AttackStyle.Stab => 40f,
        _ => weapon == WeaponKind.Bomb ? 0f : 45f,
    };

    /// <summary>
    /// Fills one skin from one look. The order of Put calls does not set depth, which comes from
    /// the slots; it matters only where a part is put twice under one slot and name.
    /// </summary>
    private static void Dress(SkeletonData d, Skin skin, HumanoidLook l, FigureOptions options, Func<string, string, bool> keep)
    {
        // A null attachment is skipped and leaves its slot empty in this skin. The slot name must
        // be one Build has added, or the lookup fails with a null reference.
        void Put(string slot, Attachment? a)
        {
            if (a != null && keep(slot, a.Name))
            {
                skin.SetAttachment(d.FindSlot(slot)!.Index, a);
            }
        }

        if (options.Mounted)
        {
            HorseRig.Dress(Put, l);
        }

        // Either pauldrons or a breastplate turns the upper arms to armour; the forearms keep the
        // tunic colour.
        Color sleeve = l.Pauldrons || l.Breastplate ? l.Armour : l.Tunic;
        Color backSleeve = FigureShapes.Shade(sleeve, 0.8f);

        if (l.Cape is Color cape)
        {
            Put("cape", FigureShapes.PolyShaded("cape", cape, FigureShapes.Rim, -0.06f, 0.32f, 0.04f, 0.32f, -0.05f, -0.14f, -0.2f, -0.12f));
        }

        // Back limbs are a shade darker so the figure reads in depth.
        Put("armB_upper", FigureShapes.Box("armB_upper", 0f, -0.09f, 0.085f, 0.2f, backSleeve, 0.04f));
        Put("armB_fore", FigureShapes.Box("armB_fore", 0f, -0.08f, 0.075f, 0.18f, FigureShapes.Shade(l.Tunic, 0.8f), 0.035f));
        Put("handB", FigureShapes.Circle("handB", 0f, 0f, 0.042f, FigureShapes.Shade(l.SkinTone, 0.85f)));
        // A robe hides the legs, so only the boots are put, both of them in the else branch. They
        // still hang from the shins and move with the stride below the hem.
        if (!l.Robe)
        {
            Put("legB_thigh", FigureShapes.Box("legB_thigh", 0f, -0.1f, 0.1f, 0.22f, FigureShapes.Shade(l.Pants, 0.8f), 0.04f));
            Put("legB_shin", FigureShapes.Box("legB_shin", 0f, -0.09f, 0.09f, 0.18f, FigureShapes.Shade(l.Boots, 0.8f), 0.035f));
            Put("legB_boot", FigureShapes.Poly("legB_boot", FigureShapes.Shade(l.Boots, 0.75f), -0.05f, -0.15f, 0.05f, -0.15f, 0.1f, -0.19f, 0.1f, -0.21f, -0.05f, -0.21f));
        }
        else
        {
            Put("legB_boot", FigureShapes.Poly("legB_boot", FigureShapes.Shade(l.Boots, 0.75f), -0.05f, -0.16f, 0.05f, -0.16f, 0.09f, -0.19f, 0.09f, -0.21f, -0.05f, -0.21f));
            Put("legF_boot", FigureShapes.Poly("legF_boot", l.Boots, -0.05f, -0.16f, 0.05f, -0.16f, 0.1f, -0.19f, 0.1f, -0.21f, -0.05f, -0.21f));
        }

        if (l.Satchel)
        {
            Put("satchel", FigureShapes.Box("satchel", -0.15f, 0.17f, 0.12f, 0.18f, Color.FromHex("#6B4A2B"), 0.03f));
        }

        if (l.Quiver)
        {
            Put("quiver", FigureShapes.Poly("quiver", Color.FromHex("#7A4E2A"), -0.16f, 0.02f, -0.09f, 0.0f, -0.02f, 0.34f, -0.1f, 0.36f));
        }

        // Spans y from -0.02 to 0.34 around the hip joint, overlapping the tops of the thighs so
        // no gap opens at the waist.
        Put("torso", FigureShapes.Box("torso", 0f, 0.16f, 0.27f, 0.36f, l.Tunic, 0.07f));
        if (l.Breastplate)
        {
            Put("chest", FigureShapes.Box("chest", 0.015f, 0.2f, 0.25f, 0.24f, l.Armour, 0.06f));
        }

        Color beltColor = l.TrimmedArmour ? l.Trim : Color.FromHex("#4A3020");
        Put("belt", FigureShapes.Box("belt", 0f, 0.04f, 0.28f, 0.05f, beltColor, 0.015f, FigureShapes.Rim, false));
        if (l.Robe)
        {
            // Widens from 0.26 at the waist to 0.38 at the hem, which ends 0.02 above the ground
            // when the hip stands at 0.4.
            Put("robe", FigureShapes.PolyShaded("robe", l.Tunic, FigureShapes.Rim, -0.13f, 0.05f, 0.13f, 0.05f, 0.19f, -0.38f, -0.19f, -0.38f));
        }
        else
        {
            Put("legF_thigh", FigureShapes.Box("legF_thigh", 0f, -0.1f, 0.1f, 0.22f, l.Pants, 0.04f));
            Put("legF_shin", FigureShapes.Box("legF_shin", 0f, -0.09f, 0.09f, 0.18f, l.Boots, 0.035f));
            Put("legF_boot", FigureShapes.Poly("legF_boot", l.Boots, -0.05f, -0.15f, 0.05f, -0.15f, 0.11f, -0.19f, 0.11f, -0.21f, -0.05f, -0.21f));
        }

        // Heads and weapons go through the same Put, so their parts are also recorded or filtered
        // by keep.
        HumanoidHeads.Dress(Put, l);
        HumanoidWeapons.Dress(Put, l);

        // Reaches from 0.01 above the shoulder to -0.19, just past the elbow at -0.18, so the
        // joint stays covered when the arm bends.
        Put("armF_upper", FigureShapes.Box("armF_upper", 0f, -0.09f, 0.09f, 0.2f, sleeve, 0.04f));
        Put("armF_fore", FigureShapes.Box("armF_fore", 0f, -0.08f, 0.08f, 0.18f, l.Tunic, 0.035f));
        Put("handF", FigureShapes.Circle("handF", 0f, 0f, 0.045f, l.SkinTone));
        if (l.Pauldrons)
        {
            Put("pauldron", FigureShapes.Ellipse("pauldron", 0f, -0.01f, 0.085f, 0.065f, l.TrimmedArmour ? l.Trim : l.Armour, FigureShapes.Rim, 16, true));
        }

        // ShieldKind.None matches no case and leaves both slots empty. Shapes are relative to the
        // shield bone on the back forearm, so the shield moves with that arm.
        switch (l.Shield)
        {
            case ShieldKind.Round:
                Put("shield", FigureShapes.Ellipse("shield", 0.05f, 0f, 0.15f, 0.15f, l.ShieldFace, 0.016f, 22, true));
                Put("shield_boss", FigureShapes.Circle("shield_boss", 0.05f, 0f, 0.04f, l.TrimmedArmour ? l.Trim : l.Metal));
                break;
            case ShieldKind.Kite:
                // Corners run round the outline from the bottom tip at -0.22; the boss repeats the
                // taper on a smaller scale, with its tip at -0.14.
                Put("shield", FigureShapes.PolyShaded("shield", l.ShieldFace, 0.016f, 0.05f, -0.22f, 0.16f, 0.02f, 0.14f, 0.14f, -0.04f, 0.14f, -0.06f, 0.02f));
                Put("shield_boss", FigureShapes.Poly("shield_boss", l.TrimmedArmour ? l.Trim : l.Metal, 0f, 0.04f, 0.02f, 0.11f, 0.08f, 0.11f, 0.1f, 0.04f, 0.05f, -0.14f));
                break;
            case ShieldKind.Tower:
                Put("shield", FigureShapes.Box("shield", 0.06f, 0f, 0.2f, 0.42f, l.ShieldFace, 0.04f, 0.016f));
                Put("shield_boss", FigureShapes.Box("shield_boss", 0.06f, 0.02f, 0.05f, 0.3f, l.TrimmedArmour ? l.Trim : l.Metal, 0.02f, FigureShapes.Rim, false));
                break;
        }
    }
}
