/*
 * Assembles the idle-gold house on the home screen and the two modals it leads to, and wires the
 * references between them; the gold and gem logic belongs to the components it attaches. Build
 * lays out the house, then calls BuildClaim and BuildUpgrade, stores their components on
 * IdleGoldScript and hands the same instances to the caller through the out parameters. The house
 * and the modals hang under different parents, so the modals are not tied to the house's small
 * rectangle. The builder keeps no state, and each call creates a new set of objects.
 */
using System.Numerics;
using Engine.Scenes;
using Engine.UI;
using UI.Scene;

/// <summary>
/// Builds the idle-gold house on the home screen (beside the castle: the gold accrued, the claim and
/// upgrade buttons), its claim dialog and its upgrade panel.
/// </summary>
public static class IdleGoldScreenBuilder
{
    /// <summary>
    /// Object names given to the nodes built below. A lookup by name depends on the exact text, so
    /// it should go through these constants.
    /// </summary>
    public const string HouseName = "IdleGoldHouse";
    public const string AmountName = "IdleGoldAmount";
    public const string ClaimButtonName = "IdleGoldClaimBtn";
    public const string UpgradeButtonName = "IdleGoldUpgradeBtn";
    public const string ClaimDialogName = "RequestIdleGoldScene";
    public const string NoButtonName = "IdleGoldNoBtn";
    public const string AdsClaimButtonName = "IdleGoldAdsClaimBtn";
    public const string DialogAmountName = "IdleGoldDialogAmount";
    /// <summary>
    /// Also the stem for the text inside the preview, whose object name becomes
    /// IdleGoldPreviewText.
    /// </summary>
    public const string PreviewName = "IdleGoldPreview";
    public const string NotificationName = "IdleGoldNotification";
    public const string UpgradePanelName = "UpgradeIdleGold";
    public const string UpgradePanelButtonName = "UpgradeIdleGoldBtn";
    public const string UpgradePanelExitName = "UpgradeIdleGoldExitBtn";
    public const string UpgradeLevelName = "UpgradeIdleGoldLevel";

    /// <summary>The house on <paramref name="home"/>, its dialogs under <paramref name="screens"/>.</summary>
    public static IdleGoldScript Build(GameObject home, GameObject screens, out RequestIdleGoldScene claim, out UpgradeIdleGold upgrade)
    {
        var size = new Vector2(420f, 250f);
        Image house = UiBuild.Panel(home, HouseName, size);
        // Anchor and pivot are both the bottom right corner, so the offset runs from corner to
        // corner: the house ends 40 units short of its parent's right side and starts 160 above
        // its bottom.
        house.rectTransform.Set(ScreenLayout.BottomRight, ScreenLayout.BottomRight, new Vector2(-40f, 160f), size);
        GameObject h = house.gameObject;
        Image icon = UiBuild.Icon(h, "IdleGoldHouseIcon", UiIcon.Home, 110f);
        // The pivot is the centre, so the offset points at the icon's middle: its left edge lies
        // 85 - 55 = 30 units inside the house and its top 80 - 55 = 25 below the house's top.
        icon.rectTransform.Set(ScreenLayout.TopLeft, ScreenLayout.Centre, new Vector2(85f, -80f), new Vector2(110f, 110f));
        ScreenLayout.Label(h, "IdleGoldTitle", "Gold house", UiTextStyle.Body, ScreenLayout.TopLeft, new Vector2(160f, -28f), new Vector2(240f, 44f), UiPalette.GoldLight, TextAnchor.MiddleLeft);
        Image coin = UiBuild.Icon(h, "IdleGoldCoin", UiIcon.Coin, 48f);
        coin.rectTransform.Set(ScreenLayout.TopLeft, ScreenLayout.Centre, new Vector2(185f, -105f), new Vector2(48f, 48f));
        Text amount = ScreenLayout.Label(h, AmountName, "0", UiTextStyle.Heading, ScreenLayout.TopLeft, new Vector2(215f, -82f), new Vector2(190f, 50f), UiPalette.TextLight, TextAnchor.MiddleLeft);
        Button claimBtn = ScreenLayout.Button(h, ClaimButtonName, UiButtonKind.Primary, ScreenLayout.Bottom, new Vector2(-50f, 62f), new Vector2(250f, 88f), IdleGoldScript.ClaimLabel, UiIcon.Coin);
        Button upgradeBtn = UiBuild.IconButton(h, UpgradeButtonName, UiIcon.Plus, 88f, gold: true);
        // Spans 135 - 44 = 91 to 179 units right of the house's middle, which clears the claim
        // button, whose right edge is at -50 + 125 = 75. Widening either button uses up that
        // 16-unit gap.
        ScreenLayout.Rect(upgradeBtn).Set(ScreenLayout.Bottom, ScreenLayout.Centre, new Vector2(135f, 62f), new Vector2(88f, 88f));

        IdleGoldScript script = h.AddComponent<IdleGoldScript>();
        script._amountText = amount;
        script._claimBtn = claimBtn;
        // This is the claim button's own text, so writing to it changes the caption on the button.
        script._claimLabel = ScreenLayout.ButtonLabel(claimBtn);
        script._upgradeBtn = upgradeBtn;
        claim = BuildClaim(screens);
        upgrade = BuildUpgrade(screens);
        script._requestIdleGoldScene = claim;
        script._upgradeIdleGold = upgrade;
        return script;
    }

