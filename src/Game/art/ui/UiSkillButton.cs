using Engine.UI;

/// <summary>
/// A built skill button: the round <see cref="Button"/> with the skill's icon, the radial
/// <see cref="Cover"/> (a filled image: set <c>fillAmount</c> to the share of the cooldown left),
/// the whole <see cref="Seconds"/> left in the middle, and the <see cref="Stock"/> badge of a
/// consumable skill (null for the others).
/// </summary>
public sealed class UiSkillButton
{
    public UiSkillButton(Button button, Image cover, Text seconds, Text? stock)
    {
        Button = button;
        Cover = cover;
        Seconds = seconds;
        Stock = stock;
    }

    public Button Button { get; }

    public Image Cover { get; }

    public Text Seconds { get; }

    public Text? Stock { get; }
}
