namespace Game.Tests.Profile;

/// <summary>A clock that shows whatever the test sets.</summary>
internal sealed class FixedClock : IClock
{
    public FixedClock(DateTime now)
    {
        Now = now;
    }

    public DateTime Now { get; set; }
}
