using Core;
using Engine.Scenes;
using Engine.UI;
using Game.Startup;
using Game.Tests.Scenes;
using Profile.Logic;
using UI.Scene;

namespace Game.Tests.Screens;

/// <summary>The main scene on the shipped configuration with the screens between battles, pressed by control name.</summary>
public abstract class ScreenTestContext : SceneTestContext
{
    protected ScreenTestContext()
    {
        // Another test class may have left its own advertising service behind.
        IAdService.Current = NoAdService.Default;
        AdManager.ResetStatics();
        SponsorPanel.ResetStatics();
        RewardBox.ResetStatics();
    }

    internal static ProfileService Ps => G.ProfileService;

    internal static ProfileService.GameConfigInfo Status => G.ProfileService.GameConfigInfoService;

    internal static float Gold => Status.GetTotalGold();

    /// <summary>The profile's clock: a fixed local time the test moves.</summary>
    internal Game.Tests.Profile.FixedClock Clock { get; } = new(new DateTime(2027, 1, 12, 12, 0, 0, DateTimeKind.Local));

    /// <summary>Loads the game into the main scene; <paramref name="stageIndex"/> is the battle's stage index from then on.</summary>
    internal void StartGame(int stageIndex = 2)
    {
        KeeplineScenes.Register();
        void UseClock(Scene scene)
        {
            if (EngineObject.FindObjectOfType<LoadingScene>() is { } loading)
            {
                loading.Clock = Clock;
            }
        }

        SceneManager.sceneLoaded += UseClock;

        // No step may lock the screens under test; each tutorial has tests of its own.
        TutorialSkip.Requested = true;
        SceneManager.LoadScene(KeeplineScenes.LoadingBuildIndex);
        Driver.RunUntil(() => UISceneManager.Instance is not null && PlayerBarScript.Instance is not null, 120);
        Driver.RunFrames(2);
        SceneManager.sceneLoaded -= UseClock;
        foreach (List<bool> steps in Ps.PlayerInfo.IsFinishedTutorials!.Values)
        {
            for (int i = 0; i < steps.Count; i++)
            {
                steps[i] = true;
            }
        }

        EnemySpawner.StageIndex = stageIndex;

        // The home entries that stage has unlocked, as the overlay would have shown them at its start.
        UISceneManager.Instance?.TutorialScript?.ApplyStageEntries(stageIndex);
    }

    /// <summary>Sets the wallet's gold to exactly <paramref name="gold"/>.</summary>
    internal static void SetGold(float gold) => Status.AddGold(gold - Status.GetTotalGold());

    internal static void SetGems(int gems) => Status.AddGem(gems - Ps.PlayerInfo.Gem);

    internal static void SetPoints(int points) => Status.SetSkillPoint(points);

    internal static void SetPlayerLevel(int level) => Ps.PlayerInfo.Level = level;

    /// <summary>Opens a screen as its home button does and lets it start.</summary>
    internal void Open(Component screen)
    {
        Home.IsDisplayUI = true;
        screen.gameObject.SetActive(true);
        Driver.RunFrames(2);
    }

    internal static Button Control(string name) =>
        Canvas.FindControl(name)?.GetComponent<Button>() ?? throw new InvalidOperationException("No active button " + name);

    internal static string TextOf(string name) =>
        Canvas.FindControl(name)?.GetComponent<Text>()?.text ?? throw new InvalidOperationException("No active text " + name);

    internal static bool IsShown(string name) => Canvas.FindControl(name) is not null;

    /// <summary>Presses a control by name, then lets one more frame run so every screen's frame sees the result.</summary>
    internal void Press(string name)
    {
        Driver.Click(name);
        Driver.RunFrames(1);
    }
}
