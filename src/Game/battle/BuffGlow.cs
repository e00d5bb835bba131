/*
 * Draws a filled oval and a ring of line segments on every call, both built from OvalPoint and
 * scaled by one shared sine pulse, so they swell and shrink together.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Timing;

/// <summary>The golden glow around a soldier while the damage boost lasts: a pulsing ring at its feet and a halo.</summary>
public sealed class BuffGlow : ShapeRenderer
{
    private const int Segments = 24;

    private static readonly Color Ring = new(1f, 0.8f, 0.25f, 0.55f);
    private static readonly Color Halo = new(1f, 0.86f, 0.4f, 0.16f);

    protected override void DrawShape(IDrawContext context)
    {
        // The scale runs between 0.92 and 1.08, and one full swell takes about 1.05 seconds (Tau /
        // 6) of Time.time.
        float pulse = 1f + (0.08f * MathF.Sin(Time.time * 6f));
        localBounds = new Rect(-0.6f, -0.2f, 1.2f, 1.6f);
        Span<Vector2> points = stackalloc Vector2[Segments];
        Oval(points, 0f, 0.55f, 0.5f * pulse, 0.7f * pulse);
        context.FillPolygon(points, Halo);
        for (int i = 0; i < Segments; i++)
        {
            // The last segment joins point 23 back to point 0, which closes the ring.
            int j = (i + 1) % Segments;
            Vector2 a = OvalPoint(i, 0.45f * pulse, 0.13f * pulse);
            Vector2 b = OvalPoint(j, 0.45f * pulse, 0.13f * pulse);
            context.DrawLine(a, b, 0.035f, Ring);
        }
    }

    private static void Oval(Span<Vector2> points, float cx, float cy, float rx, float ry)
    {
        for (int i = 0; i < points.Length; i++)
        {
            Vector2 p = OvalPoint(i, rx, ry);
            points[i] = new Vector2(cx + p.X, cy + p.Y);
        }
    }

    private static Vector2 OvalPoint(int i, float rx, float ry)
    {
        // Index 6 of 24 is a quarter turn, which gives the point (0, ry).
        float a = i * (MathF.Tau / Segments);
        return new Vector2(MathF.Cos(a) * rx, MathF.Sin(a) * ry);
    }
}
