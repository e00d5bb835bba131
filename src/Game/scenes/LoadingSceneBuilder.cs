using System.Numerics;
using Data;
using Engine.Rendering;
using Engine.Scenes;
using Engine.UI;

/// <summary>
/// The loading scene: the start-up components (<see cref="Initialize"/> with the catalogue asset,
/// <see cref="LoadingScene"/>) and a short loading screen whose full bar moves on to the main scene.
/// </summary>
public static class LoadingSceneBuilder
{
    public const string SceneName = "Loading";

    private static readonly Color Gold = Color.FromBytes(244, 196, 92);
    private static readonly Color Parchment = Color.FromBytes(236, 224, 200);

    /// <summary>Folder of catalogue.txt; the texts beside the executable when null.</summary>
    internal static string? ConfigFolder { get; set; }

    /// <summary>The catalogue to start with when the folder's cannot be used.</summary>
    internal static Func<DataSetting> BuiltIn { get; set; } = CatalogueLoader.LoadBuiltIn;

    public static void Build()
    {
        var cameraObject = new GameObject("Main Camera") { tag = "MainCamera" };
        cameraObject.transform.position = new Vector3(0f, 0f, -10f);
        cameraObject.AddComponent<Camera>().backgroundColor = Color.FromBytes(12, 14, 30);

        var startup = new GameObject("Startup");
        LoadingScene loading = startup.AddComponent<LoadingScene>();
        loading.RequestNextScene = LoadingScene.LoadNextSceneInBuildOrder;
        BuildScreen(loading);
        startup.AddComponent<AnalyticsManager>();

        // The main scene's picture and sounds are got ready behind this screen from its first frame on.
        BattlefieldPainter.PaintSharedInBackground();
        SoundLibrary.PrepareInBackground();
        JsonWarmUp.StartInBackground();

        // The catalogue is the asset the start-up component is given; reading its list of texts
        // here keeps Initialize's first frame to the work it is there for.
        Initialize initialize = startup.AddComponent<Initialize>();
        initialize.BuiltIn = BuiltIn;
        initialize.Location = Path.GetFullPath(ConfigFolder ?? CatalogueLoader.DefaultFolder);
        try
        {
            initialize.DataSetting = CatalogueLoader.Load(ConfigFolder);
        }
        catch (Exception e)
        {
            // A missing folder, manifest or text: Initialize reports it and starts with the built-in copy.
            initialize.LoadError = e;
        }
    }

    private static void BuildScreen(LoadingScene loading)
    {
        var canvasObject = new GameObject("LoadingCanvas");
        canvasObject.AddComponent<RectTransform>().Stretch();
        canvasObject.AddComponent<Canvas>();

        // Not kept past the loading scene: the picture is read back from the cache in a millisecond.
        Image backdrop = AddImage(canvasObject, "Backdrop", Color.white);
        backdrop.sprite = new Sprite(LoadingBackdrop.Load(), 100f, null, "loading-backdrop");
        backdrop.raycastTarget = false;
        backdrop.rectTransform.Stretch();

        Text shadow = AddText(canvasObject, "TitleShadow", "KEEPLINE", 150f, Color.FromBytes(0, 0, 0, 150));
        shadow.rectTransform.Set(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(6f, 214f), new Vector2(1400f, 180f));
        Text title = AddText(canvasObject, "Title", "KEEPLINE", 150f, Gold);
        title.rectTransform.Set(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0f, 220f), new Vector2(1400f, 180f));
        Text motto = AddText(canvasObject, "Motto", "Hold the wall. Break the siege.", 44f, Parchment);
        motto.rectTransform.Set(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0f, 100f), new Vector2(1400f, 60f));

        Image frame = AddImage(canvasObject, "LoadingBar", Color.FromBytes(58, 40, 24));
        frame.rectTransform.Set(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 190f), new Vector2(960f, 44f));
        Image trough = AddImage(frame.gameObject, "Trough", Color.FromBytes(20, 16, 22));
        trough.rectTransform.Stretch(5f);
        Image fill = AddImage(trough.gameObject, "Fill", Gold);
        fill.rectTransform.Stretch();
        fill.type = ImageType.Filled;
        fill.fillMethod = FillMethod.Horizontal;
        fill.fillAmount = 0f;
        Image shine = AddImage(fill.gameObject, "Shine", Color.FromBytes(255, 240, 200, 90));
        // A 10-unit strip along the top of the fill, as wide as the fill.
        shine.rectTransform.Set(new Vector2(0f, 1f), new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(0f, 10f));
        shine.rectTransform.anchorMax = Vector2.One;
        shine.type = ImageType.Filled;

        Text status = AddText(canvasObject, "Status", string.Empty, 32f, Parchment);
        status.alignment = TextAnchor.MiddleLeft;
        status.rectTransform.Set(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(-60f, 130f), new Vector2(840f, 44f));
        Text percent = AddText(canvasObject, "Percent", string.Empty, 32f, Gold);
        percent.alignment = TextAnchor.MiddleRight;
        percent.rectTransform.Set(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(420f, 130f), new Vector2(120f, 44f));

        LoadingScreen screen = canvasObject.AddComponent<LoadingScreen>();
        screen._loading = loading;
        screen._fill = fill;
        screen._shine = shine;
        screen._status = status;
        screen._percent = percent;
    }

    private static Image AddImage(GameObject parent, string name, Color color)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent.transform, false);
        go.AddComponent<RectTransform>();
        Image image = go.AddComponent<Image>();
        image.color = color;
        return image;
    }

    private static Text AddText(GameObject parent, string name, string value, float size, Color color)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent.transform, false);
        go.AddComponent<RectTransform>();
        Text text = go.AddComponent<Text>();
        text.text = value;
        text.fontSize = size;
        text.color = color;
        text.alignment = TextAnchor.MiddleCenter;
        text.wordWrap = false;
        return text;
    }
}
