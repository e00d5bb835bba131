/*
 * Covers scene registration, loading, replacement and the sceneLoaded event. The constructor
 * registers two small scenes as builder callbacks: "Loading" with one Recorder and "Main" with two
 * competing Registry objects. Tests request a load and step the Driver, because a load over a
 * running scene is carried out at the end of the frame. Registry and Recorder keep their state in
 * statics, which the constructor resets so that the tests stay independent.
 */
using Engine.Platform;
using Engine.Scenes;

namespace Engine.Tests.Scenes;

public class SceneTests : EngineTest
{
    public SceneTests()
    {
        Recorder.Log.Clear();
        Registry.Instance = null;
        Registry.Starts = 0;
        SceneManager.Register(0, "Loading", () =>
        {
            var boot = new GameObject("boot");
            boot.AddComponent<Recorder>();
        });
        SceneManager.Register(1, "Main", () =>
        {
            var root = new GameObject("main");
            root.AddComponent<Registry>();
            var extra = new GameObject("second registry");
            // Made second, so its Awake finds a live instance and leaves it in place; it also adds
            // nothing to Starts.
            extra.AddComponent<Registry>();
        });
    }

    [Fact]
    public void FirstLoadHappensBeforeTheFirstFrameRuns()
    {
        SceneManager.LoadScene(0);
        Driver.RunFrames(1);

        Assert.Equal("Loading", SceneManager.GetActiveScene().name);
        // Start and Update already happen in the first frame, so the scene's objects must exist
        // before that frame's update pass.
        Assert.Equal(new[] { "boot:Awake", "boot:OnEnable", "boot:Start", "boot:Update" }, Recorder.Log);
    }

    [Fact]
    public void LoadingDestroysEveryOldObjectAtTheEndOfTheFrame()
    {
        SceneManager.LoadScene(0);
        Driver.RunFrames(1);
        GameObject boot = GameObject.Find("boot")!;
        // Made outside the scene's builder, yet it has to go with the scene it was made in.
        var stray = new GameObject("made later");

        SceneManager.LoadScene(1);
        // The request alone destroys nothing; the old objects live through one more frame.
        Assert.True(EngineObject.IsAlive(boot));
        Driver.RunFrames(1);

        Assert.False(EngineObject.IsAlive(boot));
        Assert.False(EngineObject.IsAlive(stray));
        Assert.Equal(1, SceneManager.GetActiveScene().buildIndex);
        var roots = new List<GameObject>();
        Assert.Equal(2, SceneManager.GetActiveScene().GetRootGameObjects(roots));
        Assert.Equal("main", roots[0].name);
        Assert.EndsWith("boot:OnDestroy", Recorder.Log[^1]);
    }

    [Fact]
    public void ReloadReplacesASingletonWithTheNewScenesInstance()
    {
        SceneManager.LoadScene(1);
        Driver.RunFrames(1);
        Registry first = Registry.Instance!;
        Assert.Same(GameObject.Find("main"), first.gameObject);

        SceneManager.LoadScene(SceneManager.GetActiveScene().buildIndex);
        // The first frame ends with the swap, and the second gives the new objects their Start.
        Driver.RunFrames(2);

        Assert.False(EngineObject.IsAlive(first));
        Assert.True(EngineObject.IsAlive(Registry.Instance));
        // The new Registry can take over only if the old one is already dead when the new Awake
        // runs, so destruction has to come before building.
        Assert.NotSame(first, Registry.Instance);
        Assert.Same(GameObject.Find("main"), Registry.Instance!.gameObject);
        // One Start of the winning instance for each of the two loads.
        Assert.Equal(2, Registry.Starts);
    }

    [Fact]
    public void UnknownSceneIsLoggedAndNothingChanges()
    {
        var errors = new List<string>();
        Debug.MessageLogged += (level, text) =>
        {
            if (level == LogLevel.Error)
            {
                errors.Add(text);
            }
        };

        SceneManager.LoadScene(0);
        Driver.RunFrames(1);
        // Lookup by index and by name fail separately, each with its own message, in call order.
        SceneManager.LoadScene(7);
        SceneManager.LoadScene("Nowhere");
        Driver.RunFrames(1);

        Assert.Equal("Loading", SceneManager.GetActiveScene().name);
        Assert.Equal(
            new[]
            {
                "Scene with build index 7 couldn't be loaded because it has not been registered.",
                "Scene 'Nowhere' couldn't be loaded because it has not been registered.",
            },
            errors);
    }

    [Fact]
    public void SceneLoadedIsRaisedAfterTheObjectsWake()
    {
        string? seen = null;
        // The constructor set Instance to null, so "True" means that Awake had run before the
        // event was raised.
        SceneManager.sceneLoaded += scene => seen = scene.name + ":" + (Registry.Instance is not null);
        SceneManager.LoadScene("Main");
        Driver.RunFrames(1);
        Assert.Equal("Main:True", seen);
    }

    /// <summary>A "first one wins" singleton that treats a destroyed instance as absent.</summary>
    private sealed class Registry : Behaviour
    {
        public static Registry? Instance;
        public static int Starts;

        protected override void Awake()
        {
            // IsAlive takes null for the first load and answers false for a destroyed object,
            // which the static field still refers to after a reload.
            if (!IsAlive(Instance))
            {
                Instance = this;
            }
        }

        protected override void Start() => Starts += Instance == this ? 1 : 0;
    }
}
