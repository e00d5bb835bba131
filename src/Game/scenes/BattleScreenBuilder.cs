using System.Numerics;
using Engine.Audio;
using Engine.Physics;
using Engine.Rendering;
using Engine.Scenes;
using Engine.UI;
using UI.Scene;

/// <summary>
/// Builds the main scene's interface and battle flow: the game manager with the panel registry,
/// the wall's gate trigger, and one canvas holding the player bar, the home panel, the battle
/// screen (with the troop panel), the result panels, the pause dialog and the pop-up parent, in
/// that drawing order. Before anything is built the battle-wide state is reset and read from the
/// profile, so no component wakes on a previous battle's values.
/// </summary>
public static class BattleScreenBuilder
{
    public const string CanvasName = "Canvas";
    public const string PauseButtonName = "PauseBtn";
    public const string ResumeButtonName = "ResumeBtn";
    public const string QuitWaveButtonName = "QuitWaveBtn";
    public const string PauseCloseButtonName = "PauseCloseBtn";

    /// <summary>Top bar: distance of every piece from the top edge.</summary>
    private const float TopMargin = 28f;

    private static readonly Vector2 Top = new(0.5f, 1f);
    private static readonly Vector2 TopLeft = new(0f, 1f);
    private static readonly Vector2 TopRight = new(1f, 1f);
    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    private static readonly Vector2 Bottom = new(0.5f, 0f);

    // Music loops take a moment to synthesize: once per process, shared by every reload.
    private static AudioClip? _battleMusic;

    public static void Build()
    {
        GameManager.PrepareSceneLoad();

        var managers = new GameObject("GameManager");
        GameManager gameManager = managers.AddComponent<GameManager>();
        UISceneManager panels = managers.AddComponent<UISceneManager>();

        var canvasObject = new GameObject(CanvasName);
        canvasObject.AddComponent<RectTransform>().Stretch();
        canvasObject.AddComponent<Canvas>();
        Transform canvas = canvasObject.transform;

        PlayerBarScript playerBar = BuildPlayerBar(canvasObject);
        playerBar.HealthStatus = BuildWallGate(playerBar.gameObject);
        panels.Home = HomeScreenBuilder.Build(canvas);

        DefendBattle battle = BuildBattleScreen(canvasObject);
        panels.DefendBattle = battle;

        ResultPanelsBuilder.Build(canvas);
        panels.VictoryScene = ResultPanelsBuilder.Victory;
        panels.RequestScene = ResultPanelsBuilder.Request;
        gameManager._victoryUI = ResultPanelsBuilder.Victory?.gameObject;
        gameManager._defeatUI = ResultPanelsBuilder.Defeat?.gameObject;

        panels.PauseGameScene = BuildPauseDialog(canvasObject);

        RectTransform popUps = UiBuild.Node(canvasObject, "PopUpParent", Vector2.Zero);
        popUps.Stretch();
        // The registry wakes (and becomes the instance) only once the whole scene is built.
        if (GameObject.Find("PrefabManager")?.GetComponent<PrefabManager>() is { } registry)
        {
            registry.PopUpParent = popUps.transform;
            registry.PopUpAsset = PopUpBuilder.BuildAsset();
        }
    }

    /// <summary>Wall health (left, large), stage progress (centre), level (right); the wallet under the health.</summary>
    private static PlayerBarScript BuildPlayerBar(GameObject canvas)
    {
        RectTransform root = UiBuild.Node(canvas, "PlayerBar", Vector2.Zero);
        root.Stretch();
        PlayerBarScript bar = root.gameObject.AddComponent<PlayerBarScript>();

        var stageSize = new Vector2(560f, 44f);
        UiBar stage = UiBuild.Bar(root.gameObject, "StageBar", UiBarKind.Stage, stageSize, UiIcon.Star);
        stage.Frame.rectTransform.Set(Top, Top, new Vector2(0f, -TopMargin - 6f), stageSize);
        StageStatus stageStatus = stage.Frame.gameObject.AddComponent<StageStatus>();
        stageStatus.barScript = ScreenLayout.Drive(stage);
        stageStatus.statusText = stage.Label;
        bar.StageStatus = stageStatus;

        var levelSize = new Vector2(420f, 44f);
        UiBar level = UiBuild.Bar(root.gameObject, "LevelBar", UiBarKind.Experience, levelSize, UiIcon.SkillPoint);
        level.Frame.rectTransform.Set(TopRight, TopRight, new Vector2(-148f, -TopMargin - 6f), levelSize);
        ExperienceStatus experience = level.Frame.gameObject.AddComponent<ExperienceStatus>();
        experience.barScript = ScreenLayout.Drive(level);
        experience.statusText = level.Label;
        bar.ExperienceStatus = experience;

        bar.GoldScript = BuildCounter(root.gameObject, "GoldCounter", UiIcon.Coin, new Vector2(48f, -112f)).AddGold();
        bar.GemScript = BuildCounter(root.gameObject, "GemCounter", UiIcon.Gem, new Vector2(318f, -112f)).AddGem();
        return bar;
    }

    /// <summary>
    /// The wall's health: the bar at the top left of the player bar, and its component on a trigger
    /// just outside the gate, so troops leaving the castle are counted as they pass.
    /// </summary>
    private static HealthStatus BuildWallGate(GameObject playerBar)
    {
        var size = new Vector2(600f, 60f);
        UiBar health = UiBuild.Bar(playerBar, "WallHealthBar", UiBarKind.Health, size, UiIcon.Heart);
        health.Frame.rectTransform.Set(TopLeft, TopLeft, new Vector2(48f, -TopMargin), size);

        var gate = new GameObject("WallGate");
        Vector2 centre = BattlefieldWorld.PictureToWorld(BattlefieldLayout.WallRight + 30f, 960f);
        gate.transform.position = new Vector3(centre, 0f);
        BoxCollider2D trigger = gate.AddComponent<BoxCollider2D>();
        trigger.isTrigger = true;
        trigger.size = new Vector2(0.4f, 6f);
        HealthStatus status = gate.AddComponent<HealthStatus>();
        status.barScript = ScreenLayout.Drive(health);
        status.statusText = health.Label;
        return status;
    }

