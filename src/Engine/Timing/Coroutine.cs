using System.Collections;
using Engine.Scenes;

namespace Engine.Timing;

/// <summary>
/// A running routine. Yield null (or anything unknown) to resume next frame, a
/// <see cref="WaitForSeconds"/>, <see cref="WaitForSecondsRealtime"/> or <see cref="WaitUntil"/>
/// to wait, another <see cref="Coroutine"/> to wait for it to end, or an <see cref="IEnumerator"/>
/// to run it as a nested routine.
/// </summary>
public sealed class Coroutine : YieldInstruction
{
    private Stack<IEnumerator>? _nested;

    internal Coroutine(Behaviour owner, IEnumerator routine)
    {
        Owner = owner;
        Routine = routine;
    }

    internal Behaviour Owner { get; }

    internal IEnumerator Routine { get; }

    internal int LastStepFrame = -1;
    internal WaitKind Wait;
    internal float WaitRemaining;
    internal Func<bool>? WaitCondition;
    internal Coroutine? WaitTarget;

    /// <summary>True once the routine has run to its end or was stopped.</summary>
    public bool isDone { get; private set; }

    internal static Coroutine Finished(Behaviour owner) => new(owner, EmptyRoutine()) { isDone = true };

    internal void Stop()
    {
        isDone = true;
        _nested?.Clear();
        WaitCondition = null;
        WaitTarget = null;
    }

    /// <summary>Runs the routine to its next yield and records what it waits for.</summary>
    internal void Step(int frame)
    {
        LastStepFrame = frame;
        Wait = WaitKind.NextFrame;
        WaitCondition = null;
        WaitTarget = null;
        while (!isDone)
        {
            IEnumerator current = _nested is { Count: > 0 } ? _nested.Peek() : Routine;
            if (!current.MoveNext())
            {
                if (_nested is { Count: > 0 })
                {
                    _nested.Pop();
                    continue;
                }

                isDone = true;
                return;
            }

            switch (current.Current)
            {
                case WaitForSeconds w:
                    Wait = WaitKind.Scaled;
                    WaitRemaining = w.seconds;
                    return;
                case WaitForSecondsRealtime w:
                    Wait = WaitKind.Realtime;
                    WaitRemaining = w.seconds;
                    return;
                case WaitUntil w:
                    if (w.condition())
                    {
                        // Already true: resume next frame, as a one-frame yield.
                        return;
                    }

                    Wait = WaitKind.Condition;
                    WaitCondition = w.condition;
                    return;
                case Coroutine other:
                    if (!other.isDone && !ReferenceEquals(other, this))
                    {
                        Wait = WaitKind.Routine;
                        WaitTarget = other;
                    }

                    return;
                case IEnumerator inner:
                    (_nested ??= new Stack<IEnumerator>()).Push(inner);
                    continue;
                default:
                    return;
            }
        }
    }

    /// <summary>Whether the wait set at the last step is over; counts the wait down.</summary>
    internal bool ReadyToResume(float deltaTime, float unscaledDeltaTime)
    {
        switch (Wait)
        {
            case WaitKind.Scaled:
                WaitRemaining -= deltaTime;
                return WaitRemaining <= Tolerance;
            case WaitKind.Realtime:
                WaitRemaining -= unscaledDeltaTime;
                return WaitRemaining <= Tolerance;
            case WaitKind.Condition:
                return WaitCondition!();
            case WaitKind.Routine:
                return WaitTarget!.isDone;
            default:
                return true;
        }
    }

    // Summing 1/60 sixty times in float lands a hair off 1; a wait of n frames' time takes n frames.
    private const float Tolerance = 1e-5f;

    private static IEnumerator EmptyRoutine()
    {
        yield break;
    }

    internal enum WaitKind
    {
        NextFrame,
        Scaled,
        Realtime,
        Condition,
        Routine,
    }
}
