using System.Numerics;
using System.Runtime.InteropServices;
using Engine.Scenes;

namespace Engine.Physics;

/// <summary>
/// Overlap queries and trigger-enter events. Colliders live in a uniform grid of square cells, so
/// a query looks only at the cells its shape covers; results come in collider creation order into
/// the caller's list, which is cleared first and can be reused every frame.
/// </summary>
public static class Physics2D
{
    // Shapes covering more cells than this are kept aside and tested by every query.
    private const int MaxCellsPerCollider = 256;
    private const int BucketCount = 4096;

    // Cells hash into buckets; a collider has one entry in each bucket its cells land in.
    private static readonly List<GridEntry>?[] _buckets = new List<GridEntry>?[BucketCount];
    private static readonly List<Collider2D> _oversized = new();
    private static readonly List<Collider2D> _dirty = new();

    // Enabled colliders in creation order: the trigger pass walks it.
    private static readonly List<Collider2D> _active = new();
    private static readonly List<Collider2D> _candidates = new();
    private static readonly List<(Collider2D A, Collider2D B)> _entered = new();
    private static HashSet<(long, long)> _touching = new();
    private static HashSet<(long, long)> _touchingNext = new();
    // A cached delegate: sorting through an IComparer wraps it in a new delegate every call.
    private static readonly Comparison<Collider2D> ByCreation = static (x, y) => x.CreationIndex.CompareTo(y.CreationIndex);
    private static float _cellSize = 2f;

    /// <summary>Side of a grid cell in world units; about the size of a unit works best.</summary>
    public static float cellSize
    {
        get => _cellSize;
        set
        {
            if (!(value > 0f) || !float.IsFinite(value))
            {
                throw new ArgumentOutOfRangeException(nameof(value), "Cell size must be a positive number.");
            }

            _cellSize = value;
            foreach (Collider2D collider in _active)
            {
                RemoveFromCells(collider);
                collider.Dirty = true;
                _dirty.Add(collider);
            }
        }
    }

    /// <summary>Every enabled collider overlapping the box (centre, size, rotation in degrees), in creation order.</summary>
    public static int OverlapBoxAll(Vector2 point, Vector2 size, float angle, List<Collider2D> results)
    {
        ArgumentNullException.ThrowIfNull(results);
        results.Clear();
        Flush();
        Vector2 half = new Vector2(MathF.Abs(size.X), MathF.Abs(size.Y)) * 0.5f;
        Vector2 axis = ShapeMath.AxisFromDegrees(angle);
        Vector2 extent = ShapeMath.BoxExtent(half, axis);

        // Two upright boxes overlap exactly when their bounds do: those hits go straight to the results.
        Gather(point - extent, point + extent, axis == Vector2.UnitX ? results : null);
        foreach (Collider2D candidate in _candidates)
        {
            if (candidate.OverlapsBox(point, half, axis))
            {
                results.Add(candidate);
            }
        }

        SortByCreation(results);
        return results.Count;
    }

    /// <summary>Every enabled collider overlapping the circle, in creation order.</summary>
    public static int OverlapCircleAll(Vector2 point, float radius, List<Collider2D> results)
    {
        ArgumentNullException.ThrowIfNull(results);
        results.Clear();
        Flush();
        radius = MathF.Abs(radius);
        Vector2 extent = new(radius, radius);
        Gather(point - extent, point + extent, null);
        foreach (Collider2D candidate in _candidates)
        {
            if (candidate.OverlapsCircle(point, radius))
            {
                results.Add(candidate);
            }
        }

        SortByCreation(results);
        return results.Count;
    }

    /// <summary>Every enabled collider containing the point, in creation order.</summary>
    public static int OverlapPointAll(Vector2 point, List<Collider2D> results) => OverlapCircleAll(point, 0f, results);

    internal static int ActiveCount => _active.Count;

    internal static void Add(Collider2D collider)
    {
        if (collider.InGrid)
        {
            return;
        }

        collider.InGrid = true;

        // Binary search for the place: an old collider switched back on (a pooled unit, a shown
        // panel) would otherwise walk the list from the end.
        int lo = 0, hi = _active.Count;
        while (lo < hi)
        {
            int mid = lo + ((hi - lo) >> 1);
            if (_active[mid].CreationIndex > collider.CreationIndex)
            {
                hi = mid;
            }
            else
            {
                lo = mid + 1;
            }
        }

        _active.Insert(lo, collider);
        collider.Oversized = false;
        collider.CellMinX = 1;
        collider.CellMaxX = 0;
        if (!collider.Dirty)
        {
            collider.Dirty = true;
            _dirty.Add(collider);
        }
    }

    internal static void Remove(Collider2D collider)
    {
        if (!collider.InGrid)
        {
            return;
        }

        RemoveFromCells(collider);
        collider.InGrid = false;
        int at = IndexInActive(collider);
        if (at >= 0)
        {
            _active.RemoveAt(at);
        }
    }

