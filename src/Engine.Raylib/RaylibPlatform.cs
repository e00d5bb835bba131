using System.Diagnostics;
using Engine.Audio;
using Engine.Input;
using Engine.Platform;
using Engine.Rendering;
using Raylib_cs;

namespace Engine.Raylib;

/// <summary>
/// The game in a desktop window: the mouse is the single touch, Escape is the back key, the first
/// gamepad drives the pointer, sound goes to the default playback device (or nowhere, when there
/// is none), and every frame the scene's cameras and the canvas are drawn into the 1920 x 1080
/// frame shown letterboxed. The window can go fullscreen (borderless, on its monitor), be resized
/// and report where it is, so the game can put it back there next time.
/// </summary>
public sealed class RaylibPlatform : IPlatform, IDesktopWindow
{
    private readonly RaylibWindow _window;
    private readonly IAudioDevice _audio;
    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private double _lastFrameAt;
    private int _appliedFrameRate = int.MinValue;
    private bool _firstFrame = true;
    private bool _disposed;
    private string? _screenshotPath;
    private WindowPlacement _windowed;

    // Raylib keeps the folder the window was opened in, and numbers its own F12 captures from 0.
    private readonly string _startFolder = Environment.CurrentDirectory;
    private int _raylibCaptures;
    private readonly HashSet<string> _foundAtStart;

    public RaylibPlatform(int windowWidth = 1280, int windowHeight = 720)
        : this(new WindowPlacement(int.MinValue, int.MinValue, windowWidth, windowHeight, 0, false))
    {
    }

    /// <summary>
    /// Opens the window as <paramref name="restore"/> says: its size, on its monitor when that
    /// monitor is still there, at its position when that lies on the monitor (else centred), and
    /// fullscreen when it was. X = <see cref="int.MinValue"/> means no remembered position.
    /// </summary>
    public RaylibPlatform(WindowPlacement restore)
    {
        _foundAtStart = ScreenshotNamesIn(_startFolder);
        // Play draws each frame once, straight into the window; screenshots draw it again at full size.
        _window = new RaylibWindow(Math.Max(480, restore.Width), Math.Max(270, restore.Height), direct: true);
        _audio = RaylibAudioDevice.Open();
        AudioDevice.Current = _audio;
        _windowed = ReadWindowed();
        Restore(restore);
    }

