/*
 * Starts the built game with dotnet, waits for it and hands back its exit code and output. Run is
 * the way in: it takes the program path from DesktopDll and prefixes the command with xvfb-run if
 * Find located that tool on the PATH. A run that exceeds the time limit is killed and reported as
 * a TimeoutException.
 */
using System.Diagnostics;

namespace Game.Tests.Presentation;

/// <summary>Runs the built executable as a child process, under Xvfb when it is installed.</summary>
internal static class WindowRunner
{
    public static string? XvfbRun { get; } = Find("xvfb-run");

    /// <summary>The executable of the same configuration as this test build.</summary>
    public static string DesktopDll
    {
        get
        {
            // tests/Game.Tests/bin/<Configuration>/<tfm>/ -> src/Game.Desktop/bin/<Configuration>/<tfm>/
            var here = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
            string tfm = here.Name, configuration = here.Parent!.Name;
            // Five steps up: configuration, bin, Game.Tests, tests, repository root. Moving the
            // test project or its output folder changes this count.
            DirectoryInfo repo = here.Parent!.Parent!.Parent!.Parent!.Parent!;
            return Path.Combine(repo.FullName, "src", "Game.Desktop", "bin", configuration, tfm, "Keepline.dll");
        }
    }

    public static (int ExitCode, string Output) Run(TimeSpan timeout, params string[] args)
    {
        var start = new ProcessStartInfo { RedirectStandardOutput = true, RedirectStandardError = true };
        if (XvfbRun is not null)
        {
            start.FileName = XvfbRun;
            // The order matters: xvfb-run's own options come first, with the screen setting as a
            // single argument, and "dotnet" last so that the DLL path added below becomes its
            // first argument.
            foreach (string a in new[] { "-a", "-s", "-screen 0 1920x1080x24", "dotnet" })
            {
                start.ArgumentList.Add(a);
            }
        }
        else
        {
            start.FileName = "dotnet";
        }

        start.ArgumentList.Add(DesktopDll);
        foreach (string a in args)
        {
            start.ArgumentList.Add(a);
        }

        using Process process = Process.Start(start)!;
        // Both reads begin before the wait. Otherwise a child that fills one pipe would block on
        // writing and look like a timeout.
        Task<string> stdout = process.StandardOutput.ReadToEndAsync();
        Task<string> stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(timeout))
        {
            // Under xvfb-run the game is a descendant of the started process, so the whole tree
            // has to go.
            process.Kill(entireProcessTree: true);
            throw new TimeoutException("The game did not finish within " + timeout);
        }

        return (process.ExitCode, stdout.Result + stderr.Result);
    }

    private static string? Find(string program)
    {
        foreach (string dir in (Environment.GetEnvironmentVariable("PATH") ?? string.Empty).Split(Path.PathSeparator))
        {
            string candidate = Path.Combine(dir, program);
            // An empty PATH entry would make the candidate a bare file name, looked up in the
            // current directory, so it is skipped.
            if (dir.Length > 0 && File.Exists(candidate))
            {
                return candidate;
            }
        }

        return null;
    }
}
