namespace Engine.Platform;

/// <summary>
/// The engine log. Lines go to the console and to every subscriber of <see cref="MessageLogged"/>
/// (the platform adds a log file in the data folder; tests listen to check what was reported).
/// </summary>
public static class Debug
{
    private static readonly object _gate = new();

    /// <summary>Raised for every line, on the thread that logged it.</summary>
    public static event Action<LogLevel, string>? MessageLogged;

    /// <summary>When false, lines reach only the subscribers (quiet test runs).</summary>
    public static bool WriteToConsole { get; set; } = true;

    public static void Log(object? message) => Write(LogLevel.Info, message);

    public static void LogWarning(object? message) => Write(LogLevel.Warning, message);

    public static void LogError(object? message) => Write(LogLevel.Error, message);

    private static void Write(LogLevel level, object? message)
    {
        string text = message?.ToString() ?? "Null";
        if (WriteToConsole)
        {
            lock (_gate)
            {
                TextWriter writer = level == LogLevel.Error ? Console.Error : Console.Out;
                writer.WriteLine(text);
            }
        }

        MessageLogged?.Invoke(level, text);
    }
}
