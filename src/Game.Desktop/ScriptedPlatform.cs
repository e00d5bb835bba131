using System.Numerics;
using Engine.Input;
using Engine.Platform;

namespace Game.Desktop;

/// <summary>
/// A platform that passes everything to the real one (window or headless) but lets a screen script
/// put its own pointer and key events into each frame's input, after the device's own.
/// </summary>
public sealed class ScriptedPlatform : IPlatform
{
    private readonly IPlatform _inner;
    private Vector2? _pointer;
    private bool _pointerHeld;
    private bool _pointerPress;
    private KeyCode _key;
    private bool _keyHeld;
    private bool _keyPress;

    public ScriptedPlatform(IPlatform inner) => _inner = inner;

    public IPlatform Inner => _inner;

    public bool IsHeadless => _inner.IsHeadless;

    public int ScreenWidth => _inner.ScreenWidth;

    public int ScreenHeight => _inner.ScreenHeight;

    public bool CloseRequested => _inner.CloseRequested;

    /// <summary>Next frame the pointer goes down at <paramref name="position"/>.</summary>
    public void PointerDown(Vector2 position)
    {
        _pointer = position;
        _pointerHeld = true;
        _pointerPress = true;
    }

    /// <summary>Next frame the pointer is released where it is.</summary>
    public void PointerUp() => _pointerHeld = false;

    /// <summary>The script's pointer goes; the device has it again.</summary>
    public void ReleasePointer() => _pointer = null;

    public void KeyDown(KeyCode key)
    {
        _key = key;
        _keyHeld = true;
        _keyPress = true;
    }

    public void KeyUp() => _keyHeld = false;

    public float BeginFrame(int targetFrameRate) => _inner.BeginFrame(targetFrameRate);

    public void PollInput(InputFrame input)
    {
        _inner.PollInput(input);
        if (_pointer is { } at)
        {
            input.SetPointer(at, _pointerHeld);
            if (_pointerPress)
            {
                input.PressPointer();
                _pointerPress = false;
            }
        }

        if (_key != KeyCode.None)
        {
            input.SetKey(_key, _keyHeld);
            if (_keyPress)
            {
                input.PressKey(_key);
                _keyPress = false;
            }

            if (!_keyHeld)
            {
                _key = KeyCode.None;
            }
        }
    }

    public void Present() => _inner.Present();

    public void OpenUrl(string url) => _inner.OpenUrl(url);

    public void Dispose() => _inner.Dispose();
}
