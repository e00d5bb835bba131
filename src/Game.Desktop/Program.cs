/*
 * Turns the command line into one run of the program and its exit code. Main parses the options
 * and picks a single mode: help, configuration check, simulation, gallery or play. Play claims the
 * data folder, hands the options to static settings that the game reads, loads the first scene and
 * steps a GameHost until something ends the loop. After the loop it saves, prints timings and
 * derives the exit code from the autoplay result, the script and the errors counted on the way.
 * The order inside Play matters: the folder lock comes before the log and the saves, and the
 * settings come before the first frame.
 */
using System.Diagnostics;
using System.Globalization;
using Engine.Platform;
using Engine.Raylib;
using Engine.Scenes;
using Engine.Timing;
using Game.Startup;
using Debug = Engine.Platform.Debug;

namespace Game.Desktop;

public static class Program
{
    /// <summary>
    /// Returns 2 for a bad command line and 1 for a failure caught here; otherwise the chosen mode
    /// supplies the code.
    /// </summary>
    public static int Main(string[] args)
    {
        try
        {
            DesktopOptions? options = DesktopOptions.Parse(args, out string error);
            if (options is null)
            {
                Console.Error.WriteLine(error);
                Console.Error.Write(DesktopOptions.Usage);
                return 2;
            }

            if (options.Help)
            {
                Console.Write(DesktopOptions.Usage);
                return 0;
            }

            // The parser does not reject every mix of modes, so the order of these tests decides:
            // --check-config together with --gallery only checks the configuration.
            if (options.CheckConfig)
            {
                return ConfigCheck.Run(options.CheckConfigFolder, options.Curve);
            }

            if (options.Simulate is not null)
            {
                return SimulationRun.Run(options);
            }

            if (options.CampaignChild is not null)
            {
                // The campaign session must be open before Play starts, and the finally block ends
                // it even when Play throws. The parser has already made this run headless and
                // autoplayed, with tutorials skipped.
                CampaignChild.Begin(options);
                try
                {
                    return Play(options);
                }
                finally
                {
                    CampaignSession.End();
                }
            }

            if (options.Gallery is not null || options.GallerySounds is not null)
            {
                return Gallery.Run(options);
            }

            return Play(options);
        }
        catch (Exception e)
        {
            Console.Error.WriteLine("Keepline stopped on an error: " + e);
            return 1;
        }
        finally
        {
            Debug.CloseLogFile();
        }
    }

    /// <summary>The game cannot start: one line on the console, and the same in a small window when there is a display.</summary>
    private static int Refuse(string message, DesktopOptions options)
    {
        Console.Error.WriteLine(message);
        // Show blocks until the player dismisses the window or its time runs out, so the process
        // exits only then. Headless runs skip it and return at once.
        if (NoticeWindow.DisplayAvailable(options.Headless))
        {
            NoticeWindow.Show(message);
        }

        return 1;
    }

