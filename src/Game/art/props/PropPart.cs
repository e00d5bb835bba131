/// <summary>
/// One part of a composed effect (meteor shower, paladin shield): which prop it shows, where it sits
/// relative to the effect's origin, its scale, and the delay before its <c>Fx</c> clip starts.
/// </summary>
public readonly record struct PropPart(string Art, float X, float Y, float Scale, float Delay);