    /// <summary>Binary search: the enabled list is kept in creation order.</summary>
    private static int IndexInActive(Collider2D collider)
    {
        int lo = 0, hi = _active.Count - 1;
        while (lo <= hi)
        {
            int mid = lo + ((hi - lo) >> 1);
            long index = _active[mid].CreationIndex;
            if (index == collider.CreationIndex)
            {
                return ReferenceEquals(_active[mid], collider) ? mid : _active.IndexOf(collider);
            }

            if (index < collider.CreationIndex)
            {
                lo = mid + 1;
            }
            else
            {
                hi = mid - 1;
            }
        }

        return _active.IndexOf(collider);
    }

    internal static void MarkDirty(GameObject gameObject)
    {
        if (gameObject.ColliderCount == 0)
        {
            return;
        }

        foreach (Component component in gameObject.Components)
        {
            if (component is Collider2D collider)
            {
                MarkDirty(collider);
            }
        }
    }

    internal static void MarkDirty(Collider2D collider)
    {
        if (collider.InGrid && !collider.Dirty)
        {
            collider.Dirty = true;
            _dirty.Add(collider);
        }
    }

    /// <summary>The trigger pass of the frame: enter events for pairs that began touching since the last pass.</summary>
    internal static void RunTriggers()
    {
        Flush();
        _touchingNext.Clear();
        _entered.Clear();
        for (int i = 0; i < _active.Count; i++)
        {
            Collider2D trigger = _active[i];
            if (!trigger.isTrigger)
            {
                continue;
            }

            Gather(trigger.BoundsMin, trigger.BoundsMax, null);
            foreach (Collider2D other in _candidates)
            {
                if (ReferenceEquals(other, trigger) || ReferenceEquals(other.gameObject, trigger.gameObject))
                {
                    continue;
                }

                // Two triggers meet once, from the older one's side.
                if (other.isTrigger && other.CreationIndex < trigger.CreationIndex)
                {
                    continue;
                }

                if (!trigger.Overlaps(other))
                {
                    continue;
                }

                (long, long) key = other.CreationIndex < trigger.CreationIndex
                    ? (other.CreationIndex, trigger.CreationIndex)
                    : (trigger.CreationIndex, other.CreationIndex);
                if (_touchingNext.Add(key) && !_touching.Contains(key))
                {
                    _entered.Add((trigger, other));
                }
            }
        }

        (_touching, _touchingNext) = (_touchingNext, _touching);

        // Events go out after the pass, so handlers can move or destroy freely.
        for (int i = 0; i < _entered.Count; i++)
        {
            (Collider2D a, Collider2D b) = _entered[i];
            Notify(a, b);
            Notify(b, a);
        }

        _entered.Clear();
    }

    internal static void ResetForTests()
    {
        Array.Clear(_buckets);
        _oversized.Clear();
        _dirty.Clear();
        _active.Clear();
        _candidates.Clear();
        _entered.Clear();
        _touching.Clear();
        _touchingNext.Clear();
        _cellSize = 2f;
    }

