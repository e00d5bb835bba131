using System.Numerics;
using Engine.Input;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Timing;
using Engine.UI;

/// <summary>
/// The battle camera: one-finger panning over the battlefield picture, never past its edges, and
/// the scripted run from the wall to the enemies and back in the stage that introduces it. Also
/// the process-wide camera and freeze switches other screens flip.
/// </summary>
public class CameraController : Behaviour
{
    /// <summary>The orthographic camera this controller moves (template data).</summary>
    internal Camera _cam = null!;

    private Vector3 _dragOrigin;
    private Vector3 _difference;

    /// <summary>The battlefield picture; its bounds are the map (template data).</summary>
    internal SpriteRenderer _mapRenderer = null!;

    /// <summary>The freeze overlay (template data).</summary>
    internal SpineGraphicScript? _freezeAnimation;

    /// <summary>The freeze snow (template data).</summary>
    internal GameObject? _fxSnow;

    private float _mapMinX;
    private float _mapMaxX;
    private float _mapMinY;
    private float _mapMaxY;
    private float _elapsedTime;
    private float _maxX;
    private float _minX;
    private float _minY;
    private float _lerpSpeed;

    // A touch that went down on a control, or was held while the camera ignored input, does not pan
    // until it lifts: its drag origin is stale or belongs to the control.
    private bool _touchIgnored;

    /// <summary>The freeze overlay, for the freeze skill to show and play.</summary>
    public static SpineGraphicScript? FreezeAnimation;
    public static GameObject? FxSnow;

    /// <summary>1 normally, 0 while the enemies are frozen.</summary>
    public static int TimeScale = 1;

    public static bool IsStartSlowSpeed;

    /// <summary>Panning is allowed; panels clear it while they are open.</summary>
    public static bool IsDrag;

    /// <summary>False while the scripted move to the enemies is pending or running; true once it has arrived.</summary>
    public static bool IsMoveCameraFromWallToEnemy;

    /// <summary>True while the scripted move back to the wall is requested or running.</summary>
    public static bool IsMoveCameraFromEnemyToWall;

    private const float CameraDepth = -10f;
    private const float ArriveMargin = 0.1f;

    /// <summary>The last drag offset.</summary>
    public Vector3 Difference => _difference;

    protected override void Awake()
    {
        IsMoveCameraFromWallToEnemy = false;
        IsMoveCameraFromEnemyToWall = false;
        FxSnow = _fxSnow;
        FreezeAnimation = _freezeAnimation;
        IsStartSlowSpeed = false;
        IsDrag = true;
        TimeScale = 1;

        Bounds map = _mapRenderer.bounds;
        Vector3 center = _mapRenderer.transform.position;
        _mapMinX = center.X - (map.size.X / 2f);
        _mapMaxX = center.X + (map.size.X / 2f);
        _mapMinY = center.Y - (map.size.Y / 2f);
        _mapMaxY = center.Y + (map.size.Y / 2f);

        float h = _cam.orthographicSize;
        float a = _cam.aspect;
        _maxX = _mapMaxX - (h * a);
        _minX = _mapMinX + (h * a);
        _minY = _mapMinY + h;
        _lerpSpeed = 50f;

        _cam.transform.position = ClampCamera(new Vector3(_minX, _minY, CameraDepth));
    }

    protected override void Update()
    {
        if (DefendBattle.IsStartMoveCamera)
        {
            if (!IsMoveCameraFromWallToEnemy)
            {
                MoveToEnemy();
                _touchIgnored = true;
                return;
            }

            if (IsMoveCameraFromEnemyToWall)
            {
                MoveToWall();
                _touchIgnored = true;
                return;
            }
        }

        if (GameManager.StopToSeeGuardian)
        {
            _touchIgnored = true;
            return;
        }

        // Re-anchor on the first finger while several are down, so lifting or adding one never jumps the view.
        if (Input.touchCount >= 2)
        {
            Vector2 first = Input.GetTouch(0).position;
            _dragOrigin = _cam.ScreenToWorldPoint(new Vector3(first, 0f));
        }

        if (Input.GetMouseButtonDown(0))
        {
            _dragOrigin = _cam.ScreenToWorldPoint(Input.mousePosition);
            _touchIgnored = EventSystem.current.IsPointerOverGameObject();
        }

        if (Input.touchCount == 1 && IsDrag && !_touchIgnored && Input.GetMouseButton(0))
        {
            // Keep the world point that was under the finger under it.
            _difference = _dragOrigin - _cam.ScreenToWorldPoint(Input.mousePosition);
            _cam.transform.position = ClampCamera(_cam.transform.position + _difference);
        }
    }

    /// <summary>The camera position nearest <paramref name="targetPosition"/> that shows only the map.</summary>
    public Vector3 ClampCamera(Vector3 targetPosition)
    {
        float h = _cam.orthographicSize;
        float w = h * _cam.aspect;
        float x = ClampAxis(targetPosition.X, _mapMinX + w, _mapMaxX - w);
        float y = ClampAxis(targetPosition.Y, _mapMinY + h, _mapMaxY - h);
        return new Vector3(x, y, CameraDepth);
    }

    private void MoveToEnemy()
    {
        if (StepTowards(_maxX) > _maxX - ArriveMargin)
        {
            IsMoveCameraFromWallToEnemy = true;
            _elapsedTime = 0f;
        }
    }

    private void MoveToWall()
    {
        if (StepTowards(_minX) < _minX + ArriveMargin)
        {
            _elapsedTime = 0f;
            IsMoveCameraFromEnemyToWall = false;
            DefendBattle.IsStartMoveCamera = false;
        }
    }

    /// <summary>One frame of a scripted move along the ground towards <paramref name="targetX"/>; returns the new x.</summary>
    private float StepTowards(float targetX)
    {
        _elapsedTime += Time.deltaTime;
        float x = Lerp(_cam.transform.position.X, targetX, _elapsedTime / _lerpSpeed);
        _cam.transform.position = ClampCamera(new Vector3(x, _minY, CameraDepth));
        return x;
    }

    private static float Lerp(float from, float to, float t) => from + ((to - from) * Math.Clamp(t, 0f, 1f));

    /// <summary>
    /// Clamp that tolerates a map smaller than the view along an axis: the view then centres on the
    /// map instead of failing.
    /// </summary>
    private static float ClampAxis(float value, float min, float max) => min > max ? (min + max) / 2f : Math.Clamp(value, min, max);

    /// <summary>Puts the switches back to their process-start values. Only tests call it.</summary>
    internal static void ResetForTests()
    {
        FreezeAnimation = null;
        FxSnow = null;
        TimeScale = 1;
        IsStartSlowSpeed = false;
        IsDrag = false;
        IsMoveCameraFromWallToEnemy = false;
        IsMoveCameraFromEnemyToWall = false;
    }
}
