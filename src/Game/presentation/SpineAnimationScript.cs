using Engine.Animation;
using Engine.Scenes;

/// <summary>Animation control of a world-space effect (burning ground, explosions, effect parts).</summary>
public class SpineAnimationScript : Behaviour
{
    private SkeletonAnimation? _skeletonAnimation;

    /// <summary>The effect's animation list (template data).</summary>
    public List<SpineModel> _spineModels = new();

    private string _current = string.Empty;

    internal string Current => _current;

    internal AnimationState? State => Figure()?.AnimationState;

    protected override void Start() => Figure();

    public void StartAnim(SpineName.AnimName animName)
    {
        SpineModel? model = GetAnim(animName);
        if (model is not null)
        {
            // Effects have no one to tell: a clip the data lacks leaves the last one playing.
            SpinePlayback.Play(State, ref _current, model._animName, model.isLoop, model.isPlayAgain);
        }
    }

    public SpineModel? GetAnim(SpineName.AnimName animName) => SpinePlayback.Find(_spineModels, animName);

    public float GetAnimDuration(SpineName.AnimName animName) => SpinePlayback.Duration(State, GetAnim(animName));

    private SkeletonAnimation? Figure() => SpinePlayback.Figure(this, ref _skeletonAnimation);
}
