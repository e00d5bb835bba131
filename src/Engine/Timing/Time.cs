namespace Engine.Timing;

/// <summary>
/// Frame timing. Pausing sets <see cref="timeScale"/> to 0, which stops everything driven by
/// <see cref="deltaTime"/>. The player's chosen speed is <see cref="gameSpeed"/>, a factor of its
/// own: whatever sets the time scale to 0 and back to 1 leaves it alone.
/// </summary>
public static class Time
{
    private static float _timeScale = 1f;
    private static float _gameSpeed = 1f;

    /// <summary>Seconds of this frame, times the time scale and the game speed.</summary>
    public static float deltaTime { get; private set; }

    /// <summary>
    /// Seconds of this frame times the time scale only: the interface's count-ups, which the pause
    /// holds but a faster game must not hurry.
    /// </summary>
    public static float interfaceDeltaTime { get; private set; }

    /// <summary>Seconds of this frame regardless of the time scale.</summary>
    public static float unscaledDeltaTime { get; private set; }

    /// <summary>Scaled seconds since the run began, at the start of this frame.</summary>
    public static float time { get; private set; }

    /// <summary>Real seconds since the run began, at the start of this frame.</summary>
    public static float unscaledTime { get; private set; }

    /// <summary>Frames begun so far; the first frame is 1.</summary>
    public static int frameCount { get; private set; }

    /// <summary>A frame never counts for more than this, so a stall does not make the game jump.</summary>
    public static float maximumDeltaTime { get; set; } = 1f / 3f;

    /// <summary>Global speed of scaled time; 0 pauses. Negative or non-finite values count as 0.</summary>
    public static float timeScale
    {
        get => _timeScale;
        set => _timeScale = float.IsFinite(value) && value > 0f ? value : 0f;
    }

    /// <summary>
    /// The player's game speed (1, 2 or 3 in battle), multiplied with <see cref="timeScale"/> into
    /// <see cref="deltaTime"/> from the next frame on. Unscaled time never sees it. Values that are
    /// not finite and positive count as 1.
    /// </summary>
    public static float gameSpeed
    {
        get => _gameSpeed;
        set => _gameSpeed = float.IsFinite(value) && value > 0f ? value : 1f;
    }

    internal static void BeginFrame(float unscaledSeconds)
    {
        float dt = float.IsFinite(unscaledSeconds) && unscaledSeconds > 0f ? MathF.Min(unscaledSeconds, maximumDeltaTime) : 0f;
        frameCount++;
        unscaledDeltaTime = dt;
        interfaceDeltaTime = dt * _timeScale;
        deltaTime = interfaceDeltaTime * _gameSpeed;
        time += deltaTime;
        unscaledTime += dt;
    }

    internal static void ResetForTests()
    {
        _timeScale = 1f;
        _gameSpeed = 1f;
        deltaTime = 0f;
        interfaceDeltaTime = 0f;
        unscaledDeltaTime = 0f;
        time = 0f;
        unscaledTime = 0f;
        frameCount = 0;
        maximumDeltaTime = 1f / 3f;
    }
}
