/*
 * Runs the start-up steps separately and in sequence, and checks after each which services G can
 * hand out and which files exist. Every test gets its own temporary data folder through the
 * environment variable. G, the engine and two gameplay classes keep static state, so it is reset
 * before and after each test. Failure cases swap one catalogue text for an incomplete one before
 * Initialize.Run reads it.
 */
using Core;
using Data;
using Engine.Platform;
using Game.Tests.Data;
using Engine.Scenes;
using Profile.Logic;
using UI.Scene;

namespace Game.Tests.Core;

/// <summary>
/// Start-up order on the shipped configuration: JSON service and catalogue at the loading scene's first
/// frame, then the profile service, then one request for the main scene.
/// </summary>
public sealed class StartupOrderTests : IDisposable
{
    private readonly string _dataFolder = Path.Combine(Path.GetTempPath(), "keepline-startup-" + Guid.NewGuid().ToString("N"));
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the value from before the
    /// override. It is null if the variable was unset, and writing null back removes the variable
    /// again.
    /// </summary>
    private readonly string? _environmentFolder = Environment.GetEnvironmentVariable(Application.DataDirVariable);
    private readonly LogCapture _log;

    public StartupOrderTests()
    {
        // The cached data folder is dropped first, and the variable is set before a test body can
        // cause it to be read again.
        ResetProcessState();
        Directory.CreateDirectory(_dataFolder);
        Environment.SetEnvironmentVariable(Application.DataDirVariable, _dataFolder);
        _log = new LogCapture();
    }

    public void Dispose()
    {
        _log.Dispose();
        Environment.SetEnvironmentVariable(Application.DataDirVariable, _environmentFolder);
        // Reset after the variable is restored, so whatever reads the data folder next sees the
        // restored value and not the folder deleted below.
        ResetProcessState();
        Directory.Delete(_dataFolder, true);
    }

    [Fact]
    public void TheFirstFrameRegistersTheJsonServiceAndTheCatalogueButNotYetTheProfile()
    {
        DataSetting catalogue = CatalogueLoader.Load();
        // Reading a service from G before it is registered throws; here that also shows that
        // nothing leaked in from an earlier test.
        Assert.Equal("Service is not registered", Assert.Throws<InvalidOperationException>(() => G.JsonService).Message);
        Initialize.Run(catalogue);

        Assert.NotNull(G.JsonService);
        Assert.Same(catalogue, G.DataSetting);
        Assert.Equal("Service is not registered", Assert.Throws<InvalidOperationException>(() => G.ProfileService).Message);
        Assert.Empty(_log.Errors);
    }

    [Fact]
    public void LoadSceneRegistersTheProfileAndAsksForTheMainSceneOnce()
    {
        Initialize.Run(CatalogueLoader.Load());
        int requests = 0;
        // The callback only counts, so no scene has to be registered or loaded.
        var loading = new LoadingScene { RequestNextScene = () => requests++ };

        loading.LoadScene();

        Assert.Equal(1, requests);
        Assert.Equal(Path.Combine(_dataFolder, ProfileService.FileName), G.ProfileService.ProfilePath);
        Assert.True(File.Exists(G.ProfileService.ProfilePath));
    }

    [Fact]
    public void WithASavedProfileTheMainSceneIsStillRequestedOnce()
    {
        StartupSequence.Run().UpdatePlayerProfile();
        // Drops the services held in memory but leaves the data folder alone, so the second run
        // meets the saved file as a restarted process would.
        ResetProcessState();
        int requests = 0;

        ProfileService second = StartupSequence.Run(requestNextScene: () => requests++);

        Assert.True(second.PlayerInfo.IsSave);
        Assert.Equal(1, requests);
        Assert.Empty(_log.Errors);
    }

    [Fact]
    public void ABrokenUnguardedTextStopsStartUpBeforeTheProfile()
    {
        DataSetting catalogue = CatalogueLoader.Load();
        // The section is present but empty, so building gets as far as the first key it needs and
        // reports that key as missing.
        catalogue.SetTexts("_gameConfig", [new TextAsset("game_config.txt", "{ general-config: {} }")]);
        Assert.Equal("scale-range-attack-time", Assert.Throws<KeyNotFoundException>(() => Initialize.Run(catalogue)).Message);

        // The JSON service is registered before the catalogue is built, so it survives the
        // failure. The exception leaves Initialize.Run before the catalogue is registered, and no
        // profile file is written.
        Assert.NotNull(G.JsonService);
        Assert.Equal("Service is not registered", Assert.Throws<InvalidOperationException>(() => G.DataSetting).Message);
        Assert.False(File.Exists(Path.Combine(_dataFolder, ProfileService.FileName)));
    }

    [Fact]
    public void TheFallbackLineNamesTheTextWhoseRecordInitCouldNotBuild()
    {
        DataSetting catalogue = CatalogueLoader.Load();
        catalogue.SetTexts("_gameConfig", [new TextAsset("game_config.txt", "{ general-config: {} }")]);
        KeyNotFoundException error = Assert.Throws<KeyNotFoundException>(() => Initialize.Run(catalogue));

        // The exception's message is just the key. The file name in brackets comes from the
        // catalogue, which shows how far building had got, so the instance that failed must be
        // passed in.
        Assert.Equal(
            "Configuration error in /texts (game_config.txt): missing key scale-range-attack-time; the game starts with its built-in configuration",
            ConfigurationFallback.Describe("/texts", error, catalogue));

        // Before any record: nothing built yet, so the first text is to blame; a folder that could not be read names none.
        Assert.Equal("castle_upgrade.txt", ConfigurationFallback.StoppedAt(CatalogueLoader.Load()));
        Assert.Equal(
            "Configuration error in /texts: No catalogue.txt in /texts; the game starts with its built-in configuration",
            ConfigurationFallback.Describe("/texts", new FileNotFoundException("No catalogue.txt in /texts"), null));
    }

    private static void ResetProcessState()
    {
        // The engine caches the data folder; forget it so this test's KEEPLINE_DATA_DIR is the one read.
        EngineReset.ResetAll();
        // These statics live as long as the process, so without clearing them one test's services
        // would still be registered in the next.
        G.ResetForTests();
        EnemySpawner.ResetStatics();
        UpgradeSoldier.ResetStatics();
    }
}
