using System.Numerics;
using Engine.Scenes;
using Engine.Timing;

/// <summary>
/// Scales a panel in from slightly small each time it opens, over <see cref="Duration"/> seconds of
/// real time (the pause panel opens with the game stopped). It only moves pixels: the panel takes
/// clicks from the first frame.
/// </summary>
public sealed class UiPanelIntro : Behaviour
{
    public const float Duration = 0.15f;

    /// <summary>Scale the panel starts from.</summary>
    public float From = 0.9f;

    private float _elapsed = Duration;

    protected override void OnEnable()
    {
        _elapsed = 0f;
        Apply(From);
    }

    protected override void OnDisable() => Apply(1f);

    protected override void Update()
    {
        if (_elapsed >= Duration)
        {
            return;
        }

        _elapsed += Time.unscaledDeltaTime;
        float t = Math.Clamp(_elapsed / Duration, 0f, 1f);

        // Ease out: quick at first, settling into place.
        float eased = 1f - ((1f - t) * (1f - t) * (1f - t));
        Apply(From + ((1f - From) * eased));
    }

    private void Apply(float scale) => transform.localScale = new Vector3(scale, scale, 1f);
}
