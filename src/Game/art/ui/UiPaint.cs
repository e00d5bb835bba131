using System.Numerics;
using Engine.Rendering;
using static PropShapes;

/// <summary>
/// Shared steps of the interface painters. Pieces are painted in reference pixels (one unit is one
/// pixel of the 1920 x 1080 space) around the picture's centre, y up, on a <see cref="PropCanvas"/>,
/// so edges stay smooth and the look matches the props: flat colour, one highlight, one shadow,
/// a dark rim.
/// </summary>
internal static class UiPaint
{
    /// <summary>Rim round every piece, in reference pixels.</summary>
    public const float Rim = 3f;

    public static PropCanvas Canvas(string name, int width, int height) => new(name, Math.Max(1, width), Math.Max(1, height), 1f, new Vector2(0.5f, 0.5f));

    public static Sprite Finish(PropCanvas canvas, string name) => canvas.ToSprite(name);

    /// <summary>A vertical gradient from <paramref name="top"/> at <paramref name="yTop"/> to <paramref name="bottom"/> at <paramref name="yBottom"/>.</summary>
    public static Func<Vector2, Color> Vertical(Color top, Color bottom, float yTop, float yBottom)
    {
        float span = yTop - yBottom;
        return p => Color.Lerp(bottom, top, span == 0f ? 1f : (p.Y - yBottom) / span);
    }

    /// <summary>Three-stop vertical shade: light at the top, base in the middle, dark at the bottom.</summary>
    public static Func<Vector2, Color> Shade(Color light, Color baseColor, Color dark, float yTop, float yBottom)
    {
        float span = Math.Max(1e-3f, yTop - yBottom);
        return p =>
        {
            float t = Math.Clamp((p.Y - yBottom) / span, 0f, 1f);
            return t > 0.5f ? Color.Lerp(baseColor, light, (t - 0.5f) * 2f) : Color.Lerp(dark, baseColor, t * 2f);
        };
    }

    public static Color Lighten(Color c, float amount) => Color.Lerp(c, new Color(1f, 1f, 1f, c.a), amount);

    public static Color Darken(Color c, float amount) => Color.Lerp(c, new Color(0f, 0f, 0f, c.a), amount);

    public static Color A(Color c, float alpha) => new(c.r, c.g, c.b, c.a * alpha);

    /// <summary>Rounded box from its half size; the distance every rectangular piece starts from.</summary>
    public static float RoundBox(Vector2 p, Vector2 center, Vector2 half, float radius) => Box(p, center, half, Math.Min(radius, Math.Min(half.X, half.Y)));
}
