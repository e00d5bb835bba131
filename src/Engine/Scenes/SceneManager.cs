using Engine.Platform;

namespace Engine.Scenes;

/// <summary>
/// Scenes are code registered by build index. Loading one (or reloading the active one) takes
/// effect at the end of the current frame: every object of the old scene is destroyed, then the
/// new scene's builder runs and its objects wake; their Start comes on the next frame.
/// </summary>
public static class SceneManager
{
    private static readonly Dictionary<int, SceneDefinition> _definitions = new();
    private static Scene _active = CreateUntitled();
    private static Scene? _building;
    private static int _pendingIndex = -1;

    /// <summary>Raised after a scene has been built and its objects have woken.</summary>
    public static event Action<Scene>? sceneLoaded;

    public static int sceneCountInBuildSettings => _definitions.Count;

    /// <summary>True between a load request and the end of the frame that carries it out.</summary>
    public static bool isLoadPending => _pendingIndex >= 0;

    internal static Scene SceneForNewObjects => _building ?? _active;

    /// <summary>Registers the builder of a scene; the builder creates the scene's root objects.</summary>
    public static void Register(int buildIndex, string name, Action build)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(buildIndex);
        ArgumentNullException.ThrowIfNull(build);
        _definitions[buildIndex] = new SceneDefinition(buildIndex, name, build);
    }

    public static Scene GetActiveScene() => _active;

    /// <summary>Requests the scene with this build index; the active scene's index reloads it.</summary>
    public static void LoadScene(int buildIndex)
    {
        if (!_definitions.ContainsKey(buildIndex))
        {
            Debug.LogError("Scene with build index " + buildIndex + " couldn't be loaded because it has not been registered.");
            return;
        }

        _pendingIndex = buildIndex;
    }

    public static void LoadScene(string sceneName)
    {
        foreach (SceneDefinition definition in _definitions.Values)
        {
            if (definition.Name == sceneName)
            {
                _pendingIndex = definition.BuildIndex;
                return;
            }
        }

        Debug.LogError("Scene '" + sceneName + "' couldn't be loaded because it has not been registered.");
    }

    /// <summary>Carries out a requested load; called by the frame loop.</summary>
    internal static void ProcessPendingLoad()
    {
        if (_pendingIndex < 0)
        {
            return;
        }

        SceneDefinition definition = _definitions[_pendingIndex];
        _pendingIndex = -1;

        World.DestroyAll();
        _active.isLoaded = false;
        var scene = new Scene(definition.BuildIndex, definition.Name);
        _active = scene;
        _building = scene;
        World.BeginBuild();
        try
        {
            definition.Build();
        }
        catch (Exception e)
        {
            World.Report(e);
        }
        finally
        {
            _building = null;
            World.EndBuild();
        }

        scene.isLoaded = true;
        sceneLoaded?.Invoke(scene);
    }

    internal static void ResetForTests()
    {
        _definitions.Clear();
        _active = CreateUntitled();
        _building = null;
        _pendingIndex = -1;
        sceneLoaded = null;
    }

    private static Scene CreateUntitled() => new(-1, "Untitled") { isLoaded = true };
}
