using Core;
using System.Numerics;
using Engine.Rendering;
using Engine.Scenes;

/// <summary>
/// The main scene: the battlefield picture and the battle camera over it. The home screen, the
/// battle screen and their panels join it as they are built.
/// </summary>
public static class MainSceneBuilder
{
    public const string SceneName = "Main";

    private static Sprite? _battlefieldSprite;
    private static AudioAssets? _sounds;
    private static Sprite[]? _cloudSprites;

    /// <summary>Drifting clouds: picture x and y of their centres, scale, drift speed in units per second.</summary>
    private static readonly (float X, float Y, float Scale, float Speed)[] Clouds =
    [
        (1150f, 250f, 0.9f, 0.16f),
        (1900f, 300f, 0.6f, 0.11f),
        (2600f, 220f, 1.0f, 0.19f),
        (3300f, 290f, 0.7f, 0.13f),
    ];

    public static void Build()
    {
        // Icons come (or, on a first start, are painted) on workers while the world is built; not
        // sooner, so a first start's painting does not slow the loading screen's first frame.
        UiIcons.PrepareInBackground();
        TutorialSkip.ApplyOnce();
        BuildAssetRegistry();
        SpriteRenderer map = BuildBattlefield();
        BuildClouds();
        BuildCamera(map);
        DefenceTemplatesBuilder.Build(EngineObject.FindObjectOfType<PrefabManager>()!);
        UnitTemplatesBuilder.Build(EngineObject.FindObjectOfType<PrefabManager>()!);
        BattleScreenBuilder.Build();
        ScreensBuilder.Build();
        WaveSpawnersBuilder.Build();
        SkillButtonsBuilder.Build(EngineObject.FindObjectOfType<PrefabManager>()!);
        GuardianScreenBuilder.Build();
        DesktopSceneBuilder.Build();
        TutorialOverlayBuilder.Build(EngineObject.FindObjectOfType<PrefabManager>()!);
        SaveFailureNotice.Create();
        AutoPlayer.AttachIfEnabled();
    }

    /// <summary>
    /// The scene's asset registry with what exists so far: every sound and the figures of soldiers,
    /// special soldiers, enemies (in the catalogue's order), the wall archer and the guardians. The
    /// battle's templates and anchors join it as they are built.
    /// </summary>
    private static void BuildAssetRegistry()
    {
        // Synthesizing every clip takes a moment: once per process, shared by every reload.
        _sounds ??= AudioAssets.CreateSynthesized();

        var registryObject = new GameObject("PrefabManager");
        PrefabManager registry = registryObject.AddComponent<PrefabManager>();
        var audio = new GameObject("Audio");
        audio.transform.SetParent(registryObject.transform, false);
        registry.AudioAssets = _sounds;
        registry.AudioParent = audio.transform;

        registry.SoldierDataAssets.AddRange(FigureLibrary.SoldierDataAssets);
        registry.SpecialSoldierAssets.AddRange(FigureLibrary.SpecialSoldierAssets);
        registry.EnemyVariants.AddRange(FigureLibrary.EnemyVariants(G.HasDataSetting ? G.DataSetting.Enemies.Keys : FigureLibrary.EnemyIds));
        registry.ArcherAsset = FigureLibrary.ArcherAsset;
        for (int i = 0; i < FigureLibrary.GuardianIds.Count; i++)
        {
            var guardian = new UnitAssets { name = "Guardian " + FigureLibrary.GuardianIds[i] };
            guardian.ListDataAssets.Add(FigureLibrary.Guardian(i));
            registry.GuardianAssets.Add(guardian);
        }
    }

    private static SpriteRenderer BuildBattlefield()
    {
        var battlefield = new GameObject("Battlefield");
        battlefield.transform.position = BattlefieldWorld.PictureCenter;
        SpriteRenderer renderer = battlefield.AddComponent<SpriteRenderer>();
        _battlefieldSprite ??= new Sprite(BattlefieldPainter.Shared, BattlefieldLayout.PixelsPerUnit, new Vector2(0.5f, 0.5f), "battlefield");
        renderer.sprite = _battlefieldSprite;
        return renderer;
    }

    private static void BuildClouds()
    {
        _cloudSprites ??=
        [
            new Sprite(BattlefieldCloudPainter.Load(21, 560, 200), BattlefieldLayout.PixelsPerUnit),
            new Sprite(BattlefieldCloudPainter.Load(34, 440, 170), BattlefieldLayout.PixelsPerUnit),
        ];

        var sky = new GameObject("Clouds");
        for (int i = 0; i < Clouds.Length; i++)
        {
            (float x, float y, float scale, float speed) = Clouds[i];
            var cloud = new GameObject("Cloud");
            cloud.transform.SetParent(sky.transform, false);
            Vector2 at = BattlefieldWorld.PictureToWorld(x, y);

            // Just in front of the picture, behind everything standing on the field.
            cloud.transform.position = new Vector3(at, BattlefieldWorld.PictureDepth - 1f);
            cloud.transform.localScale = new Vector3(scale, scale, 1f);
            cloud.AddComponent<SpriteRenderer>().sprite = _cloudSprites[i % _cloudSprites.Length];
            DriftingCloud drift = cloud.AddComponent<DriftingCloud>();
            drift.speed = speed;

            // The course starts clear of the castle and ends past the enemies' side.
            drift.minX = (BattlefieldLayout.WallRight / BattlefieldLayout.PixelsPerUnit) + 3f;
            drift.maxX = BattlefieldWorld.Width + 3f;
            drift.fadeWidth = 4f;
        }
    }

    private static void BuildCamera(SpriteRenderer map)
    {
        var cameraObject = new GameObject("Main Camera") { tag = "MainCamera" };
        cameraObject.transform.position = new Vector3(0f, 0f, -10f);
        Camera camera = cameraObject.AddComponent<Camera>();
        camera.orthographicSize = BattlefieldWorld.CameraHalfHeight;
        camera.backgroundColor = Color.FromBytes(96, 140, 196);

        CameraController controller = cameraObject.AddComponent<CameraController>();
        controller._cam = camera;
        controller._mapRenderer = map;
    }
}
