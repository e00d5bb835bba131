using Engine.Animation;
using Engine.Platform;
using Engine.Scenes;

/// <summary>What the animation components share: the list look-up and the same-clip rule of playing.</summary>
internal static class SpinePlayback
{
    /// <summary>
    /// The figure on <paramref name="owner"/>'s object, built on first fetch; fetched again once the
    /// cached one is destroyed.
    /// </summary>
    public static SkeletonAnimation? Figure(Component owner, ref SkeletonAnimation? cached)
    {
        if (cached is null || cached.IsDestroyed)
        {
            cached = owner.GetComponent<SkeletonAnimation>();
            cached?.Initialize();
        }

        return cached;
    }

    /// <summary>First entry of <paramref name="models"/> with that name; logs and returns null when there is none.</summary>
    public static SpineModel? Find(List<SpineModel> models, SpineName.AnimName animName, bool log = true)
    {
        for (int i = 0; i < models.Count; i++)
        {
            SpineModel m = models[i];
            if (m != null && m.AnimName == animName)
            {
                return m;
            }
        }

        if (log)
        {
            Debug.LogError(MissingMessage(animName));
        }

        return null;
    }

    /// <summary>The line for a name with no entry; cached so a figure asking every frame costs nothing.</summary>
    public static string MissingMessage(SpineName.AnimName animName)
    {
        int i = (int)animName;
        if (i < 0 || i >= MissingLines.Length)
        {
            return "Cannot find animation " + animName;
        }

        return MissingLines[i] ??= "Cannot find animation " + animName;
    }

    /// <summary>Duration of the named clip in the figure's data; 0 when either is missing.</summary>
    public static float Duration(AnimationState? state, SpineModel? model)
    {
        if (state is null || model is null)
        {
            return 0f;
        }

        AnimationClip? clip = state.Data.FindAnimation(model._animName);
        return clip?.Duration ?? 0f;
    }

    /// <summary>
    /// Sets <paramref name="name"/> on track 0 unless it is the clip last asked for and may not
    /// restart. The name is recorded even when the runtime refuses it. Returns the runtime's error.
    /// </summary>
    public static Exception? Play(AnimationState? state, ref string current, string name, bool isLoop, bool isPlayAgain)
    {
        if (name == current && !isPlayAgain)
        {
            return null;
        }

        current = name;
        return TrySet(state, name, isLoop, out _);
    }

    /// <summary>Sets <paramref name="name"/> on track 0 whatever plays there; returns the runtime's error, if any.</summary>
    public static Exception? TrySet(AnimationState? state, string name, bool isLoop, out TrackEntry? entry)
    {
        entry = null;
        try
        {
            if (state is null)
            {
                throw new InvalidOperationException("The figure has no skeleton data.");
            }

            entry = state.SetAnimation(0, name, isLoop);
            return null;
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException)
        {
            return e;
        }
    }

    private static readonly string?[] MissingLines = new string?[Enum.GetValues<SpineName.AnimName>().Length];
}
