/*
 * Draws the interface icons as layered shapes and turns each into a sprite. Paint passes a cache
 * key and a paint delegate to UiPieceCache; the delegate, PaintFresh, makes a canvas, picks the
 * one painter for the icon and converts the result. A shape here is a function from a point to a
 * signed distance, negative inside and positive outside, so subtracting a number grows it and
 * adding one shrinks it. Painters build such functions and pass them to Solid, which lays a dark
 * rim under the colour, or to Fill, which paints without a rim. Later strokes cover earlier ones,
 * so the order of calls within a painter is the stacking order.
 */
using System.Numerics;
using Engine.Rendering;
using static PropShapes;
using static UiPaint;

/// <summary>
/// Paints the icons on a 128-unit square (centre at 0, y up). Every icon is a bold silhouette in a
/// thick dark rim with one highlight, so it keeps its shape at 32 px and in greyscale.
/// </summary>
internal static class UiIconPainter
{
    /// <summary>
    /// Rim width in icon units, not pixels: at 32 px the scale is 0.25, so the rim is 1.5 px wide.
    /// A shape that reaches 58 from the centre touches the edge of the square at 64 once the rim is
    /// added.
    /// </summary>
    private const float IconRim = 6f;

    /// <summary>
    /// The key holds both icon and size, such as "ui-icon-Coin-32", so the same icon at two sizes
    /// gives two separate entries. The last argument is the name without the size, the same one
    /// PaintFresh gives to its canvas and sprite.
    /// </summary>
    public static Sprite Paint(UiIcon icon, int size) =>
        UiPieceCache.GetOrPaint("ui-icon-" + icon + "-" + size, size, size, size / 128f, () => PaintFresh(icon, size), "ui-icon-" + icon);

    private static Sprite PaintFresh(UiIcon icon, int size)
    {
        // The scale of size / 128 lets every painter work in the same coordinates from -64 to 64,
        // whatever the pixel size. The pivot of one half on both axes puts the origin in the
        // middle.
        var c = new PropCanvas("ui-icon-" + icon, size, size, size / 128f, new Vector2(0.5f, 0.5f));
        // A new UiIcon value needs a case here as well; without one it still compiles, and the
        // default branch throws when that icon is first painted.
        switch (icon)
        {
            case UiIcon.Coin: Coin(c); break;
            case UiIcon.Gem: Gem(c); break;
            case UiIcon.SkillPoint: Book(c); break;
            case UiIcon.Stamina: Bolt(c); break;
            case UiIcon.Lock: Padlock(c); break;
            case UiIcon.Close: Cross(c); break;
            case UiIcon.Pause: PauseBars(c); break;
            case UiIcon.Play: PlayTriangle(c); break;
            case UiIcon.Speed: FastForward(c); break;
            case UiIcon.Home: House(c); break;
            case UiIcon.Settings: Gear(c); break;
            case UiIcon.Keyboard: KeyboardShape(c); break;
            case UiIcon.Plus: PlusSign(c); break;
            case UiIcon.Check: CheckMark(c); break;
            case UiIcon.Heart: HeartShape(c, Vector2.Zero, 1f); break;
            case UiIcon.Skull: SkullShape(c); break;
            case UiIcon.Star: StarShape(c, Vector2.Zero, 56f, UiPalette.GoldLight, UiPalette.Gold, UiPalette.GoldDark); break;
            case UiIcon.Ad: Screen(c); break;
            case UiIcon.Sound: Speaker(c); break;
            case UiIcon.Music: Note(c); break;
            case UiIcon.SkillDamageBoost: SwordBoost(c); break;
            case UiIcon.SkillBow: Volley(c); break;
            case UiIcon.SkillCatapult: Target(c); break;
            case UiIcon.SkillSummon: Banner(c); break;
            case UiIcon.SkillFreeze: Snowflake(c); break;
            case UiIcon.SkillMeteor: Comet(c); break;
            case UiIcon.UpgradeWall: Wall(c); break;
            case UiIcon.UpgradeArcher: BowDrawn(c); break;
            case UiIcon.UpgradeTower: Tower(c); break;
            case UiIcon.UpgradeCatapult: Catapult(c); break;
            case UiIcon.UpgradeTowerDamage: ArrowUp(c); break;
            case UiIcon.UpgradeCatapultDamage: BoulderUp(c); break;
            case UiIcon.UpgradeSoldier: Helmet(c); break;
            case UiIcon.UpgradeBase: Keep(c); break;
            case UiIcon.UpgradeArmy: CrossedSwords(c); break;
            case UiIcon.UpgradeGuardian: Shield(c); break;
            default: throw new ArgumentOutOfRangeException(nameof(icon), icon, "No painter for this icon.");
        }

        return c.ToSprite("ui-icon-" + icon);
    }

    // ---- shared strokes ----

    /// <summary>
    /// Paints a shape looking only at the part of the square it can cover: its distance is sampled on
    /// a coarse grid first (distances never overstate, so a cell the shape reaches is never missed),
    /// which spares the many small parts of an icon a pass over the whole picture.
    /// </summary>
    private static void Fill(PropCanvas c, Func<Vector2, float> shape, Func<Vector2, Color> color, float soft = 0f)
    {
        // The grid has 17 by 17 samples, from -64 to 64 in steps of 8. No point of the square is
        // further than 5.66 units (half a cell's diagonal) from a sample, and reach starts at 6
        // plus the softness and 2 spare, so a tiny part lying between samples is still noticed. A
        // larger Step must keep that relation.
        const float Step = 8f, Half = 64f;
        float reach = (Step * 0.75f) + soft + 2f;
        // The bounds start inverted so that the first sample in reach sets both corners.
        Vector2 min = new(float.MaxValue), max = new(float.MinValue);
        for (float y = -Half; y <= Half; y += Step)
        {
            for (float x = -Half; x <= Half; x += Step)
            {
                var q = new Vector2(x, y);
                if (shape(q) < reach)
                {
                    min = Vector2.Min(min, q);
                    max = Vector2.Max(max, q);
                }
            }
        }

        // Still inverted means that no sample came within reach, so the shape has nothing inside
        // the square and there is nothing to paint.
        if (min.X > max.X)
        {
            return;
        }

        // The bounds only hold sample positions, so they are widened by a full step plus softness
        // to take in edges between samples. A dot of radius 1 at (4, 4) is found by the samples
        // from (0, 0) to (8, 8), and the painted area becomes -10 to 18 on both axes.
        Vector2 grow = new(Step + soft + 2f);
        c.PaintIn(min - grow, max + grow, shape, color, soft);
    }

