namespace Engine.Timing;

/// <summary>Something a routine can yield to be resumed later than the next frame.</summary>
public abstract class YieldInstruction
{
}
