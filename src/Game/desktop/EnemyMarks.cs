/*
 * Turns an enemy id into a mark number and paints that mark from simple filled shapes. For picks
 * the number by searching the id for known words, and a caller passes it to Draw, which calls
 * Shape twice for a dark rim and a light face. Shape builds most marks from Regular and Box, and
 * sizes each part by the radius. Nothing is kept between calls.
 */
using System.Numerics;
using Engine.Rendering;

/// <summary>
/// A shape per enemy kind, drawn beside its health bar when colour-blind cues are on, so kinds
/// never differ by colour alone. The kind is the behaviour word its id contains, tested in the
/// game's order.
/// </summary>
public static class EnemyMarks
{
    /// <summary>
    /// Also the fallback: For returns it for an id with no known word, and Shape draws it for any
    /// number without a case.
    /// </summary>
    public const int Square = 0;
    public const int Triangle = 1;
    public const int Diamond = 2;
    public const int TriangleDown = 3;
    public const int Pentagon = 4;
    public const int Star = 5;
    public const int Circle = 6;
    public const int Cross = 7;
    public const int Plus = 8;
    public const int Hexagon = 9;
    public const int Bar = 10;

    /// <summary>
    /// Both colours are the same for each mark, so only the outline tells kinds apart.
    /// </summary>
    private static readonly Color Edge = new(0.05f, 0.04f, 0.06f, 0.95f);
    private static readonly Color Face = new(0.98f, 0.96f, 0.9f, 1f);

    /// <summary>The mark of an enemy with this id.</summary>
    public static int For(string tag)
    {
        if (string.IsNullOrEmpty(tag))
        {
            return Square;
        }

        // The first match wins, so the order of these tests matters: an id holding both "boss" and
        // "sword" gets the star. Ordinal matching is case-sensitive, so "Boss" would not count.
        if (tag.Contains("boss", StringComparison.Ordinal))
        {
            return Star;
        }

        if (tag.Contains("bomber", StringComparison.Ordinal))
        {
            return Circle;
        }

        if (tag.Contains("assassin", StringComparison.Ordinal))
        {
            return Cross;
        }

        if (tag.Contains("healer", StringComparison.Ordinal))
        {
            return Plus;
        }

        if (tag.Contains("lich", StringComparison.Ordinal))
        {
            return Hexagon;
        }

        if (tag.Contains("robot", StringComparison.Ordinal))
        {
            return Bar;
        }

        if (tag.Contains("sword", StringComparison.Ordinal))
        {
            return Triangle;
        }

        if (tag.Contains("spear", StringComparison.Ordinal))
        {
            return Diamond;
        }

        if (tag.Contains("javelin", StringComparison.Ordinal))
        {
            return TriangleDown;
        }

        return tag.Contains("cavalry", StringComparison.Ordinal) ? Pentagon : Square;
    }

    /// <summary>Draws the mark with a dark edge, <paramref name="r"/> from its centre to its corners.</summary>
    public static void Draw(IDrawContext context, int mark, Vector2 centre, float r)
    {
        // The larger dark copy must come first, or it would cover the face. At r = 10 it is drawn
        // at 13, leaving a rim of 3 at a triangle's corners.
        Shape(context, mark, centre, r * 1.3f, Edge);
        Shape(context, mark, centre, r, Face);
    }

    private static void Shape(IDrawContext context, int mark, Vector2 c, float r, Color color)
    {
        switch (mark)
        {
            case Triangle:
                Regular(context, c, r, 3, MathF.PI / 2f, color);
                break;
            case TriangleDown:
                // Half a turn from Triangle's start angle, so the first corner points the opposite
                // way along y.
                Regular(context, c, r, 3, -MathF.PI / 2f, color);
                break;
            case Diamond:
                Regular(context, c, r, 4, MathF.PI / 2f, color);
                break;
            case Pentagon:
                Regular(context, c, r, 5, MathF.PI / 2f, color);
                break;
            case Hexagon:
                Regular(context, c, r, 6, 0f, color);
                break;
            case Circle:
                context.FillCircle(c, r * 0.85f, color);
                break;
            case Star:
                // The pentagon is the star's body. Its corners, at 0.45 of r, point along the tips
                // and overlap the bases of the five triangles.
                Regular(context, c, r * 0.45f, 5, MathF.PI / 2f, color);
                for (int i = 0; i < 5; i++)
                {
                    // Each tip lies at r, with a base corner 36 degrees to either side at 0.42 of
                    // r. Tip 0 is at 90 degrees with corners at 54 and 126, and tip 1, at 162,
                    // shares the corner at 126.
                    float a = (MathF.PI / 2f) + (i * MathF.Tau / 5f);
                    float l = a - (MathF.PI / 5f);
                    float rr = a + (MathF.PI / 5f);
                    context.FillTriangle(
                        c + (new Vector2(MathF.Cos(a), MathF.Sin(a)) * r),
                        c + (new Vector2(MathF.Cos(l), MathF.Sin(l)) * r * 0.42f),
                        c + (new Vector2(MathF.Cos(rr), MathF.Sin(rr)) * r * 0.42f),
                        color);
                }

                break;
            case Plus:
                Box(context, c, r * 0.32f, r, color);
                Box(context, c, r, r * 0.32f, color);
                break;
            case Cross:
                context.DrawLine(c + new Vector2(-r, -r) * 0.75f, c + new Vector2(r, r) * 0.75f, r * 0.5f, color);
                context.DrawLine(c + new Vector2(-r, r) * 0.75f, c + new Vector2(r, -r) * 0.75f, r * 0.5f, color);
                break;
            case Bar:
                Box(context, c, r, r * 0.4f, color);
                break;
            default:
                // Half a side is 0.75 of r, which puts the corners about 1.06 r from the centre,
                // close to the reach of the other marks.
                Box(context, c, r * 0.75f, r * 0.75f, color);
                break;
        }
    }

    private static void Regular(IDrawContext context, Vector2 c, float r, int sides, float start, Color color)
    {
        Span<Vector2> points = stackalloc Vector2[sides];
        for (int i = 0; i < sides; i++)
        {
            // Corners are spread evenly from the start angle: 4 sides from 90 degrees give 90,
            // 180, 270 and 360, a square standing on its corner.
            float a = start + (i * MathF.Tau / sides);
            points[i] = c + (new Vector2(MathF.Cos(a), MathF.Sin(a)) * r);
        }

        context.FillPolygon(points, color);
    }

    private static void Box(IDrawContext context, Vector2 c, float halfW, float halfH, Color color)
    {
        Span<Vector2> points = stackalloc Vector2[4];
        // The corners go round the box in order, so the outline does not cross itself. The sizes
        // are half extents, so the full width is twice halfW.
        points[0] = c + new Vector2(-halfW, -halfH);
        points[1] = c + new Vector2(halfW, -halfH);
        points[2] = c + new Vector2(halfW, halfH);
        points[3] = c + new Vector2(-halfW, halfH);
        context.FillPolygon(points, color);
    }
}
