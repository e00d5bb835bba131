/*
 * Fills two concentric 20-sided ovals, a wide faint one and then a smaller one over it, so the
 * shadow darkens toward the middle.
 */
using System.Numerics;
using Engine.Rendering;

/// <summary>The soft oval shadow under a unit; its object's scale sizes it.</summary>
public sealed class UnitShadow : ShapeRenderer
{
    private const int Segments = 20;
    private const float RadiusX = 0.38f;
    private const float RadiusY = 0.1f;

    private static readonly Color Outer = new(0f, 0f, 0f, 0.16f);
    private static readonly Color Inner = new(0f, 0f, 0f, 0.22f);

    protected override void DrawShape(IDrawContext context)
    {
        // Taken from the outer radii, 0.76 by 0.2, so a larger oval needs larger bounds too.
        localBounds = new Rect(-RadiusX, -RadiusY, 2f * RadiusX, 2f * RadiusY);
        Oval(context, RadiusX, RadiusY, Outer);
        Oval(context, RadiusX * 0.7f, RadiusY * 0.7f, Inner);
    }

    private static void Oval(IDrawContext context, float rx, float ry, Color color)
    {
        Span<Vector2> points = stackalloc Vector2[Segments];
        for (int i = 0; i < Segments; i++)
        {
            float a = i * (MathF.Tau / Segments);
            // Steps of 18 degrees stop short of the full turn, so the first corner is not
            // repeated.
            points[i] = new Vector2(MathF.Cos(a) * rx, MathF.Sin(a) * ry);
        }

        context.FillPolygon(points, color);
    }
}
