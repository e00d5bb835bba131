using Core;
using UI.Scene;

namespace Game.Tests.Battle;

/// <summary>Puts the shipped tutorials in the scene's registry, or takes them out, so a test decides whether steps can hold the battle.</summary>
internal static class ShownTutorial
{
    /// <summary>Gives the scene's registry the shipped tutorials to show their steps with.</summary>
    public static void Install() => PrefabManager.Instance!.TutorialAsset = TutorialAsset.FromData(G.DataSetting.TutorialData);

    /// <summary>A scene with no tutorial to show: no step can hold anything.</summary>
    public static void Remove() => PrefabManager.Instance!.TutorialAsset = null;
}
