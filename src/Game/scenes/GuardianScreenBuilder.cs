/*
 * Builds the guardian screen, switched off, on the canvas that BattleScreenBuilder names, together
 * with the layer and template for the button over the guardian on the field. Build makes the layer
 * first, then the screen, and fills the lists of GuardianScene with an upgrade card for ids 0 to 2
 * and an unlock card for ids 1 and 2. Both kinds start from BuildCard, whose CardParts result
 * hands the shared texts and bars to the card component through Wire. Build ends by publishing the
 * scene as the static instance and connecting the enemy spawner. The canvas has to exist
 * beforehand, while a missing PrefabManager or EnemySpawner only skips its own step.
 */
using System.Numerics;
using Core;
using Engine.Animation;
using Engine.Rendering;
using Engine.Scenes;
using Engine.UI;

/// <summary>
/// Builds the guardian screen (hidden) on the main canvas: three guardian cards side by side, each
/// with the guardian's figure, title, strength, level, health and damage bars, the upgrade button
/// with its gem price and the summon toggle; the unlock cards of guardians 1 and 2 over their slots;
/// and the layer and template of the upgrade button that floats over the guardian on the field.
/// Also hands the stage-9 hook of the wave spawner the introductory guardian.
/// </summary>
public static class GuardianScreenBuilder
{
    public const string ScreenName = "GuardianScene";
    public const string ExitButtonName = "GuardianExitBtn";
    public const string FieldButtonName = "GuardianFieldUpgradeBtn";

    public static string UpgradeButtonName(int id) => "GuardianUpgradeBtn" + id;

    public static string SummonButtonName(int id) => "GuardianSummonBtn" + id;

    /// <summary>
    /// Only ids 1 and 2 get such a button, as guardian 0 has no unlock card.
    /// </summary>
    public static string UnlockButtonName(int id) => "GuardianUnlockBtn" + id;

    /// <summary>
    /// Bounds both card loops. Three cards of 470 with two gaps of 40 take 1490 of the panel's 1580
    /// width, so a fourth would not fit at this size.
    /// </summary>
    private const int Cards = 3;
    private static readonly Vector2 CardSize = new(470f, 700f);
    private static readonly Vector2 PanelSize = new(1580f, 900f);
    /// <summary>
    /// Anchor points as fractions of the parent, with y growing upwards: offsets from Top are
    /// negative, offsets from Bottom positive.
    /// </summary>
    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    private static readonly Vector2 Top = new(0.5f, 1f);
    private static readonly Vector2 Bottom = new(0.5f, 0f);

    public static void Build()
    {
        GameObject? canvas = GameObject.Find(BattleScreenBuilder.CanvasName);
        // Without the canvas nothing is set at all, neither the button layer, the scene instance
        // nor the spawner's hook.
        if (canvas is null)
        {
            return;
        }

        // Under every panel: the guardian's button floats over the field, not over the screens.
        RectTransform layer = UiBuild.Node(canvas, "GuardianButtons", Vector2.Zero);
        layer.Stretch();
        layer.transform.SetAsFirstSibling();
        GuardianScene.ButtonLayer = layer.transform;
        // The registry wakes (and becomes the instance) only once the whole scene is built.
        if (EngineObject.FindObjectOfType<PrefabManager>() is { } registry)
        {
            // The template gets BuildFieldButton as its recipe, not a finished button.
            registry.UpgradeGuardianBtn = new Template("UpgradeGuardianBtn", BuildFieldButton);
        }

        RectTransform root = UiBuild.Node(canvas, ScreenName, Vector2.Zero);
        root.Stretch();
        UiBuild.Dim(root.gameObject, "GuardianDim");
        Image panel = UiBuild.Panel(root.gameObject, "GuardianPanel", PanelSize);
        panel.rectTransform.Set(Centre, Centre, Vector2.Zero, PanelSize);
        Text title = UiBuild.Text(panel.gameObject, "GuardianTitle", "Guardians", UiTextStyle.Title, new Vector2(800f, 96f), UiPalette.Gold);
        title.rectTransform.Set(Top, Top, new Vector2(0f, -34f), new Vector2(800f, 96f));
        // Runs after the title has its final place, so that the shadow lines up with it; a title
        // without a shadow is skipped.
        title.GetComponent<UiTextShadow>()?.Follow();

        Button exit = UiBuild.IconButton(panel.gameObject, ExitButtonName, UiIcon.Close, 88f);
        // Puts the button's centre 58 in from the panel's top right corner and passes its own size
        // back in, so the size is kept.
        BattleScreenBuilder.Rect(exit).Set(new Vector2(1f, 1f), Centre, new Vector2(-58f, -58f), BattleScreenBuilder.Rect(exit).sizeDelta);

        GuardianScene scene = root.gameObject.AddComponent<GuardianScene>();
        scene.ExitBtn = exit;
        // One button look serves both toggle states: its normal sprite means on, its disabled
        // sprite off. The size matches the summon buttons.
        UiButtonLooks toggle = UiKit.Button(UiButtonKind.Secondary, new Vector2(380f, 72f));
        scene._toggleOn = toggle.Normal;
        scene._toggleOff = toggle.Disabled;

        for (int id = 0; id < Cards; id++)
        {
            // Centres the cards around the middle one: 470 + 40 gives x -510, 0 and 510 for ids 0,
            // 1 and 2.
            float x = (id - 1) * (CardSize.X + 40f);
            scene.UpgradeGuardians.Add(BuildUpgradeCard(panel.gameObject, scene, id, x));
        }

        // Starts at 1, so list index 0 holds guardian 1. The x formula matches the loop above, and
        // being added to the panel later puts these cards over the upgrade cards of the same id.
        for (int id = 1; id < Cards; id++)
        {
            float x = (id - 1) * (CardSize.X + 40f);
            scene.UnlockGuardianUpgrades.Add(BuildUnlockCard(panel.gameObject, id, x));
        }

        // Set before the screen is switched off, so code going through GuardianScene.Instance can
        // reach it while it is hidden.
        GuardianScene.SetInstance(scene);
        root.gameObject.SetActive(false);

        // Reads the instance when called, not now, and does nothing if there is none.
        EnemySpawner.SummonFirstGuardian = () => GuardianScene.Instance?.SummonIntroGuardian();
        if (EngineObject.FindObjectOfType<EnemySpawner>(true) is { } spawner)
        {
            spawner._guardianSpawnEffect = GuardianArrival.Create();
        }
    }

