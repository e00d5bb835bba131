using System.Collections;
using Engine.Animation;
using Engine.Scenes;
using Engine.Timing;

/// <summary>
/// Holds an effect part in its setup pose for <see cref="_timeDelay"/> seconds on request, then plays
/// its Fx clip, so the parts of one effect start one after another.
/// </summary>
public class SpineDelayScript : Behaviour
{
    /// <summary>Seconds the part waits (template data).</summary>
    public float _timeDelay;

    private SkeletonAnimation? _skeletonAnimation;
    private SpineAnimationScript? _spineAnimationScript;

    /// <summary>Set to request one delayed start.</summary>
    public bool IsDelay { get; set; }

    protected override void Start() => Fetch();

    protected override void Update()
    {
        if (!IsDelay)
        {
            return;
        }

        IsDelay = false;
        StartCoroutine(DelayedStart());
    }

    private IEnumerator DelayedStart()
    {
        Fetch();
        AnimationState? state = _skeletonAnimation?.AnimationState;
        if (state is not null)
        {
            state.ClearTracks();
            _skeletonAnimation!.Skeleton!.SetToSetupPose();
            state.TimeScale = 0f;
        }

        yield return new WaitForSeconds(_timeDelay);
        _spineAnimationScript?.StartAnim(SpineName.AnimName.Fx);
        if (state is not null)
        {
            state.TimeScale = 1f;
        }
    }

    private void Fetch()
    {
        SpinePlayback.Figure(this, ref _skeletonAnimation);
        if (_spineAnimationScript is null || _spineAnimationScript.IsDestroyed)
        {
            _spineAnimationScript = GetComponent<SpineAnimationScript>();
        }
    }
}
