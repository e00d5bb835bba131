using System.Numerics;
using Engine.Rendering;
using static PropShapes;
using static UiPaint;

/// <summary>
/// Paints the tutorial's pointers: a fat gold arrow in a dark rim for each of the four diagonal
/// directions (the tip in the corner it points to), and the swipe sign: a finger mark between two
/// arrow heads, for dragging across the battlefield.
/// </summary>
internal static class UiArrowPainter
{
    /// <summary>Width and height of a diagonal arrow's picture.</summary>
    public const int ArrowSize = 160;

    public const int SwipeWidth = 280;
    public const int SwipeHeight = 140;

    private const float Rim = 6f;

    /// <summary>The arrow pointing along <paramref name="direction"/> (x right, y up; only the sign of each part counts).</summary>
    public static Sprite Arrow(Vector2 direction)
    {
        int dx = Math.Sign(direction.X), dy = Math.Sign(direction.Y);
        string name = "ui-tutorial-arrow-" + (dy > 0 ? "up" : "down") + "-" + (dx > 0 ? "right" : "left");
        return UiPieceCache.GetOrPaint(name, ArrowSize, ArrowSize, 1f, () => PaintArrow(name, new Vector2(dx, dy)));
    }

    public static Sprite Swipe() => UiPieceCache.GetOrPaint("ui-tutorial-swipe", SwipeWidth, SwipeHeight, 1f, () => PaintSwipe("ui-tutorial-swipe"));

    private static Sprite PaintArrow(string name, Vector2 direction)
    {
        PropCanvas c = Canvas(name, ArrowSize, ArrowSize);
        Vector2 along = Vector2.Normalize(direction);
        var across = new Vector2(-along.Y, along.X);

        // Tail to tip across the picture's diagonal, leaving room for the rim.
        float reach = (ArrowSize * 0.5f * MathF.Sqrt(2f)) - 16f;
        Vector2 tip = along * reach;
        Vector2 tail = -along * (reach - 6f);
        Vector2 neck = tip - (along * 62f);
        Vector2[] shape =
        [
            tail + (across * 17f), neck + (across * 17f), neck + (across * 42f), tip,
            neck - (across * 42f), neck - (across * 17f), tail - (across * 17f),
        ];

        c.Paint(p => Polygon(p, shape) - Rim, UiPalette.Outline, 1f);
        c.Paint(p => Polygon(p, shape), Shade(UiPalette.GoldLight, UiPalette.Gold, UiPalette.GoldDeep, reach, -reach), 1f);

        // A thin shine along the upper edge of the shaft.
        Vector2 up = across.Y >= 0f ? across : -across;
        Vector2 shineFrom = tail + (along * 14f) + (up * 8f);
        Vector2 shineTo = neck + (up * 8f);
        c.Paint(p => Capsule(p, shineFrom, shineTo, 3.5f), A(Color.white, 0.45f), 1.5f);
        return Finish(c, name);
    }

    private static Sprite PaintSwipe(string name)
    {
        PropCanvas c = Canvas(name, SwipeWidth, SwipeHeight);
        float hx = (SwipeWidth * 0.5f) - 12f;

        // Two heads pointing out, joined by a dotted track.
        Vector2[] right = [new(hx - 46f, 38f), new(hx, 0f), new(hx - 46f, -38f)];
        Vector2[] left = [new(-hx + 46f, 38f), new(-hx, 0f), new(-hx + 46f, -38f)];
        c.Paint(p => Polygon(p, right) - Rim, UiPalette.Outline, 1f);
        c.Paint(p => Polygon(p, left) - Rim, UiPalette.Outline, 1f);
        c.Paint(p => Polygon(p, right), Shade(UiPalette.GoldLight, UiPalette.Gold, UiPalette.GoldDeep, 38f, -38f), 1f);
        c.Paint(p => Polygon(p, left), Shade(UiPalette.GoldLight, UiPalette.Gold, UiPalette.GoldDeep, 38f, -38f), 1f);
        for (int i = -2; i <= 2; i++)
        {
            if (i == 0)
            {
                continue;
            }

            var dot = new Vector2(i * 30f, 0f);
            c.Paint(p => Circle(p, dot, 9f + Rim), UiPalette.Outline, 1f);
            c.Paint(p => Circle(p, dot, 9f), UiPalette.Gold, 1f);
        }

        // The finger mark in the middle: a parchment disc in a gold ring.
        c.Paint(p => Circle(p, Vector2.Zero, 34f + Rim), UiPalette.Outline, 1f);
        c.Paint(p => Circle(p, Vector2.Zero, 34f), UiPalette.Gold, 1f);
        c.Paint(p => Circle(p, Vector2.Zero, 25f), Shade(UiPalette.ParchmentLight, UiPalette.Parchment, UiPalette.ParchmentDark, 25f, -25f), 1f);
        c.Paint(p => Ellipse(p, new Vector2(-7f, 9f), 10f, 5f), A(Color.white, 0.5f), 2f);
        return Finish(c, name);
    }
}
