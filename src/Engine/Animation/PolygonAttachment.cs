using System.Numerics;
using Engine.Rendering;

namespace Engine.Animation;

/// <summary>
/// A convex polygon. With <see cref="VertexColors"/> set, each corner gets its own colour and the
/// face is drawn as gradient triangles fanned from the first corner.
/// </summary>
public class PolygonAttachment : Attachment
{
    /// <summary>More corners than this are not drawn (stack buffer size).</summary>
    public const int MaxPoints = 64;

    private readonly Vector2[] _outline;

    public PolygonAttachment(string name, Vector2[] points, Color color, Color[]? vertexColors = null, float outlineWidth = 0f)
        : base(name, color)
    {
        if (points.Length < 3 || points.Length > MaxPoints)
        {
            throw new ArgumentException("A polygon needs 3 to " + MaxPoints + " points: " + name, nameof(points));
        }

        if (vertexColors != null && vertexColors.Length != points.Length)
        {
            throw new ArgumentException("One colour per corner is needed: " + name, nameof(vertexColors));
        }

        Points = points;
        VertexColors = vertexColors;
        OutlineWidth = outlineWidth;
        _outline = new Vector2[points.Length];
        BuildOutline();
    }

    public Vector2[] Points { get; }

    public Color[]? VertexColors { get; }

    internal override void Draw(IDrawContext context, in Matrix3x2 toWorld, in SlotTint tint)
    {
        Color color = tint.Apply(Color);
        int n = Points.Length;
        Span<Vector2> world = stackalloc Vector2[n];
        if (TryGetRim(tint, out Color outline))
        {
            for (int i = 0; i < n; i++)
            {
                world[i] = Vector2.Transform(_outline[i], toWorld);
            }

            context.FillPolygon(world, outline);
        }

        for (int i = 0; i < n; i++)
        {
            world[i] = Vector2.Transform(Points[i], toWorld);
        }

        if (VertexColors == null)
        {
            context.FillPolygon(world, color);
            return;
        }

        // Corners carry the gradient; the attachment colour multiplies it (white leaves it as authored).
        Color c0 = tint.Apply(VertexColors[0] * Color);
        Color prev = tint.Apply(VertexColors[1] * Color);
        for (int i = 1; i < n - 1; i++)
        {
            Color next = tint.Apply(VertexColors[i + 1] * Color);
            context.FillTriangle(world[0], world[i], world[i + 1], c0, prev, next);
            prev = next;
        }
    }

    /// <summary>Re-derives the rim after <see cref="Attachment.OutlineWidth"/> or the points change.</summary>
    public void BuildOutline()
    {
        int n = Points.Length;
        Vector2 centre = Vector2.Zero;
        foreach (Vector2 p in Points)
        {
            centre += p;
        }

        centre /= n;

        // Offset each corner along its two edge normals; for a convex shape this is the grown shape.
        float signedArea = 0f;
        for (int i = 0; i < n; i++)
        {
            Vector2 a = Points[i];
            Vector2 b = Points[(i + 1) % n];
            signedArea += (a.X * b.Y) - (b.X * a.Y);
        }

        float side = signedArea >= 0f ? 1f : -1f;
        for (int i = 0; i < n; i++)
        {
            Vector2 prev = Points[(i + n - 1) % n];
            Vector2 cur = Points[i];
            Vector2 next = Points[(i + 1) % n];
            Vector2 n1 = EdgeNormal(prev, cur, side);
            Vector2 n2 = EdgeNormal(cur, next, side);
            Vector2 bisector = n1 + n2;
            float len = bisector.Length();
            if (len < 1e-5f)
            {
                _outline[i] = cur + ((cur - centre) * 0.05f);
                continue;
            }

            bisector /= len;
            float cos = Math.Max(Vector2.Dot(bisector, n1), 0.35f);
            _outline[i] = cur + (bisector * (OutlineWidth / cos));
        }
    }

    private static Vector2 EdgeNormal(Vector2 a, Vector2 b, float side)
    {
        Vector2 d = b - a;
        float len = d.Length();
        if (len < 1e-6f)
        {
            return Vector2.Zero;
        }

        return new Vector2(d.Y, -d.X) * (side / len);
    }
}
