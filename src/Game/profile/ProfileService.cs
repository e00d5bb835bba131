using System.Globalization;
using System.Text;
using Core;
using Engine.Platform;
using Vaskel;

namespace Profile.Logic;

/// <summary>
/// Owns the player's one profile: loads, migrates or creates profile.dat at start-up, builds the
/// sub-services every screen and the battle go through, and writes the whole document back when
/// one of them asks.
/// </summary>
public partial class ProfileService
{
    public const string FileName = "profile.dat";

    // Built by init() once the profile is loaded.
    public CastleUpgradeService CastleUpgrade = null!;
    public SkillInfo SkillInfoService = null!;
    public SoldierTree SoldierTreeService = null!;
    public GameConfigInfo GameConfigInfoService = null!;
    public StageInfo StageService = null!;
    public GuardianService GuardianProfileService = null!;
    public LuckyWheelService LuckyService = null!;
    public ConsumableSkillService ConsumableSkillServices = null!;
    public UpgradeDamageService UpgradeDmgService = null!;
    public IdleGoldService IdleGoldProfileService = null!;

    private Profile _profile = new();
    private readonly string _profilePath;

    public ProfileService()
        : this(null, null, null)
    {
    }

    /// <param name="clock">Local clock; the device clock when null.</param>
    /// <param name="random">Random source; an unseeded one when null.</param>
    /// <param name="dataFolder">Folder of profile.dat; the engine's persistent data folder when null.</param>
    public ProfileService(IClock? clock, IRandomSource? random, string? dataFolder = null)
    {
        Clock = clock ?? SystemClock.Instance;
        Random = random ?? new SystemRandomSource();
        _profilePath = Path.Combine(dataFolder ?? Application.persistentDataPath, FileName);
    }

    public IClock Clock { get; }

    public IRandomSource Random { get; }

    /// <summary>The player record the sub-services change in place.</summary>
    public PlayerInfo PlayerInfo => _profile.PlayerInfo;

    public string ProfilePath => _profilePath;

    // The file a save replaces, and the one a damaged profile.dat is recovered from.
    private string BackupPath => _profilePath + ".bak";

    /// <summary>True when the last write of profile.dat failed; the next save tries again.</summary>
    public bool LastSaveFailed { get; private set; }

    /// <summary>Why the last save failed; null after a save that worked.</summary>
    public string? SaveFailureReason { get; private set; }

    /// <summary>How many runs of failing saves there have been (one more each time saving starts to fail).</summary>
    public int SaveFailureCount { get; private set; }

    // Whether profile.dat on disk holds a saved profile, and so may become the backup at the next save.
    private bool _diskHoldsSaved;

    // Set when recovery could not keep a damaged file: every save is refused for the session, with this reason.
    private string? _savesWithheld;

    public void Init()
    {
        load();
        if (!TryStartServices(out Exception? error))
        {
            // The file read, but holds something the services cannot start from (a list too short, a
            // null record): that is damage too, and the backup or a new profile takes over.
            Recover(FileName + " cannot be played (" + LogText.Quote(error!.Message) + ")", damagedMainReadable: true);
            if (!TryStartServices(out error))
            {
                Debug.LogError("profile load failed: the backup cannot be played either (" + LogText.Quote(error!.Message) + "); started a new profile");
                _profile = new Profile();
                init();
                GameConfigInfoService.InitializeProfileData();
            }
        }

        G.RegisterProfileService(this);
    }

    private bool TryStartServices(out Exception? error)
    {
        error = null;
        try
        {
            init();
            if (!_profile.PlayerInfo.IsSave)
            {
                GameConfigInfoService.InitializeProfileData();
            }

            return true;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            error = e;
            return false;
        }
    }

    /// <summary>The one way to save: marks the profile complete and rewrites the whole file.</summary>
    public void UpdatePlayerProfile()
    {
        _profile.PlayerInfo.IsSave = true;
        save(_profile);
    }

    /// <summary>Turns the wall units of older files into plain ranks per slot, once.</summary>
    public void ConvertDefenseUnitIntoInt(Profile profile)
    {
        PlayerInfo info = profile.PlayerInfo;
        if (info.IsConverted || info.ArcherAndTowersOld == null)
        {
            return;
        }

        info.ArcherAndTowers = new Dictionary<string, List<int>>
        {
            [nameof(DefenseUnit.archer)] = Ranks(info.ArcherAndTowersOld, nameof(DefenseUnit.archer)),
            [nameof(DefenseUnit.tower)] = Ranks(info.ArcherAndTowersOld, nameof(DefenseUnit.tower)),
        };
        info.ArcherAndTowersOld = null;
        info.IsConverted = true;
        save(profile);
    }

