/*
 * Stores a box as centre and full size, and works out the half size and corners on each read, so
 * they follow any change to the fields.
 */
using System.Numerics;

namespace Engine.Rendering;

/// <summary>Axis-aligned box in world units (what a renderer covers).</summary>
public struct Bounds
{
    public Vector3 center;
    public Vector3 size;

    public Bounds(Vector3 center, Vector3 size)
    {
        this.center = center;
        this.size = size;
    }

    public readonly Vector3 extents => size * 0.5f;

    /// <summary>
    /// Centre 1 with size 4 runs from -1 to 3.
    /// </summary>
    public readonly Vector3 min => center - extents;

    public readonly Vector3 max => center + extents;

    public override readonly string ToString() => FormattableString.Invariant($"Center: ({center.X:0.##}, {center.Y:0.##}, {center.Z:0.##}), Size: ({size.X:0.##}, {size.Y:0.##}, {size.Z:0.##})");
}
