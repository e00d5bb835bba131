namespace Engine.Animation;

/// <summary>Something a tween can turn about the depth axis (degrees, counter-clockwise).</summary>
public interface IRotationTarget
{
    float RotationZ { get; set; }

    /// <summary>False once the target is gone; the tween then stops without calling back.</summary>
    bool IsTweenable { get; }
}
