/*
 * Adds one to Calls for each draw call and keeps none of the arguments, so it allocates nothing
 * itself and the allocation test on steady play is not charged for the storage a recording context
 * would need.
 */
using System.Numerics;
using Engine.Rendering;

namespace Engine.Tests.Animation;

/// <summary>Counts calls only, like the headless renderer.</summary>
internal sealed class CountingDrawContext : IDrawContext
{
    public int Calls { get; private set; }

    public void FillPolygon(ReadOnlySpan<Vector2> points, Color color) => Calls++;

    public void FillTriangle(Vector2 a, Vector2 b, Vector2 c, Color color) => Calls++;

    public void FillTriangle(Vector2 a, Vector2 b, Vector2 c, Color colorA, Color colorB, Color colorC) => Calls++;

    public void FillCircle(Vector2 center, float radius, Color color) => Calls++;

    public void DrawLine(Vector2 from, Vector2 to, float thickness, Color color) => Calls++;

    public void DrawSprite(Sprite sprite, in Matrix3x2 transform, Color tint) => Calls++;
}
