using System.Numerics;
using Engine.Audio;
using Engine.Scenes;
using Engine.UI;
using UI.Scene;

/// <summary>
/// Builds the home panel: the stage plaque and the battle button, the biggest things on screen,
/// kept below the middle band so the wall and the road stay in view. The home music and the
/// wall's defence-unit spawner live on the panel.
/// </summary>
public static class HomeScreenBuilder
{
    /// <summary>Object name of the battle button (tests and autoplay press it by name).</summary>
    public const string BattleButtonName = "NextWaveBtn";

    public const string StageLabelName = "HomeStageText";

    private static readonly Vector2 Bottom = new(0.5f, 0f);

    // Music loops take a moment to synthesize: once per process, shared by every reload.
    private static AudioClip? _homeMusic;

    public static Home Build(Transform canvasRoot)
    {
        RectTransform root = UiBuild.Node(canvasRoot.gameObject, "Home", Vector2.Zero);
        root.Stretch();
        GameObject panel = root.gameObject;
        AudioSource music = panel.AddComponent<AudioSource>();
        _homeMusic ??= SoundLibrary.BuildMusic(MusicTrack.Home);
        music.clip = _homeMusic;
        music.loop = true;

        var plaqueSize = new Vector2(520f, 110f);
        Image plaque = UiBuild.Panel(panel, "HomeStagePlaque", plaqueSize);
        plaque.rectTransform.Set(Bottom, Bottom, new Vector2(0f, 300f), plaqueSize);
        Text stage = UiBuild.Text(plaque.gameObject, StageLabelName, Home.StagePrefix + 1, UiTextStyle.Title, plaqueSize, UiPalette.Gold);
        stage.rectTransform.Stretch();
        stage.GetComponent<UiTextShadow>()?.Follow();

        var buttonSize = new Vector2(560f, 150f);
        Button battle = UiBuild.Button(panel, BattleButtonName, UiButtonKind.Primary, buttonSize, "Battle!", UiIcon.SkillDamageBoost);
        BattleScreenBuilder.Rect(battle).Set(Bottom, Bottom, new Vector2(0f, 110f), buttonSize);

        Home home = panel.AddComponent<Home>();
        home.NextWaveBtn = battle;
        home._stageText = stage;
        home.DefenseUnitSpawner = panel.AddComponent<DefenseUnitSpawner>();
        return home;
    }
}