    /// <summary>
    /// Also appends the figure and the summon button to the scene's lists. Calls must come in id
    /// order, because that makes the index in those lists equal the guardian's id.
    /// </summary>
    private static UpgradeGuardian BuildUpgradeCard(GameObject panel, GuardianScene scene, int id, float x)
    {
        CardParts parts = BuildCard(panel, "GuardianCard" + id, id, x);
        UpgradeGuardian card = parts.Root.AddComponent<UpgradeGuardian>();
        parts.Wire(card, id);
        scene._guardianSprites.Add(parts.Figure);

        var buttonSize = new Vector2(380f, 84f);
        Button upgrade = ScreenLayout.Button(parts.Root, UpgradeButtonName(id), UiButtonKind.Primary, Bottom, new Vector2(0f, 150f), buttonSize, "0", UiIcon.Gem);
        card.UpgradeBtn = upgrade;
        card._gemText = ScreenLayout.ButtonLabel(upgrade);

        var summonSize = new Vector2(380f, 72f);
        Button summon = ScreenLayout.Button(parts.Root, SummonButtonName(id), UiButtonKind.Secondary, Bottom, new Vector2(0f, 60f), summonSize, "Summon", UiIcon.Check);
        scene._selectBtns.Add(summon);
        return card;
    }

    /// <summary>
    /// Unlike the upgrade card, this one adds nothing to the scene's lists, so _guardianSprites and
    /// _selectBtns keep one entry per guardian.
    /// </summary>
    private static UnlockGuardianUpgrade BuildUnlockCard(GameObject panel, int id, float x)
    {
        CardParts parts = BuildCard(panel, "GuardianUnlockCard" + id, id, x);
        UnlockGuardianUpgrade card = parts.Root.AddComponent<UnlockGuardianUpgrade>();
        parts.Wire(card, id);

        // The figure waits behind a veil until it is bought.
        parts.Figure.color = new Color(0.35f, 0.38f, 0.5f, 1f);
        Image lockIcon = UiBuild.Icon(parts.Root, "GuardianLock" + id, UiIcon.Lock, 96f);
        lockIcon.rectTransform.Set(Centre, Centre, new Vector2(0f, 60f), new Vector2(96f, 96f));

        var buttonSize = new Vector2(380f, 96f);
        Button unlock = ScreenLayout.Button(parts.Root, UnlockButtonName(id), UiButtonKind.Confirm, Bottom, new Vector2(0f, 100f), buttonSize, "0", UiIcon.Gem);
        card.UnlockBtn = unlock;
        card._gemText = ScreenLayout.ButtonLabel(unlock);
        return card;
    }