    /// <summary>
    /// Wraps a flat colour as a function that ignores the point, so both forms share one painting
    /// path.
    /// </summary>
    private static void Fill(PropCanvas c, Func<Vector2, float> shape, Color color, float soft = 0f) => Fill(c, shape, _ => color, soft);

    /// <summary>Rim first (the shape grown by the icon rim), then the shape in its shade.</summary>
    private static void Solid(PropCanvas c, Func<Vector2, float> shape, Func<Vector2, Color> color, float rim = IconRim)
    {
        // The rim must go down first, because the grown shape also covers the whole inside and
        // would hide the colour. Since the rim is made from the complete shape, parts joined by
        // Union share one outline with no dark lines between them.
        Fill(c, p => shape(p) - rim, UiPalette.Outline);
        Fill(c, shape, color);
    }

    /// <summary>
    /// For a single colour without shading; the rim works as in the shaded form.
    /// </summary>
    private static void Solid(PropCanvas c, Func<Vector2, float> shape, Color color, float rim = IconRim) => Solid(c, shape, _ => color, rim);

    /// <summary>
    /// The top and bottom are heights on the canvas, not relative to the shape. The defaults suit a
    /// shape that fills the square; a smaller or shifted one passes its own upper and lower edge so
    /// that it gets the whole range from light to dark.
    /// </summary>
    private static Func<Vector2, Color> Lit(Color light, Color baseColor, Color dark, float top = 60f, float bottom = -60f) => Shade(light, baseColor, dark, top, bottom);

    /// <summary>The one highlight: a soft light patch clipped to the shape.</summary>
    private static void Shine(PropCanvas c, Func<Vector2, float> shape, Vector2 at, float rx, float ry, float alpha = 0.45f)
        => Fill(c, p => Intersect(shape(p) + 3f, Ellipse(p, at, rx, ry)), A(Color.white, alpha), 4f);

    /// <summary>
    /// Reads the numbers as x, y pairs in order, so six numbers make three points. An odd last
    /// number is dropped by the integer division, without an error.
    /// </summary>
    private static Vector2[] Pts(params float[] xy)
    {
        var v = new Vector2[xy.Length / 2];
        for (int i = 0; i < v.Length; i++)
        {
            v[i] = new Vector2(xy[2 * i], xy[(2 * i) + 1]);
        }

        return v;
    }

    /// <summary>Small upward double chevron in green, the mark of "more" on upgrade icons.</summary>
    private static void UpMark(PropCanvas c, Vector2 at)
    {
        // The offset is not the middle of the mark: the chevrons reach 20 units to each side of
        // it, 14 above and 34 below. The second chevron is the first moved down by 20. Placed at
        // (36, -6), the mark covers x from 16 to 56 and y from -40 to 8, before its rim of 5.
        Vector2[] a = Pts(-20, -6, 0, 14, 20, -6, 12, -14, 0, -2, -12, -14);
        Vector2[] b = Pts(-20, -26, 0, -6, 20, -26, 12, -34, 0, -22, -12, -34);
        Func<Vector2, float> shape = p => Union(Polygon(p - at, a), Polygon(p - at, b));
        Solid(c, shape, Lit(UiPalette.GreenLight, UiPalette.Green, UiPalette.GreenDark, at.Y + 14f, at.Y - 34f), 5f);
    }

    // ---- currencies and stats ----

    private static void Coin(PropCanvas c)
    {
        // The radius of 52 and the rim of 6 end at 58, which leaves 6 units free on each side.
        Func<Vector2, float> disc = p => Circle(p, Vector2.Zero, 52f);
        Solid(c, disc, Lit(UiPalette.GoldLight, UiPalette.Gold, UiPalette.GoldDark));
        Fill(c, p => Ring(p, Vector2.Zero, 40f, 3.5f), UiPalette.GoldDark);
        // A stamped crown keeps the coin from being a plain disc.
        Vector2[] crown = Pts(-22, -14, -24, 14, -12, 2, 0, 20, 12, 2, 24, 14, 22, -14);
        // The same crown is painted twice, first grown by 1.5 in dark gold and then shrunk by 1.5
        // in light gold, which leaves a dark edge 3 units wide. In the opposite order the dark one
        // would cover the light one.
        Fill(c, p => Polygon(p, crown) - 1.5f, UiPalette.GoldDark);
        Fill(c, p => Polygon(p, crown) + 1.5f, UiPalette.GoldLight);
        Fill(c, p => Box(p, new Vector2(0f, -19f), new Vector2(22f, 3.5f), 1f), UiPalette.GoldDark);
        Shine(c, disc, new Vector2(-22f, 28f), 16f, 9f, 0.55f);
    }

    private static void Gem(PropCanvas c)
    {
        Vector2[] outline = Pts(-54, 16, -30, 42, 30, 42, 54, 16, 0, -50);
        Func<Vector2, float> gem = p => Polygon(p, outline);
        Color light = Color.FromHex("#FFB3D6"), mid = Color.FromHex("#E0457B"), dark = Color.FromHex("#8A1842");
        // The whole gem is laid down in the middle shade first. The facets below do not cover the
        // triangle from (-18, 16) and (18, 16) to (0, -50), so that centre facet is simply this
        // base showing through.
        Solid(c, gem, mid);
        // Facets: a lighter crown table and darker pavilion sides.
        Fill(c, p => Polygon(p, Pts(-30, 42, 30, 42, 18, 16, -18, 16)), light);
        // The facets share their corner points with the outline and with each other. Moving one
        // corner means changing it in each list that uses it, or the base shade shows through as a
        // gap.
        Fill(c, p => Polygon(p, Pts(-54, 16, -30, 42, -18, 16)), Color.Lerp(light, mid, 0.45f));
        Fill(c, p => Polygon(p, Pts(54, 16, 30, 42, 18, 16)), Color.Lerp(mid, dark, 0.3f));
        Fill(c, p => Polygon(p, Pts(-54, 16, -18, 16, 0, -50)), Color.Lerp(light, mid, 0.65f));
        Fill(c, p => Polygon(p, Pts(54, 16, 18, 16, 0, -50)), dark);
        // A thin line along y = 16, painted last so that it covers the seam where the upper and
        // lower facets meet.
        Fill(c, p => Capsule(p, new Vector2(-54, 16), new Vector2(54, 16), 1.2f), A(dark, 0.8f));
        Shine(c, gem, new Vector2(-16f, 32f), 10f, 5f, 0.7f);
    }

