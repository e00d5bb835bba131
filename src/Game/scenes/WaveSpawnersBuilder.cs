using System.Numerics;
using Engine.Animation;
using Engine.Scenes;
using Engine.UI;

/// <summary>
/// Puts the battle's two spawners into the main scene: the wave spawner with its incoming-enemy
/// panel (top right, one badge per enemy kind of the current wave) and the troop spawner.
/// </summary>
public static class WaveSpawnersBuilder
{
    private const float IconSize = 96f;

    public static void Build()
    {
        var spawners = new GameObject("Spawners");
        EnemySpawner enemySpawner = spawners.AddComponent<EnemySpawner>();
        spawners.AddComponent<SoldierSpawner>();

        var canvasObject = new GameObject("IncomingEnemyCanvas");
        canvasObject.AddComponent<RectTransform>().Stretch();
        // Below the battle screen's canvas, so pop-ups and result panels cover the badges.
        canvasObject.AddComponent<Canvas>().sortingOrder = -1;

        var size = new Vector2(600f, IconSize + 12f);
        RectTransform panel = UiBuild.Node(canvasObject, "IncomingEnemies", size);
        panel.Set(new Vector2(1f, 1f), new Vector2(1f, 1f), new Vector2(-24f, -150f), size);

        enemySpawner._incommingEnemy = panel.gameObject;
        enemySpawner._incommingEnemyPrefab = new Template("IncomingEnemyIcon", BuildIcon);
    }

    /// <summary>One badge: child 0 the picture (a badge until a kind's picture is set), child 1 the enemy's figure.</summary>
    private static void BuildIcon(GameObject root)
    {
        RectTransform rt = root.AddComponent<RectTransform>();
        rt.sizeDelta = new Vector2(IconSize, IconSize);
        rt.pivot = new Vector2(1f, 0.5f);
        rt.anchorMin = rt.anchorMax = new Vector2(1f, 0.5f);

        Image back = UiBuild.Image(root, "IncomingEnemyPicture", UiKit.Badge(IconSize), new Vector2(IconSize, IconSize));
        back.color = new Engine.Rendering.Color(0.78f, 0.2f, 0.16f, 0.95f);
        back.rectTransform.Stretch();

        var figureObject = new GameObject("IncomingEnemyFigure");
        figureObject.transform.SetParent(root.transform, false);
        RectTransform figureRect = figureObject.AddComponent<RectTransform>();
        figureRect.Set(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 8f), new Vector2(IconSize - 16f, IconSize - 16f));
        SkeletonGraphic figure = figureObject.AddComponent<SkeletonGraphic>();
        figure.pixelsPerUnit = 55f;
    }
}
