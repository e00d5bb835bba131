/*
 * Assembles the settings screen as a hidden object tree that the returned DesktopSettingsPanel
 * drives. Build makes the root, the dimming layer and the framed panel, adds the view component,
 * then passes frame and view to BuildOptions and BuildKeys. Those place each control by fixed
 * offsets from the panel's top left corner, wire its events to the view's methods and store in the
 * view's fields the sliders, buttons and labels it has to reach later.
 */
using System.Numerics;
using Engine.Audio;
using Engine.Rendering;
using Engine.Scenes;
using Engine.UI;

/// <summary>
/// Builds the desktop settings panel over a dimmed screen, in the kit's look: the options on the
/// left (volumes, window, display and comfort), the keys on the right in two columns.
/// </summary>
public static class DesktopSettingsPanelBuilder
{
    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    private static readonly Vector2 TopLeft = new(0f, 1f);
    private static readonly Vector2 Top = new(0.5f, 1f);

    /// <summary>
    /// The offsets in the builders are fixed numbers that fit this size: the lowest option row is
    /// centred at y = -882, so a smaller panel or an added row needs those sums done again.
    /// </summary>
    private static readonly Vector2 PanelSize = new(1800f, 1000f);
    private const float RowHeight = 80f;
    private const float KeyRowHeight = 66f;

    public static DesktopSettingsPanel Build(GameObject canvas)
    {
        RectTransform root = UiBuild.Node(canvas, DesktopSettingsPanel.PanelName, Vector2.Zero);
        root.Stretch();
        UiBuild.Dim(root.gameObject, "DesktopSettingsDim");
        Image panel = UiBuild.Panel(root.gameObject, "DesktopSettingsFrame", PanelSize);
        panel.rectTransform.Set(Centre, Centre, Vector2.Zero, PanelSize);
        UiBuild.PopIn(panel.gameObject);
        GameObject p = panel.gameObject;
        // The view sits on the root, so hiding the root hides the dimming layer too. It must exist
        // before the controls, since their listeners and field assignments refer to it.
        DesktopSettingsPanel view = root.gameObject.AddComponent<DesktopSettingsPanel>();

        Text title = UiBuild.Text(p, "DesktopSettingsTitle", "Settings", UiTextStyle.Title, new Vector2(800f, 90f), UiPalette.Gold);
        title.rectTransform.Set(Top, Top, new Vector2(0f, -30f), new Vector2(800f, 90f));
        title.GetComponent<UiTextShadow>()?.Follow();
        UiBuild.CloseButton(p, DesktopSettingsPanel.CloseButtonName).onClick.AddListener(view.Close);

        BuildOptions(p, view);
        BuildKeys(p, view);
        // Switched off last, once both builders have filled the view's fields, so whoever shows
        // the panel finds its controls in place.
        root.gameObject.SetActive(false);
        return view;
    }

    private static void BuildOptions(GameObject p, DesktopSettingsPanel view)
    {
        // Rows use a pivot of (0, 0.5), so x is the left edge of the column and y the vertical
        // centre of the current row.
        float x = 60f;
        float y = -150f;
        Heading(p, "OptionsHeading", "Game", x, y + 10f);
        y -= 60f;

        // Both volume rows append to this list, in the order music down, music up, effects down,
        // effects up.
        var buttons = new List<Button>();
        (view._music, view._musicValue) = VolumeRow(p, view, "MusicVolume", "Music volume", AudioChannel.Music, x, y, buttons);
        y -= RowHeight;
        (view._effects, view._effectsValue) = VolumeRow(p, view, "EffectsVolume", "Effects volume", AudioChannel.Effects, x, y, buttons);
        view._volumeButtons = buttons.ToArray();
        // The effects row is centred at -290 and its 64-high buttons end at -322, which is where
        // the 40-high notice centred at -342 begins.
        y -= 52f;
        view._audioNotice = UiBuild.Text(p, "AudioNotice", DesktopSettingsPanel.NoAudioText, UiTextStyle.Small, new Vector2(820f, 40f), UiPalette.TextUnaffordable, TextAnchor.MiddleLeft);
        view._audioNotice.rectTransform.Set(TopLeft, new Vector2(0f, 0.5f), new Vector2(x, y), new Vector2(820f, 40f));
        view._audioNotice.GetComponent<UiTextShadow>()?.Follow();
        y -= 60f;

        view._fullscreen = ValueRow(p, "FullscreenBtn", "Fullscreen (F11)", x, y, view.ToggleFullscreen);
        y -= RowHeight;
        view._windowSize = ValueRow(p, "WindowSizeBtn", "Window size", x, y, view.CycleWindowSize);
        y -= RowHeight;
        view._healthBars = ValueRow(p, "HealthBarsBtn", "Health bars", x, y, view.CycleHealthBars);
        y -= RowHeight;
        // Plain on/off settings hand Toggle a reader and a writer for one property, so another
        // switch needs only another pair of lambdas.
        view._damageNumbers = ValueRow(p, "DamageNumbersBtn", "Damage numbers", x, y, () => view.Toggle(s => s.DamageNumbers, (s, v) => s.DamageNumbers = v));
        y -= RowHeight;
        view._colourBlind = ValueRow(p, "ColourBlindBtn", "Colour-blind cues", x, y, () => view.Toggle(s => s.ColourBlindCues, (s, v) => s.ColourBlindCues = v));
        y -= RowHeight;
        view._focusPause = ValueRow(p, "FocusPauseBtn", "Pause when unfocused", x, y, () => view.Toggle(s => s.PauseOnFocusLoss, (s, v) => s.PauseOnFocusLoss = v));
        y -= RowHeight;
        view._reduceShake = ValueRow(p, "ReduceShakeBtn", "Less shake and flashes", x, y, () => view.Toggle(s => s.ReduceShakeAndFlashes, (s, v) => s.ReduceShakeAndFlashes = v));
    }