    private static void Book(PropCanvas c)
    {
        // An open book of blue covers: the skill points' learning.
        Vector2[] cover = Pts(-58, -30, -58, 34, -4, 42, 0, 38, 4, 42, 58, 34, 58, -30, 4, -22, 0, -26, -4, -22);
        // The pages below leave x from -4 to 4 free, so a strip of this blue cover stays visible
        // as the spine.
        Solid(c, p => Polygon(p, cover), Lit(UiPalette.BlueLight, UiPalette.Blue, UiPalette.BlueDark, 42f, -30f));
        Vector2[] left = Pts(-50, -20, -50, 36, -4, 36, -4, -16);
        Vector2[] right = Pts(4, -16, 4, 36, 50, 36, 50, -20);
        Fill(c, p => Union(Polygon(p, left), Polygon(p, right)), UiPalette.ParchmentLight);
        // Three text lines on each page, at y = 22, 10 and -2, each rising by 2 units towards the
        // spine.
        for (int i = 0; i < 3; i++)
        {
            float y = 22f - (i * 12f);
            Fill(c, p => Union(Capsule(p, new Vector2(-42, y), new Vector2(-12, y + 2f), 2f), Capsule(p, new Vector2(12, y + 2f), new Vector2(42, y), 2f)), UiPalette.ParchmentDark);
        }

        // A gold spark above the pages.
        StarShape(c, new Vector2(0f, 44f), 18f, UiPalette.GoldLight, UiPalette.Gold, UiPalette.GoldDark, 4);
    }

    private static void Bolt(PropCanvas c)
    {
        Vector2[] bolt = Pts(14, 60, -34, 2, -4, 2, -18, -60, 34, 4, 4, 4);
        Func<Vector2, float> shape = p => Polygon(p, bolt);
        Solid(c, shape, Lit(UiPalette.AmberLight, UiPalette.Amber, UiPalette.AmberDark, 60f, -60f));
        // The patch is wider than the bolt here: it starts at x = -14 while the bolt's left edge
        // at y = 30 is near -11, so Shine cuts the rest away.
        Shine(c, shape, new Vector2(-4f, 30f), 10f, 16f, 0.5f);
    }

    private static void Padlock(PropCanvas c)
    {
        // The second term is negative only where y is above 10, so just the upper part of the ring
        // is kept. The body's top edge is also at 10, and it is painted afterwards, which hides
        // the shackle's rim where the two meet.
        Solid(c, p => Intersect(Ring(p, new Vector2(0f, 14f), 26f, 7f), -p.Y + 10f), Lit(UiPalette.StoneLight, PropPalette.IronLight, PropPalette.Iron));
        Func<Vector2, float> body = p => Box(p, new Vector2(0f, -22f), new Vector2(40f, 32f), 8f);
        Solid(c, body, Lit(UiPalette.GoldLight, UiPalette.Gold, UiPalette.GoldDark, 10f, -54f));
        // The keyhole is a round hole joined to a slot, both in the rim colour and without a rim
        // of their own.
        Fill(c, p => Union(Circle(p, new Vector2(0f, -16f), 8f), Box(p, new Vector2(0f, -30f), new Vector2(3.5f, 12f), 2f)), UiPalette.Outline);
        Shine(c, body, new Vector2(-20f, -4f), 12f, 6f);
    }

    private static void Cross(PropCanvas c)
    {
        Func<Vector2, float> x = p => Union(Capsule(p, new Vector2(-36, -36), new Vector2(36, 36), 12f), Capsule(p, new Vector2(-36, 36), new Vector2(36, -36), 12f));
        Solid(c, x, Lit(Color.white, UiPalette.ParchmentLight, UiPalette.ParchmentDark));
    }

    private static void PauseBars(PropCanvas c)
    {
        // The bars are 16 units apart and each rim takes 6 of that, so 4 units stay open between
        // them, which is 1 px at 32 px. Wider bars or a thicker rim would soon close the gap.
        Func<Vector2, float> bars = p => Union(Box(p, new Vector2(-20f, 0f), new Vector2(12f, 44f), 5f), Box(p, new Vector2(20f, 0f), new Vector2(12f, 44f), 5f));
        Solid(c, bars, Lit(Color.white, UiPalette.ParchmentLight, UiPalette.ParchmentDark));
    }

    private static void PlayTriangle(PropCanvas c)
    {
        Vector2[] tri = Pts(-30, 46, 46, 0, -30, -46);
        // Subtracting 4 grows the triangle and rounds its corners; the rim is then added outside
        // that grown shape.
        Solid(c, p => Polygon(p, tri) - 4f, Lit(Color.white, UiPalette.ParchmentLight, UiPalette.ParchmentDark));
    }

    private static void FastForward(PropCanvas c)
    {
        Vector2[] a = Pts(-52, 40, -4, 0, -52, -40);
        Vector2[] b = Pts(-4, 40, 44, 0, -4, -40);
        Func<Vector2, float> shape = p => Union(Polygon(p, a), Polygon(p, b)) - 3f;
        Solid(c, shape, Lit(Color.white, UiPalette.ParchmentLight, UiPalette.ParchmentDark));
        // The end bar gets its own rim after the triangles, and with that rim starts at x = 39. It
        // therefore covers the tip of the second triangle, which reaches past 44, and keeps the
        // two parts apart.
        Fill(c, p => Box(p, new Vector2(50f, 0f), new Vector2(5f, 40f), 2f) - IconRim, UiPalette.Outline);
        Fill(c, p => Box(p, new Vector2(50f, 0f), new Vector2(5f, 40f), 2f), UiPalette.ParchmentLight);
    }

