namespace Engine.Rendering;

/// <summary>Every enabled renderer, drawn back to front each frame.</summary>
public static class DrawList
{
    private static readonly List<Renderer> _renderers = new();
    private static readonly BackToFront _order = new();

    // Sorting through an IComparer makes a delegate per call; a cached Comparison does not.
    private static readonly Comparison<Renderer> _compare = _order.Compare;

    public static int Count => _renderers.Count;

    /// <summary>Renderers that drew in the last frame.</summary>
    public static int LastDrawn { get; private set; }

    /// <summary>Sorts and draws every renderer of an active object; <paramref name="context"/> is in world units.</summary>
    public static void Draw(IDrawContext context)
    {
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

    internal static void Add(Renderer renderer) => _renderers.Add(renderer);

    internal static void Remove(Renderer renderer) => _renderers.Remove(renderer);

    internal static void ResetForTests() => _renderers.Clear();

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
