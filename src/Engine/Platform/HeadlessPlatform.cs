using System.Numerics;
using Engine.Input;

namespace Engine.Platform;

/// <summary>
/// No window, no audio: frames of exactly 1/60 s and input that a test scripts (keyboard, pointer,
/// a fake gamepad, the window focus). The screen is the 1920 x 1080 reference space. The window
/// controls only record what the game asked for.
/// </summary>
public sealed class HeadlessPlatform : IPlatform, IDesktopWindow
{
    public const float FrameSeconds = 1f / 60f;

    private static readonly KeyCode[] _allKeys = Enum.GetValues<KeyCode>();

    private readonly HashSet<KeyCode> _heldKeys = new();
    private readonly List<KeyCode> _pressedKeys = new();
    private Vector2 _pointer;
    private bool _pointerHeld;
    private bool _pointerPressed;
    private readonly bool[] _padHeld = new bool[InputFrame.PadButtonCount];
    private readonly List<GamepadButton> _padPressed = new();
    private Vector2 _stick;
    private WindowPlacement _placement = new(0, 0, 1280, 720, 0, false);

    public HeadlessPlatform(int width = 1920, int height = 1080)
    {
        ScreenWidth = width;
        ScreenHeight = height;
    }

    public bool IsHeadless => true;

    public int ScreenWidth { get; set; }

    public int ScreenHeight { get; set; }

    public bool CloseRequested { get; set; }

    /// <summary>Addresses the game asked to open, in order (nothing is opened headless).</summary>
    public List<string> OpenedUrls { get; } = new();

    /// <summary>Called after every frame instead of drawing (a view may hang a counting renderer here).</summary>
    public Action? Presenting { get; set; }

    /// <summary>Moves the pointer; <paramref name="held"/> is the button state from this frame on.</summary>
    public void SetPointer(Vector2 position, bool held)
    {
        if (held && !_pointerHeld)
        {
            _pointerPressed = true;
        }

        _pointer = position;
        _pointerHeld = held;
    }

    public void SetKey(KeyCode key, bool held)
    {
        if (held)
        {
            if (_heldKeys.Add(key))
            {
                _pressedKeys.Add(key);
            }
        }
        else
        {
            _heldKeys.Remove(key);
        }
    }

    /// <summary>A press and release before the next frame: down on that frame, up on the one after.</summary>
    public void TapKey(KeyCode key) => _pressedKeys.Add(key);

    /// <summary>A gamepad is plugged in (the fake one a test drives).</summary>
    public bool GamepadConnected { get; set; }

    /// <summary>The window has the focus.</summary>
    public bool Focused { get; set; } = true;

    /// <summary>Screenshots the game asked for, in order (none is written headless).</summary>
    public List<string> Screenshots { get; } = new();

    public bool IsFullscreen => _placement.Fullscreen;

    public WindowPlacement Placement => _placement;

    public void SetFullscreen(bool fullscreen) => _placement = _placement with { Fullscreen = fullscreen };

    public void SetWindowSize(int width, int height) => _placement = _placement with { Width = width, Height = height };

    public void RequestScreenshot(string path) => Screenshots.Add(path);

    /// <summary>Holds or releases a gamepad button from this frame on (connects the pad).</summary>
    public void SetGamepadButton(GamepadButton button, bool held)
    {
        GamepadConnected = true;
        if (held && !_padHeld[(int)button])
        {
            _padPressed.Add(button);
        }

        _padHeld[(int)button] = held;
    }

    /// <summary>Pushes the left stick (x right, y up; connects the pad).</summary>
    public void SetLeftStick(Vector2 stick)
    {
        GamepadConnected = true;
        _stick = stick;
    }

    public float BeginFrame(int targetFrameRate) => FrameSeconds;

    public void PollInput(InputFrame input)
    {
        input.SetPointer(_pointer, _pointerHeld);
        if (_pointerPressed)
        {
            input.PressPointer();
            _pointerPressed = false;
        }

        foreach (KeyCode key in _allKeys)
        {
            input.SetKey(key, _heldKeys.Contains(key));
        }

        foreach (KeyCode key in _pressedKeys)
        {
            input.PressKey(key);
        }

        _pressedKeys.Clear();

        input.SetFocus(Focused);
        input.SetGamepad(GamepadConnected, _stick);
        for (int b = 0; b < _padHeld.Length; b++)
        {
            input.SetGamepadButton((GamepadButton)b, GamepadConnected && _padHeld[b]);
        }

        foreach (GamepadButton button in _padPressed)
        {
            input.PressGamepadButton(button);
        }

        _padPressed.Clear();
    }

    public void Present() => Presenting?.Invoke();

    public void OpenUrl(string url)
    {
        OpenedUrls.Add(url);
        Debug.Log("OpenURL (headless, not opened): " + url);
    }

    public void Dispose()
    {
    }
}