    private static void House(PropCanvas c)
    {
        Vector2[] roof = Pts(-58, 4, 0, 56, 58, 4);
        Func<Vector2, float> body = p => Box(p, new Vector2(0f, -24f), new Vector2(40f, 32f), 3f);
        // The walls end at y = 8, above the roof's lower edge at 4, and the roof is painted later,
        // so the overlap leaves no gap under the eaves.
        Solid(c, body, Lit(UiPalette.StoneLight, UiPalette.Stone, UiPalette.StoneDark, 8f, -56f));
        Solid(c, p => Polygon(p, roof) - 2f, Lit(PropPalette.RoofRed, PropPalette.RoofRed, PropPalette.RoofRedDark, 56f, 4f));
        // A rectangle from y = -56 to -20 with a circle of radius 12 on its top edge makes an
        // arched door that stands on the bottom of the walls.
        Fill(c, p => Union(Box(p, new Vector2(0f, -38f), new Vector2(12f, 18f), 0f), Circle(p, new Vector2(0f, -20f), 12f)), PropPalette.WoodDark);
    }

    private static void Gear(PropCanvas c)
    {
        Func<Vector2, float> gear = p =>
        {
            // The cosine of eight times the angle has eight peaks in a full turn, which gives
            // eight teeth. Where it is above 0.3, about 18 of every 45 degrees, the radius is 52;
            // in the gaps it is 40. Raising the limit makes the teeth narrower.
            float a = MathF.Atan2(p.Y, p.X);
            float tooth = MathF.Cos(a * 8f) > 0.3f ? 52f : 40f;
            float d = p.Length() - tooth;
            return Cut(Math.Max(d, p.Length() - 52f), Circle(p, Vector2.Zero, 16f));
        };
        Solid(c, gear, Lit(UiPalette.StoneLight, PropPalette.IronLight, PropPalette.Iron));
        Fill(c, p => Ring(p, Vector2.Zero, 28f, 2.5f), A(PropPalette.IronDark, 0.8f));
    }

    private static void PlusSign(PropCanvas c)
    {
        Func<Vector2, float> plus = p => Union(Box(p, Vector2.Zero, new Vector2(48f, 14f), 5f), Box(p, Vector2.Zero, new Vector2(14f, 48f), 5f));
        Solid(c, plus, Lit(UiPalette.GreenLight, UiPalette.Green, UiPalette.GreenDark));
    }

    private static void CheckMark(PropCanvas c)
    {
        Func<Vector2, float> check = p => Union(Capsule(p, new Vector2(-40, 2), new Vector2(-12, -30), 12f), Capsule(p, new Vector2(-12, -30), new Vector2(44, 34), 12f));
        Solid(c, check, Lit(UiPalette.GreenLight, UiPalette.Green, UiPalette.GreenDark));
    }

    private static void HeartShape(PropCanvas c, Vector2 at, float scale)
    {
        Vector2[] tip = Pts(-50, 12, 0, -50, 50, 12);
        Func<Vector2, float> heart = p =>
        {
            // The heart is defined at full size around the origin, so the point is moved and
            // divided by the scale first. The result is multiplied back, because rims and the
            // sampling in Fill expect canvas units: at a scale of 0.45 a distance of 10 in the
            // heart's own space is 4.5 on the canvas. The scale must be above zero.
            Vector2 q = (p - at) / scale;
            return Union(Union(Circle(q, new Vector2(-24f, 18f), 28f), Circle(q, new Vector2(24f, 18f), 28f)), Polygon(q, tip)) * scale;
        };
        // The rim shrinks more slowly than the heart so that a small one keeps a visible outline:
        // a scale of 0.45 gives 6 * 0.65 = 3.9 units, and a scale of 0.8 or more gives the full 6.
        Solid(c, heart, Lit(UiPalette.RedLight, UiPalette.Red, UiPalette.RedDark, at.Y + (46f * scale), at.Y - (50f * scale)), IconRim * Math.Min(1f, scale + 0.2f));
        Shine(c, heart, at + (new Vector2(-26f, 28f) * scale), 12f * scale, 8f * scale, 0.55f);
    }

    private static void SkullShape(PropCanvas c)
    {
        Func<Vector2, float> skull = p => Union(Circle(p, new Vector2(0f, 12f), 44f), Box(p, new Vector2(0f, -30f), new Vector2(26f, 18f), 6f));
        Solid(c, skull, Lit(Color.white, UiPalette.ParchmentLight, UiPalette.ParchmentDark));
        Fill(c, p => Union(Circle(p, new Vector2(-18f, 6f), 12f), Circle(p, new Vector2(18f, 6f), 12f)), UiPalette.Outline);
        Fill(c, p => Polygon(p, Pts(0, -4, -7, -18, 7, -18)), UiPalette.Outline);
        // The two dark slots divide the jaw into three teeth and run down to its lower edge at y =
        // -48.
        Fill(c, p => Union(Box(p, new Vector2(-9f, -38f), new Vector2(2f, 10f), 1f), Box(p, new Vector2(9f, -38f), new Vector2(2f, 10f), 1f)), UiPalette.Outline);
    }

    private static void StarShape(PropCanvas c, Vector2 at, float r, Color light, Color mid, Color dark, int tips = 5)
    {
        // Only five tips use the ratio 0.46; any other count gets 0.36, which cuts the notches
        // deeper and makes thinner rays.
        Vector2[] star = Star(at.X, at.Y, r, r * (tips == 5 ? 0.46f : 0.36f), tips);
        Func<Vector2, float> shape = p => Polygon(p, star);
        // The rim is a fifth of the radius, with 6 as its limit: the large star of radius 56 gets
        // 6, while one of radius 18 gets 3.6 and is not swallowed by its outline.
        Solid(c, shape, Lit(light, mid, dark, at.Y + r, at.Y - r), Math.Min(IconRim, r * 0.2f));
    }

    private static void Screen(PropCanvas c)
    {
        // A video screen with a play mark: a rewarded advertisement.
        Func<Vector2, float> frame = p => Box(p, new Vector2(0f, 4f), new Vector2(56f, 40f), 10f);
        Solid(c, frame, Lit(UiPalette.SlateLight, UiPalette.Slate, UiPalette.SlateDark, 44f, -36f));
        Fill(c, p => Box(p, new Vector2(0f, 4f), new Vector2(46f, 30f), 6f), Lit(UiPalette.GreenLight, UiPalette.Green, UiPalette.GreenDark, 34f, -26f));
        Fill(c, p => Polygon(p, Pts(-12, 22, 20, 4, -12, -14)) - 1f, UiPalette.ParchmentLight);
        // The stand's top edge at y = -41 lies inside the frame's rim, which ends at -42, so the
        // two outlines join without a gap.
        Solid(c, p => Box(p, new Vector2(0f, -46f), new Vector2(26f, 5f), 2f), UiPalette.Slate, 4f);
    }

