using Engine.Platform;

namespace Engine.Tests;

/// <summary>Every engine test starts from a fresh process state and runs headless.</summary>
public abstract class EngineTest : IDisposable
{
    protected EngineTest()
    {
        EngineReset.ResetAll();
        Debug.WriteToConsole = false;
        Driver = new HeadlessDriver();
    }

    protected HeadlessDriver Driver { get; }

    public void Dispose()
    {
        EngineReset.ResetAll();
        Debug.WriteToConsole = true;
        GC.SuppressFinalize(this);
    }
}
