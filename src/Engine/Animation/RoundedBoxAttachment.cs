using System.Numerics;
using Engine.Rendering;

namespace Engine.Animation;

/// <summary>A box with rounded corners, kept as a polygon so it bends and scales with its bone.</summary>
public sealed class RoundedBoxAttachment : PolygonAttachment
{
    private const int CornerSteps = 4;

    public RoundedBoxAttachment(string name, Vector2 center, Vector2 size, float cornerRadius, Color color, Color[]? vertexColors = null, float outlineWidth = 0f)
        : base(name, Build(center, size, cornerRadius), color, vertexColors, outlineWidth)
    {
        Center = center;
        Size = size;
        CornerRadius = cornerRadius;
    }

    /// <summary>Corners in the order the box is traced; handy for gradient colours (top first).</summary>
    public const int PointCount = 4 * (CornerSteps + 1);

    public Vector2 Center { get; }

    public Vector2 Size { get; }

    public float CornerRadius { get; }

    private static Vector2[] Build(Vector2 center, Vector2 size, float radius)
    {
        float hx = size.X * 0.5f;
        float hy = size.Y * 0.5f;
        float r = Math.Clamp(radius, 0f, Math.Min(hx, hy));
        var points = new Vector2[PointCount];
        // Corner centres counter-clockwise from top right.
        Span<Vector2> corners = stackalloc Vector2[4]
        {
            new(hx - r, hy - r),
            new(-hx + r, hy - r),
            new(-hx + r, -hy + r),
            new(hx - r, -hy + r),
        };
        int k = 0;
        for (int c = 0; c < 4; c++)
        {
            float start = c * MathF.PI * 0.5f;
            for (int s = 0; s <= CornerSteps; s++)
            {
                float a = start + (MathF.PI * 0.5f * s / CornerSteps);
                points[k++] = center + corners[c] + new Vector2(MathF.Cos(a) * r, MathF.Sin(a) * r);
            }
        }

        return points;
    }
}
