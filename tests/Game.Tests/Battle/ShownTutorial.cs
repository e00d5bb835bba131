using Engine.Scenes;

namespace Game.Tests.Battle;

/// <summary>Stands for the scene's tutorial asset, so tutorial steps can hold the battle in a test.</summary>
internal sealed class ShownTutorial : Asset
{
    /// <summary>Gives the scene's registry a tutorial to show its steps with.</summary>
    public static void Install() => PrefabManager.Instance!.TutorialAsset = new ShownTutorial();
}
