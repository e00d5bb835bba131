using Engine.Animation;
using Engine.Platform;
using Engine.Scenes;

/// <summary>
/// Animation control of a combat unit or wall archer: plays clips by game-level name, carries the
/// unit's clip timings and latches <see cref="IsDealDamage"/> when an attack clip reaches its hit frame.
/// </summary>
public class SpineVisual : Behaviour
{
    private SkeletonAnimation? _skeletonAnimation;

    /// <summary>The unit's animation list (template data).</summary>
    public List<SpineModel> SpineModels = new();

    /// <summary>Template flag: wall archers start in Idle, units in Run.</summary>
    public bool _isDefense;

    /// <summary>Kept for the unit's skill clip.</summary>
    public SpineModel? SkillModel { get; set; }

    private string _current = string.Empty;

    /// <summary>Seconds of the attack cycle the unit places its hit moment in.</summary>
    public float AttackDuration { get; set; }

    public float RunDuration { get; set; }

    /// <summary>The unit's death sequence waits this long.</summary>
    public float DieDuration { get; set; }

    /// <summary>Raised by a hit event of the attack or skill clip; whoever acts on it clears it.</summary>
    public bool IsDealDamage { get; set; }

    /// <summary>Playback-speed factor from the unit's catalogue entry, set before the first run.</summary>
    public float ScaleRatio { get; set; } = 1f;

    /// <summary>Speed given to the first Run clip; restored after a slow wears off.</summary>
    public float InititalScaleRatio { get; set; } = 1f;

    private AnimationState? _subscribedState;
    private readonly Action<TrackEntry, AnimationEvent> _handleEvent;

    public SpineVisual() => _handleEvent = HandleEvent;

    /// <summary>Clip name last asked for through <see cref="StartAnim"/> or <see cref="PlaySkill"/>.</summary>
    internal string Current => _current;

    private AnimationState? State => Figure()?.AnimationState;

    protected override void Start()
    {
        SkeletonAnimation? figure = Figure();
        if (figure is null)
        {
            return;
        }

        if (_isDefense)
        {
            StartAnim(SpineName.AnimName.Idle);
            return;
        }

        StartAnim(SpineName.AnimName.Run);

        // A fresh Run entry carries the unit's own speed; that speed is what a slow returns to.
        SpineModel? run = SpinePlayback.Find(SpineModels, SpineName.AnimName.Run, log: false);
        if (run is null)
        {
            return;
        }

        TrackEntry? entry = SetLooping(run._animName);
        if (entry is not null)
        {
            entry.TimeScale *= ScaleRatio;
            InititalScaleRatio = entry.TimeScale;
        }
    }

    public void StartAnim(SpineName.AnimName animName)
    {
        SpineModel? model = GetAnim(animName);
        if (model is null)
        {
            return;
        }

        PlayAnim(model._animName, model.isLoop, model.isPlayAgain);
        if (model.AnimName == SpineName.AnimName.Attack)
        {
            AnimationClip? clip = State?.Data.FindAnimation(model._animName);
            if (clip is not null)
            {
                AttackDuration = clip.Duration;
            }

            Subscribe();
        }
    }

    /// <summary>Plays a skill clip by its own name, always from the start, once.</summary>
    public void PlaySkill(string skill)
    {
        PlayAnim(skill, false, true);
        Subscribe();
    }

    public SpineModel? GetAnim(SpineName.AnimName animName) => SpinePlayback.Find(SpineModels, animName);

    /// <summary>Duration of the entry's clip; 0 for a missing entry or clip.</summary>
    public float GetAnimDuration(SpineName.AnimName animName) => SpinePlayback.Duration(State, GetAnim(animName));

    /// <summary>0 freezes the figure in its pose, 1 resumes.</summary>
    public void SetAnimationScale(int timeScale)
    {
        AnimationState? state = State;
        if (state is not null)
        {
            state.TimeScale = timeScale;
        }
    }

    /// <summary>Restarts the entry's clip, looping, at <paramref name="ratio"/> speed. Leaves the last requested name alone.</summary>
    public void SetAnimScaleRatio(SpineName.AnimName animName, float ratio)
    {
        SpineModel? model = GetAnim(animName);
        if (model is null)
        {
            return;
        }

        TrackEntry? entry = SetLooping(model._animName);
        if (entry is not null)
        {
            entry.TimeScale = ratio;
        }
    }

    public void HandleEvent(TrackEntry trackEntry, AnimationEvent e)
    {
        string name = e.Data.Name;
        if (name.Contains("attack", StringComparison.Ordinal) || name.Contains("skill", StringComparison.Ordinal))
        {
            IsDealDamage = true;
        }
    }

    private void PlayAnim(string name, bool isLoop, bool isPlayAgain) =>
        LogPlayError(name, SpinePlayback.Play(State, ref _current, name, isLoop, isPlayAgain));

    private TrackEntry? SetLooping(string clipName)
    {
        LogPlayError(clipName, SpinePlayback.TrySet(State, clipName, true, out TrackEntry? entry));
        return entry;
    }

    private static void LogPlayError(string name, Exception? error)
    {
        if (error is not null)
        {
            Debug.LogError("PlayAnim " + name + " error: " + error.Message);
        }
    }

    // One subscription per animation state: the handler only raises a flag, and subscribing on every
    // attack would grow the state's handler list for as long as the unit fights.
    private void Subscribe()
    {
        AnimationState? state = State;
        if (state is null || ReferenceEquals(state, _subscribedState))
        {
            return;
        }

        if (_subscribedState is not null)
        {
            _subscribedState.Event -= _handleEvent;
        }

        state.Event += _handleEvent;
        _subscribedState = state;
    }

    private SkeletonAnimation? Figure() => SpinePlayback.Figure(this, ref _skeletonAnimation);
}
