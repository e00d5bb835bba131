using Core;
using Data;
using Profile.Logic;

/// <summary>
/// The whole start-up without a scene: JSON service and catalogue (the loading scene's first frame),
/// then the profile service (the first half of <see cref="LoadingScene.LoadScene"/>). For tools and
/// benchmarks; the game itself runs the two components of the loading scene.
/// </summary>
public static class StartupSequence
{
    /// <summary>
    /// Runs the sequence and returns the registered profile service. Any failure (an unguarded broken
    /// configuration text, an unreadable data folder) leaves with its error.
    /// </summary>
    /// <param name="configFolder">Folder holding catalogue.txt; the texts beside the executable when null.</param>
    public static ProfileService Run(string? configFolder = null)
    {
        Initialize.Run(CatalogueLoader.Load(configFolder));
        LoadingScene.StartProfile();
        return G.ProfileService;
    }
}