    public bool IsFullscreen => Raylib_cs.Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);

    public WindowPlacement Placement
    {
        get
        {
            bool fullscreen = IsFullscreen;
            WindowPlacement windowed = fullscreen ? _windowed : ReadWindowed();
            return windowed with { Monitor = Raylib_cs.Raylib.GetCurrentMonitor(), Fullscreen = fullscreen };
        }
    }

    public void SetFullscreen(bool fullscreen)
    {
        if (fullscreen == IsFullscreen)
        {
            return;
        }

        if (fullscreen)
        {
            _windowed = ReadWindowed();
        }

        // Borderless on the window's monitor: no video mode change, so alt-tab and a second monitor stay calm.
        Raylib_cs.Raylib.ToggleBorderlessWindowed();
    }

    public void SetWindowSize(int width, int height)
    {
        int w = Math.Max(480, width);
        int h = Math.Max(270, height);
        if (IsFullscreen)
        {
            _windowed = _windowed with { Width = w, Height = h };
            return;
        }

        Raylib_cs.Raylib.SetWindowSize(w, h);
    }

    public void RequestScreenshot(string path) => _screenshotPath = path;

    public bool IsHeadless => false;

    /// <summary>The game sees the fixed frame, whatever the window's size.</summary>
    public int ScreenWidth => RaylibWindow.FrameWidth;

    public int ScreenHeight => RaylibWindow.FrameHeight;

    public bool CloseRequested => _window.CloseRequested;

    public float BeginFrame(int targetFrameRate)
    {
        // Raylib sleeps inside the buffer swap to hold the cap; 0 lifts it (vsync may still pace).
        int cap = Math.Max(0, targetFrameRate);
        if (cap != _appliedFrameRate)
        {
            Raylib_cs.Raylib.SetTargetFPS(cap);
            _appliedFrameRate = cap;
        }

        if (!IsFullscreen)
        {
            _windowed = ReadWindowed();
        }

        double now = _clock.Elapsed.TotalSeconds;
        float dt = _firstFrame ? HeadlessPlatform.FrameSeconds : (float)(now - _lastFrameAt);
        _firstFrame = false;
        _lastFrameAt = now;
        return dt;
    }

    public void PollInput(InputFrame input)
    {
        input.SetFocus(Raylib_cs.Raylib.IsWindowFocused());
        RaylibGamepad.Poll(input);
        input.SetPointer(_window.PointerInFrame(), Raylib_cs.Raylib.IsMouseButtonDown(MouseButton.Left));
        if (Raylib_cs.Raylib.IsMouseButtonPressed(MouseButton.Left))
        {
            input.PressPointer();
        }

        KeyboardKey[] keys = RaylibKeys.ByKeyCode;
        for (int i = 1; i < keys.Length; i++)
        {
            KeyboardKey key = keys[i];
            if (key == KeyboardKey.Null)
            {
                continue;
            }

            input.SetKey((KeyCode)i, Raylib_cs.Raylib.IsKeyDown(key));
        }

        // Raylib queues key presses, so a tap shorter than a frame still counts. The mouse button
        // has no queue: a click that begins and ends inside one frame's event poll is not seen.
        KeyCode[] codes = RaylibKeys.ByRaylibKey;
        for (int pressed = Raylib_cs.Raylib.GetKeyPressed(); pressed != 0; pressed = Raylib_cs.Raylib.GetKeyPressed())
        {
            if (pressed < codes.Length && codes[pressed] != KeyCode.None)
            {
                input.PressKey(codes[pressed]);
            }
        }
    }

    public void Present()
    {
        _window.BeginFrame();
        RenderPipeline.Render(_window.Surface);
        EndFrameWithoutRaylibCapture();
        if (_screenshotPath is { } path)
        {
            _screenshotPath = null;
            try
            {
                SaveScreenshot(path);
                Engine.Platform.Debug.Log("Screenshot saved: " + path);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Engine.Platform.Debug.LogError("Screenshot not saved: " + e.Message);
            }
        }
    }

    /// <summary>Saves the frame presented last as a PNG.</summary>
    public void SaveScreenshot(string path) => _window.SaveScreenshot(path, RenderPipeline.Render);

    public void OpenUrl(string url) => DesktopOpener.Open(url);

    /// <summary>
    /// Presents the frame. Raylib saves a screenshot of its own, "screenshotNNN.png" in the folder
    /// the game started in, whenever F12 goes down during the input poll at the end of a frame
    /// (its counter counting up from 000). The game saves its own, full size, into the data
    /// folder, so raylib's copy is removed, unless a file of that name was there before the game
    /// started (raylib has then written over it, and it is left alone).
    /// </summary>
    private void EndFrameWithoutRaylibCapture()
    {
        _window.EndFrame();
        if (!Raylib_cs.Raylib.IsKeyPressed(KeyboardKey.F12))
        {
            return;
        }

        string name = "screenshot" + _raylibCaptures.ToString("000", System.Globalization.CultureInfo.InvariantCulture) + ".png";
        _raylibCaptures++;
        if (_foundAtStart.Contains(name))
        {
            Engine.Platform.Debug.LogWarning("Raylib wrote its own screenshot over " + name + " in " + _startFolder);
            return;
        }

        try
        {
            File.Delete(Path.Combine(_startFolder, name));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Engine.Platform.Debug.LogWarning("Raylib's own screenshot could not be removed: " + e.Message);
        }
    }

    private static HashSet<string> ScreenshotNamesIn(string folder)
    {
        var names = new HashSet<string>(StringComparer.Ordinal);
        try
        {
            foreach (string path in Directory.EnumerateFiles(folder, "screenshot*.png"))
            {
                names.Add(Path.GetFileName(path));
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Unreadable: nothing is known to be there, and a failed delete is only logged.
        }

        return names;
    }

    private static WindowPlacement ReadWindowed()
    {
        System.Numerics.Vector2 at = Raylib_cs.Raylib.GetWindowPosition();
        return new WindowPlacement((int)at.X, (int)at.Y, Raylib_cs.Raylib.GetScreenWidth(), Raylib_cs.Raylib.GetScreenHeight(), Raylib_cs.Raylib.GetCurrentMonitor(), false);
    }

    private void Restore(WindowPlacement restore)
    {
        int monitors = Raylib_cs.Raylib.GetMonitorCount();
        int monitor = restore.Monitor >= 0 && restore.Monitor < monitors ? restore.Monitor : Raylib_cs.Raylib.GetCurrentMonitor();
        if (monitors > 0 && monitor >= 0 && monitor < monitors)
        {
            System.Numerics.Vector2 origin = Raylib_cs.Raylib.GetMonitorPosition(monitor);
            int mw = Raylib_cs.Raylib.GetMonitorWidth(monitor);
            int mh = Raylib_cs.Raylib.GetMonitorHeight(monitor);
            if (mw > 0 && mh > 0)
            {
                int w = Math.Min(Math.Max(480, restore.Width), mw);
                int h = Math.Min(Math.Max(270, restore.Height), mh);
                if (w != Raylib_cs.Raylib.GetScreenWidth() || h != Raylib_cs.Raylib.GetScreenHeight())
                {
                    Raylib_cs.Raylib.SetWindowSize(w, h);
                }

                // A remembered position counts only when the title bar's corner still lies on that monitor.
                int x = restore.X;
                int y = restore.Y;
                bool onMonitor = x != int.MinValue && x >= origin.X && y >= origin.Y && x < origin.X + mw - 64 && y < origin.Y + mh - 64;
                if (!onMonitor)
                {
                    x = (int)origin.X + ((mw - w) / 2);
                    y = (int)origin.Y + ((mh - h) / 2);
                }

                Raylib_cs.Raylib.SetWindowPosition(x, y);

                // What the window is asked to be, not what the window system reports yet.
                _windowed = new WindowPlacement(x, y, w, h, monitor, false);
            }
        }

        if (restore.Fullscreen)
        {
            Raylib_cs.Raylib.ToggleBorderlessWindowed();
        }
    }

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        _disposed = true;
        if (ReferenceEquals(AudioDevice.Current, _audio))
        {
            AudioDevice.Current = new SilentAudioDevice();
        }

        (_audio as IDisposable)?.Dispose();
        _window.Dispose();
    }
}
