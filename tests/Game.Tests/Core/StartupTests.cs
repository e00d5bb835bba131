using Core;
using Engine.Platform;
using Engine.Scenes;
using Profile.Logic;

namespace Game.Tests.Core;

/// <summary>
/// The start-up run end to end on the headless engine with the shipped configuration: a loading scene
/// whose first frame starts the game, the data folder taken from KEEPLINE_DATA_DIR, then the main scene.
/// </summary>
public sealed class StartupTests : IDisposable
{
    private readonly string? _previousDataDir = Environment.GetEnvironmentVariable(Application.DataDirVariable);
    private readonly string _dataDir = Path.Combine(Path.GetTempPath(), "keepline-start-" + Guid.NewGuid().ToString("N"));
    private readonly string _optionDir = Path.Combine(Path.GetTempPath(), "keepline-option-" + Guid.NewGuid().ToString("N"));
    private readonly List<(LogLevel Level, string Text)> _log = [];
    private readonly Action<LogLevel, string> _listener;
    private int _mainLoads;

    public StartupTests()
    {
        ResetProcess();
        Directory.CreateDirectory(_dataDir);
        Environment.SetEnvironmentVariable(Application.DataDirVariable, _dataDir);
        Application.SetDataDirOption(_optionDir);
        _listener = (level, text) => _log.Add((level, text));
        Debug.WriteToConsole = false;
        Debug.MessageLogged += _listener;
        SceneManager.sceneLoaded += CountMainLoads;

        SceneManager.Register(0, "Loading", () => new GameObject("start-up").AddComponent<StartupRunner>());
        SceneManager.Register(1, "Main", () => new GameObject("home"));
    }

    private string ProfilePath => Path.Combine(_dataDir, ProfileService.FileName);

    [Fact]
    public void AFirstStartCreatesTheProfileInTheDataFolderAndOpensTheMainSceneOnce()
    {
        RunFrames(300);

        Assert.True(File.Exists(ProfilePath));
        Assert.False(Directory.Exists(_optionDir));
        Assert.Equal("Main", SceneManager.GetActiveScene().name);
        Assert.Equal(1, _mainLoads);
        Assert.Equal(ProfilePath, G.ProfileService.ProfilePath);
        Assert.Equal(G.DataSetting.GameConfig.PlayerConfig.Gold, G.ProfileService.PlayerInfo.Gold);
        Assert.Contains(_log, l => l.Text == "logcat: load:" + ProfilePath);
        Assert.DoesNotContain(_log, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void ADamagedProfileIsKeptAsideAndTheGameStillStarts()
    {
        File.WriteAllText(ProfilePath, "{\"PlayerInfo\": {\"Gold\": 12");

        RunFrames(300);

        Assert.Equal("Main", SceneManager.GetActiveScene().name);
        string aside = Assert.Single(Directory.GetFiles(_dataDir, ProfileService.FileName + ".damaged-*"));
        Assert.Equal("{\"PlayerInfo\": {\"Gold\": 12", File.ReadAllText(aside));
        Assert.True(File.Exists(ProfilePath));
        Assert.StartsWith("profile load failed: ", Assert.Single(_log, l => l.Level == LogLevel.Error).Text);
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
        loading.LoadScene();

        Assert.Equal(1, requests);
        Assert.True(G.ProfileService.PlayerInfo.IsSave);
    }

    public void Dispose()
    {
        SceneManager.sceneLoaded -= CountMainLoads;
        Debug.MessageLogged -= _listener;
        Debug.WriteToConsole = true;
        Environment.SetEnvironmentVariable(Application.DataDirVariable, _previousDataDir);
        ResetProcess();
        foreach (string folder in new[] { _dataDir, _optionDir })
        {
            if (Directory.Exists(folder))
            {
                Directory.Delete(folder, true);
            }
        }
    }

    private static void ResetProcess()
    {
        EngineReset.ResetAll();
        G.ResetForTests();
        EnemySpawner.ResetStatics();
        UI.Scene.UpgradeSoldier.ResetStatics();
    }

    private static void RunFrames(int frames)
    {
        SceneManager.LoadScene(0);
        new HeadlessDriver().RunFrames(frames);
    }

    private void CountMainLoads(Scene scene)
    {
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
