/*
 * Runs several campaigns in parallel, each in a child process of this same program, and reports on
 * them together. Run checks the configuration, creates one CampaignProgress per seed and calls
 * RunAll, which blocks until every child has ended; only then is the report written. RunChild
 * fills in the progress object from the child's output and calls back after each update, on worker
 * threads, so that Run can draw bars or print lines. Running lists the live children under its own
 * lock, for StopChildren to end on Ctrl+C.
 */
using System.Diagnostics;
using System.Globalization;
using Spectre.Console;

namespace Game.Desktop;

/// <summary>
/// --simulate DIR: checks the configuration it is to play, starts one child process per campaign (seeds
/// N0, N0+1, ...; at most as many at once as the machine has cores), shows their progress, then writes
/// battles.csv, stages.csv, the charts and report.md into DIR.
/// </summary>
public static class SimulationRun
{
    /// <summary>Plain progress lines: one per campaign every this many battles.</summary>
    private const int PlainEvery = 10;

    public static int Run(DesktopOptions options)
    {
        string dir = Path.GetFullPath(options.Simulate!);
        // Checked once up front, so a broken configuration stops the run before any folder is
        // touched or child started.
        if (options.Config is not null && ConfigCheck.Run(options.Config) != 0)
        {
            Console.Error.WriteLine("Simulation not started: the texts in " + Path.GetFullPath(options.Config) + " do not all load (see the lines above).");
            return 1;
        }

        int firstSeed = options.Seed ?? 1;
        int jobs = options.Jobs ?? 1;
        // Without --battles this is only an upper bound; a campaign may end sooner.
        int planned = options.Battles ?? SimulationLimits.MostBattles;
        Directory.CreateDirectory(dir);
        var campaigns = new List<CampaignProgress>(jobs);
        for (int k = 0; k < jobs; k++)
        {
            // Consecutive seeds in ascending order, which the report's seed range relies on: first
            // seed 5 with 3 jobs gives 5, 6 and 7.
            campaigns.Add(new CampaignProgress(firstSeed + k, planned));
        }

        var watch = Stopwatch.StartNew();
        // Live bars need an interactive terminal; redirected output gets plain lines instead.
        bool terminal = !Console.IsOutputRedirected && AnsiConsole.Profile.Capabilities.Interactive;
        if (terminal)
        {
            AnsiConsole.Progress()
                .Columns(new TaskDescriptionColumn(), new ProgressBarColumn(), new PercentageColumn(), new ElapsedTimeColumn(), new RemainingTimeColumn())
                .Start(ctx =>
                {
                    var tasks = campaigns.ToDictionary(c => c.Seed, c => ctx.AddTask(Describe(c), maxValue: c.Planned));
                    RunAll(dir, options, campaigns, c =>
                    {
                        // Several campaigns can report at the same moment; the lock keeps the
                        // description and value of one update together.
                        lock (tasks)
                        {
                            ProgressTask task = tasks[c.Seed];
                            task.Description = Describe(c);
                            // A finished campaign fills its bar even if it stopped early, say
                            // after 320 of 500 battles.
                            task.Value = c.Done ? c.Planned : c.Battles;
                        }
                    });
                });
        }
        else
        {
            RunAll(dir, options, campaigns, c =>
            {
                // Prints at battles 10, 20 and so on, and once more at the end whatever the count.
                if (c.Done || c.Battles % PlainEvery == 0)
                {
                    Console.WriteLine(PlainLine(c, campaigns, watch.Elapsed));
                }
            });
        }

        SimulationReport.Write(dir, campaigns, options.Config);
        Console.WriteLine("Simulation written to " + dir + " (" + campaigns.Sum(c => c.Battles).ToString(CultureInfo.InvariantCulture) + " battles in " + watch.Elapsed.TotalSeconds.ToString("0", CultureInfo.InvariantCulture) + " s)");
        // An exit code that was never set is not 0 either, so it counts as failed too.
        List<CampaignProgress> failed = campaigns.Where(c => c.ExitCode != 0).ToList();
        foreach (CampaignProgress c in failed)
        {
            Console.Error.WriteLine("Campaign of seed " + c.Seed.ToString(CultureInfo.InvariantCulture) + " ended with exit code " + c.ExitCode?.ToString(CultureInfo.InvariantCulture) + "; see " + Path.Combine(SimulationReport.SeedFolder(dir, c.Seed), "child.log"));
        }

        return failed.Count == 0 ? 0 : 1;
    }

