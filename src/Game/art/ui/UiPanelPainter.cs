using System.Numerics;
using Engine.Rendering;
using static PropShapes;
using static UiPaint;

/// <summary>
/// Paints panels (dusk-blue body in a stone frame of laid blocks with gold studs at the corners),
/// parchment text boxes and notification badges.
/// </summary>
internal static class UiPanelPainter
{
    public const float Frame = 18f;
    public const float Corner = 22f;

    public static Sprite Panel(int w, int h) => UiPieceCache.GetOrPaint("ui-panel-" + w + "x" + h, w, h, 1f, () => PaintPanel(w, h));

    private static Sprite PaintPanel(int w, int h)
    {
        PropCanvas c = Canvas("ui-panel", w, h);
        var half = new Vector2(w * 0.5f, h * 0.5f);
        // The frame grows a little with the panel, so a large panel does not look thin-edged.
        float frame = Math.Min(Math.Clamp(Math.Min(w, h) * 0.04f, Frame, 26f), Math.Min(w, h) * 0.18f);

        // Rim, then the stone band, then the body cut into it. Rim and stone are only looked at in
        // the band round the edge; the body covers the middle in one pass.
        Vector2 stoneHalf = half - new Vector2(Rim);
        Vector2 bodyHalf = stoneHalf - new Vector2(frame);
        float band = Rim + frame + Rim + 12f;
        Banded(c, half, band, p => RoundBox(p, Vector2.Zero, half - new Vector2(0.5f), Corner), _ => UiPalette.Outline);
        Banded(c, half, band, p => RoundBox(p, Vector2.Zero, stoneHalf, Corner - Rim), p => StoneAt(p, half));

        // The one highlight: light catching the top edge of the frame.
        c.PaintIn(
            new Vector2(-half.X, half.Y - Corner - 4f),
            half,
            p => Intersect(RoundBox(p, Vector2.Zero, stoneHalf, Corner - Rim), -RoundBox(p, new Vector2(0f, -2.5f), stoneHalf, Corner - Rim)),
            _ => A(UiPalette.StoneLight, 0.9f));

        float bodyTop = bodyHalf.Y, bodyBottom = -bodyHalf.Y;
        Banded(c, half, band, p => RoundBox(p, Vector2.Zero, bodyHalf + new Vector2(Rim), 10f + Rim), _ => UiPalette.Outline);
        c.Paint(p => RoundBox(p, Vector2.Zero, bodyHalf, 10f), p =>
        {
            // Dusk blue, lighter at the top, with a faint cloth grain.
            float t = Math.Clamp((p.Y - bodyBottom) / Math.Max(1f, bodyTop - bodyBottom), 0f, 1f);
            Color col = Color.Lerp(UiPalette.DuskDark, UiPalette.Dusk, MathF.Pow(t, 0.7f));

            // A soft glow in the upper middle, where the heading sits.
            float gx = p.X / Math.Max(1f, bodyHalf.X), gy = (p.Y - (bodyTop * 0.45f)) / Math.Max(1f, bodyHalf.Y);
            col = Color.Lerp(col, UiPalette.DuskLight, 0.35f * Math.Clamp(1f - ((gx * gx) + (gy * gy)), 0f, 1f));
            float grain = (Hash((int)(p.X * 0.5f), (int)(p.Y * 0.5f)) - 0.5f) * 0.025f;
            return new Color(col.r + grain, col.g + grain, col.b + grain, 1f);
        });

        // The one shadow: the frame's lip darkening the top of the body.
        c.PaintIn(
            new Vector2(-half.X, bodyTop - 15f),
            new Vector2(half.X, bodyTop + 1f),
            p => Intersect(RoundBox(p, Vector2.Zero, bodyHalf, 10f), (bodyTop - 14f) - p.Y),
            p => A(Color.black, 0.32f * Math.Clamp((p.Y - (bodyTop - 14f)) / 14f, 0f, 1f)));

        // Gold studs at the corners of the frame.
        float inset = Rim + (frame * 0.5f);
        foreach (Vector2 s in new[] { new Vector2(-half.X + inset, half.Y - inset), new Vector2(half.X - inset, half.Y - inset), new Vector2(-half.X + inset, -half.Y + inset), new Vector2(half.X - inset, -half.Y + inset) })
        {
            Stud(c, s, frame * 0.5f);
        }

        return Finish(c, "ui-panel-" + w + "x" + h);
    }

