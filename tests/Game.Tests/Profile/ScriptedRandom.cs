namespace Game.Tests.Profile;

/// <summary>
/// Returns queued values and records every range asked for. A queued value outside the range asked
/// for fails the test, so the ranges themselves are checked too. With nothing queued: the low end.
/// </summary>
internal sealed class ScriptedRandom : IRandomSource
{
    private readonly Queue<int> _ints = new();
    private readonly Queue<float> _floats = new();

    public List<(int Min, int MaxExclusive)> IntRanges { get; } = [];

    public ScriptedRandom Ints(params int[] values)
    {
        foreach (int value in values)
        {
            _ints.Enqueue(value);
        }

        return this;
    }

    public ScriptedRandom Floats(params float[] values)
    {
        foreach (float value in values)
        {
            _floats.Enqueue(value);
        }

        return this;
    }

    public int NextInt(int minInclusive, int maxExclusive)
    {
        IntRanges.Add((minInclusive, maxExclusive));
        if (_ints.Count == 0)
        {
            return minInclusive;
        }

        int value = _ints.Dequeue();
        Assert.InRange(value, minInclusive, maxExclusive - 1);
        return value;
    }

    public float NextFloat(float minInclusive, float maxInclusive)
    {
        if (_floats.Count == 0)
        {
            return minInclusive;
        }

        float value = _floats.Dequeue();
        Assert.InRange(value, minInclusive, maxInclusive);
        return value;
    }
}
