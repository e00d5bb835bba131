using Engine.Scenes;

namespace Game.Startup;

/// <summary>The game's scenes in build order: the loading scene first, then the main scene.</summary>
public static class KeeplineScenes
{
    public const int LoadingBuildIndex = 0;
    public const int MainBuildIndex = 1;

    /// <summary>Registers both scenes with the scene manager; the caller then loads <see cref="LoadingBuildIndex"/>.</summary>
    public static void Register()
    {
        SceneManager.Register(LoadingBuildIndex, LoadingSceneBuilder.SceneName, LoadingSceneBuilder.Build);
        SceneManager.Register(MainBuildIndex, MainSceneBuilder.SceneName, MainSceneBuilder.Build);
    }
}
