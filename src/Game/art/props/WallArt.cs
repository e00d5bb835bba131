using System.Numerics;
using Engine.Animation;
using Engine.Rendering;
using static PropShapes;

/// <summary>
/// The castle wall: a stone curtain with a raised gatehouse, a wooden gate that slides up behind the
/// arch, the castle's banners and a flag. Faces the battlefield on the right; ground at y = 0.
/// </summary>
internal static class WallArt
{
    public const float Width = 3.4f;
    public const float Height = 5f;
    public const float GateWidth = 1.5f;

    /// <summary>Springing line of the arch; the arch's crown is half a gate width above it.</summary>
    public const float GateSpring = 1.45f;

    /// <summary>How far the gate rises when open.</summary>
    public const float GateLift = 2.05f;

    private const float Ppu = 80f;

    /// <summary>Rank whose look the default skin shows.</summary>
    private const int DefaultRank = 4;

    public static SkeletonData Build()
    {
        Sprite face = PaintFace();
        Sprite gate = PaintGate(DefaultRank);
        Sprite banner = PaintBanner(DefaultRank);
        float crown = GateSpring + (GateWidth * 0.5f);

        var rig = new PropRig(PropLibrary.Wall);
        rig.Bone("root", null)
            .Bone("gate", "root")
            .Bone("bannerL", "root", -1.05f, Height - 0.35f)
            .Bone("bannerR", "root", 1.05f, Height - 0.35f)
            .Bone("pole", "root", 0f, Height + 0.95f)
            .Bone("flag1", "pole", 0.02f, 0.95f)
            .Bone("flag2", "flag1", 0.34f, 0f)
            .Bone("flag3", "flag2", 0.34f, 0f);

        Vector2[] arch = ArchPoints(GateWidth * 0.5f, crown);
        rig.Slot("shadow", "root", PropRig.Flat("shadow", PropPalette.A(PropPalette.Outline, 0.25f), RegularPolygon(0.2f, 0.02f, Width * 0.62f, 0.22f, 24)))
            .Slot("interior", "root", PropRig.Shaded("interior", Enumerable.Range(0, arch.Length).Select(i => Color.Lerp(PropPalette.Scorch, PropPalette.StoneDark, arch[i].Y / crown * 0.6f)).ToArray(), arch))
            .Slot("gate", "gate", PropRig.Picture("gate", gate))
            .Slot("face", "root", PropRig.Picture("face", face))
            .Slot("pole", "pole", PropRig.Stroke("pole", 0f, -0.05f, 0f, 1.05f, 0.06f, PropPalette.WoodDark))
            .Slot("finial", "pole", PropRig.Disc("finial", 0f, 1.1f, 0.07f, PropPalette.Gold))
            .Slot("flag1", "flag1", PropRig.Poly("flag1", PropPalette.Royal, V(0f, 0.02f), V(0.37f, 0.02f), V(0.37f, -0.42f), V(0f, -0.42f)))
            .Slot("flag2", "flag2", PropRig.Poly("flag2", PropPalette.Royal, V(0f, 0.02f), V(0.37f, 0.02f), V(0.37f, -0.42f), V(0f, -0.42f)))
            .Slot("flag3", "flag3", PropRig.Poly("flag3", PropPalette.RoyalLight, V(0f, 0.02f), V(0.36f, -0.2f), V(0f, -0.42f)))
            .Slot("flagTrim", "flag1", PropRig.Flat("flagTrim", PropPalette.Gold, V(0.02f, -0.16f), V(0.36f, -0.16f), V(0.36f, -0.24f), V(0.02f, -0.24f)))
            .Slot("bannerL", "bannerL", PropRig.Picture("bannerL", banner))
            .Slot("bannerR", "bannerR", PropRig.Picture("bannerR", banner));

        for (int rank = 0; rank <= PropLibrary.MaxRank; rank++)
        {
            string skin = PropLibrary.RankSkin(rank);
            Sprite rankBanner = rank == DefaultRank ? banner : PaintBanner(rank);
            rig.SkinAttach(skin, "gate", PropRig.Picture("gate", rank == DefaultRank ? gate : PaintGate(rank)))
                .SkinAttach(skin, "bannerL", PropRig.Picture("bannerL", rankBanner))
                .SkinAttach(skin, "bannerR", PropRig.Picture("bannerR", rankBanner))
                .SkinAttach(skin, "finial", PropRig.Disc("finial", 0f, 1.1f, 0.07f, PropPalette.RankTrim(rank)))
                .SkinAttach(skin, "flagTrim", PropRig.Flat("flagTrim", PropPalette.RankTrim(rank), V(0.02f, -0.16f), V(0.36f, -0.16f), V(0.36f, -0.24f), V(0.02f, -0.24f)))
                .SkinAttach(skin, "flag1", PropRig.Poly("flag1", PropPalette.RankCloth(rank), V(0f, 0.02f), V(0.37f, 0.02f), V(0.37f, -0.42f), V(0f, -0.42f)))
                .SkinAttach(skin, "flag2", PropRig.Poly("flag2", PropPalette.RankCloth(rank), V(0f, 0.02f), V(0.37f, 0.02f), V(0.37f, -0.42f), V(0f, -0.42f)));
        }

        rig.Clip(PropLibrary.IdleWall, 2.4f)
            .With(c => Waving(c, 2.4f))
            .Done()
            .Clip(PropLibrary.OpenWall, 1.1f)
            .Move("gate", (0f, 0f, 0f), (0.12f, 0f, -0.03f), (0.95f, 0f, GateLift), (1.1f, 0f, GateLift - 0.04f))
            .With(c => Waving(c, 1.1f))
            .Done()
            .Clip(PropLibrary.CloseWall, 0.8f)
            .Move("gate", CurveType.Linear, (0f, 0f, GateLift), (0.55f, 0f, 0f), (0.63f, 0f, 0.07f), (0.72f, 0f, 0f))
            .With(c => Waving(c, 0.8f));
        return rig.Build();
    }

