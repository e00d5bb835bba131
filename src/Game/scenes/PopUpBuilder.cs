using System.Numerics;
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
            PopUpScene = Make("BossPopUp", UiIcon.Skull, "The boss is coming!", "Send your best troops: it hits hard.", UiPalette.RedLight),
        });
        asset.PopUps.Add(new PopUp
        {
            PopUpName = PopUpManager.PopUpName.Guardian,
            PopUpScene = Make("GuardianPopUp", UiIcon.UpgradeGuardian, "A guardian joins you!", "It fights beside your troops with its escort.", UiPalette.Gold),
        });
        return asset;
    }

    private static Template Make(string name, UiIcon emblem, string heading, string line, Engine.Rendering.Color headingColor) => new(name, root =>
    {
        RectTransform rt = root.AddComponent<RectTransform>();
        rt.Stretch();
        UiBuild.Dim(root, name + "Dim");

        var panelSize = new Vector2(820f, 560f);
        Image panel = UiBuild.Panel(root, name + "Panel", panelSize);
        panel.rectTransform.Set(Centre, Centre, Vector2.Zero, panelSize);

        Image icon = UiBuild.Icon(panel.gameObject, name + "Emblem", emblem, 150f);
        icon.rectTransform.Set(Top, Top, new Vector2(0f, -40f), new Vector2(150f, 150f));
        Text title = UiBuild.Text(panel.gameObject, name + "Heading", heading, UiTextStyle.Heading, new Vector2(740f, 64f), headingColor);
        title.rectTransform.Set(Top, Top, new Vector2(0f, -210f), new Vector2(740f, 64f));
        title.GetComponent<UiTextShadow>()?.Follow();
        Text body = UiBuild.Text(panel.gameObject, name + "Line", line, UiTextStyle.Body, new Vector2(740f, 50f), UiPalette.TextLight);
        body.rectTransform.Set(Top, Top, new Vector2(0f, -290f), new Vector2(740f, 50f));
        body.GetComponent<UiTextShadow>()?.Follow();

        var buttonSize = new Vector2(400f, 104f);
        Button fight = UiBuild.Button(panel.gameObject, PopUpScene.ExitButtonName, UiButtonKind.Primary, buttonSize, "Fight!");
        BattleScreenBuilder.Rect(fight).Set(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 44f), buttonSize);
        Button close = UiBuild.IconButton(panel.gameObject, CloseButtonName, UiIcon.Close, 80f);
        BattleScreenBuilder.Rect(close).Set(new Vector2(1f, 1f), Centre, new Vector2(-14f, -14f), new Vector2(80f, 80f));

        PopUpScene scene = root.AddComponent<PopUpScene>();
        scene._exitBtn = fight;
        close.onClick.AddListener(scene._exitPopUp);
    });
}
