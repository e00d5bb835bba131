/// <summary>The default random source; seedable so a simulation can be replayed.</summary>
public sealed class SystemRandomSource : IRandomSource
{
    private readonly Random _random;

    /// <summary>Unseeded, unless the command line fixed a seed for the run (--seed N).</summary>
    public SystemRandomSource()
    {
        _random = RunSeed is int seed ? new Random(seed) : new Random();
    }

    /// <summary>The seed the command line gave, so a whole run can be repeated; null for none.</summary>
    public static int? RunSeed { get; set; }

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