    /// <summary>Repairs what older files lack (C-skill levels, the tutorial table), then saves.</summary>
    public void InitNewProperty(Profile profile)
    {
        PlayerInfo info = profile.PlayerInfo;
        if (info.CSkillLevels == null || info.CSkillLevels.Count == 0)
        {
            info.CSkillLevels = [0, 0, 0];
        }

        if (info.IsFinishedTutorials != null && info.IsFinishedTutorials.Count > 9)
        {
            // Later steps look up keys to 19 and steps to 9: fill the gaps, keep every flag set.
            CompleteTutorialTable(info.IsFinishedTutorials);
            save(profile);
            return;
        }

        info.IsFinishedTutorials = CreateTutorialTable();
        save(profile);
    }

    /// <summary>A tutorial table of the 20 tutorial stages with 10 unfinished steps each.</summary>
    internal static Dictionary<int, List<bool>> CreateTutorialTable()
    {
        var table = new Dictionary<int, List<bool>>(TutorialStageCount);
        CompleteTutorialTable(table);
        return table;
    }

    private const int TutorialStageCount = 20;
    private const int TutorialStepCount = 10;

    private static void CompleteTutorialTable(Dictionary<int, List<bool>> table)
    {
        for (int stage = 0; stage < TutorialStageCount; stage++)
        {
            if (!table.TryGetValue(stage, out List<bool>? steps) || steps == null)
            {
                steps = new List<bool>(TutorialStepCount);
                table[stage] = steps;
            }

            while (steps.Count < TutorialStepCount)
            {
                steps.Add(false);
            }
        }
    }

    private static List<int> Ranks(Dictionary<string, List<DefenseUnitInfo>> old, string kind)
    {
        // Some older files lack a kind altogether: that kind simply had no units yet.
        var ranks = new List<int>();
        if (old.TryGetValue(kind, out List<DefenseUnitInfo>? units) && units != null)
        {
            foreach (DefenseUnitInfo unit in units)
            {
                if (unit != null)
                {
                    ranks.Add(unit.Rank);
                }
            }
        }

        return ranks;
    }

    private void init()
    {
        CastleUpgrade = new CastleUpgradeService(this);
        SkillInfoService = new SkillInfo(this);
        SoldierTreeService = new SoldierTree(this);
        GameConfigInfoService = new GameConfigInfo(this);
        StageService = new StageInfo(this);
        GuardianProfileService = new GuardianService(this);
        LuckyService = new LuckyWheelService(this);
        ConsumableSkillServices = new ConsumableSkillService(this);
        UpgradeDmgService = new UpgradeDamageService(this);
        IdleGoldProfileService = new IdleGoldService(this);
    }

    private void load()
    {
        GameManager.PrintLogMessage("load:" + _profilePath);
        if (!ProfileFile.AnythingAt(_profilePath))
        {
            if (ProfileFile.AnythingAt(BackupPath))
            {
                // A crash between two renames of a save, or a player who deleted the file: the backup
                // holds the last good profile, and starting a new one would rotate it away.
                Recover(FileName + " is missing", damagedMainReadable: null);
                return;
            }

            newProfile();
            _diskHoldsSaved = false;
            save(_profile);
            return;
        }

        string? text = ProfileFile.TryReadText(_profilePath, out string reason);
        Profile? kept = text is null ? null : Read(text, FileName, out reason);
        if (kept == null)
        {
            Recover(FileName + " is unreadable (" + reason + ")", damagedMainReadable: text is not null);
            return;
        }

        _profile = kept;
        _diskHoldsSaved = kept.PlayerInfo.IsSave;
        ConvertDefenseUnitIntoInt(kept);
        InitNewProperty(kept);
    }

    private void newProfile()
    {
        _profile = new Profile();
    }

