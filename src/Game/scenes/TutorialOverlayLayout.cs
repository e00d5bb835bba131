using System.Numerics;
using Engine.UI;
using UI.Scene;

/// <summary>Sizes and placement of the tutorial's arrows and message box, in canvas units.</summary>
public static class TutorialOverlayLayout
{
    /// <summary>Diagonal arrows are square; their tip sits this far from the centre along each axis.</summary>
    public const float ArrowSize = UiArrowPainter.ArrowSize;

    public static readonly float TipReach = (ArrowSize * 0.5f) - (16f / MathF.Sqrt(2f));

    public static readonly Vector2 SwipeSize = new(UiArrowPainter.SwipeWidth, UiArrowPainter.SwipeHeight);

    public static readonly Vector2 MessageSize = new(660f, 190f);

    /// <summary>Room kept between the message box and the edge of the screen.</summary>
    public const float EdgeMargin = 24f;

    /// <summary>
    /// Where the message box goes, relative to the arrow's centre <paramref name="arrowAt"/>: beyond
    /// the arrow's tail (under the swipe sign), moved as little as needed to stay on the screen.
    /// </summary>
    public static Vector2 MessageOffset(Vector2 arrowAt, int template, Vector2 boxSize)
    {
        Vector2 dir = TutorialScript.ArrowVector(template);
        Vector2 half = boxSize * 0.5f;
        Vector2 centre = dir == Vector2.Zero
            ? arrowAt - new Vector2(0f, (SwipeSize.Y * 0.5f) + half.Y + 16f)
            : arrowAt - (dir * (new Vector2(ArrowSize * 0.5f, ArrowSize * 0.5f) + half - new Vector2(40f, 20f)));
        centre.X = Math.Clamp(centre.X, half.X + EdgeMargin, Canvas.ReferenceWidth - half.X - EdgeMargin);
        centre.Y = Math.Clamp(centre.Y, half.Y + EdgeMargin, Canvas.ReferenceHeight - half.Y - EdgeMargin);
        return centre - arrowAt;
    }
}
