using Engine.Physics;
using Engine.Scenes;

namespace Engine.Timing;

/// <summary>
/// One frame of the game, in a fixed order: a requested scene load that is still waiting,
/// Start for components not yet started, Update in creation order, routines, tweens, trigger events,
/// then end-of-frame destruction and a scene load requested during the frame. Platforms feed
/// input before calling <see cref="Step"/> and present the frame after it.
/// </summary>
public static class FrameLoop
{
    /// <summary>Runs one frame of <paramref name="unscaledDeltaTime"/> seconds.</summary>
    public static void Step(float unscaledDeltaTime)
    {
        Time.BeginFrame(unscaledDeltaTime);
        Engine.Input.Input.BeginFrame();

        // A load requested before the first frame (or between frames) happens before anything runs.
        SceneManager.ProcessPendingLoad();

        RunStarts();
        RunUpdates();
        RoutineScheduler.Tick();
        Engine.Animation.Tweener.Update(Time.deltaTime);
        Physics2D.RunTriggers();
        World.ProcessDestroyQueue(Time.deltaTime);
        SceneManager.ProcessPendingLoad();
    }

    /// <summary>Exceptions game code threw since the last call (logged already), or null.</summary>
    public static Exception? TakeExceptions() => World.TakeExceptions();

    private static void RunStarts()
    {
        List<Behaviour> queue = World.StartQueue;
        if (queue.Count == 0)
        {
            return;
        }

        // Index loop: a Start may create components; they start in this same pass.
        for (int i = 0; i < queue.Count; i++)
        {
            Behaviour behaviour = queue[i];
            behaviour.QueuedForStart = false;
            if (!behaviour.Started && behaviour.Live && !behaviour.PendingDestroy && !behaviour.IsDestroyed)
            {
                World.Guard(behaviour, static b => b.InvokeStart());
            }
        }

        queue.Clear();
    }

    private static void RunUpdates()
    {
        List<Behaviour> updatables = World.Updatables;

        // Components made during Update wait for their Start next frame.
        int count = updatables.Count;
        for (int i = 0; i < count; i++)
        {
            Behaviour behaviour = updatables[i];
            if (behaviour.Started && behaviour.Live && !behaviour.IsDestroyed)
            {
                try
                {
                    behaviour.InvokeUpdate();
                }
                catch (Exception e)
                {
                    World.Report(e);
                }
            }
        }
    }
}
