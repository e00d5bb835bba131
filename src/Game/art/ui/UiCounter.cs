using Engine.UI;

/// <summary>
/// A built counter: the <see cref="Plate"/> (root; place it), the <see cref="Icon"/> at its left and
/// the right-aligned <see cref="Amount"/> to set.
/// </summary>
public sealed class UiCounter
{
    public UiCounter(Image plate, Image icon, Text amount)
    {
        Plate = plate;
        Icon = icon;
        Amount = amount;
    }

    public Image Plate { get; }

    public Image Icon { get; }

    public Text Amount { get; }
}