    private static void KeyboardShape(PropCanvas c)
    {
        // A keyboard: two rows of keys over a space bar.
        Solid(c, p => Box(p, Vector2.Zero, new Vector2(58f, 38f), 10f), Lit(UiPalette.SlateLight, UiPalette.Slate, UiPalette.SlateDark, 44f, -36f));
        Func<Vector2, float> keys = p =>
        {
            // The space bar starts the union, and the loops add two rows of five keys at y = 20
            // and 1, spaced 20 apart from x = -40 to 40. The keys are 14 wide, so 6 units of the
            // case show between neighbours. Joining them lets one Fill paint them all.
            float d = Box(p, new Vector2(0f, -20f), new Vector2(28f, 6f), 3f);
            for (int row = 0; row < 2; row++)
            {
                for (int col = 0; col < 5; col++)
                {
                    d = Union(d, Box(p, new Vector2(-40f + col * 20f, 20f - row * 19f), new Vector2(7f, 6f), 2.5f));
                }
            }

            return d;
        };
        Fill(c, keys, Lit(Color.white, UiPalette.ParchmentLight, UiPalette.ParchmentDark));
    }

    private static void Speaker(PropCanvas c)
    {
        Vector2[] cone = Pts(-52, 16, -30, 16, 2, 44, 2, -44, -30, -16, -52, -16);
        Solid(c, p => Polygon(p, cone), Lit(Color.white, UiPalette.ParchmentLight, UiPalette.ParchmentDark));
        // The last term is negative only where x - 4 is larger than the distance from the middle
        // line. It cuts both rings down to a quarter turn that opens to the right, away from the
        // cone.
        Func<Vector2, float> waves = p => Intersect(Union(Ring(p, new Vector2(4f, 0f), 24f, 5f), Ring(p, new Vector2(4f, 0f), 44f, 5f)), Math.Abs(p.Y) - (p.X - 4f));
        Solid(c, waves, UiPalette.ParchmentLight, 5f);
    }

    private static void Note(PropCanvas c)
    {
        Func<Vector2, float> note = p =>
        {
            // The right head, stem and beam end sit 10 units higher than the left ones, which
            // slants the note. The beam's corners match the stems' outer sides (x = -19 and 47)
            // and tops (y = 42 and 52), so these numbers have to move together.
            float heads = Union(Ellipse(p, new Vector2(-30f, -34f), 18f, 13f), Ellipse(p, new Vector2(28f, -24f), 18f, 13f));
            float stems = Union(Box(p, new Vector2(-15f, 4f), new Vector2(4f, 38f), 0f), Box(p, new Vector2(43f, 14f), new Vector2(4f, 38f), 0f));
            float beam = Polygon(p, Pts(-19, 42, 47, 52, 47, 36, -19, 26));
            return Union(heads, Union(stems, beam));
        };
        Solid(c, note, Lit(Color.white, UiPalette.ParchmentLight, UiPalette.ParchmentDark));
    }

    // ---- skills ----

    private static void SwordBoost(PropCanvas c)
    {
        // A raised sword in a fiery glow, with the "more" chevrons: the damage boost.
        c.Glow(new Vector2(-4f, 8f), 62f, A(PropPalette.FireYellow, 0.9f), A(PropPalette.FireRed, 0f), 1.2f);
        SwordAt(c, new Vector2(-22f, -20f), -0.72f, 1.15f);
        UpMark(c, new Vector2(36f, -6f));
    }

    /// <summary>A sword pointing up along <paramref name="angle"/> (radians from straight up), hilt at <paramref name="at"/>.</summary>
    private static void SwordAt(PropCanvas c, Vector2 at, float angle, float s)
    {
        // A negative angle leans the sword to the right and a positive one to the left. With -0.72
        // the direction is about (0.66, 0.75), so a sword at (-22, -20) with s = 1.15 has its tip
        // near (25, 34).
        Vector2 up = new(-MathF.Sin(angle), MathF.Cos(angle));
        Vector2 side = new(up.Y, -up.X);
        // The guard lies exactly at the given point. The blade extends 62 * s ahead of it, while
        // grip and pommel extend 35 * s behind it, which counts when placing a sword near the
        // edge.
        Vector2 guard = at + (up * 0f);
        Vector2 tip = at + (up * 62f * s);
        Func<Vector2, float> blade = p =>
        {
            Vector2 q = p - guard;
            float along = Vector2.Dot(q, up), across = Vector2.Dot(q, side);
            // The blade keeps its half width of 9 * s for the first 46 * s and then narrows to
            // nothing at 62 * s. With s = 1, a point 54 along is halfway through the taper, so the
            // half width there is 4.5.
            float halfW = 9f * s * Math.Clamp((62f * s - along) / (16f * s), 0f, 1f);
            return Math.Max(Math.Max(-along, along - (62f * s)), Math.Abs(across) - halfW);
        };
        Solid(c, blade, Lit(Color.white, PropPalette.IronLight, PropPalette.Iron, tip.Y, guard.Y), 5f);
        // The dot product is negative on one side of the centre line only, so just that half of
        // the blade is lightened and the middle reads as a ridge.
        Fill(c, p => Intersect(blade(p), Vector2.Dot(p - guard, side)), A(Color.white, 0.5f));
        Func<Vector2, float> cross = p => Capsule(p, guard - (side * 22f * s), guard + (side * 22f * s), 6f * s);
        Solid(c, cross, Lit(UiPalette.GoldLight, UiPalette.Gold, UiPalette.GoldDark, guard.Y + 6f, guard.Y - 6f), 5f);
        Func<Vector2, float> grip = p => Union(Capsule(p, guard - (up * 4f * s), guard - (up * 22f * s), 5f * s), Circle(p, guard - (up * 28f * s), 7f * s));
        Solid(c, grip, PropPalette.WoodDark, 5f);
    }

