/*
 * Implements the render surface for UI tests by storing draw calls in lists instead of producing
 * pixels. Filled polygons and triangles go to one list and text lines to the other, in call order,
 * so a test can draw and then check shapes, colours and positions. View changes, circles, lines
 * and sprites leave no record.
 */
using System.Numerics;
using Engine.Rendering;

namespace Engine.Tests.UI;

/// <summary>A frame that keeps every filled polygon (in the units of the view it was drawn in) and every text line.</summary>
internal sealed class RecordingSurface : IRenderSurface
{
    /// <summary>
    /// Texture is null for plain fills; for textured ones Color holds the tint, and the texture
    /// coordinates are not kept.
    /// </summary>
    public List<(Vector2[] Points, Color Color, Texture2D? Texture)> Polygons { get; } = new();

    public List<(string Text, Vector2 TopLeft, float Size, Color Color)> Texts { get; } = new();

    public int Width { get; init; } = 1920;

    public int Height { get; init; } = 1080;

    public void Clear(Color color) => Polygons.Clear();

    public void SetView(in Matrix3x2 toPixels)
    {
    }

    /// <summary>
    /// The span is copied to an array because a span cannot be stored in a list and its memory may
    /// be reused after the call.
    /// </summary>
    public void FillPolygon(ReadOnlySpan<Vector2> points, Color color) => Polygons.Add((points.ToArray(), color, null));

    public void FillTexturedPolygon(Texture2D texture, ReadOnlySpan<Vector2> points, ReadOnlySpan<Vector2> uvs, Color tint) => Polygons.Add((points.ToArray(), tint, texture));

    public void FillTriangle(Vector2 a, Vector2 b, Vector2 c, Color color) => Polygons.Add(([a, b, c], color, null));

    /// <summary>
    /// Keeps colorA alone, so a gradient triangle is recorded like a flat one.
    /// </summary>
    public void FillTriangle(Vector2 a, Vector2 b, Vector2 c, Color colorA, Color colorB, Color colorC) => Polygons.Add(([a, b, c], colorA, null));

    public void FillCircle(Vector2 center, float radius, Color color)
    {
    }

    public void DrawLine(Vector2 from, Vector2 to, float thickness, Color color)
    {
    }

    public void DrawSprite(Sprite sprite, in Matrix3x2 transform, Color tint)
    {
    }

    public void DrawText(ReadOnlySpan<char> text, Vector2 topLeft, float size, Color color) => Texts.Add((text.ToString(), topLeft, size, color));

    /// <summary>
    /// Needs no font: four characters at size 10 measure 4 * 10 * 0.5 = 20.
    /// </summary>
    public float MeasureText(ReadOnlySpan<char> text, float size) => text.Length * size * 0.5f;

    /// <summary>Area of a convex polygon (shoelace).</summary>
    public static float Area(Vector2[] p)
    {
        float sum = 0f;
        for (int i = 0; i < p.Length; i++)
        {
            // The modulo joins the last corner back to the first. For (0,0), (2,0), (2,3), (0,3)
            // the terms are 0, 6, 6 and 0, and half of 12 gives 6.
            Vector2 a = p[i], b = p[(i + 1) % p.Length];
            sum += (a.X * b.Y) - (b.X * a.Y);
        }

        // The sum is negative for the opposite winding, so the absolute value makes corner order
        // irrelevant.
        return MathF.Abs(sum) * 0.5f;
    }
}
