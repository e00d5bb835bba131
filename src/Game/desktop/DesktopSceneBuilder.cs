using System.Numerics;
using Engine.Audio;
using Engine.Scenes;
using Engine.Timing;
using Engine.UI;
using UI.Scene;

/// <summary>
/// Adds the desktop player's pieces to the main scene once the battle screen is built: the speed
/// button, the settings panel with its buttons on the home screen and in the pause dialog, the
/// keyboard and gamepad, the key labels, damage numbers, the earnings toasts and the pad's cursor.
/// </summary>
public static class DesktopSceneBuilder
{
    private static readonly Vector2 TopLeft = new(0f, 1f);
    private static readonly Vector2 BottomRight = new(1f, 0f);

    public static void Build()
    {
        Time.gameSpeed = 1f;
        DesktopSettingsPanel.ResetStatics();
        DamageNumbers.ResetStatics();
        DesktopSettings settings = DesktopSettings.Current;
        DesktopSettingsPanel.ApplyAudio(settings);

        GameObject? canvas = GameObject.Find(BattleScreenBuilder.CanvasName);
        UISceneManager? panels = EngineObject.FindObjectOfType<UISceneManager>();
        if (canvas is null || panels is null)
        {
            return;
        }

        DefendBattle? battle = panels.DefendBattle;
        Home? home = panels.Home;
        if (battle?.BattleAudioClip is { } battleMusic)
        {
            battleMusic.channel = AudioChannel.Music;
        }

        if (home?.GetComponent<AudioSource>() is { } homeMusic)
        {
            homeMusic.channel = AudioChannel.Music;
        }

        if (battle is not null)
        {
            BuildBattlePieces(battle.gameObject);
        }

        DesktopSettingsPanel settingsPanel = DesktopSettingsPanelBuilder.Build(canvas);
        if (home is not null)
        {
            Button open = UiBuild.IconButton(home.gameObject, DesktopSettingsPanel.HomeButtonName, UiIcon.Keyboard, 96f);
            open.image!.rectTransform.Set(BottomRight, BottomRight, new Vector2(-40f, 40f), new Vector2(96f, 96f));
            open.onClick.AddListener(settingsPanel.Open);
        }

        if (panels.PauseGameScene is { } pause && pause.transform.Find("PausePanel") is { } pausePanel)
        {
            Button open = UiBuild.IconButton(pausePanel.gameObject, DesktopSettingsPanel.PauseButtonName, UiIcon.Keyboard, 80f);
            float d = open.image!.rectTransform.sizeDelta.X;

            // Mirrors the close button in the other top corner.
            open.image.rectTransform.Set(TopLeft, new Vector2(0.5f, 0.5f), new Vector2(d * 0.2f, -d * 0.2f), new Vector2(d, d));
            open.onClick.AddListener(settingsPanel.Open);
        }

        var input = new GameObject("DesktopInput");
        input.AddComponent<DesktopKeys>();
        KeyLabels labels = canvas.AddComponent<KeyLabels>();
        labels._canvas = canvas.transform;
        labels._battleScreen = battle?.gameObject;
        GamepadCursor.Build(canvas);
    }

    private static void BuildBattlePieces(GameObject screen)
    {
        // Under every control of the battle screen, over the battlefield.
        RectTransform layer = UiBuild.Node(screen, "DamageNumbers", Vector2.Zero);
        layer.Stretch();
        layer.transform.SetAsFirstSibling();
        DamageNumbers.Build(layer.gameObject);
        EarningsToast.Build(screen);

        var size = new Vector2(150f, 84f);
        Button speed = UiBuild.Button(screen, GameSpeed.ButtonName, UiButtonKind.Secondary, size, "1x", UiIcon.Speed);
        // Bottom left, clear of the troop panel, the skills (bottom right) and the incoming-enemy badges.
        speed.image!.rectTransform.Set(Vector2.Zero, Vector2.Zero, new Vector2(32f, 28f), size);
        GameSpeed control = speed.gameObject.AddComponent<GameSpeed>();
        control._button = speed;
        control._label = speed.GetComponent<UiButtonLook>()?.Label;
    }
}
