using System.Globalization;
using Core;
using Engine.Platform;
using Engine.Scenes;
using Profile.Logic;
using UI.Scene;

/// <summary>
/// One simulated campaign in this process (the child of <c>--simulate</c>): the autoplayer plays the
/// battles, <see cref="CarefulPlayer"/> spends at home before each, and a <see cref="CampaignRecorder"/>
/// in every main scene writes the battles into battles.csv and notes.csv of <see cref="Folder"/>.
/// It ends at the planned number of battles, at stage index 100 when no number was given, or when one
/// stage has stalled <see cref="StallsToStop"/> battles in a row.
/// </summary>
public static class CampaignSession
{
    /// <summary>Game seconds after which a battle counts as stalled and is given up: some twenty times a battle of the first stages, several times the last stage's whole spawn schedule.</summary>
    public const float DefaultStallSeconds = 10f * 60f;

    /// <summary>The stall limit in game seconds (tests shorten it).</summary>
    public static float StallSeconds { get; internal set; } = DefaultStallSeconds;

    /// <summary>Stalls in a row at one stage index that end the campaign: the next would stall as well.</summary>
    public const int StallsToStop = 3;

    /// <summary>Where a campaign without a battle count stops.</summary>
    public const int FinalStageIndex = 100;

    /// <summary>The line the parent reads for its progress display: battle, stage index reached, planned battles.</summary>
    public const string ProgressPrefix = "@campaign ";

    public static bool Enabled { get; private set; }

    public static string Folder { get; private set; } = string.Empty;

    public static int Seed { get; private set; }

    public static int Planned { get; private set; }

    /// <summary>The campaign stops at stage index 100 (no battle count was given).</summary>
    public static bool UntilFinalStage { get; private set; }

    /// <summary>Why the campaign ended before its planned battles; empty while it goes on or when it played them all.</summary>
    public static string StopReason { get; internal set; } = string.Empty;

    /// <summary>Where progress and result lines go (the parent reads standard output).</summary>
    public static Action<string> Output = Console.WriteLine;

    public static int ErrorLines { get; private set; }

    internal static int BattlesRecorded;
    internal static int SceneSerial;
    internal static int SpentInScene = -1;
    internal static int ConsecutiveStalls;
    internal static int LastStalledStage = -1;

    // What the spending before the coming battle bought, and what it left wanted.
    internal static string PendingPurchases = string.Empty;
    internal static int? NextGoldCost;
    internal static double Score;

    // The battle being played.
    internal static bool InBattle;
    internal static bool ResultPending;
    internal static bool Stalled;
    internal static int StageIndex;
    internal static float GoldAtStart;
    internal static int GemsAtStart;
    internal static float GameSeconds;
    internal static bool Victory;
    internal static float Wall;
    internal static float WallMax;
    internal static int EnemiesKilled;
    internal static int TroopsSent;
    internal static int SkillsUsed;
    internal static List<int> SkillsAtStart = new();

    private static StreamWriter? _battles;
    private static StreamWriter? _notes;
    private static StreamWriter? _errors;

    /// <summary>Starts recording into <paramref name="folder"/>; the autoplayer must be enabled for the same run.</summary>
    public static void Begin(string folder, int seed, int planned, bool untilFinalStage)
    {
        Directory.CreateDirectory(folder);
        Folder = folder;
        Seed = seed;
        Planned = planned;
        UntilFinalStage = untilFinalStage;
        Enabled = true;
        _battles = Open(Path.Combine(folder, "battles.csv"), BattleRow.Header);
        _notes = Open(Path.Combine(folder, "notes.csv"), BattleNote.Header);
        _errors = new StreamWriter(Path.Combine(folder, "errors.txt"), append: false) { AutoFlush = true };
        Debug.MessageLogged += OnLogged;
        SceneManager.sceneLoaded += OnSceneLoaded;
        AutoplaySession.BeforeBattle = AtHome;
    }

    /// <summary>The campaign plays the configuration texts of <paramref name="folder"/> instead of those beside the executable.</summary>
    public static void UseConfigFolder(string folder) => LoadingSceneBuilder.ConfigFolder = Path.GetFullPath(folder);

