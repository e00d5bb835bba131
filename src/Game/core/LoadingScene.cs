using Engine.Scenes;
using Profile.Logic;

/// <summary>
/// Second step of start-up: the profile service, then the main scene. Needs the JSON service and the
/// catalogue, so the loading screen calls it only after <see cref="Initialize"/> has had its first frame.
/// </summary>
public class LoadingScene : Behaviour
{
    private bool _sceneRequested;

    /// <summary>The main scene has been asked for.</summary>
    public bool SceneRequested => _sceneRequested;

    public void LoadScene()
    {
        // Once only: a second call must neither build a second profile service nor ask for the
        // main scene again. A failed attempt is not retried either; its error is in the log.
        if (_sceneRequested)
        {
            return;
        }

        _sceneRequested = true;
        StartProfile();
        SceneManager.LoadScene(SceneManager.GetActiveScene().buildIndex + 1);
    }

    /// <summary>Loads, migrates or creates profile.dat, builds the sub-services and registers with G.</summary>
    public static ProfileService StartProfile()
    {
        var profileService = new ProfileService();
        profileService.Init();
        return profileService;
    }
}
