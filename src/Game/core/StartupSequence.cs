using Core;
using Data;
using Profile.Logic;

/// <summary>
/// The whole start-up as one call: JSON service and catalogue (the loading scene's first frame), then
/// the profile service (its <see cref="LoadingScene.LoadScene"/>). The loading scene, the headless
/// runner and tools all start the game through it.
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
        var initialize = new Initialize { DataSetting = CatalogueLoader.Load(configFolder) };
        initialize.Start();

        var loading = new LoadingScene { RequestNextScene = requestNextScene, DataFolder = dataFolder, Random = random, Clock = clock };
        loading.LoadScene();
        return G.ProfileService;
    }
}
