/*
 * Plays the whole start-up through the engine's frame loop, with two small scenes registered in
 * place of the game's own. RunFrames loads build index 0, whose StartupRunner runs the start-up
 * sequence in Start. That sequence asks for the next scene in build order, and a sceneLoaded
 * handler counts each arrival at Main. The last test skips the engine loop and calls LoadingScene
 * directly.
 */
using Core;
using Engine.Platform;
using Engine.Scenes;
using Game.Tests.Scenes;
using Profile.Logic;

namespace Game.Tests.Core;

/// <summary>
/// The start-up run end to end on the headless engine with the shipped configuration: a loading scene
/// whose first frame starts the game, the data folder taken from KEEPLINE_DATA_DIR, then the main scene.
/// </summary>
public sealed class StartupTests : SceneTestContext
{
    private readonly string _optionDir;
    private int _mainLoads;

    public StartupTests()
    {
        // Differs from the folder the tests expect to be used, so a test can tell which setting
        // won; the first test checks that this one is not even created.
        _optionDir = Path.Combine(Folder, "option");
        Application.SetDataDirOption(_optionDir);
        SceneManager.sceneLoaded += CountMainLoads;

        // The indices matter: the loading scene moves on to the next one in build order, so Main
        // has to follow directly at 1.
        SceneManager.Register(0, "Loading", () => new GameObject("start-up").AddComponent<StartupRunner>());
        SceneManager.Register(1, "Main", () => new GameObject("home"));
    }

    private string ProfilePath => Path.Combine(Folder, ProfileService.FileName);

    [Fact]
    public void AFirstStartCreatesTheProfileInTheDataFolderAndOpensTheMainSceneOnce()
    {
        RunFrames(300);

        Assert.True(File.Exists(ProfilePath));
        Assert.False(Directory.Exists(_optionDir));
        Assert.Equal("Main", SceneManager.GetActiveScene().name);
        Assert.Equal(1, _mainLoads);
        Assert.Equal(ProfilePath, G.ProfileService.ProfilePath);
        // With no saved file, the starting gold comes from the configuration.
        Assert.Equal(G.DataSetting.GameConfig.PlayerConfig.Gold, G.ProfileService.PlayerInfo.Gold);
        Assert.Contains(Log, l => l.Text == "logcat: load:" + ProfilePath);
        Assert.DoesNotContain(Log, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void ADamagedProfileIsKeptAsideAndTheGameStillStarts()
    {
        // The JSON stops after the number with both braces still open, so it cannot be parsed.
        File.WriteAllText(ProfilePath, "{\"PlayerInfo\": {\"Gold\": 12");

        RunFrames(300);

        Assert.Equal("Main", SceneManager.GetActiveScene().name);
        // The suffix after .damaged- varies, hence the pattern. The old text must survive
        // unchanged there while a new profile takes the usual path.
        string aside = Assert.Single(Directory.GetFiles(Folder, ProfileService.FileName + ".damaged-*"));
        Assert.Equal("{\"PlayerInfo\": {\"Gold\": 12", File.ReadAllText(aside));
        Assert.True(File.Exists(ProfilePath));
        Assert.StartsWith("profile load failed: ", Assert.Single(Log, l => l.Level == LogLevel.Error).Text);
    }

    [Fact]
    public void TheLoadingSceneAsksForTheMainSceneOnceHoweverOftenItRuns()
    {
        Initialize.Run(CatalogueLoader.Load());
        int requests = 0;
        var loading = new LoadingScene { RequestNextScene = () => requests++ };

        Assert.Equal("Service is not registered", Assert.Throws<InvalidOperationException>(() => G.ProfileService).Message);
        loading.LoadScene();
        loading.ProfileService!.UpdatePlayerProfile();
        // The second call must neither request the scene again nor lose the saved state, so the
        // count stays at 1 and IsSave stays true.
        loading.LoadScene();

        Assert.Equal(1, requests);
        Assert.True(G.ProfileService.PlayerInfo.IsSave);
    }

    private void RunFrames(int frames)
    {
        SceneManager.LoadScene(0);
        Driver.RunFrames(frames);
    }

    private void CountMainLoads(Scene scene)
    {
        // The event is raised for the loading scene too, so the name decides what counts.
        if (scene.name == "Main")
        {
            _mainLoads++;
        }
    }

    /// <summary>The loading scene's start-up, run at its first frame as the game's loading scene runs it.</summary>
    private sealed class StartupRunner : Behaviour
    {
        protected override void Start() => StartupSequence.Run(requestNextScene: LoadingScene.LoadNextSceneInBuildOrder);
    }
}
