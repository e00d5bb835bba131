using System.Numerics;
using Engine.Rendering;
using Engine.Scenes;
using Engine.UI;
using UI.Scene;

/// <summary>
/// The pieces every screen between battles is built from, all from the interface kit: a modal
/// panel over a dim cover with its title and round close button, labels, bars driven by the bar
/// widget, wallet pills. One look for every screen.
/// </summary>
public static class ScreenLayout
{
    public static readonly Vector2 Centre = new(0.5f, 0.5f);
    public static readonly Vector2 Top = new(0.5f, 1f);
    public static readonly Vector2 TopLeft = new(0f, 1f);
    public static readonly Vector2 TopRight = new(1f, 1f);
    public static readonly Vector2 Bottom = new(0.5f, 0f);
    public static readonly Vector2 BottomLeft = new(0f, 0f);
    public static readonly Vector2 BottomRight = new(1f, 0f);
    public static readonly Vector2 Left = new(0f, 0.5f);
    public static readonly Vector2 Right = new(1f, 0.5f);

    public static RectTransform Rect(Component control) => control.GetComponent<RectTransform>()!;

    /// <summary>
    /// A stretched, inactive root holding a dim cover and a centred framed panel with its title and,
    /// when <paramref name="closeName"/> is given, a round close button at the top right corner.
    /// </summary>
    public static ModalParts Modal(GameObject parent, string name, Vector2 size, string title, string? closeName)
    {
        RectTransform root = UiBuild.Node(parent, name, Vector2.Zero);
        root.Stretch();
        UiBuild.Dim(root.gameObject, name + "Dim");
        Image panel = UiBuild.Panel(root.gameObject, name + "Panel", size);
        panel.rectTransform.Set(Centre, Centre, Vector2.Zero, size);
        Text heading = Label(panel.gameObject, name + "Title", title, UiTextStyle.Title, Top, new Vector2(0f, -30f), new Vector2(size.X - 260f, 90f), UiPalette.Gold);
        heading.bestFit = true;
        heading.minFontSize = 44f;
        Button? close = null;
        if (closeName is not null)
        {
            close = UiBuild.IconButton(panel.gameObject, closeName, UiIcon.Close, 96f);
            Rect(close).Set(TopRight, Centre, new Vector2(-36f, -36f), new Vector2(96f, 96f));
        }

        root.gameObject.SetActive(false);
        return new ModalParts(root.gameObject, panel, heading, close);
    }

    /// <summary>A label placed by its anchor (the pivot is the same point of the label).</summary>
    public static Text Label(GameObject parent, string name, string value, UiTextStyle style, Vector2 anchor, Vector2 position, Vector2 size, Color? color = null, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        Text text = UiBuild.Text(parent, name, value, style, size, color, alignment);
        text.rectTransform.Set(anchor, anchor, position, size);
        text.GetComponent<UiTextShadow>()?.Follow();
        return text;
    }

    /// <summary>A kit bar with the bar widget on it (through a slider), from 0 of 1 until set.</summary>
    public static BarScript Bar(GameObject parent, string name, UiBarKind kind, Vector2 anchor, Vector2 position, Vector2 size, out UiBar bar, UiIcon? icon = null)
    {
        bar = UiBuild.Bar(parent, name, kind, size, icon);
        bar.Frame.rectTransform.Set(anchor, anchor, position, size);
        return Drive(bar);
    }

    /// <summary>Puts the bar widget on a kit bar (through a slider), from 0 of 1 until set.</summary>
    public static BarScript Drive(UiBar bar)
    {
        GameObject frame = bar.Frame.gameObject;
        Slider slider = frame.AddComponent<Slider>();
        slider.interactable = false;
        BarScript script = frame.AddComponent<BarScript>();
        script.slider = slider;
        script.fillImage = bar.Fill;
        script.BarIncrease(0f, 1f);
        return script;
    }

    /// <summary>A wallet pill: the icon and an amount on a slate strip.</summary>
    public static Text Wallet(GameObject parent, string name, UiIcon icon, Vector2 anchor, Vector2 position, float width = 250f)
    {
        var size = new Vector2(width, 64f);
        Image pill = UiBuild.Image(parent, name, UiKit.Button(UiButtonKind.Secondary, size).Disabled, size);
        pill.rectTransform.Set(anchor, anchor, position, size);
        Image iconImage = UiBuild.Icon(pill.gameObject, name + "Icon", icon, 56f);
        iconImage.rectTransform.Set(Left, Centre, new Vector2(28f, 2f), new Vector2(56f, 56f));
        Text amount = UiBuild.Text(pill.gameObject, name + "Text", "0", UiTextStyle.Body, new Vector2(width - 80f, 56f), UiPalette.TextLight, TextAnchor.MiddleRight);
        amount.rectTransform.Set(Right, Right, new Vector2(-18f, 2f), new Vector2(width - 80f, 56f));
        amount.GetComponent<UiTextShadow>()?.Follow();
        return amount;
    }

    /// <summary>A button whose centre is <paramref name="position"/> away from its anchor.</summary>
    public static Button Button(GameObject parent, string name, UiButtonKind kind, Vector2 anchor, Vector2 position, Vector2 size, string? label = null, UiIcon? icon = null)
    {
        Button button = UiBuild.Button(parent, name, kind, size, label, icon);
        Rect(button).Set(anchor, Centre, position, Rect(button).sizeDelta);
        return button;
    }

    /// <summary>The label of a kit button (its text child), to show a price on the button itself.</summary>
    public static Text ButtonLabel(Button button) => button.GetComponent<UiButtonLook>()!.Label!;

    /// <summary>A thin parchment row behind a line of the screen.</summary>
    public static Image Row(GameObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        Image row = UiBuild.Parchment(parent, name, size);
        row.rectTransform.Set(anchor, anchor, position, size);
        row.color = new Color(1f, 1f, 1f, 0.18f);
        return row;
    }
}
