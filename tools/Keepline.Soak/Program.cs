/*
 * Runs many autoplayed battles in one process to show whether memory or frame time drifts over a
 * long session. Main reads the arguments, points the game at a data directory, then steps a
 * headless host through a StageSoak until the application reports that it is quitting. The soak
 * gathers heap sizes, frame times, error lines and played stages along the way, and Main reads
 * them only after the loop to print a report and choose the exit code. Setup order matters: data
 * directory, seed and log come first, then the soak begins, and only then are scenes registered
 * and the loading scene requested.
 */
using System.Globalization;
using Engine.Platform;
using Engine.Scenes;
using Game.Startup;

namespace Keepline.Soak;

/// <summary>
/// dotnet run -c Release --project tools/Keepline.Soak -- [BATTLES] [--stage N] [--army-gold G] [--data-dir DIR]
/// Autoplays BATTLES battles (default 1000) of one stage (index 20 by default) in this one process, with the army a
/// careful player buys with G gold (default 3000) at that stage before the first battle, and
/// checks: no error line, the managed heap after the last battle within 10 % of after battle 100, and
/// the median frame time of the last 100 battles within 10 % of battles 100 to 200. Exit 0 when all hold.
/// </summary>
public static class Program
{
    /// <summary>
    /// Applies in both directions: with 100 MB after battle 100, any later heap from 90 to 110 MB
    /// passes, so a large drop fails as well as a large rise.
    /// </summary>
    private const double Tolerance = 0.10;

    public static int Main(string[] args)
    {
        int battles = 1000;
        int stage = 20;
        int armyGold = 3000;
        string? dataDir = null;
        for (int i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                case "--stage":
                    stage = int.Parse(args[++i], CultureInfo.InvariantCulture);
                    break;
                case "--army-gold":
                    armyGold = int.Parse(args[++i], CultureInfo.InvariantCulture);
                    break;
                case "--data-dir":
                    dataDir = args[++i];
                    break;
                // Anything that is not a known option is taken as the battle count; if several are
                // given, the last one wins.
                default:
                    battles = int.Parse(args[i], CultureInfo.InvariantCulture);
                    break;
            }
        }

        // Exit code 2 marks a refused run, as distinct from 1 for a failed check. At exactly 200
        // battles the two windows, 100 to 200 and 101 to 200, nearly coincide.
        if (battles < 200)
        {
            Console.Error.WriteLine("The soak compares battles 100 to 200 with the last 100: it needs at least 200 battles.");
            return 2;
        }

