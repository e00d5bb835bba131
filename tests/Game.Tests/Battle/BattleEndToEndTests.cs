/*
 * Plays two whole battles from the loading scene to the reload behind the result panel: one won by
 * pressing the first troop button, one lost by sending nobody. Each test marks the tutorials done
 * so that no step holds the battle, drives the controls for a bounded number of frames, then
 * compares static battle state with the stored profile. Leaving a result panel loads the scene
 * again, so objects fetched earlier are stale and their IsDestroyed flag proves the reload.
 */
using Core;
using Engine.Scenes;
using Engine.UI;
using Game.Startup;
using Game.Tests.Scenes;
using Profile.Logic;
using UI.Scene;

namespace Game.Tests.Battle;

/// <summary>Whole battles on the headless engine with the shipped configuration, played through the controls.</summary>
public class BattleEndToEndTests : SceneTestContext
{
    /// <summary>
    /// Frames in one minute of game time at 60 frames a second, so 10 * Minute is 36000 frames.
    /// </summary>
    private const int Minute = 60 * 60;

    public BattleEndToEndTests() => IAdService.Current = new NoAdService();

    private ProfileService.GameConfigInfo Config => G.ProfileService.GameConfigInfoService;

    [Fact]
    public void StageIndexZeroIsWonWithTroopPressesAloneAndTheVictoryPanelLoadsTheNextStage()
    {
        StartGame();
        float wallet = Config.GetTotalGold();
        Driver.Click(HomeScreenBuilder.BattleButtonName);

        int sent = 0;
        int frames = 0;
        while (!GameManager.IsVictory)
        {
            Assert.False(GameManager.IsDefeat, "the wall fell at stage index 0 with troops sent");
            Assert.True(frames < 10 * Minute, "no result after ten minutes of game time");
            // Looked up on each pass, because the button can be missing or locked; in that case
            // ten frames go by before the next try.
            RectTransform? troop = Canvas.FindControl("TroopButton0");
            if (troop is not null && troop.gameObject.GetComponent<Button>()!.IsInteractable())
            {
                Driver.Click("TroopButton0");
                sent++;
                // A click is booked as two frames, so a run of clicks still moves toward the
                // ten-minute limit.
                frames += 2;
            }
            else
            {
                Driver.RunFrames(10);
                frames += 10;
            }
        }

        Assert.True(sent > 0);
        Assert.Equal(EnemySpawner.TotalEnemy, EnemySpawner.EnemyDie);
        Assert.True(EnemySpawner.TotalWave == G.ProfileService.StageService.GetTotalWave(0));

        VictoryScene victory = ResultPanelsBuilder.Victory!;
        Driver.RunUntil(() => victory.isActiveAndEnabled, 60);
        // Read once the panel is up, since this is the amount that must reach the wallet, and
        // before the click, since the reload brings a new player bar.
        float collected = PlayerBarScript.Instance!.GoldScript!.GetGoldBonus();
        Assert.True(collected > 0f, "killed enemies paid gold");

        Driver.Click("VictoryHomeButton");
        Driver.RunFrames(3);

        Assert.True(victory.IsDestroyed, "the scene was loaded again");
        Assert.Equal(1, Config.GetStage());
        Assert.Equal(1, EnemySpawner.StageIndex);
        Assert.Equal(wallet + collected, Config.GetTotalGold(), 2);
        Assert.Equal("Stage 2", UISceneManager.Instance!.Home!._stageText!.text);

        // What the player sees on the reloaded home screen, and what a new process would load.
        RestartProcess();
        StartGame();
        Assert.Equal(1, Config.GetStage());
    }

    [Fact]
    public void WithNoTroopsSentTheBattleIsLostOnceTheWallFalls()
    {
        StartGame();
        // The stage is stored before the main scene is loaded, because the spawner of the new
        // scene takes its index from the profile.
        Config.SetStage(40);
        G.ProfileService.UpdatePlayerProfile();
        SceneManager.LoadScene(KeeplineScenes.MainBuildIndex);
        Driver.RunFrames(3);
        Assert.Equal(40, EnemySpawner.StageIndex);

        Driver.Click(HomeScreenBuilder.BattleButtonName);
        // Either result ends the wait, so an unexpected win fails at the next assertion and not by
        // running out of frames.
        Driver.RunUntil(() => GameManager.IsDefeat || GameManager.IsVictory, 15 * Minute);

        Assert.True(GameManager.IsDefeat);
        Assert.False(GameManager.IsVictory);
        Assert.Equal(0, SoldierSpawner.TotalSpawnSoldier);
        Assert.True(PlayerBarScript.Instance!.HealthStatus!.CurrentHealth <= 0f);

        DefeatScene defeat = ResultPanelsBuilder.Defeat!;
        Driver.RunUntil(() => defeat.isActiveAndEnabled, 60);
        Driver.Click("DefeatBackButton");
        Driver.RunFrames(3);

        Assert.True(defeat.IsDestroyed);
        Assert.Equal(40, Config.GetStage());
        Assert.Equal(1, Config.GetNumberOfConsecutiveLost());
    }

    private void StartGame()
    {
        KeeplineScenes.Register();
        SceneManager.LoadScene(KeeplineScenes.LoadingBuildIndex);
        // The loading scene leads on to the main one without input; both instances exist when that
        // one is up.
        Driver.RunUntil(() => UISceneManager.Instance is not null && PlayerBarScript.Instance is not null, 120);
        MarkTutorialsDone();
        Driver.RunFrames(2);
    }

    private static void MarkTutorialsDone()
    {
        // Writes into the profile's own lists, so the flags change in place and nothing has to be
        // assigned back.
        foreach (List<bool> steps in G.ProfileService.PlayerInfo.IsFinishedTutorials!.Values)
        {
            for (int i = 0; i < steps.Count; i++)
            {
                steps[i] = true;
            }
        }
    }
}
