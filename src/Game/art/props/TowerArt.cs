/*
 * Turns the arrow tower into skeleton data: one painted picture for the masonry, and separate
 * bones and slots for the parts that move. Build has PaintBody paint the masonry, then adds bones,
 * slots, one skin per rank and two clips to a PropRig, whose Build assembles the result.
 * Everything is joined by name, so renaming a bone, slot or attachment means changing the skins
 * and clips that mention it too.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Rendering;
using static PropShapes;

/// <summary>
/// Arrow tower: a round stone tower with a crenellated platform and a bolt thrower on top that
/// faces right. Bone "firePoint" marks where its bolts leave. Ground at y = 0.
/// </summary>
internal static class TowerArt
{
    /// <summary>
    /// In painted units, before Scale. The platform top lies just below it at 3.37 and the
    /// battlements end at 3.66.
    /// </summary>
    public const float Height = 3.4f;

    /// <summary>
    /// Set on the root bone, from which all the others descend. At rest firePoint sits at y = (3.4
    /// + 0.36 + 0.1 * 1.3) * 0.8, about 3.11.
    /// </summary>
    public const float Scale = 0.8f;
    private const float Ppu = 80f;

    public static SkeletonData Build()
    {
        Sprite body = PaintBody();
        var rig = new PropRig(PropLibrary.Tower);
        // Shown a little smaller than painted, so it stands on the wall walk beside the archers.
        rig.Bone("root", null, 0f, 0f, 0f, Scale, Scale)
            .Bone("ballista", "root", 0.05f, Height + 0.36f, 0f, 1.3f, 1.3f)
            .Bone("limbUp", "ballista", 0.3f, 0.05f, 105f)
            .Bone("limbDown", "ballista", 0.3f, 0.01f, -105f)
            .Bone("nock", "ballista", -0.12f, 0.04f)
            .Bone("bolt", "ballista", 0.1f, 0.1f)
            .Bone("firePoint", "ballista", 0.62f, 0.1f)
            .Bone("pole", "root", -0.5f, Height + 0.1f)
            .Bone("pennant", "pole", 0f, 1.2f);

        // Each string runs from the nock to a limb tip: the upper one ends at (0.207, 0.40) in
        // ballista space, where the limb turned to 105 degrees also ends. Moving a limb, its angle
        // or the nock means recomputing both strings.
        rig.Slot("shadow", "root", PropRig.Flat("shadow", PropPalette.A(PropPalette.Outline, 0.25f), RegularPolygon(0f, 0.02f, 1f, 0.16f, 20)))
            .Slot("pole", "pole", PropRig.Stroke("pole", 0f, 0f, 0f, 1.25f, 0.05f, PropPalette.WoodDark))
            .Slot("pennant", "pennant", PropRig.Poly("pennant", PropPalette.Royal, V(0f, 0.04f), V(0.55f, -0.1f), V(0f, -0.26f)))
            .Slot("body", "root", PropRig.Picture("body", body))
            .Slot("stand", "ballista", PropRig.Poly("stand", PropPalette.WoodDark, V(-0.13f, -0.3f), V(0.13f, -0.3f), V(0.05f, 0f), V(-0.05f, 0f)))
            .Slot("stringUp", "nock", PropRig.Stroke("stringUp", 0f, 0f, 0.327f, 0.36f, 0.016f, PropPalette.Rope, 0f))
            .Slot("stringDown", "nock", PropRig.Stroke("stringDown", 0f, 0f, 0.327f, -0.39f, 0.016f, PropPalette.Rope, 0f))
            .Slot("stock", "ballista", PropRig.GradientBox("stock", 0.08f, 0.02f, 0.7f, 0.1f, 0.03f, PropPalette.WoodLight, PropPalette.Wood))
            .Slot("limbUp", "limbUp", PropRig.GradientBox("limbUp", 0.18f, 0f, 0.38f, 0.06f, 0.03f, PropPalette.IronLight, PropPalette.Iron))
            .Slot("limbDown", "limbDown", PropRig.GradientBox("limbDown", 0.18f, 0f, 0.38f, 0.06f, 0.03f, PropPalette.IronLight, PropPalette.Iron))
            .Slot("bolt", "bolt", PropRig.Picture("bolt", PropLibrary.Get(PropLibrary.TowerArrow).Sprite!, 0.12f, 0f, 0f, 0.62f / ProjectileArt.WorldScale))
            .Slot("cap", "ballista", PropRig.Box("cap", 0.3f, 0.03f, 0.09f, 0.14f, 0.03f, PropPalette.GoldDark));

        // Skin attachments replace the defaults only under the same name, and they repeat the
        // shapes given above, so a change of shape must be made in both places.
        for (int rank = 0; rank <= PropLibrary.MaxRank; rank++)
        {
            string skin = PropLibrary.RankSkin(rank);
            Color limb = rank >= 5 ? PropPalette.Gold : PropPalette.IronLight;
            Color limbDark = rank >= 5 ? PropPalette.GoldDark : PropPalette.Iron;
            rig.SkinAttach(skin, "pennant", PropRig.Poly("pennant", PropPalette.RankCloth(rank), V(0f, 0.04f), V(0.55f, -0.1f), V(0f, -0.26f)))
                .SkinAttach(skin, "cap", PropRig.Box("cap", 0.3f, 0.03f, 0.09f, 0.14f, 0.03f, PropPalette.RankTrim(rank)))
                .SkinAttach(skin, "limbUp", PropRig.GradientBox("limbUp", 0.18f, 0f, 0.38f, 0.06f, 0.03f, limb, limbDark))
                .SkinAttach(skin, "limbDown", PropRig.GradientBox("limbDown", 0.18f, 0f, 0.38f, 0.06f, 0.03f, limb, limbDark));
        }

        // Idle ends on its opening keys, so it loops without a jump, and Attack starts and ends in
        // that same pose. The attack event falls at 0.32 s, just as the bolt darts forward. The
        // bolt is hidden from 0.34 s, slides back unseen, and fades in again from 0.62 s as the
        // next one.
        rig.Clip(PropLibrary.Idle, 2f)
            .Rotate("pennant", (0f, 6f), (0.5f, -5f), (1f, 6f), (1.5f, -5f), (2f, 6f))
            .Rotate("ballista", (0f, 0f), (1f, 1.5f), (2f, 0f))
            .Done()
            .Clip(PropLibrary.Attack, 0.7f)
            // Winch back, loose at 0.32 s, kick and settle.
            .Move("bolt", (0f, 0f, 0f), (0.3f, -0.14f, 0f), (0.32f, -0.14f, 0f), (0.36f, 0.5f, 0f), (0.37f, 0.5f, 0f), (0.5f, 0f, 0f))
            .Move("nock", (0f, 0f, 0f), (0.3f, -0.14f, 0f), (0.32f, -0.14f, 0f), (0.34f, 0.03f, 0f), (0.4f, 0f, 0f))
            .Show("bolt", (0f, "bolt"), (0.34f, null), (0.62f, "bolt"))
            .Fade("bolt", (0f, 1f), (0.34f, 1f), (0.62f, 0f), (0.7f, 1f))
            .Rotate("limbUp", (0f, 0f), (0.3f, 12f), (0.33f, -6f), (0.4f, 2f), (0.5f, 0f))
            .Rotate("limbDown", (0f, 0f), (0.3f, -12f), (0.33f, 6f), (0.4f, -2f), (0.5f, 0f))
            .Move("ballista", (0f, 0f, 0f), (0.3f, 0.02f, 0f), (0.34f, -0.1f, 0.01f), (0.5f, 0f, 0f))
            .Rotate("ballista", (0f, 0f), (0.3f, 2f), (0.34f, -4f), (0.55f, 0f))
            .Rotate("pennant", (0f, 6f), (0.35f, -8f), (0.7f, 6f))
            .Event(PropLibrary.AttackEvent, 0.32f);
        // Attachments, skins and clips reach the data only here, so this call comes last; an
        // attachment for an unknown slot throws here.
        return rig.Build();
    }

    private static Sprite PaintBody()
    {
        const float baseHalf = 0.78f;
        const float topHalf = 0.62f;
        var c = new PropCanvas("TowerBody", (int)(2.1f * Ppu), (int)((Height + 0.8f) * Ppu), Ppu, new Vector2(0.5f, 0f));
        // The trunk stops at 2.95, slightly inside the platform that begins at 2.93, so the union
        // leaves no gap.
        Vector2[] trunk = { V(-baseHalf, 0f), V(baseHalf, 0f), V(topHalf, Height - 0.45f), V(-topHalf, Height - 0.45f) };
        float Shape(Vector2 p)
        {
            float d = Polygon(p, trunk);
            d = Union(d, Box(p, V(0f, Height - 0.25f), V(0.82f, 0.22f), 0.03f));
            for (int i = 0; i < 4; i++)
            {
                d = Union(d, Box(p, V(-0.66f + (i * 0.44f), Height + 0.1f), V(0.15f, 0.16f), 0.02f));
            }

            return d;
        }

        // Subtracting 0.014 grows the shape, leaving a thin dark outline around the stone painted
        // next.
        c.Paint(p => Shape(p) - 0.014f, PropPalette.A(PropPalette.Outline, 0.85f));
        // The wall's own stone, rounded: lit on the left, in shade on the right, weathered at the foot.
        c.Paint(Shape, p =>
        {
            float half = baseHalf + ((topHalf - baseHalf) * Math.Clamp(p.Y / Height, 0f, 1f));
            // The platform is wider than the drum, so without the clamp Asin would return NaN
            // there.
            float u = Math.Clamp(p.X / (half + 0.05f), -1f, 1f);
            // Courses wrap round the drum: blocks narrow towards its edges.
            float around = MathF.Asin(u) * half * 100f;
            // PropStone counts 100 pixels to a unit with y down, hence the flip; courses are 0.3
            // units high whatever Ppu is.
            Color stone = PropStone.At(around + 400f, 2000f - (p.Y * 100f), 30f, 3);
            // Capping the height at 0.8 keeps a fifth of the moss strength at the top.
            stone = PropStone.Weather(stone, around, 2000f - (p.Y * 100f), Math.Clamp(p.Y / Height, 0f, 0.8f));
            // Gives 0.98 at the left edge, about 1.04 at u = -0.45 and 0.62 at the right edge.
            float light = 1f - (u * 0.18f) - (u * u * 0.2f);
            return new Color(stone.r * light, stone.g * light, stone.b * light, 1f);
        });
        // Corbels under the platform, a slit window and a door at the foot.
        for (int i = 0; i < 5; i++)
        {
            float x = -0.64f + (i * 0.32f);
            c.Paint(p => Box(p, V(x, Height - 0.52f), V(0.06f, 0.07f), 0.02f), PropPalette.A(PropPalette.Scorch, 0.55f));
        }

        c.Paint(p => Box(p, V(0f, Height - 0.26f), V(0.82f, 0.03f)), PropPalette.A(PropPalette.Scorch, 0.45f));
        c.Paint(p => Box(p, V(0.05f, 2.05f), V(0.06f, 0.26f), 0.05f), PropPalette.Scorch);
        // A plank door like the gate's, set in a stone frame.
        Color plank = new(0.42f, 0.27f, 0.15f);
        // The door shape grown by 0.05; the planks then cover all but that frame.
        c.Paint(p => Union(Box(p, V(-0.05f, 0.32f), V(0.24f, 0.32f)), Circle(p, V(-0.05f, 0.64f), 0.24f)) - 0.05f, new Color(0.72f, 0.68f, 0.6f));
        // Seams fall every 0.12 units from the door's centre line. The hash cells change 0.01
        // beside them, within the seam's half width of 0.012, so the dark line hides the change of
        // tone.
        c.Paint(p => Union(Box(p, V(-0.05f, 0.32f), V(0.24f, 0.32f)), Circle(p, V(-0.05f, 0.64f), 0.24f)), p => MathF.Abs(((p.X + 0.05f) / 0.12f) - MathF.Round((p.X + 0.05f) / 0.12f)) < 0.1f ? new Color(plank.r * 0.45f, plank.g * 0.45f, plank.b * 0.45f) : new Color(plank.r * (0.85f + (0.3f * Hash((int)MathF.Floor((p.X + 1f) / 0.12f), 5))), plank.g * 0.95f, plank.b * 0.95f));
        c.Paint(p => Box(p, V(-0.05f, 0.45f), V(0.24f, 0.03f)), new Color(0.2f, 0.2f, 0.22f));
        return c.ToSprite("TowerBody");
    }
}
