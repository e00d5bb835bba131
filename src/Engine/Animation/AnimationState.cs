namespace Engine.Animation;

/// <summary>
/// Plays clips on numbered tracks (higher tracks pose on top of lower ones), raises clip events
/// during <see cref="Update"/> and poses a skeleton in <see cref="Apply"/>. Recycles its entries,
/// so steady play allocates nothing.
/// </summary>
public sealed class AnimationState
{
    private const int MaxLoopsPerUpdate = 4;

    private readonly Stack<TrackEntry> _pool = new();
    private TrackEntry?[] _tracks = new TrackEntry?[2];
    private bool _slotsDirty = true;

    public AnimationState(SkeletonData data) => Data = data;

    public SkeletonData Data { get; }

    /// <summary>Speed of every track (0 freezes the figure in its pose).</summary>
    public float TimeScale { get; set; } = 1f;

    /// <summary>Raised for each clip event passed during <see cref="Update"/>.</summary>
    public event Action<TrackEntry, AnimationEvent>? Event;

    /// <summary>Raised when a non-looping entry ends and each time a looping entry wraps.</summary>
    public event Action<TrackEntry>? Complete;

    public int TrackCount => _tracks.Length;

    /// <summary>Handlers listening to <see cref="Event"/>.</summary>
    internal int EventSubscriberCount => Event?.GetInvocationList().Length ?? 0;

    public TrackEntry? GetCurrent(int trackIndex) => trackIndex >= 0 && trackIndex < _tracks.Length ? _tracks[trackIndex] : null;

    /// <summary>Starts the clip of that name on a track, replacing what played there.</summary>
    /// <exception cref="ArgumentException">The skeleton data has no clip of that name.</exception>
    public TrackEntry SetAnimation(int trackIndex, string animationName, bool loop)
    {
        AnimationClip clip = Data.FindAnimation(animationName)
            ?? throw new ArgumentException("Animation not found: " + animationName, nameof(animationName));
        return SetAnimation(trackIndex, clip, loop);
    }

    public TrackEntry SetAnimation(int trackIndex, AnimationClip clip, bool loop)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(trackIndex);
        if (trackIndex >= _tracks.Length)
        {
            Array.Resize(ref _tracks, trackIndex + 1);
        }

        Free(_tracks[trackIndex]);
        TrackEntry entry = _pool.Count > 0 ? _pool.Pop() : new TrackEntry();
        entry.Reset(clip, trackIndex, loop);
        _tracks[trackIndex] = entry;
        _slotsDirty = true;
        return entry;
    }

    public void ClearTracks()
    {
        for (int i = 0; i < _tracks.Length; i++)
        {
            ClearTrack(i);
        }
    }

    public void ClearTrack(int trackIndex)
    {
        if (trackIndex < 0 || trackIndex >= _tracks.Length)
        {
            return;
        }

        Free(_tracks[trackIndex]);
        _tracks[trackIndex] = null;
        _slotsDirty = true;
    }

    /// <summary>Advances every track by <paramref name="delta"/> seconds (times the scales) and raises events.</summary>
    public void Update(float delta)
    {
        float scaled = delta * TimeScale;
        for (int i = 0; i < _tracks.Length; i++)
        {
            TrackEntry? entry = _tracks[i];
            if (entry != null)
            {
                Advance(entry, scaled * entry.TimeScale);
            }
        }
    }

    /// <summary>Poses the skeleton: bones from the setup pose plus every track's clip at its time.</summary>
    public void Apply(Skeleton skeleton)
    {
        skeleton.SetBonesToSetupPose();
        if (_slotsDirty)
        {
            // A new clip must not inherit colours or attachments keyed by the one before.
            skeleton.SetSlotsToSetupPose();
            _slotsDirty = false;
        }

        for (int i = 0; i < _tracks.Length; i++)
        {
            TrackEntry? entry = _tracks[i];
            entry?.Animation.Apply(skeleton, entry.AnimationTime);
        }
    }

    private void Advance(TrackEntry entry, float delta)
    {
        AnimationClip clip = entry.Animation;
        int generation = entry.Generation;
        float duration = clip.Duration;
        float before = entry.TrackTime;
        float after = before + delta;
        float cycleBefore = entry.CycleTime;
        if (delta < 0f)
        {
            entry.TrackTime = after;
            return;
        }

        // Looping entries count their place in the cycle on its own: the track time grows without
        // end, and wrapping it afresh each frame would lose bits and drop or repeat events.
        float cycleAfter = cycleBefore + delta;
        if (entry.Loop && duration > 0f && cycleAfter >= duration)
        {
            cycleAfter %= duration;
        }

        entry.AdvanceTo(after, cycleAfter);
        if (!entry.EventsAtStartDone)
        {
            // Events keyed at 0 belong to the first update after the clip starts.
            entry.EventsAtStartDone = true;
            if (!Raise(entry, generation, clip, -1f, 0f))
            {
                return;
            }
        }

        if (delta == 0f)
        {
            return;
        }

        if (!entry.Loop || duration <= 0f)
        {
            if (before < duration && !Raise(entry, generation, clip, before, Math.Min(after, duration)))
            {
                return;
            }

            if (after >= duration && !entry.CompleteRaised)
            {
                entry.CompleteRaised = true;
                Complete?.Invoke(entry);
            }

            return;
        }

        float from = cycleBefore;
        float remaining = delta;
        for (int loops = 0; loops < MaxLoopsPerUpdate; loops++)
        {
            // Window (from, to] in clip time; an event on the clip's last instant closes its cycle,
            // and the next cycle's events at 0 follow the wrap.
            float to = from + remaining;
            if (to < duration)
            {
                Raise(entry, generation, clip, from, to);
                return;
            }

            if (!Raise(entry, generation, clip, from, duration))
            {
                return;
            }

            Complete?.Invoke(entry);
            if (!IsCurrent(entry, generation) || !Raise(entry, generation, clip, -1f, 0f))
            {
                return;
            }

            remaining -= duration - from;
            from = 0f;
        }
    }

    /// <summary>Raises events with time in (from, to]; false once the entry was replaced.</summary>
    private bool Raise(TrackEntry entry, int generation, AnimationClip clip, float from, float to)
    {
        AnimationEvent[] events = clip.Events;
        for (int i = 0; i < events.Length; i++)
        {
            float t = events[i].Time;
            if (t <= from)
            {
                continue;
            }

            if (t > to)
            {
                break;
            }

            Event?.Invoke(entry, events[i]);
            if (!IsCurrent(entry, generation))
            {
                return false;
            }
        }

        return true;
    }

    private bool IsCurrent(TrackEntry entry, int generation)
    {
        int i = entry.TrackIndex;
        return entry.Generation == generation && i < _tracks.Length && ReferenceEquals(_tracks[i], entry);
    }

    private void Free(TrackEntry? entry)
    {
        if (entry != null)
        {
            _pool.Push(entry);
        }
    }
}
