namespace Engine.Rendering;

/// <summary>Every enabled renderer, drawn back to front each frame.</summary>
public static class DrawList
{
    private static readonly List<Renderer> _renderers = new();
    private static readonly BackToFront _order = new();

    // Sorting through an IComparer makes a delegate per call; a cached Comparison does not.
    private static readonly Comparison<Renderer> _compare = _order.Compare;

    // Switched-off renderers leave the list lazily: removing each from the middle made a scene
    // change cost the square of its renderers.
    private static int _removed;

    public static int Count => _renderers.Count - _removed;

    /// <summary>Renderers that drew in the last frame.</summary>
    public static int LastDrawn { get; private set; }

    /// <summary>Sorts and draws every renderer of an active object; <paramref name="context"/> is in world units.</summary>
    public static void Draw(IDrawContext context)
    {
        Compact();

        // Depth changes every frame for anything that walks, so sort every frame; nearly sorted input is cheap.
        _renderers.Sort(_compare);
        int drawn = 0;
        for (int i = 0; i < _renderers.Count; i++)
        {
            Renderer r = _renderers[i];
            if (!r.isActiveAndEnabled)
            {
                continue;
            }

            try
            {
                r.Render(context);
                drawn++;
            }
            catch (Exception e)
            {
                Platform.Debug.LogError("Renderer of '" + r.gameObject.name + "' failed: " + e);
            }
        }

        LastDrawn = drawn;
    }

    internal static void Add(Renderer renderer)
    {
        if (renderer.InDrawList)
        {
            return;
        }

        renderer.InDrawList = true;
        if (renderer.Listed)
        {
            // Switched off and on again before the list was compacted: it is still in place.
            _removed--;
            return;
        }

        renderer.Listed = true;
        _renderers.Add(renderer);
    }

    internal static void Remove(Renderer renderer)
    {
        if (!renderer.InDrawList)
        {
            return;
        }

        renderer.InDrawList = false;
        _removed++;

        // Headless runs never draw, so the list is also compacted once half of it has gone.
        if (_removed > 64 && _removed * 2 > _renderers.Count)
        {
            Compact();
        }
    }

    internal static void ResetForTests()
    {
        foreach (Renderer renderer in _renderers)
        {
            renderer.Listed = false;
            renderer.InDrawList = false;
        }

        _renderers.Clear();
        _removed = 0;
    }

    private static void Compact()
    {
        if (_removed == 0)
        {
            return;
        }

        int kept = 0;
        for (int i = 0; i < _renderers.Count; i++)
        {
            Renderer r = _renderers[i];
            if (r.InDrawList)
            {
                _renderers[kept++] = r;
            }
            else
            {
                r.Listed = false;
            }
        }

        _renderers.RemoveRange(kept, _renderers.Count - kept);
        _removed = 0;
    }

    private sealed class BackToFront : IComparer<Renderer>
    {
        public int Compare(Renderer? x, Renderer? y)
        {
            if (ReferenceEquals(x, y))
            {
                return 0;
            }

            float zx = x!.transform.position.Z, zy = y!.transform.position.Z;
            if (zx != zy)
            {
                return zy.CompareTo(zx);
            }

            if (x.sortingOrder != y.sortingOrder)
            {
                return x.sortingOrder.CompareTo(y.sortingOrder);
            }

            return x.Order.CompareTo(y.Order);
        }
    }
}
