using Engine.Animation;
using Engine.Scenes;

/// <summary>
/// The castle gate's animator: a speed and an "isOpen" switch over the gate figure's clips. At
/// speed 0 the gate holds wherever it is; at speed 1 it rises (OpenWall) or drops (CloseWall, then
/// IdleWall) whenever the switch differs from what it shows.
/// </summary>
public class WallAnimator : Behaviour
{
    public const string IsOpenParameter = "isOpen";

    /// <summary>The gate figure.</summary>
    public SkeletonAnimation? figure;

    private bool _isOpen;
    private bool _shownOpen;
    private float _speed = 1f;

    public float speed
    {
        get => _speed;
        set
        {
            _speed = value;
            if (figure?.AnimationState is { } state)
            {
                state.TimeScale = value;
            }
        }
    }

    /// <summary>The gate is up or rising.</summary>
    public bool IsShownOpen => _shownOpen;

    public void SetBool(string parameter, bool value)
    {
        if (parameter == IsOpenParameter)
        {
            _isOpen = value;
        }
    }

    public bool GetBool(string parameter) => parameter == IsOpenParameter && _isOpen;

    protected override void Update()
    {
        AnimationState? state = figure?.AnimationState;
        if (state is null || _speed <= 0f)
        {
            return;
        }

        state.TimeScale = _speed;
        if (_isOpen != _shownOpen)
        {
            _shownOpen = _isOpen;
            state.SetAnimation(0, _isOpen ? PropLibrary.OpenWall : PropLibrary.CloseWall, false);
            return;
        }

        if (!_shownOpen && state.GetCurrent(0) is { IsComplete: true } closed && closed.Animation.Name == PropLibrary.CloseWall)
        {
            state.SetAnimation(0, PropLibrary.IdleWall, true);
        }
    }
}