    public static Sprite Parchment(int w, int h) => UiPieceCache.GetOrPaint("ui-parchment-" + w + "x" + h, w, h, 1f, () => PaintParchment(w, h));

    private static Sprite PaintParchment(int w, int h)
    {
        PropCanvas c = Canvas("ui-parchment", w, h);
        var half = new Vector2(w * 0.5f, h * 0.5f);
        c.Paint(p => RoundBox(p, Vector2.Zero, half - new Vector2(0.5f), 12f), A(UiPalette.Outline, 0.9f));
        Vector2 inner = half - new Vector2(2.5f);
        c.Paint(p => RoundBox(p, Vector2.Zero, inner, 10f), p =>
        {
            // Paper darkening towards its edges, with a little fibre.
            float edge = -RoundBox(p, Vector2.Zero, inner, 10f);
            float v = Math.Clamp(edge / 18f, 0f, 1f);
            Color col = Color.Lerp(UiPalette.ParchmentDark, UiPalette.Parchment, v * v * (3f - (2f * v)));
            float fibre = (Hash((int)(p.X * 0.34f), (int)(p.Y * 1.3f)) - 0.5f) * 0.035f;
            return new Color(col.r + fibre, col.g + fibre, col.b + (fibre * 0.6f), 1f);
        });
        return Finish(c, "ui-parchment-" + w + "x" + h);
    }

    public static Sprite Plate(int w, int h) => UiPieceCache.GetOrPaint("ui-plate-" + w + "x" + h, w, h, 1f, () => PaintPlate(w, h));

    private static Sprite PaintPlate(int w, int h)
    {
        PropCanvas c = Canvas("ui-plate", w, h);
        var half = new Vector2(w * 0.5f, h * 0.5f);
        float r = half.Y;
        c.Paint(p => RoundBox(p, Vector2.Zero, half - new Vector2(0.5f), r), UiPalette.Outline);
        c.Paint(p => RoundBox(p, Vector2.Zero, half - new Vector2(Rim), r - Rim), Shade(UiPalette.StoneLight, UiPalette.Stone, UiPalette.StoneDark, half.Y, -half.Y));
        Vector2 inner = half - new Vector2(Rim + 3f);
        c.Paint(p => RoundBox(p, Vector2.Zero, inner + new Vector2(1f), r - Rim - 2f), UiPalette.Outline);
        c.Paint(p => RoundBox(p, Vector2.Zero, inner, r - Rim - 3f), p =>
        {
            // Sunk into the rim: darker under its top edge.
            float t = Math.Clamp((p.Y + inner.Y) / Math.Max(1f, 2f * inner.Y), 0f, 1f);
            return A(Color.Lerp(UiPalette.DuskDark, Darken(UiPalette.DuskDark, 0.35f), t), 0.92f);
        });
        return Finish(c, "ui-plate-" + w + "x" + h);
    }

    public static Sprite Badge(int d) => UiPieceCache.GetOrPaint("ui-badge-" + d, d, d, 1f, () => PaintBadge(d));

    private static Sprite PaintBadge(int d)
    {
        PropCanvas c = Canvas("ui-badge", d, d);
        float r = d * 0.5f;
        c.Paint(p => Circle(p, Vector2.Zero, r - 0.5f), UiPalette.Outline);
        c.Paint(p => Circle(p, Vector2.Zero, r - 2.5f), UiPalette.ParchmentLight);
        c.Paint(p => Circle(p, Vector2.Zero, r - 5f), Shade(UiPalette.RedLight, UiPalette.Red, UiPalette.RedDark, r, -r));
        c.Paint(p => Ellipse(p, new Vector2(-r * 0.2f, r * 0.35f), r * 0.4f, r * 0.18f), A(Color.white, 0.35f), 2f);
        return Finish(c, "ui-badge-" + d);
    }

    public static Sprite Disc(int d) => UiPieceCache.GetOrPaint("ui-disc-" + d, d, d, 1f, () => PaintDisc(d));

    private static Sprite PaintDisc(int d)
    {
        PropCanvas c = Canvas("ui-disc", d, d);
        c.Paint(p => Circle(p, Vector2.Zero, (d * 0.5f) - 0.5f), Color.white);
        return Finish(c, "ui-disc-" + d);
    }

    public static Sprite Medallion(int d) => UiPieceCache.GetOrPaint("ui-medallion-" + d, d, d, 1f, () => PaintMedallion(d));

