/*
 * Stores draw calls in two lists, in call order, so a test can inspect geometry and colour once
 * drawing is over. Polygons, triangles and lines share one list, told apart only by their number
 * of points, while circles have their own. Sprites leave no trace.
 */
using System.Numerics;
using Engine.Rendering;

namespace Engine.Tests.Animation;

/// <summary>Keeps what was drawn so tests can look at shapes and colours.</summary>
internal sealed class RecordingDrawContext : IDrawContext
{
    public List<(Vector2[] Points, Color Color)> Polygons { get; } = new();

    public List<(Vector2 Center, float Radius, Color Color)> Circles { get; } = new();

    /// <summary>
    /// Copies the points, because a span may refer to stack memory or a reused buffer and cannot be
    /// stored in a list.
    /// </summary>
    public void FillPolygon(ReadOnlySpan<Vector2> points, Color color) => Polygons.Add((points.ToArray(), color));

    public void FillTriangle(Vector2 a, Vector2 b, Vector2 c, Color color) => Polygons.Add(([a, b, c], color));

    /// <summary>
    /// Keeps only the first corner's colour, so a gradient triangle is recorded like a flat one.
    /// </summary>
    public void FillTriangle(Vector2 a, Vector2 b, Vector2 c, Color colorA, Color colorB, Color colorC) => Polygons.Add(([a, b, c], colorA));

    public void FillCircle(Vector2 center, float radius, Color color) => Circles.Add((center, radius, color));

    public void DrawLine(Vector2 from, Vector2 to, float thickness, Color color) => Polygons.Add(([from, to], color));

    public void DrawSprite(Sprite sprite, in Matrix3x2 transform, Color tint)
    {
    }
}
