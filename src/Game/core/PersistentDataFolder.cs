/// <summary>
/// Where the profile, the log and local analytics live: <c>KEEPLINE_DATA_DIR</c> when set, else the
/// <c>--data-dir</c> option, else the OS default. The one place that resolves it, so the engine's
/// <c>Application.persistentDataPath</c> can take it over without touching the callers.
/// </summary>
public static class PersistentDataFolder
{
    public const string EnvironmentVariable = "KEEPLINE_DATA_DIR";

    /// <summary>The <c>--data-dir</c> value given on the command line, if any.</summary>
    public static string? CommandLineFolder { get; set; }

    /// <summary>The resolved folder (not created here).</summary>
    public static string Path
    {
        get
        {
            string? fromEnvironment = Environment.GetEnvironmentVariable(EnvironmentVariable);
            if (!string.IsNullOrWhiteSpace(fromEnvironment))
            {
                return fromEnvironment;
            }

            if (!string.IsNullOrWhiteSpace(CommandLineFolder))
            {
                return CommandLineFolder;
            }

            return OsDefault();
        }
    }

    private static string OsDefault()
    {
        if (OperatingSystem.IsWindows())
        {
            return System.IO.Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData), "Keepline");
        }

        string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (OperatingSystem.IsMacOS())
        {
            return System.IO.Path.Combine(home, "Library", "Application Support", "Keepline");
        }

        string? xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        string dataHome = string.IsNullOrWhiteSpace(xdg) ? System.IO.Path.Combine(home, ".local", "share") : xdg;
        return System.IO.Path.Combine(dataHome, "keepline");
    }
}
