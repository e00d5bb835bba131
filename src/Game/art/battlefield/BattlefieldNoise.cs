using System.Runtime.CompilerServices;

/// <summary>
/// Seeded value noise for the painted battlefield. Integer hashing keeps it the same picture on
/// every machine, so screenshots and tests are reproducible.
/// </summary>
/// <remarks>
/// The painters call these millions of times once per process, so the first, unoptimised JIT pass
/// would be the code that paints: they are compiled fully optimised on first call instead.
/// </remarks>
public sealed class BattlefieldNoise
{
    private readonly uint _seed;

    public BattlefieldNoise(int seed)
    {
        _seed = (uint)seed * 0x9E3779B1u;
    }

    /// <summary>Smooth noise in 0..1.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization | MethodImplOptions.AggressiveInlining)]
    public float Value(float x, float y)
    {
        float fx = MathF.Floor(x);
        float fy = MathF.Floor(y);
        int ix = (int)fx;
        int iy = (int)fy;
        float tx = x - fx;
        float ty = y - fy;
        tx = tx * tx * (3f - (2f * tx));
        ty = ty * ty * (3f - (2f * ty));
        float a = Hash(ix, iy);
        float b = Hash(ix + 1, iy);
        float c = Hash(ix, iy + 1);
        float d = Hash(ix + 1, iy + 1);
        float top = a + ((b - a) * tx);
        float bottom = c + ((d - c) * tx);
        return top + ((bottom - top) * ty);
    }

    /// <summary>One-dimensional smooth noise in 0..1 (ridge lines).</summary>
    public float Value(float x) => Value(x, 17.31f);

    /// <summary>Fractal sum of <paramref name="octaves"/> layers, normalised to 0..1.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float Fbm(float x, float y, int octaves)
    {
        float sum = 0f;
        float amplitude = 0.5f;
        float norm = 0f;
        for (int i = 0; i < octaves; i++)
        {
            sum += Value(x, y) * amplitude;
            norm += amplitude;
            amplitude *= 0.5f;
            // Shift each octave so lattice seams never line up.
            x = (x * 2.03f) + 5.17f;
            y = (y * 2.03f) + 1.91f;
        }

        return sum / norm;
    }

    /// <summary>Ridged fractal noise in 0..1: sharp crests for mountain ranges.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float Ridged(float x, float y, int octaves)
    {
        float sum = 0f;
        float amplitude = 0.5f;
        float norm = 0f;
        for (int i = 0; i < octaves; i++)
        {
            float n = 1f - MathF.Abs((Value(x, y) * 2f) - 1f);
            sum += n * n * amplitude;
            norm += amplitude;
            amplitude *= 0.5f;
            x = (x * 2.07f) + 3.7f;
            y = (y * 2.07f) + 8.3f;
        }

        return sum / norm;
    }

    /// <summary>Hash of a lattice point to 0..1.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization | MethodImplOptions.AggressiveInlining)]
    public float Hash(int x, int y)
    {
        uint h = ((uint)x * 0x8DA6B343u) ^ ((uint)y * 0xD8163841u) ^ _seed;
        h ^= h >> 15;
        h *= 0x2C1B3C6Du;
        h ^= h >> 12;
        h *= 0x297A2D39u;
        h ^= h >> 15;
        return (h & 0xFFFFFF) / 16777215f;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float SmoothStep(float edge0, float edge1, float v)
    {
        float t = Math.Clamp((v - edge0) / (edge1 - edge0), 0f, 1f);
        return t * t * (3f - (2f * t));
    }
}
