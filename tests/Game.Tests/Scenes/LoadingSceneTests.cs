/*
 * Drives the loading scene frame by frame and checks how start-up ends: services registered in
 * order and the main scene loaded once, a configuration folder accepted or replaced by the
 * built-in copy, or a failure shown on screen. A test prepares its texts and the hooks of
 * LoadingSceneBuilder, calls Start, then steps Driver. The outcome is read from the services on G,
 * from _loaded, and from the logged lines and errors the base class provides. Hooks have to be set
 * before Start, because the catalogue is already registered after the first frame.
 */
using System.Numerics;
using Core;
using Engine.Rendering;
using Engine.Scenes;
using Engine.UI;
using Game.Startup;

namespace Game.Tests.Scenes;

public class LoadingSceneTests : SceneTestContext
{
    // stages/stage_{0..99}.txt
    private const int ShippedStages = 100;

    /// <summary>
    /// Build indices in order of arrival, 0 for the loading scene and 1 for the main one, so
    /// comparing with [0, 1] checks the order and rules out a second load at once. xUnit creates a
    /// new instance per test case, so the list starts empty.
    /// </summary>
    private readonly List<int> _loaded = [];

    public LoadingSceneTests()
    {
        // Subscribing here, before a test body can call Start, makes sure the loading scene's own
        // arrival is recorded.
        SceneManager.sceneLoaded += scene => _loaded.Add(scene.buildIndex);
    }

    [Fact]
    public void LoadingSceneBringsUpTheServicesInOrderAndLoadsTheMainSceneOnceWithinASecond()
    {
        // What each step found registered when it ran.
        var seen = new List<string>();
        // Samples the profile service at the moment a scene arrives. Checking after the run could
        // not tell whether the profile was ready before the main scene or only just after it.
        SceneManager.sceneLoaded += scene => seen.Add("scene " + scene.buildIndex + ": profile " + IsRegistered(() => G.ProfileService));

        Start();
        // Start by itself leaves the JSON service unregistered; the first frame below brings it
        // up.
        Assert.False(IsRegistered(() => G.JsonService));

        // First frame of the loading scene: JSON service and catalogue, but no profile yet.
        Driver.RunFrames(1);
        Assert.Equal([0], _loaded);
        Assert.True(IsRegistered(() => G.JsonService));
        Assert.True(IsRegistered(() => G.DataSetting));
        // Reading a service too early throws instead of returning null, and IsRegistered depends
        // on exactly this exception type.
        InvalidOperationException early = Assert.Throws<InvalidOperationException>(() => G.ProfileService);
        Assert.Equal("Service is not registered", early.Message);

        // One frame has already run, so a limit of 59 allows 60 in all, one second at 60 frames
        // per second. The lower bound of 2 holds because _loaded was still [0] after the first
        // frame.
        int frames = 1 + Driver.RunUntil(() => _loaded.Contains(KeeplineScenes.MainBuildIndex), 59);
        Assert.InRange(frames, 2, 60);
        Assert.Equal(["scene 0: profile False", "scene 1: profile True"], seen);

        // Nothing asks for it again later.
        Driver.RunFrames(120);
        Assert.Equal([0, 1], _loaded);
        // _loaded shows only scenes that arrived; the log line is counted as well, so that a
        // repeated request would show up too.
        Assert.Equal(1, CountLog("logcat: load:"));
        Assert.Empty(Errors);
        Assert.True(File.Exists(Path.Combine(Folder, "profile.dat")));
        // The catalogue was registered during the loading scene and has to outlive the change to
        // the main scene.
        Assert.True(EngineObject.IsAlive(G.DataSetting));
    }

