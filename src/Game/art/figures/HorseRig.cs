/*
 * Gives a mounted figure its horse in steps that follow the building of the skeleton: bones first,
 * then slots, then the attachments for those slots, and finally the animation keys. The slots come
 * in three groups so that the rider's own slots can be added between them, since the order decides
 * what covers what. Bones, slots and attachments are tied together by name only, built from a
 * shared prefix and a leg suffix. AddKeys does not create a clip; it adds horse keys to the
 * rider's builder, so both move on one clock.
 */
using Engine.Animation;
using Engine.Rendering;

namespace Figures;

/// <summary>
/// The horse under a mounted figure: body at the root, neck and head forward (+x), four legs of
/// two bones each, a tail. Far-side legs are drawn behind the rider and a shade darker.
/// </summary>
internal static class HorseRig
{
    /// <summary>
    /// Places the knee below the hip joint. The thigh box in Dress is drawn to fit this length, so
    /// change the two together.
    /// </summary>
    private const float ThighLength = 0.26f;

    /// <summary>
    /// The first letter is front or back, the second far or near. Code that wants the far side must
    /// test the last letter, as "FF" and "FN" both start with F.
    /// </summary>
    private static readonly string[] Legs = ["FF", "BF", "FN", "BN"];

    /// <summary>Adds the horse's bones under the root; returns the bone the rider sits on.</summary>
    public static string AddBones(SkeletonData d)
    {
        // Offsets add up to put the hooves at the ground: 0.62 - 0.08 - 0.26 - 0.285 leaves a
        // front hoof at about -0.005 from the root, and a hind one, with 0.06 in place of 0.08, at
        // 0.015.
        d.AddBone("horse", "root", 0f, 0.62f);
        d.AddBone("saddle", "horse", -0.03f, 0.15f);
        d.AddBone("horse_neck", "horse", 0.26f, 0.06f);
        d.AddBone("horse_head", "horse_neck", 0.17f, 0.28f);
        d.AddBone("horse_tail", "horse", -0.34f, 0.08f);
        d.AddBone("horse_thighFF", "horse", 0.2f, -0.08f);
        d.AddBone("horse_thighFN", "horse", 0.25f, -0.08f);
        d.AddBone("horse_thighBF", "horse", -0.28f, -0.06f);
        d.AddBone("horse_thighBN", "horse", -0.23f, -0.06f);
        foreach (string leg in Legs)
        {
            // Shins come after the thighs they hang from, straight below them, so a thigh's
            // rotation carries its shin along.
            d.AddBone("horse_shin" + leg, "horse_thigh" + leg, 0f, -ThighLength);
        }

        return "saddle";
    }

    /// <summary>Far legs and tail: behind everything of the rider.</summary>
    public static void AddBackSlots(SkeletonData d)
    {
        foreach (string leg in new[] { "FF", "BF" })
        {
            d.AddSlot("horse_thigh" + leg, "horse_thigh" + leg);
            d.AddSlot("horse_shin" + leg, "horse_shin" + leg);
            // The hoof has no bone of its own; it rides on the shin and so never bends separately.
            d.AddSlot("horse_hoof" + leg, "horse_shin" + leg);
        }

        d.AddSlot("horse_tail", "horse_tail");
    }

    /// <summary>Body, head and near legs: over the rider's far leg, under the rider's body.</summary>
    public static void AddBodySlots(SkeletonData d)
    {
        d.AddSlot("horse_neck", "horse_neck");
        d.AddSlot("horse_mane", "horse_neck");
        d.AddSlot("horse_head", "horse_head");
        d.AddSlot("horse_eye", "horse_head");
        d.AddSlot("horse_chanfron", "horse_head");
        foreach (string leg in new[] { "FN", "BN" })
        {
            d.AddSlot("horse_thigh" + leg, "horse_thigh" + leg);
            d.AddSlot("horse_shin" + leg, "horse_shin" + leg);
            d.AddSlot("horse_hoof" + leg, "horse_shin" + leg);
        }

        // The body is added after the near legs and covers their upper ends, then barding and
        // saddle lie over the body.
        d.AddSlot("horse_body", "horse");
        d.AddSlot("horse_barding", "horse");
        d.AddSlot("saddle", "saddle");
    }

    /// <summary>
    /// To be called once the rider's slots are in, so the rein is drawn over them. It hangs on the
    /// head bone and therefore swings with every nod.
    /// </summary>
    public static void AddFrontSlots(SkeletonData d)
    {
        d.AddSlot("horse_rein", "horse_head");
    }

