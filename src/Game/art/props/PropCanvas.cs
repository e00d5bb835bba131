using System.Numerics;
using Engine.Rendering;

/// <summary>
/// Paints small sprites (arrows, glows, flames, rings) into a texture with smooth edges. Shapes are
/// given as distance functions in world units around the sprite's pivot, y up; each pixel takes the
/// coverage of the shape's edge, so the pictures stay clean when the renderer scales them.
/// </summary>
internal sealed class PropCanvas
{
    // A finished canvas leaves its float buffer to the next one made on the same thread, held weakly
    // so a collection may still take it: painting fifty pieces in a row then needs about the largest
    // buffer once, instead of fifty of them (four floats a pixel) waiting for a full collection.
    [ThreadStatic]
    private static WeakReference<float[]>? _spare;

    private readonly Texture2D _texture;
    private readonly int _length;
    private readonly Vector2 _pivot;
    private float[]? _rgba;

    public PropCanvas(string name, int width, int height, float pixelsPerUnit, Vector2 pivot)
    {
        _texture = new Texture2D(width, height, name);
        _length = width * height * 4;
        _rgba = Rent(_length);
        PixelsPerUnit = pixelsPerUnit;
        _pivot = pivot;
    }

    public float PixelsPerUnit { get; }

    private const int ParallelArea = 16384;

    private float Pixel => 1f / PixelsPerUnit;

    /// <summary>Paints where <paramref name="distance"/> is below 0, the edge softened over <paramref name="soft"/> units.</summary>
    public void Paint(Func<Vector2, float> distance, Func<Vector2, Color> color, float soft = 0f)
        => PaintIn(new Vector2(float.MinValue), new Vector2(float.MaxValue), distance, color, soft);

    /// <summary>As <see cref="Paint(Func{Vector2, float}, Func{Vector2, Color}, float)"/>, looking only inside the box from <paramref name="min"/> to <paramref name="max"/>.</summary>
    public void PaintIn(Vector2 min, Vector2 max, Func<Vector2, float> distance, Func<Vector2, Color> color, float soft = 0f)
    {
        int w = _texture.Width;
        int h = _texture.Height;
        float edge = Math.Max(soft, Pixel);
        float left = (_pivot.X * w) - 0.5f;
        float bottom = (_pivot.Y * h) - 0.5f;
        int x0 = Math.Clamp((int)MathF.Floor(Math.Max(min.X * PixelsPerUnit, -1e6f) + left - 1f), 0, w);
        int x1 = Math.Clamp((int)MathF.Ceiling(Math.Min(max.X * PixelsPerUnit, 1e6f) + left + 1f), 0, w - 1);
        int y0 = Math.Clamp(h - 1 - (int)MathF.Ceiling(Math.Min(max.Y * PixelsPerUnit, 1e6f) + bottom + 1f), 0, h);
        int y1 = Math.Clamp(h - 1 - (int)MathF.Floor(Math.Max(min.Y * PixelsPerUnit, -1e6f) + bottom - 1f), 0, h - 1);
        if (x1 < x0 || y1 < y0)
        {
            return;
        }

        [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveOptimization)]
        void Row(int py)
        {
            for (int px = x0; px <= x1; px++)
            {
                Vector2 p = ToUnits(px, py);
                float d = distance(p);
                if (d > edge)
                {
                    continue;
                }

                float cover = soft > 0f ? Smooth(1f - ((d + (soft * 0.5f)) / soft)) : Math.Clamp(0.5f - (d / Pixel), 0f, 1f);
                if (cover <= 0f)
                {
                    continue;
                }

                Blend(px, py, color(p), cover);
            }
        }