    private static Sprite PaintMedallion(int d)
    {
        PropCanvas c = Canvas("ui-medallion", d, d);
        float r = d * 0.5f;
        float ring = Math.Max(4f, d * 0.08f);
        c.Paint(p => Circle(p, Vector2.Zero, r - 0.5f), UiPalette.Outline);
        c.Paint(p => Circle(p, Vector2.Zero, r - 2.5f), Shade(UiPalette.StoneLight, UiPalette.Stone, UiPalette.StoneDark, r, -r));
        c.Paint(p => Circle(p, Vector2.Zero, r - 2.5f - ring + 1.5f), UiPalette.Outline);
        float inner = r - 2.5f - ring;
        c.Paint(p => Circle(p, Vector2.Zero, inner), p =>
        {
            // Lit from the top: a warm red glow behind the portrait, darkening to the rim.
            float t = Math.Clamp(Vector2.Distance(p, new Vector2(0f, inner * 0.25f)) / (inner * 1.2f), 0f, 1f);
            return Color.Lerp(Darken(UiPalette.Red, 0.25f), Darken(UiPalette.RedDark, 0.35f), t);
        });
        c.Paint(p => Intersect(Circle(p, Vector2.Zero, inner), -(Circle(p, Vector2.Zero, inner) + (inner * 0.12f))), A(Color.black, 0.35f), inner * 0.1f);
        return Finish(c, "ui-medallion-" + d);
    }

    /// <summary>A rivet: gold dome with a highlight, in a dark rim.</summary>
    public static void Stud(PropCanvas c, Vector2 at, float r)
    {
        float reach = r + 4f;
        c.PaintNear(at, reach, p => Circle(p, at, r + 1.5f), UiPalette.Outline);
        c.PaintNear(at, reach, p => Circle(p, at, r), p => Color.Lerp(UiPalette.GoldDark, UiPalette.Gold, Math.Clamp(0.5f + ((p.Y - at.Y) / (2f * r)), 0f, 1f)));
        c.PaintNear(at, reach, p => Circle(p, at + new Vector2(-r * 0.3f, r * 0.3f), r * 0.35f), A(UiPalette.GoldLight, 0.9f), 1f);
    }

    /// <summary>
    /// Paints a shape that only matters within <paramref name="depth"/> of the edge: the four edge
    /// strips, each pixel looked at by exactly one strip, so soft edges are not blended twice.
    /// </summary>
    private static void Banded(PropCanvas c, Vector2 half, float depth, Func<Vector2, float> distance, Func<Vector2, Color> color)
    {
        if (half.X < depth * 2f || half.Y < depth * 2f)
        {
            c.Paint(distance, color);
            return;
        }

        const float Outside = 1e6f;
        float cut = half.Y - depth;
        c.PaintIn(new Vector2(-half.X, cut), half, p => p.Y >= cut ? distance(p) : Outside, color);
        c.PaintIn(-half, new Vector2(half.X, -cut), p => p.Y < -cut ? distance(p) : Outside, color);
        c.PaintIn(new Vector2(-half.X, -cut), new Vector2(-half.X + depth, cut), p => p.Y >= -cut && p.Y < cut && p.X < 0f ? distance(p) : Outside, color);
        c.PaintIn(new Vector2(half.X - depth, -cut), new Vector2(half.X, cut), p => p.Y >= -cut && p.Y < cut && p.X >= 0f ? distance(p) : Outside, color);
    }

    /// <summary>Laid stone blocks: rows of blocks with mortar joints, each block its own shade.</summary>
    private static Color StoneAt(Vector2 p, Vector2 half)
    {
        const float rowH = 12f, blockW = 34f;
        float y = p.Y + half.Y, x = p.X + half.X;
        int row = (int)MathF.Floor(y / rowH);
        float shift = (row & 1) * (blockW * 0.5f);
        int col = (int)MathF.Floor((x + shift) / blockW);
        float fy = y - (row * rowH), fx = x + shift - (col * blockW);
        float n = Hash(col * 7 + 3, row * 13 + 1);
        Color stone = Color.Lerp(UiPalette.StoneDark, UiPalette.Stone, 0.45f + (n * 0.45f));

        // Each block lit from above: lighter top edge, darker bottom edge.
        if (fy > rowH - 2.5f)
        {
            stone = Lighten(stone, 0.18f);
        }
        else if (fy < 2f)
        {
            stone = Darken(stone, 0.18f);
        }

        if (fy < 1.1f || fx < 1.1f)
        {
            stone = Color.Lerp(stone, UiPalette.Outline, 0.55f);
        }

        return stone;
    }
}
