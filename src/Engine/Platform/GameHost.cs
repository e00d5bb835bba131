using Engine.Timing;

namespace Engine.Platform;

/// <summary>Runs the frame loop on a platform until the window closes, the game quits or a frame limit is reached.</summary>
public sealed class GameHost
{
    public GameHost(IPlatform platform)
    {
        Platform = platform ?? throw new ArgumentNullException(nameof(platform));
        Application.Attach(platform);
    }

    public IPlatform Platform { get; }

    /// <summary>Frames run by this host so far.</summary>
    public int FramesRun { get; private set; }

    /// <summary>Runs frames until closed or quit, or until <paramref name="maxFrames"/> (when positive) have run.</summary>
    public void Run(int maxFrames = 0)
    {
        while (!Platform.CloseRequested && !Application.isQuitting && (maxFrames <= 0 || FramesRun < maxFrames))
        {
            Step();
        }
    }

    /// <summary>One whole frame: pacing, input, the frame loop, presenting.</summary>
    public void Step()
    {
        float dt = Platform.BeginFrame(Application.targetFrameRate);
        Screen.width = Platform.ScreenWidth;
        Screen.height = Platform.ScreenHeight;
        Platform.PollInput(Input.Input.Feed);
        FrameLoop.Step(dt);
        Platform.Present();
        FramesRun++;
    }
}
