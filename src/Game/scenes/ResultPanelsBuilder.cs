/*
 * Builds three overlays that share one recipe: Cover makes a stretched dim root, Frame centres a
 * panel on it, and Title and Row fill that panel. Each private builder then puts its scene
 * component on the cover, hands it the controls it works with, and switches the cover off. Build
 * runs the three in turn and returns them, and it also keeps them in static properties, which hold
 * the latest set until the next Build replaces it.
 */
using System.Numerics;
using Engine.Scenes;
using Engine.UI;
using UI.Scene;

/// <summary>
/// Builds the victory, defeat and request panels (hidden) over the whole canvas. Each is a dim
/// cover with a framed panel: a title, the reward rows (icon, then the amount as second child) and
/// its buttons, named for tests and the autoplay driver.
/// </summary>
public static class ResultPanelsBuilder
{
    private static readonly Vector2 PanelSize = new(980f, 700f);

    /// <summary>The victory panel of the scene built last.</summary>
    public static VictoryScene? Victory { get; private set; }

    /// <summary>The defeat panel of the scene built last.</summary>
    public static DefeatScene? Defeat { get; private set; }

    /// <summary>The request panel of the scene built last.</summary>
    public static RequestScene? Request { get; private set; }

    /// <summary>Builds the three panels under <paramref name="canvasRoot"/>; all start hidden.</summary>
    public static (VictoryScene Victory, DefeatScene Defeat, RequestScene Request) Build(Transform canvasRoot)
    {
        // Later children of a canvas draw over earlier ones, so the request panel, built last,
        // covers the other two if they are ever shown together.
        VictoryScene victory = BuildVictory(canvasRoot);
        DefeatScene defeat = BuildDefeat(canvasRoot);
        RequestScene request = BuildRequest(canvasRoot);
        // The properties are set only after all three builds have finished, so an exception in one
        // of them leaves the previous set in place rather than a mixture.
        Victory = victory;
        Defeat = defeat;
        Request = request;
        return (victory, defeat, request);
    }

    private static VictoryScene BuildVictory(Transform canvasRoot)
    {
        GameObject cover = Cover(canvasRoot, "VictoryScene");
        GameObject panel = Frame(cover, "VictoryPanel");
        Text title = Title(panel, "VictoryTitle", "Stage 1 Completed", UiPalette.GoldLight);
        Image star = UiBuild.Icon(panel, "VictoryStar", UiIcon.Star, 110f);
        // Set takes anchor, pivot, position and size. The anchor is the panel's top edge and the
        // pivot the star's centre, so the star straddles the frame: from 47 below the edge to 63
        // above it.
        star.rectTransform.Set(new Vector2(0.5f, 1f), new Vector2(0.5f, 0.5f), new Vector2(0f, 8f), new Vector2(110f, 110f));

        // Rows are placed by their centres. At 90 high, the gold row spans 65 to 155 above the
        // panel's middle and the gem row -35 to 55, which leaves a gap of 10.
        GameObject goldRow = Row(panel, "VictoryGoldRow", UiIcon.Coin, new Vector2(-130f, 110f));
        GameObject gemRow = Row(panel, "VictoryGemRow", UiIcon.Gem, new Vector2(-130f, 10f));

        // What the advertisement would pay, beside the gold it multiplies.
        RectTransform previewGroup = UiBuild.Node(panel, "VictoryAdsPreviewGroup", new Vector2(260f, 80f));
        // The pivot is the group's left edge, so it starts at x 110, 30 to the right of the gold
        // row, which ends at -130 + 210 = 80. The shared y of 110 keeps the two level; move them
        // together.
        previewGroup.Set(new Vector2(0.5f, 0.5f), new Vector2(0f, 0.5f), new Vector2(110f, 110f), new Vector2(260f, 80f));
        Image adIcon = UiBuild.Icon(previewGroup.gameObject, "VictoryAdsPreviewIcon", UiIcon.Ad, 64f);
        adIcon.rectTransform.Set(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(64f, 64f));
        Text preview = UiBuild.Text(previewGroup.gameObject, "VictoryAdsPreview", string.Empty, UiTextStyle.Heading, new Vector2(180f, 70f), null, TextAnchor.MiddleLeft);
        preview.rectTransform.Set(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(76f, 0f), new Vector2(180f, 70f));
        // Follow comes after Set wherever a text is moved here, so the shadow is matched to the
        // final rectangle. The null check lets a text without a shadow pass.
        preview.GetComponent<UiTextShadow>()?.Follow();

        Text offer = UiBuild.Text(panel, "VictoryOffer", string.Empty, UiTextStyle.Body, new Vector2(880f, 60f));
        // Centred 190 above the bottom and 60 high, the offer spans 160 to 220. The buttons below
        // end at 50 + 110 = 160, so a taller button or a lower offer would overlap.
        offer.rectTransform.Set(new Vector2(0.5f, 0f), new Vector2(0.5f, 0.5f), new Vector2(0f, 190f), new Vector2(880f, 60f));
        offer.GetComponent<UiTextShadow>()?.Follow();

        Button home = UiBuild.Button(panel, "VictoryHomeButton", UiButtonKind.Secondary, new Vector2(320f, 110f), "Home", UiIcon.Home);
        Rect(home).Set(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(-190f, 50f), new Vector2(320f, 110f));
        Button ads = UiBuild.Button(panel, "VictoryAdsButton", UiButtonKind.Confirm, new Vector2(320f, 110f), "Bonus", UiIcon.Ad);
        Rect(ads).Set(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(190f, 50f), new Vector2(320f, 110f));

        VictoryScene scene = cover.AddComponent<VictoryScene>();
        scene._levelText = title;
        // Gold is added before gems in all three panels, so index 0 of _rewards is gold and index
        // 1 is gems. Swapping the calls would swap the amounts for code that reads the list by
        // index.
        scene._rewards.Add(goldRow);
        scene._rewards.Add(gemRow);
        scene._goldAdsPreviewText = preview;
        scene._goldAdsPreviewGroup = previewGroup.gameObject;
        scene._extraAmountText = offer;
        scene._backToHome = home;
        scene._rewardXXX = ads;
        // The dim and the panel both hang under the cover, so this one switch hides the whole
        // overlay.
        cover.SetActive(false);
        return scene;
    }

