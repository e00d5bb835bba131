namespace Figures;

/// <summary>Headgear (or head shape) of a figure.</summary>
internal enum HeadKind
{
    Bare,
    Cap,
    Kettle,
    Helm,
    GreatHelm,
    Horned,
    Hood,
    WizardHat,
    Crown,
    Skull,
    Robot,
    Bandana,
    Mohawk,
}