        // A new GUID name gives each run its own directory, so nothing carries over from an
        // earlier run unless --data-dir names a used one.
        dataDir ??= Path.Combine(Path.GetTempPath(), "keepline-soak-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dataDir);
        Environment.SetEnvironmentVariable(Application.DataDirVariable, dataDir);
        // The fixed seed makes runs with the same arguments start from the same random state.
        SystemRandomSource.RunSeed = 1;
        Debug.WriteToConsole = false;
        Application.StartLogFile();

        // Battles at which memory is sampled: each full hundred plus the last one. 250 gives 100,
        // 200, 250; for 1000 Distinct drops the repeated final entry. The report below needs both
        // 100 and the last battle in this list.
        int[] weigh = Enumerable.Range(1, battles / 100).Select(k => k * 100).Append(battles).Distinct().ToArray();
        // The order of the two windows fixes their index: FrameTimes(0) is battles 100 to 200,
        // FrameTimes(1) the last hundred, 901 to 1000 by default.
        var soak = new StageSoak(stage, battles, armyGold, weigh, (100, 200), (battles - 99, battles));
        soak.Begin();
        KeeplineScenes.Register();
        SceneManager.LoadScene(KeeplineScenes.LoadingBuildIndex);
        using var platform = new HeadlessPlatform();
        var host = new GameHost(platform);
        var started = DateTime.UtcNow;
        int reported = 0;
        while (!Application.isQuitting)
        {
            soak.Frame(host.Step);
            // BattlesDone keeps its value over many frames, so the comparison with reported prints
            // each hundred once and also suppresses a line at zero.
            if (AutoplaySession.BattlesDone != reported && AutoplaySession.BattlesDone % 100 == 0)
            {
                reported = AutoplaySession.BattlesDone;
                Console.WriteLine(string.Format(CultureInfo.InvariantCulture, "{0} battles, {1:0} s, heap {2:0.0} MB, working set {3:0.0} MB", reported, (DateTime.UtcNow - started).TotalSeconds, soak.Memory.GetValueOrDefault(reported) / 1048576d, soak.WorkingSet.GetValueOrDefault(reported) / 1048576d));
            }
        }

        soak.End();
        Debug.CloseLogFile();

        // A missing sample reads as 0, which the "> 0" tests below turn into a failure rather than
        // a pass.
        long early = soak.Memory.GetValueOrDefault(100);
        long late = soak.Memory.GetValueOrDefault(battles);
        double earlyFrame = StageSoak.Median(soak.FrameTimes(0));
        double lateFrame = StageSoak.Median(soak.FrameTimes(1));
        int otherStages = soak.PlayedStages.Count(s => s != stage);
        bool memoryOk = early > 0 && Math.Abs(late - early) <= Tolerance * early;
        bool frameOk = earlyFrame > 0 && Math.Abs(lateFrame - earlyFrame) <= Tolerance * earlyFrame;
        Console.WriteLine(string.Format(CultureInfo.InvariantCulture, "battles {0} of stage index {1} ({2} at another stage), {3} won; army bought with {4} gold: {5} purchases", soak.PlayedStages.Count, stage, otherStages, soak.Victories, armyGold, soak.Army.Count));
        Console.WriteLine("error lines " + soak.ErrorLines.ToString(CultureInfo.InvariantCulture));
        foreach (string line in soak.FirstErrors)
        {
            Console.WriteLine("  " + line);
        }

        Console.WriteLine(string.Format(CultureInfo.InvariantCulture, "heap after battle 100: {0:0.00} MB; after battle {1}: {2:0.00} MB ({3} %) {4}", early / 1048576d, battles, late / 1048576d, Change(early, late), memoryOk ? "ok" : "FAIL"));
        long earlySet = soak.WorkingSet.GetValueOrDefault(100);
        long lateSet = soak.WorkingSet.GetValueOrDefault(battles);
        Console.WriteLine(string.Format(CultureInfo.InvariantCulture, "working set after battle 100: {0:0.0} MB; after battle {1}: {2:0.0} MB ({3} %), not bounded", earlySet / 1048576d, battles, lateSet / 1048576d, Change(earlySet, lateSet)));
        Console.WriteLine(string.Format(CultureInfo.InvariantCulture, "median frame time, battles 100-200: {0:0.000} ms ({1} frames); last 100: {2:0.000} ms ({3} frames) ({4} %) {5}", earlyFrame, soak.FrameTimes(0).Count, lateFrame, soak.FrameTimes(1).Count, Change(earlyFrame, lateFrame), frameOk ? "ok" : "FAIL"));
        // Beyond the limits on heap and frame time, success requires that every battle was played
        // at the requested stage and that their number matches the request, so a run that quits
        // early returns 1. Working set is printed but has no say.
        return soak.ErrorLines == 0 && otherStages == 0 && soak.PlayedStages.Count == battles && memoryOk && frameOk ? 0 : 1;
    }

    /// <summary>The change from <paramref name="before"/> to <paramref name="after"/> in percent, signed.</summary>
    private static string Change(double before, double after)
    {
        // From 200 to 190 gives -5.0. A zero base yields 0 to avoid dividing by zero, so a missing
        // early sample prints as "+0.0" beside its FAIL.
        double percent = before > 0 ? Math.Round(100d * (after - before) / before, 1) : 0d;
        percent = percent == 0d ? 0d : percent; // no "-0.0"
        // Only the plus is added by hand, since ToString already writes the minus.
        return (percent >= 0 ? "+" : string.Empty) + percent.ToString("0.0", CultureInfo.InvariantCulture);
    }
}
