/*
 * Builds the head, face and headgear shapes of one look and hands them to the caller's put
 * callback by slot name. Dress first draws the bare head, then lays headgear over it in a second
 * switch, and last adds the look's plume; Robot, Horned and WizardHat return before that last
 * step. Some headgear puts a slot the face has already used, so the order of these stages matters.
 * Dome computes the curved pieces as arcs around the head centre. Coordinates are relative to the
 * head bone, with +x the way the face looks.
 */
using Engine.Animation;
using Engine.Rendering;

namespace Figures;

/// <summary>Heads, faces and headgear of the humanoid figures (head bone at the neck).</summary>
internal static class HumanoidHeads
{
    /// <summary>
    /// Head centre as an offset from the head bone, slightly forward and up. With R at 0.13 the
    /// circle spans y from -0.01 to 0.25, so it dips just below the neck joint.
    /// </summary>
    private const float Cx = 0.02f;
    private const float Cy = 0.12f;
    private const float R = 0.13f;

    /// <summary>
    /// Slots are reused for different things by head kind, which keeps the rig's slot list fixed:
    /// "beard" is a jaw on Skull, hair on a bearded face and a face cloth on Bandana.
    /// </summary>
    public static void Dress(Action<string, Attachment?> put, HumanoidLook l)
    {
        switch (l.Head)
        {
            case HeadKind.Skull:
                put("head", FigureShapes.Ellipse("head", Cx, Cy, R, R * 0.95f, Color.FromHex("#E8E2CF"), FigureShapes.Rim, 22, true));
                put("eye", FigureShapes.Circle("eye", Cx + 0.06f, Cy + 0.01f, 0.03f, l.Glow ?? Color.FromHex("#7CFF6B"), 0.01f));
                put("beard", FigureShapes.Poly("beard", Color.FromHex("#BFB8A3"), Cx - 0.02f, Cy - 0.1f, Cx + 0.11f, Cy - 0.1f, Cx + 0.1f, Cy - 0.05f, Cx - 0.02f, Cy - 0.04f));
                break;
            case HeadKind.Robot:
                put("head", FigureShapes.Box("head", Cx, Cy, 0.25f, 0.23f, l.Armour, 0.04f));
                put("eye", FigureShapes.Box("eye", Cx + 0.06f, Cy + 0.02f, 0.13f, 0.05f, l.Glow ?? Color.FromHex("#FF4A3D"), 0.02f, 0.008f, false));
                put("helmet_top", FigureShapes.Line("helmet_top", Cx - 0.02f, Cy + 0.11f, Cx - 0.04f, Cy + 0.2f, 0.02f, l.Metal));
                put("plume", FigureShapes.Circle("plume", Cx - 0.04f, Cy + 0.21f, 0.03f, l.Glow ?? Color.FromHex("#FF4A3D")));
                // Skips headgear and the look's Plume: the plume slot already holds the lamp at
                // the tip of the antenna.
                return;
            default:
                // Covers every kind but Skull and Robot, so helmeted kinds also get skin, eye and
                // hair beneath whatever the second switch adds.
                put("head", FigureShapes.Ellipse("head", Cx, Cy, R, R, l.SkinTone, FigureShapes.Rim, 22, true));
                put("eye", FigureShapes.Circle("eye", Cx + 0.075f, Cy + 0.02f, 0.02f, l.Eye, 0f));
                // Hair caps the back and top; the face stays clear below the parting.
                put("hair", Dome("hair", R + 0.006f, 25f, 215f, l.Hair, Cy + 0.004f));
                if (l.Beard)
                {
                    put("beard", FigureShapes.Poly("beard", l.Hair, Cx - 0.04f, Cy - 0.02f, Cx + 0.12f, Cy - 0.03f, Cx + 0.09f, Cy - 0.16f, Cx + 0.01f, Cy - 0.19f, Cx - 0.05f, Cy - 0.1f));
                }

                break;
        }

        Color metal = l.Armour;
        // Without trimmed armour the accents fall back to a darker armour colour, so they still
        // stand out from the metal.
        Color trim = l.TrimmedArmour ? l.Trim : FigureShapes.Shade(l.Armour, 0.8f);
        switch (l.Head)
        {
            case HeadKind.Cap:
                // A half circle from front (0 degrees) over the top to the back (180). Its top is
                // at 0.14 + 0.142 = 0.282, above the hair's 0.26, so the cap covers the hair
                // there.
                put("helmet", Dome("helmet", R + 0.012f, 0f, 180f, metal, Cy + 0.02f));
                put("helmet_top", FigureShapes.Box("helmet_top", Cx, Cy + 0.025f, 0.29f, 0.035f, trim, 0.012f, FigureShapes.Rim, false));
                break;
            case HeadKind.Kettle:
                put("helmet", Dome("helmet", R + 0.01f, 0f, 180f, metal, Cy + 0.03f));
                put("helmet_top", FigureShapes.Poly("helmet_top", trim, Cx - 0.2f, Cy + 0.02f, Cx + 0.22f, Cy + 0.02f, Cx + 0.16f, Cy + 0.06f, Cx - 0.15f, Cy + 0.06f));
                break;
            case HeadKind.Helm:
                // Starting at -30 and ending at 200 degrees carries the shell below the head's
                // centre line at both front and back.
                put("helmet", Dome("helmet", R + 0.015f, -30f, 200f, metal, Cy));
                put("helmet_top", FigureShapes.Poly("helmet_top", trim, Cx + 0.05f, Cy + 0.13f, Cx + 0.09f, Cy + 0.1f, Cx + 0.1f, Cy - 0.04f, Cx + 0.07f, Cy - 0.04f));
                break;
            case HeadKind.GreatHelm:
                put("helmet", FigureShapes.Box("helmet", Cx, Cy, 0.29f, 0.3f, metal, 0.09f));
                // Put after the face under the same slot and name, so the dark slit stands where
                // the look's eye was.
                put("eye", FigureShapes.Box("eye", Cx + 0.07f, Cy + 0.03f, 0.14f, 0.03f, Color.FromHex("#15181C"), 0.01f, 0f, false));
                put("helmet_top", FigureShapes.Box("helmet_top", Cx + 0.005f, Cy + 0.0f, 0.03f, 0.28f, trim, 0.012f, 0f, false));
                break;
            case HeadKind.Horned:
                put("helmet", Dome("helmet", R + 0.012f, 0f, 180f, metal, Cy + 0.01f));
                put("helmet_top", FigureShapes.Poly("helmet_top", Color.FromHex("#EFE6CF"), Cx - 0.1f, Cy + 0.1f, Cx - 0.06f, Cy + 0.12f, Cx - 0.13f, Cy + 0.3f, Cx - 0.17f, Cy + 0.24f));
                put("plume", FigureShapes.Poly("plume", Color.FromHex("#EFE6CF"), Cx + 0.08f, Cy + 0.12f, Cx + 0.12f, Cy + 0.09f, Cx + 0.22f, Cy + 0.24f, Cx + 0.16f, Cy + 0.28f));
                // The horns occupy helmet_top and plume, so leaving here keeps the look's Plume
                // from claiming the front horn's slot.
                return;
            case HeadKind.Hood:
                // Over the head and down the back to the shoulders, open in front of the face.
                Color hood = l.Cape ?? FigureShapes.Shade(l.Tunic, 0.8f);
                // The extra corner pulls the outline down behind the neck, past the end of the arc
                // at 235 degrees.
                put("helmet", Dome("helmet", R + 0.03f, 58f, 235f, hood, Cy, Cx - 0.05f, Cy - 0.16f));
                // Takes over the hair slot for the cloth at the back, which lies under the helmet
                // slot in the rig's order.
                put("hair", FigureShapes.Poly("hair", FigureShapes.Shade(hood, 0.85f), Cx - 0.18f, Cy - 0.2f, Cx - 0.04f, Cy - 0.2f, Cx - 0.02f, Cy, Cx - 0.16f, Cy + 0.04f));
                break;
            case HeadKind.WizardHat:
                Color hat = l.Cape ?? FigureShapes.Shade(l.Tunic, 0.85f);
                put("helmet", FigureShapes.Poly("helmet", hat, Cx - 0.22f, Cy + 0.06f, Cx + 0.24f, Cy + 0.06f, Cx + 0.18f, Cy + 0.11f, Cx - 0.17f, Cy + 0.11f));
                put("helmet_top", FigureShapes.PolyShaded("helmet_top", hat, FigureShapes.Rim, Cx - 0.12f, Cy + 0.1f, Cx + 0.13f, Cy + 0.1f, Cx - 0.02f, Cy + 0.42f, Cx - 0.1f, Cy + 0.36f));
                put("plume", FigureShapes.Box("plume", Cx, Cy + 0.12f, 0.25f, 0.035f, l.Trim, 0.012f, FigureShapes.Rim, false));
                // The plume slot carries the hat band, so the look's Plume is not applied.
                return;
            case HeadKind.Crown:
                // A band with a tall middle point and a front point (each shape must stay convex).
                put("helmet", FigureShapes.PolyShaded("helmet", l.Trim, FigureShapes.Rim, Cx - 0.12f, Cy + 0.08f, Cx + 0.13f, Cy + 0.08f, Cx + 0.14f, Cy + 0.16f, Cx - 0.13f, Cy + 0.16f));
                put("helmet_top", FigureShapes.Poly("helmet_top", l.Trim, Cx - 0.05f, Cy + 0.15f, Cx + 0.05f, Cy + 0.15f, Cx, Cy + 0.27f));
                put("plume", FigureShapes.Poly("plume", l.Trim, Cx + 0.06f, Cy + 0.15f, Cx + 0.14f, Cy + 0.15f, Cx + 0.13f, Cy + 0.23f));
                break;
            case HeadKind.Bandana:
                put("helmet", Dome("helmet", R + 0.01f, 20f, 165f, l.Cape ?? Color.FromHex("#8E2B2B"), Cy + 0.03f));
                put("helmet_top", FigureShapes.Poly("helmet_top", l.Cape ?? Color.FromHex("#8E2B2B"), Cx - 0.12f, Cy + 0.06f, Cx - 0.1f, Cy + 0.1f, Cx - 0.25f, Cy + 0.0f, Cx - 0.22f, Cy - 0.04f));
                // Replaces the plain eye so that a look with Glow shows it above the face cloth.
                put("eye", FigureShapes.Circle("eye", Cx + 0.075f, Cy + 0.02f, 0.02f, l.Glow ?? l.Eye, 0f));
                put("beard", FigureShapes.PolyRim("beard", Color.FromHex("#2B2B33"), 0f, Cx + 0.0f, Cy - 0.02f, Cx + 0.14f, Cy - 0.02f, Cx + 0.12f, Cy - 0.1f, Cx + 0.02f, Cy - 0.11f));
                break;
            case HeadKind.Mohawk:
                // Only the crest is added; the hair dome from the first switch stays beneath it.
                put("helmet_top", FigureShapes.Poly("helmet_top", l.Hair, Cx - 0.07f, Cy + 0.1f, Cx - 0.01f, Cy + 0.125f, Cx - 0.03f, Cy + 0.23f, Cx - 0.09f, Cy + 0.2f));
                break;
        }

        if (l.Plume is Color plume)
        {
            put("plume", FigureShapes.PolyShaded("plume", plume, FigureShapes.Rim, Cx - 0.02f, Cy + 0.13f, Cx + 0.03f, Cy + 0.14f, Cx - 0.06f, Cy + 0.3f, Cx - 0.2f, Cy + 0.24f));
        }
    }

    /// <summary>An arc of the head's circle closed by its chord, plus optional corners after the arc's end.</summary>
    private static PolygonAttachment Dome(string name, float r, float fromDeg, float toDeg, Color color, float cy, params float[] extra)
    {
        const int steps = 14;
        var xy = new float[((steps + 1) * 2) + extra.Length];
        // Extra values are x, y pairs in head bone space, not offsets from the arc centre, so
        // their count must be even. They follow the 15 arc points, from index 30 on.
        extra.CopyTo(xy, (steps + 1) * 2);
        for (int i = 0; i <= steps; i++)
        {
            // Both ends are included, and the float span keeps the division from truncating. From
            // 0 to 180, i = 7 gives 90 degrees, the point straight above the centre at (Cx, cy +
            // r).
            float a = (fromDeg + ((toDeg - fromDeg) * i / steps)) * MathF.PI / 180f;
            xy[i * 2] = Cx + (MathF.Cos(a) * r);
            xy[(i * 2) + 1] = cy + (MathF.Sin(a) * r);
        }

        return FigureShapes.PolyShaded(name, color, FigureShapes.Rim, xy);
    }
}