    [Fact]
    public void MainSceneShowsTheWallEndOfTheBattlefield()
    {
        Start();
        Driver.RunUntil(() => _loaded.Contains(KeeplineScenes.MainBuildIndex), 60);

        GameObject battlefield = GameObject.Find("Battlefield")!;
        Bounds map = battlefield.GetComponent<SpriteRenderer>()!.bounds;
        Assert.Equal(0f, map.min.X, 3);
        Assert.Equal(BattlefieldWorld.Width, map.size.X, 3);

        Camera camera = Camera.main!;
        // orthographicSize is half the view's height, so multiplying by the aspect gives half its
        // width. With a size of 5 and an aspect of 2 the half width is 10, and a map starting at x
        // = 0 puts the camera at x = 10.
        float halfWidth = camera.orthographicSize * camera.aspect;
        Assert.True(map.size.X > 2f * halfWidth, "the map must be wider than the view");

        // The view's left edge is the picture's left edge, its bottom the picture's bottom.
        Vector3 p = camera.transform.position;
        Assert.Equal(new Vector3(map.min.X + halfWidth, map.min.Y + camera.orthographicSize, -10f), p);
        Assert.Equal(1, _loaded.Count(i => i == KeeplineScenes.MainBuildIndex));
    }

    [Fact]
    public void WithASavedProfileTheMainSceneIsRequestedOnce()
    {
        Start();
        Driver.RunUntil(() => _loaded.Contains(KeeplineScenes.MainBuildIndex), 60);

        // What the battle's manager does when the main scene starts.
        G.ProfileService.UpdatePlayerProfile();

        // The profile has to be saved before this restart, or the second start would find nothing
        // to load. The list and the log are cleared so that only the second run is counted, and
        // the handler is attached anew for that run.
        RestartProcess();
        _loaded.Clear();
        Log.Clear();
        SceneManager.sceneLoaded += scene => _loaded.Add(scene.buildIndex);
        Start();
        // Runs a fixed 180 frames instead of stopping at the main scene, so that a late second
        // request would still be caught.
        Driver.RunFrames(180);

        Assert.True(G.ProfileService.PlayerInfo.IsSave);
        Assert.Equal([0, 1], _loaded);
        Assert.Equal(1, CountLog("logcat: load:"));
    }

    [Fact]
    public void CallingLoadSceneAgainNeitherRestartsTheProfileNorLoadsTwice()
    {
        Start();
        // Two frames in, the loading scene still exists and can be found, so the calls by hand
        // compete with its own request. SceneRequested has to be true after them, yet only one
        // load may follow.
        Driver.RunFrames(2);
        LoadingScene loading = EngineObject.FindObjectOfType<LoadingScene>()!;
        loading.LoadScene();
        loading.LoadScene();
        Assert.True(loading.SceneRequested);

        Driver.RunFrames(90);
        Assert.Equal([0, 1], _loaded);
        Assert.Equal(1, CountLog("logcat: load:"));
    }

    [Theory]
    [InlineData("castle_upgrade.txt")]
    [InlineData("game_config.txt")]
    [InlineData("guardians/mage.txt")]
    [InlineData(null)]
    public void AConfigurationThatCannotBeUsedIsReportedOnceAndTheBuiltInCopyStartsTheGame(string? brokenText)
    {
        // A broken unguarded text in an edited copy of the texts, or (null) no folder at all.
        string config = Path.Combine(Folder, "config");
        if (brokenText is not null)
        {
            ShippedTexts.CopyTo(config);
            // The text stops after the colon with its brace still open, so it cannot be parsed
            // whatever the file is meant to hold.
            File.WriteAllText(Path.Combine(config, brokenText), "{ \"broken\": ");
        }

        LoadingSceneBuilder.ConfigFolder = config;
        Start();
        Driver.RunFrames(1);
        Initialize initialize = EngineObject.FindObjectOfType<Initialize>()!;
        Assert.True(IsRegistered(() => G.JsonService));
        Assert.True(IsRegistered(() => G.DataSetting));
        Assert.False(IsRegistered(() => G.ProfileService));

        // The copy from the folder never got registered: the built-in one did.
        Assert.NotSame(initialize.DataSetting, G.DataSetting);
        // The full count shows that the registered built-in catalogue is complete, not a partly
        // read one.
        Assert.Equal(ShippedStages, G.DataSetting.Stages.Count);

        Driver.RunUntil(() => _loaded.Contains(KeeplineScenes.MainBuildIndex), 60);
        Driver.RunFrames(30);
        Assert.Equal([0, 1], _loaded);
        // The mage's text is also a guardian of its own, whose guarded line comes first.
        string error = Assert.Single(Errors, e => !e.StartsWith("Error at _guardians[ 1]: ", StringComparison.Ordinal));
        Assert.StartsWith("Configuration error in " + Path.GetFullPath(config), error, StringComparison.Ordinal);
        Assert.EndsWith("; the game starts with its built-in configuration", error, StringComparison.Ordinal);
        // With null the folder was never created, so the error has to name catalogue.txt;
        // otherwise it names the text that was broken.
        Assert.Contains(brokenText ?? "catalogue.txt", error, StringComparison.Ordinal);
    }

