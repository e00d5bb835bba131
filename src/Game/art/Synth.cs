using System.Runtime.CompilerServices;

/// <summary>
/// Small sound-making kit: a mono float buffer with oscillators, noise, envelopes and simple
/// filters written into it. Deterministic (seeded noise), so every build sounds the same.
/// </summary>
/// <remarks>
/// Every clip is made once per process, so its loops would otherwise run as the unoptimised first
/// JIT pass: the per-sample methods are compiled fully optimised from the start.
/// </remarks>
internal sealed class Synth
{
    public const int SampleRate = 22050;

    private uint _noise;

    public Synth(float seconds, uint seed = 0x9E3779B9u)
    {
        Buffer = new float[Math.Max(1, (int)(seconds * SampleRate))];
        _noise = seed == 0 ? 1u : seed;
    }

    public float[] Buffer { get; }

    /// <summary>Wrap writes past the end to the start, for seamless music loops.</summary>
    public bool Wrap { get; set; }

    public static int Samples(float seconds) => (int)(seconds * SampleRate);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float Noise()
    {
        // xorshift32: cheap and repeatable.
        _noise ^= _noise << 13;
        _noise ^= _noise >> 17;
        _noise ^= _noise << 5;
        return ((_noise & 0xFFFFFF) / (float)0x7FFFFF) - 1f;
    }

    /// <summary>Attack-then-exponential-decay envelope at time t.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float Env(float t, float attack, float decay)
    {
        if (t < 0f)
        {
            return 0f;
        }

        if (t < attack)
        {
            return t / attack;
        }

        return MathF.Exp(-(t - attack) / Math.Max(decay, 1e-4f));
    }

    /// <summary>Tone whose pitch glides from f0 to f1 over its length; shape: 0 sine, 1 triangle, 2 soft saw, 3 square-ish.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Tone(float start, float length, float f0, float f1, float gain, float attack, float decay, int shape = 0, float vibrato = 0f)
    {
        int s0 = Samples(start);
        int n = Samples(length);
        double phase = 0;
        for (int i = 0; i < n; i++)
        {
            float t = i / (float)SampleRate;
            float u = n > 1 ? i / (float)(n - 1) : 0f;
            float f = f0 * MathF.Pow(f1 / f0, u);
            if (vibrato > 0f)
            {
                f *= 1f + (vibrato * MathF.Sin(2f * MathF.PI * 5.5f * t));
            }

            phase += f / SampleRate;
            float p = (float)(phase - Math.Floor(phase));
            float v = shape switch
            {
                1 => 1f - (4f * MathF.Abs(p - 0.5f)),
                2 => SoftSaw(p),
                3 => MathF.Tanh(3f * MathF.Sin(2f * MathF.PI * p)) * 0.8f,
                _ => MathF.Sin(2f * MathF.PI * p),
            };
            float tail = Math.Min(1f, (n - i) / (SampleRate * 0.004f));
            Add(s0 + i, v * gain * Env(t, attack, decay) * tail);
        }
    }

    /// <summary>Filtered noise burst: lowpass cutoff glides lo0 to lo1 (Hz); highpass at hp removes rumble.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void NoiseBurst(float start, float length, float gain, float attack, float decay, float lo0, float lo1, float hp = 0f)
    {
        int s0 = Samples(start);
        int n = Samples(length);
        float low = 0f;
        float high = 0f;
        float prevLow = 0f;
        for (int i = 0; i < n; i++)
        {
            float t = i / (float)SampleRate;
            float u = n > 1 ? i / (float)(n - 1) : 0f;
            float cut = lo0 * MathF.Pow(lo1 / lo0, u);
            float a = 1f - MathF.Exp(-2f * MathF.PI * cut / SampleRate);
            low += a * (Noise() - low);
            float v = low;
            if (hp > 0f)
            {
                float b = MathF.Exp(-2f * MathF.PI * hp / SampleRate);
                high = b * (high + low - prevLow);
                prevLow = low;
                v = high;
            }

            float tail = Math.Min(1f, (n - i) / (SampleRate * 0.004f));
            Add(s0 + i, v * gain * Env(t, attack, decay) * tail);
        }
    }

