using System.Globalization;
using System.Text;
using Core;
using Engine.Platform;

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

    public void Init()
    {
        load();
        init();
        if (!_profile.PlayerInfo.IsSave)
        {
            GameConfigInfoService.InitializeProfileData();
        }

        G.RegisterProfileService(this);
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
        if (!File.Exists(_profilePath))
        {
            newProfile();
            save(_profile);
            return;
        }

        string text = File.ReadAllText(_profilePath, Encoding.UTF8);
        Profile? kept = Read(text, out string? reason);
        if (kept == null)
        {
            kept = RecoverFromDamagedFile(reason ?? "unknown layout");
        }

        _profile = kept;
        InitNewProperty(kept);
    }

    private void newProfile()
    {
        _profile = new Profile();
    }

    /// <summary>
    /// Reads a profile text in the current layout, else in the older one. Null when it fits neither,
    /// with the reason of the last failure.
    /// </summary>
    private Profile? Read(string text, out string? reason)
    {
        reason = null;
        try
        {
            Profile? current = G.JsonService.ToObject<Profile>(text);
            if (current?.PlayerInfo != null)
            {
                ConvertDefenseUnitIntoInt(current);
                return current;
            }
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // The current layout does not fit: try the older one below.
        }

        try
        {
            ProfileOld? old = G.JsonService.ToObject<ProfileOld>(text);
            if (old?.PlayerInfo != null)
            {
                return InitNewProfileFromOldProfile(old);
            }

            reason = "no player record";
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            reason = e.Message;
        }

        return null;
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
    /// profile.dat is unreadable: keep it aside so nothing is lost, then start from a readable
    /// backup, else from a new profile, so the game still starts.
    /// </summary>
    private Profile RecoverFromDamagedFile(string reason)
    {
        string aside = KeepAside(_profilePath);
        Profile? recovered = null;
        string? backupAside = null;
        if (File.Exists(BackupPath))
        {
            recovered = Read(File.ReadAllText(BackupPath, Encoding.UTF8), out _);
            if (recovered == null)
            {
                backupAside = KeepAside(BackupPath);
            }
        }

        string from = recovered != null ? "started from " + Path.GetFileName(BackupPath) : "started a new profile";
        string backupNote = backupAside != null ? "; the unreadable backup was kept as " + Path.GetFileName(backupAside) : string.Empty;
        Debug.LogError("profile load failed: " + FileName + " is unreadable (" + reason + "); kept it as " + Path.GetFileName(aside) + backupNote + " and " + from);
        return recovered ?? new Profile();
    }

    private string KeepAside(string path)
    {
        string stamp = Clock.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        string target = path + ".damaged-" + stamp;
        for (int n = 2; File.Exists(target); n++)
        {
            target = path + ".damaged-" + stamp + "-" + n.ToString(CultureInfo.InvariantCulture);
        }

        File.Move(path, target);
        return target;
    }

    private void save(Profile profile)
    {
        Debug.Log("save profile:" + _profilePath);
        string text = G.JsonService.ToJson(profile, true, false);
        try
        {
            WriteReplacing(text);
            LastSaveFailed = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or System.Security.SecurityException)
        {
            // The purchase or scene start that asked must go on; the profile stays in memory and
            // the next save tries again.
            LastSaveFailed = true;
            Debug.LogError("save profile failed: " + _profilePath + ": " + e.Message);
        }
    }

    /// <summary>
    /// A crash mid-save must not cost the profile: the text goes to a temporary file in the same
    /// folder, reaches the disk, and then replaces profile.dat in one step, the old file becoming
    /// profile.dat.bak.
    /// </summary>
    private void WriteReplacing(string text)
    {
        string folder = Path.GetDirectoryName(_profilePath)!;
        Directory.CreateDirectory(folder);
        string temporary = _profilePath + ".tmp";
        try
        {
            byte[] bytes = new UTF8Encoding(false).GetBytes(text);
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes, 0, bytes.Length);
                stream.Flush(true);
            }

            if (File.Exists(_profilePath))
            {
                File.Replace(temporary, _profilePath, BackupPath, true);
            }
            else
            {
                File.Move(temporary, _profilePath);
            }
        }
        catch
        {
            TryDelete(temporary);
            throw;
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