    /// <summary>"seed 1: 40 of 500 battles, stage index 12, about 3 min left" (time left over every campaign).</summary>
    public static string PlainLine(CampaignProgress c, IReadOnlyList<CampaignProgress> all, TimeSpan elapsed)
    {
        // A finished campaign counts in full, since it has no work left. With two of 500, one done
        // and one at 100, done is 600 of 1000; after 300 s that leaves 300 * 400 / 600 = 200 s,
        // shown as "about 4 min left".
        int done = all.Sum(x => x.Done ? x.Planned : x.Battles);
        int total = all.Sum(x => x.Planned);
        // With nothing done there is no pace to project from, and the division would be by zero.
        string left = done == 0 ? "time left unknown" : "about " + Minutes(elapsed.TotalSeconds * (total - done) / done) + " left";
        return string.Format(CultureInfo.InvariantCulture, "seed {0}: {1} of {2} battles, stage index {3}, {4}{5}", c.Seed, c.Battles, c.Planned, c.StageIndex, c.Done ? "done" : left, string.Empty);
    }

    /// <summary>
    /// Rounds up, so a running campaign does not show zero time left: 89.2 gives "90 s", and from
    /// 90 on it counts minutes, 90 giving "2 min".
    /// </summary>
    private static string Minutes(double seconds) =>
        seconds < 90 ? ((int)Math.Ceiling(seconds)).ToString(CultureInfo.InvariantCulture) + " s" : ((int)Math.Ceiling(seconds / 60d)).ToString(CultureInfo.InvariantCulture) + " min";

    private static string Describe(CampaignProgress c) =>
        string.Format(CultureInfo.InvariantCulture, "seed {0}: battle {1}, stage index {2}{3}", c.Seed, c.Battles, c.StageIndex, c.Done ? " (done)" : string.Empty);

    // The campaigns still running, so that Ctrl+C ends them with the parent instead of leaving them behind.
    private static readonly List<Process> Running = new();

    private static void RunAll(string dir, DesktopOptions options, List<CampaignProgress> campaigns, Action<CampaignProgress> changed)
    {
        // Attached before the first child starts, so there is no moment when Ctrl+C would miss
        // one.
        Console.CancelKeyPress += StopChildren;
        // One slot per running child: 12 campaigns on 8 cores run 8 at a time, and the others wait
        // for a slot.
        using var cores = new SemaphoreSlim(Math.Max(1, Math.Min(campaigns.Count, Environment.ProcessorCount)));
        Task[] running = campaigns.Select(c => Task.Run(() =>
        {
            cores.Wait();
            try
            {
                c.ExitCode = RunChild(dir, options, c, changed);
            }
            finally
            {
                // Runs even if RunChild throws, so the display still shows the campaign as ended
                // and the slot is freed for the next one.
                c.Done = true;
                changed(c);
                cores.Release();
            }
        })).ToArray();
        // An exception from any campaign comes out here once all have ended, and then no report is
        // written.
        Task.WaitAll(running);
        Console.CancelKeyPress -= StopChildren;
    }

    private static void StopChildren(object? sender, ConsoleCancelEventArgs e)
    {
        lock (Running)
        {
            foreach (Process child in Running)
            {
                try
                {
                    // Takes the child's own child processes with it.
                    child.Kill(entireProcessTree: true);
                }
                catch (InvalidOperationException)
                {
                    // It has just ended by itself.
                }
            }
        }
    }

