using Core;
using Data;
using Profile.Logic;

/// <summary>
/// The whole start-up as one call, without a scene: JSON service and catalogue (what
/// <see cref="Initialize"/> does at the loading scene's first frame), then the profile service
/// (<see cref="LoadingScene.LoadScene"/>). For tools, benchmarks and simulations; the game itself
/// runs the two components in its loading scene.
/// </summary>
public static class StartupSequence
{
    /// <summary>
    /// Runs the sequence and returns the registered profile service. Any failure (an unguarded broken
    /// configuration text, a data folder that cannot be created) leaves with its error.
    /// </summary>
    /// <param name="configFolder">Folder holding catalogue.txt; the texts beside the executable when null.</param>
    /// <param name="requestNextScene">What the loading scene does once the profile is ready; nothing when null.</param>
    /// <param name="dataFolder">Folder of profile.dat; the engine's persistent data folder when null.</param>
    /// <param name="random">Random source of the profile services (seeded for a repeatable run); unseeded when null.</param>
    /// <param name="clock">Local clock of the profile services; the device clock when null.</param>
    public static ProfileService Run(string? configFolder = null, Action? requestNextScene = null, string? dataFolder = null, IRandomSource? random = null, IClock? clock = null)
    {
        Initialize.Run(CatalogueLoader.Load(configFolder));

        // The component's work on its own; it needs no scene object.
        var loading = new LoadingScene { RequestNextScene = requestNextScene, DataFolder = dataFolder, Random = random, Clock = clock };
        loading.LoadScene();
        return G.ProfileService;
    }
}
