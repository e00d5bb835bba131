using System.Numerics;
using Engine.Input;
using Engine.Rendering;
using Engine.Timing;

/// <summary>
/// Keeps the fight in view while the game plays itself in the window: the camera glides to the middle
/// of the front line (the foremost troop and the enemy nearest the wall), and back to the wall when
/// the field is clear.
/// It gives way to the scripted camera moves and to a player who drags the view.
/// </summary>
public sealed class AutoplayCamera
{
    /// <summary>Where the front line sits, as a share of the half-width right of the centre.</summary>
    private const float FrontShare = 0.3f;

    /// <summary>How quickly the view catches up, per second.</summary>
    private const float Follow = 1.5f;

    private readonly List<Soldier> _soldiers = new();
    private CameraController? _controller;

    public void Step()
    {
        _controller ??= Engine.Scenes.EngineObject.FindObjectOfType<CameraController>();
        if (_controller is null || DefendBattle.IsStartMoveCamera || GameManager.StopToSeeGuardian
            || !CameraController.IsDrag || Input.GetMouseButton(0) || !GameManager.IsMove)
        {
            return;
        }

        Camera cam = _controller._cam;
        float halfWidth = cam.orthographicSize * cam.aspect;
        Vector3 at = cam.transform.position;
        float target = float.MinValue;
        if (!GameManager.IsFinished)
        {
            bool enemy = EnemyFront(out float enemyX);
            bool troop = TroopFront(out float troopX);
            if (enemy && troop)
            {
                target = (enemyX + troopX) / 2f;
            }
            else if (enemy)
            {
                target = enemyX - (FrontShare * halfWidth);
            }
            else if (troop)
            {
                target = troopX;
            }
        }

        Vector3 goal = _controller.ClampCamera(new Vector3(target, at.Y, at.Z));
        float t = 1f - MathF.Exp(-Follow * Time.unscaledDeltaTime);
        cam.transform.position = _controller.ClampCamera(new Vector3(at.X + ((goal.X - at.X) * t), at.Y, at.Z));
    }

    /// <summary>The x of the living enemy nearest the wall; false when there is none.</summary>
    private static bool EnemyFront(out float x)
    {
        List<Enemy> enemies = GameManager.BattleFieldManager.Enemies;
        x = float.MaxValue;
        for (int i = 0; i < enemies.Count; i++)
        {
            Enemy e = enemies[i];
            if (e is not null && !e.IsDestroyed && !e.IsDie)
            {
                x = MathF.Min(x, e.transform.position.X);
            }
        }

        return x < float.MaxValue;
    }

    /// <summary>The x of the living troop furthest from the wall; false when there is none.</summary>
    private bool TroopFront(out float x)
    {
        Engine.Scenes.EngineObject.FindObjectsOfType(_soldiers);
        x = float.MinValue;
        for (int i = 0; i < _soldiers.Count; i++)
        {
            Soldier s = _soldiers[i];
            if (!s.IsDie && s.transform.parent != (PrefabManager.Instance?.UnitDiePool))
            {
                x = MathF.Max(x, s.transform.position.X);
            }
        }

        return x > float.MinValue;
    }
}
