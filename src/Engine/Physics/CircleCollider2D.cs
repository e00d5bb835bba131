/*
 * Caches a world centre and radius for overlap tests, refreshed by Physics2D after a change marks
 * the collider dirty. The bounds are the square around the circle and serve to place it in the
 * grid.
 */
using System.Numerics;

namespace Engine.Physics;

/// <summary>A circle of <see cref="radius"/> (local units), scaled by the larger of the object's x and y scale.</summary>
public sealed class CircleCollider2D : Collider2D
{
    private float _radius = 0.5f;

    public float radius
    {
        get => _radius;
        set
        {
            _radius = value;
            Physics2D.MarkDirty(this);
        }
    }

    internal override void UpdateWorldShape()
    {
        Scenes.Transform t = transform;
        Vector3 scale = t.lossyScale;
        WorldCenter = t.TransformPoint(offset);
        // The shape stays a circle under uneven scale: radius 0.5 at scale (2, -3) becomes 1.5.
        WorldRadius = MathF.Abs(_radius) * MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Y));
        Vector2 extent = new(WorldRadius, WorldRadius);
        BoundsMin = WorldCenter - extent;
        BoundsMax = WorldCenter + extent;
    }

    /// <summary>
    /// Passing its own circle to the other collider lets that one's type pick the matching shape
    /// test, without type checks here.
    /// </summary>
    internal override bool Overlaps(Collider2D other) => other.OverlapsCircle(WorldCenter, WorldRadius);

    internal override bool OverlapsBox(Vector2 center, Vector2 half, Vector2 axisX) =>
        ShapeMath.BoxCircle(center, half, axisX, WorldCenter, WorldRadius);

    internal override bool OverlapsCircle(Vector2 center, float radius) =>
        ShapeMath.CircleCircle(center, radius, WorldCenter, WorldRadius);
}
