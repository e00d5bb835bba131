using System.Numerics;
using Engine.Scenes;

namespace Engine.Physics;

/// <summary>
/// A 2D shape on an object, placed by the object's transform plus <see cref="offset"/>. Enabled
/// colliders on active objects answer overlap queries; a trigger collider reports
/// OnTriggerEnter2D to the behaviours of both objects when another shape starts touching it.
/// </summary>
public abstract class Collider2D : Behaviour
{
    private Vector2 _offset;
    private bool _isTrigger;

    // Grid bookkeeping, owned by Physics2D.
    internal bool InGrid;
    internal bool Dirty;
    internal bool Oversized;
    internal int CellMinX;
    internal int CellMinY;
    internal int CellMaxX;
    internal int CellMaxY;
    internal Vector2 BoundsMin;
    internal Vector2 BoundsMax;

    // World shape: a box (centre, half size, axes) or a circle (centre, radius).
    internal Vector2 WorldCenter;
    internal Vector2 WorldHalf;
    internal Vector2 WorldAxisX = Vector2.UnitX;
    internal float WorldRadius;

    /// <summary>A box standing upright in the world, whose bounds are its shape.</summary>
    internal bool IsUprightBox;

    /// <summary>Shift of the shape's centre from the object's origin, in the object's local units.</summary>
    public Vector2 offset
    {
        get => _offset;
        set
        {
            _offset = value;
            Physics2D.MarkDirty(this);
        }
    }

    public bool isTrigger
    {
        get => _isTrigger;
        set => _isTrigger = value;
    }

    /// <summary>The world axis-aligned bounds of the shape, as of the last change.</summary>
    public Bounds2D bounds
    {
        get
        {
            if (!InGrid || Dirty)
            {
                UpdateWorldShape();
            }

            return new Bounds2D(BoundsMin, BoundsMax);
        }
    }

    /// <summary>Recomputes the world shape and its bounds from the transform.</summary>
    internal abstract void UpdateWorldShape();

    /// <summary>Whether the shape overlaps (or touches) <paramref name="other"/>.</summary>
    internal abstract bool Overlaps(Collider2D other);

    internal abstract bool OverlapsBox(Vector2 center, Vector2 half, Vector2 axisX);

    internal abstract bool OverlapsCircle(Vector2 center, float radius);

    internal override void EnableInternal() => Physics2D.Add(this);

    internal override void DisableInternal() => Physics2D.Remove(this);
}
