/*
 * Calls each subsystem's static reset in turn, so one test's leftovers don't reach the next; build
 * a new GameHost afterwards, because its constructor attaches the platform that this detaches.
 */
using Engine.Audio;
using Engine.Physics;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Timing;
using Engine.UI;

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
        // Also forgets the cached data folder, so its next use reads KEEPLINE_DATA_DIR again.
        Application.ResetForTests();
        Screen.ResetForTests();
        Camera.ResetForTests();
        DrawList.ResetForTests();
        Canvas.ResetForTests();
        EventSystem.ResetForTests();
        AudioDevice.ResetForTests();
        AudioMixer.ResetForTests();
        Animation.Tweener.Reset();
    }
}
