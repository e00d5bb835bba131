/*
 * Holds two corners and answers overlap and containment by comparing them per axis, which relies
 * on min not exceeding max.
 */
using System.Numerics;

namespace Engine.Physics;

/// <summary>An axis-aligned world rectangle.</summary>
public readonly record struct Bounds2D(Vector2 min, Vector2 max)
{
    public Vector2 center => (min + max) * 0.5f;

    public Vector2 size => max - min;

    /// <summary>
    /// Edges count: x ranges 0..1 and 1..2 meet.
    /// </summary>
    public bool Intersects(Bounds2D other) =>
        min.X <= other.max.X && other.min.X <= max.X && min.Y <= other.max.Y && other.min.Y <= max.Y;

    public bool Contains(Vector2 point) => point.X >= min.X && point.X <= max.X && point.Y >= min.Y && point.Y <= max.Y;
}
