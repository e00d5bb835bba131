namespace Engine.Animation;

/// <summary>How a timeline moves from one key to the next.</summary>
public enum CurveType
{
    Linear,
    Stepped,

    /// <summary>Slow out of the key and into the next (smoothstep).</summary>
    Smooth,
}
