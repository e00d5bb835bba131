using Engine.Physics;
using Engine.Scenes;
using Engine.Timing;

namespace Engine.Platform;

/// <summary>Puts every engine-wide state back to a fresh process. Only tests call it.</summary>
internal static class EngineReset
{
    internal static void ResetAll()
    {
        World.ResetForTests();
        RoutineScheduler.ResetForTests();
        Physics2D.ResetForTests();
        SceneManager.ResetForTests();
        Time.ResetForTests();
        Input.Input.ResetForTests();
        Application.ResetForTests();
        Screen.ResetForTests();
        Animation.Tweener.Reset();
        Rendering.DrawList.ResetForTests();
    }
}
