/// <summary>The button looks: gold for primary actions, slate for the rest, round ones for icons.</summary>
public enum UiButtonKind
{
    /// <summary>Gold: battle, claim, spin, upgrade.</summary>
    Primary,

    /// <summary>Slate: home, back, no thanks.</summary>
    Secondary,

    /// <summary>Red: quit, give up.</summary>
    Danger,

    /// <summary>Green: advertisement rewards, yes.</summary>
    Confirm,

    /// <summary>Round slate icon button: pause, close, settings, skills.</summary>
    Round,

    /// <summary>Round gold icon button.</summary>
    RoundGold,
}
