using System.Numerics;
using System.Runtime.CompilerServices;
using Engine.Rendering;

/// <summary>
/// Float RGB working surface the battlefield layers paint into, with soft-edged spans so shapes
/// come out anti-aliased. Rows run top to bottom, like the texture it is copied into.
/// </summary>
public sealed class BattlefieldCanvas
{
    private readonly Vector3[] _pixels;

    public BattlefieldCanvas(int width, int height)
    {
        Width = width;
        Height = height;
        _pixels = new Vector3[width * height];
    }

    public int Width { get; }

    public int Height { get; }

    public Vector3 Get(int x, int y) => _pixels[(y * Width) + x];

    public void Set(int x, int y, Vector3 color) => _pixels[(y * Width) + x] = color;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void Blend(int x, int y, Vector3 color, float alpha)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height || alpha <= 0f)
        {
            return;
        }

        int i = (y * Width) + x;
        _pixels[i] = alpha >= 1f ? color : Vector3.Lerp(_pixels[i], color, alpha);
    }

    /// <summary>Scales the colour under a pixel (shadows and highlights keep the texture beneath).</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void Shade(int x, int y, float factor, float alpha)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height || alpha <= 0f)
        {
            return;
        }

        int i = (y * Width) + x;
        _pixels[i] = Vector3.Lerp(_pixels[i], _pixels[i] * factor, Math.Min(alpha, 1f));
    }

    /// <summary>Horizontal run from <paramref name="x0"/> to <paramref name="x1"/> with fractional, anti-aliased ends.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Span(int y, float x0, float x1, Vector3 color, float alpha)
    {
        if ((uint)y >= (uint)Height || x1 <= x0)
        {
            return;
        }

        int start = (int)MathF.Floor(x0);
        int end = (int)MathF.Floor(x1);
        if (start == end)
        {
            Blend(start, y, color, alpha * (x1 - x0));
            return;
        }

        Blend(start, y, color, alpha * (start + 1 - x0));
        int from = Math.Max(start + 1, 0);
        int to = Math.Min(end, Width);
        for (int x = from; x < to; x++)
        {
            Blend(x, y, color, alpha);
        }

        Blend(end, y, color, alpha * (x1 - end));
    }

    /// <summary>Ellipse with a soft rim; <paramref name="softness"/> is the fraction of the radius that fades.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Ellipse(float cx, float cy, float rx, float ry, Vector3 color, float alpha, float softness = 0.08f)
    {
        int y0 = Math.Max((int)(cy - ry) - 1, 0);
        int y1 = Math.Min((int)(cy + ry) + 1, Height - 1);
        int x0 = Math.Max((int)(cx - rx) - 1, 0);
        int x1 = Math.Min((int)(cx + rx) + 1, Width - 1);
        float inner = 1f - softness;
        for (int y = y0; y <= y1; y++)
        {
            float dy = (y + 0.5f - cy) / ry;
            for (int x = x0; x <= x1; x++)
            {
                float dx = (x + 0.5f - cx) / rx;
                float d = MathF.Sqrt((dx * dx) + (dy * dy));
                if (d >= 1f)
                {
                    continue;
                }

                float a = d <= inner ? 1f : (1f - d) / softness;
                Blend(x, y, color, alpha * a);
            }
        }
    }

    /// <summary>Copies the surface into <paramref name="texture"/> with a little dither so gradients do not band.</summary>
    public void CopyTo(Texture2D texture, BattlefieldNoise noise)
    {
        byte[] bytes = texture.Pixels;
        Parallel.For(0, Height, y => CopyRow(bytes, noise, y));
        texture.MarkChanged();
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void CopyRow(byte[] bytes, BattlefieldNoise noise, int y)
    {
        for (int x = 0; x < Width; x++)
        {
            Vector3 c = _pixels[(y * Width) + x];
            float dither = noise.Hash(x, y) - 0.5f;
            int i = ((y * Width) + x) * 4;
            bytes[i] = ToByte(c.X, dither);
            bytes[i + 1] = ToByte(c.Y, dither);
            bytes[i + 2] = ToByte(c.Z, dither);
            bytes[i + 3] = 255;
        }
    }

    private static byte ToByte(float v, float dither) => (byte)Math.Clamp((int)((v * 255f) + 0.5f + dither), 0, 255);
}
