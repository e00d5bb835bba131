using System.Numerics;
using Engine.Rendering;
using Engine.Scenes;
using Engine.UI;

/// <summary>
/// Builds interface controls with the kit's looks under a canvas object. Every call takes the
/// object name (tests and the autoplay driver press controls by it, so keep names unique and
/// stable) and returns the control, sized; place it with <c>rectTransform.Set(...)</c>.
/// </summary>
public static class UiBuild
{
    /// <summary>An empty object with a rectangle, for grouping.</summary>
    public static RectTransform Node(GameObject parent, string name, Vector2 size)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent.transform, false);
        RectTransform rt = go.AddComponent<RectTransform>();
        rt.sizeDelta = size;
        return rt;
    }

    /// <summary>A picture; it lets the pointer through unless <paramref name="blocksPointer"/>.</summary>
    public static Image Image(GameObject parent, string name, Sprite? sprite, Vector2 size, bool blocksPointer = false)
    {
        RectTransform rt = Node(parent, name, size);
        Image image = rt.gameObject.AddComponent<Image>();
        image.sprite = sprite;
        image.raycastTarget = blocksPointer;
        return image;
    }

    /// <summary>A plain colour rectangle.</summary>
    public static Image Solid(GameObject parent, string name, Color color, Vector2 size, bool blocksPointer = false)
    {
        Image image = Image(parent, name, null, size, blocksPointer);
        image.color = color;
        return image;
    }

    /// <summary>A dim cover stretched over the whole parent that stops clicks reaching what lies behind.</summary>
    public static Image Dim(GameObject parent, string name)
    {
        Image image = Solid(parent, name, UiPalette.Dim, Vector2.Zero, true);
        image.rectTransform.Stretch();
        return image;
    }

    /// <summary>A framed panel; it takes the pointer so clicks do not fall through it.</summary>
    public static Image Panel(GameObject parent, string name, Vector2 size) => Image(parent, name, UiKit.Panel(size), size, true);

    /// <summary>
    /// Makes <paramref name="panel"/> scale in (under 0.2 s of real time) whenever it opens; the
    /// panel takes clicks from its first frame.
    /// </summary>
    public static UiPanelIntro PopIn(GameObject panel) => panel.GetComponent<UiPanelIntro>() ?? panel.AddComponent<UiPanelIntro>();

    /// <summary>A parchment box for text.</summary>
    public static Image Parchment(GameObject parent, string name, Vector2 size) => Image(parent, name, UiKit.Parchment(size), size);

    /// <summary>An icon, square.</summary>
    public static Image Icon(GameObject parent, string name, UiIcon icon, float size)
    {
        Image image = Image(parent, name, UiIcons.Get(icon, size), new Vector2(size, size));
        image.preserveAspect = true;
        return image;
    }

    /// <summary>
    /// A label in one of the type sizes, centred and on one line unless changed; with a drop
    /// shadow (see <see cref="UiTextShadow"/>) unless <paramref name="shadow"/> is false.
    /// </summary>
    public static Text Text(GameObject parent, string name, string value, UiTextStyle style, Vector2 size, Color? color = null, TextAnchor alignment = TextAnchor.MiddleCenter, bool shadow = true)
    {
        Text? shade = null;
        if (shadow)
        {
            shade = MakeText(parent, name + "Shadow", value, style, size, UiPalette.TextShadow, alignment);
        }

        Text text = MakeText(parent, name, value, style, size, color ?? UiPalette.TextLight, alignment);
        if (shade is not null)
        {
            UiTextShadow follow = text.gameObject.AddComponent<UiTextShadow>();
            follow.Face = text;
            follow.Shadow = shade;
            follow.Offset = style is UiTextStyle.Title ? new Vector2(4f, -4f) : new Vector2(2f, -3f);
            follow.Follow();
        }

        return text;
    }

    /// <summary>
    /// A button with the kit's four looks and, when given, a label and an icon (icon left of the
    /// label, or alone in the middle). The object carries the <see cref="Button"/> and its image;
    /// its <see cref="UiButtonLook"/> gives it the pressed and disabled pictures when it starts.
    /// </summary>
    public static Button Button(GameObject parent, string name, UiButtonKind kind, Vector2 size, string? label = null, UiIcon? icon = null)
    {
        UiButtonLooks looks = UiKit.Button(kind, size);
        if (kind is UiButtonKind.Round or UiButtonKind.RoundGold)
        {
            float d = Math.Min(size.X, size.Y);
            size = new Vector2(d, d);
        }

        Image image = Image(parent, name, looks.Normal, size, true);
        Button button = image.gameObject.AddComponent<Button>();
        button.targetGraphic = image;

        // The pictures carry every state; tints would only muddy them.
        button.normalColor = Color.white;
        button.pressedColor = Color.white;
        button.disabledColor = Color.white;

        // The face sits above the lip: content is centred on the face, not the whole picture.
        RectTransform content = Node(image.gameObject, name + "Content", Vector2.Zero);
        content.Stretch();
        content.anchoredPosition = new Vector2(0f, UiButtonPainter.LipDepth * 0.5f);
        content.sizeDelta = new Vector2(0f, -UiButtonPainter.LipDepth);

        Color labelColor = kind is UiButtonKind.Primary or UiButtonKind.RoundGold ? UiPalette.Ink : UiPalette.TextLight;
        Image? iconImage = null;
        Text? text = null;
        float faceHeight = size.Y - UiButtonPainter.LipDepth;
        if (icon is { } i)
        {
            float iconSize = Math.Min(faceHeight * 0.72f, size.X * 0.72f);
            iconImage = Icon(content.gameObject, name + "Icon", i, iconSize);
            iconImage.rectTransform.Set(new Vector2(label is null ? 0.5f : 0f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(label is null ? 0f : (iconSize * 0.5f) + 16f, 0f), new Vector2(iconSize, iconSize));
        }

        if (label is not null)
        {
            float left = iconImage is null ? 12f : (iconImage.rectTransform.sizeDelta.X + 24f);
            UiTextStyle style = faceHeight >= 80f && kind == UiButtonKind.Primary ? UiTextStyle.Heading : UiTextStyle.Body;
            text = Text(content.gameObject, name + "Label", label, style, Vector2.Zero, labelColor, TextAnchor.MiddleCenter, shadow: labelColor != UiPalette.Ink);
            text.bestFit = true;
            text.minFontSize = 24f;
            RectTransform rt = text.rectTransform;
            rt.anchorMin = Vector2.Zero;
            rt.anchorMax = Vector2.One;
            rt.pivot = new Vector2(0.5f, 0.5f);
            rt.anchoredPosition = new Vector2((left - 12f) * 0.5f, 0f);
            rt.sizeDelta = new Vector2(-(left + 12f), 0f);
            text.GetComponent<UiTextShadow>()?.Follow();
        }

        UiButtonLook look = image.gameObject.AddComponent<UiButtonLook>();
        look.Button = button;
        look.Looks = looks;
        look.Content = content;
        look.Label = text;
        look.LabelColor = labelColor;
        look.IconImage = iconImage;
        return button;
    }

    /// <summary>A round icon button (pause, close, settings, a skill), at least the smallest hit area.</summary>
    public static Button IconButton(GameObject parent, string name, UiIcon icon, float diameter = 96f, bool gold = false) =>
        Button(parent, name, gold ? UiButtonKind.RoundGold : UiButtonKind.Round, new Vector2(Math.Max(diameter, UiKit.MinHit), Math.Max(diameter, UiKit.MinHit)), null, icon);

    /// <summary>The close button of a panel, placed where every panel has it: over its top right corner.</summary>
    public static Button CloseButton(GameObject panel, string name, float diameter = 80f)
    {
        Button close = IconButton(panel, name, UiIcon.Close, diameter);
        float d = close.image!.rectTransform.sizeDelta.X;
        close.image.rectTransform.Set(Vector2.One, new Vector2(0.5f, 0.5f), new Vector2(-d * 0.2f, -d * 0.2f), new Vector2(d, d));
        return close;
    }

    /// <summary>
    /// A skill button by the cooldown button's skill number (0 boost, 1 bow, 2 catapult, 3 to 5 the
    /// consumable skills, which also get a stock badge): round, with the radial cooldown cover
    /// (empty at first) and the seconds label over the icon.
    /// </summary>
    public static UiSkillButton SkillButton(GameObject parent, string name, int skillNumber, float diameter = 128f)
    {
        Button button = IconButton(parent, name, UiIcons.Skill(skillNumber), diameter);
        float d = button.image!.rectTransform.sizeDelta.X;
        Image cover = Image(button.gameObject, name + "Cover", UiKit.Disc(d), new Vector2(d, d));
        cover.rectTransform.Stretch(UiPaint.Rim);
        cover.color = new Color(0.03f, 0.04f, 0.1f, 0.68f);
        cover.type = ImageType.Filled;
        cover.fillMethod = FillMethod.Radial360;
        cover.fillOrigin = 2;
        cover.fillClockwise = true;
        cover.fillAmount = 0f;
        Text seconds = Text(button.gameObject, name + "Seconds", string.Empty, UiTextStyle.Heading, new Vector2(d, d));
        seconds.rectTransform.Stretch();
        seconds.GetComponent<UiTextShadow>()?.Follow();
        Text? stock = skillNumber >= 3 ? Badge(button.gameObject, name + "Stock", "0", Math.Max(40f, d * 0.36f)) : null;
        return new UiSkillButton(button, cover, seconds, stock);
    }

    /// <summary>
    /// A bar: stone-rimmed trough, filled image inset in it, a centred value label and, when
    /// given, an icon overlapping the left end.
    /// </summary>
    public static UiBar Bar(GameObject parent, string name, UiBarKind kind, Vector2 size, UiIcon? icon = null)
    {
        UiBarLooks looks = UiKit.Bar(kind, size);
        Image frame = Image(parent, name, looks.Frame, size);
        frame.gameObject.AddComponent<UiBarFrame>().Frame = frame;
        Image fill = Image(frame.gameObject, name + "Fill", looks.Fill, Vector2.Zero);
        fill.rectTransform.Stretch(looks.Inset);
        fill.type = ImageType.Filled;
        fill.fillMethod = FillMethod.Horizontal;
        fill.fillOrigin = 0;
        fill.fillAmount = 1f;

        Image? iconImage = null;
        if (icon is { } i)
        {
            float s = size.Y * 1.5f;
            iconImage = Icon(frame.gameObject, name + "Icon", i, s);
            iconImage.rectTransform.Set(new Vector2(0f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(size.Y * 0.35f, 0f), new Vector2(s, s));
        }

        UiTextStyle style = size.Y >= 40f ? UiTextStyle.Body : UiTextStyle.Small;
        Text label = Text(frame.gameObject, name + "Label", string.Empty, style, Vector2.Zero);
        label.rectTransform.Stretch();
        if (iconImage is not null)
        {
            label.rectTransform.anchoredPosition = new Vector2(size.Y * 0.5f, 0f);
        }

        if (label.GetComponent<UiTextShadow>() is { } labelShadow)
        {
            // Bar labels sit on bright fills: a darker shadow keeps them readable.
            labelShadow.ShadowColor = new Color(0f, 0f, 0f, 0.9f);
            labelShadow.Follow();
        }

        return new UiBar(frame, fill, label, iconImage);
    }

    /// <summary>A troop card (a button): figure window, stamina cost at the bottom, key label top left.</summary>
    public static UiTroopCard TroopCard(GameObject parent, string name, Vector2 size)
    {
        UiButtonLooks looks = UiKit.TroopCard(size);
        Image image = Image(parent, name, looks.Normal, size, true);
        Button button = image.gameObject.AddComponent<Button>();
        button.targetGraphic = image;
        button.normalColor = Color.white;
        button.pressedColor = Color.white;
        button.disabledColor = Color.white;

        RectTransform content = Node(image.gameObject, name + "Content", Vector2.Zero);
        content.Stretch();

        float strip = UiButtonPainter.CardStrip(size.Y);
        RectTransform figure = Node(content.gameObject, name + "Figure", Vector2.Zero);
        figure.anchorMin = new Vector2(0f, 0f);
        figure.anchorMax = new Vector2(1f, 1f);
        figure.pivot = new Vector2(0.5f, 0f);
        figure.anchoredPosition = new Vector2(0f, strip);
        figure.sizeDelta = new Vector2(-16f, -(strip + 10f));

        float iconSize = strip * 0.8f;
        Image costIcon = Icon(content.gameObject, name + "CostIcon", UiIcon.Stamina, iconSize);
        costIcon.rectTransform.Set(new Vector2(0.5f, 0f), new Vector2(0.5f, 0.5f), new Vector2(-size.X * 0.2f, (strip * 0.5f) + 2f), new Vector2(iconSize, iconSize));
        Text cost = Text(content.gameObject, name + "Cost", string.Empty, UiTextStyle.Body, new Vector2(size.X * 0.55f, strip), UiPalette.TextLight, TextAnchor.MiddleLeft);
        cost.rectTransform.Set(new Vector2(0.5f, 0f), new Vector2(0f, 0.5f), new Vector2(-size.X * 0.2f + (iconSize * 0.55f), (strip * 0.5f) + 2f), new Vector2(size.X * 0.55f, strip));
        cost.GetComponent<UiTextShadow>()?.Follow();

        Image keyBack = Image(content.gameObject, name + "KeyBack", UiKit.Badge(34f), new Vector2(34f, 34f));
        keyBack.color = new Color(0.2f, 0.22f, 0.3f, 0.95f);
        keyBack.rectTransform.Set(new Vector2(0f, 1f), new Vector2(0.5f, 0.5f), new Vector2(24f, -24f), new Vector2(36f, 36f));
        Text key = Text(keyBack.gameObject, name + "Key", string.Empty, UiTextStyle.Small, Vector2.Zero, UiPalette.GoldLight, TextAnchor.MiddleCenter, shadow: false);
        key.rectTransform.Stretch();

        UiButtonLook look = image.gameObject.AddComponent<UiButtonLook>();
        look.Button = button;
        look.Looks = looks;
        look.Content = content;
        look.PressDepth = 4f;
        return new UiTroopCard(button, figure.gameObject, cost, costIcon, key);
    }

    /// <summary>
    /// A counter on a display plate: the icon overlapping the left end and the amount right-aligned
    /// (wallet, stock), the amount in body size with a shadow.
    /// </summary>
    public static UiCounter Counter(GameObject parent, string name, UiIcon icon, Vector2 size)
    {
        Image plate = Image(parent, name, UiKit.Plate(size), size);
        float iconSize = size.Y * 1.05f;
        Image iconImage = Icon(plate.gameObject, name + "Icon", icon, iconSize);
        iconImage.rectTransform.Set(new Vector2(0f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(size.Y * 0.42f, 0f), new Vector2(iconSize, iconSize));
        float textWidth = size.X - (size.Y * 0.95f) - 18f;
        Text amount = Text(plate.gameObject, name + "Text", "0", UiTextStyle.Body, new Vector2(textWidth, size.Y), UiPalette.TextLight, TextAnchor.MiddleRight);
        amount.bestFit = true;
        amount.minFontSize = 24f;
        amount.rectTransform.Set(new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(-18f, 1f), new Vector2(textWidth, size.Y));
        amount.GetComponent<UiTextShadow>()?.Follow();
        return new UiCounter(plate, iconImage, amount);
    }

    /// <summary>A small red badge with a count or "!" (a notification), for the corner of a button.</summary>
    public static Text Badge(GameObject parent, string name, string value, float diameter = 40f)
    {
        Image back = Image(parent, name, UiKit.Badge(diameter), new Vector2(diameter, diameter));
        back.rectTransform.Set(new Vector2(1f, 1f), new Vector2(0.5f, 0.5f), new Vector2(-diameter * 0.2f, -diameter * 0.2f), new Vector2(diameter, diameter));
        Text text = Text(back.gameObject, name + "Text", value, UiTextStyle.Small, Vector2.Zero, UiPalette.TextLight, TextAnchor.MiddleCenter, shadow: false);
        text.rectTransform.Stretch();
        return text;
    }

    private static Text MakeText(GameObject parent, string name, string value, UiTextStyle style, Vector2 size, Color color, TextAnchor alignment)
    {
        RectTransform rt = Node(parent, name, size);
        Text text = rt.gameObject.AddComponent<Text>();
        text.text = value;
        text.fontSize = UiKit.FontSize(style);
        text.color = color;
        text.alignment = alignment;
        text.wordWrap = false;
        return text;
    }
}
