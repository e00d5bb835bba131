namespace Engine.Animation;

/// <summary>How a rotation tween reaches its end angle.</summary>
public enum RotateMode
{
    /// <summary>Shortest route: the end angle is taken modulo 360, so the turn is at most 180 degrees.</summary>
    Fast,

    /// <summary>Goes from the start value to the end value as given, whole turns included.</summary>
    FastBeyond360,
}
