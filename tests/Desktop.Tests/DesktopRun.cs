using System.Diagnostics;

namespace Desktop.Tests;

/// <summary>
/// Runs the built game as a child process: the GL context of a window belongs to the thread that
/// made it, so a window never opens inside the test process.
/// </summary>
internal static class DesktopRun
{
    private static readonly TimeSpan Limit = TimeSpan.FromMinutes(2);

    /// <summary>Why windowed runs cannot happen on this machine, or null when they can.</summary>
    internal static string? WindowUnavailableReason
    {
        get
        {
            if (!OperatingSystem.IsLinux())
            {
                return "windowed smoke test runs on Linux under Xvfb only";
            }

            if (FindOnPath("xvfb-run") is null && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            {
                return "no display and no xvfb-run: install xvfb (.ci/run does) to run the windowed smoke test";
            }

            return null;
        }
    }

    internal static (int ExitCode, string Output) Headless(params string[] args) => Run(false, args);

    /// <summary>Under Xvfb when it is installed (a known 1920 x 1080 screen), else on the current display.</summary>
    internal static (int ExitCode, string Output) Windowed(params string[] args) => Run(true, args);

    private static (int ExitCode, string Output) Run(bool windowed, string[] args)
    {
        string game = Path.Combine(AppContext.BaseDirectory, "Keepline.dll");
        string dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet";
        var start = new ProcessStartInfo { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        string? xvfb = windowed ? FindOnPath("xvfb-run") : null;
        if (xvfb is not null)
        {
            start.FileName = xvfb;
            foreach (string a in new[] { "-a", "-s", "-screen 0 1920x1080x24", dotnet })
            {
                start.ArgumentList.Add(a);
            }
        }
        else
        {
            start.FileName = dotnet;
        }

        start.ArgumentList.Add(game);
        foreach (string a in args)
        {
            start.ArgumentList.Add(a);
        }

        using Process process = Process.Start(start) ?? throw new InvalidOperationException("Cannot start " + start.FileName);
        Task<string> stdout = process.StandardOutput.ReadToEndAsync();
        Task<string> stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(Limit))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException("The game did not finish within " + Limit + ": " + string.Join(' ', args));
        }

        return (process.ExitCode, stdout.Result + stderr.Result);
    }

    private static string? FindOnPath(string name)
    {
        foreach (string dir in (Environment.GetEnvironmentVariable("PATH") ?? string.Empty).Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            string candidate = Path.Combine(dir, name);
            if (File.Exists(candidate))
            {
                return candidate;
            }
        }

        return null;
    }
}
