using System.Numerics;

namespace Engine.Physics;

/// <summary>
/// A collider's place in one grid bucket, with a copy of its bounds and cell range: a query
/// rejects most neighbours without touching the collider objects themselves.
/// </summary>
internal struct GridEntry
{
    public Collider2D Collider;
    public Vector2 Min;
    public Vector2 Max;
    public int CellMinX;
    public int CellMinY;
    public int CellMaxX;
    public int CellMaxY;

    public readonly bool Covers(int x, int y) => x >= CellMinX && x <= CellMaxX && y >= CellMinY && y <= CellMaxY;
}
