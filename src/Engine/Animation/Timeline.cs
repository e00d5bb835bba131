namespace Engine.Animation;

/// <summary>
/// Keys of one property over time. Times are ascending seconds; each key holds
/// <see cref="Stride"/> values and the curve that leads to the next key.
/// </summary>
public abstract class Timeline
{
    protected Timeline(float[] times, float[] values, CurveType[] curves, int stride)
    {
        if (times.Length == 0 || values.Length != times.Length * stride || curves.Length != times.Length)
        {
            throw new ArgumentException("Timeline keys do not line up.");
        }

        for (int i = 1; i < times.Length; i++)
        {
            if (times[i] < times[i - 1])
            {
                throw new ArgumentException("Timeline keys must be in time order.");
            }
        }

        Times = times;
        Values = values;
        Curves = curves;
        Stride = stride;
    }

    public float[] Times { get; }

    public float[] Values { get; }

    public CurveType[] Curves { get; }

    public int Stride { get; }

    public float LastTime => Times[^1];

    public abstract void Apply(Skeleton skeleton, float time);

    /// <summary>Value <paramref name="component"/> at <paramref name="time"/>, held before the first and after the last key.</summary>
    protected float Sample(float time, int component)
    {
        Locate(time, out int key, out float u);
        return ValueAt(key, u, component);
    }

    /// <summary>
    /// Finds <paramref name="time"/> among the keys once for every component: the key at or before it
    /// and the eased fraction <paramref name="u"/> towards the next key (0 holds the key).
    /// </summary>
    protected void Locate(float time, out int key, out float u)
    {
        float[] t = Times;
        u = 0f;
        if (time <= t[0])
        {
            key = 0;
            return;
        }

        int last = t.Length - 1;
        if (time >= t[last])
        {
            key = last;
            return;
        }

        key = FindKey(time);
        float span = t[key + 1] - t[key];
        float f = span > 0f ? (time - t[key]) / span : 1f;
        switch (Curves[key])
        {
            case CurveType.Stepped:
                return;
            case CurveType.Smooth:
                f = f * f * (3f - (2f * f));
                break;
        }

        u = f;
    }

    /// <summary>Component <paramref name="component"/> between <paramref name="key"/> and the next, as found by <see cref="Locate"/>.</summary>
    protected float ValueAt(int key, float u, int component)
    {
        float a = Values[(key * Stride) + component];
        if (u == 0f)
        {
            return a;
        }

        float b = Values[((key + 1) * Stride) + component];
        return a + ((b - a) * u);
    }

    /// <summary>Index of the key at or before <paramref name="time"/> (binary search; keys are few).</summary>
    protected int FindKey(float time)
    {
        int lo = 0;
        int hi = Times.Length - 1;
        while (lo < hi)
        {
            int mid = (lo + hi + 1) >> 1;
            if (Times[mid] <= time)
            {
                lo = mid;
            }
            else
            {
                hi = mid - 1;
            }
        }

        return lo;
    }
}