    private static PropClipBuilder Waving(PropClipBuilder c, float d)
    {
        // One full wave per clip so loops meet seamlessly.
        float q = d / 4f;
        return c.Rotate("flag1", (0f, 4f), (q, -3f), (2 * q, 4f), (3 * q, -3f), (d, 4f))
            .Rotate("flag2", (0f, -6f), (q, 7f), (2 * q, -6f), (3 * q, 7f), (d, -6f))
            .Rotate("flag3", (0f, 9f), (q, -8f), (2 * q, 9f), (3 * q, -8f), (d, 9f))
            .Rotate("bannerL", (0f, -1.5f), (d * 0.5f, 1.5f), (d, -1.5f))
            .Rotate("bannerR", (0f, 1.5f), (d * 0.5f, -1.5f), (d, 1.5f));
    }

    /// <summary>The gate opening as a convex outline: straight jambs and a round arch.</summary>
    private static Vector2[] ArchPoints(float halfWidth, float crown)
    {
        var points = new List<Vector2> { V(-halfWidth, 0f), V(halfWidth, 0f) };
        float spring = crown - halfWidth;
        for (int i = 0; i <= 12; i++)
        {
            float a = MathF.PI * i / 12f;
            points.Add(V(MathF.Cos(a) * halfWidth, spring + (MathF.Sin(a) * halfWidth)));
        }

        return points.ToArray();
    }

    private static float ArchDistance(Vector2 p, float halfWidth, float spring)
    {
        float jambs = Box(p, V(0f, spring * 0.5f - 0.2f), V(halfWidth, (spring * 0.5f) + 0.2f));
        float round = Circle(p, V(0f, spring), halfWidth);
        return Union(jambs, round);
    }

    private static float Outer(Vector2 p)
    {
        float hw = Width * 0.5f;
        float body = Box(p, V(0f, Height * 0.5f), V(hw, Height * 0.5f));
        // Merlons along the top; the gatehouse in the middle stands higher with its own merlons.
        float merlons = float.MaxValue;
        for (int i = 0; i < 6; i++)
        {
            float x = -hw + 0.2f + (i * 0.6f);
            merlons = Union(merlons, Box(p, V(x, Height + 0.22f), V(0.2f, 0.22f)));
        }

        float house = Box(p, V(0f, Height + 0.35f), V(0.85f, 0.35f));
        for (int i = 0; i < 3; i++)
        {
            house = Union(house, Box(p, V(-0.65f + (i * 0.65f), Height + 0.92f), V(0.18f, 0.22f)));
        }

        return Union(Union(body, merlons), house);
    }