    private static void Notify(Collider2D receiver, Collider2D other)
    {
        if (!receiver.InGrid || !other.InGrid)
        {
            return;
        }

        List<Component> components = receiver.gameObject.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is Behaviour { Live: true, PendingDestroy: false } behaviour)
            {
                try
                {
                    behaviour.InvokeTriggerEnter(other);
                }
                catch (Exception e)
                {
                    World.Report(e);
                }
            }
        }
    }

    /// <summary>Brings moved or resized colliders up to date in the grid.</summary>
    private static void Flush()
    {
        for (int i = 0; i < _dirty.Count; i++)
        {
            Collider2D collider = _dirty[i];
            collider.Dirty = false;
            if (!collider.InGrid)
            {
                continue;
            }

            collider.UpdateWorldShape();
            int minX = Cell(collider.BoundsMin.X);
            int minY = Cell(collider.BoundsMin.Y);
            int maxX = Cell(collider.BoundsMax.X);
            int maxY = Cell(collider.BoundsMax.Y);
            bool oversized = ((long)(maxX - minX + 1) * (maxY - minY + 1)) > MaxCellsPerCollider;
            bool placed = collider.CellMinX <= collider.CellMaxX || collider.Oversized;
            if (placed && oversized == collider.Oversized
                && (oversized || (minX == collider.CellMinX && minY == collider.CellMinY && maxX == collider.CellMaxX && maxY == collider.CellMaxY)))
            {
                if (!oversized)
                {
                    RefreshEntries(collider);
                }

                continue;
            }

            RemoveFromCells(collider);
            collider.CellMinX = minX;
            collider.CellMinY = minY;
            collider.CellMaxX = maxX;
            collider.CellMaxY = maxY;
            collider.Oversized = oversized;
            if (oversized)
            {
                _oversized.Add(collider);
                continue;
            }

            var entry = new GridEntry
            {
                Collider = collider,
                Min = collider.BoundsMin,
                Max = collider.BoundsMax,
                CellMinX = minX,
                CellMinY = minY,
                IsUprightBox = collider.IsUprightBox,
            };
            for (int y = minY; y <= maxY; y++)
            {
                for (int x = minX; x <= maxX; x++)
                {
                    List<GridEntry> bucket = _buckets[Bucket(x, y)] ??= new List<GridEntry>();

                    // Two of its cells may hash alike; one entry per bucket keeps every query answer single.
                    if (IndexIn(bucket, collider) < 0)
                    {
                        bucket.Add(entry);
                    }
                }
            }
        }

        _dirty.Clear();
    }

    /// <summary>The collider moved within its cells: only the bounds copies change.</summary>
    private static void RefreshEntries(Collider2D collider)
    {
        for (int y = collider.CellMinY; y <= collider.CellMaxY; y++)
        {
            for (int x = collider.CellMinX; x <= collider.CellMaxX; x++)
            {
                List<GridEntry>? bucket = _buckets[Bucket(x, y)];
                int at = bucket is null ? -1 : IndexIn(bucket, collider);
                if (at >= 0)
                {
                    ref GridEntry e = ref CollectionsMarshal.AsSpan(bucket)[at];
                    e.Min = collider.BoundsMin;
                    e.Max = collider.BoundsMax;
                    e.IsUprightBox = collider.IsUprightBox;
                }
            }
        }
    }

    private static int IndexIn(List<GridEntry> bucket, Collider2D collider)
    {
        Span<GridEntry> entries = CollectionsMarshal.AsSpan(bucket);
        for (int i = 0; i < entries.Length; i++)
        {
            if (ReferenceEquals(entries[i].Collider, collider))
            {
                return i;
            }
        }

        return -1;
    }

    private static void RemoveFromCells(Collider2D collider)
    {
        if (collider.Oversized)
        {
            _oversized.Remove(collider);
        }
        else if (collider.CellMinX <= collider.CellMaxX)
        {
            for (int y = collider.CellMinY; y <= collider.CellMaxY; y++)
            {
                for (int x = collider.CellMinX; x <= collider.CellMaxX; x++)
                {
                    List<GridEntry>? bucket = _buckets[Bucket(x, y)];
                    if (bucket is null)
                    {
                        continue;
                    }

                    int at = IndexIn(bucket, collider);
                    if (at >= 0)
                    {
                        bucket[at] = bucket[^1];
                        bucket.RemoveAt(bucket.Count - 1);
                    }
                }
            }
        }

        collider.Oversized = false;
        collider.CellMinX = 1;
        collider.CellMaxX = 0;
    }

    /// <summary>
    /// Fills the candidate list with every collider whose bounds meet the rectangle, each once.
    /// Upright boxes go to <paramref name="uprightHits"/> instead when it is given (an upright query
    /// box, for which meeting bounds are a hit).
    /// </summary>
    private static void Gather(Vector2 min, Vector2 max, List<Collider2D>? uprightHits)
    {
        _candidates.Clear();
        int minX = Cell(min.X);
        int minY = Cell(min.Y);
        int maxX = Cell(max.X);
        int maxY = Cell(max.Y);
        long cells = (long)(maxX - minX + 1) * (maxY - minY + 1);
        if (cells > _active.Count)
        {
            // A query wider than the field: walking every collider is cheaper than every cell.
            foreach (Collider2D collider in _active)
            {
                Consider(collider, min, max);
            }

            return;
        }

        for (int y = minY; y <= maxY; y++)
        {
            for (int x = minX; x <= maxX; x++)
            {
                List<GridEntry>? bucket = _buckets[Bucket(x, y)];
                if (bucket is null)
                {
                    continue;
                }

                foreach (ref readonly GridEntry e in CollectionsMarshal.AsSpan(bucket))
                {
                    // Bounds first: they reject nearly every neighbour. Bounds that meet the query put
                    // the entry's cells and the query's cells in common, so the first shared cell (in
                    // this walk's order) is one of the entry's own: reporting only from there skips
                    // both its other cells and entries of other cells hashed into this bucket.
                    if (e.Min.X <= max.X && min.X <= e.Max.X && e.Min.Y <= max.Y && min.Y <= e.Max.Y
                        && x == Math.Max(e.CellMinX, minX) && y == Math.Max(e.CellMinY, minY))
                    {
                        (e.IsUprightBox && uprightHits is not null ? uprightHits : _candidates).Add(e.Collider);
                    }
                }
            }
        }

        foreach (Collider2D collider in _oversized)
        {
            Consider(collider, min, max);
        }
    }

    private static void Consider(Collider2D collider, Vector2 min, Vector2 max)
    {
        if (collider.BoundsMin.X <= max.X && min.X <= collider.BoundsMax.X && collider.BoundsMin.Y <= max.Y && min.Y <= collider.BoundsMax.Y)
        {
            _candidates.Add(collider);
        }
    }

    private static void SortByCreation(List<Collider2D> results)
    {
        if (results.Count > 32)
        {
            results.Sort(ByCreation);
            return;
        }

        // Results are usually short; insertion sort does not allocate.
        ListSort.Insertion(results, ByCreation);
    }

    private static int Cell(float coordinate)
    {
        float c = MathF.Floor(coordinate / _cellSize);
        return c < -1_000_000f ? -1_000_000 : c > 1_000_000f ? 1_000_000 : (int)c;
    }

    private static int Bucket(int x, int y) => (int)(((uint)(x * 73856093) ^ (uint)(y * 19349663)) & (BucketCount - 1));
}
