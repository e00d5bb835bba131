/*
 * Drives the real loading scene for one frame and expects analytics to be running, then logs one
 * event and finds it as the only line of analytics.jsonl in the test's data folder.
 */
using Engine.Scenes;
using Game.Startup;
using Game.Tests.Scenes;

namespace Game.Tests.Services;

/// <summary>Analytics starts with the first scene and writes into the player's data folder.</summary>
public sealed class AnalyticsStartupTests : SceneTestContext
{
    /// <summary>
    /// Analytics state is static, so it is cleared before the test and again at its end.
    /// </summary>
    public AnalyticsStartupTests() => Analytics.ResetStatics();

    [Fact]
    public void TheLoadingSceneStartsAnalyticsOnItsFirstFrame()
    {
        KeeplineScenes.Register();
        SceneManager.LoadScene(KeeplineScenes.LoadingBuildIndex);
        Driver.RunFrames(1);
        Assert.True(Analytics.IsInitialized);

        Analytics.LogEvent("level_win_0");
        string line = Assert.Single(File.ReadAllLines(Path.Combine(Folder, "analytics.jsonl")));
        Assert.Contains("\"name\": \"level_win_0\", \"parameters\": {}}", line, StringComparison.Ordinal);
        Assert.Empty(Errors);
        Analytics.ResetStatics();
    }
}
