namespace Engine.Animation;

/// <summary>A named moment inside a clip (the hit frame of an attack, the cast of a skill).</summary>
public sealed class AnimationEvent
{
    public AnimationEvent(EventData data, float time)
    {
        Data = data;
        Time = time;
    }

    public EventData Data { get; }

    /// <summary>Seconds from the clip's start.</summary>
    public float Time { get; }

    public override string ToString() => Data.Name + "@" + Time.ToString("0.###", System.Globalization.CultureInfo.InvariantCulture);
}