    [Fact]
    public void ABrokenGuardedTextKeepsItsIndexWithTheBuiltInStageWithoutFallingBack()
    {
        string config = Path.Combine(Folder, "config");
        ShippedTexts.CopyTo(config);
        File.WriteAllText(Path.Combine(config, "stages", "stage_3.txt"), "{ \"broken\": ");
        LoadingSceneBuilder.ConfigFolder = config;
        Start();
        Driver.RunFrames(1);
        Initialize initialize = EngineObject.FindObjectOfType<Initialize>()!;
        Driver.RunUntil(() => _loaded.Contains(KeeplineScenes.MainBuildIndex), 60);
        Assert.Equal([0, 1], _loaded);
        // The same object means the folder's copy was kept: one unreadable stage is replaced in
        // its slot, while the unguarded texts of the test above cause the whole copy to be
        // dropped.
        Assert.Same(initialize.DataSetting, G.DataSetting);
        Assert.Equal(ShippedStages, G.DataSetting.Stages.Count);
        string error = Assert.Single(Errors);
        Assert.StartsWith("Error at stage 3: ", error, StringComparison.Ordinal);
        Assert.EndsWith("(stages/stage_3.txt); the built-in stages/stage_3.txt takes its place", error, StringComparison.Ordinal);
    }

    [Fact]
    public void TextsThatLoadButCannotBePlayedAreLoggedOneLineEachAndTheBuiltInCopyStarts()
    {
        string config = Path.Combine(Folder, "config");
        ShippedTexts.CopyTo(config);
        string wheel = Path.Combine(config, "lucky_wheel.txt");
        // The pattern runs from the opening bracket to the first closing one, so "reward: [a, b]"
        // becomes "reward: []". The result still parses and fails only when the contents are
        // checked.
        File.WriteAllText(wheel, System.Text.RegularExpressions.Regex.Replace(File.ReadAllText(wheel), @"reward: \[[^\]]*\]", "reward: []"));
        File.WriteAllText(Path.Combine(config, "idle_gold_data.txt"), System.Text.RegularExpressions.Regex.Replace(File.ReadAllText(Path.Combine(config, "idle_gold_data.txt")), @"gem-cost: \[[^\]]*\]", "gem-cost: []"));
        LoadingSceneBuilder.ConfigFolder = config;
        Start();
        Driver.RunFrames(1);
        Initialize initialize = EngineObject.FindObjectOfType<Initialize>()!;
        Driver.RunUntil(() => _loaded.Contains(KeeplineScenes.MainBuildIndex), 60);

        Assert.NotSame(initialize.DataSetting, G.DataSetting);
        // The edited wheel has no rewards left, so 6 can only come from the built-in copy.
        Assert.Equal(6, G.DataSetting.LuckyWheelData.RewardDatas.Count);
        // The whole list is compared, so order matters: one line per fault, wheel before idle
        // gold, then a summary whose count matches the lines above it.
        Assert.Equal(
            [
                "Configuration cannot be played: lucky wheel: the wheel has 6 pieces in 'reward', found 0",
                "Configuration cannot be played: idle gold: 'gem-cost' needs at least one entry",
                "Configuration in " + config + " cannot be played (2 faults above); " + ConfigurationFallback.BuiltInNote,
            ],
            Errors);
    }

