using Engine.Scenes;
using UI.Scene;

/// <summary>Builds the victory, defeat and request panels under the battle screen's canvas.</summary>
public static class ResultPanelsBuilder
{
    public static VictoryScene? Victory { get; private set; }

    public static DefeatScene? Defeat { get; private set; }

    public static RequestScene? Request { get; private set; }

    /// <summary>Builds the three panels (hidden) under <paramref name="canvasRoot"/>.</summary>
    public static void Build(Transform canvasRoot)
    {
    }
}
