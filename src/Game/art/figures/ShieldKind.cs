namespace Figures;

/// <summary>Shield carried on the back arm, if any.</summary>
internal enum ShieldKind
{
    None,
    Round,
    Kite,
    Tower,
}
