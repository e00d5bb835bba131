using Stopwatch = System.Diagnostics.Stopwatch;
using Core;
using Engine.Platform;
using Engine.Scenes;
using Engine.Timing;
using Profile.Logic;

/// <summary>
/// The soak: autoplayed battles in one process, all of one stage (the profile's stage is set back before
/// each battle, so the battles are alike and nothing is bought). It counts error lines, weighs the
/// managed heap after chosen battles and keeps the frame times of chosen battles for their median.
/// The caller steps the game; <see cref="Frame"/> wraps each step.
/// </summary>
public sealed class StageSoak
{
    private readonly int _stageIndex;
    private readonly Dictionary<int, long> _memory = new();
    private readonly Dictionary<int, long> _workingSet = new();
    private readonly HashSet<int> _weighAfter;
    private readonly (int First, int Last)[] _windows;
    private readonly List<double>[] _frames;
    private readonly Stopwatch _watch = new();
    private readonly int _armyGold;
    private bool _armed;

    /// <param name="armyGold">Gold a careful player spends once, at the soak's stage before its first battle, so the
    /// battles are fought (won and lost) rather than lost at once; 0 keeps the fresh profile's army.</param>
    /// <param name="weighAfter">Battles after which the heap is weighed.</param>
    /// <param name="frameWindows">Battle ranges (first to last, counted from 1) whose frame times are kept.</param>
    public StageSoak(int stageIndex, int battles, int armyGold, IEnumerable<int> weighAfter, params (int First, int Last)[] frameWindows)
    {
        _stageIndex = stageIndex;
        _armyGold = armyGold;
        Battles = battles;
        _weighAfter = new HashSet<int>(weighAfter);
        _windows = frameWindows;
        _frames = new List<double>[frameWindows.Length];
        for (int k = 0; k < frameWindows.Length; k++)
        {
            // Room for a long battle's frames in every battle of the window, so keeping them allocates nothing.
            _frames[k] = new List<double>((frameWindows[k].Last - frameWindows[k].First + 1) * 4000);
        }
    }

    public int Battles { get; }

    public int ErrorLines { get; private set; }

    public List<string> FirstErrors { get; } = new();

    /// <summary>Managed heap in bytes after each weighed battle.</summary>
    public IReadOnlyDictionary<int, long> Memory => _memory;

    /// <summary>The process's working set in bytes after each weighed battle (native memory too: a leak the heap misses).</summary>
    public IReadOnlyDictionary<int, long> WorkingSet => _workingSet;

    /// <summary>Stage indexes the battles were played at (each should be the soak's).</summary>
    public List<int> PlayedStages { get; } = new();

    public int Victories { get; private set; }

    /// <summary>What the careful player bought with <c>armyGold</c> before the first battle.</summary>
    public List<string> Army { get; } = new();

    /// <summary>Frame times in milliseconds of the battles in window <paramref name="k"/>.</summary>
    public IReadOnlyList<double> FrameTimes(int k) => _frames[k];

    /// <summary>Turns on autoplay for the soak and its stage reset; call before the first frame.</summary>
    public void Begin()
    {
        AutoplaySession.Enabled = true;
        AutoplaySession.BattlesWanted = Battles;
        AutoplaySession.Output = OnReport;
        AutoplaySession.BeforeBattle = SetStageBack;
        TutorialSkip.Requested = true;
        Debug.MessageLogged += OnLogged;
    }

    public void End()
    {
        Debug.MessageLogged -= OnLogged;
        AutoplaySession.BeforeBattle = null;
    }

    /// <summary>Runs one frame through <paramref name="step"/>, timing it when it is a battle frame.</summary>
    public void Frame(Action step)
    {
        bool battle = GameManager.IsMove && !GameManager.IsFinished;
        _watch.Restart();
        step();
        _watch.Stop();
        if (FrameLoop.TakeExceptions() is { } e)
        {
            OnLogged(LogLevel.Error, "exception: " + e.Message);
        }

        if (!battle)
        {
            return;
        }

        int current = AutoplaySession.BattlesDone + 1;
        for (int k = 0; k < _windows.Length; k++)
        {
            if (current >= _windows[k].First && current <= _windows[k].Last)
            {
                _frames[k].Add(_watch.Elapsed.TotalMilliseconds);
            }
        }
    }

    public static double Median(IReadOnlyList<double> values)
    {
        if (values.Count == 0)
        {
            return 0d;
        }

        double[] sorted = values.ToArray();
        Array.Sort(sorted);
        int mid = sorted.Length / 2;
        return sorted.Length % 2 == 1 ? sorted[mid] : (sorted[mid - 1] + sorted[mid]) / 2d;
    }

    /// <summary>At home: a battle of another stage would follow, so the profile's stage goes back and the scene is built again for it.</summary>
    private bool SetStageBack()
    {
        ProfileService.GameConfigInfo status = G.ProfileService.GameConfigInfoService;
        if (status.GetStage() == _stageIndex && EnemySpawner.StageIndex == _stageIndex)
        {
            if (!_armed)
            {
                _armed = true;
                Arm();
            }

            return true;
        }

        status.SetStage(_stageIndex);
        G.ProfileService.UpdatePlayerProfile();
        if (!SceneManager.isLoadPending)
        {
            SceneManager.LoadScene(Game.Startup.KeeplineScenes.MainBuildIndex);
        }

        return false;
    }

    private void Arm()
    {
        if (_armyGold <= 0)
        {
            return;
        }

        ProfileService ps = G.ProfileService;
        ps.GameConfigInfoService.AddGold(_armyGold);
        PrefabManager? registry = PrefabManager.Instance;
        int archerSlots = registry is not null && registry.DefenseUnitParent.Count > 1 ? registry.DefenseUnitParent[1].childCount : 0;
        var player = new CarefulPlayer(ps, _stageIndex, archerSlots, UI.Scene.UISceneManager.Instance?.Home?.DefenseUnitSpawner);
        player.SpendAll();
        Army.AddRange(player.Bought);
    }

    private void OnReport(string line)
    {
        if (AutoplaySession.Victory)
        {
            Victories++;
        }

        // The report comes once the battle's payout is in: AutoplaySession.BattlesDone has just risen.
        PlayedStages.Add(AutoplaySession.StageIndex);
        int done = AutoplaySession.BattlesDone;
        if (_weighAfter.Contains(done))
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
            GC.Collect();
            _memory[done] = GC.GetTotalMemory(forceFullCollection: true);
            _workingSet[done] = Environment.WorkingSet;
        }
    }

    private void OnLogged(LogLevel level, string line)
    {
        if (level != LogLevel.Error)
        {
            return;
        }

        ErrorLines++;
        if (FirstErrors.Count < 10)
        {
            FirstErrors.Add(line);
        }
    }
}
