using Engine.UI;

namespace UI.Scene;

/// <summary>
/// Writes to a card's labels and buttons only when the value changes, so a card refreshed every
/// frame does not dirty its interface each time.
/// </summary>
internal static class CardWidgets
{
    public static void SetText(Text? label, string? value)
    {
        if (label is not null && !string.Equals(label.text, value, StringComparison.Ordinal))
        {
            label.text = value ?? string.Empty;
        }
    }

    public static void SetInteractable(Button? button, bool on)
    {
        if (button is not null && button.interactable != on)
        {
            button.interactable = on;
        }
    }
}
