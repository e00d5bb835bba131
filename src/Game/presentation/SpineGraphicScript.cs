using Engine.Animation;
using Engine.Scenes;

/// <summary>Animation control of an interface figure (freeze overlay, lucky wheel); entries are chosen by position.</summary>
public class SpineGraphicScript : Behaviour
{
    private SkeletonGraphic? _skeletonGraphicUI;

    /// <summary>The figure's animation list (template data), addressed by position.</summary>
    public List<SpineModel> _spineModels = new();

    private string _current = string.Empty;

    internal string Current => _current;

    internal AnimationState? State => Figure()?.AnimationState;

    protected override void Start() => Figure();

    /// <summary>Plays entry <paramref name="index"/> of the list with its own flags.</summary>
    /// <exception cref="ArgumentOutOfRangeException">The list has no such position.</exception>
    public void StartAnim(int index)
    {
        SpineModel model = _spineModels[index];
        SpinePlayback.Play(State, ref _current, model._animName, model.isLoop, model.isPlayAgain);
    }

    private SkeletonGraphic? Figure()
    {
        if (_skeletonGraphicUI is null || _skeletonGraphicUI.IsDestroyed)
        {
            _skeletonGraphicUI = GetComponent<SkeletonGraphic>();
            _skeletonGraphicUI?.Initialize();
        }

        return _skeletonGraphicUI;
    }
}
