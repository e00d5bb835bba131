namespace Engine.Particles;

/// <summary>How each particle is drawn.</summary>
public enum ParticleShape
{
    /// <summary>A filled disc: dust, smoke, embers.</summary>
    Circle,

    /// <summary>A thin streak along the velocity: sparks.</summary>
    Streak,
}
