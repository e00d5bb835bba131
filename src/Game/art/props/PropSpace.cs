/// <summary>Where a prop's coordinates live.</summary>
public enum PropSpace
{
    /// <summary>World units, ground (or the shape's centre for projectiles) at the origin.</summary>
    World,

    /// <summary>Pixels of the 1920 x 1080 interface reference, centred on the origin, y up.</summary>
    Screen,
}
