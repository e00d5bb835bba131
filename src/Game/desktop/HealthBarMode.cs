/// <summary>When units show their health bars.</summary>
public enum HealthBarMode
{
    /// <summary>From the moment a unit appears.</summary>
    Always,

    /// <summary>Once a unit has been hit (the game's usual look).</summary>
    WhenDamaged,

    /// <summary>Never.</summary>
    Never,
}
