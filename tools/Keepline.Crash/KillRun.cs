using System.Diagnostics;
using System.Globalization;

namespace Keepline.Crash;

/// <summary>
/// Kills profile children at random moments and checks what the next start reads: never more than one
/// save old for the saving child, always the good profile for the recovering one.
/// </summary>
public static class KillRun
{
    public sealed record Result(string Mode, int Kills, int Lost, List<string> Losses);

    // The profile services of this process share statics: one start at a time.
    private static readonly object StartGate = new();

    /// <param name="mode">"save" or "recover".</param>
    /// <param name="kills">How many children to kill in all.</param>
    /// <param name="lanes">How many data folders are worked in parallel, each by one child at a time.</param>
    public static Result Run(string mode, int kills, int lanes, int seed, string childDll)
    {
        if (!Registered())
        {
            ProfileChild.Start();
        }

        var losses = new List<string>();
        int perLane = (kills + lanes - 1) / lanes;
        int done = 0;
        Parallel.For(0, lanes, new ParallelOptions { MaxDegreeOfParallelism = lanes }, lane =>
        {
            string folder = Path.Combine(Path.GetTempPath(), "keepline-kill-" + Guid.NewGuid().ToString("N"));
            Directory.CreateDirectory(folder);
            var random = new Random(seed + lane);
            try
            {
                if (mode == "recover")
                {
                    lock (StartGate)
                    {
                        ProfileChild.PrepareGoodProfile(folder);
                    }
                }

                for (int k = 0; k < perLane && Interlocked.Increment(ref done) <= kills; k++)
                {
                    string? loss = KillOnce(mode, folder, random, childDll);
                    if (loss is not null)
                    {
                        lock (losses)
                        {
                            losses.Add("lane " + lane + " kill " + k + ": " + loss);
                        }
                    }
                }
            }
            finally
            {
                Directory.Delete(folder, true);
            }
        });

        return new Result(mode, kills, losses.Count, losses);
    }

    private static bool Registered()
    {
        try
        {
            _ = Core.G.DataSetting;
            return true;
        }
        catch (InvalidOperationException)
        {
            return false;
        }
    }

    /// <returns>Null when nothing was lost; else what was.</returns>
    private static string? KillOnce(string mode, string folder, Random random, string childDll)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, UseShellExecute = false };
        start.ArgumentList.Add(childDll);
        start.ArgumentList.Add(mode);
        start.ArgumentList.Add(folder);
        start.ArgumentList.Add(random.Next().ToString(CultureInfo.InvariantCulture));
        using Process child = Process.Start(start)!;
        string? last = null;
        float ready = -1f;
        var lines = new Thread(() =>
        {
            string? line;
            while ((line = child.StandardOutput.ReadLine()) != null)
            {
                if (line.StartsWith("ready", StringComparison.Ordinal))
                {
                    ready = line.Length > 6 ? float.Parse(line[6..], CultureInfo.InvariantCulture) : 0f;
                }

                Volatile.Write(ref last, line);
            }
        }) { IsBackground = true };
        lines.Start();

        var wait = Stopwatch.StartNew();
        while (Volatile.Read(ref last) is null && wait.Elapsed < TimeSpan.FromSeconds(30) && !child.HasExited)
        {
            Thread.Sleep(1);
        }

        // Somewhere in the loop: the moment falls on a write, a rename or a recovery step by chance.
        Thread.Sleep(random.Next(1, 120));
        child.Kill();
        child.WaitForExit();
        lines.Join();
        string? reported = last;
        if (reported is null)
        {
            return "the child never got ready";
        }

        float read;
        lock (StartGate)
        {
            read = ProfileChild.NextStartGold(folder);
        }

        if (mode == "recover")
        {
            return read == ProfileChild.GoodGold ? null : "the next start read gold " + read + ", not the good profile's " + ProfileChild.GoodGold;
        }

        float saved = reported.StartsWith("saved ", StringComparison.Ordinal) ? float.Parse(reported[6..], CultureInfo.InvariantCulture) : ready;
        return read >= saved ? null : "last save reported " + saved + " but the next start read " + read;
    }
}
