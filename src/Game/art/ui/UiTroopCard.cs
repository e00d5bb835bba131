using Engine.Rendering;
using Engine.Scenes;
using Engine.UI;

/// <summary>
/// A built troop card: the <see cref="Button"/> (root; place it), an empty <see cref="Figure"/>
/// slot for the troop's figure, the stamina <see cref="Cost"/> with its icon, and the
/// <see cref="Key"/> label in the top corner.
/// </summary>
public sealed class UiTroopCard
{
    private static readonly Color FigureGrey = new(0.42f, 0.42f, 0.45f, 1f);

    private readonly List<Graphic> _figureParts = new();
    private bool _affordable = true;

    public UiTroopCard(Button button, GameObject figure, Text cost, Image costIcon, Text key)
    {
        Button = button;
        Figure = figure;
        Cost = cost;
        CostIcon = costIcon;
        Key = key;
    }

    public Button Button { get; }

    /// <summary>Stretched over the card's window; put the figure (a canvas figure) under it.</summary>
    public GameObject Figure { get; }

    public Text Cost { get; }

    public Image CostIcon { get; }

    public Text Key { get; }

    /// <summary>
    /// Greys the card and its figure and shows the cost in red while the troop cannot be paid for.
    /// Only a change of state does any work, so it can be called every frame.
    /// </summary>
    public void SetAffordable(bool affordable)
    {
        if (affordable == _affordable && Button.interactable == affordable)
        {
            return;
        }

        _affordable = affordable;
        Button.interactable = affordable;
        Cost.color = affordable ? UiPalette.TextLight : UiPalette.TextUnaffordable;
        CostIcon.color = affordable ? Color.white : new Color(0.6f, 0.6f, 0.6f, 1f);

        // The figure is put in after the card is built, so its parts are looked up on each change.
        Figure.GetComponentsInChildren(_figureParts, true);
        foreach (Graphic part in _figureParts)
        {
            part.color = affordable ? Color.white : FigureGrey;
        }
    }
}
