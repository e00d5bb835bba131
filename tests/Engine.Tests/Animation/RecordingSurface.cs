/*
 * Acts as a fixed 1920 by 1080 frame and forwards each shape call to one inner recorder, where
 * tests read the result. Clearing, view changes, text and textured polygons are accepted and leave
 * nothing behind, so code that uses them still runs.
 */
using System.Numerics;
using Engine.Rendering;

namespace Engine.Tests.Animation;

/// <summary>A frame that records shapes like <see cref="RecordingDrawContext"/>, for canvas drawing.</summary>
internal sealed class RecordingSurface : IRenderSurface
{
    public RecordingDrawContext Shapes { get; } = new();

    public int Width => 1920;

    public int Height => 1080;

    public void Clear(Color color)
    {
    }

    /// <summary>
    /// The view is ignored, so recorded points stay in the coordinates the caller passed and are
    /// not turned into pixels.
    /// </summary>
    public void SetView(in Matrix3x2 toPixels)
    {
    }

    public void FillTexturedPolygon(Texture2D texture, ReadOnlySpan<Vector2> points, ReadOnlySpan<Vector2> uvs, Color tint)
    {
    }

    public void DrawText(ReadOnlySpan<char> text, Vector2 topLeft, float size, Color color)
    {
    }

    /// <summary>
    /// Gives a predictable width without a font, half the size per character: 4 characters at size
    /// 20 measure 40.
    /// </summary>
    public float MeasureText(ReadOnlySpan<char> text, float size) => text.Length * size * 0.5f;

    public void FillPolygon(ReadOnlySpan<Vector2> points, Color color) => Shapes.FillPolygon(points, color);

    public void FillTriangle(Vector2 a, Vector2 b, Vector2 c, Color color) => Shapes.FillTriangle(a, b, c, color);

    public void FillTriangle(Vector2 a, Vector2 b, Vector2 c, Color colorA, Color colorB, Color colorC) => Shapes.FillTriangle(a, b, c, colorA, colorB, colorC);

    public void FillCircle(Vector2 center, float radius, Color color) => Shapes.FillCircle(center, radius, color);

    public void DrawLine(Vector2 from, Vector2 to, float thickness, Color color) => Shapes.DrawLine(from, to, thickness, color);

    public void DrawSprite(Sprite sprite, in Matrix3x2 transform, Color tint) => Shapes.DrawSprite(sprite, transform, tint);
}
