using Core;
using Data;
using Profile.Logic;

/// <summary>
/// The whole start-up without a scene: JSON service and catalogue (the loading scene's first frame),
/// then the profile service (its <see cref="LoadingScene.LoadScene"/>). Used by the headless runner
/// and by tools; the scenes run the same two components.
/// </summary>
public static class StartupSequence
{
    /// <summary>
    /// Runs the sequence and returns the registered profile service. Any failure (an unguarded broken
    /// configuration text, an unreadable data folder) leaves with its error.
    /// </summary>
    /// <param name="configFolder">Folder holding catalogue.txt; the texts beside the executable when null.</param>
    /// <param name="requestNextScene">What the loading scene does once the profile is ready; nothing when null.</param>
    public static ProfileService Run(string? configFolder = null, Action? requestNextScene = null)
    {
        var initialize = new Initialize { DataSetting = CatalogueLoader.Load(configFolder) };
        initialize.Start();

        var loading = new LoadingScene { RequestNextScene = requestNextScene };
        loading.LoadScene();
        return G.ProfileService;
    }
}
