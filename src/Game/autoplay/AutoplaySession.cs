/// <summary>
/// What an autoplayed run has done so far. It outlives the scene reloads between battles, so it is
/// process-wide; the scene's <see cref="AutoPlayer"/> reads and advances it.
/// </summary>
public static class AutoplaySession
{
    /// <summary>A battle that has not ended after this much game time has stalled.</summary>
    public const float StallSeconds = 20f * 60f;

    /// <summary>
    /// Asked at home before each press of the battle button: a campaign spends there, a soak resets
    /// the stage. False holds the battle button for this frame.
    /// </summary>
    public static Func<bool>? BeforeBattle;

    /// <summary>The game plays itself (the <c>--autoplay</c> option).</summary>
    public static bool Enabled;

    /// <summary>How many battles to play before the run ends.</summary>
    public static int BattlesWanted = 1;

    public static int BattlesDone;

    /// <summary>Set when a battle stalled: the run ends as a failure.</summary>
    public static bool Failed;

    /// <summary>Where the one-line reports go (the terminal in the desktop build).</summary>
    public static Action<string> Output = Console.WriteLine;

    // The battle being played: what it started with and how it ended.
    internal static bool InBattle;
    internal static bool ResultPending;
    internal static int StageIndex;
    internal static float GoldAtStart;
    internal static int GemsAtStart;
    internal static float GameSeconds;
    internal static int Frames;
    internal static bool Victory;
    internal static float Wall;
    internal static float WallMax;

    /// <summary>Troops the player sent in the battle being played.</summary>
    public static int TroopsSent;

    /// <summary>
    /// A stage index whose first battle is to be lost on purpose (a test option): in it the player
    /// sends no troops and uses no skills. -1 for none.
    /// </summary>
    public static int LoseStageOnce = -1;

    // The battle lost on purpose has been played.
    internal static bool LostOnPurpose;

    /// <summary>The battle being played is the one to lose: nothing is sent out.</summary>
    public static bool HoldsBack => LoseStageOnce >= 0 && !LostOnPurpose && EnemySpawner.StageIndex == LoseStageOnce;

    public static bool Finished => Failed || (Enabled && BattlesDone >= BattlesWanted);

    internal static void ResetForTests()
    {
        Enabled = false;
        BattlesWanted = 1;
        BattlesDone = 0;
        Failed = false;
        Output = Console.WriteLine;
        InBattle = false;
        ResultPending = false;
        GameSeconds = 0f;
        Frames = 0;
        BeforeBattle = null;
        TroopsSent = 0;
        LoseStageOnce = -1;
        LostOnPurpose = false;
    }
}
