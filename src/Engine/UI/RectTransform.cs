using System.Numerics;
using Engine.Rendering;
using Engine.Scenes;

namespace Engine.UI;

/// <summary>
/// Places a control inside its parent control (or the canvas) in canvas units (1920 x 1080,
/// origin bottom left, y up). The object's transform scale, if any, scales the control and its
/// children about the pivot.
/// </summary>
public sealed class RectTransform : Component
{
    public Vector2 anchorMin = new(0.5f, 0.5f);
    public Vector2 anchorMax = new(0.5f, 0.5f);
    public Vector2 pivot = new(0.5f, 0.5f);

    /// <summary>Pivot offset from the anchor reference point.</summary>
    public Vector2 anchoredPosition;

    /// <summary>Size added to the anchor stretch (the plain size when both anchors coincide).</summary>
    public Vector2 sizeDelta = new(100f, 100f);

    /// <summary>The rectangle relative to the pivot, unscaled.</summary>
    public Rect rect
    {
        get
        {
            Rect r = LocalRect(ParentRect());
            return new Rect(-pivot.X * r.width, -pivot.Y * r.height, r.width, r.height);
        }
    }

    /// <summary>Fixed-size control anchored at one point of the parent.</summary>
    public void Set(Vector2 anchor, Vector2 pivotPoint, Vector2 position, Vector2 size)
    {
        anchorMin = anchor;
        anchorMax = anchor;
        pivot = pivotPoint;
        anchoredPosition = position;
        sizeDelta = size;
    }

    /// <summary>Fills the parent, inset by <paramref name="inset"/> on every side.</summary>
    public void Stretch(float inset = 0f)
    {
        anchorMin = Vector2.Zero;
        anchorMax = Vector2.One;
        pivot = new Vector2(0.5f, 0.5f);
        anchoredPosition = Vector2.Zero;
        sizeDelta = new Vector2(-2f * inset, -2f * inset);
    }

    /// <summary>Where the control is on the canvas.</summary>
    public Rect GetCanvasRect() => CanvasRectIn(ParentRect());

    /// <summary>Where the control is on the canvas, given where its nearest parent control is.</summary>
    internal Rect CanvasRectIn(Rect parentRect)
    {
        Rect r = LocalRect(parentRect);
        Vector3 s = transform.localScale;
        if (s.X == 1f && s.Y == 1f)
        {
            return r;
        }

        Vector2 p = r.PointAt(pivot);
        return new Rect(p.X + ((r.x - p.X) * s.X), p.Y + ((r.y - p.Y) * s.Y), r.width * s.X, r.height * s.Y);
    }

    /// <summary>Where the control is on the screen, in pixels (origin bottom left, y up).</summary>
    public Rect GetScreenRect()
    {
        Rect c = GetCanvasRect();
        Canvas? canvas = GetComponentInParent<Canvas>();
        Letterbox box = canvas is not null ? canvas.Placement : Canvas.PlacementFor(Screen.width, Screen.height);
        Vector2 min = box.ToTarget(c.min);
        Vector2 max = box.ToTarget(c.max);
        return Rect.MinMax(Vector2.Min(min, max), Vector2.Max(min, max));
    }

    /// <summary>True when the screen point lies on the control.</summary>
    public bool ContainsScreenPoint(Vector2 screenPoint) => GetScreenRect().Contains(screenPoint);

    private Rect LocalRect(Rect parent) => RectLayout.Compute(parent, anchorMin, anchorMax, pivot, anchoredPosition, sizeDelta);

    private Rect ParentRect() => RectAt(transform.parent);

    /// <summary>The canvas rectangle of the nearest control at or above <paramref name="t"/>; the reference space when none.</summary>
    internal static Rect RectAt(Transform? t)
    {
        while (t is not null)
        {
            if (t.gameObject.TryGetComponent(out RectTransform rt))
            {
                return rt.GetCanvasRect();
            }

            t = t.parent;
        }

        return Canvas.ReferenceRect;
    }
}
