namespace Game.Tests.Presentation;

/// <summary>A test that opens the game window in a child process: skipped when no display can be had.</summary>
public sealed class DisplayFactAttribute : FactAttribute
{
    public DisplayFactAttribute()
    {
        if (WindowRunner.XvfbRun is null && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Skip = "No display: neither xvfb-run nor DISPLAY is available, so the window cannot open.";
        }
    }
}
