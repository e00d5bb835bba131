namespace Engine.Animation;

/// <summary>
/// A clip playing on one track. Entries are recycled once replaced or cleared, so hold one only
/// while it is the track's current entry.
/// </summary>
public sealed class TrackEntry
{
    internal TrackEntry()
    {
        Animation = null!;
    }

    public AnimationClip Animation { get; private set; }

    public int TrackIndex { get; private set; }

    public bool Loop { get; set; }

    /// <summary>Playback speed of this entry (1 = as authored); multiplies the state's time scale.</summary>
    public float TimeScale { get; set; } = 1f;

    /// <summary>Seconds played on this entry (scaled), growing past the clip's end.</summary>
    public float TrackTime { get; set; }

    /// <summary>Time inside the clip: wraps when looping, holds the end otherwise.</summary>
    public float AnimationTime
    {
        get
        {
            float d = Animation.Duration;
            if (d <= 0f)
            {
                return 0f;
            }

            if (Loop)
            {
                float t = TrackTime % d;
                return t < 0f ? t + d : t;
            }

            return Math.Clamp(TrackTime, 0f, d);
        }
    }

    /// <summary>A non-looping entry has reached its end.</summary>
    public bool IsComplete => !Loop && TrackTime >= Animation.Duration;

    internal bool CompleteRaised;

    /// <summary>Bumped on every reuse, so a recycled entry is not mistaken for the one it was.</summary>
    internal int Generation;

    internal bool EventsAtStartDone;

    internal void Reset(AnimationClip animation, int trackIndex, bool loop)
    {
        Generation++;
        Animation = animation;
        TrackIndex = trackIndex;
        Loop = loop;
        TimeScale = 1f;
        TrackTime = 0f;
        CompleteRaised = false;
        EventsAtStartDone = false;
    }

    public override string ToString() => Animation?.Name ?? "(empty)";
}
