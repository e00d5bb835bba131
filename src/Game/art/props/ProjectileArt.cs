/*
 * Paints four projectile pictures, each on a new canvas at every call, so a caller that wants one
 * shared copy must keep it. Shapes are given in canvas units around the pivot and shrunk by
 * WorldScale when the sprite is made. Later paint covers earlier paint, which is why shafts come
 * before heads and feathers. PaintArrow draws both the flying and the landed arrow, and
 * PaintFletching also feathers the tower's bolt.
 */
using System.Numerics;
using Engine.Rendering;
using static PropShapes;

/// <summary>Pictures of the projectiles: all point along +x so a rotation about z aims them.</summary>
internal static class ProjectileArt
{
    /// <summary>
    /// Canvas sizes follow from this: 136 pixels give the arrow 0.85 units, from -0.425 to 0.425
    /// about its central pivot. A longer projectile needs a wider canvas.
    /// </summary>
    private const float Ppu = 160f;
    private const float Rim = 0.014f;

    /// <summary>Drawn large for clean edges, shown at the size a fighter about 0.9 units tall carries.</summary>
    public const float WorldScale = 0.68f;

    public static Sprite Arrow()
    {
        var c = new PropCanvas("Arrow", 136, 32, Ppu, new Vector2(0.5f, 0.5f));
        PaintArrow(c, -0.38f, 0.42f, 0.022f, PropPalette.FeatherRed, PropPalette.Feather, 0f);
        return c.ToSprite("Arrow", WorldScale);
    }

    public static Sprite TowerArrow()
    {
        var c = new PropCanvas("TowerArrow", 168, 40, Ppu, new Vector2(0.5f, 0.5f));
        // A heavier bolt in the castle's colours: thick shaft, broad head.
        float tail = -0.47f, tip = 0.52f, shaft = 0.032f;
        // Shades the shaft across its thickness: the blend is 0.25 at the lower side, 0.5 in the
        // middle and 0.75 at the top, as if lit from above.
        c.PaintRimmed(p => Capsule(p, V(tail + 0.04f, 0f), V(tip - 0.14f, 0f), shaft), p => Color.Lerp(PropPalette.WoodDark, PropPalette.WoodLight, 0.5f + (p.Y / (shaft * 4f))), Rim);
        // The back of the head is notched, with barbs at tip - 0.2 and the notch at tip - 0.16.
        // The shaft runs past the notch, so no gap shows between them.
        Vector2[] head = { V(tip, 0f), V(tip - 0.2f, 0.075f), V(tip - 0.16f, 0f), V(tip - 0.2f, -0.075f) };
        c.PaintRimmed(p => Polygon(p, head), p => p.Y > 0f ? PropPalette.IronLight : PropPalette.Iron, Rim);
        PaintFletching(c, tail, 0.2f, 0.075f, PropPalette.RoyalLight, PropPalette.Gold);
        c.Paint(p => Box(p, V(tail + 0.27f, 0f), V(0.018f, shaft + 0.006f)), PropPalette.GoldDark);
        return c.ToSprite("TowerArrow", WorldScale);
    }

    public static Sprite Javelin()
    {
        var c = new PropCanvas("Javelin", 196, 30, Ppu, new Vector2(0.5f, 0.5f));
        float tail = -0.58f, tip = 0.6f, shaft = 0.02f;
        c.PaintRimmed(p => Capsule(p, V(tail, 0f), V(tip - 0.15f, 0f), shaft), p => Color.Lerp(PropPalette.Wood, PropPalette.WoodLight, 0.5f + (p.Y / (shaft * 4f))), Rim);
        // Leaf-shaped head and a leather grip where the thrower holds it.
        Vector2[] head = { V(tip, 0f), V(tip - 0.1f, 0.045f), V(tip - 0.2f, 0.03f), V(tip - 0.22f, 0f), V(tip - 0.2f, -0.03f), V(tip - 0.1f, -0.045f) };
        c.PaintRimmed(p => Polygon(p, head), p => p.Y > 0.004f ? PropPalette.IronLight : PropPalette.Iron, Rim);
        // Bands 0.03 wide alternate along x: -0.09 falls in band 30 and is dark, -0.06 in band 31
        // and is rope.
        c.PaintRimmed(p => Box(p, V(-0.06f, 0f), V(0.09f, shaft + 0.008f), 0.008f), p => ((int)MathF.Floor((p.X + 1f) / 0.03f) % 2 == 0) ? PropPalette.WoodDark : PropPalette.Rope, Rim * 0.7f);
        return c.ToSprite("Javelin", WorldScale);
    }

    /// <summary>The back half of an arrow whose head is in the ground; the pivot is the point of entry.</summary>
    public static Sprite LandArrow()
    {
        // The pivot at 0.86 leaves about 0.52 units behind the point of entry for the shaft and
        // 0.08 ahead, enough for the patch of earth.
        var c = new PropCanvas("LandArrow", 96, 40, Ppu, new Vector2(0.86f, 0.5f));
        c.Paint(p => Ellipse(p, V(0f, 0f), 0.07f, 0.045f), PropPalette.A(PropPalette.WoodDark, 0.85f), 0.02f);
        PaintArrow(c, -0.38f, 0.02f, 0.022f, PropPalette.FeatherRed, PropPalette.Feather, 0f, withHead: false);
        return c.ToSprite("LandArrow", WorldScale);
    }

    private static void PaintArrow(PropCanvas c, float tail, float tip, float shaft, Color feather, Color featherLight, float y, bool withHead = true)
    {
        // With a head, the shaft stops at the notch in its back; without one, it runs to the tip
        // itself.
        float shaftEnd = withHead ? tip - 0.1f : tip;
        c.PaintRimmed(p => Capsule(p, V(tail + 0.03f, y), V(shaftEnd, y), shaft * 0.55f), p => Color.Lerp(PropPalette.Wood, PropPalette.WoodLight, 0.5f + ((p.Y - y) / (shaft * 2f))), Rim);
        if (withHead)
        {
            Vector2[] head = { V(tip, y), V(tip - 0.13f, y + 0.05f), V(tip - 0.1f, y), V(tip - 0.13f, y - 0.05f) };
            c.PaintRimmed(p => Polygon(p, head), p => p.Y > y ? PropPalette.IronLight : PropPalette.Iron, Rim);
        }

        PaintFletching(c, tail, 0.16f, 0.055f, feather, featherLight);
    }

    private static void PaintFletching(PropCanvas c, float tail, float length, float height, Color feather, Color light)
    {
        // Two mirrored vanes, tallest 0.03 ahead of the tail and tapering forwards. The lower one
        // takes half as much of the light colour, so it looks shaded. Both blends divide by
        // length, which must not be zero.
        Vector2[] upper = { V(tail, 0.006f), V(tail + 0.03f, height), V(tail + length, 0.008f) };
        Vector2[] lower = { V(tail, -0.006f), V(tail + 0.03f, -height), V(tail + length, -0.008f) };
        c.PaintRimmed(p => Polygon(p, upper), p => Color.Lerp(feather, light, Math.Clamp((p.X - tail) / length, 0f, 1f) * 0.6f), Rim);
        c.PaintRimmed(p => Polygon(p, lower), p => Color.Lerp(feather, light, Math.Clamp((p.X - tail) / length, 0f, 1f) * 0.3f), Rim);
    }
}
