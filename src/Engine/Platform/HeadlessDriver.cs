using System.Numerics;
using Engine.Input;
using Engine.Physics;
using Engine.Scenes;
using Engine.Timing;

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

    /// <summary>
    /// Finds where a control is on the screen (pixels, origin bottom-left), or null when the object
    /// is not a control. The UI layer installs it.
    /// </summary>
    public static Func<GameObject, Bounds2D?>? ControlRectLookup { get; set; }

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
    /// Clicks the centre of the active control called <paramref name="name"/>. Fails when no active
    /// object has that name or when it has no screen rectangle.
    /// </summary>
    public void Click(string name)
    {
        GameObject target = GameObject.Find(name) ?? throw new InvalidOperationException("No active object named \"" + name + "\".");
        Func<GameObject, Bounds2D?> lookup = ControlRectLookup ?? throw new InvalidOperationException("No UI is installed to locate controls.");
        Bounds2D rect = lookup(target) ?? throw new InvalidOperationException("\"" + name + "\" is not a control on the screen.");
        ClickAt(rect.center);
    }

    /// <summary>Presses and releases a key: down on the next frame, up on the one after.</summary>
    public void PressKey(KeyCode key)
    {
        Platform.SetKey(key, true);
        Step();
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
