using System.Numerics;
using Engine.Rendering;
using static PropShapes;

/// <summary>
/// Soft pictures the effects share: glows, a flame tongue, a smoke puff, rings and sparks. Most are
/// painted white so a slot colour tints them; the flame keeps its own fire colours. Each is painted
/// once, on first use.
/// </summary>
internal static class PropSprites
{
    private static readonly Lazy<Sprite> _glow = new(() => PaintGlow());
    private static readonly Lazy<Sprite> _flame = new(() => PaintFlame());
    private static readonly Lazy<Sprite> _smoke = new(() => PaintSmoke());
    private static readonly Lazy<Sprite> _ring = new(() => PaintRing());
    private static readonly Lazy<Sprite> _spark = new(() => PaintSpark());
    private static readonly Lazy<Sprite> _cross = new(() => PaintCross());
    private static readonly Lazy<Sprite> _rock = new(() => PaintRock());
    private static readonly Lazy<Sprite> _scorch = new(() => PaintScorch());

    /// <summary>White radial glow, 1 unit across.</summary>
    public static Sprite Glow => _glow.Value;

    /// <summary>Flame tongue 0.6 wide, 1.2 tall, pivot at its base.</summary>
    public static Sprite Flame => _flame.Value;

    /// <summary>White soft puff, 1 unit across.</summary>
    public static Sprite Smoke => _smoke.Value;

    /// <summary>White soft ring, 1 unit across (radius 0.42).</summary>
    public static Sprite Ring => _ring.Value;

    /// <summary>White four-pointed sparkle, 0.5 across.</summary>
    public static Sprite Spark => _spark.Value;

    /// <summary>White healing cross, 0.4 across.</summary>
    public static Sprite Cross => _cross.Value;

    /// <summary>Glowing rock of a meteor, 0.6 across.</summary>
    public static Sprite Rock => _rock.Value;

    /// <summary>Dark burnt patch, 1 unit across (squash it onto the ground).</summary>
    public static Sprite Scorch => _scorch.Value;

    private static Sprite PaintGlow()
    {
        var c = new PropCanvas("Glow", 64, 64, 64f, new Vector2(0.5f, 0.5f));
        c.Glow(Vector2.Zero, 0.5f, Color.white, Color.white, 1.8f);
        return c.ToSprite("Glow");
    }

    private static Sprite PaintFlame()
    {
        var c = new PropCanvas("Flame", 48, 96, 80f, new Vector2(0.5f, 0.04f));
        Vector2[] outer = Flame(0f, 0.02f, 0.56f, 1.12f, 0.04f);
        Vector2[] middle = Flame(0f, 0.04f, 0.4f, 0.8f, 0.03f);
        Vector2[] core = Flame(0f, 0.06f, 0.22f, 0.46f, 0.02f);
        c.Paint(p => Polygon(p, outer), p => Color.Lerp(PropPalette.FireRed, PropPalette.A(PropPalette.Ember, 0.6f), Math.Clamp(p.Y / 1.2f, 0f, 1f)), 0.06f);
        c.Paint(p => Polygon(p, middle), p => Color.Lerp(PropPalette.FireOrange, PropPalette.FireRed, Math.Clamp(p.Y / 0.9f, 0f, 1f)), 0.05f);
        c.Paint(p => Polygon(p, core), p => Color.Lerp(PropPalette.FireCore, PropPalette.FireYellow, Math.Clamp(p.Y / 0.5f, 0f, 1f)), 0.04f);
        return c.ToSprite("Flame");
    }

    private static Sprite PaintSmoke()
    {
        var c = new PropCanvas("Smoke", 64, 64, 64f, new Vector2(0.5f, 0.5f));
        // Three overlapping soft lobes make a cloud rather than a disc.
        c.Paint(p => Union(Circle(p, V(-0.13f, -0.05f), 0.25f), Union(Circle(p, V(0.14f, -0.06f), 0.23f), Circle(p, V(0.02f, 0.12f), 0.26f))), p => Color.Lerp(Color.white, new Color(0.82f, 0.82f, 0.85f), Math.Clamp(0.5f - p.Y, 0f, 1f)), 0.12f);
        return c.ToSprite("Smoke");
    }