    private static int Play(DesktopOptions options)
    {
        // Must come before persistentDataPath is first read below, so that the path follows
        // --data-dir.
        Application.SetDataDirOption(options.DataDir);
        string dataFolder;
        try
        {
            dataFolder = Application.persistentDataPath;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            // A file where the folder should be, a parent that cannot be written, a path too long.
            return Refuse("Keepline cannot use its data folder: " + e.Message, options);
        }

        using DataFolderLock? held = DataFolderLock.TryTake(dataFolder, out string failure, out _);
        // Null covers both a folder in use by another copy and one that cannot be locked; the
        // failure text already tells them apart. Once taken, the lock is held until Play returns,
        // so the saves after the loop still happen under it.
        if (held is null)
        {
            return Refuse(failure, options);
        }

        SystemRandomSource.RunSeed = options.Seed;
        AutoplaySession.Enabled = options.Autoplay;
        AutoplaySession.BattlesWanted = options.AutoplayBattles;
        // Stage index 0 can be asked for, so -1 stands for no stage to lose.
        AutoplaySession.LoseStageOnce = options.AutoplayLoseStage ?? -1;
        TutorialSkip.Requested = options.SkipTutorials;
        // Started only once the lock is held, so a second copy that is refused never starts a log
        // in the same folder.
        Application.StartLogFile();
        Debug.Log("Keepline starting " + (options.Headless ? "headless" : "in a window") + "; data folder " + Application.persistentDataPath);

        string[]? scriptLines = null;
        if (options.Script is not null)
        {
            try
            {
                // Read before any platform is created, so an unreadable script ends the run
                // without opening a window.
                scriptLines = File.ReadAllLines(options.Script);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Console.Error.WriteLine("Cannot read the script " + options.Script + ": " + e.Message);
                return 1;
            }
        }

        KeeplineScenes.Register();
        SceneManager.LoadScene(KeeplineScenes.LoadingBuildIndex);

        // The window opens where, and as large as, it was closed.
        IPlatform device = options.Headless ? new HeadlessPlatform() : new RaylibPlatform(WindowMemory.Remembered(DesktopSettings.Current));
        using IPlatform platform = scriptLines is null ? device : new ScriptedPlatform(device);
        // The cast holds because the platform was wrapped on the same scriptLines test.
        ScreenScript? script = scriptLines is null ? null : new ScreenScript(scriptLines, (ScriptedPlatform)platform, Console.Out);
        var host = new GameHost(platform);
        int gameErrors = 0;
        // 0 means no limit; the parser accepts only 1 or more for --frames.
        int limit = options.Frames ?? 0;
        var watch = Stopwatch.StartNew();
        TimeSpan steadyFrom = TimeSpan.Zero;
        // Frame count at which steady timing begins: 300 for --frames 600. For --frames 1 it is 1,
        // which leaves no steady frames to report.
        int steadyFirstFrame = Math.Max(1, limit / 2);
        while (!platform.CloseRequested && !Application.isQuitting && (limit <= 0 || host.FramesRun < limit))
        {
            if (host.FramesRun == steadyFirstFrame)
            {
                steadyFrom = watch.Elapsed;
            }

            if (script is not null)
            {
                // Runs ahead of Step so that the script's input is in place for the coming frame.
                // A finished script leaves the loop without another step.
                script.BeforeFrame();
                if (script.Finished)
                {
                    break;
                }
            }

            host.Step();

            // Each error is logged where it happened; the run carries on, as a player would want, but does not end as a success.
            if (FrameLoop.TakeExceptions() is { } e)
            {
                // Several exceptions can arrive bundled as one; an aggregate of three adds 3.
                gameErrors += e is AggregateException many ? many.InnerExceptions.Count : 1;
            }
        }

        // Stopped before saving, so disk writes do not count towards the frame times.
        watch.Stop();

        // Whatever the player had been paid stays theirs when the window closes mid-battle.
        ProfileShutdown.Save();
        // Tests device, not platform, because a script wraps the window in a ScriptedPlatform.
        // Headless runs leave the remembered placement alone.
        if (device is RaylibPlatform shown)
        {
            WindowMemory.Remember(DesktopSettings.Current, shown.Placement);
            DesktopSettingsStore.SaveCurrent();
        }
        if (options.Frames is not null && host.FramesRun > 0)
        {
            // The second half leaves start-up, scene loads and first texture uploads out.
            int steadyFrames = host.FramesRun - steadyFirstFrame;
            // Zero or negative when the run ended before passing the halfway mark, and then this
            // part is left out. If 300 steady frames took 4.8 s, it reports 16.000 ms per frame.
            string steady = steadyFrames > 0
                ? string.Format(CultureInfo.InvariantCulture, "; last {0}: {1:0.000} ms per frame", steadyFrames, (watch.Elapsed - steadyFrom).TotalMilliseconds / steadyFrames)
                : string.Empty;
            Console.WriteLine(string.Format(
                CultureInfo.InvariantCulture,
                "{0} frames in {1:0.000} s, {2:0.000} ms per frame{3} ({4})",
                host.FramesRun,
                watch.Elapsed.TotalSeconds,
                watch.Elapsed.TotalMilliseconds / host.FramesRun,
                steady,
                options.Headless ? "headless" : "window"));
        }

        if (options.Screenshot is not null && device is RaylibPlatform window)
        {
            // Taken after the loop, so it shows the last frame, and before Play returns, which
            // disposes the platform.
            window.SaveScreenshot(options.Screenshot);
            Console.WriteLine("Screenshot: " + Path.GetFullPath(options.Screenshot));
        }

        // Autoplay and script failures end in 1 without a message here; a run without a script
        // passes the second test.
        if (AutoplaySession.Failed || script is { ExitCode: not 0 })
        {
            return 1;
        }

        if (gameErrors > 0)
        {
            Console.Error.WriteLine(gameErrors + " error(s) in game code; see " + (Debug.LogFilePath ?? "the log above") + ".");
            return 1;
        }

        return 0;
    }
}
