using Engine.Rendering;

namespace UI.Scene;

/// <summary>One prize piece of the lucky wheel, built when the wheel starts.</summary>
public class WheelPiece
{
    /// <summary>The weight a locked piece carries: it matches no value of the pool.</summary>
    public const double LockedWeight = -1;

    public Sprite? Icon;
    public string? Label;
    public int Amount;
    public float Chance = 100;
    public int Index;

    /// <summary>The configured weight, or <see cref="LockedWeight"/> while the piece is locked.</summary>
    public double Weight;
}