    private static Sprite PaintRing()
    {
        var c = new PropCanvas("Ring", 128, 128, 128f, new Vector2(0.5f, 0.5f));
        c.Paint(p => Ring(p, Vector2.Zero, 0.42f, 0.05f), PropPalette.A(Color.white, 0.45f), 0.06f);
        c.Paint(p => Ring(p, Vector2.Zero, 0.42f, 0.018f), Color.white, 0.015f);
        return c.ToSprite("Ring");
    }

    private static Sprite PaintSpark()
    {
        var c = new PropCanvas("Spark", 48, 48, 96f, new Vector2(0.5f, 0.5f));
        c.Glow(Vector2.Zero, 0.2f, Color.white, Color.white, 2f);
        Vector2[] star = Star(0f, 0f, 0.25f, 0.045f, 4);
        c.Paint(p => Polygon(p, star), Color.white, 0.02f);
        return c.ToSprite("Spark");
    }

    private static Sprite PaintCross()
    {
        var c = new PropCanvas("Cross", 48, 48, 120f, new Vector2(0.5f, 0.5f));
        c.Paint(p => Union(Box(p, Vector2.Zero, V(0.16f, 0.055f), 0.03f), Box(p, Vector2.Zero, V(0.055f, 0.16f), 0.03f)) - 0.03f, PropPalette.A(Color.white, 0.5f), 0.04f);
        c.Paint(p => Union(Box(p, Vector2.Zero, V(0.15f, 0.05f), 0.025f), Box(p, Vector2.Zero, V(0.05f, 0.15f), 0.025f)), Color.white);
        return c.ToSprite("Cross");
    }

    private static Sprite PaintRock()
    {
        var c = new PropCanvas("Rock", 72, 72, 100f, new Vector2(0.5f, 0.5f));
        Vector2[] rock = { V(-0.24f, -0.08f), V(-0.16f, 0.2f), V(0.06f, 0.27f), V(0.25f, 0.12f), V(0.22f, -0.16f), V(0.02f, -0.26f), V(-0.17f, -0.22f) };
        c.Glow(Vector2.Zero, 0.36f, PropPalette.FireOrange, PropPalette.FireRed, 1.2f);
        c.PaintRimmed(p => Polygon(p, rock), p => Color.Lerp(PropPalette.StoneDark, PropPalette.Smoke, Math.Clamp(0.5f + p.Y, 0f, 1f)), 0.025f);
        // Glowing cracks facing the direction of flight (down and right).
        c.Paint(p => Union(Capsule(p, V(-0.05f, -0.02f), V(0.14f, -0.14f), 0.02f), Capsule(p, V(0.04f, 0.08f), V(0.16f, -0.02f), 0.016f)), PropPalette.FireYellow);
        return c.ToSprite("Rock");
    }

    private static Sprite PaintScorch()
    {
        var c = new PropCanvas("Scorch", 96, 96, 96f, new Vector2(0.5f, 0.5f));
        c.Paint(p => Circle(p, Vector2.Zero, 0.42f), p => PropPalette.A(PropPalette.Scorch, 0.8f), 0.14f);
        for (int i = 0; i < 6; i++)
        {
            float a = i * MathF.PI / 3f + (Hash(i, 5) * 0.5f);
            Vector2 d = V(MathF.Cos(a), MathF.Sin(a));
            c.Paint(p => Capsule(p, d * 0.2f, d * (0.42f + (Hash(i, 9) * 0.06f)), 0.03f), PropPalette.A(PropPalette.Scorch, 0.7f), 0.03f);
        }

        return c.ToSprite("Scorch");
    }
}