    /// <summary>
    /// Reads a profile text in the current layout, else in the older one (saying why). Null when it fits
    /// neither or holds no player record, with the reason. Impossible amounts are repaired and logged.
    /// </summary>
    private Profile? Read(string text, string file, out string reason)
    {
        reason = string.Empty;
        Profile? profile = null;
        string currentFailure;
        try
        {
            PlayerInfo? info = G.JsonService.ToObject<ProfileDocument<PlayerInfo>>(text)?.PlayerInfo;
            if (info != null)
            {
                profile = new Profile { PlayerInfo = info };
            }

            currentFailure = "no player record";
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            currentFailure = Describe(e);
        }

        if (profile == null)
        {
            try
            {
                PlayerInfoOld? old = G.JsonService.ToObject<ProfileDocument<PlayerInfoOld>>(text)?.PlayerInfo;
                if (old == null)
                {
                    reason = currentFailure;
                    return null;
                }

                profile = InitNewProfileFromOldProfile(new ProfileOld { PlayerInfo = old });
                if (currentFailure != "no player record")
                {
                    // A genuine older file fits the current layout too; this one has a broken current-only member.
                    Debug.LogWarning("profile load: " + file + " does not fit the current layout (" + currentFailure + "); read it in the older layout");
                }
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                reason = currentFailure == "no player record" ? Describe(e) : currentFailure;
                return null;
            }
        }

        ProfileValues.Repair(profile.PlayerInfo, file);
        return profile;
    }

    /// <summary>
    /// Why the serialiser refused a text: where (the member path) and the first sentence, both quoted
    /// briefly, since either may carry the file's own text.
    /// </summary>
    private static string Describe(Exception e)
    {
        Exception first = e.InnerException ?? e;
        string message = first.Message;
        int tail = message.IndexOf(" Path '", StringComparison.Ordinal);
        if (tail >= 0)
        {
            message = message[..tail];
        }

        string? path = first switch
        {
            Newtonsoft.Json.JsonReaderException r => r.Path,
            Newtonsoft.Json.JsonSerializationException s => s.Path,
            _ => null,
        };
        return (string.IsNullOrEmpty(path) ? string.Empty : "at " + LogText.Quote(path) + ": ") + LogText.Quote(message);
    }

    private Profile InitNewProfileFromOldProfile(ProfileOld old)
    {
        var profile = new Profile();
        PlayerInfo info = profile.PlayerInfo;
        info.CopySharedFieldsFrom(old.PlayerInfo);
        info.ArcherAndTowers = old.PlayerInfo.ArcherAndTowers;
        info.IsConverted = true;
        info.ArcherAndTowersOld = null;
        return profile;
    }

    /// <summary>
    /// profile.dat is damaged or missing: keep what is there aside, then start from a readable backup,
    /// else from a new profile, so the game still starts. Never throws, and never leaves a moment in
    /// which neither file holds the last good profile: a readable damaged file is copied aside, not
    /// moved, and the recovered profile replaces it with the same atomic rename as a save, leaving the
    /// backup where it is.
    /// </summary>
    /// <param name="what">What is wrong with profile.dat, for the log line.</param>
    /// <param name="damagedMainReadable">Null when profile.dat is missing; else whether its bytes could be read.</param>
    private void Recover(string what, bool? damagedMainReadable)
    {
        var line = new StringBuilder("profile load failed: ").Append(what);
        bool keptEverything = true;
        if (damagedMainReadable is bool readable)
        {
            if (KeepAside(_profilePath, copy: readable, out string aside))
            {
                line.Append("; kept it as ").Append(Path.GetFileName(aside));
            }
            else
            {
                keptEverything = false;
                line.Append("; could not keep it aside (").Append(aside).Append(')');
            }
        }

        Profile? recovered = null;
        if (ProfileFile.AnythingAt(BackupPath))
        {
            string? text = ProfileFile.TryReadText(BackupPath, out string reason);
            recovered = text is null ? null : Read(text, Path.GetFileName(BackupPath), out reason);
            if (recovered == null)
            {
                // The backup is of no use any more: moving it keeps it without costing a copy.
                bool moved = KeepAside(BackupPath, copy: false, out string backupAside);
                keptEverything &= moved;
                line.Append(moved
                    ? "; the unreadable backup was kept as " + Path.GetFileName(backupAside) + " (" + reason + ")"
                    : "; the unreadable backup could not be kept aside (" + backupAside + ")");
            }
        }

        line.Append(recovered != null ? " and started from " + Path.GetFileName(BackupPath) : " and started a new profile");
        _profile = recovered ?? new Profile();
        _diskHoldsSaved = false;
        if (!keptEverything)
        {
            // Saving now would overwrite the file that could not be kept: play on from memory.
            _savesWithheld = "the damaged profile could not be kept aside";
            line.Append("; progress is kept in memory only and will not be saved");
        }

        Debug.LogError(line.ToString());
        ConvertDefenseUnitIntoInt(_profile);
        InitNewProperty(_profile);
    }