    /// <summary>
    /// Hands put one attachment per slot, under the same name as the slot. The coordinates are
    /// local to the slot's bone, so moving a bone moves the drawing with it. Chanfron and barding
    /// are put only if the look asks for them; otherwise their slots get nothing from here.
    /// </summary>
    public static void Dress(Action<string, Attachment?> put, HumanoidLook l)
    {
        Color coat = l.HorseCoat;
        Color far = FigureShapes.Shade(coat, 0.72f);
        Color hoof = Color.FromHex("#2B211B");
        foreach (string leg in Legs)
        {
            bool isFar = leg.EndsWith('F');
            Color c = isFar ? far : coat;
            // Centred at -0.1 and 0.3 high, the thigh spans 0.05 to -0.25. The shin starts 0.02
            // above its joint, at -0.24 in thigh space, so the two overlap slightly and no gap
            // shows at the knee.
            put("horse_thigh" + leg, FigureShapes.Box("horse_thigh" + leg, 0f, -0.1f, 0.11f, 0.3f, c, 0.05f));
            put("horse_shin" + leg, FigureShapes.Poly("horse_shin" + leg, c, -0.03f, 0.02f, 0.03f, 0.02f, 0.035f, -0.26f, -0.04f, -0.26f));
            // A dark hoof keeps the legs legible against the ground.
            put("horse_hoof" + leg, FigureShapes.Poly("horse_hoof" + leg, hoof, -0.045f, -0.24f, 0.04f, -0.24f, 0.055f, -0.285f, -0.05f, -0.285f));
        }

        put("horse_tail", FigureShapes.PolyShaded("horse_tail", l.HorseMane, FigureShapes.Rim, 0f, 0.02f, 0.05f, -0.03f, -0.06f, -0.36f, -0.14f, -0.3f));
        put("horse_neck", FigureShapes.PolyShaded("horse_neck", coat, FigureShapes.Rim, -0.08f, -0.04f, 0.11f, -0.06f, 0.24f, 0.26f, 0.1f, 0.34f));
        put("horse_mane", FigureShapes.Poly("horse_mane", l.HorseMane, -0.09f, -0.02f, -0.02f, 0.0f, 0.1f, 0.34f, 0.04f, 0.36f));
        put("horse_head", FigureShapes.PolyShaded("horse_head", coat, FigureShapes.Rim, -0.05f, 0.06f, 0.06f, 0.09f, 0.24f, -0.05f, 0.25f, -0.12f, 0.17f, -0.14f, -0.02f, -0.06f));
        put("horse_eye", FigureShapes.Circle("horse_eye", 0.05f, 0.02f, 0.018f, Color.FromHex("#151515"), 0f));
        if (l.HorseChanfron)
        {
            put("horse_chanfron", FigureShapes.Poly("horse_chanfron", l.Armour, 0.0f, 0.08f, 0.07f, 0.09f, 0.22f, -0.03f, 0.2f, -0.07f, 0.08f, -0.01f));
        }

        put("horse_rein", FigureShapes.Line("horse_rein", 0.16f, -0.08f, -0.2f, -0.12f, 0.012f, Color.FromHex("#3A2718"), 0.004f));
        put("horse_body", FigureShapes.Ellipse("horse_body", 0f, 0f, 0.37f, 0.18f, coat, FigureShapes.Rim, 24, true));
        if (l.Barding is Color barding)
        {
            // Caparison draped over the back, trimmed at the hem.
            put("horse_barding", FigureShapes.PolyShaded("horse_barding", barding, FigureShapes.Rim, -0.3f, 0.1f, 0.22f, 0.12f, 0.3f, -0.02f, 0.26f, -0.2f, -0.32f, -0.2f, -0.36f, -0.02f));
            // The saddle is put in both branches; over barding it takes the trim colour or a
            // darker shade of the cloth, so it stands out from it.
            put("saddle", FigureShapes.Box("saddle", 0f, -0.01f, 0.24f, 0.07f, l.TrimmedArmour ? l.Trim : FigureShapes.Shade(barding, 0.7f), 0.03f));
        }
        else
        {
            put("saddle", FigureShapes.Box("saddle", 0f, -0.01f, 0.22f, 0.07f, Color.FromHex("#5C3A22"), 0.03f));
        }
    }

