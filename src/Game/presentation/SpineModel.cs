/// <summary>One entry of a figure's animation list: which clip a game-level name plays, and how.</summary>
[Serializable]
public class SpineModel
{
    /// <summary>The clip's name inside the skeleton data.</summary>
    public string _animName = string.Empty;

    public SpineName.AnimName AnimName;

    public bool isLoop;

    /// <summary>Asking for the clip that is already playing restarts it; false ignores such a request.</summary>
    public bool isPlayAgain;

    public SpineModel()
    {
    }

    public SpineModel(SpineName.AnimName animName, string clipName, bool loop, bool playAgain)
    {
        AnimName = animName;
        _animName = clipName;
        isLoop = loop;
        isPlayAgain = playAgain;
    }
}
