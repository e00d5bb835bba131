/*
 * Turns a bar kind and a pixel size into two sprites and the inset that fits one inside the other.
 * Looks derives the inset from the height, then requests the frame and the smaller fill through
 * UiPieceCache, with a paint callback for each. The frame is layered from the outside in, while
 * the fill is a shaded pill darkened by the strength Pattern returns for each point. Painting uses
 * coordinates centred on the picture, but Pattern expects them from the bottom-left corner.
 */
using System.Numerics;
using Engine.Rendering;
using static PropShapes;
using static UiPaint;

/// <summary>
/// Paints bars: a stone-rimmed dark trough, and a fill pill whose colour and pattern differ by
/// kind (stripes, dots, chevrons, ticks) so two bars never depend on colour alone.
/// </summary>
internal static class UiBarPainter
{
    public static UiBarLooks Looks(UiBarKind kind, int w, int h)
    {
        // A height of 40 gives 6.4, rounded to 6; the limits hold it at 3 to 8. A whole number
        // keeps the integer casts below exact, so that bar's fill is 12 pixels smaller each way.
        float inset = MathF.Round(Math.Clamp(h * 0.16f, 3f, 8f));
        return new UiBarLooks(Frame(kind, w, h, inset), Fill(kind, Math.Max(8, w - (int)(2 * inset)), Math.Max(4, h - (int)(2 * inset))), inset);
    }

    /// <summary>
    /// The name leaves out the inset because it follows from the height alone.
    /// </summary>
    private static Sprite Frame(UiBarKind kind, int w, int h, float inset) =>
        UiPieceCache.GetOrPaint("ui-bar-frame-" + kind + "-" + w + "x" + h, w, h, 1f, () => PaintFrame(kind, w, h, inset));

    private static Sprite PaintFrame(UiBarKind kind, int w, int h, float inset)
    {
        PropCanvas c = Canvas("ui-bar-frame", w, h);
        var half = new Vector2(w * 0.5f, h * 0.5f);
        float r = half.Y;
        c.Paint(p => RoundBox(p, Vector2.Zero, half - new Vector2(0.5f), r), UiPalette.Outline);
        // While the rim leaves at least one pixel of stone, rim plus stone equals the inset, so
        // the trough's edge meets the fill's.
        float stone = Math.Max(1f, inset - Rim);
        c.Paint(p => RoundBox(p, Vector2.Zero, half - new Vector2(Rim), r - Rim), Shade(UiPalette.StoneLight, UiPalette.Stone, UiPalette.StoneDark, half.Y, -half.Y));
        Vector2 trough = half - new Vector2(Rim + stone);
        c.Paint(p => RoundBox(p, Vector2.Zero, trough + new Vector2(1f), r - Rim - stone + 1f), UiPalette.Outline);
        // Runs from the plain trough colour at the top to the lightened one at the bottom.
        c.Paint(p => RoundBox(p, Vector2.Zero, trough, r - Rim - stone), p => Color.Lerp(UiPalette.Trough, Lighten(UiPalette.Trough, 0.12f), Math.Clamp(0.5f - (p.Y / (2f * trough.Y)), 0f, 1f)));
        return Finish(c, "ui-bar-frame-" + kind + "-" + w + "x" + h);
    }

    private static Sprite Fill(UiBarKind kind, int w, int h) =>
        UiPieceCache.GetOrPaint("ui-bar-fill-" + kind + "-" + w + "x" + h, w, h, 1f, () => PaintFill(kind, w, h));

    private static Sprite PaintFill(UiBarKind kind, int w, int h)
    {
        (Color light, Color baseColor, Color dark) = kind switch
        {
            UiBarKind.Health => (UiPalette.GreenLight, UiPalette.Green, UiPalette.GreenDark),
            UiBarKind.EnemyHealth => (UiPalette.RedLight, UiPalette.Red, UiPalette.RedDark),
            UiBarKind.Experience => (UiPalette.VioletLight, UiPalette.Violet, UiPalette.VioletDark),
            UiBarKind.Stage => (UiPalette.GoldLight, UiPalette.Gold, UiPalette.GoldDark),
            UiBarKind.Stamina => (UiPalette.BlueLight, UiPalette.Blue, UiPalette.BlueDark),
            _ => (UiPalette.AmberLight, UiPalette.Amber, UiPalette.AmberDark),
        };

        PropCanvas c = Canvas("ui-bar-fill", w, h);
        var half = new Vector2(w * 0.5f, h * 0.5f);
        float r = half.Y;
        Func<Vector2, Color> shade = Shade(light, baseColor, dark, half.Y, -half.Y);
        c.Paint(p => RoundBox(p, Vector2.Zero, half - new Vector2(0.25f), r), p =>
        {
            Color col = shade(p);
            // Adding half moves the origin to the corner; with negative coordinates, % would give
            // negative remainders and break the pattern left of the middle.
            float mark = Pattern(kind, p + half, h);
            return Color.Lerp(col, Darken(col, 0.28f), mark);
        });

        // One highlight along the top third.
        c.Paint(p => Intersect(RoundBox(p, Vector2.Zero, half - new Vector2(2.5f), r - 2.5f), (half.Y * 0.3f) - p.Y), A(Color.white, 0.32f), 1.5f);
        return Finish(c, "ui-bar-fill-" + kind + "-" + w + "x" + h);
    }

    /// <summary>0..1 strength of the kind's darker pattern at a point (from the bottom-left corner).</summary>
    private static float Pattern(UiBarKind kind, Vector2 q, int h)
    {
        switch (kind)
        {
            case UiBarKind.Health:
            case UiBarKind.EnemyHealth:
            {
                // Diagonal stripes.
                float period = Math.Max(10f, h * 0.9f);
                // The sum is constant along lines falling to the right. At height 28 the period is
                // 25.2, with about 10.6 pixels of it dark.
                float s = ((q.X + q.Y) % period) / period;
                return s < 0.42f ? 0.45f : 0f;
            }

            case UiBarKind.Experience:
            {
                // A row of dots along the middle.
                float period = Math.Max(12f, h * 0.9f);
                // Centre of the cell holding this point: with period 25.2, x = 30 lies in cell 1,
                // centred at 37.8.
                float cx = (MathF.Floor(q.X / period) + 0.5f) * period;
                float d = Vector2.Distance(q, new Vector2(cx, h * 0.5f)) - (h * 0.16f);
                // Fades over one pixel at the dot's edge.
                return Math.Clamp(0.5f - d, 0f, 1f) * 0.6f;
            }

            case UiBarKind.Stage:
            {
                // Chevrons pointing forward.
                float period = Math.Max(14f, h * 1.1f);
                // Distance from the middle row counts as extra x, so bands lag towards the edges
                // and their tips point right.
                float x = (q.X + Math.Abs(q.Y - (h * 0.5f))) % period;
                return x < period * 0.32f ? 0.4f : 0f;
            }

            case UiBarKind.Stamina:
            {
                // Segment ticks: the stamina fills in chunks.
                float period = Math.Max(18f, h * 1.4f);
                float x = q.X % period;
                return x < 3f ? 1f : 0f;
            }

            default:
                return 0f;
        }
    }
}
