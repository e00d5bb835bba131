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
        float[] t = Times;
        if (time <= t[0])
        {
            return Values[component];
        }

        int last = t.Length - 1;
        if (time >= t[last])
        {
            return Values[(last * Stride) + component];
        }

        int i = FindKey(time);
        float a = Values[(i * Stride) + component];
        float b = Values[((i + 1) * Stride) + component];
        float span = t[i + 1] - t[i];
        float u = span > 0f ? (time - t[i]) / span : 1f;
        switch (Curves[i])
        {
            case CurveType.Stepped:
                return a;
            case CurveType.Smooth:
                u = u * u * (3f - (2f * u));
                break;
        }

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
