/*
 * Derives a world-space centre, half size and axis from the transform, and answers overlap tests
 * from those cached values. Setting the size only marks the collider dirty; Physics2D calls
 * UpdateWorldShape when it next flushes, before it queries.
 */
using System.Numerics;

namespace Engine.Physics;

/// <summary>A rectangle of <see cref="size"/> (local units), turned with the object.</summary>
public sealed class BoxCollider2D : Collider2D
{
    private Vector2 _size = Vector2.One;

    public Vector2 size
    {
        get => _size;
        set
        {
            _size = value;
            Physics2D.MarkDirty(this);
        }
    }

    internal override void UpdateWorldShape()
    {
        Scenes.Transform t = transform;
        Vector3 scale = t.lossyScale;
        WorldCenter = t.TransformPoint(offset);
        // Abs keeps a mirrored object's extents positive: size 2 at scale -3 gives a half of 3.
        WorldHalf = new Vector2(MathF.Abs(_size.X * scale.X), MathF.Abs(_size.Y * scale.Y)) * 0.5f;
        WorldAxisX = ShapeMath.AxisFromDegrees(t.rotation);
        // Physics2D accepts upright pairs on bounds alone, so this must hold only for an unturned
        // axis.
        IsUprightBox = WorldAxisX == Vector2.UnitX;
        Vector2 extent = ShapeMath.BoxExtent(WorldHalf, WorldAxisX);
        BoundsMin = WorldCenter - extent;
        BoundsMax = WorldCenter + extent;
    }

    internal override bool Overlaps(Collider2D other) => other.OverlapsBox(WorldCenter, WorldHalf, WorldAxisX);

    internal override bool OverlapsBox(Vector2 center, Vector2 half, Vector2 axisX) =>
        ShapeMath.BoxBox(center, half, axisX, WorldCenter, WorldHalf, WorldAxisX);

    internal override bool OverlapsCircle(Vector2 center, float radius) =>
        ShapeMath.BoxCircle(WorldCenter, WorldHalf, WorldAxisX, center, radius);
}
