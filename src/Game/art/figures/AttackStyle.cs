namespace Figures;

/// <summary>How a figure's Attack clip moves.</summary>
internal enum AttackStyle
{
    Slash,
    Thrust,
    Throw,
    Shoot,
    Cast,
    Stab,
}
