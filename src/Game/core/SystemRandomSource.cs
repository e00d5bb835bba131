/// <summary>The default random source; seedable so a simulation can be replayed.</summary>
public sealed class SystemRandomSource : IRandomSource
{
    private readonly Random _random;

    public SystemRandomSource()
    {
        _random = new Random();
    }

    public SystemRandomSource(int seed)
    {
        _random = new Random(seed);
    }

    public int NextInt(int minInclusive, int maxExclusive)
    {
        // An empty range gives its lower end rather than failing, as the engine's range draw does.
        return maxExclusive <= minInclusive ? minInclusive : _random.Next(minInclusive, maxExclusive);
    }

    public float NextFloat(float minInclusive, float maxInclusive)
    {
        return minInclusive + ((float)_random.NextDouble() * (maxInclusive - minInclusive));
    }
}
