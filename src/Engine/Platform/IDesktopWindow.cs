namespace Engine.Platform;

/// <summary>
/// The desktop window's own controls, for platforms that have a window (and the headless stand-in
/// that records what was asked): fullscreen, size, where it sits, screenshots.
/// </summary>
public interface IDesktopWindow
{
    bool IsFullscreen { get; }

    /// <summary>Fullscreen on the monitor the window is on, or back to the window it was.</summary>
    void SetFullscreen(bool fullscreen);

    /// <summary>Resizes the window (not while fullscreen: the size applies when it leaves fullscreen).</summary>
    void SetWindowSize(int width, int height);

    /// <summary>Where the window is now; its windowed size and position even while fullscreen.</summary>
    WindowPlacement Placement { get; }

    /// <summary>Saves the next presented frame as a PNG at <paramref name="path"/>, after it is drawn.</summary>
    void RequestScreenshot(string path);
}