    /// <summary>Horse keys for the rider's clip of the same name (times as fractions of the clip).</summary>
    public static void AddKeys(FigureClipBuilder b, string clip)
    {
        switch (clip)
        {
            case "Run":
                // First and last keys match, so the gallop loops without a jump. Front and hind
                // thighs swing in opposite directions, and the far leg of each pair is keyed 10 to
                // 16 degrees off the near one so that the two do not hide each other. The body
                // rises twice per stride.
                b.Rotate("horse_thighFN", 0f, 38f, 0.5f, -32f, 1f, 38f)
                 .Rotate("horse_thighFF", 0f, 22f, 0.5f, -42f, 1f, 22f)
                 .Rotate("horse_shinFN", 0f, 0f, 0.5f, -15f, 0.75f, -75f, 1f, 0f)
                 .Rotate("horse_shinFF", 0f, -10f, 0.5f, -5f, 0.8f, -70f, 1f, -10f)
                 .Rotate("horse_thighBN", 0f, -34f, 0.5f, 30f, 1f, -34f)
                 .Rotate("horse_thighBF", 0f, -20f, 0.5f, 40f, 1f, -20f)
                 .Rotate("horse_shinBN", 0f, 25f, 0.25f, 50f, 0.5f, 5f, 1f, 25f)
                 .Rotate("horse_shinBF", 0f, 35f, 0.3f, 55f, 0.6f, 5f, 1f, 35f)
                 .Move("horse", 0f, 0f, 0f, 0.25f, 0f, 0.05f, 0.5f, 0f, 0f, 0.75f, 0f, 0.05f, 1f, 0f, 0f)
                 .Rotate("horse", 0f, 3f, 0.5f, -3f, 1f, 3f)
                 .Rotate("horse_neck", 0f, -6f, 0.5f, 6f, 1f, -6f)
                 .Rotate("horse_tail", 0f, 8f, 0.5f, 22f, 1f, 8f);
                break;
            case "Idle":
                // The near front leg stays still until 0.6, paws once at 0.7 and is back at 0.8;
                // the rest of the clip needs no further key.
                b.Rotate("horse_neck", 0f, 0f, 0.5f, -7f, 1f, 0f)
                 .Rotate("horse_head", 0f, 0f, 0.5f, 10f, 1f, 0f)
                 .Rotate("horse_tail", 0f, 0f, 0.3f, 14f, 0.6f, -6f, 1f, 0f)
                 .Rotate("horse_thighFN", 0f, 0f, 0.6f, 0f, 0.7f, 18f, 0.8f, 0f)
                 .Rotate("horse_shinFN", 0f, 0f, 0.6f, 0f, 0.7f, -40f, 0.8f, 0f);
                break;
            case "Attack":
            case "skill1":
                // Shared by the normal blow and the boss's blow. The horse rears until 0.3 and
                // drops forward by 0.45, matching the keys at which most of the rider's blows
                // land.
                b.Rotate("horse", 0f, 0f, 0.3f, 9f, 0.45f, -4f, 1f, 0f)
                 .Move("horse", 0f, 0f, 0f, 0.3f, -0.02f, 0.03f, 0.45f, 0.06f, 0f, 1f, 0f, 0f)
                 .Rotate("horse_thighFN", 0f, 0f, 0.3f, 40f, 0.45f, 10f, 1f, 0f)
                 .Rotate("horse_shinFN", 0f, 0f, 0.3f, -70f, 0.45f, -10f, 1f, 0f)
                 .Rotate("horse_thighFF", 0f, 0f, 0.3f, 30f, 0.45f, 0f, 1f, 0f)
                 .Rotate("horse_shinFF", 0f, 0f, 0.3f, -60f, 0.45f, 0f, 1f, 0f)
                 .Rotate("horse_neck", 0f, 0f, 0.3f, 12f, 0.45f, -8f, 1f, 0f);
                break;
            case "Die":
                // Unlike the other clips, this one does not return to the setup pose. The fallen
                // position is reached around 0.7 and repeated at 1, so the horse stays down. The
                // body sinks by 0.34, from 0.62 to 0.28, while the legs fold beneath it.
                b.Move("horse", 0f, 0f, 0f, 0.2f, 0f, 0.03f, 0.7f, 0f, -0.34f, 1f, 0f, -0.34f)
                 .Rotate("horse", 0f, 0f, 0.2f, 6f, 0.7f, -8f, 1f, -8f)
                 .Rotate("horse_neck", 0f, 0f, 0.2f, 15f, 0.75f, -50f, 1f, -48f)
                 .Rotate("horse_head", 0f, 0f, 0.75f, -20f, 1f, -20f)
                 .Rotate("horse_thighFN", 0f, 0f, 0.7f, 80f, 1f, 80f)
                 .Rotate("horse_shinFN", 0f, 0f, 0.7f, -150f, 1f, -150f)
                 .Rotate("horse_thighFF", 0f, 0f, 0.7f, 70f, 1f, 70f)
                 .Rotate("horse_shinFF", 0f, 0f, 0.7f, -140f, 1f, -140f)
                 .Rotate("horse_thighBN", 0f, 0f, 0.7f, -80f, 1f, -80f)
                 .Rotate("horse_shinBN", 0f, 0f, 0.7f, 150f, 1f, 150f)
                 .Rotate("horse_thighBF", 0f, 0f, 0.7f, -70f, 1f, -70f)
                 .Rotate("horse_shinBF", 0f, 0f, 0.7f, 140f, 1f, 140f)
                 .Rotate("horse_tail", 0f, 0f, 0.7f, -30f, 1f, -30f);
                break;
            // Takes "skill" and any other name that has no case above, a misspelt one included,
            // without an error.
            default:
                // Skills: the horse stamps in place.
                b.Rotate("horse_thighFN", 0f, 0f, 0.3f, 25f, 0.5f, 0f, 1f, 0f)
                 .Rotate("horse_shinFN", 0f, 0f, 0.3f, -50f, 0.5f, 0f, 1f, 0f)
                 .Rotate("horse_neck", 0f, 0f, 0.3f, 10f, 1f, 0f);
                break;
        }
    }
}
