/// <summary>The horizontal bars; each fill has its own colour and pattern, so they differ in greyscale too.</summary>
public enum UiBarKind
{
    /// <summary>Own health (the wall, soldiers): green with diagonal stripes.</summary>
    Health,

    /// <summary>Enemy health: red with diagonal stripes.</summary>
    EnemyHealth,

    /// <summary>Experience: violet with dots.</summary>
    Experience,

    /// <summary>Stage progress: gold with chevrons.</summary>
    Stage,

    /// <summary>Stamina: blue with segment ticks.</summary>
    Stamina,

    /// <summary>Upgrade progress: amber, plain.</summary>
    Progress,
}
