using System.Numerics;
using Engine.Rendering;
using Engine.UI;

namespace UI.Scene;

/// <summary>
/// The tutorial's dimmed background: it darkens the whole canvas except a margin round the
/// control the arrow points at, so the one control to press stands out. It never takes the
/// pointer: the locked buttons are what stops other presses.
/// </summary>
public class TutorialDim : Graphic
{
    /// <summary>Room left clear round the hole's control.</summary>
    public const float Margin = 14f;

    private readonly Vector2[] _quad = new Vector2[4];

    /// <summary>The control left undimmed; null dims everything.</summary>
    public RectTransform? Hole;

    public TutorialDim()
    {
        raycastTarget = false;
        color = UiPalette.Dim;
    }

    protected override void Draw(IRenderSurface surface, Rect rect)
    {
        Color c = color;
        if (c.a <= 0f)
        {
            return;
        }

        if (Hole is null || Hole.IsDestroyed)
        {
            Fill(surface, rect.xMin, rect.yMin, rect.xMax, rect.yMax, c);
            return;
        }

        Rect h = Hole.GetCanvasRect();
        float x0 = Math.Clamp(h.xMin - Margin, rect.xMin, rect.xMax), x1 = Math.Clamp(h.xMax + Margin, rect.xMin, rect.xMax);
        float y0 = Math.Clamp(h.yMin - Margin, rect.yMin, rect.yMax), y1 = Math.Clamp(h.yMax + Margin, rect.yMin, rect.yMax);

        // Four bands round the hole: below, above, left, right.
        Fill(surface, rect.xMin, rect.yMin, rect.xMax, y0, c);
        Fill(surface, rect.xMin, y1, rect.xMax, rect.yMax, c);
        Fill(surface, rect.xMin, y0, x0, y1, c);
        Fill(surface, x1, y0, rect.xMax, y1, c);
    }

    private void Fill(IRenderSurface surface, float x0, float y0, float x1, float y1, Color c)
    {
        if (x1 <= x0 || y1 <= y0)
        {
            return;
        }

        _quad[0] = new Vector2(x0, y0);
        _quad[1] = new Vector2(x1, y0);
        _quad[2] = new Vector2(x1, y1);
        _quad[3] = new Vector2(x0, y1);
        surface.FillPolygon(_quad, c);
    }
}