    private static void BuildKeys(GameObject p, DesktopSettingsPanel view)
    {
        float left = 970f;
        float top = -150f;
        Heading(p, "KeysHeading", "Keys", left, top + 10f);
        IReadOnlyList<GameAction> actions = KeyBindings.All;
        // Rounds up, so the left column takes the odd one: 19 actions split into 10 and 9. An
        // empty list gives 0, but then the loop that divides by it does not run.
        int perColumn = (actions.Count + 1) / 2;
        for (int i = 0; i < actions.Count; i++)
        {
            // A fresh local in each pass, so each listener keeps its own action; capturing i would
            // leave them all with its final value.
            GameAction action = actions[i];
            // Integer division picks the column and the remainder the row. With 10 per column, i =
            // 12 is column 1, row 2: x = 970 + 390 = 1360, y = -200 - 132 = -332.
            float x = left + ((i / perColumn) * 390f);
            float y = top - 50f - ((i % perColumn) * KeyRowHeight);
            Text label = UiBuild.Text(p, "KeyLabel" + action, KeyBindings.Label(action), UiTextStyle.Small, new Vector2(240f, 64f), UiPalette.TextLight, TextAnchor.MiddleLeft);
            label.bestFit = true;
            label.minFontSize = 24f;
            label.rectTransform.Set(TopLeft, new Vector2(0f, 0.5f), new Vector2(x, y), new Vector2(240f, 64f));
            label.GetComponent<UiTextShadow>()?.Follow();

            var size = new Vector2(130f, 64f);
            Button key = UiBuild.Button(p, "KeyBtn" + action, UiButtonKind.Secondary, size, "-");
            key.image!.rectTransform.Set(TopLeft, new Vector2(0f, 0.5f), new Vector2(x + 245f, y), size);
            key.onClick.AddListener(() => view.BeginCapture(action));
            // Stored under the action's index in KeyBindings.All, so the view's array needs at
            // least that many entries, read in the same order.
            view._keyLabels[i] = key.GetComponent<UiButtonLook>()?.Label;
        }

        // Measured from the last row of the left column, the longer one, so the hint and the
        // button move down as actions are added. Ten rows give -200 - 594 - 56 = -850.
        float bottom = top - 50f - ((perColumn - 1) * KeyRowHeight) - 56f;
        view._hint = UiBuild.Text(p, "KeysHint", string.Empty, UiTextStyle.Small, new Vector2(800f, 40f), UiPalette.TextDim, TextAnchor.MiddleLeft);
        view._hint.rectTransform.Set(TopLeft, new Vector2(0f, 0.5f), new Vector2(left, bottom), new Vector2(800f, 40f));
        view._hint.GetComponent<UiTextShadow>()?.Follow();

        var restoreSize = new Vector2(420f, 80f);
        Button restore = UiBuild.Button(p, "RestoreKeysBtn", UiButtonKind.Secondary, restoreSize, "Default keys");
        restore.image!.rectTransform.Set(TopLeft, new Vector2(0f, 0.5f), new Vector2(left, bottom - 65f), restoreSize);
        restore.onClick.AddListener(view.RestoreKeys);
    }

    private static void Heading(GameObject p, string name, string value, float x, float y)
    {
        Text heading = UiBuild.Text(p, name, value, UiTextStyle.Heading, new Vector2(600f, 60f), UiPalette.GoldLight, TextAnchor.MiddleLeft);
        heading.rectTransform.Set(TopLeft, new Vector2(0f, 0.5f), new Vector2(x, y), new Vector2(600f, 60f));
        heading.GetComponent<UiTextShadow>()?.Follow();
    }

