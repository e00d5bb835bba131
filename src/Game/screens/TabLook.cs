using Engine.UI;

namespace UI.Scene;

/// <summary>
/// Shows a kit button as selected (gold) or not (slate): the tab buttons of the skill screen and the
/// firing-mode buttons of the damage panels. The two looks must have the button's size.
/// </summary>
internal static class TabLook
{
    public static void Apply(Button? button, UiButtonLooks? looks, bool selected)
    {
        if (button is null || looks is null || button.GetComponent<UiButtonLook>() is not { } look)
        {
            return;
        }

        look.Looks = looks;
        look.LabelColor = selected ? UiPalette.Ink : UiPalette.TextLight;
        button.pressedSprite = looks.Pressed;
        button.disabledSprite = looks.Disabled;
        if (look.Label?.GetComponent<UiTextShadow>() is { } shadow)
        {
            // Dark ink on gold needs no shadow; light text on slate does.
            shadow.enabled = !selected;
            shadow.Shadow?.gameObject.SetActive(!selected);
        }

        look.Refresh();
    }
}
