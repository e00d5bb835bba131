using Core;
using Engine.Platform;
using Engine.Rendering;
using Engine.UI;

namespace Game.Tests.Scenes;

/// <summary>
/// A clean process for a scene test: engine, registry and battle switches as at program start, a
/// headless driver, a fresh data folder for profile.dat and the engine log captured.
/// </summary>
public abstract class SceneTestContext : IDisposable
{
    private readonly Action<LogLevel, string> _listener;
    private readonly string? _dataDirVariable;

    internal SceneTestContext()
    {
        ResetProcessState();
        Folder = Path.Combine(Path.GetTempPath(), "keepline-scenes-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Folder);

        // The engine's data folder, as a player would set it; a developer's own setting is put back after.
        _dataDirVariable = Environment.GetEnvironmentVariable(Application.DataDirVariable);
        Environment.SetEnvironmentVariable(Application.DataDirVariable, Folder);

        _listener = (level, text) => Log.Add((level, text));
        Debug.WriteToConsole = false;
        Debug.MessageLogged += _listener;
        Driver = new HeadlessDriver();
    }

    internal HeadlessDriver Driver { get; private set; }

    internal string Folder { get; }

    internal List<(LogLevel Level, string Text)> Log { get; } = [];

    internal IEnumerable<string> Errors => Log.Where(l => l.Level == LogLevel.Error).Select(l => l.Text);

    internal int CountLog(string prefix) => Log.Count(l => l.Text.StartsWith(prefix, StringComparison.Ordinal));

    /// <summary>A second program start on the same data folder.</summary>
    internal void RestartProcess()
    {
        ResetProcessState();
        Driver = new HeadlessDriver();
    }

    public void Dispose()
    {
        Debug.MessageLogged -= _listener;
        Debug.WriteToConsole = true;
        Environment.SetEnvironmentVariable(Application.DataDirVariable, _dataDirVariable);
        ResetProcessState();
        try
        {
            Directory.Delete(Folder, true);
        }
        catch (IOException)
        {
            // Best effort: a temp folder left behind does no harm.
        }

        GC.SuppressFinalize(this);
    }

    private static void ResetProcessState()
    {
        EngineReset.ResetAll();
        Camera.ResetForTests();
        Canvas.ResetForTests();
        DrawList.ResetForTests();
        EventSystem.ResetForTests();
        G.ResetForTests();
        CameraController.ResetForTests();
        PrefabManager.ResetForTests();
        DefendBattle.ResetStatics();
        GameManager.ResetStatics();
        UI.Scene.UISceneManager.ResetStatics();
        UI.Scene.PlayerBarScript.ResetStatics();
        UI.Scene.Home.ResetStatics();
        EnemySpawner.ResetStatics();
        SoldierSpawner.ResetStatics();
        BoxEnemy.ResetStatics();
        BattleCooldownButton.ResetStatics();
        ConsumableSkill.ResetStatics();
        HitEffects.ResetStatics();
        BattleSkillPanel.ResetStatics();
        GuardianScene.ResetStatics();
        Hover.ResetStatics();
        SkillParticles.ResetStatics();
        SkillTouch.ResetStatics();
        Range.ResetStatics();
        Catapult.ResetStatics();
        Analytics.ResetStatics();
        UiPointer.ResetStatics();
        DesktopSettings.ResetForTests();
        DesktopSettingsStore.ResetForTests();
        DesktopSettingsPanel.ResetStatics();
        DamageNumbers.ResetStatics();
        TutorialSkip.ResetForTests();
        AutoplaySession.ResetForTests();
        CampaignSession.ResetForTests();
        UI.Scene.UpgradeSoldier.ResetStatics();
        LoadingSceneBuilder.ConfigFolder = null;
        LoadingSceneBuilder.BuiltIn = CatalogueLoader.LoadBuiltIn;

        // Scene tests play real battles: one fixed seed makes each run the same, so a test that
        // passes once passes every time.
        SystemRandomSource.RunSeed = 20270103;
    }
}
