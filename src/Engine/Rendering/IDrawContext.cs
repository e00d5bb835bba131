using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// What a renderable can draw, in world units with y up. The backend turns the calls into GPU work;
/// headless runs get a context that only counts. Implementations must not allocate per call, so
/// figures can draw every frame for free.
/// </summary>
public interface IDrawContext
{
    /// <summary>Fills a convex polygon (drawn as a triangle fan from the first point).</summary>
    void FillPolygon(ReadOnlySpan<Vector2> points, Color color);

    void FillTriangle(Vector2 a, Vector2 b, Vector2 c, Color color);

    /// <summary>Triangle with a colour per corner, blended across the face (gradients).</summary>
    void FillTriangle(Vector2 a, Vector2 b, Vector2 c, Color colorA, Color colorB, Color colorC);

    void FillCircle(Vector2 center, float radius, Color color);

    void DrawLine(Vector2 from, Vector2 to, float thickness, Color color);

    /// <summary>Draws a sprite placed by <paramref name="transform"/> (sprite-local units to world).</summary>
    void DrawSprite(Sprite sprite, in Matrix3x2 transform, Color tint);
}
