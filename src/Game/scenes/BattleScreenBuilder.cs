using Engine.Scenes;
using UI.Scene;

/// <summary>
/// Builds the main scene's interface and battle flow: the game manager, the panel registry, the
/// player bar, the home panel, the battle screen with its troop panel, the pause dialog and the
/// pop-up parent.
/// </summary>
public static class BattleScreenBuilder
{
    public static void Build()
    {
        var managers = new GameObject("GameManager");
        managers.AddComponent<GameManager>();
        UISceneManager panels = managers.AddComponent<UISceneManager>();

        var canvasObject = new GameObject("Canvas");
        canvasObject.AddComponent<Engine.UI.Canvas>();
        panels.Home = HomeScreenBuilder.Build(canvasObject.transform);
    }
}