    private static Sprite PaintFace()
    {
        float hw = Width * 0.5f;
        float spring = GateSpring;
        float gh = GateWidth * 0.5f;
        var c = new PropCanvas("WallFace", (int)((Width + 0.2f) * Ppu), (int)((Height + 1.3f) * Ppu), Ppu, new Vector2(0.5f, 0f));
        Func<Vector2, float> shape = c.Field(p => Cut(Outer(p), ArchDistance(p, gh, spring)));
        Func<Vector2, float> outer = c.Field(Outer);

        c.Paint(p => shape(p) - PropPalette.Rim * 1.4f, PropPalette.Outline);
        c.Paint(shape, PropPalette.Mortar);

        // Courses of blocks, each a little lighter or darker, lit from the top.
        const float course = 0.36f;
        const float block = 0.62f;
        for (int row = 0; row * course < Height + 1.2f; row++)
        {
            float y0 = row * course;
            float offset = row % 2 == 0 ? 0f : block * 0.5f;
            for (int col = -1; col * block < Width + block; col++)
            {
                float x0 = -hw - offset + (col * block);
                Vector2 centre = V(x0 + (block * 0.5f), y0 + (course * 0.5f));
                float shade = 0.9f + (Hash(row, col) * 0.16f);
                float height01 = Math.Clamp(centre.Y / (Height + 1f), 0f, 1f);
                Color baseColor = Color.Lerp(PropPalette.StoneShade, PropPalette.StoneLight, 0.25f + (height01 * 0.6f));
                Color tone = new(baseColor.r * shade, baseColor.g * shade, baseColor.b * shade, 1f);
                Vector2 half = V(block * 0.5f, course * 0.5f);
                c.PaintIn(centre - half, centre + half, p => Intersect(Box(p, centre, half - V(0.025f, 0.025f), 0.05f), shape(p)), p => p.Y > centre.Y + (course * 0.22f) ? Color.Lerp(tone, PropPalette.StoneLight, 0.35f) : tone);
            }
        }

        // Voussoirs round the arch, a keystone and a darker plinth.
        c.Paint(p => Intersect(Ring(p, V(0f, spring), gh + 0.14f, 0.13f), -(p.Y - spring + 0.02f)), PropPalette.Stone);
        for (int i = 1; i < 9; i++)
        {
            float a = MathF.PI * i / 9f;
            Vector2 dir = V(MathF.Cos(a), MathF.Sin(a));
            c.PaintNear(V(0f, spring) + (dir * (gh + 0.14f)), 0.2f, p => Capsule(p, V(0f, spring) + (dir * (gh + 0.01f)), V(0f, spring) + (dir * (gh + 0.27f)), 0.012f), PropPalette.Mortar);
        }

        Vector2[] key = { V(-0.13f, spring + gh - 0.02f), V(0.13f, spring + gh - 0.02f), V(0.17f, spring + gh + 0.34f), V(-0.17f, spring + gh + 0.34f) };
        c.PaintRimmed(p => Polygon(p, key), PropPalette.StoneLight, 0.02f);
        c.Paint(p => Intersect(Box(p, V(0f, 0.17f), V(hw, 0.17f)), shape(p)), p => PropPalette.A(PropPalette.StoneDark, 0.55f));
        c.Paint(p => Intersect(Box(p, V(0f, Height - 0.05f), V(hw, 0.06f)), outer(p)), PropPalette.StoneDark);

        // Arrow slits, moss at the foot.
        foreach (float x in new[] { -1.15f, 1.15f })
        {
            c.Paint(p => Box(p, V(x, 3.05f), V(0.05f, 0.3f), 0.04f), PropPalette.Scorch);
            c.Paint(p => Box(p, V(x, 3.05f), V(0.15f, 0.05f), 0.03f), PropPalette.Scorch);
        }

        for (int i = 0; i < 7; i++)
        {
            float x = -hw + 0.15f + (Hash(i, 7) * (Width - 0.3f));
            if (MathF.Abs(x) < gh + 0.2f)
            {
                continue;
            }

            float r = 0.1f + (Hash(i, 3) * 0.12f);
            c.PaintNear(V(x, 0.05f), (r * 1.6f) + 0.05f, p => Intersect(Ellipse(p, V(x, 0.05f), r * 1.6f, r), shape(p)), PropPalette.A(PropPalette.Moss, 0.85f), 0.03f);
        }

        return c.ToSprite("WallFace");
    }

