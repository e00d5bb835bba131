/// <summary>
/// The uniform random source behind every chance-dependent rule, injected so runs can be replayed
/// with a seed or a fixed sequence.
/// </summary>
public interface IRandomSource
{
    /// <summary>A whole number in [<paramref name="minInclusive"/>, <paramref name="maxExclusive"/>).</summary>
    int NextInt(int minInclusive, int maxExclusive);

    /// <summary>A number in [<paramref name="minInclusive"/>, <paramref name="maxInclusive"/>].</summary>
    float NextFloat(float minInclusive, float maxInclusive);
}
