using System.Globalization;
using System.Text;

namespace Engine.Platform;

/// <summary>
/// The engine log. Lines go to the console, to the log file once one is open (the data folder's
/// keepline.log) and to every subscriber of <see cref="MessageLogged"/> (tests listen to check
/// what was reported).
/// </summary>
public static class Debug
{
    private static readonly object _gate = new();
    private static StreamWriter? _file;

    /// <summary>Raised for every line, on the thread that logged it.</summary>
    public static event Action<LogLevel, string>? MessageLogged;

    /// <summary>When false, lines reach only the subscribers (quiet test runs).</summary>
    public static bool WriteToConsole { get; set; } = true;

    /// <summary>The open log file, or null.</summary>
    public static string? LogFilePath { get; private set; }

    public static void Log(object? message) => Write(LogLevel.Info, message);

    public static void LogWarning(object? message) => Write(LogLevel.Warning, message);

    public static void LogError(object? message) => Write(LogLevel.Error, message);

    public static void LogException(Exception exception) => Write(LogLevel.Error, exception);

    /// <summary>
    /// Starts copying every line into <paramref name="path"/>. An existing file from the last run
    /// is renamed to *.prev.log first, so the log of a run that went wrong survives one restart.
    /// A file that cannot be opened leaves the console log alone and reports why.
    /// </summary>
    public static void OpenLogFile(string path)
    {
        CloseLogFile();
        try
        {
            string? folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (folder is not null)
            {
                Directory.CreateDirectory(folder);
            }

            if (File.Exists(path))
            {
                File.Move(path, Path.ChangeExtension(path, ".prev.log"), overwrite: true);
            }

            OpenLogStream(new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read), path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            LogError("Cannot open the log file " + path + ": " + e.Message);
        }
    }

    /// <summary>Copies every line into <paramref name="stream"/> (the open log file), which the log then owns.</summary>
    internal static void OpenLogStream(Stream stream, string path)
    {
        lock (_gate)
        {
            _file = new StreamWriter(stream, new UTF8Encoding(false)) { AutoFlush = true };
            LogFilePath = path;
        }
    }

    /// <summary>Closes the log file. A disk that is full or gone loses the last lines, never the game.</summary>
    public static void CloseLogFile()
    {
        lock (_gate)
        {
            DropFile();
        }
    }

    // Under _gate. Disposing flushes, and a flush can fail exactly like a write.
    private static void DropFile()
    {
        StreamWriter? file = _file;
        _file = null;
        LogFilePath = null;
        try
        {
            file?.Dispose();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ObjectDisposedException)
        {
            // Nothing more can reach that file; the console has every line.
        }
    }

    private static void Write(LogLevel level, object? message)
    {
        string text = message?.ToString() ?? "Null";
        if (WriteToConsole || _file is not null)
        {
            lock (_gate)
            {
                if (WriteToConsole)
                {
                    ToConsole(level == LogLevel.Error ? Console.Error : Console.Out, text);
                }

                if (_file is not null)
                {
                    try
                    {
                        // Formatted into the stack: a log line costs no garbage beyond its own text.
                        Span<char> stamp = stackalloc char[32];
                        if (DateTime.Now.TryFormat(stamp, out int written, "yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture))
                        {
                            _file.Write(stamp[..written]);
                        }
                        _file.Write(level == LogLevel.Info ? " [Info] " : level == LogLevel.Warning ? " [Warning] " : " [Error] ");
                        _file.WriteLine(text);
                    }
                    catch (Exception e) when (e is IOException or UnauthorizedAccessException or ObjectDisposedException)
                    {
                        // A full disk must not take the game down: say so once, then log to the console only.
                        string path = LogFilePath ?? "the log file";
                        DropFile();
                        ToConsole(Console.Error, "Cannot write the log file " + path + ": " + e.Message + "; logging to the console only");
                    }
                }
            }
        }

        MessageLogged?.Invoke(level, text);
    }

    // Output redirected to a full disk or a closed pipe must not stop the game either.
    private static void ToConsole(TextWriter writer, string text)
    {
        try
        {
            writer.WriteLine(text);
        }
        catch (Exception e) when (e is IOException or ObjectDisposedException)
        {
            // Nowhere left to say it.
        }
    }
}
