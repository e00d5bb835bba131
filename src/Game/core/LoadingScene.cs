using Profile.Logic;

/// <summary>
/// Second step of start-up: the profile service, then the main scene. Needs the JSON service and the
/// catalogue, so it runs after <see cref="Initialize.Start"/>.
/// </summary>
public class LoadingScene
{
    private bool _sceneRequested;

    /// <summary>
    /// Loads the scene after the active one in the build order. HOOK(engine): the engine layer sets this
    /// when it turns this class into a component of the loading scene.
    /// </summary>
    public Action? RequestNextScene;

    public void LoadScene()
    {
        // Loads, migrates or creates profile.dat, builds the sub-services and registers with G.
        var profileService = new ProfileService();
        profileService.Init();

        // The main scene is asked for once, however often the loading scene calls this.
        if (_sceneRequested)
        {
            return;
        }

        _sceneRequested = true;
        RequestNextScene?.Invoke();
    }
}