    /// <summary>A card's frame and the parts both kinds of card share.</summary>
    private static CardParts BuildCard(GameObject panel, string name, int id, float x)
    {
        // Shifted down by 48 to clear the heading: the 700 high card starts 148 below the panel's
        // top edge, and the heading ends at 130.
        Image back = UiBuild.Parchment(panel, name, CardSize);
        back.rectTransform.Set(Centre, Centre, new Vector2(x, -48f), CardSize);
        GameObject root = back.gameObject;

        // Child names begin with the card's name, which keeps the two cards of guardian 1 or 2
        // apart. Title and strength stay empty until the card component fills them.
        Text title = UiBuild.Text(root, name + "Title", string.Empty, UiTextStyle.Heading, new Vector2(420f, 56f), UiPalette.Ink, TextAnchor.MiddleCenter, shadow: false);
        title.rectTransform.Set(Top, Centre, new Vector2(0f, -44f), new Vector2(420f, 56f));
        Text strength = UiBuild.Text(root, name + "Strength", string.Empty, UiTextStyle.Small, new Vector2(420f, 70f), UiPalette.Ink, TextAnchor.UpperCenter, shadow: false);
        strength.rectTransform.Set(Top, Top, new Vector2(0f, -78f), new Vector2(420f, 70f));
        strength.wordWrap = true;
        strength.fontSize = 22f;

        // The figure stands on the middle of its box: the box is centred where its feet go.
        RectTransform figureRect = UiBuild.Node(root, name + "Figure", new Vector2(300f, 40f));
        figureRect.Set(Top, Centre, new Vector2(0f, -374f), new Vector2(300f, 40f));
        SkeletonGraphic figure = figureRect.gameObject.AddComponent<SkeletonGraphic>();
        figure.skeletonDataAsset = FigureLibrary.Guardian(id);
        figure.pixelsPerUnit = 150f;
        // Runs on unscaled time, so the figure keeps moving when the game's time scale is zero.
        figure.unscaledTime = true;

        Text level = UiBuild.Badge(root, name + "Level", "Lv 1", 76f);
        level.fontSize = UiKit.FontSize(UiTextStyle.Small);

        var barSize = new Vector2(380f, 40f);
        // The bars sit 296 and 240 above the card's bottom edge; 56 apart and 40 high, they leave
        // 16 between them.
        UiBar health = UiBuild.Bar(root, name + "HealthBar", UiBarKind.Health, barSize, UiIcon.Heart);
        health.Frame.rectTransform.Set(Bottom, Centre, new Vector2(10f, 296f), barSize);
        UiBar damage = UiBuild.Bar(root, name + "DamageBar", UiBarKind.Progress, barSize, UiIcon.SkillDamageBoost);
        damage.Frame.rectTransform.Set(Bottom, Centre, new Vector2(10f, 240f), barSize);
        return new CardParts(root, title, strength, level, figure, health, damage);
    }

    /// <summary>The floating button over the guardian on the field: it opens the guardian screen.</summary>
    private static void BuildFieldButton(GameObject root)
    {
        RectTransform rect = root.AddComponent<RectTransform>();
        // Both anchors in the parent's bottom left corner stop the rect from stretching with its
        // parent, so it keeps its 88 by 88 size and its position counts from that corner.
        rect.anchorMin = rect.anchorMax = Vector2.Zero;
        // The pivot at the bottom middle makes the button stand above the point it is placed at.
        rect.pivot = new Vector2(0.5f, 0f);
        rect.sizeDelta = new Vector2(88f, 88f);
        root.AddComponent<WorldFollower>();
        Button button = UiBuild.IconButton(root, FieldButtonName, UiIcon.UpgradeGuardian, 80f, gold: true);
        // The button fills the root, so it goes wherever the root is moved.
        BattleScreenBuilder.Rect(button).Stretch();
    }

    /// <summary>
    /// Carries what BuildCard made back to its caller, which adds its own component and buttons to
    /// Root and passes the rest on through Wire.
    /// </summary>
    private readonly record struct CardParts(GameObject Root, Text Title, Text Strength, Text Level, SkeletonGraphic Figure, UiBar Health, UiBar Damage)
    {
        /// <summary>Hands guardian <paramref name="id"/>'s card its stat texts and bars.</summary>
        public void Wire(GuardianCard card, int id)
        {
            card._id = id;
            card._titleText = Title;
            card._strengthText = Strength;
            card._levelText = Level;
            // The health and damage figures are written on the bars' own labels, not on separate
            // texts.
            card._healthText = Health.Label;
            card._damageText = Damage.Label;
            card._healthBar = ScreenLayout.Drive(Health);
            card._damageBar = ScreenLayout.Drive(Damage);
        }
    }
}
