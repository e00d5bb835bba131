using System.Numerics;
using Core;
using Engine.Rendering;
using Engine.Scenes;
using Engine.UI;
using Game.Startup;

namespace Game.Tests.Scenes;

public class LoadingSceneTests : SceneTestContext
{
    private readonly List<int> _loaded = [];

    public LoadingSceneTests()
    {
        SceneManager.sceneLoaded += scene => _loaded.Add(scene.buildIndex);
    }

    [Fact]
    public void LoadingSceneBringsUpTheServicesInOrderAndLoadsTheMainSceneOnceWithinASecond()
    {
        // What each step found registered when it ran.
        var seen = new List<string>();
        SceneManager.sceneLoaded += scene => seen.Add("scene " + scene.buildIndex + ": profile " + IsRegistered(() => G.ProfileService));

        Start();
        Assert.False(IsRegistered(() => G.JsonService));

        // First frame of the loading scene: JSON service and catalogue, but no profile yet.
        Driver.RunFrames(1);
        Assert.Equal([0], _loaded);
        Assert.True(IsRegistered(() => G.JsonService));
        Assert.True(IsRegistered(() => G.DataSetting));
        InvalidOperationException early = Assert.Throws<InvalidOperationException>(() => G.ProfileService);
        Assert.Equal("Service is not registered", early.Message);

        int frames = 1 + Driver.RunUntil(() => _loaded.Contains(KeeplineScenes.MainBuildIndex), 59);
        Assert.InRange(frames, 2, 60);
        Assert.Equal(["scene 0: profile False", "scene 1: profile True"], seen);

        // Nothing asks for it again later.
        Driver.RunFrames(120);
        Assert.Equal([0, 1], _loaded);
        Assert.Equal(1, CountLog("logcat: load:"));
        Assert.Empty(Errors);
        Assert.True(File.Exists(Path.Combine(Folder, "profile.dat")));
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

        RestartProcess();
        _loaded.Clear();
        Log.Clear();
        SceneManager.sceneLoaded += scene => _loaded.Add(scene.buildIndex);
        Start();
        Driver.RunFrames(180);

        Assert.True(G.ProfileService.PlayerInfo.IsSave);
        Assert.Equal([0, 1], _loaded);
        Assert.Equal(1, CountLog("logcat: load:"));
    }

    [Fact]
    public void CallingLoadSceneAgainNeitherRestartsTheProfileNorLoadsTwice()
    {
        Start();
        Driver.RunFrames(2);
        LoadingScene loading = EngineObject.FindObjectOfType<LoadingScene>()!;
        loading.LoadScene();
        loading.LoadScene();
        Assert.True(loading.SceneRequested);

        Driver.RunFrames(90);
        Assert.Equal([0, 1], _loaded);
        Assert.Equal(1, CountLog("logcat: load:"));
    }

    [Fact]
    public void AStartUpThatFailsStaysOnTheLoadingScreenAndSaysSo()
    {
        // A folder without catalogue.txt: the catalogue cannot be read, so the profile cannot start.
        LoadingSceneBuilder.ConfigFolder = Folder;
        Driver.ThrowOnGameException = false;
        Start();
        Driver.RunFrames(90);

        Assert.Equal([0], _loaded);
        Assert.False(IsRegistered(() => G.ProfileService));
        Assert.Contains(Errors, e => e.Contains("Service is not registered", StringComparison.Ordinal));
        Text status = GameObject.Find("Status")!.GetComponent<Text>()!;
        Assert.StartsWith("Keepline could not start", status.plainText.ToString(), StringComparison.Ordinal);
    }

    [Fact]
    public void TheLoadingBarFillsBeforeTheMainSceneArrives()
    {
        Start();
        Driver.RunFrames(2);
        Image fill = GameObject.Find("Fill")!.GetComponent<Image>()!;
        float early = fill.fillAmount;
        Driver.RunFrames(10);
        Assert.InRange(early, 0f, 0.1f);
        Assert.True(fill.fillAmount > early);
        Assert.True(fill.fillAmount < 1f);
    }

    private void Start()
    {
        KeeplineScenes.Register();
        SceneManager.LoadScene(KeeplineScenes.LoadingBuildIndex);
    }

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
