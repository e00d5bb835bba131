namespace Engine.Animation;

/// <summary>One named animation of a skeleton: timelines plus events, over a fixed duration.</summary>
public sealed class AnimationClip
{
    public AnimationClip(string name, float duration, Timeline[] timelines, AnimationEvent[] events)
    {
        if (!(duration >= 0f))
        {
            throw new ArgumentOutOfRangeException(nameof(duration), "A clip's duration must be 0 or more: " + name);
        }

        Name = name;
        Duration = duration;
        Timelines = timelines;
        var sorted = (AnimationEvent[])events.Clone();
        Array.Sort(sorted, (x, y) => x.Time.CompareTo(y.Time));
        foreach (AnimationEvent e in sorted)
        {
            if (e.Time < 0f || e.Time > duration)
            {
                throw new ArgumentOutOfRangeException(nameof(events), "Event " + e.Data.Name + " lies outside clip " + name);
            }
        }

        Events = sorted;
    }

    public string Name { get; }

    /// <summary>Length in seconds.</summary>
    public float Duration { get; }

    public Timeline[] Timelines { get; }

    /// <summary>Events in time order.</summary>
    public AnimationEvent[] Events { get; }

    /// <summary>Poses the skeleton at <paramref name="time"/> seconds into the clip.</summary>
    public void Apply(Skeleton skeleton, float time)
    {
        Timeline[] timelines = Timelines;
        for (int i = 0; i < timelines.Length; i++)
        {
            timelines[i].Apply(skeleton, time);
        }
    }

    /// <summary>First event of that name, or null.</summary>
    public AnimationEvent? FindEvent(string name)
    {
        foreach (AnimationEvent e in Events)
        {
            if (e.Data.Name == name)
            {
                return e;
            }
        }

        return null;
    }

    public override string ToString() => Name;
}
