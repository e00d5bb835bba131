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

    public bool Loop
    {
        get => _loop;
        set
        {
            _loop = value;
            CycleTime = Wrap(_trackTime);
        }
    }

    /// <summary>Playback speed of this entry (1 = as authored); multiplies the state's time scale.</summary>
    public float TimeScale { get; set; } = 1f;

    /// <summary>Seconds played on this entry (scaled), growing past the clip's end.</summary>
    public float TrackTime
    {
        get => _trackTime;
        set
        {
            _trackTime = value;
            CycleTime = Wrap(value);
        }
    }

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

            if (_loop)
            {
                return CycleTime;
            }

            return Math.Clamp(TrackTime, 0f, d);
        }
    }

    /// <summary>A non-looping entry has reached its end.</summary>
    public bool IsComplete => !Loop && TrackTime >= Animation.Duration;

    internal bool CompleteRaised;

    /// <summary>Place inside the current cycle of a looping entry, in [0, duration).</summary>
    internal float CycleTime;

    private float _trackTime;
    private bool _loop;

    /// <summary>Bumped on every reuse, so a recycled entry is not mistaken for the one it was.</summary>
    internal int Generation;

    internal bool EventsAtStartDone;

    internal void Reset(AnimationClip animation, int trackIndex, bool loop)
    {
        Generation++;
        Animation = animation;
        TrackIndex = trackIndex;
        _loop = loop;
        TimeScale = 1f;
        _trackTime = 0f;
        CycleTime = 0f;
        CompleteRaised = false;
        EventsAtStartDone = false;
    }

    /// <summary>Moves the clock on without re-deriving the cycle from the (less precise) track time.</summary>
    internal void AdvanceTo(float trackTime, float cycleTime)
    {
        _trackTime = trackTime;
        CycleTime = _loop ? cycleTime : 0f;
    }

    private float Wrap(float time)
    {
        float d = Animation?.Duration ?? 0f;
        if (!_loop || d <= 0f)
        {
            return 0f;
        }

        float t = time % d;
        return t < 0f ? t + d : t;
    }

    public override string ToString() => Animation?.Name ?? "(empty)";
}