    /// <summary>Plucked string (Karplus-Strong): bows, harps, plucks.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Pluck(float start, float length, float freq, float gain, float damping = 0.996f, float brightness = 0.5f)
    {
        int s0 = Samples(start);
        int n = Samples(length);
        int period = Math.Max(2, (int)(SampleRate / freq));
        var line = new float[period];
        for (int i = 0; i < period; i++)
        {
            line[i] = Noise();
        }

        int idx = 0;
        float last = 0f;
        for (int i = 0; i < n; i++)
        {
            float cur = line[idx];
            int next = (idx + 1) % period;
            float avg = ((cur * brightness) + (line[next] * (1f - brightness)));
            line[idx] = avg * damping;
            idx = next;
            last += 0.6f * (cur - last);
            float tail = Math.Min(1f, (n - i) / (SampleRate * 0.01f));
            Add(s0 + i, last * gain * tail);
        }
    }

    /// <summary>Metallic ring: inharmonic partials with their own decays (clangs, bells).</summary>
    public void Bell(float start, float length, float baseFreq, float gain, float decay, params float[] ratios)
    {
        for (int k = 0; k < ratios.Length; k++)
        {
            float partialGain = gain / (1f + (k * 0.7f));
            Tone(start, length, baseFreq * ratios[k], baseFreq * ratios[k], partialGain, 0.002f, decay / (1f + (k * 0.35f)));
        }
    }

    /// <summary>Kick drum: sine with a fast pitch drop.</summary>
    public void Kick(float start, float gain)
    {
        Tone(start, 0.35f, 150f, 45f, gain, 0.001f, 0.12f);
        NoiseBurst(start, 0.02f, gain * 0.3f, 0.0005f, 0.005f, 3000f, 1500f);
    }

    public void Snare(float start, float gain)
    {
        NoiseBurst(start, 0.22f, gain, 0.001f, 0.06f, 6000f, 3000f, 400f);
        Tone(start, 0.1f, 220f, 160f, gain * 0.4f, 0.001f, 0.04f);
    }

    public void Hat(float start, float gain) => NoiseBurst(start, 0.06f, gain, 0.0005f, 0.015f, 9000f, 9000f, 5000f);

    /// <summary>Scales to the given peak and softens the first and last milliseconds.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float[] Finish(float peak = 0.7f, bool fadeEdges = true)
    {
        float max = 0f;
        foreach (float v in Buffer)
        {
            max = Math.Max(max, MathF.Abs(v));
        }

        float k = max > 0f ? peak / max : 1f;
        int edge = fadeEdges ? Math.Min(Buffer.Length / 4, Samples(0.003f)) : 0;
        for (int i = 0; i < Buffer.Length; i++)
        {
            float g = k;
            if (i < edge)
            {
                g *= i / (float)edge;
            }
            else if (i >= Buffer.Length - edge)
            {
                g *= (Buffer.Length - 1 - i) / (float)edge;
            }

            // Gentle soft clip keeps stacked layers round instead of harsh.
            Buffer[i] = MathF.Tanh(Buffer[i] * g * 1.2f) / MathF.Tanh(1.2f);
        }

        return Buffer;
    }

    public static float Note(int semitonesFromA4) => 440f * MathF.Pow(2f, semitonesFromA4 / 12f);

    private static float SoftSaw(float p)
    {
        // Four harmonics: bright enough for brass, without the fizz of a raw saw.
        float x = 2f * MathF.PI * p;
        return (MathF.Sin(x) + (MathF.Sin(2f * x) / 2f) + (MathF.Sin(3f * x) / 3f) + (MathF.Sin(4f * x) / 4f)) * 0.55f;
    }

    private void Add(int index, float value)
    {
        if (index < 0)
        {
            return;
        }

        if (index >= Buffer.Length)
        {
            if (!Wrap)
            {
                return;
            }

            index %= Buffer.Length;
        }

        Buffer[index] += value;
    }
}
