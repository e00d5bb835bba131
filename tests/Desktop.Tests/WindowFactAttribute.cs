namespace Desktop.Tests;

/// <summary>A test that needs a window; skipped, saying why, where none can be opened.</summary>
internal sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (DesktopRun.WindowUnavailableReason is { } reason)
        {
            Skip = reason;
        }
    }
}