    private static void ArrowShape(PropCanvas c, Vector2 tail, Vector2 head, float s)
    {
        // Tail and head must be different points: normalising a zero vector gives NaN, which would
        // spread to every corner below. The factor s changes only the thickness, tip and feathers;
        // the length comes from the two points.
        Vector2 dir = Vector2.Normalize(head - tail);
        Vector2 side = new(dir.Y, -dir.X);
        Vector2[] tip = { head + (dir * 4f * s), head - (dir * 20f * s) + (side * 12f * s), head - (dir * 20f * s) - (side * 12f * s) };
        Vector2[] fl = { tail, tail + (dir * 18f * s) + (side * 10f * s), tail + (dir * 26f * s) + (side * 10f * s), tail + (dir * 14f * s) };
        Vector2[] fr = { tail, tail + (dir * 18f * s) - (side * 10f * s), tail + (dir * 26f * s) - (side * 10f * s), tail + (dir * 14f * s) };
        Func<Vector2, float> shaft = p => Capsule(p, tail, head - (dir * 10f * s), 3.5f * s);
        Func<Vector2, float> all = p => Union(Union(shaft(p), Polygon(p, tip)), Union(Polygon(p, fl), Polygon(p, fr)));
        // One outline is painted for all parts together, and the parts then go on without rims.
        // Calling Solid for each would draw dark edges across the joints. The shaft stops 10 * s
        // short of the head, under the tip that is painted last.
        Fill(c, p => all(p) - 5f, UiPalette.Outline);
        Fill(c, shaft, PropPalette.WoodLight);
        Fill(c, p => Union(Polygon(p, fl), Polygon(p, fr)), PropPalette.Feather);
        Fill(c, p => Polygon(p, tip), Lit(Color.white, PropPalette.IronLight, PropPalette.Iron));
    }

    private static void Volley(PropCanvas c)
    {
        // Three arrows falling together: the tower volley.
        for (int i = 0; i < 3; i++)
        {
            // The offsets are (-30, 0), (0, 10) and (30, 0), so the middle arrow sits 10 units
            // higher than its neighbours.
            var o = new Vector2((i - 1) * 30f, (1 - Math.Abs(i - 1)) * 10f);
            ArrowShape(c, new Vector2(-22f, 50f) + o, new Vector2(14f, -48f) + o, 0.9f);
        }
    }

    private static void Target(PropCanvas c)
    {
        // The aimed strike: a boulder dropping onto a target ring.
        Solid(c, p => Union(Ring(p, new Vector2(0f, -8f), 44f, 6f), Ring(p, new Vector2(0f, -8f), 22f, 5f)), UiPalette.RedLight, 4f);
        // The cross lines get a thinner dark edge than the usual rim, and they are painted over
        // the rings, so that edge also separates them where they cross.
        Fill(c, p => Union(Box(p, new Vector2(0f, -8f), new Vector2(58f, 3f), 1f), Box(p, new Vector2(0f, -8f), new Vector2(3f, 58f), 1f)) - 2f, UiPalette.Outline);
        Fill(c, p => Union(Box(p, new Vector2(0f, -8f), new Vector2(56f, 1.5f), 1f), Box(p, new Vector2(0f, -8f), new Vector2(1.5f, 56f), 1f)), UiPalette.RedLight);
        Rock(c, new Vector2(18f, 30f), 24f);
    }

    private static void Rock(PropCanvas c, Vector2 at, float r)
    {
        // The corners are given for a rock of radius 1 and then scaled and moved in place; the
        // array is new on each call, so nothing carries over. For a radius of 40 at (-14, -12),
        // the corner (-0.6, 0.9) becomes (-38, 24).
        Vector2[] rock = Pts(-1f, 0.3f, -0.6f, 0.9f, 0.3f, 1f, 1f, 0.45f, 0.9f, -0.55f, 0.15f, -1f, -0.75f, -0.7f);
        for (int i = 0; i < rock.Length; i++)
        {
            rock[i] = at + (rock[i] * r);
        }

        Func<Vector2, float> shape = p => Polygon(p, rock);
        Solid(c, shape, Lit(UiPalette.StoneLight, UiPalette.Stone, UiPalette.StoneDark, at.Y + r, at.Y - r), 5f);
        Fill(c, p => Intersect(shape(p), Circle(p, at + new Vector2(r * 0.35f, -r * 0.3f), r * 0.35f)), A(UiPalette.StoneDark, 0.7f), 2f);
        Shine(c, shape, at + new Vector2(-r * 0.35f, r * 0.4f), r * 0.35f, r * 0.22f, 0.5f);
    }

    private static void Banner(PropCanvas c)
    {
        // A swallow-tailed banner on a pole: more troops called to the field.
        Solid(c, p => Capsule(p, new Vector2(-36f, -58f), new Vector2(-36f, 54f), 5f), PropPalette.WoodLight, 5f);
        // The corner at (22, -10) lies above its neighbours at y = -28, which cuts the notch of
        // the swallow tail.
        Vector2[] flag = Pts(-32, 48, 50, 48, 50, -28, 22, -10, -6, -28, -32, -20);
        Func<Vector2, float> shape = p => Polygon(p, flag);
        Solid(c, shape, Lit(PropPalette.RoyalLight, PropPalette.Royal, PropPalette.RoyalDark, 48f, -28f));
        StarShape(c, new Vector2(10f, 16f), 20f, UiPalette.GoldLight, UiPalette.Gold, UiPalette.GoldDark);
        // The knob comes last so that it covers the top end of the pole.
        Solid(c, p => Circle(p, new Vector2(-36f, 56f), 7f), UiPalette.Gold, 4f);
    }

    private static void Snowflake(PropCanvas c)
    {
        Func<Vector2, float> flake = p =>
        {
            float d = float.MaxValue;
            for (int i = 0; i < 6; i++)
            {
                // The six arms are 60 degrees apart, and the added quarter turn points the first
                // one straight up. With its round end it reaches 58, so the rim ends exactly at
                // the edge of the square.
                float a = (i * MathF.PI / 3f) + (MathF.PI / 2f);
                Vector2 dir = new(MathF.Cos(a), MathF.Sin(a));
                Vector2 side = new(dir.Y, -dir.X);
                d = Math.Min(d, Capsule(p, Vector2.Zero, dir * 52f, 6f));
                // Two twigs leave each arm 30 units out and end 12 further along and 14 to either
                // side.
                Vector2 b = dir * 30f;
                d = Math.Min(d, Capsule(p, b, b + (dir * 12f) + (side * 14f), 4.5f));
                d = Math.Min(d, Capsule(p, b, b + (dir * 12f) - (side * 14f), 4.5f));
            }

            return d;
        };
        Solid(c, flake, Lit(PropPalette.IceWhite, PropPalette.IceLight, PropPalette.Ice));
        Fill(c, p => Circle(p, Vector2.Zero, 9f), PropPalette.IceDeep);
    }

