namespace Engine.Platform;

/// <summary>The running application: frame-rate cap, quitting, web addresses and the persistent data folder.</summary>
public static class Application
{
    public const string DataDirVariable = "KEEPLINE_DATA_DIR";
    public const string LogFileName = "keepline.log";

    private static IPlatform? _platform;
    private static string? _dataDirOption;
    private static string? _dataPath;

    /// <summary>Frames per second the window paces itself to; 0 or less means as fast as it can.</summary>
    public static int targetFrameRate { get; set; } = -1;

    /// <summary>Set by <see cref="Quit"/>; the host stops after the current frame.</summary>
    public static bool isQuitting { get; private set; }

    /// <summary>The window's controls (fullscreen, size, screenshots), or null when the platform has none.</summary>
    public static IDesktopWindow? window => _platform as IDesktopWindow;

    /// <summary>True when no window is shown.</summary>
    public static bool isHeadless => _platform?.IsHeadless ?? true;

    /// <summary>
    /// Folder of the profile, the log and local analytics: the KEEPLINE_DATA_DIR variable when set,
    /// else the --data-dir option, else the usual per-user folder of the OS. Created on first use.
    /// </summary>
    public static string persistentDataPath
    {
        get
        {
            if (_dataPath is null)
            {
                string path = ResolveDataPath(Environment.GetEnvironmentVariable(DataDirVariable), _dataDirOption);
                Directory.CreateDirectory(path);
                _dataPath = path;
            }

            return _dataPath;
        }
    }

    /// <summary>Gives the --data-dir option (null when absent); call before the data folder is first used.</summary>
    public static void SetDataDirOption(string? directory)
    {
        _dataDirOption = string.IsNullOrWhiteSpace(directory) ? null : directory;
        _dataPath = null;
    }

    /// <summary>Starts writing the engine log to the data folder as well; the previous run's log is kept beside it.</summary>
    public static void StartLogFile() => Debug.OpenLogFile(Path.Combine(persistentDataPath, LogFileName));

    public static void Quit() => isQuitting = true;

    /// <summary>Opens an http or https address in the browser; anything else is refused and logged. Headless runs only log.</summary>
    public static void OpenURL(string? url)
    {
        if (!IsWebAddress(url, out Uri? uri))
        {
            Debug.LogError("Refusing to open \"" + url + "\": only http and https addresses are opened.");
            return;
        }

        if (_platform is null)
        {
            Debug.Log("OpenURL (no platform, not opened): " + uri.AbsoluteUri);
            return;
        }

        _platform.OpenUrl(uri.AbsoluteUri);
    }

    internal static bool IsWebAddress(string? url, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out Uri? uri)
    {
        uri = null;
        if (string.IsNullOrWhiteSpace(url) || !Uri.TryCreate(url.Trim(), UriKind.Absolute, out Uri? parsed))
        {
            return false;
        }

        if ((parsed.Scheme != Uri.UriSchemeHttp && parsed.Scheme != Uri.UriSchemeHttps) || string.IsNullOrEmpty(parsed.Host))
        {
            return false;
        }

        uri = parsed;
        return true;
    }

    internal static string ResolveDataPath(string? variable, string? option)
    {
        if (!string.IsNullOrWhiteSpace(variable))
        {
            return Path.GetFullPath(variable);
        }

        if (!string.IsNullOrWhiteSpace(option))
        {
            return Path.GetFullPath(option);
        }

        return DefaultDataPath();
    }

    internal static string DefaultDataPath()
    {
        if (OperatingSystem.IsWindows())
        {
            return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData), "Keepline");
        }

        string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (OperatingSystem.IsMacOS())
        {
            return Path.Combine(home, "Library", "Application Support", "Keepline");
        }

        // Relative XDG paths are invalid and are ignored, as the XDG rules say.
        string? xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        string dataHome = !string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg) ? xdg : Path.Combine(home, ".local", "share");
        return Path.Combine(dataHome, "keepline");
    }

    internal static void Attach(IPlatform platform)
    {
        _platform = platform;
        isQuitting = false;
    }

    internal static void ResetForTests()
    {
        _platform = null;
        _dataDirOption = null;
        _dataPath = null;
        targetFrameRate = -1;
        isQuitting = false;
    }
}