    /// <summary>The battle screen: pause at the top right, the damage-buff bar, the troop panel along the bottom.</summary>
    private static DefendBattle BuildBattleScreen(GameObject canvas)
    {
        RectTransform root = UiBuild.Node(canvas, "DefendBattle", Vector2.Zero);
        root.Stretch();
        GameObject screen = root.gameObject;
        AudioSource music = screen.AddComponent<AudioSource>();
        _battleMusic ??= SoundLibrary.BuildMusic(MusicTrack.Battle);
        music.clip = _battleMusic;
        music.loop = true;

        DefendBattle battle = screen.AddComponent<DefendBattle>();
        battle.BattleAudioClip = music;

        Button pause = UiBuild.IconButton(screen, PauseButtonName, UiIcon.Pause, 96f);
        Rect(pause).Set(TopRight, TopRight, new Vector2(-32f, -TopMargin + 8f), new Vector2(96f, 96f));
        battle._pauseBtn = pause;
        battle._pauseSprite = pause.image?.sprite;

        var buffSize = new Vector2(420f, 44f);
        UiBar buff = UiBuild.Bar(screen, "DamageBuffBar", UiBarKind.Progress, buffSize, UiIcon.SkillDamageBoost);
        buff.Frame.rectTransform.Set(Top, Top, new Vector2(0f, -TopMargin - 70f), buffSize);
        battle._soldierDamageBar = ScreenLayout.Drive(buff);
        battle._damagePercentText = buff.Label;

        battle._stamina = TroopPanelBuilder.Build(root.transform);

        // The battle screen shows once the battle button is pressed.
        screen.SetActive(false);
        return battle;
    }

    /// <summary>The pause dialog over a dimmed battlefield: resume, or give the wave up.</summary>
    private static PauseGameScene BuildPauseDialog(GameObject canvas)
    {
        RectTransform root = UiBuild.Node(canvas, "PauseGameScene", Vector2.Zero);
        root.Stretch();
        UiBuild.Dim(root.gameObject, "PauseDim");

        var panelSize = new Vector2(720f, 500f);
        Image panel = UiBuild.Panel(root.gameObject, "PausePanel", panelSize);
        panel.rectTransform.Set(Centre, Centre, Vector2.Zero, panelSize);
        Text title = UiBuild.Text(panel.gameObject, "PauseTitle", "Paused", UiTextStyle.Title, new Vector2(600f, 96f), UiPalette.Gold);
        title.rectTransform.Set(Top, Top, new Vector2(0f, -48f), new Vector2(600f, 96f));
        title.GetComponent<UiTextShadow>()?.Follow();

        var buttonSize = new Vector2(440f, 104f);
        Button resume = UiBuild.Button(panel.gameObject, ResumeButtonName, UiButtonKind.Primary, buttonSize, "Resume", UiIcon.Play);
        Rect(resume).Set(Centre, Centre, new Vector2(0f, -10f), buttonSize);
        Button quit = UiBuild.Button(panel.gameObject, QuitWaveButtonName, UiButtonKind.Danger, buttonSize, "Give up", UiIcon.Skull);
        Rect(quit).Set(Centre, Centre, new Vector2(0f, -140f), buttonSize);

        PauseGameScene dialog = root.gameObject.AddComponent<PauseGameScene>();
        dialog._resumeBtn = resume;
        dialog._quitWaveBtn = quit;

        // Every panel closes from its top right corner; here closing is resuming.
        UiBuild.CloseButton(panel.gameObject, PauseCloseButtonName).onClick.AddListener(dialog.ResumeGame);
        root.gameObject.SetActive(false);
        return dialog;
    }

    /// <summary>A wallet counter: a slate pill with the icon and the amount.</summary>
    private static CounterParts BuildCounter(GameObject parent, string name, UiIcon icon, Vector2 position)
    {
        var size = new Vector2(250f, 64f);
        Image pill = UiBuild.Image(parent, name, UiKit.Button(UiButtonKind.Secondary, size).Disabled, size);
        pill.color = new Color(1f, 1f, 1f, 0.92f);
        pill.rectTransform.Set(TopLeft, TopLeft, position, size);
        Image iconImage = UiBuild.Icon(pill.gameObject, name + "Icon", icon, 60f);
        iconImage.rectTransform.Set(new Vector2(0f, 0.5f), Centre, new Vector2(26f, 2f), new Vector2(60f, 60f));
        Text amount = UiBuild.Text(pill.gameObject, name + "Text", "0", UiTextStyle.Body, new Vector2(170f, 56f), UiPalette.TextLight, TextAnchor.MiddleRight);
        amount.rectTransform.Set(new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(-20f, 2f), new Vector2(170f, 56f));
        amount.GetComponent<UiTextShadow>()?.Follow();
        return new CounterParts(pill.gameObject, amount);
    }

    internal static RectTransform Rect(Component control) => control.GetComponent<RectTransform>()!;

    private readonly record struct CounterParts(GameObject Root, Text Amount)
    {
        public GoldScript AddGold()
        {
            GoldScript gold = Root.AddComponent<GoldScript>();
            gold._totalGold = Amount;
            return gold;
        }

        public GemScript AddGem()
        {
            GemScript gem = Root.AddComponent<GemScript>();
            gem._totalGem = Amount;
            return gem;
        }
    }
}
