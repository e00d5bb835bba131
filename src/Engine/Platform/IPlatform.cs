namespace Engine.Platform;

/// <summary>
/// What a backend gives the engine: frame pacing, input, presenting the frame and the desktop's
/// web opener. <see cref="GameHost"/> calls, once per frame: <see cref="BeginFrame"/>,
/// <see cref="PollInput"/>, the frame loop, then <see cref="Present"/>.
/// </summary>
public interface IPlatform : IDisposable
{
    /// <summary>True for runs without a window (tests, simulations, --headless).</summary>
    bool IsHeadless { get; }

    /// <summary>Width of the space pointer positions are reported in, in pixels.</summary>
    int ScreenWidth { get; }

    /// <summary>Height of the space pointer positions are reported in, in pixels.</summary>
    int ScreenHeight { get; }

    /// <summary>The player closed the window.</summary>
    bool CloseRequested { get; }

    /// <summary>Waits as the frame-rate cap asks (0 or less: no cap) and returns the real seconds since the previous frame.</summary>
    float BeginFrame(int targetFrameRate);

    /// <summary>Writes this frame's pointer and keys into <paramref name="input"/>.</summary>
    void PollInput(Input.InputFrame input);

    /// <summary>Draws the scene as it stands after the frame.</summary>
    void Present();

    /// <summary>Opens an http or https address (already checked) in the desktop's browser.</summary>
    void OpenUrl(string url);
}
