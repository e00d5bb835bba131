/*
 * Plays the game's scenes in a desktop window. Run reads the options, opens the window, registers
 * the scenes, loads the loading scene and steps a GameHost until the window closes, the
 * application quits or the frame limit is reached. The same class is the IPlatform given to that
 * host, so frame timing, input and presentation go through one RaylibWindow. After the loop Run
 * prints average frame times and saves the final screenshot while the window is still open.
 */
using Engine.Platform;
using Engine.Raylib;
using Engine.Rendering;
using Engine.Scenes;
using Game.Startup;
using Raylib_cs;

namespace Game.Desktop;

/// <summary>
/// Temporary: runs the game's scenes in the window (--scenes [--frames N] [--screenshot FILE]
/// [--screenshot-frame N FILE]) until the desktop runner plays them itself.
/// </summary>
public sealed class ScenePreview : IPlatform
{
    private static bool _uncapped;

    private readonly RaylibWindow _window;

    private ScenePreview(RaylibWindow window) => _window = window;

    public bool IsHeadless => false;

    public int ScreenWidth => RaylibWindow.FrameWidth;

    public int ScreenHeight => RaylibWindow.FrameHeight;

    public bool CloseRequested => _window.CloseRequested;

    public static int Run(string[] args)
    {
        int frames = 0;
        string? screenshot = null;
        var shots = new Dictionary<int, string>();
        // An option with a value moves i past it, so a missing value indexes beyond the array and
        // throws. Arguments without a case are skipped.
        for (int i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                case "--frames":
                    frames = int.Parse(args[++i], System.Globalization.CultureInfo.InvariantCulture);
                    break;
                case "--screenshot":
                    screenshot = args[++i];
                    break;
                case "--uncapped":
                    _uncapped = true;
                    break;
                case "--scripted-run":
                    // Subscribed before the first load; every loaded scene sets the flag again, to
                    // true for the main scene and false for another.
                    SceneManager.sceneLoaded += scene => DefendBattle.IsStartMoveCamera = scene.buildIndex == KeeplineScenes.MainBuildIndex;
                    break;
                case "--screenshot-frame":
                    // The index is evaluated before the right side, so "40 a.png" stores shots[40]
                    // = "a.png"; a repeated frame number keeps the last file.
                    shots[int.Parse(args[++i], System.Globalization.CultureInfo.InvariantCulture)] = args[++i];
                    break;
            }
        }

        using var window = new RaylibWindow();
        var platform = new ScenePreview(window);
        var host = new GameHost(platform);
        KeeplineScenes.Register();
        SceneManager.LoadScene(KeeplineScenes.LoadingBuildIndex);
        var clock = System.Diagnostics.Stopwatch.StartNew();
        var steady = new System.Diagnostics.Stopwatch();
        int steadyFrom = -1;
        while (!platform.CloseRequested && !Application.isQuitting && (frames <= 0 || host.FramesRun < frames))
        {
            host.Step();
            if (steadyFrom < 0 && SceneManager.GetActiveScene().buildIndex == KeeplineScenes.MainBuildIndex)
            {
                // Past the load and the first upload of the battlefield.
                steadyFrom = host.FramesRun + 10;
            }

            // If the main scene is first seen active after frame 50, timing starts after frame 60,
            // and a run ending at 200 averages over 140 frames.
            if (host.FramesRun == steadyFrom)
            {
                steady.Start();
            }
            if (shots.TryGetValue(host.FramesRun, out string? shot))
            {
                window.SaveScreenshot(shot);
            }
        }

        Console.WriteLine($"{host.FramesRun} frames, {clock.Elapsed.TotalMilliseconds / Math.Max(1, host.FramesRun):0.00} ms/frame");
        int steadyFrames = host.FramesRun - steadyFrom;
        if (steadyFrom > 0 && steadyFrames > 0)
        {
            Console.WriteLine($"main scene: {steady.Elapsed.TotalMilliseconds / steadyFrames:0.00} ms/frame over {steadyFrames} frames");
        }
        if (screenshot is not null)
        {
            window.SaveScreenshot(screenshot);
        }

        return 0;
    }

    public float BeginFrame(int targetFrameRate)
    {
        // Raylib takes 0 as no frame cap; a rate of zero or less from the game falls back to 60.
        Raylib_cs.Raylib.SetTargetFPS(_uncapped ? 0 : targetFrameRate > 0 ? targetFrameRate : 60);
        return Raylib_cs.Raylib.GetFrameTime();
    }

    public void PollInput(Engine.Input.InputFrame input)
    {
        input.SetPointer(_window.PointerInFrame(), Raylib_cs.Raylib.IsMouseButtonDown(MouseButton.Left));
        // Pressed holds only for the frame in which the button went down, while the Down state
        // above lasts as long as it is held.
        if (Raylib_cs.Raylib.IsMouseButtonPressed(MouseButton.Left))
        {
            input.PressPointer();
        }

        input.SetKey(Engine.Input.KeyCode.Escape, Raylib_cs.Raylib.IsKeyDown(KeyboardKey.Escape));
    }

    public void Present()
    {
        _window.BeginFrame();
        RenderPipeline.Render(_window.Surface);
        _window.EndFrame();
    }

    public void OpenUrl(string url) => DesktopOpener.Open(url);

    /// <summary>
    /// Empty because Run owns the window and disposes it through its using declaration.
    /// </summary>
    public void Dispose()
    {
    }
}