    /// <summary>
    /// Modal gets a null close name here, so the dialog has no close button and offers just the two
    /// buttons at the bottom. Its amount, notification and preview texts start empty and need
    /// filling by the time the dialog is shown.
    /// </summary>
    private static RequestIdleGoldScene BuildClaim(GameObject screens)
    {
        var size = new Vector2(900f, 640f);
        ModalParts modal = ScreenLayout.Modal(screens, ClaimDialogName, size, "Idle Gold", null);
        GameObject panel = modal.Panel.gameObject;
        RequestIdleGoldScene dialog = modal.Root.AddComponent<RequestIdleGoldScene>();
        Image coin = UiBuild.Icon(panel, "IdleGoldDialogCoin", UiIcon.Coin, 110f);
        coin.rectTransform.Set(ScreenLayout.Top, ScreenLayout.Centre, new Vector2(-150f, -200f), new Vector2(110f, 110f));
        dialog._amountText = ScreenLayout.Label(panel, DialogAmountName, string.Empty, UiTextStyle.Title, ScreenLayout.Top, new Vector2(60f, -164f), new Vector2(360f, 90f), UiPalette.TextLight);
        dialog._notificationText = ScreenLayout.Label(panel, NotificationName, string.Empty, UiTextStyle.Body, ScreenLayout.Top, new Vector2(0f, -290f), new Vector2(820f, 48f), UiPalette.TextLight);
        RectTransform preview = UiBuild.Node(panel, PreviewName, new Vector2(500f, 70f));
        preview.Set(ScreenLayout.Top, ScreenLayout.Top, new Vector2(0f, -350f), new Vector2(500f, 70f));
        Image adIcon = UiBuild.Icon(preview.gameObject, "IdleGoldPreviewIcon", UiIcon.Ad, 60f);
        adIcon.rectTransform.Set(ScreenLayout.Left, ScreenLayout.Centre, new Vector2(110f, 0f), new Vector2(60f, 60f));
        dialog._previewText = ScreenLayout.Label(preview.gameObject, PreviewName + "Text", string.Empty, UiTextStyle.Heading, ScreenLayout.Centre, new Vector2(40f, 0f), new Vector2(300f, 60f), UiPalette.GoldLight);
        // The script holds the whole preview node, so switching that one object shows or hides the
        // advertisement icon and its text together.
        dialog._preview = preview.gameObject;
        var buttonSize = new Vector2(360f, 104f);
        // The field names can mislead: _noBtn is the plain "Claim" button, while _claimBtn is the
        // one that offers the advertisement. At 360 wide and 200 either side of the middle, they
        // leave a 40-unit gap between them.
        dialog._noBtn = ScreenLayout.Button(panel, NoButtonName, UiButtonKind.Secondary, ScreenLayout.Bottom, new Vector2(-200f, 95f), buttonSize, "Claim", UiIcon.Coin);
        dialog._claimBtn = ScreenLayout.Button(panel, AdsClaimButtonName, UiButtonKind.Confirm, ScreenLayout.Bottom, new Vector2(200f, 95f), buttonSize, "Watch & claim", UiIcon.Ad);
        return dialog;
    }

    /// <summary>
    /// Unlike the claim dialog, this modal is given a close name, so modal.Close is the button
    /// handed to _exitBtn.
    /// </summary>
    private static UpgradeIdleGold BuildUpgrade(GameObject screens)
    {
        var size = new Vector2(860f, 600f);
        ModalParts modal = ScreenLayout.Modal(screens, UpgradePanelName, size, "Gold House", UpgradePanelExitName);
        GameObject panel = modal.Panel.gameObject;
        UpgradeIdleGold upgrade = modal.Root.AddComponent<UpgradeIdleGold>();
        upgrade._exitBtn = modal.Close;
        // Puts the gem balance on the same panel as the price, which the buy button shows beside a
        // gem icon.
        modal.Root.AddComponent<WalletText>().Bind(ScreenLayout.Wallet(panel, "UpgradeIdleGoldGems", UiIcon.Gem, ScreenLayout.TopLeft, new Vector2(190f, -75f)), WalletText.Kind.Gem);
        upgrade._levelText = ScreenLayout.Label(panel, UpgradeLevelName, string.Empty, UiTextStyle.Heading, ScreenLayout.Top, new Vector2(0f, -170f), new Vector2(600f, 56f), UiPalette.GoldLight);
        upgrade._barScript = ScreenLayout.Bar(panel, "UpgradeIdleGoldBar", UiBarKind.Progress, ScreenLayout.Top, new Vector2(0f, -250f), new Vector2(600f, 44f), out _, UiIcon.Home);
        upgrade._percentText = ScreenLayout.Label(panel, "UpgradeIdleGoldPercent", string.Empty, UiTextStyle.Body, ScreenLayout.Top, new Vector2(0f, -320f), new Vector2(600f, 48f), UiPalette.GreenLight);
        Button buy = ScreenLayout.Button(panel, UpgradePanelButtonName, UiButtonKind.Primary, ScreenLayout.Bottom, new Vector2(0f, 100f), new Vector2(380f, 108f), "0", UiIcon.Gem);
        upgrade._upgradeBtn = buy;
        // The cost text is the buy button's own label, so a price written to it replaces the
        // initial "0" on the button.
        upgrade._costText = ScreenLayout.ButtonLabel(buy);
        return upgrade;
    }
}
