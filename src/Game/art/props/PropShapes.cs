using System.Numerics;

/// <summary>Distance functions and point lists the prop painters share (units, y up).</summary>
internal static class PropShapes
{
    public static float Circle(Vector2 p, Vector2 c, float r) => Vector2.Distance(p, c) - r;

    /// <summary>Approximate distance to an ellipse (exact on the axes, good enough for edges).</summary>
    public static float Ellipse(Vector2 p, Vector2 c, float rx, float ry)
    {
        Vector2 q = (p - c) / new Vector2(rx, ry);
        float k = q.Length();
        return (k - 1f) * Math.Min(rx, ry);
    }

    public static float Ring(Vector2 p, Vector2 c, float r, float halfWidth) => MathF.Abs(Vector2.Distance(p, c) - r) - halfWidth;

    /// <summary>A segment from <paramref name="a"/> to <paramref name="b"/> with round ends, radius <paramref name="r"/>.</summary>
    public static float Capsule(Vector2 p, Vector2 a, Vector2 b, float r)
    {
        Vector2 pa = p - a;
        Vector2 ba = b - a;
        float h = Math.Clamp(Vector2.Dot(pa, ba) / Vector2.Dot(ba, ba), 0f, 1f);
        return (pa - (ba * h)).Length() - r;
    }

    /// <summary>A box centred on <paramref name="c"/> with half size <paramref name="half"/> and corner radius <paramref name="r"/>.</summary>
    public static float Box(Vector2 p, Vector2 c, Vector2 half, float r = 0f)
    {
        Vector2 q = Vector2.Abs(p - c) - half + new Vector2(r);
        return Vector2.Max(q, Vector2.Zero).Length() + Math.Min(Math.Max(q.X, q.Y), 0f) - r;
    }

    public static float Union(float a, float b) => Math.Min(a, b);

    public static float Cut(float shape, float hole) => Math.Max(shape, -hole);

    public static float Intersect(float a, float b) => Math.Max(a, b);

    /// <summary>Small deterministic noise in 0..1 for a cell, so painted stone varies the same way every run.</summary>
    public static float Hash(int x, int y)
    {
        uint h = (uint)((x * 73856093) ^ (y * 19349663));
        h ^= h >> 13;
        h *= 0x5bd1e995;
        h ^= h >> 15;
        return (h & 0xFFFF) / 65535f;
    }

    /// <summary>Signed distance to a simple polygon (negative inside).</summary>
    public static float Polygon(Vector2 p, Vector2[] v)
    {
        float d = Vector2.DistanceSquared(p, v[0]);
        float s = 1f;
        for (int i = 0, j = v.Length - 1; i < v.Length; j = i, i++)
        {
            Vector2 e = v[j] - v[i];
            Vector2 w = p - v[i];
            Vector2 b = w - (e * Math.Clamp(Vector2.Dot(w, e) / Vector2.Dot(e, e), 0f, 1f));
            d = Math.Min(d, Vector2.Dot(b, b));
            bool c1 = p.Y >= v[i].Y;
            bool c2 = p.Y < v[j].Y;
            bool c3 = (e.X * w.Y) > (e.Y * w.X);
            if ((c1 && c2 && c3) || (!c1 && !c2 && !c3))
            {
                s = -s;
            }
        }

        return s * MathF.Sqrt(d);
    }

    /// <summary>Points of a regular polygon (convex; circles that must bend with a bone).</summary>
    public static Vector2[] RegularPolygon(float cx, float cy, float rx, float ry, int sides, float startDegrees = 90f)
    {
        var points = new Vector2[sides];
        for (int i = 0; i < sides; i++)
        {
            float a = (startDegrees + (360f * i / sides)) * MathF.PI / 180f;
            points[i] = new Vector2(cx + (MathF.Cos(a) * rx), cy + (MathF.Sin(a) * ry));
        }

        return points;
    }

    /// <summary>A star of <paramref name="tips"/> points (not convex: paint it, or split it into tips).</summary>
    public static Vector2[] Star(float cx, float cy, float outer, float inner, int tips, float startDegrees = 90f)
    {
        var points = new Vector2[tips * 2];
        for (int i = 0; i < points.Length; i++)
        {
            float r = i % 2 == 0 ? outer : inner;
            float a = (startDegrees + (180f * i / tips)) * MathF.PI / 180f;
            points[i] = new Vector2(cx + (MathF.Cos(a) * r), cy + (MathF.Sin(a) * r));
        }

        return points;
    }

    /// <summary>A flame tongue: round belly at the bottom, pointed tip at <paramref name="height"/>.</summary>
    public static Vector2[] Flame(float cx, float baseY, float width, float height, float lean = 0f)
    {
        const int n = 16;
        var points = new Vector2[n];
        for (int i = 0; i < n; i++)
        {
            // Teardrop: pointed at t = 0 (top), round at t = pi (bottom); convex for this exponent.
            float t = (float)i / n * MathF.PI * 2f;
            float up = (MathF.Cos(t) + 1f) * 0.5f;
            float x = MathF.Sin(t) * MathF.Sin(t * 0.5f) * 0.5f;
            points[i] = new Vector2(cx + (x * width) + (lean * up * up * height), baseY + (up * height));
        }

        return points;
    }

    public static Vector2 V(float x, float y) => new(x, y);
}
