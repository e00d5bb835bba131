/*
 * Turns a few numbers and a colour into the named polygon, circle and line attachments that
 * figures are dressed with. The shaded builders compute one colour per outline point, running from
 * a darkened tone at the bottom to a lightened one at the top, and pass white as the base colour
 * so that the tone comes from the points. Ellipse works out an outline and hands it to the polygon
 * builders. Nothing is cached or shared, so a result depends on the arguments alone.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Rendering;

namespace Figures;

/// <summary>Shape factories in one house style: soft rims, light-from-above gradients.</summary>
internal static class FigureShapes
{
    public const float Rim = 0.012f;

    /// <summary>
    /// Scaling by k leaves alpha alone; the clamp keeps a k above 1 from pushing a channel past
    /// full.
    /// </summary>
    public static Color Shade(Color c, float k) => new(Math.Clamp(c.r * k, 0f, 1f), Math.Clamp(c.g * k, 0f, 1f), Math.Clamp(c.b * k, 0f, 1f), c.a);

    /// <summary>
    /// Moves each channel the fraction k of its way to white: 0.5 with k 0.18 gives 0.59. There is
    /// no clamp, so k has to stay within 0 to 1.
    /// </summary>
    public static Color Lift(Color c, float k) => new(c.r + ((1f - c.r) * k), c.g + ((1f - c.g) * k), c.b + ((1f - c.b) * k), c.a);

    /// <summary>Rounded box lit from above (lighter top edge, darker bottom).</summary>
    public static PolygonAttachment Box(string name, float cx, float cy, float w, float h, Color color, float radius = 0.03f, float rim = Rim, bool shaded = true)
    {
        Color[]? colors = null;
        if (shaded)
        {
            colors = new Color[RoundedBoxAttachment.PointCount];
            // The probe only tells where the rounded outline puts its points. It needs the same
            // centre, size and radius as the box returned below, or the colours would land on the
            // wrong points.
            var probe = new RoundedBoxAttachment("probe", new Vector2(cx, cy), new Vector2(w, h), radius, color);
            for (int i = 0; i < colors.Length; i++)
            {
                float u = (probe.Points[i].Y - (cy - (h * 0.5f))) / Math.Max(h, 1e-4f);
                colors[i] = Color.Lerp(Shade(color, 0.78f), Lift(color, 0.18f), u);
            }
        }

        return new RoundedBoxAttachment(name, new Vector2(cx, cy), new Vector2(w, h), radius, Color.white * (shaded ? Color.white : color), colors, rim);
    }

    /// <summary>Convex polygon from x, y pairs, flat colour.</summary>
    public static PolygonAttachment Poly(string name, Color color, params float[] xy) => PolyRim(name, color, Rim, xy);

    public static PolygonAttachment PolyRim(string name, Color color, float rim, params float[] xy)
    {
        // Integer division drops a trailing x that has no y.
        var pts = new Vector2[xy.Length / 2];
        for (int i = 0; i < pts.Length; i++)
        {
            pts[i] = new Vector2(xy[i * 2], xy[(i * 2) + 1]);
        }

        return new PolygonAttachment(name, pts, color, null, rim);
    }

    /// <summary>Convex polygon with a vertical gradient from bottom to top colour.</summary>
    public static PolygonAttachment PolyShaded(string name, Color color, float rim, params float[] xy)
    {
        var pts = new Vector2[xy.Length / 2];
        float lo = float.MaxValue;
        float hi = float.MinValue;
        for (int i = 0; i < pts.Length; i++)
        {
            pts[i] = new Vector2(xy[i * 2], xy[(i * 2) + 1]);
            lo = Math.Min(lo, pts[i].Y);
            hi = Math.Max(hi, pts[i].Y);
        }

        var colors = new Color[pts.Length];
        for (int i = 0; i < pts.Length; i++)
        {
            // With y running from -0.36 to 0.02, a point at -0.03 gets 0.33 / 0.38, about 0.87, so
            // it sits near the lifted tone. Points that all share one height get 0, the dark end.
            float u = (pts[i].Y - lo) / Math.Max(hi - lo, 1e-4f);
            colors[i] = Color.Lerp(Shade(color, 0.75f), Lift(color, 0.2f), u);
        }

        return new PolygonAttachment(name, pts, Color.white, colors, rim);
    }

    public static CircleAttachment Circle(string name, float cx, float cy, float r, Color color, float rim = Rim) => new(name, new Vector2(cx, cy), r, color, rim);

    /// <summary>Ellipse as a polygon (so it can squash with its bone).</summary>
    public static PolygonAttachment Ellipse(string name, float cx, float cy, float rx, float ry, Color color, float rim = Rim, int steps = 20, bool shaded = false)
    {
        var xy = new float[steps * 2];
        for (int i = 0; i < steps; i++)
        {
            float a = i * MathF.PI * 2f / steps;
            xy[i * 2] = cx + (MathF.Cos(a) * rx);
            xy[(i * 2) + 1] = cy + (MathF.Sin(a) * ry);
        }

        return shaded ? PolyShaded(name, color, rim, xy) : PolyRim(name, color, rim, xy);
    }

    /// <summary>Radial glow: centre colour fading to transparent at the rim.</summary>
    public static PolygonAttachment Glow(string name, float cx, float cy, float r, Color center, int steps = 20)
    {
        var pts = new Vector2[steps + 1];
        var colors = new Color[steps + 1];
        pts[0] = new Vector2(cx, cy);
        colors[0] = center;
        for (int i = 0; i < steps; i++)
        {
            // Dividing by steps - 1 makes the last rim point repeat the first after a full turn,
            // which closes the ring; Ellipse divides by steps and repeats no point. Steps must be
            // at least 2 here.
            float a = i * MathF.PI * 2f / (steps - 1);
            pts[i + 1] = new Vector2(cx + (MathF.Cos(a) * r), cy + (MathF.Sin(a) * r));
            colors[i + 1] = center.WithAlpha(0f);
        }

        return new PolygonAttachment(name, pts, Color.white, colors, 0f);
    }

    public static LineAttachment Line(string name, float x0, float y0, float x1, float y1, float thickness, Color color, float rim = Rim) => new(name, new Vector2(x0, y0), new Vector2(x1, y1), thickness, color, rim);
}