        // Rows touch separate pixels and the shapes are pure functions, so big areas paint in parallel.
        if ((long)(x1 - x0 + 1) * (y1 - y0 + 1) >= ParallelArea)
        {
            Parallel.For(y0, y1 + 1, Row);
        }
        else
        {
            for (int py = y0; py <= y1; py++)
            {
                Row(py);
            }
        }
    }

    public void Paint(Func<Vector2, float> distance, Color color, float soft = 0f) => Paint(distance, _ => color, soft);

    /// <summary>Paints near <paramref name="center"/> only (within <paramref name="reach"/> units), for the many small parts.</summary>
    public void PaintNear(Vector2 center, float reach, Func<Vector2, float> distance, Func<Vector2, Color> color, float soft = 0f)
        => PaintIn(center - new Vector2(reach), center + new Vector2(reach), distance, color, soft);

    public void PaintNear(Vector2 center, float reach, Func<Vector2, float> distance, Color color, float soft = 0f)
        => PaintNear(center, reach, distance, _ => color, soft);

    /// <summary>
    /// Measures <paramref name="distance"/> once at every pixel and returns a look-up of it, so a costly
    /// outline that many parts are clipped to is not measured again for each part.
    /// </summary>
    public Func<Vector2, float> Field(Func<Vector2, float> distance)
    {
        int w = _texture.Width;
        int h = _texture.Height;
        var field = new float[w * h];
        Parallel.For(0, h, py =>
        {
            for (int px = 0; px < w; px++)
            {
                field[(py * w) + px] = distance(ToUnits(px, py));
            }
        });

        float left = (_pivot.X * w) - 0.5f;
        float bottom = (_pivot.Y * h) - 0.5f;
        return p =>
        {
            int px = Math.Clamp((int)MathF.Round((p.X * PixelsPerUnit) + left), 0, w - 1);
            int py = Math.Clamp(h - 1 - (int)MathF.Round((p.Y * PixelsPerUnit) + bottom), 0, h - 1);
            return field[(py * w) + px];
        };
    }

    /// <summary>The box around <paramref name="points"/> grown by <paramref name="margin"/>, for <see cref="PaintIn"/>.</summary>
    public static (Vector2 Min, Vector2 Max) Around(Vector2[] points, float margin)
    {
        Vector2 min = new(float.MaxValue);
        Vector2 max = new(float.MinValue);
        foreach (Vector2 p in points)
        {
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }

        return (min - new Vector2(margin), max + new Vector2(margin));
    }

    /// <summary>The shape with the shared dark rim around it.</summary>
    public void PaintRimmed(Func<Vector2, float> distance, Func<Vector2, Color> color, float rim = PropPalette.Rim)
    {
        Paint(p => distance(p) - rim, PropPalette.Outline);
        Paint(distance, color);
    }

    public void PaintRimmed(Func<Vector2, float> distance, Color color, float rim = PropPalette.Rim) => PaintRimmed(distance, _ => color, rim);

    /// <summary>A radial glow: <paramref name="inner"/> at the centre fading to nothing at <paramref name="radius"/>.</summary>
    public void Glow(Vector2 center, float radius, Color inner, Color outer, float power = 1.6f)
    {
        Paint(
            p => Vector2.Distance(p, center) - radius,
            p =>
            {
                float t = Math.Clamp(Vector2.Distance(p, center) / radius, 0f, 1f);
                Color c = Color.Lerp(inner, outer, t);
                c.a *= MathF.Pow(1f - t, power);
                return c;
            });
    }

    /// <summary>The picture as a sprite; <paramref name="worldScale"/> below 1 shows it smaller than painted.</summary>
    public Sprite ToSprite(string name, float worldScale = 1f)
    {
        byte[] bytes = _texture.Pixels;
        float[] rgba = _rgba ?? throw new InvalidOperationException("The canvas of " + name + " was already finished.");
        for (int i = 0; i < _length; i++)
        {
            bytes[i] = (byte)Math.Clamp((int)MathF.Round(rgba[i] * 255f), 0, 255);
        }

        // Painting on a finished canvas would write into the next one's buffer: it fails instead.
        _rgba = null;
        Return(rgba);
        _texture.MarkChanged();
        return new Sprite(_texture, PixelsPerUnit / worldScale, _pivot, name);
    }

    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveInlining)]
    private Vector2 ToUnits(int px, int py)
    {
        // Pixel centres; rows run top to bottom in the texture, y runs up in units.
        float x = (px + 0.5f - (_pivot.X * _texture.Width)) * Pixel;
        float y = ((_texture.Height - py - 0.5f) - (_pivot.Y * _texture.Height)) * Pixel;
        return new Vector2(x, y);
    }

    private static float[] Rent(int length)
    {
        if (_spare is not null && _spare.TryGetTarget(out float[]? spare) && spare.Length >= length)
        {
            _spare = null;
            Array.Clear(spare, 0, length);
            return spare;
        }

        return new float[length];
    }

    private static void Return(float[] buffer)
    {
        if (_spare is null || !_spare.TryGetTarget(out float[]? kept) || kept.Length < buffer.Length)
        {
            _spare = new WeakReference<float[]>(buffer);
        }
    }

    private void Blend(int px, int py, Color c, float cover)
    {
        float[] rgba = _rgba!;
        int i = ((py * _texture.Width) + px) * 4;
        float sa = Math.Clamp(c.a * cover, 0f, 1f);
        float da = rgba[i + 3];
        float oa = sa + (da * (1f - sa));
        if (oa <= 0f)
        {
            return;
        }

        // Straight alpha "over"; a transparent pixel takes the new colour whole so edges do not darken.
        rgba[i] = ((c.r * sa) + (rgba[i] * da * (1f - sa))) / oa;
        rgba[i + 1] = ((c.g * sa) + (rgba[i + 1] * da * (1f - sa))) / oa;
        rgba[i + 2] = ((c.b * sa) + (rgba[i + 2] * da * (1f - sa))) / oa;
        rgba[i + 3] = oa;
    }

    private static float Smooth(float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return t * t * (3f - (2f * t));
    }
}