    [Theory]
    [InlineData("soldier_tree.txt", "[\"up\", \"right\", \"down\"]", "[\"right\", \"down\"]", "Configuration cannot be played: soldier tree: cell (0, 0) can never be opened")]
    [InlineData("tutorial.txt", "\"down-left\", \"swipe\"]", "\"down-left\", \"sideways\"]", "Configuration cannot be played: tutorial: tutorial 0: 'sideways' is not an arrow direction")]
    [InlineData("lucky_wheel.txt", "weight: 6,", "weight: 10,", null)]
    public void AFaultOfTheWiderChecksFallsBackButAWarningStartsTheCopy(string file, string find, string replace, string? fault)
    {
        // A wheel piece that never comes up is advice for --check-config, not a reason to refuse the texts.
        string config = Path.Combine(Folder, "config");
        ShippedTexts.CopyTo(config);
        string path = Path.Combine(config, file);
        string text = File.ReadAllText(path);
        // Guards the test itself: if the shipped text no longer held this fragment, Replace would
        // change nothing and the warning case would pass without testing anything.
        Assert.Contains(find, text, StringComparison.Ordinal);
        File.WriteAllText(path, text.Replace(find, replace, StringComparison.Ordinal));
        LoadingSceneBuilder.ConfigFolder = config;
        Start();
        Driver.RunFrames(1);
        Initialize initialize = EngineObject.FindObjectOfType<Initialize>()!;
        Driver.RunUntil(() => _loaded.Contains(KeeplineScenes.MainBuildIndex), 60);

        if (fault is null)
        {
            Assert.Same(initialize.DataSetting, G.DataSetting);
            Assert.Empty(Errors);
        }
        else
        {
            Assert.NotSame(initialize.DataSetting, G.DataSetting);
            // Contains is used because the fault's line need not be the only error; a summary line
            // follows the faults when a copy is refused.
            Assert.Contains(fault, Errors);
        }
    }

    [Fact]
    public void AStartUpThatFailsStaysOnTheLoadingScreenAndSaysSo()
    {
        // A folder without catalogue.txt and a built-in copy that cannot be read either: no catalogue,
        // so the profile cannot start.
        LoadingSceneBuilder.ConfigFolder = Folder;
        // The delegate reads nothing until start-up calls it, so the missing manifest under
        // "absent/" fails inside the run and not here.
        LoadingSceneBuilder.BuiltIn = () => CatalogueLoader.Load(CatalogueManifest.Read(new EmbeddedCatalogueSource(typeof(CatalogueLoader).Assembly, "absent/")));
        // Lets the frames go on after a game exception, so that the checks below can look for it
        // in Errors and on the screen.
        Driver.ThrowOnGameException = false;
        Start();
        // Longer than the 60 frames a good start is allowed, so a main scene that is merely slow
        // is not mistaken for one that never comes.
        Driver.RunFrames(90);

        Assert.Equal([0], _loaded);
        Assert.False(IsRegistered(() => G.ProfileService));
        Assert.Contains(Errors, e => e.StartsWith("Configuration error in " + Path.GetFullPath(Folder) + ": No catalogue.txt", StringComparison.Ordinal));
        Assert.Contains(Errors, e => e.Contains("No catalogue.txt in the built-in configuration", StringComparison.Ordinal));
        Assert.Contains(Errors, e => e.Contains("Service is not registered", StringComparison.Ordinal));
        Text status = GameObject.Find("Status")!.GetComponent<Text>()!;
        Assert.StartsWith("Keepline could not start", status.plainText.ToString(), StringComparison.Ordinal);
    }

    [Fact]
    public void TheLoadingBarFillsBeforeTheMainSceneArrives()
    {
        Start();
        // The fill is read after 2 frames and again after 12. It has to be at most a tenth at
        // first, then higher, and still short of full.
        Driver.RunFrames(2);
        Image fill = GameObject.Find("Fill")!.GetComponent<Image>()!;
        float early = fill.fillAmount;
        Driver.RunFrames(10);
        Assert.InRange(early, 0f, 0.1f);
        Assert.True(fill.fillAmount > early);
        Assert.True(fill.fillAmount < 1f);
    }

    /// <summary>
    /// Registers the scenes before loading one by its index. Tests that change ConfigFolder or
    /// BuiltIn do so before calling this.
    /// </summary>
    private void Start()
    {
        KeeplineScenes.Register();
        SceneManager.LoadScene(KeeplineScenes.LoadingBuildIndex);
    }

    /// <summary>
    /// Takes a delegate so that the property is read inside the try. Only InvalidOperationException
    /// counts as "not registered"; another exception escapes and fails the test.
    /// </summary>
    private static bool IsRegistered(Func<object> read)
    {
        try
        {
            _ = read();
            return true;
        }
        catch (InvalidOperationException)
        {
            return false;
        }
    }
}