    private static Sprite PaintGate(int rank)
    {
        float gh = GateWidth * 0.5f + 0.04f;
        float spring = GateSpring;
        var c = new PropCanvas("WallGate", (int)((GateWidth + 0.3f) * Ppu), (int)((spring + gh + 0.3f) * Ppu), Ppu, new Vector2(0.5f, 0f));
        float Shape(Vector2 p) => ArchDistance(p, gh, spring);
        c.Paint(p => Shape(p) - 0.03f, PropPalette.Outline);
        // Vertical planks, iron bands with studs, a ring handle on each leaf.
        c.Paint(Shape, p =>
        {
            int plank = (int)MathF.Floor((p.X + gh) / 0.25f);
            float f = 0.88f + (Hash(plank, 11) * 0.18f);
            Color w = Color.Lerp(PropPalette.WoodDark, PropPalette.Wood, 0.55f + (0.3f * MathF.Sin(p.Y * 7f + plank)));
            float seam = MathF.Abs(((p.X + gh) / 0.25f) - MathF.Round((p.X + gh) / 0.25f));
            return seam < 0.06f ? PropPalette.WoodDark : new Color(w.r * f, w.g * f, w.b * f, 1f);
        });
        // Higher ranks bind the gate with more bands, and their studs turn to gold.
        float[] bands = rank switch { 0 => new[] { 0.6f }, 1 or 2 => new[] { 0.35f, 1.2f }, _ => new[] { 0.3f, 0.9f, 1.5f } };
        Color band = rank >= 5 ? PropPalette.GoldDark : PropPalette.IronDark;
        Color bandLight = rank >= 5 ? PropPalette.Gold : PropPalette.Iron;
        foreach (float y in bands)
        {
            c.Paint(p => Intersect(Box(p, V(0f, y), V(gh, 0.07f)), Shape(p)), band);
            c.Paint(p => Intersect(Box(p, V(0f, y + 0.02f), V(gh, 0.035f)), Shape(p)), bandLight);
            for (float x = -gh + 0.12f; x < gh; x += 0.25f)
            {
                float sx = x;
                c.PaintNear(V(sx, y), 0.05f, p => Circle(p, V(sx, y), 0.028f), rank >= 3 ? PropPalette.GoldLight : PropPalette.IronLight);
            }
        }

        c.Paint(p => Box(p, V(0f, (spring + gh) * 0.5f), V(0.02f, (spring + gh) * 0.5f)), PropPalette.Outline);
        foreach (float x in new[] { -0.16f, 0.16f })
        {
            c.Paint(p => Ring(p, V(x, 0.82f), 0.07f, 0.016f), PropPalette.GoldDark);
        }

        return c.ToSprite("WallGate");
    }

    private static Sprite PaintBanner(int rank)
    {
        var c = new PropCanvas("WallBanner", (int)(0.68f * Ppu), (int)(1.62f * Ppu), Ppu, new Vector2(0.5f, 0.97f));
        Color cloth0 = PropPalette.RankCloth(rank);
        Color clothDark = new(cloth0.r * 0.65f, cloth0.g * 0.65f, cloth0.b * 0.7f, 1f);
        Vector2[] cloth = { V(-0.27f, 0f), V(0.27f, 0f), V(0.27f, -1.42f), V(0f, -1.18f), V(-0.27f, -1.42f) };
        c.PaintRimmed(p => Polygon(p, cloth), p => Color.Lerp(clothDark, cloth0, Math.Clamp(1f - (MathF.Abs(p.X) * 3f), 0f, 1f)), 0.03f);
        Vector2[] inner = { V(-0.21f, -0.04f), V(0.21f, -0.04f), V(0.21f, -1.3f), V(0f, -1.08f), V(-0.21f, -1.3f) };
        c.Paint(p => Math.Max(Polygon(p, cloth) + 0.035f, -(Polygon(p, inner))), rank >= 3 ? PropPalette.Gold : PropPalette.Feather);
        // The tower emblem from rank 2, in gold from rank 4; a crown above it at the top rank.
        if (rank >= 2)
        {
            Color emblem = rank >= 4 ? PropPalette.GoldLight : PropPalette.Feather;
            c.Paint(p => Union(Box(p, V(0f, -0.62f), V(0.1f, 0.16f)), Union(Box(p, V(-0.08f, -0.42f), V(0.035f, 0.05f)), Union(Box(p, V(0.08f, -0.42f), V(0.035f, 0.05f)), Box(p, V(0f, -0.42f), V(0.03f, 0.05f))))), emblem);
            c.Paint(p => Box(p, V(0f, -0.7f), V(0.035f, 0.07f), 0.03f), clothDark);
        }

        if (rank >= 5)
        {
            Vector2[] crown = { V(-0.12f, -0.2f), V(0.12f, -0.2f), V(0.14f, -0.08f), V(0.06f, -0.14f), V(0f, -0.05f), V(-0.06f, -0.14f), V(-0.14f, -0.08f) };
            c.Paint(p => Polygon(p, crown), PropPalette.GoldLight);
        }
        c.Paint(p => Capsule(p, V(-0.3f, 0f), V(0.3f, 0f), 0.03f), PropPalette.WoodDark);
        return c.ToSprite("WallBanner");
    }
}