    private static Text RowLabel(GameObject p, string name, string value, float x, float y)
    {
        Text label = UiBuild.Text(p, name + "Caption", value, UiTextStyle.Body, new Vector2(380f, 64f), UiPalette.TextLight, TextAnchor.MiddleLeft);
        // Long captions shrink, down to size 24, to fit the 380 width and stay clear of the
        // controls that start at x + 400.
        label.bestFit = true;
        label.minFontSize = 24f;
        label.rectTransform.Set(TopLeft, new Vector2(0f, 0.5f), new Vector2(x, y), new Vector2(380f, 64f));
        label.GetComponent<UiTextShadow>()?.Follow();
        return label;
    }

    /// <summary>A label and a button that shows the current value; pressing it changes the value.</summary>
    private static Text ValueRow(GameObject p, string name, string label, float x, float y, Action onPress)
    {
        RowLabel(p, name, label, x, y);
        var size = new Vector2(360f, 68f);
        Button button = UiBuild.Button(p, name, UiButtonKind.Secondary, size, "-");
        button.image!.rectTransform.Set(TopLeft, new Vector2(0f, 0.5f), new Vector2(x + 400f, y), size);
        button.onClick.AddListener(onPress);
        // A button without a UiButtonLook throws here, while the key buttons above accept a
        // missing one and store null.
        return button.GetComponent<UiButtonLook>()!.Label!;
    }

    /// <summary>A label, a minus button, a draggable bar with a knob, a plus button and the percentage.</summary>
    private static (Slider, Text) VolumeRow(GameObject p, DesktopSettingsPanel view, string name, string label, AudioChannel channel, float x, float y, List<Button> buttons)
    {
        RowLabel(p, name, label, x, y);
        var step = new Vector2(64f, 64f);
        Button down = UiBuild.Button(p, name + "Down", UiButtonKind.Secondary, step, "-");
        down.image!.rectTransform.Set(TopLeft, new Vector2(0f, 0.5f), new Vector2(x + 400f, y), step);
        down.onClick.AddListener(() => view.StepVolume(channel, -0.1f));

        var barSize = new Vector2(240f, 36f);
        UiBar bar = UiBuild.Bar(p, name + "Slider", UiBarKind.Progress, barSize);
        bar.Frame.rectTransform.Set(TopLeft, new Vector2(0f, 0.5f), new Vector2(x + 474f, y), barSize);
        // The slider is added to the frame, so the frame must take pointer hits for clicks and
        // drags to reach it.
        bar.Frame.raycastTarget = true;
        bar.Fill.type = ImageType.Simple;
        Image knob = UiBuild.Image(bar.Frame.gameObject, name + "Knob", UiKit.Disc(44f), new Vector2(44f, 44f));
        knob.color = UiPalette.GoldLight;
        // With both anchors on one point, sizeDelta is the knob's real size and not an addition to
        // a stretched one.
        knob.rectTransform.anchorMin = new Vector2(0f, 0.5f);
        knob.rectTransform.anchorMax = new Vector2(0f, 0.5f);
        knob.rectTransform.pivot = new Vector2(0.5f, 0.5f);
        knob.rectTransform.sizeDelta = new Vector2(44f, 44f);
        Slider slider = bar.Frame.gameObject.AddComponent<Slider>();
        slider.minValue = 0f;
        slider.maxValue = 1f;
        slider.fillRect = bar.Fill.rectTransform;
        slider.handleRect = knob.rectTransform;
        // Added after the range is set, so a value change caused by setting the range does not
        // reach ChangeVolume.
        slider.onValueChanged.AddListener(v => view.ChangeVolume(channel, v));

        Button up = UiBuild.Button(p, name + "Up", UiButtonKind.Secondary, step, "+");
        up.image!.rectTransform.Set(TopLeft, new Vector2(0f, 0.5f), new Vector2(x + 740f, y), step);
        up.onClick.AddListener(() => view.StepVolume(channel, 0.1f));
        buttons.Add(down);
        buttons.Add(up);

        Text value = UiBuild.Text(p, name + "Value", "100%", UiTextStyle.Body, new Vector2(110f, 64f), UiPalette.TextLight, TextAnchor.MiddleRight);
        // The pivot is the right edge, so percentages of different lengths end at the same x.
        value.rectTransform.Set(TopLeft, new Vector2(1f, 0.5f), new Vector2(x + 880f, y), new Vector2(110f, 64f));
        value.GetComponent<UiTextShadow>()?.Follow();
        return (slider, value);
    }
}
