using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// Lets a renderer draw in its own local units: every point goes through the renderer's
/// local-to-world matrix and every colour is multiplied by its tint before reaching the frame.
/// One instance is kept per renderer and re-aimed each frame, so drawing allocates nothing.
/// </summary>
public sealed class TransformedDrawContext : IDrawContext
{
    private IDrawContext? _inner;
    private Matrix3x2 _matrix = Matrix3x2.Identity;
    private Color _tint = Color.white;
    private float _scale = 1f;
    private Vector2[] _buffer = new Vector2[16];

    public Matrix3x2 Matrix => _matrix;

    public Color Tint => _tint;

    public void Begin(IDrawContext inner, in Matrix3x2 localToWorld, Color tint)
    {
        _inner = inner;
        _matrix = localToWorld;
        _tint = tint;

        // Circles and line widths follow the average axis scale; shapes under skew are not a thing we draw.
        float sx = new Vector2(localToWorld.M11, localToWorld.M12).Length();
        float sy = new Vector2(localToWorld.M21, localToWorld.M22).Length();
        _scale = (sx + sy) * 0.5f;
    }

    public void End() => _inner = null;

    public void FillPolygon(ReadOnlySpan<Vector2> points, Color color)
    {
        if (_buffer.Length < points.Length)
        {
            _buffer = new Vector2[Math.Max(points.Length, _buffer.Length * 2)];
        }

        for (int i = 0; i < points.Length; i++)
        {
            _buffer[i] = Vector2.Transform(points[i], _matrix);
        }

        Inner.FillPolygon(_buffer.AsSpan(0, points.Length), color * _tint);
    }

    public void FillTriangle(Vector2 a, Vector2 b, Vector2 c, Color color) =>
        Inner.FillTriangle(Vector2.Transform(a, _matrix), Vector2.Transform(b, _matrix), Vector2.Transform(c, _matrix), color * _tint);

    public void FillTriangle(Vector2 a, Vector2 b, Vector2 c, Color colorA, Color colorB, Color colorC) =>
        Inner.FillTriangle(Vector2.Transform(a, _matrix), Vector2.Transform(b, _matrix), Vector2.Transform(c, _matrix), colorA * _tint, colorB * _tint, colorC * _tint);

    public void FillCircle(Vector2 center, float radius, Color color) =>
        Inner.FillCircle(Vector2.Transform(center, _matrix), radius * _scale, color * _tint);

    public void DrawLine(Vector2 from, Vector2 to, float thickness, Color color) =>
        Inner.DrawLine(Vector2.Transform(from, _matrix), Vector2.Transform(to, _matrix), thickness * _scale, color * _tint);

    public void DrawSprite(Sprite sprite, in Matrix3x2 transform, Color tint) =>
        Inner.DrawSprite(sprite, transform * _matrix, tint * _tint);

    private IDrawContext Inner => _inner ?? throw new InvalidOperationException("Draw calls are only valid between Begin and End.");
}
