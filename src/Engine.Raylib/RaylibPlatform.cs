using System.Diagnostics;
using Engine.Audio;
using Engine.Input;
using Engine.Platform;
using Engine.Rendering;
using Raylib_cs;

namespace Engine.Raylib;

/// <summary>
/// The game in a desktop window: the mouse is the single touch, Escape is the back key, sound
/// goes to the default playback device (or nowhere, when there is none), and every frame the
/// scene's cameras and the canvas are drawn into the 1920 x 1080 frame shown letterboxed.
/// </summary>
public sealed class RaylibPlatform : IPlatform
{
    private readonly RaylibWindow _window;
    private readonly IAudioDevice _audio;
    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private double _lastFrameAt;
    private int _appliedFrameRate = int.MinValue;
    private bool _firstFrame = true;
    private bool _disposed;

    public RaylibPlatform(int windowWidth = 1280, int windowHeight = 720)
    {
        // Play draws each frame once, straight into the window; screenshots draw it again at full size.
        _window = new RaylibWindow(windowWidth, windowHeight, direct: true);
        _audio = RaylibAudioDevice.Open();
        AudioDevice.Current = _audio;
    }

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

        double now = _clock.Elapsed.TotalSeconds;
        float dt = _firstFrame ? HeadlessPlatform.FrameSeconds : (float)(now - _lastFrameAt);
        _firstFrame = false;
        _lastFrameAt = now;
        return dt;
    }

    public void PollInput(InputFrame input)
    {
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
        _window.EndFrame();
    }

    /// <summary>Saves the frame presented last as a PNG.</summary>
    public void SaveScreenshot(string path) => _window.SaveScreenshot(path, RenderPipeline.Render);

    public void OpenUrl(string url) => DesktopOpener.Open(url);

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
