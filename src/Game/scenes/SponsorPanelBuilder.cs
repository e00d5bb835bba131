/*
 * Builds the sponsor panel, fills the fields of its SponsorPanel component and registers it, then
 * creates the AdManager on an object of its own and returns it. The tip and countdown texts start
 * empty and the figure has no skeleton assigned here. The modal is given no exit button name, so
 * the skip and close buttons made below are the ones wired to the panel.
 */
using System.Numerics;
using Core;
using Engine.Animation;
using Engine.Scenes;
using Engine.UI;
using UI.Scene;

/// <summary>
/// Builds the advertising manager and the local provider's sponsor panel: a modal over everything,
/// a tip about the game beside one of our figures, the countdown and the skip and close buttons.
/// </summary>
public static class SponsorPanelBuilder
{
    public const string ScreenName = "SponsorPanel";
    public const string SkipButtonName = "SponsorSkipBtn";
    public const string CloseButtonName = "SponsorCloseBtn";
    public const string CountdownName = "SponsorCountdown";
    public const string TipName = "SponsorTip";

    public static AdManager Build(GameObject screens)
    {
        var size = new Vector2(1300f, 760f);
        ModalParts modal = ScreenLayout.Modal(screens, ScreenName, size, "A word from the keep", null);
        GameObject panel = modal.Panel.gameObject;
        SponsorPanel sponsor = modal.Root.AddComponent<SponsorPanel>();
        sponsor._titleText = modal.Title;
        // The duration comes from the ad settings when game data is loaded, and otherwise from the
        // panel's own default.
        sponsor.SponsorSeconds = G.HasDataSetting ? G.DataSetting.GameConfig.AdsConfig.SponsorSeconds : SponsorPanel.DefaultSeconds;

        Image window = UiBuild.Image(panel, "SponsorFigureFrame", UiKit.Medallion(360f), new Vector2(360f, 360f));
        window.rectTransform.Set(ScreenLayout.Left, ScreenLayout.Centre, new Vector2(260f, 10f), new Vector2(360f, 360f));
        var figureObject = new GameObject("SponsorFigure");
        figureObject.transform.SetParent(window.transform, false);
        RectTransform rect = figureObject.AddComponent<RectTransform>();
        rect.Set(ScreenLayout.Bottom, ScreenLayout.Bottom, new Vector2(0f, -90f), new Vector2(280f, 280f));
        SkeletonGraphic figure = figureObject.AddComponent<SkeletonGraphic>();
        figure.pixelsPerUnit = 190f;
        // Unscaled time keeps the figure moving even when the game's time scale is zero.
        figure.unscaledTime = true;
        sponsor._figure = figure;

        Image card = UiBuild.Parchment(panel, "SponsorCard", new Vector2(720f, 360f));
        card.rectTransform.Set(ScreenLayout.Right, ScreenLayout.Right, new Vector2(-60f, 10f), new Vector2(720f, 360f));
        Text tip = ScreenLayout.Label(card.gameObject, TipName, string.Empty, UiTextStyle.Heading, ScreenLayout.Centre, Vector2.Zero, new Vector2(640f, 300f), UiPalette.Ink);
        tip.wordWrap = true;
        sponsor._tipText = tip;
        sponsor._countdownText = ScreenLayout.Label(panel, CountdownName, string.Empty, UiTextStyle.Heading, ScreenLayout.Bottom, new Vector2(-200f, 90f), new Vector2(500f, 60f), UiPalette.GoldLight);
        var buttonSize = new Vector2(340f, 100f);
        sponsor._skipBtn = ScreenLayout.Button(panel, SkipButtonName, UiButtonKind.Secondary, ScreenLayout.Bottom, new Vector2(330f, 90f), buttonSize, "Skip reward", UiIcon.Close);
        // Has the same position and size as the skip button, so the two cover each other if both
        // are active.
        sponsor._closeBtn = ScreenLayout.Button(panel, CloseButtonName, UiButtonKind.Primary, ScreenLayout.Bottom, new Vector2(330f, 90f), buttonSize, "Close", UiIcon.Check);

        // Called only after the panel's fields above are assigned, so registration happens with a
        // complete panel; keep new field assignments before it.
        sponsor.Register();
        var managerObject = new GameObject("AdManager");
        AdManager manager = managerObject.AddComponent<AdManager>();
        // The manager is stored in the registry only if a PrefabManager object with that component
        // is found. Otherwise the return value is the only reference handed out here.
        if (GameObject.Find("PrefabManager")?.GetComponent<PrefabManager>() is { } registry)
        {
            registry.AdManager = manager;
        }

        return manager;
    }
}