    private static DefeatScene BuildDefeat(Transform canvasRoot)
    {
        GameObject cover = Cover(canvasRoot, "DefeatScene");
        GameObject panel = Frame(cover, "DefeatPanel");
        // The same panel follows a fallen wall and a battle given up, so the title names neither.
        Title(panel, "DefeatTitle", "Defeat", UiPalette.TextLight);
        Text tip = UiBuild.Text(panel, "DefeatTip", "Upgrade your troops and your wall, then try again.", UiTextStyle.Body, new Vector2(860f, 60f), UiPalette.TextLight);
        // The tip is placed by its bottom edge and spans 175 to 235. That is 15 above the button,
        // which ends at 160, and 60 below the gem row, whose lower edge is 350 - 10 - 45 = 295
        // above the panel's bottom.
        tip.rectTransform.Set(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 175f), new Vector2(860f, 60f));
        tip.GetComponent<UiTextShadow>()?.Follow();
        Image skull = UiBuild.Icon(panel, "DefeatSkull", UiIcon.Skull, 110f);
        skull.rectTransform.Set(new Vector2(0.5f, 1f), new Vector2(0.5f, 0.5f), new Vector2(0f, 8f), new Vector2(110f, 110f));

        GameObject goldRow = Row(panel, "DefeatGoldRow", UiIcon.Coin, new Vector2(-130f, 90f));
        GameObject gemRow = Row(panel, "DefeatGemRow", UiIcon.Gem, new Vector2(-130f, -10f));

