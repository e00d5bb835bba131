namespace Engine.Animation;

/// <summary>
/// Turns a target to an angle over a duration with an easing. Runs on scaled time through
/// <see cref="Tweener"/>; calls its update callback every step and its complete callback once.
/// </summary>
public sealed class Tween
{
    private readonly IRotationTarget _target;
    private readonly float _duration;
    private readonly float _endValue;
    private readonly RotateMode _mode;
    private float _from;
    private float _to;
    private bool _started;
    private Action? _onUpdate;
    private Action? _onComplete;

    internal Tween(IRotationTarget target, float endAngle, float duration, RotateMode mode)
    {
        _target = target;
        _endValue = endAngle;
        _duration = Math.Max(0f, duration);
        _mode = mode;
    }

    public Ease Ease { get; private set; } = Ease.InOutQuart;

    public float Elapsed { get; private set; }

    public float Duration => _duration;

    public bool IsComplete { get; private set; }

    public bool IsKilled { get; private set; }

    public bool IsActive => !IsComplete && !IsKilled;

    /// <summary>Angle the tween ends on (after the route is chosen, once started).</summary>
    public float EndAngle => _started ? _to : _endValue;

    public Tween SetEase(Ease ease)
    {
        Ease = ease;
        return this;
    }

    public Tween OnUpdate(Action callback)
    {
        _onUpdate = callback;
        return this;
    }

    public Tween OnComplete(Action callback)
    {
        _onComplete = callback;
        return this;
    }

    /// <summary>Stops the tween where it is; with <paramref name="complete"/> it jumps to the end and calls back.</summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive)
        {
            return;
        }

        if (complete)
        {
            Step(float.PositiveInfinity);
            return;
        }

        IsKilled = true;
    }

    /// <summary>Advances by <paramref name="delta"/> seconds; false once finished.</summary>
    internal bool Step(float delta)
    {
        if (!IsActive)
        {
            return false;
        }

        if (!_target.IsTweenable)
        {
            IsKilled = true;
            return false;
        }

        if (!_started)
        {
            _started = true;
            _from = _target.RotationZ;
            _to = _mode == RotateMode.Fast ? _from + ShortestDelta(_from, _endValue) : _endValue;
        }

        Elapsed = Math.Min(Elapsed + Math.Max(delta, 0f), _duration);
        float t = _duration <= 0f ? 1f : Elapsed / _duration;
        float eased = EaseFunctions.Evaluate(Ease, t);
        _target.RotationZ = t >= 1f ? _to : _from + ((_to - _from) * eased);
        _onUpdate?.Invoke();
        if (t < 1f)
        {
            return true;
        }

        IsComplete = true;
        _onComplete?.Invoke();
        return false;
    }

    /// <summary>Signed turn in (-180, 180] from one angle to another.</summary>
    public static float ShortestDelta(float from, float to)
    {
        float d = (to - from) % 360f;
        if (d > 180f)
        {
            d -= 360f;
        }
        else if (d <= -180f)
        {
            d += 360f;
        }

        return d;
    }
}
