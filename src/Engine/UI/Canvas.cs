using System.Numerics;
using Engine.Rendering;
using Engine.Scenes;

namespace Engine.UI;

/// <summary>
/// The root of the interface: its children are laid out in a 1920 x 1080 reference space that is
/// scaled to the screen and centred (letterboxed). Controls draw in hierarchy order, so later
/// siblings and children are on top; the pointer lands on the top-most one.
/// </summary>
public sealed class Canvas : Behaviour
{
    public const float ReferenceWidth = 1920f;
    public const float ReferenceHeight = 1080f;

    public static readonly Rect ReferenceRect = new(0f, 0f, ReferenceWidth, ReferenceHeight);

    private static readonly List<Canvas> _enabled = new();
    private static readonly List<Canvas> _sorted = new();
    private static readonly Comparison<Canvas> ByOrder = static (x, y) => x.sortingOrder.CompareTo(y.sortingOrder);

    private readonly List<Graphic> _order = new();

    // Each graphic's canvas rectangle, worked out once in the walk from its parent's.
    private readonly List<Rect> _rects = new();
    private readonly List<Graphic> _scratch = new();
    private readonly List<Selectable> _selectables = new();

    /// <summary>Canvases with a higher order draw later, on top.</summary>
    public int sortingOrder;

    /// <summary>How the reference space sits on the current screen.</summary>
    public Letterbox Placement => PlacementFor(Screen.width, Screen.height);

    public static Letterbox PlacementFor(float screenWidth, float screenHeight) => new(ReferenceWidth, ReferenceHeight, screenWidth, screenHeight);

    /// <summary>Screen pixel (origin bottom left, y up) to canvas units.</summary>
    public static Vector2 ScreenToCanvas(Vector2 screen) => PlacementFor(Screen.width, Screen.height).ToReference(screen);

    public static Vector2 CanvasToScreen(Vector2 canvas) => PlacementFor(Screen.width, Screen.height).ToTarget(canvas);

    /// <summary>Draws every enabled canvas, lowest order first.</summary>
    public static void DrawAll(IRenderSurface surface)
    {
        if (_enabled.Count == 0)
        {
            return;
        }

        surface.SetView(RectLayout.CanvasToPixels(PlacementFor(surface.Width, surface.Height), surface.Height));
        foreach (Canvas canvas in Sorted())
        {
            canvas.Collect();
            for (int i = 0; i < canvas._order.Count; i++)
            {
                Graphic g = canvas._order[i];
                try
                {
                    g.Draw(surface, canvas._rects[i]);
                }
                catch (Exception e)
                {
                    Platform.Debug.LogError("UI element '" + g.gameObject.name + "' failed to draw: " + e);
                }
            }
        }
    }

    /// <summary>The top-most graphic under the screen point that takes the pointer, or null.</summary>
    public static Graphic? RaycastTop(Vector2 screenPoint)
    {
        Vector2 p = ScreenToCanvas(screenPoint);
        List<Canvas> sorted = Sorted();
        for (int ci = sorted.Count - 1; ci >= 0; ci--)
        {
            Canvas canvas = sorted[ci];
            canvas.Collect();
            for (int i = canvas._order.Count - 1; i >= 0; i--)
            {
                Graphic g = canvas._order[i];
                if (g.raycastTarget && canvas._rects[i].Contains(p))
                {
                    return g;
                }
            }
        }

        return null;
    }

    /// <summary>The control a pointer on <paramref name="graphic"/> reaches: the nearest one on it or above it.</summary>
    public static Selectable? ControlOf(Graphic? graphic)
    {
        Transform? t = graphic?.transform;
        while (t is not null)
        {
            if (t.gameObject.TryGetComponent(out Selectable s) && s.enabled)
            {
                return s;
            }

            if (t.gameObject.TryGetComponent(out Canvas _))
            {
                return null;
            }

            t = t.parent;
        }

        return null;
    }

    /// <summary>The first active object named <paramref name="name"/> with a rectangle under any canvas, in drawing order.</summary>
    public static RectTransform? FindControl(string name)
    {
        foreach (Canvas canvas in Sorted())
        {
            RectTransform? found = canvas.Find(canvas.transform, name);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    internal override void EnableInternal() => _enabled.Add(this);

    internal override void DisableInternal() => _enabled.Remove(this);

    protected override void Update() => EventSystem.current.Process();

    internal static void ResetForTests()
    {
        _enabled.Clear();
        _sorted.Clear();
    }

    private static List<Canvas> Sorted()
    {
        _sorted.Clear();
        _sorted.AddRange(_enabled);

        // Stable, so canvases of one order keep the order they were enabled in.
        ListSort.Insertion(_sorted, ByOrder);
        return _sorted;
    }

    private void Collect()
    {
        _order.Clear();
        _rects.Clear();
        Walk(transform, isRoot: true, RectTransform.RectAt(transform.parent));
    }

    private void Walk(Transform t, bool isRoot, Rect parentRect)
    {
        GameObject go = t.gameObject;
        if (!go.activeInHierarchy || (!isRoot && go.TryGetComponent(out Canvas _)))
        {
            return;
        }

        // Controls bound after their graphic was added find it here.
        go.GetComponents(_selectables);
        foreach (Selectable s in _selectables)
        {
            _ = s.targetGraphic;
        }

        // A drawn graphic gets its rectangle here if it has none yet, before this object's rectangle is read.
        go.GetComponents(_scratch);
        int first = _order.Count;
        foreach (Graphic g in _scratch)
        {
            if (g.isActiveAndEnabled)
            {
                _ = g.rectTransform;
                _order.Add(g);
            }
        }

        Rect rect = go.TryGetComponent(out RectTransform rt) ? rt.CanvasRectIn(parentRect) : parentRect;
        for (int i = first; i < _order.Count; i++)
        {
            _rects.Add(rect);
        }

        for (int i = 0; i < t.childCount; i++)
        {
            Walk(t.GetChild(i), false, rect);
        }
    }

    private RectTransform? Find(Transform t, string name)
    {
        GameObject go = t.gameObject;
        if (!go.activeInHierarchy)
        {
            return null;
        }

        if (go.name == name && go.TryGetComponent(out RectTransform rt))
        {
            return rt;
        }

        for (int i = 0; i < t.childCount; i++)
        {
            RectTransform? found = Find(t.GetChild(i), name);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }
}
