using Engine.Animation;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Timing;

/// <summary>
/// The freeze snow over the screen: the painted flakes and a particle fall. It snows for
/// <see cref="Duration"/> seconds from the moment it is shown, then the painted flakes fade and the
/// last particles settle; the freeze hides the whole object when it ends.
/// </summary>
public class FreezeSnow : Behaviour
{
    /// <summary>Seconds of snowfall; the freeze sets it before it shows the snow.</summary>
    public float Duration = 4f;

    /// <summary>Seconds the painted flakes take to fade once the snowfall ends.</summary>
    public float FadeSeconds = 0.6f;

    internal SkeletonGraphic? _flakes;
    internal SpineGraphicScript? _flakeClip;
    internal UiParticles? _particles;

    private float _left;

    /// <summary>Seconds of snowfall left.</summary>
    public float Left => _left;

    /// <summary>Snow is falling.</summary>
    public bool IsSnowing => _left > 0f;

    protected override void OnEnable()
    {
        _left = Duration;
        if (_particles is not null)
        {
            _particles.Emitting = true;
            _particles.Emitter?.Clear();
        }

        if (_flakes is not null)
        {
            _flakes.color = Color.white;
        }

        _flakeClip?.StartAnim(0);
    }

    protected override void Update()
    {
        float dt = Time.deltaTime;
        if (_left > 0f)
        {
            _left -= dt;
            if (_left <= 0f && _particles is not null)
            {
                _particles.Emitting = false;
            }

            return;
        }

        if (_flakes is not null && _flakes.color.a > 0f)
        {
            float a = Math.Max(0f, _flakes.color.a - (dt / Math.Max(0.01f, FadeSeconds)));
            _flakes.color = new Color(1f, 1f, 1f, a);
        }
    }
}
