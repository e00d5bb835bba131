using System.Numerics;
using Core;
using Engine.Rendering;
using Engine.Scenes;
using Engine.UI;
using UI.Scene;

/// <summary>
/// Builds the tutorial overlay on its own canvas over every screen: the dimmed background, the
/// five arrows (four diagonals and the swipe sign, each with its message box as child 1) and the
/// swipe step's point over the battlefield; and registers the tutorial asset made from the shipped
/// texts. Built after every screen it points into; the overlay gathers its button list when the
/// scene wakes, before any screen's first frame offers a step.
/// </summary>
public static class TutorialOverlayBuilder
{
    public const string CanvasName = "TutorialCanvas";
    public const string OverlayName = "TutorialOverlay";
    public const string BackgroundName = "TutorialBackground";
    public const string SwipePointName = "TutorialSwipePoint";
    public const string MessageName = "TutorialMessage";

    /// <summary>Object names of the arrows, by template.</summary>
    public static readonly string[] ArrowNames = ["TutorialArrowUpLeft", "TutorialArrowUpRight", "TutorialArrowDownLeft", "TutorialArrowDownRight", "TutorialArrowSwipe"];

    /// <summary>Over the screens, under the save-failure banner.</summary>
    public const int SortingOrder = 10;

    /// <summary>Where the swipe step points: the middle of the field between the wall and the enemies.</summary>
    public static readonly Vector2 SwipeAt = new(1060f, 600f);

    private static readonly Vector2 Origin = Vector2.Zero;
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    public static TutorialScript Build(PrefabManager registry)
    {
        if (G.HasDataSetting)
        {
            registry.TutorialAsset = TutorialAsset.FromData(G.DataSetting.TutorialData);
        }

        var canvasObject = new GameObject(CanvasName);
        canvasObject.AddComponent<RectTransform>().Stretch();
        canvasObject.AddComponent<Canvas>().sortingOrder = SortingOrder;

        RectTransform root = UiBuild.Node(canvasObject, OverlayName, Vector2.Zero);
        root.Stretch();
        GameObject overlay = root.gameObject;

        var dimObject = new GameObject(BackgroundName);
        dimObject.transform.SetParent(overlay.transform, false);
        dimObject.AddComponent<RectTransform>().Stretch();
        dimObject.AddComponent<TutorialDim>();
        dimObject.SetActive(false);

        Button swipe = BuildSwipePoint(overlay);
        var arrows = new List<GameObject>(ArrowNames.Length);
        for (int i = 0; i < ArrowNames.Length; i++)
        {
            arrows.Add(BuildArrow(overlay, i));
        }

        TutorialScript script = overlay.AddComponent<TutorialScript>();
        script._backGroundUI = dimObject;
        script._listArrowDirections = arrows;
        script.SwipePoint = swipe;

        UISceneManager? panels = GameObject.Find("GameManager")?.GetComponent<UISceneManager>();
        if (panels is not null)
        {
            panels.TutorialScript = script;
            if (panels.ListSkillUpgradeUI.Count > 0 && panels.ListSkillUpgradeUI[0].GetComponent<UpgradeSkillSet>() is { } skillSet)
            {
                script._skillBtns.AddRange(skillSet._listSkillBtns);
            }

            if (panels.Home is { } home)
            {
                script.UpgradeUI = home.UpgradeGeneralBtn?.gameObject;
                script._entryLabels[0] = home.transform.Find(HomeButtonsBuilder.UpgradeGeneralName + "Name")?.gameObject;
                script._entryLabels[1] = home.transform.Find(HomeButtonsBuilder.UpgradeTreeName + "Name")?.gameObject;
                script._entryLabels[2] = home.transform.Find(HomeButtonsBuilder.UpgradeSkillName + "Name")?.gameObject;
                script._entryLabels[3] = home.transform.Find(HomeButtonsBuilder.LuckyWheelLabelName)?.gameObject;
            }
        }

        return script;
    }

    /// <summary>An arrow of one template: the pointer picture, and (child 1) the message box, both clear of the pointer.</summary>
    private static GameObject BuildArrow(GameObject overlay, int template)
    {
        bool isSwipe = template == TutorialScript.SwipeTemplate;
        Vector2 size = isSwipe ? TutorialOverlayLayout.SwipeSize : new Vector2(TutorialOverlayLayout.ArrowSize, TutorialOverlayLayout.ArrowSize);
        RectTransform arrow = UiBuild.Node(overlay, ArrowNames[template], size);
        arrow.Set(Origin, Centre, Vector2.Zero, size);

        Sprite picture = isSwipe ? UiArrowPainter.Swipe() : UiArrowPainter.Arrow(TutorialScript.ArrowVector(template));
        Image pointer = UiBuild.Image(arrow.gameObject, ArrowNames[template] + "Pointer", picture, size);
        pointer.rectTransform.Stretch();

        Vector2 boxSize = TutorialOverlayLayout.MessageSize;
        Image box = UiBuild.Parchment(arrow.gameObject, ArrowNames[template] + "Box", boxSize);
        box.rectTransform.Set(Centre, Centre, Vector2.Zero, boxSize);
        Vector2 textSize = boxSize - new Vector2(56f, 36f);
        Text message = UiBuild.Text(box.gameObject, MessageName + template, string.Empty, UiTextStyle.Body, textSize, UiPalette.Ink, TextAnchor.MiddleCenter, shadow: false);
        message.rectTransform.Set(Centre, Centre, Vector2.Zero, textSize);
        message.wordWrap = true;
        message.bestFit = true;
        message.minFontSize = 22f;
        message.raycastTarget = false;
        box.gameObject.SetActive(false);

        arrow.gameObject.SetActive(false);
        return arrow.gameObject;
    }

    /// <summary>
    /// The swipe step's point: a button only in name (nothing to press, it lets the pointer through),
    /// so a drag that starts on it still moves the camera.
    /// </summary>
    private static Button BuildSwipePoint(GameObject overlay)
    {
        var size = new Vector2(360f, 200f);
        Image area = UiBuild.Solid(overlay, SwipePointName, new Color(1f, 1f, 1f, 0f), size);
        area.rectTransform.Set(Origin, Centre, SwipeAt, size);
        Button button = area.gameObject.AddComponent<Button>();
        button.targetGraphic = area;
        return button;
    }
}
