using System.Numerics;
using Engine.Animation;
using Engine.Scenes;
using Engine.UI;
using UI.Scene;

/// <summary>
/// The in-battle pop-ups: the boss's arrival and the first guardian's. Each is a template placed
/// under the pop-up parent when the wave logic shows it: a dimmed battlefield, a framed card with
/// an emblem, a heading, one line, and the button that resumes the battle.
/// </summary>
public static class PopUpBuilder
{
    public const string CloseButtonName = "PopUpCloseBtn";

    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    private static readonly Vector2 Top = new(0.5f, 1f);

    public static PopUpAsset BuildAsset()
    {
        var asset = new PopUpAsset();
        asset.PopUps.Add(new PopUp
        {
            PopUpName = PopUpManager.PopUpName.Boss,
            PopUpScene = Make("BossPopUp", FigureLibrary.Enemy("boss"), 37f, null, "The boss is coming!", "Send your best troops: it hits hard.", UiPalette.RedLight),
        });
        asset.PopUps.Add(new PopUp
        {
            PopUpName = PopUpManager.PopUpName.Guardian,
            PopUpScene = Make("GuardianPopUp", FigureLibrary.Guardian(0), 105f, UiPalette.DuskLight, "A guardian joins you!", "It fights beside your troops with its escort.", UiPalette.Gold),
        });
        return asset;
    }

    private static Template Make(string name, SkeletonDataAsset figureAsset, float pixelsPerUnit, Engine.Rendering.Color? window, string heading, string line, Engine.Rendering.Color headingColor) => new(name, root =>
    {
        RectTransform rt = root.AddComponent<RectTransform>();
        rt.Stretch();
        UiBuild.Dim(root, name + "Dim");

        var panelSize = new Vector2(820f, 500f);
        Image panel = UiBuild.Panel(root, name + "Panel", panelSize);
        panel.rectTransform.Set(Centre, Centre, Vector2.Zero, panelSize);

        // The newcomer in a medallion, moving while the battle behind it is frozen.
        const float medal = 190f;
        Image frame = UiBuild.Image(panel.gameObject, name + "Medallion", UiKit.Medallion(medal), new Vector2(medal, medal));
        frame.rectTransform.Set(Top, Top, new Vector2(0f, 60f), new Vector2(medal, medal));
        if (window is { } friendly)
        {
            // A friend's window: the medallion's red covered in the player's colour.
            Image disc = UiBuild.Image(frame.gameObject, name + "Window", UiKit.Disc(medal * 0.74f), new Vector2(medal * 0.74f, medal * 0.74f));
            disc.color = friendly;
            disc.rectTransform.Set(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(medal * 0.74f, medal * 0.74f));
        }

        var figureObject = new GameObject(name + "Figure");
        figureObject.transform.SetParent(frame.transform, false);
                // The figure stands on its rectangle's centre: feet a little above the medallion's rim.
        figureObject.AddComponent<RectTransform>().Set(new Vector2(0.5f, 0f), new Vector2(0.5f, 0.5f), new Vector2(0f, 34f), new Vector2(medal - 40f, medal - 40f));
        SkeletonGraphic figure = figureObject.AddComponent<SkeletonGraphic>();
        figure.skeletonDataAsset = figureAsset;
        figure.pixelsPerUnit = pixelsPerUnit;
        figure.unscaledTime = true;
        figure.Initialize();
        figure.AnimationState?.SetAnimation(0, "Idle", true);
        Text title = UiBuild.Text(panel.gameObject, name + "Heading", heading, UiTextStyle.Heading, new Vector2(740f, 64f), headingColor);
        title.rectTransform.Set(Top, Top, new Vector2(0f, -170f), new Vector2(740f, 64f));
        title.GetComponent<UiTextShadow>()?.Follow();
        Text body = UiBuild.Text(panel.gameObject, name + "Line", line, UiTextStyle.Body, new Vector2(740f, 50f), UiPalette.TextLight);
        body.rectTransform.Set(Top, Top, new Vector2(0f, -250f), new Vector2(740f, 50f));
        body.GetComponent<UiTextShadow>()?.Follow();

        var buttonSize = new Vector2(400f, 104f);
        Button fight = UiBuild.Button(panel.gameObject, PopUpScene.ExitButtonName, UiButtonKind.Primary, buttonSize, "Fight!");
        BattleScreenBuilder.Rect(fight).Set(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 44f), buttonSize);
        Button close = UiBuild.CloseButton(panel.gameObject, CloseButtonName);

        PopUpScene scene = root.AddComponent<PopUpScene>();
        scene._exitBtn = fight;
        close.onClick.AddListener(scene._exitPopUp);
    });
}