    private static void Comet(PropCanvas c)
    {
        // A burning rock with its tail: the meteor.
        Vector2 head = new(22f, -22f);
        // The capsule's radius depends on the distance from the head, which makes the tail taper:
        // 30 at the head, 15 at a distance of 55 and never below 3. The fire below repeats this
        // formula, so a change to one must be made in both to keep the outline even.
        Fill(c, p => Capsule(p, head, new Vector2(-50f, 50f), 30f * Math.Clamp(1f - (Vector2.Distance(p, head) / 110f), 0.1f, 1f)) - IconRim, UiPalette.Outline);
        Fill(c, 
            p => Capsule(p, head, new Vector2(-50f, 50f), 30f * Math.Clamp(1f - (Vector2.Distance(p, head) / 110f), 0.1f, 1f)),
            p => Color.Lerp(PropPalette.FireYellow, PropPalette.FireRed, Math.Clamp(Vector2.Distance(p, head) / 90f, 0f, 1f)));
        // A narrower and shorter core over the fire, tapering from 14 in the same manner; the rock
        // then covers the front of both.
        Fill(c, p => Capsule(p, head, new Vector2(-30f, 30f), 14f * Math.Clamp(1f - (Vector2.Distance(p, head) / 80f), 0.1f, 1f)), PropPalette.FireCore);
        Rock(c, head, 26f);
    }

    // ---- upgrades ----

    private static void Wall(PropCanvas c)
    {
        // A crenellated wall section with a heart: the wall's health.
        Func<Vector2, float> wall = p =>
        {
            float body = Box(p, new Vector2(0f, -16f), new Vector2(56f, 34f), 2f);
            float merlons = float.MaxValue;
            for (int i = 0; i < 4; i++)
            {
                // The merlons reach down to y = 14 while the body ends at 18, and this overlap
                // fuses them into one outline.
                merlons = Math.Min(merlons, Box(p, new Vector2(-42f + (i * 28f), 26f), new Vector2(9f, 12f), 1.5f));
            }

            return Union(body, merlons);
        };
        Solid(c, wall, Lit(UiPalette.StoneLight, UiPalette.Stone, UiPalette.StoneDark, 38f, -50f));
        for (int row = 0; row < 3; row++)
        {
            // The courses lie at y = 6, -16 and -38, and the upright joints of each hang 22 units
            // below its line. In the odd row they are shifted by 14, half a brick. Each line is
            // intersected with the wall, so joints beyond its edge, such as x = 70, or below its
            // foot are cut off.
            float y = 6f - (row * 22f);
            Fill(c, p => Intersect(wall(p), Math.Abs(p.Y - y) - 1.5f), A(UiPalette.StoneDark, 0.9f));
            for (int k = -2; k <= 2; k++)
            {
                float x = (k * 28f) + ((row & 1) * 14f);
                Fill(c, p => Intersect(Intersect(wall(p), Math.Abs(p.X - x) - 1.5f), Math.Abs(p.Y - (y - 11f)) - 11f), A(UiPalette.StoneDark, 0.9f));
            }
        }

        HeartShape(c, new Vector2(24f, -30f), 0.45f);
    }

    private static void BowDrawn(PropCanvas c)
    {
        // A bow facing right with its arrow nocked: the wall archers.
        var grip = new Vector2(-30f, 0f);
        // The point called grip is the centre of the bow's circle. The second term keeps only what
        // lies to its right, so the arc bulges that way and its ends are at x = -30, 54 above and
        // below.
        Func<Vector2, float> bow = p => Intersect(Ring(p, grip, 54f, 6f), grip.X - p.X);
        Solid(c, bow, Lit(PropPalette.WoodLight, PropPalette.Wood, PropPalette.WoodDark), 5f);
        var nock = new Vector2(-46f, 0f);
        // The string runs from both ends of the arc to the nock 16 units further left, which shows
        // the bow as drawn. It is painted dark and 2 units wider first, then light.
        Fill(c, p => Union(Capsule(p, grip + new Vector2(0f, 54f), nock, 1.8f), Capsule(p, nock, grip - new Vector2(0f, 54f), 1.8f)) - 2f, UiPalette.Outline);
        Fill(c, p => Union(Capsule(p, grip + new Vector2(0f, 54f), nock, 1.8f), Capsule(p, nock, grip - new Vector2(0f, 54f), 1.8f)), UiPalette.ParchmentLight);
        ArrowShape(c, nock, new Vector2(56f, 0f), 0.9f);
    }

    private static void Tower(PropCanvas c)
    {
        Func<Vector2, float> body = p => Polygon(p, Pts(-26, -58, -22, 18, 22, 18, 26, -58));
        Solid(c, body, Lit(UiPalette.StoneLight, UiPalette.Stone, UiPalette.StoneDark, 18f, -58f));
        Vector2[] roof = Pts(-34, 14, 0, 62, 34, 14);
        // The roof starts at y = 14, below the tower's top at 18, and covers that edge because it
        // is painted second.
        Solid(c, p => Polygon(p, roof), Lit(PropPalette.RoyalLight, PropPalette.Royal, PropPalette.RoyalDark, 62f, 14f), 5f);
        Fill(c, p => Union(Box(p, new Vector2(0f, -10f), new Vector2(5f, 12f), 4f), Box(p, new Vector2(0f, -44f), new Vector2(10f, 14f), 3f)), UiPalette.Outline);
    }

