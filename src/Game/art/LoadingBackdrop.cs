using System.Numerics;
using System.Runtime.CompilerServices;
using Engine.Rendering;

/// <summary>
/// The loading screen's picture: a dusk sky over the dark outline of a castle wall with a lit
/// window or two. Small and quick to paint; the canvas stretches it over the whole screen. It is
/// what the first frame shows, so it comes from the backdrop cache when it can.
/// </summary>
public static class LoadingBackdrop
{
    public const int Width = 960;
    public const int Height = 540;

    /// <summary>Raise it whenever the picture changes, so cached copies are painted again.</summary>
    public const int ArtVersion = 1;

    public const string CacheName = "loading-backdrop";

    private static readonly Vector3 Top = new(0.05f, 0.07f, 0.16f);
    private static readonly Vector3 Middle = new(0.18f, 0.17f, 0.34f);
    private static readonly Vector3 Glow = new(0.86f, 0.46f, 0.26f);
    private static readonly Vector3 Stone = new(0.045f, 0.04f, 0.07f);
    private static readonly Vector3 Window = new(1.0f, 0.72f, 0.34f);

    /// <summary>
    /// The picture from the cache (read when first drawn), or painted (and cached) when there is no
    /// sound copy.
    /// </summary>
    public static Texture2D Load() => BackdropCache.GetOrPaintDeferred(CacheName, ArtVersion, Width, Height, Paint);

    /// <summary>Paints the picture afresh; rows are independent, so they are painted in parallel.</summary>
    public static Texture2D Paint()
    {
        var noise = new BattlefieldNoise(11);
        var texture = new Texture2D(Width, Height, CacheName);
        Parallel.For(0, Height, y => PaintRow(texture, noise, y));
        texture.MarkChanged();
        return texture;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void PaintRow(Texture2D texture, BattlefieldNoise noise, int y)
    {
        for (int x = 0; x < Width; x++)
        {
            texture.SetPixel(x, y, ToColor(Shade(x, y, noise), noise.Hash(x, y) - 0.5f));
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static Vector3 Shade(int x, int y, BattlefieldNoise noise)
    {
        float t = y / (float)Height;
        Vector3 c = t < 0.5f ? Vector3.Lerp(Top, Middle, t / 0.5f) : Vector3.Lerp(Middle, Glow, MathF.Pow((t - 0.5f) / 0.5f, 1.8f));

        // Faint stars in the upper sky.
        if (t < 0.45f && noise.Hash(x * 7, y * 13) > 0.9965f)
        {
            c = Vector3.Lerp(c, Vector3.One, 0.55f * (1f - (t / 0.45f)));
        }

        // Thin clouds catching the last light.
        float cloud = BattlefieldNoise.SmoothStep(0.55f, 0.8f, noise.Fbm(x / 140f, y / 28f, 4));
        c = Vector3.Lerp(c, Vector3.Lerp(Middle, Glow, 0.6f), cloud * 0.35f * BattlefieldNoise.SmoothStep(0.25f, 0.7f, t));

        float wall = WallTop(x);
        if (y >= wall)
        {
            // Stone that is not quite black, and lit windows that warm the wall around them.
            c = Stone * (0.8f + (0.5f * noise.Fbm(x / 24f, y / 14f, 3)));
            c += Window * 0.22f * WindowGlow(x, y);
            if (IsWindow(x, y))
            {
                c = Window;
            }
        }
        else if (y >= wall - 1.5f)
        {
            c = Vector3.Lerp(c, Stone, 0.5f);
        }

        return c;
    }

    /// <summary>Top edge of the silhouette: a keep on the left, a crenellated curtain wall, a tower on the right.</summary>
    private static float WallTop(int x)
    {
        float top;
        if (x is >= 120 and < 250)
        {
            top = 300f;
            if ((x - 120) % 26 < 13)
            {
                top -= 14f;
            }
        }
        else if (x is >= 700 and < 800)
        {
            top = 330f;
            if ((x - 700) % 25 < 12)
            {
                top -= 12f;
            }
        }
        else
        {
            top = 400f;
            if (x % 30 < 15)
            {
                top -= 12f;
            }
        }

        return top;
    }

    private static float WindowGlow(int x, int y) =>
        Glow1(x - 178, y - 351) + Glow1(x - 747, y - 379) + Glow1(x - 64, y - 436);

    private static float Glow1(int dx, int dy) => MathF.Exp(-((dx * dx) + (dy * dy)) / 900f);

    private static bool IsWindow(int x, int y) =>
        (x is >= 172 and < 184 && y is >= 340 and < 362) ||
        (x is >= 742 and < 752 && y is >= 370 and < 388) ||
        (x is >= 60 and < 68 && y is >= 430 and < 442);

    private static Color ToColor(Vector3 c, float dither) =>
        new(Channel(c.X, dither), Channel(c.Y, dither), Channel(c.Z, dither));

    private static float Channel(float v, float dither) => Math.Clamp(v + (dither / 255f), 0f, 1f);
}