    /// <summary>Writes why the campaign ended and closes the files.</summary>
    public static void End()
    {
        if (!Enabled)
        {
            return;
        }

        File.WriteAllText(
            Path.Combine(Folder, "campaign.txt"),
            string.Format(CultureInfo.InvariantCulture, "seed {0}\nbattles {1}\nerror lines {2}\nstopped {3}\n", Seed, BattlesRecorded, ErrorLines, StopReason.Length == 0 ? "after the planned battles" : StopReason));
        Detach();
        Output(ProgressPrefix + "done " + BattlesRecorded.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>At home before the battle button: spend once per visit, then let the battle start.</summary>
    internal static bool AtHome()
    {
        if (SpentInScene == SceneSerial || !G.HasProfileService)
        {
            return true;
        }

        SpentInScene = SceneSerial;
        ProfileService ps = G.ProfileService;
        PrefabManager? registry = PrefabManager.Instance;
        int archerSlots = registry is not null && registry.DefenseUnitParent.Count > 1 ? registry.DefenseUnitParent[1].childCount : 0;
        var player = new CarefulPlayer(ps, EnemySpawner.StageIndex, archerSlots, UISceneManager.Instance?.Home?.DefenseUnitSpawner);
        player.SpendAll();
        PendingPurchases = string.Join(';', player.Bought);
        NextGoldCost = player.NextGoldCost();
        Score = player.Score();
        return true;
    }

    /// <summary>The battle that just ended, once its payout is in the wallet (the next scene's start).</summary>
    internal static void RecordBattle()
    {
        ResultPending = false;
        BattlesRecorded++;
        ProfileService.GameConfigInfo status = G.ProfileService.GameConfigInfoService;
        float gold = status.GetTotalGold();
        int gems = status.GetTotalGem();
        var row = new BattleRow(Seed, BattlesRecorded, StageIndex, Victory, GameSeconds, gold - GoldAtStart, gold, gems - GemsAtStart, gems, Wall, WallMax, EnemiesKilled, TroopsSent, SkillsUsed, PendingPurchases);
        _battles?.WriteLine(row.ToCsv());
        _notes?.WriteLine(new BattleNote(Seed, BattlesRecorded, StageIndex, Stalled, NextGoldCost, Score).ToCsv());
        PendingPurchases = string.Empty;

        ConsecutiveStalls = Stalled ? (LastStalledStage == StageIndex ? ConsecutiveStalls + 1 : 1) : 0;
        LastStalledStage = Stalled ? StageIndex : -1;
        int reached = status.GetStage();
        if (ConsecutiveStalls >= StallsToStop)
        {
            StopReason = string.Format(CultureInfo.InvariantCulture, "stage index {0} stalled {1} battles in a row", StageIndex, ConsecutiveStalls);
        }
        else if (UntilFinalStage && reached >= FinalStageIndex)
        {
            StopReason = "reached stage index " + reached.ToString(CultureInfo.InvariantCulture);
        }

        Output(string.Format(CultureInfo.InvariantCulture, "{0}{1} {2} {3}", ProgressPrefix, BattlesRecorded, reached, Planned));
        if (StopReason.Length > 0 || BattlesRecorded >= Planned)
        {
            AutoplaySession.BattlesWanted = AutoplaySession.BattlesDone;
            Application.Quit();
        }
    }

    private static void OnSceneLoaded(Scene scene)
    {
        SceneSerial++;
        if (scene.buildIndex == Game.Startup.KeeplineScenes.MainBuildIndex)
        {
            new GameObject("CampaignRecorder").AddComponent<CampaignRecorder>();
        }
    }

    private static void OnLogged(LogLevel level, string line)
    {
        if (level != LogLevel.Error)
        {
            return;
        }

        ErrorLines++;
        _errors?.WriteLine(line);
    }

    // Stops listening and closes the files; both the end of a campaign and a test's reset need it.
    private static void Detach()
    {
        Debug.MessageLogged -= OnLogged;
        SceneManager.sceneLoaded -= OnSceneLoaded;
        _battles?.Dispose();
        _notes?.Dispose();
        _errors?.Dispose();
        _battles = _notes = _errors = null;
    }

    private static StreamWriter Open(string path, string header)
    {
        var writer = new StreamWriter(path, append: false) { AutoFlush = true, NewLine = "\n" };
        writer.WriteLine(header);
        return writer;
    }

    internal static void ResetForTests()
    {
        Detach();
        Enabled = false;
        Folder = string.Empty;
        StopReason = string.Empty;
        Output = Console.WriteLine;
        ErrorLines = 0;
        BattlesRecorded = 0;
        SceneSerial = 0;
        SpentInScene = -1;
        ConsecutiveStalls = 0;
        LastStalledStage = -1;
        PendingPurchases = string.Empty;
        NextGoldCost = null;
        InBattle = false;
        ResultPending = false;
        Stalled = false;
        StallSeconds = DefaultStallSeconds;
    }
}
