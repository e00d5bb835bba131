using Engine.Scenes;

namespace UI.Scene;

/// <summary>The player bar: gold and gem counters and the three status bars and the idle-gold house.</summary>
public class PlayerBarScript : Behaviour
{
    private static PlayerBarScript? _instance;

    public GoldScript? GoldScript;

    public GemScript? GemScript;

    /// <summary>The idle-gold house on the home screen.</summary>
    public IdleGoldScript? IdleGoldScript;

    public ExperienceStatus? ExperienceStatus;

    public StageStatus? StageStatus;

    public HealthStatus? HealthStatus;

    /// <summary>The first player bar created; a destroyed one counts as none.</summary>
    public static PlayerBarScript? Instance => _instance is not null && !_instance.IsDestroyed ? _instance : null;

    protected override void Awake()
    {
        if (Instance is null)
        {
            _instance = this;
        }
    }

    /// <summary>Back to a fresh process; tests only.</summary>
    internal static void ResetStatics() => _instance = null;
}
