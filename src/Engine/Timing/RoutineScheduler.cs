using System.Collections;
using Engine.Scenes;

namespace Engine.Timing;

/// <summary>Runs every live routine once per frame after Update, in the order the routines were started.</summary>
internal static class RoutineScheduler
{
    private static readonly List<Coroutine> _routines = new();
    private static bool _anyDone;

    internal static int Count => _routines.Count;

    internal static Coroutine Start(Behaviour owner, IEnumerator routine)
    {
        var coroutine = new Coroutine(owner, routine);
        _routines.Add(coroutine);

        // Each owner keeps its own routines, so tearing down an object costs its routines, not everyone's.
        List<Coroutine> own = owner.Routines ??= new List<Coroutine>();
        own.RemoveAll(static r => r.isDone);
        own.Add(coroutine);
        RunStep(coroutine);
        return coroutine;
    }

    internal static void StopAll(Behaviour owner)
    {
        List<Coroutine>? own = owner.Routines;
        if (own is null)
        {
            return;
        }

        foreach (Coroutine routine in own)
        {
            Stop(routine);
        }

        own.Clear();
    }

    /// <summary>Stops one routine; the list lets go of it at the next compaction.</summary>
    internal static void Stop(Coroutine routine)
    {
        if (!routine.isDone)
        {
            routine.Stop();
            _anyDone = true;
        }
    }

    internal static void StopByEnumerator(Behaviour owner, IEnumerator enumerator)
    {
        List<Coroutine>? own = owner.Routines;
        if (own is null)
        {
            return;
        }

        foreach (Coroutine routine in own)
        {
            if (ReferenceEquals(routine.Routine, enumerator))
            {
                Stop(routine);
            }
        }
    }

    /// <summary>The routine phase of the frame.</summary>
    internal static void Tick()
    {
        int frame = Time.frameCount;
        float dt = Time.deltaTime;
        float unscaled = Time.unscaledDeltaTime;

        // Routines started during this pass have already taken their first step this frame.
        int count = _routines.Count;
        for (int i = 0; i < count; i++)
        {
            Coroutine routine = _routines[i];
            if (routine.isDone || routine.LastStepFrame == frame)
            {
                continue;
            }

            bool ready;
            try
            {
                ready = routine.ReadyToResume(dt, unscaled);
            }
            catch (Exception e)
            {
                Stop(routine);
                World.Report(e);
                continue;
            }

            if (ready)
            {
                RunStep(routine);
            }
        }

        Compact();
    }

    internal static void Compact()
    {
        if (_anyDone)
        {
            _anyDone = false;
            _routines.RemoveAll(static r => r.isDone || r.Owner.IsDestroyed);
        }
    }

    internal static void ResetForTests()
    {
        foreach (Coroutine routine in _routines)
        {
            routine.Stop();
        }

        _routines.Clear();
        _anyDone = false;
    }

    private static void RunStep(Coroutine routine)
    {
        try
        {
            routine.Step(Time.frameCount);
        }
        catch (Exception e)
        {
            routine.Stop();
            World.Report(e);
        }

        if (routine.isDone)
        {
            _anyDone = true;
        }
    }
}
