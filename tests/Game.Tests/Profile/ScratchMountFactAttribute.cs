namespace Game.Tests.Profile;

/// <summary>
/// A test that mounts a small scratch file system (tmpfs) to make a data folder read-only or full;
/// skipped, saying why, where the test run may not mount one (not Linux, not root).
/// </summary>
internal sealed class ScratchMountFactAttribute : FactAttribute
{
    public ScratchMountFactAttribute()
    {
        if (ScratchMount.UnavailableReason is { } reason)
        {
            Skip = reason;
        }
    }
}
