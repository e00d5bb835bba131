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

    public static void Build()
    {
        SpriteRenderer map = BuildBattlefield();
        BuildCamera(map);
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
