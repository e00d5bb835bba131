using System.Numerics;
using Core;
using Engine.Rendering;
using Engine.Scenes;
using Engine.UI;
using Game.Startup;
using Game.Tests.Scenes;
using Profile.Logic;
using UI.Scene;

namespace Game.Tests.Skills;

/// <summary>
/// The main scene with the shipped configuration at a chosen stage, tutorials done and a stock of
/// every consumable skill, the battle started through the battle button. Enemies can be placed by
/// hand, as the wave spawner places them, where the test wants them.
/// </summary>
public abstract class SkillSceneTest : SceneTestContext
{
    internal const int FramesPerSecond = 60;

    internal ProfileService Ps => G.ProfileService;

    internal ProfileService.GameConfigInfo Status => G.ProfileService.GameConfigInfoService;

    internal DefendBattle Battle => UISceneManager.Instance!.DefendBattle!;

    /// <summary>Loads the game, sets the stage and stock, reloads the main scene and, unless told not to, presses the battle button.</summary>
    internal void StartAt(int stage, int stock = 5, int gems = 0, bool pressBattle = true, Action<ProfileService>? prepare = null)
    {
        KeeplineScenes.Register();
        SceneManager.LoadScene(KeeplineScenes.LoadingBuildIndex);
        Driver.RunUntil(() => UISceneManager.Instance is not null && PlayerBarScript.Instance is not null, 120);
        foreach (List<bool> steps in Ps.PlayerInfo.IsFinishedTutorials!.Values)
        {
            for (int i = 0; i < steps.Count; i++)
            {
                steps[i] = true;
            }
        }

        Status.SetStage(stage);
        for (int i = 0; i < 3; i++)
        {
            Status.SetSkillAmount(i, stock);
        }

        Ps.PlayerInfo.Gem = gems;
        Ps.CastleUpgrade.SetActiveBowSkillStatus(true);
        prepare?.Invoke(Ps);
        Ps.UpdatePlayerProfile();
        SceneManager.LoadScene(KeeplineScenes.MainBuildIndex);
        Driver.RunFrames(3);
        Assert.Equal(stage, EnemySpawner.StageIndex);
        if (pressBattle)
        {
            Driver.Click(HomeScreenBuilder.BattleButtonName);
            Driver.RunFrames(2);
        }
    }

    internal void RunSeconds(float seconds) => Driver.RunFrames((int)MathF.Round(seconds * FramesPerSecond));

    internal static BattleCooldownButton Button(int skill) =>
        Canvas.FindControl(SkillButtonsBuilder.ButtonNames[skill])!.gameObject.GetComponent<BattleCooldownButton>()!;

    internal static bool Shown(int skill) => Canvas.FindControl(SkillButtonsBuilder.ButtonNames[skill]) is not null;

    internal void Press(int skill) => Driver.Click(SkillButtonsBuilder.ButtonNames[skill]);

    /// <summary>A sturdy enemy standing still where the test puts it, registered with the battle.</summary>
    internal Enemy PlaceEnemy(float x, float y = -3.1f, float health = 10_000f)
    {
        PrefabManager registry = PrefabManager.Instance!;
        Transform spawn = registry.EnemySpawnPoint!.GetChild(0);
        GameObject go = EngineObject.Instantiate(registry.EnemyPrefab!, spawn);
        go.transform.position = new Vector3(x, y, y);
        go.tag = "spearman";
        go.name = "enemy";
        Enemy enemy = go.GetComponent<Enemy>()!;
        enemy.IsSoldier = false;
        enemy.SpawnPoint = spawn;
        enemy.AttackPoint = registry.EnemyAttackPoint!.GetChild(0);
        enemy.Health = health;
        enemy.Damage = 1f;
        enemy.Speed = 2f;
        enemy.RangeDetect = 0.5f;
        enemy.RangeAttack = 1f;
        enemy.AttackTime = 1f;
        enemy.ScaleRatio = 1f;
        enemy.SpineVisual!.AttackDuration = 0.5f;
        GameManager.BattleFieldManager.AddEnemy(enemy);
        return enemy;
    }

    /// <summary>The screen point over a world point.</summary>
    internal static Vector2 ScreenOf(Vector2 world)
    {
        Vector3 s = Camera.main!.WorldToScreenPoint(new Vector3(world, 0f));
        return new Vector2(s.X, s.Y);
    }

    /// <summary>The camera over a world x, so a point there can be touched.</summary>
    internal static void LookAt(float x)
    {
        CameraController controller = EngineObject.FindObjectOfType<CameraController>()!;
        Transform cam = Camera.main!.transform;
        cam.position = controller.ClampCamera(new Vector3(x, cam.position.Y, -10f));
    }
}
