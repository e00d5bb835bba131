namespace Engine.Animation;

/// <summary>
/// Runs every live tween. The frame loop calls <see cref="Update"/> once per frame with scaled
/// time, so pausing the game (time scale 0) holds tweens too.
/// </summary>
public static class Tweener
{
    private static readonly List<Tween> _active = new();
    private static readonly List<Tween> _adding = new();
    private static bool _updating;

    public static int ActiveCount => _active.Count + _adding.Count;

    /// <summary>Turns <paramref name="target"/> to <paramref name="endAngle"/> degrees over <paramref name="duration"/> seconds.</summary>
    public static Tween Rotate(IRotationTarget target, float endAngle, float duration, RotateMode mode = RotateMode.Fast)
    {
        ArgumentNullException.ThrowIfNull(target);
        var tween = new Tween(target, endAngle, duration, mode);
        (_updating ? _adding : _active).Add(tween);
        return tween;
    }

    /// <summary>Turns a scene object's local rotation to <paramref name="endAngle"/> degrees.</summary>
    public static Tween Rotate(Scenes.Transform target, float endAngle, float duration, RotateMode mode = RotateMode.Fast)
    {
        ArgumentNullException.ThrowIfNull(target);
        return Rotate(new TransformRotation(target), endAngle, duration, mode);
    }

    public static void Update(float deltaTime)
    {
        _updating = true;
        try
        {
            for (int i = 0; i < _active.Count; i++)
            {
                if (!_active[i].Step(deltaTime))
                {
                    _active[i] = null!;
                }
            }
        }
        finally
        {
            _updating = false;
            _active.RemoveAll(static t => t is null);
            _active.AddRange(_adding);
            _adding.Clear();
        }
    }

    /// <summary>Drops every tween; for tests and scene teardown.</summary>
    internal static void Reset()
    {
        _active.Clear();
        _adding.Clear();
        _updating = false;
    }
}
