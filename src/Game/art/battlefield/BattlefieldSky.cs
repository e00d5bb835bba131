using System.Numerics;
using System.Runtime.CompilerServices;

/// <summary>The sky: a layered gradient, the sun with its glow, and two decks of soft clouds.</summary>
public static class BattlefieldSky
{
    private static readonly Vector3 Zenith = new(0.16f, 0.34f, 0.66f);
    private static readonly Vector3 MidSky = new(0.40f, 0.62f, 0.88f);
    private static readonly Vector3 Horizon = new(0.96f, 0.86f, 0.70f);
    private static readonly Vector3 SunWarm = new(1.00f, 0.80f, 0.52f);
    private static readonly Vector3 SunDisc = new(1.00f, 0.98f, 0.90f);
    private static readonly Vector3 CloudLit = new(1.00f, 0.97f, 0.93f);
    private static readonly Vector3 CloudShade = new(0.66f, 0.71f, 0.83f);
    private static readonly Vector3 CloudRim = new(1.00f, 0.88f, 0.66f);

    /// <summary>Sky colour at a height, before sun and clouds: what the distant layers fade into.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static Vector3 Gradient(float y)
    {
        float t = Math.Clamp(y / BattlefieldLayout.HorizonY, 0f, 1f);
        if (t < 0.55f)
        {
            float s = t / 0.55f;
            return Vector3.Lerp(Zenith, MidSky, s * s * (3f - (2f * s)));
        }

        float u = (t - 0.55f) / 0.45f;
        return Vector3.Lerp(MidSky, Horizon, MathF.Pow(u, 1.6f));
    }

    /// <summary>Haze colour for a distant layer at (x, y): the horizon tint, warmer towards the sun.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static Vector3 Haze(float x, float y)
    {
        Vector3 c = Gradient(y);
        float dx = (x - BattlefieldLayout.SunX) / 900f;
        return Vector3.Lerp(c, SunWarm, 0.25f * MathF.Exp(-dx * dx));
    }

    public static void Paint(BattlefieldCanvas canvas, BattlefieldNoise noise)
    {
        int bottom = (int)BattlefieldLayout.HorizonY + 20;
        // Rows are independent, so they are shaded in parallel.
        Parallel.For(0, bottom, y => PaintRow(canvas, noise, y));
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void PaintRow(BattlefieldCanvas canvas, BattlefieldNoise noise, int y)
    {
        Vector3 row = Gradient(y);
        for (int x = 0; x < canvas.Width; x++)
        {
            canvas.Set(x, y, Shade(row, x, y, noise));
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static Vector3 Shade(Vector3 c, int x, int y, BattlefieldNoise noise)
    {
        // Sun: a wide warm glow, a tight bright halo, then the disc itself.
        float dx = x - BattlefieldLayout.SunX;
        float dy = y - BattlefieldLayout.SunY;
        float d = MathF.Sqrt((dx * dx) + (dy * dy));
        float glow = (0.42f * MathF.Exp(-d / 320f)) + (0.35f * MathF.Exp(-d / 85f));
        c = Vector3.Lerp(c, SunWarm, Math.Min(glow, 1f) * 0.85f) + (new Vector3(0.10f, 0.08f, 0.04f) * glow);
        if (d < 46f)
        {
            c = Vector3.Lerp(c, SunDisc, Math.Clamp((46f - d) / 3f, 0f, 1f));
        }

        // High wisps: long thin streaks.
        float wispBand = Band(y, 130f, 90f);
        if (wispBand > 0.01f)
        {
            float n = noise.Fbm(x / 950f, y / 60f, 5);
            float a = BattlefieldNoise.SmoothStep(0.56f, 0.78f, n) * wispBand * 0.55f;
            c = Vector3.Lerp(c, Vector3.Lerp(CloudLit, CloudRim, SunNear(x, y)), a);
        }

        // Cumulus deck: puffy, lit from above, shaded underneath, rimmed near the sun.
        float cumulusBand = Band(y, 350f, 130f);
        if (cumulusBand > 0.01f)
        {
            float sx = x / 340f;
            float sy = y / 100f;
            float n = noise.Fbm(sx + 40f, sy, 6);
            float density = BattlefieldNoise.SmoothStep(0.50f, 0.70f, (n * 0.75f) + (cumulusBand * 0.25f) - 0.02f) * cumulusBand;
            if (density > 0.003f)
            {
                float above = noise.Fbm(sx + 40f, sy - 0.16f, 6);
                float shade = Math.Clamp((n - above) * 7f + 0.35f, 0f, 1f);
                Vector3 cloud = Vector3.Lerp(CloudLit, CloudShade, shade);
                cloud = Vector3.Lerp(cloud, CloudRim, SunNear(x, y) * (1f - density) * 0.8f);
                c = Vector3.Lerp(c, cloud, Math.Min(density * 1.15f, 0.96f));
            }
        }

        // Low haze over the horizon.
        float low = BattlefieldNoise.SmoothStep(BattlefieldLayout.HorizonY - 260f, BattlefieldLayout.HorizonY, y);
        return Vector3.Lerp(c, Horizon, low * 0.25f);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float SunNear(float x, float y)
    {
        float dx = (x - BattlefieldLayout.SunX) / 520f;
        float dy = (y - BattlefieldLayout.SunY) / 320f;
        return MathF.Exp(-((dx * dx) + (dy * dy)));
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float Band(float y, float center, float halfWidth)
    {
        float t = (y - center) / halfWidth;
        return MathF.Exp(-t * t * 1.6f);
    }
}
