namespace Engine.Timing;

/// <summary>
/// Resumes a routine after this many seconds of scaled time (time scale 0 holds it). It keeps no
/// state, so one instance can be cached and yielded again and again without allocating.
/// </summary>
public sealed class WaitForSeconds(float seconds) : YieldInstruction
{
    public float seconds { get; } = seconds;
}
