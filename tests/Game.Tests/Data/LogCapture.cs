/*
 * Subscribes to the engine's process-wide log event and silences its console output until Dispose
 * undoes both, so a test can assert on the error lines raised meanwhile.
 */
using Engine.Platform;

namespace Game.Tests.Data;

/// <summary>Collects the engine's error lines while alive and keeps them off the console.</summary>
internal sealed class LogCapture : IDisposable
{
    private readonly bool _wasWritingToConsole;

    public LogCapture()
    {
        // Saved before being overwritten, so Dispose restores the earlier setting instead of
        // forcing it on.
        _wasWritingToConsole = Debug.WriteToConsole;
        Debug.WriteToConsole = false;
        Debug.MessageLogged += OnLogged;
    }

    public List<string> Errors { get; } = [];

    public void Dispose()
    {
        Debug.MessageLogged -= OnLogged;
        Debug.WriteToConsole = _wasWritingToConsole;
    }

    private void OnLogged(LogLevel level, string line)
    {
        if (level == LogLevel.Error)
        {
            Errors.Add(line);
        }
    }
}
