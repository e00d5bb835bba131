namespace Engine.Timing;

/// <summary>Resumes a routine after this many real seconds, also while the game is paused.</summary>
public sealed class WaitForSecondsRealtime(float seconds) : YieldInstruction
{
    public float seconds { get; } = seconds;
}
