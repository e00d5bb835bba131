using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// The headless frame: draws nothing, counts every call and remembers the last sprite and text so
/// tests can see what reached the screen. Text is measured with a fixed advance per character.
/// </summary>
public sealed class CountingDrawContext : IRenderSurface
{
    /// <summary>Advance of one character as a fraction of the text size.</summary>
    public const float CharacterAdvance = 0.5f;

    private DrawCounts _counts;

    public CountingDrawContext(int width = 1920, int height = 1080)
    {
        Width = width;
        Height = height;
    }

    public int Width { get; set; }

    public int Height { get; set; }

    public DrawCounts Counts => _counts;

    public Matrix3x2 View { get; private set; } = Matrix3x2.Identity;

    public Sprite? LastSprite { get; private set; }

    public Color LastSpriteTint { get; private set; }

    /// <summary>Where the last sprite's local origin landed, in target pixels.</summary>
    public Vector2 LastSpritePixel { get; private set; }

    public Color LastClear { get; private set; }

    public void Reset() => _counts = default;

    public void Clear(Color color)
    {
        _counts.Clears++;
        LastClear = color;
    }

    public void SetView(in Matrix3x2 toPixels) => View = toPixels;

    public void FillPolygon(ReadOnlySpan<Vector2> points, Color color) => _counts.Polygons++;

    public void FillTriangle(Vector2 a, Vector2 b, Vector2 c, Color color) => _counts.Triangles++;

    public void FillTriangle(Vector2 a, Vector2 b, Vector2 c, Color colorA, Color colorB, Color colorC) => _counts.GradientTriangles++;

    public void FillCircle(Vector2 center, float radius, Color color) => _counts.Circles++;

    public void DrawLine(Vector2 from, Vector2 to, float thickness, Color color) => _counts.Lines++;

    public void DrawSprite(Sprite sprite, in Matrix3x2 transform, Color tint)
    {
        _counts.Sprites++;
        LastSprite = sprite;
        LastSpriteTint = tint;
        LastSpritePixel = Vector2.Transform(Vector2.Transform(Vector2.Zero, transform), View);
    }

    public void FillTexturedPolygon(Texture2D texture, ReadOnlySpan<Vector2> points, ReadOnlySpan<Vector2> uvs, Color tint) => _counts.TexturedPolygons++;

    public void DrawText(ReadOnlySpan<char> text, Vector2 topLeft, float size, Color color) => _counts.Texts++;

    public float MeasureText(ReadOnlySpan<char> text, float size) => text.Length * size * CharacterAdvance;
}
