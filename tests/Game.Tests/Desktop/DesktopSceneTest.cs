/*
 * Brings the main scene to a known point for the desktop tests: StartGame loads it and waits for
 * its singletons, and StartBattle goes on from there into a battle.
 */
using Core;
using Engine.Scenes;
using Game.Startup;
using Game.Tests.Scenes;
using UI.Scene;

namespace Game.Tests.Desktop;

/// <summary>The main scene on the shipped configuration with the desktop pieces, up to a running battle.</summary>
public abstract class DesktopSceneTest : SceneTestContext
{
    internal static UISceneManager Panels => UISceneManager.Instance!;

    internal Stamina Troops => Panels.DefendBattle!._stamina!;

    internal void StartGame()
    {
        KeeplineScenes.Register();
        SceneManager.LoadScene(KeeplineScenes.LoadingBuildIndex);
        // Waits up to 120 frames for both singletons, since Panels and Troops dereference the
        // scene manager without a check.
        Driver.RunUntil(() => UISceneManager.Instance is not null && PlayerBarScript.Instance is not null, 120);
        Driver.RunFrames(2);
    }

    internal void StartBattle()
    {
        StartGame();
        // Marks every tutorial step finished before the click, so that no tutorial stands in the
        // battle's way.
        foreach (List<bool> steps in G.ProfileService.PlayerInfo.IsFinishedTutorials!.Values)
        {
            for (int i = 0; i < steps.Count; i++)
            {
                steps[i] = true;
            }
        }

        Driver.Click(HomeScreenBuilder.BattleButtonName);
        Driver.RunFrames(3);
    }
}
