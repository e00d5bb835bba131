/*
 * Gives presentation tests a known start, since the engine, prefabs, settings and sound switches
 * they touch are static and outlive a test. The constructor resets that state before it listens to
 * the log and creates the driver. Dispose stops listening before it resets again, so nothing
 * logged by that reset reaches Log.
 */
using Engine.Platform;

namespace Game.Tests.Presentation;

/// <summary>Fresh engine, registry and sound switches for every test; collects every log line.</summary>
public abstract class PresentationTest : IDisposable
{
    protected PresentationTest()
    {
        Reset();
        Debug.WriteToConsole = false;
        Debug.MessageLogged += OnLogged;
        Driver = new HeadlessDriver();
    }

    protected HeadlessDriver Driver { get; }

    protected List<(LogLevel Level, string Text)> Log { get; } = [];

    public void Dispose()
    {
        Debug.MessageLogged -= OnLogged;
        Reset();
        Debug.WriteToConsole = true;
        GC.SuppressFinalize(this);
    }

    private static void Reset()
    {
        EngineReset.ResetAll();
        PrefabManager.ResetForTests();
        DesktopSettings.Current = new DesktopSettings();
        DamageNumbers.ResetStatics();
        GameManager.IsSoundMode = true;
        GameManager.IsMusicMode = true;
    }

    private void OnLogged(LogLevel level, string text) => Log.Add((level, text));
}
