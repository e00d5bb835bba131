/// <summary>Holder of the game-level animation names.</summary>
public class SpineName
{
    /// <summary>What the game asks a figure to play; each template maps these to its own clip names.</summary>
    public enum AnimName
    {
        Attack = 0,
        Idle = 1,
        Die = 2,
        Shield = 3,
        ShieldCircle = 4,
        Run = 5,
        Skill = 6,
        Explode = 7,
        Burn = 8,
        Fx = 9,
    }
}
