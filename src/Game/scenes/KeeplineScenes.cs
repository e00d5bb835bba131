using System.Numerics;
using Engine.Rendering;
using Engine.Scenes;
using Engine.UI;

namespace Game.Startup;

/// <summary>
/// Registers the game's scenes by build index: 0 the loading scene, 1 the main scene. This is the
/// window test bed until the real scenes land: a field with a few figures in depth order, a
/// button and a label on the canvas.
/// </summary>
public static class KeeplineScenes
{
    public const int LoadingBuildIndex = 0;
    public const int MainBuildIndex = 1;

    public static void Register()
    {
        SceneManager.Register(LoadingBuildIndex, "Loading", BuildLoading);
        SceneManager.Register(MainBuildIndex, "Main", BuildMain);
    }

    private static void BuildLoading()
    {
        AddCamera(Color.FromBytes(18, 20, 28));
        GameObject canvas = AddCanvas();
        AddLabel(canvas, "Title", "Keepline", new Vector2(960f, 600f), new Vector2(1200f, 140f), 110f, TextAnchor.MiddleCenter);
        SceneManager.LoadScene(MainBuildIndex);
    }

    private static void BuildMain()
    {
        AddCamera(Color.FromBytes(120, 170, 220));

        // The ground first: it lies deepest, so everything standing on it draws over it.
        AddShape("Ground", new Vector3(0f, -3f, 10f), c =>
        {
            c.FillTriangle(new Vector2(-12f, -3f), new Vector2(12f, -3f), new Vector2(12f, 1.5f), Color.FromBytes(70, 110, 50), Color.FromBytes(70, 110, 50), Color.FromBytes(110, 150, 70));
            c.FillTriangle(new Vector2(-12f, -3f), new Vector2(12f, 1.5f), new Vector2(-12f, 1.5f), Color.FromBytes(70, 110, 50), Color.FromBytes(110, 150, 70), Color.FromBytes(110, 150, 70));
        });
        AddShape("Sun", new Vector3(5.5f, 3f, 20f), c => c.FillCircle(Vector2.Zero, 1.1f, Color.FromBytes(255, 226, 130)));
        AddShape("Wall", new Vector3(-7f, -1.5f, -1.5f), c =>
        {
            c.FillPolygon([new(-1.2f, -1.5f), new(1.2f, -1.5f), new(1.2f, 3.5f), new(-1.2f, 3.5f)], Color.FromBytes(130, 120, 110));
            c.DrawLine(new Vector2(-1.2f, 1f), new Vector2(1.2f, 1f), 0.08f, Color.FromBytes(90, 80, 75));
        });

        // A striped banner on the wall: a sprite from a texture made here.
        var stripes = new Texture2D(16, 32, "banner");
        for (int y = 0; y < 32; y++)
        {
            for (int x = 0; x < 16; x++)
            {
                stripes.SetPixel(x, y, (y / 4) % 2 == 0 ? Color.FromBytes(200, 40, 40) : Color.FromBytes(240, 220, 120));
            }
        }

        var banner = new GameObject("Banner");
        banner.transform.position = new Vector3(-7f, 0.5f, -1.6f);
        banner.AddComponent<SpriteRenderer>().sprite = new Sprite(stripes, 16f);

        // Figures at (x, y, y): the lower one stands in front.
        for (int i = 0; i < 5; i++)
        {
            float y = -2.4f + (i % 2 * 0.5f);
            GameObject figure = AddShape("Figure" + i, new Vector3(-1f + (i * 1.3f), y, y), c =>
            {
                c.FillPolygon([new(-0.35f, 0f), new(0.35f, 0f), new(0.3f, 1.1f), new(-0.3f, 1.1f)], Color.FromBytes(170, 40, 40));
                c.FillCircle(new Vector2(0f, 1.4f), 0.3f, Color.FromBytes(240, 200, 170));
            });
            figure.GetComponent<ShapeRenderer>()!.color = i == 4 ? Color.white.WithAlpha(0.5f) : Color.white;
        }

        GameObject canvas = AddCanvas();
        AddLabel(canvas, "Banner", "<color=yellow>Keepline</color> holds the line", new Vector2(960f, 1000f), new Vector2(1600f, 90f), 64f, TextAnchor.MiddleCenter);

        var button = new GameObject("PlayButton");
        button.transform.SetParent(canvas.transform, false);
        button.AddComponent<RectTransform>().Set(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 80f), new Vector2(420f, 120f));
        button.AddComponent<Image>().color = Color.FromBytes(60, 90, 160);
        Button play = button.AddComponent<Button>();
        Text caption = AddLabel(button, "Caption", "Play", Vector2.Zero, Vector2.Zero, 56f, TextAnchor.MiddleCenter);
        caption.rectTransform.Stretch();
        var sweep = new GameObject("Cooldown");
        sweep.transform.SetParent(canvas.transform, false);
        sweep.AddComponent<RectTransform>().Set(new Vector2(1f, 0f), new Vector2(1f, 0f), new Vector2(-80f, 80f), new Vector2(160f, 160f));
        Image cooldown = sweep.AddComponent<Image>();
        cooldown.sprite = new Sprite(stripes, 16f);
        cooldown.type = ImageType.Filled;
        cooldown.fillMethod = FillMethod.Radial360;
        cooldown.fillAmount = 0.7f;

        int clicks = 0;
        play.onClick.AddListener(() => caption.text = "Clicked " + ++clicks);
    }

    private static void AddCamera(Color background)
    {
        var go = new GameObject("Main Camera") { tag = "MainCamera" };
        go.transform.position = new Vector3(0f, 0f, -10f);
        Camera camera = go.AddComponent<Camera>();
        camera.orthographicSize = 5f;
        camera.backgroundColor = background;
    }

    private static GameObject AddShape(string name, Vector3 position, Action<IDrawContext> draw)
    {
        var go = new GameObject(name);
        go.transform.position = position;
        go.AddComponent<ShapeRenderer>().shape = draw;
        return go;
    }

    private static GameObject AddCanvas()
    {
        var go = new GameObject("Canvas");
        go.AddComponent<Canvas>();
        return go;
    }

    private static Text AddLabel(GameObject parent, string name, string text, Vector2 position, Vector2 size, float fontSize, TextAnchor alignment)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent.transform, false);
        go.AddComponent<RectTransform>().Set(Vector2.Zero, new Vector2(0.5f, 0.5f), position, size);
        Text label = go.AddComponent<Text>();
        label.text = text;
        label.fontSize = fontSize;
        label.alignment = alignment;
        label.color = Color.white;
        return label;
    }
}
