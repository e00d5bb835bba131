/*
 * Defines the persistent player state as public fields, which both PlayerInfo and PlayerInfoOld
 * inherit. The services of ProfileService change these fields in place, and saving the profile
 * writes them out. When an older file is migrated, CopySharedFieldsFrom carries the values into a
 * new PlayerInfo, while members outside this class are handled separately.
 */
namespace Profile;

/// <summary>
/// The fields both profile layouts share, in their stored order. Lists and maps are null until a
/// service fills them, and members missing from an older file read as zero or null.
/// </summary>
public class PlayerInfoBase
{
    public bool IsLostFirstTimeAtStage7;
    public int WallLevel;
    public int ArcherLevel;
    public int TowerCooldownLevel;
    public int CatapultCooldownLevel;
    public int IdleGoldLevel;
    public bool IsActiveBowSkill;
    public bool IsTowerAvailable;
    public bool IsCatapultAvailable;
    public int TotalCatapult;
    public Dictionary<string, int>? CurrentArcherAndTowerSpawnIndexes;
    public int TowerMode;
    public int LastLevelEnemy;
    public int NextStage;
    public List<bool>? ModeOns;
    public List<bool>? ModeOffs;
    public bool IsMusicMode;
    public bool IsSoundMode;
    public int CurrentSummonGuardian;
    public DateTime TimeRewardBox;
    public int NumberOfGoldReward;
    public int RewardTimer;
    public float Health;
    public int Stamina;
    public int StaminaSlot;
    public int Level;
    public int Stage;
    public int SkillPoint;
    public int CurrentExperience;
    public int Row;
    public int RowIndex;
    public float Gold;
    public bool IsFirstSpin;
    public bool IsSecondSpin;
    public int Gem;
    public int NumberOfTicket;
    public int NumberOfDefeatTime;
    public int NumberOfConsecutiveLost;
    public List<int>? LuckyWheelTimer;
    public bool IsTimerRunning;
    public int NumberOfCooldownTime;
    public float LuckyWheelCooldownTimer;
    public int DayCreated;
    public bool IsDefeatManyTimes;
    /// <summary>
    /// Equals LuckyWheelService.NoTimeReceived after initialization, until a cooldown end is set.
    /// </summary>
    public DateTime TimeReceived;
    public DateTime TimeClaimed;
    public int NumberOfIdleReward;
    public List<int>? SkillAmounts;
    public Dictionary<string, int>? CurrentUpgradeSoldierCost;
    public Dictionary<string, float>? CurrentUpgradeCastleCost;
    public List<int>? CurrentUpgradeSkillCost;
    public List<int>? CurrentBaseCost;
    public List<int>? CurrentArmyCost;
    /// <summary>
    /// Stage to step flags. Loading an existing file ensures keys 0 to 19 with at least ten flags
    /// each; a table of nine or fewer keys is replaced by a fresh one.
    /// </summary>
    public Dictionary<int, List<bool>>? IsFinishedTutorials;
    public int NumberOfActiveTower;
    /// <summary>
    /// Null or empty becomes three zeros when an existing file is loaded.
    /// </summary>
    public List<int>? CSkillLevels;
    public List<int>? SkillLevels;
    public List<float>? CooldownTimes;
    public Dictionary<int, List<int>>? BaseArmyLevels;
    /// <summary>
    /// Set by UpdatePlayerProfile just before writing. While it is false at start-up, Init calls
    /// InitializeProfileData, so a file that lacks it counts as not yet set up.
    /// </summary>
    public bool IsSave;
    public Dictionary<int, List<int>>? UpgradeTimes;
    public Dictionary<int, List<int>>? SoldierHealths;
    public Dictionary<int, List<int>>? SoldierDamages;
    public Dictionary<int, List<bool>>? UnlockStatus;
    public Dictionary<int, List<bool>>? UpgradeStatus;
    public Dictionary<int, List<bool>>? UpgradeButtonStatus;
    public Dictionary<int, List<List<bool>>>? StarStatus;
    public List<SoldierInfo>? SoldierInUse;
    public Dictionary<string, int>? EnemyCaps;
    public int EnemyLevelStage;
    public int LvMin;
    public int LvEnemy;
    public int MaxCap;
    public int MinCap;
    public List<int>? NewestSoldierSprite;
    public List<bool>? PurchaseStatus;
    public List<bool>? IsSpawnTutorials;
    /// <summary>
    /// This list and the four below run parallel, one entry per guardian id.
    /// </summary>
    public List<int>? GuardianLevels;
    public List<bool>? GuardianUpgradeUIStatus;
    public List<bool>? IsSpawnGuardians;
    public List<int>? GuardianHPs;
    public List<int>? GuardianDamages;
    public Dictionary<string, Dictionary<int, int>>? UpgradeLevels;

    /// <summary>Copies every shared field from <paramref name="source"/>; lists and maps are taken over, not copied.</summary>
    public void CopySharedFieldsFrom(PlayerInfoBase source)
    {
        // Naming the base type limits the copy to fields declared here, even when source is a
        // derived record. A public field added to this class is included automatically; a property
        // would be skipped.
        foreach (System.Reflection.FieldInfo field in typeof(PlayerInfoBase).GetFields())
        {
            field.SetValue(this, field.GetValue(source));
        }
    }
}