    /// <summary>One campaign in a child process of its own, with a data folder of its own.</summary>
    private static int RunChild(string dir, DesktopOptions options, CampaignProgress c, Action<CampaignProgress> changed)
    {
        string folder = SimulationReport.SeedFolder(dir, c.Seed);
        string data = Path.Combine(folder, "data");
        if (Directory.Exists(folder))
        {
            // Results of an earlier run with this seed must go, or the report could mix them with
            // new ones. Folders of other seeds stay.
            Directory.Delete(folder, recursive: true);
        }

        // Also creates the seed folder above it, which child.log needs.
        Directory.CreateDirectory(data);
        var start = new ProcessStartInfo(Environment.ProcessPath!)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            RedirectStandardInput = true,
            UseShellExecute = false,
        };
        // When started through the dotnet host, the process path is the host itself, which needs
        // the program's assembly as its first argument.
        if (string.Equals(Path.GetFileNameWithoutExtension(Environment.ProcessPath), "dotnet", StringComparison.OrdinalIgnoreCase))
        {
            start.ArgumentList.Add(typeof(SimulationRun).Assembly.Location);
        }

        start.ArgumentList.Add(SimulationLimits.ChildOption);
        start.ArgumentList.Add(folder);
        start.ArgumentList.Add("--seed");
        start.ArgumentList.Add(c.Seed.ToString(CultureInfo.InvariantCulture));
        // Passed on only when given: the child tells a campaign with a set number of battles from
        // an open one by whether the option is there, so sending the default would change how it
        // runs.
        if (options.Battles is int battles)
        {
            start.ArgumentList.Add("--battles");
            start.ArgumentList.Add(battles.ToString(CultureInfo.InvariantCulture));
        }

        if (options.Config is not null)
        {
            start.ArgumentList.Add("--config");
            start.ArgumentList.Add(Path.GetFullPath(options.Config));
        }

        // The environment's data folder would win over --data-dir: each child gets its own.
        start.Environment["KEEPLINE_DATA_DIR"] = data;

        // Flushed line by line, so the log holds everything up to the last line even if the run is
        // cut short.
        using var log = new StreamWriter(Path.Combine(folder, "child.log")) { AutoFlush = true };
        using Process child = Process.Start(start) ?? throw new InvalidOperationException("The campaign process did not start.");
        lock (Running)
        {
            Running.Add(child);
        }

        // A child that tried to read input would see its end at once instead of waiting for it.
        child.StandardInput.Close();
        // Errors are read in the background while the loop below reads standard output. Reading
        // only one of the two could leave the child stuck on a full pipe. A null Data marks the
        // end of the stream.
        child.ErrorDataReceived += (_, e) =>
        {
            if (e.Data is not null)
            {
                lock (log)
                {
                    log.WriteLine(e.Data);
                }
            }
        };
        child.BeginErrorReadLine();
        string? line;
        while ((line = child.StandardOutput.ReadLine()) is not null)
        {
            // The error handler writes to the same log from another thread.
            lock (log)
            {
                log.WriteLine(line);
            }

            // Lines that are not progress are only logged.
            if (TryReadProgress(line, out int battle, out int stage))
            {
                c.Battles = battle;
                c.StageIndex = stage;
                changed(c);
            }
        }

        // Without a timeout this also waits for the redirected error stream to end, so its last
        // lines arrive before the log is closed.
        child.WaitForExit();
        lock (Running)
        {
            // Taken off the list before the process object is disposed on return, so StopChildren
            // does not reach for it afterwards.
            Running.Remove(child);
        }

        return child.ExitCode;
    }

    /// <summary>Reads "@campaign BATTLE STAGE PLANNED".</summary>
    public static bool TryReadProgress(string line, out int battle, out int stage)
    {
        // Both are 0 when the prefix does not match. Later failures may leave battle already set,
        // so callers use the values only on true.
        battle = stage = 0;
        if (!line.StartsWith(CampaignSession.ProgressPrefix, StringComparison.Ordinal))
        {
            return false;
        }

        string[] parts = line[CampaignSession.ProgressPrefix.Length..].Split(' ');
        // Needs exactly three parts, of which the third is counted but not parsed: "40 12 500"
        // after the prefix gives battle 40 and stage 12. NumberStyles.None accepts digits only, so
        // signs and stray spaces are refused.
        return parts.Length == 3
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out battle)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out stage);
    }
}