    /// <summary>
    /// Keeps the entry at <paramref name="path"/> under a new damaged-* name: a copy when its bytes can be
    /// read, else (a folder, a link, a pipe, unreadable bytes) a rename, which never opens it.
    /// False, with the reason in <paramref name="target"/>, when neither works.
    /// </summary>
    private bool KeepAside(string path, bool copy, out string target)
    {
        string stamp = Clock.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        target = path + ".damaged-" + stamp;
        for (int n = 2; ProfileFile.AnythingAt(target); n++)
        {
            target = path + ".damaged-" + stamp + "-" + n.ToString(CultureInfo.InvariantCulture);
        }

        try
        {
            if (copy)
            {
                File.Copy(path, target);
            }
            else if (Directory.Exists(path) && new FileInfo(path).LinkTarget is null)
            {
                Directory.Move(path, target);
            }
            else
            {
                File.Move(path, target);
            }

            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or System.Security.SecurityException)
        {
            if (copy)
            {
                TryDelete(target);
                return KeepAside(path, copy: false, out target);
            }

            target = e.Message;
            return false;
        }
    }

    private void save(Profile profile)
    {
        Debug.Log("save profile:" + _profilePath);
        if (_savesWithheld != null)
        {
            SaveFailed(_savesWithheld);
            return;
        }

        string text = G.JsonService.ToJson(profile, true, false);
        try
        {
            WriteReplacing(text);
            _diskHoldsSaved = profile.PlayerInfo.IsSave;
            LastSaveFailed = false;
            SaveFailureReason = null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or System.Security.SecurityException)
        {
            // The purchase or scene start that asked must go on; the profile stays in memory and
            // the next save tries again.
            Debug.LogError("save profile failed: " + _profilePath + ": " + e.Message);
            SaveFailed(e.Message);
        }
    }

    private void SaveFailed(string reason)
    {
        if (!LastSaveFailed)
        {
            // A new run of failures: the notice on screen shows it once.
            SaveFailureCount++;
        }

        LastSaveFailed = true;
        SaveFailureReason = reason;
    }

    /// <summary>
    /// A crash mid-save must not cost the profile: the text goes to a temporary file in the same
    /// folder, reaches the disk, and then replaces profile.dat in one step. The old file becomes
    /// profile.dat.bak only when it holds a saved profile: a damaged, missing or never-saved one must
    /// not push the last saved profile out of the backup.
    /// </summary>
    private void WriteReplacing(string text)
    {
        string folder = Path.GetDirectoryName(_profilePath)!;
        Directory.CreateDirectory(folder);
        string temporary = _profilePath + ".tmp";

        // A folder (or link, or pipe) left at either name would make every save fail.
        MoveAsideIfInTheWay(temporary);
        MoveAsideIfInTheWay(BackupPath);
        try
        {
            byte[] bytes = new UTF8Encoding(false).GetBytes(text);
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes, 0, bytes.Length);
                stream.Flush(true);
            }

            if (_diskHoldsSaved && File.Exists(_profilePath))
            {
                File.Replace(temporary, _profilePath, BackupPath, true);
            }
            else
            {
                File.Move(temporary, _profilePath, overwrite: true);
            }
        }
        catch
        {
            TryDelete(temporary);
            throw;
        }
    }

    private void MoveAsideIfInTheWay(string path)
    {
        if (!ProfileFile.AnythingAt(path) || (File.Exists(path) && new FileInfo(path).LinkTarget is null && !Directory.Exists(path)))
        {
            return;
        }

        if (KeepAside(path, copy: false, out string target))
        {
            Debug.LogWarning("save profile: " + Path.GetFileName(path) + " was not a file and stood in the way; moved it to " + Path.GetFileName(target));
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A stale temporary file is overwritten by the next save.
        }
    }
}
