using Engine.Scenes;
using UI.Scene;

/// <summary>Builds the home panel: the stage label and the battle button.</summary>
public static class HomeScreenBuilder
{
    /// <summary>Object name of the battle button (tests and autoplay press it by name).</summary>
    public const string BattleButtonName = "NextWaveBtn";

    public static Home Build(Transform canvasRoot)
    {
        var panel = new GameObject("Home");
        panel.transform.SetParent(canvasRoot, false);
        return panel.AddComponent<Home>();
    }
}
