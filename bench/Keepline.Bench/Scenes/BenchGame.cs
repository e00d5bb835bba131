using Core;
using Engine.Platform;
using Engine.Scenes;
using Game.Startup;

namespace Keepline.Bench.Scenes;

/// <summary>
/// The start every game bench shares: fresh engine and game state, a quiet console, a data folder of
/// its own (so a bench never reads or writes the player's save) and the scenes up to the main one.
/// </summary>
internal static class BenchGame
{
    /// <summary>Resets engine and game, quiets the console and points the data folder at a new temp folder, which it returns.</summary>
    public static string FreshDataFolder()
    {
        EngineReset.ResetAll();
        G.ResetForTests();
        Debug.WriteToConsole = false;
        string folder = Path.Combine(Path.GetTempPath(), "keepline-bench-" + Guid.NewGuid().ToString("N"));
        Environment.SetEnvironmentVariable(Application.DataDirVariable, folder);
        return folder;
    }

    /// <summary>Registers the game's scenes and loads the loading scene; the caller steps its own host.</summary>
    public static void LoadLoadingScene()
    {
        KeeplineScenes.Register();
        SceneManager.LoadScene(KeeplineScenes.LoadingBuildIndex);
    }

    /// <summary>A headless driver run from the loading scene until the main scene is active.</summary>
    public static HeadlessDriver StartMainScene(int maxFrames = 60)
    {
        HeadlessDriver driver = new();
        LoadLoadingScene();
        driver.RunUntil(() => SceneManager.GetActiveScene().buildIndex == KeeplineScenes.MainBuildIndex, maxFrames);
        return driver;
    }

    /// <summary>Removes the data folder made by <see cref="FreshDataFolder"/>.</summary>
    public static void Cleanup(string folder) => Directory.Delete(folder, true);
}
