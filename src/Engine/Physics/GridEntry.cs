using System.Numerics;

namespace Engine.Physics;

/// <summary>
/// A collider's place in one grid bucket, with a copy of its bounds and its first cell: a query
/// rejects most neighbours without touching the collider objects themselves.
/// </summary>
internal struct GridEntry
{
    public Collider2D Collider;
    public Vector2 Min;
    public Vector2 Max;
    public int CellMinX;
    public int CellMinY;

    /// <summary>Its shape is its bounds (an unrotated box).</summary>
    public bool IsUprightBox;
}
