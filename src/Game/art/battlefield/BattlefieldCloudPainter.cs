using System.Numerics;
using System.Runtime.CompilerServices;
using Engine.Rendering;

/// <summary>
/// Banks of cloud that drift over the painted sky, made the way the painted deck is (thresholded
/// fractal noise, lit from above, shaded underneath) so they sit in the same picture. Each fades
/// out well inside its texture so no edge ever shows.
/// </summary>
public static class BattlefieldCloudPainter
{
    private static readonly Vector3 Lit = new(1.00f, 0.97f, 0.93f);
    private static readonly Vector3 Shade = new(0.66f, 0.71f, 0.83f);

    /// <summary>Raise it whenever the clouds change, so cached copies are painted again.</summary>
    public const int ArtVersion = 1;

    /// <summary>The bank from the backdrop cache (read when first drawn), or painted (and cached) when there is no sound copy.</summary>
    public static Texture2D Load(int seed, int width, int height) =>
        BackdropCache.GetOrPaintDeferred("cloud-" + seed + "-" + width + "x" + height, ArtVersion, width, height, () => Paint(seed, width, height));

    public static Texture2D Paint(int seed, int width, int height)
    {
        var noise = new BattlefieldNoise(seed);
        var texture = new Texture2D(width, height, "cloud-" + seed);
        byte[] pixels = texture.Pixels;
        Parallel.For(0, height, y => PaintRow(noise, pixels, width, height, y));
        texture.MarkChanged();
        return texture;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void PaintRow(BattlefieldNoise noise, byte[] pixels, int width, int height, int y)
    {
        float v = ((y + 0.5f) / height * 2f) - 1f;
        for (int x = 0; x < width; x++)
        {
            float u = ((x + 0.5f) / width * 2f) - 1f;
            float envelope = MathF.Max(0f, 1f - ((u * u) + (v * v)));
            envelope *= envelope;

            float sx = x / 170f;
            float sy = y / 60f;
            float n = noise.Fbm(sx, sy, 6);
            float density = BattlefieldNoise.SmoothStep(0.48f, 0.68f, (n * 0.7f) + (envelope * 0.42f)) * BattlefieldNoise.SmoothStep(0f, 0.25f, envelope);
            if (density <= 0.002f)
            {
                continue;
            }

            float above = noise.Fbm(sx, sy - 0.16f, 6);
            float shade = Math.Clamp(((n - above) * 7f) + 0.3f + (v * 0.25f), 0f, 1f);
            Vector3 c = Vector3.Lerp(Lit, Shade, shade);

            int i = ((y * width) + x) * 4;
            pixels[i] = ToByte(c.X);
            pixels[i + 1] = ToByte(c.Y);
            pixels[i + 2] = ToByte(c.Z);
            pixels[i + 3] = ToByte(Math.Min(density * 1.1f, 0.92f));
        }
    }

    private static byte ToByte(float v) => (byte)Math.Clamp((int)((v * 255f) + 0.5f), 0, 255);
}
