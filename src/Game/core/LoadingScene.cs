using Engine.Scenes;
using Profile.Logic;

/// <summary>
/// Second step of start-up: the profile service, then the main scene. Needs the JSON service and the
/// catalogue, so the loading screen calls it only after <see cref="Initialize"/> has had its first frame.
/// </summary>
public class LoadingScene : Behaviour
{
    private bool _sceneRequested;

    /// <summary>
    /// Loads the scene after the active one in the build order; the loading scene's builder sets it to
    /// <see cref="LoadNextSceneInBuildOrder"/>. Nothing is loaded when it is null (tools, tests).
    /// </summary>
    public Action? RequestNextScene;

    /// <summary>Folder of profile.dat; the engine's persistent data folder when null.</summary>
    public string? DataFolder;

    /// <summary>The local clock the profile services use; the device clock when null.</summary>
    public IClock? Clock;

    /// <summary>The random source the profile services use (a seeded one replays a run); unseeded when null.</summary>
    public IRandomSource? Random;

    /// <summary>The service this loading scene created and started, once <see cref="LoadScene"/> has run.</summary>
    public ProfileService? ProfileService { get; private set; }

    /// <summary>The main scene has been asked for (or the attempt to start the profile has been made).</summary>
    public bool SceneRequested => _sceneRequested;

    /// <summary>Asks the engine for the scene that follows the active one in the build order.</summary>
    public static void LoadNextSceneInBuildOrder() => SceneManager.LoadScene(SceneManager.GetActiveScene().buildIndex + 1);

    public void LoadScene()
    {
        // Once only: a second call must neither start a second profile service nor ask for the main
        // scene again. A failed attempt is not retried either; its error has gone to the log.
        if (_sceneRequested)
        {
            return;
        }

        _sceneRequested = true;

        // Loads, migrates or creates profile.dat, builds the sub-services and registers with G.
        var profileService = new ProfileService(Clock, Random, DataFolder);
        profileService.Init();
        ProfileService = profileService;
        RequestNextScene?.Invoke();
    }
}