        Button back = UiBuild.Button(panel, "DefeatBackButton", UiButtonKind.Primary, new Vector2(360f, 110f), "Home", UiIcon.Home);
        Rect(back).Set(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 50f), new Vector2(360f, 110f));

        DefeatScene scene = cover.AddComponent<DefeatScene>();
        scene._rewards.Add(goldRow);
        scene._rewards.Add(gemRow);
        scene._backBtn = back;
        cover.SetActive(false);
        return scene;
    }

    private static RequestScene BuildRequest(Transform canvasRoot)
    {
        GameObject cover = Cover(canvasRoot, "RequestScene");
        GameObject panel = Frame(cover, "RequestPanel");
        Text notification = Title(panel, "RequestText", "Do You Want To Get More Coin?", UiPalette.GoldLight);
        // Replaces the title size given by Title, because this question is longer than the other
        // headings. The best fit and its minimum of 40, also set there, stay in force.
        notification.fontSize = UiKit.FontSize(UiTextStyle.Heading);
        GameObject goldRow = Row(panel, "RequestGoldRow", UiIcon.Coin, new Vector2(-130f, 60f));
        GameObject gemRow = Row(panel, "RequestGemRow", UiIcon.Gem, new Vector2(-130f, -40f));

        Button no = UiBuild.Button(panel, "RequestNoButton", UiButtonKind.Secondary, new Vector2(320f, 110f), "No Thanks");
        Rect(no).Set(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(-190f, 50f), new Vector2(320f, 110f));
        Button claim = UiBuild.Button(panel, "RequestClaimButton", UiButtonKind.Confirm, new Vector2(320f, 110f), "Claim", UiIcon.Ad);
        Rect(claim).Set(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(190f, 50f), new Vector2(320f, 110f));

        RequestScene scene = cover.AddComponent<RequestScene>();
        scene._notificationText = notification;
        scene._rewards.Add(goldRow);
        scene._rewards.Add(gemRow);
        scene._noBtn = no;
        scene._claimBtn = claim;
        cover.SetActive(false);
        return scene;
    }

    /// <summary>
    /// The null-forgiving mark does no check at run time: pass only components whose object has a
    /// RectTransform, or the Set call that follows fails.
    /// </summary>
    private static RectTransform Rect(Component c) => c.gameObject.GetComponent<RectTransform>()!;

    private static GameObject Cover(Transform canvasRoot, string name)
    {
        // The node is created with no size because Stretch then makes it fill its parent. The dim
        // is added before Frame adds the panel, so it lies behind it.
        RectTransform cover = UiBuild.Node(canvasRoot.gameObject, name, Vector2.Zero);
        cover.Stretch();
        UiBuild.Dim(cover.gameObject, name + "Dim");
        return cover.gameObject;
    }

    private static GameObject Frame(GameObject cover, string name)
    {
        Image panel = UiBuild.Panel(cover, name, PanelSize);
        panel.rectTransform.Set(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, PanelSize);
        return panel.gameObject;
    }

    private static Text Title(GameObject panel, string name, string value, Engine.Rendering.Color color)
    {
        Text title = UiBuild.Text(panel, name, value, UiTextStyle.Title, new Vector2(900f, 100f), color);
        title.rectTransform.Set(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -70f), new Vector2(900f, 100f));
        // A title too long for the 900 by 100 box shrinks to fit, but not below 40. This matters
        // when the text is replaced later, as with the stage title held in _levelText.
        title.bestFit = true;
        title.minFontSize = 40f;
        title.GetComponent<UiTextShadow>()?.Follow();
        return title;
    }

    /// <summary>A reward row: child 0 the icon, child 1 the amount (the panels write it there).</summary>
    private static GameObject Row(GameObject panel, string name, UiIcon icon, Vector2 position)
    {
        var size = new Vector2(420f, 90f);
        RectTransform row = UiBuild.Node(panel, name, size);
        row.Set(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), position, size);
        // The icon has to be created before the amount, since child order follows creation. It
        // takes the first 84 units from the left edge, and the amount starts at 104, leaving 20
        // between them.
        Image image = UiBuild.Icon(row.gameObject, name + "Icon", icon, 84f);
        image.rectTransform.Set(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(84f, 84f));
        // Built without a shadow, so no Follow call is needed after Set. The "x0" stays until a
        // panel writes the real amount.
        Text amount = UiBuild.Text(row.gameObject, name + "Amount", "x0", UiTextStyle.Title, new Vector2(320f, 90f), UiPalette.GoldLight, TextAnchor.MiddleLeft, shadow: false);
        amount.rectTransform.Set(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(104f, 0f), new Vector2(320f, 90f));
        return row.gameObject;
    }
}
