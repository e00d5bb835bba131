using System.Numerics;
using Engine.Scenes;
using Engine.UI;
using UI.Scene;

/// <summary>Builds the settings dialog: a line per switch (music, sound effects, vibration) with its on and off buttons, the privacy button and close.</summary>
public static class SettingsScreenBuilder
{
    public const string ScreenName = "SettingScene";
    public const string ExitButtonName = "SettingExitBtn";
    public const string PrivacyButtonName = "PrivacyBtn";
    public const string DesktopButtonName = "SettingDesktopBtn";

    private static readonly string[] Labels = ["Music", "Sound effects", "Vibration"];
    private static readonly UiIcon[] Icons = [UiIcon.Music, UiIcon.Sound, UiIcon.Speed];

    /// <summary>The on button of switch i (shown while the switch is on; pressing it turns the switch off).</summary>
    public static string OnButtonName(int i) => "SettingOn" + i + "Btn";

    /// <summary>The off button of switch i (shown while the switch is off; pressing it turns the switch on).</summary>
    public static string OffButtonName(int i) => "SettingOff" + i + "Btn";

    public static SettingSceneScript Build(GameObject parent)
    {
        var size = new Vector2(900f, 760f);
        ModalParts modal = ScreenLayout.Modal(parent, ScreenName, size, "Settings", ExitButtonName);
        GameObject panel = modal.Panel.gameObject;
        SettingSceneScript settings = modal.Root.AddComponent<SettingSceneScript>();
        settings._exitBtn = modal.Close;
        var toggleSize = new Vector2(220f, 90f);
        for (int i = 0; i < Labels.Length; i++)
        {
            float y = -190f - (i * 130f);
            Image row = ScreenLayout.Row(panel, "SettingRow" + i, ScreenLayout.Top, new Vector2(0f, y + 55f), new Vector2(780f, 116f));
            Image icon = UiBuild.Icon(row.gameObject, "SettingIcon" + i, Icons[i], 72f);
            icon.rectTransform.Set(ScreenLayout.Left, ScreenLayout.Centre, new Vector2(70f, 0f), new Vector2(72f, 72f));
            ScreenLayout.Label(row.gameObject, "SettingLabel" + i, Labels[i], UiTextStyle.Heading, ScreenLayout.Left, new Vector2(130f, 0f), new Vector2(360f, 56f), UiPalette.TextLight, TextAnchor.MiddleLeft);
            settings._modeOnBtn.Add(ScreenLayout.Button(row.gameObject, OnButtonName(i), UiButtonKind.Confirm, ScreenLayout.Right, new Vector2(-140f, 4f), toggleSize, "On", UiIcon.Check));
            settings._modeOffBtn.Add(ScreenLayout.Button(row.gameObject, OffButtonName(i), UiButtonKind.Secondary, ScreenLayout.Right, new Vector2(-140f, 4f), toggleSize, "Off", UiIcon.Close));
        }

        settings._privacyBtn = ScreenLayout.Button(panel, PrivacyButtonName, UiButtonKind.Secondary, ScreenLayout.Bottom, new Vector2(-200f, 100f), new Vector2(370f, 100f), "Privacy policy", UiIcon.Lock);
        settings._desktopBtn = ScreenLayout.Button(panel, DesktopButtonName, UiButtonKind.Secondary, ScreenLayout.Bottom, new Vector2(200f, 100f), new Vector2(370f, 100f), "More settings", UiIcon.Settings);
        return settings;
    }
}
