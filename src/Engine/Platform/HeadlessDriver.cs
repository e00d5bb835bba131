using System.Numerics;
using Engine.Input;
using Engine.Scenes;
using Engine.Timing;
using Engine.UI;

namespace Engine.Platform;

/// <summary>
/// Drives the game headless for tests: runs frames, runs until a condition holds, clicks controls
/// by name with real pointer events at their screen rectangles, presses keys. Game code that
/// throws fails the call that ran the frame (the exception is logged as well).
/// </summary>
public sealed class HeadlessDriver
{
    public HeadlessDriver(HeadlessPlatform? platform = null)
    {
        Platform = platform ?? new HeadlessPlatform();
        Host = new GameHost(Platform);
    }

    public HeadlessPlatform Platform { get; }

    public GameHost Host { get; }

    /// <summary>When true (the default), an exception thrown by game code during a frame is rethrown here.</summary>
    public bool ThrowOnGameException { get; set; } = true;

    public void RunFrames(int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            Step();
        }
    }

    /// <summary>Runs frames until <paramref name="condition"/> holds (checked before each frame); returns the frames run.</summary>
    public int RunUntil(Func<bool> condition, int maxFrames)
    {
        ArgumentNullException.ThrowIfNull(condition);
        for (int i = 0; i <= maxFrames; i++)
        {
            if (condition())
            {
                return i;
            }

            if (i < maxFrames)
            {
                Step();
            }
        }

        throw new TimeoutException("The condition did not hold within " + maxFrames + " frames.");
    }

    /// <summary>Presses the pointer at <paramref name="position"/> for one frame.</summary>
    public void PointerDown(Vector2 position)
    {
        Platform.SetPointer(position, true);
        Step();
    }

    /// <summary>Moves the held (or free) pointer and runs one frame.</summary>
    public void PointerMove(Vector2 position)
    {
        Platform.SetPointer(position, Input.Input.GetMouseButton(0));
        Step();
    }

    public void PointerUp()
    {
        Platform.SetPointer(new Vector2(Input.Input.mousePosition.X, Input.Input.mousePosition.Y), false);
        Step();
    }

    /// <summary>Clicks at a screen point: down on one frame, up on the next.</summary>
    public void ClickAt(Vector2 position)
    {
        PointerDown(position);
        PointerUp();
    }

    /// <summary>
    /// Clicks the centre of the active control called <paramref name="name"/> with a real press
    /// and release there, so whatever lies on top of it gets the click instead, as it would for
    /// a player. Fails when no active object under a canvas has that name.
    /// </summary>
    public void Click(string name)
    {
        RectTransform control = Canvas.FindControl(name) ?? throw new InvalidOperationException("No active control named \"" + name + "\" on a canvas.");
        ClickAt(control.GetScreenRect().center);
    }

    /// <summary>Presses and releases a key: down on the next frame, up on the one after.</summary>
    public void PressKey(KeyCode key)
    {
        Platform.SetKey(key, true);
        Step();
        Platform.SetKey(key, false);
        Step();
    }

    /// <summary>Presses and releases a gamepad button: down on the next frame, up on the one after.</summary>
    public void PressButton(GamepadButton button)
    {
        Platform.SetGamepadButton(button, true);
        Step();
        Platform.SetGamepadButton(button, false);
        Step();
    }

    /// <summary>Holds a key down over <paramref name="frames"/> frames, then lets it go (one more frame).</summary>
    public void HoldKey(KeyCode key, int frames)
    {
        Platform.SetKey(key, true);
        RunFrames(frames);
        Platform.SetKey(key, false);
        Step();
    }

    private void Step()
    {
        Host.Step();
        if (ThrowOnGameException && FrameLoop.TakeExceptions() is { } e)
        {
            throw new InvalidOperationException("Game code threw during frame " + Time.frameCount + ".", e);
        }
    }
}
