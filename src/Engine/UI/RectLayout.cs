using System.Numerics;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// The rectangle a control gets inside its parent: anchors in 0..1 of the parent pick a point (or,
/// when they differ, a stretch); size delta adds to the stretch; the pivot, a point in 0..1 of the
/// control, is placed at the anchor point plus the anchored position.
/// </summary>
public static class RectLayout
{
    public static Rect Compute(Rect parent, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 anchoredPosition, Vector2 sizeDelta)
    {
        Vector2 minPoint = parent.PointAt(anchorMin);
        Vector2 maxPoint = parent.PointAt(anchorMax);
        Vector2 size = maxPoint - minPoint + sizeDelta;
        Vector2 reference = Vector2.Lerp(minPoint, maxPoint, pivot);
        Vector2 pivotPoint = reference + anchoredPosition;
        Vector2 min = pivotPoint - (size * pivot);
        return new Rect(min.X, min.Y, size.X, size.Y);
    }

    /// <summary>Canvas units to frame pixels (origin top left, y down) for a canvas letterboxed into the screen.</summary>
    public static Matrix3x2 CanvasToPixels(in Letterbox box, float screenHeight) =>
        new(box.Scale, 0f, 0f, -box.Scale, box.OffsetX, screenHeight - box.OffsetY);
}