    private static void Catapult(PropCanvas c)
    {
        // Painted from back to front: beam, supports, throwing arm, stone, wheels. The stone has
        // the same centre as the arm's end, so both points must move together.
        Solid(c, p => Capsule(p, new Vector2(-40f, -8f), new Vector2(40f, -8f), 7f), PropPalette.Wood, 5f);
        Solid(c, p => Union(Capsule(p, new Vector2(-12f, -8f), new Vector2(2f, 22f), 6f), Capsule(p, new Vector2(16f, -8f), new Vector2(2f, 22f), 6f)), PropPalette.WoodDark, 5f);
        Solid(c, p => Capsule(p, new Vector2(34f, 4f), new Vector2(-42f, 46f), 5f), PropPalette.WoodLight, 5f);
        Solid(c, p => Circle(p, new Vector2(-42f, 46f), 11f), UiPalette.Stone, 4f);
        foreach (float x in new[] { -30f, 30f })
        {
            Solid(c, p => Circle(p, new Vector2(x, -32f), 18f), Lit(PropPalette.WoodLight, PropPalette.Wood, PropPalette.WoodDark, -14f, -50f), 5f);
            Fill(c, p => Circle(p, new Vector2(x, -32f), 5f), PropPalette.IronDark);
        }
    }

    private static void ArrowUp(PropCanvas c)
    {
        ArrowShape(c, new Vector2(-34f, -50f), new Vector2(-4f, 54f), 1.1f);
        UpMark(c, new Vector2(34f, 0f));
    }

    private static void BoulderUp(PropCanvas c)
    {
        Rock(c, new Vector2(-14f, -12f), 40f);
        UpMark(c, new Vector2(36f, 20f));
    }

    private static void Helmet(PropCanvas c)
    {
        // A knight's helmet with a plume: the soldiers.
        Func<Vector2, float> plume = p => Ellipse(p, new Vector2(-6f, 44f), 34f, 14f);
        // The plume goes first so that the helmet hides its lower part and only the portion above
        // the dome shows.
        Solid(c, plume, PropPalette.FeatherRed, 5f);
        Func<Vector2, float> helm = p => Union(Intersect(Circle(p, new Vector2(0f, 2f), 42f), p.Y - 44f), Box(p, new Vector2(0f, -22f), new Vector2(42f, 28f), 10f));
        Solid(c, helm, Lit(Color.white, PropPalette.IronLight, PropPalette.Iron, 44f, -50f));
        Fill(c, p => Union(Box(p, new Vector2(0f, -4f), new Vector2(32f, 4f), 2f), Box(p, new Vector2(0f, -22f), new Vector2(4f, 20f), 2f)), UiPalette.Outline);
        Shine(c, helm, new Vector2(-20f, 24f), 10f, 8f);
    }

    private static void Keep(PropCanvas c)
    {
        // The castle keep: the base upgrades.
        Func<Vector2, float> keep = p =>
        {
            // All blocks and battlements overlap slightly and form one union, so a single rim runs
            // around the castle. The side towers reach x = 58 on both sides, which with the rim
            // uses the full width of the square.
            float d = Box(p, new Vector2(0f, -20f), new Vector2(38f, 38f), 2f);
            d = Math.Min(d, Box(p, new Vector2(-44f, -30f), new Vector2(14f, 28f), 2f));
            d = Math.Min(d, Box(p, new Vector2(44f, -30f), new Vector2(14f, 28f), 2f));
            for (int i = 0; i < 3; i++)
            {
                d = Math.Min(d, Box(p, new Vector2(-28f + (i * 28f), 24f), new Vector2(8f, 8f), 1f));
            }

            d = Math.Min(d, Box(p, new Vector2(-50f, 4f), new Vector2(8f, 8f), 1f));
            d = Math.Min(d, Box(p, new Vector2(50f, 4f), new Vector2(8f, 8f), 1f));
            return d;
        };
        Solid(c, keep, Lit(UiPalette.StoneLight, UiPalette.Stone, UiPalette.StoneDark, 32f, -58f));
        Fill(c, p => Union(Box(p, new Vector2(0f, -46f), new Vector2(14f, 12f), 0f), Circle(p, new Vector2(0f, -34f), 14f)), PropPalette.WoodDark);
        // The flagpole starts at y = 32, the top of the middle battlement, and the pennant follows
        // so that it lies over the pole.
        Solid(c, p => Capsule(p, new Vector2(0f, 32f), new Vector2(0f, 60f), 2.5f), PropPalette.WoodDark, 3f);
        Solid(c, p => Polygon(p, Pts(2, 60, 30, 52, 2, 44)), UiPalette.Gold, 4f);
    }

    private static void CrossedSwords(PropCanvas c)
    {
        // The two calls mirror each other, so the blades cross on the centre line at about y = 5.
        // The second sword lies on top there.
        SwordAt(c, new Vector2(-30f, -34f), -0.66f, 1.2f);
        SwordAt(c, new Vector2(30f, -34f), 0.66f, 1.2f);
    }

    private static void Shield(PropCanvas c)
    {
        // A heater shield with a gold cross: the guardians.
        Func<Vector2, float> shield = p => Union(Intersect(Box(p, new Vector2(0f, 18f), new Vector2(48f, 40f), 8f), p.Y > 0f ? -1f : 1f), Intersect(Circle(p, new Vector2(0f, 40f), 100f), Intersect(Circle(p, new Vector2(-52f, 8f), 100f), Circle(p, new Vector2(52f, 8f), 100f)))) ;
        Func<Vector2, float> clipped = p => Intersect(shield(p), Box(p, new Vector2(0f, 0f), new Vector2(48f, 58f), 0f));
        Solid(c, clipped, Lit(PropPalette.RoyalLight, PropPalette.Royal, PropPalette.RoyalDark, 58f, -58f));
        // Keeps only points whose distance value lies between -11 and -7, which makes a gold band
        // inside the edge. A value of -9 gives -2 for both terms and is painted; a value of -5
        // gives 2 for the first and is not.
        Fill(c, p => Intersect(clipped(p) + 7f, -(clipped(p) + 11f)), UiPalette.Gold);
        // Adding 12 keeps the cross inside the band, whose inner limit is at 11, so the arms
        // cannot run into it.
        Fill(c, p => Intersect(clipped(p) + 12f, Union(Box(p, new Vector2(0f, 6f), new Vector2(7f, 44f), 1f), Box(p, new Vector2(0f, 18f), new Vector2(32f, 7f), 1f))), Lit(UiPalette.GoldLight, UiPalette.Gold, UiPalette.GoldDark));
        Shine(c, clipped, new Vector2(-22f, 36f), 10f, 8f, 0.35f);
    }
}
