/*
 * Gives the rest of the game access to the player's status in Info, and to tuning values that the
 * constructor reads from the configuration. Most methods read or write one value of Info; some
 * setters save at once through UpdatePlayerProfile, while others change memory only and rely on a
 * later save, so check which kind you call. A new player is set up by InitializeProfileData, which
 * fills the status here first and then runs the other services' own set-up. ResetData wraps that
 * with a fresh configuration, the static stage and soldier values, and a save.
 */
using Data;
using UI.Scene;
using Vaskel;

namespace Profile.Logic;

public partial class ProfileService
{
    /// <summary>
    /// The player status service: wallet, level, stamina, stage, settings, counters, tutorial flags,
    /// tuning values copied from the configuration, the new-player values and the full reset.
    /// </summary>
    public class GameConfigInfo : PublicService
    {
        /// <summary>
        /// Length of both ModeOns and ModeOffs; a new player's valid setting indexes are therefore
        /// 0 to 4.
        /// </summary>
        private const int SettingSwitchCount = 5;

        public float ExplosionRadius;
        public float CatapultDamage;
        public List<int> CatapultSpawnLevels;
        public int MinWeight;
        public int MaxWeight;
        public float GoldBase;
        public string? InterstitialAdAndroid;
        public string? RewardedAdAndroid;
        public string? InterstitialAdiOS;
        public string? RewardedAdiOS;
        public float FadeTimeArrow;
        public float DelayLerpTime;
        public float LerpUnitSpeed;
        public float BonusDamageRatio;
        public float ImpactDuration;
        public float BuffDuration;
        public float TimeForEachTroop;
        public float TimeForEnemySpawn;
        public float JavelinArrowSpeed;
        public float WinBonus;
        public float LoseBonus;
        public float BonusAdsRatio;
        public int SkillPointReceiveEachLevel;
        public List<int> RequiredExperiences;
        public List<string?> GuardianSkins;
        public List<int> GuardianPrice;
        public List<string?> ListEnemySkins;

        /// <summary>Called after every gem change so the player bar can redraw its counter.</summary>
        public Action? GemCounterChanged;

        /// <summary>
        /// Besides reading the configuration this writes to Info, so both DataSetting and the
        /// player's Info must be available before the service is built.
        /// </summary>
        public GameConfigInfo(ProfileService ps)
            : base(ps)
        {
            GameConfig config = DataSetting.GameConfig;
            CatapultConfig catapult = config.CatapultConfig;
            ExplosionRadius = catapult.ExplosionRadius;
            CatapultDamage = catapult.Damage;
            CatapultSpawnLevels = catapult.SpawnLevels;

            AdsConfig ads = config.AdsConfig;
            MinWeight = ads.MinWeight;
            MaxWeight = ads.MaxWeight;
            GoldBase = ads.GoldBase;
            InterstitialAdAndroid = ads.InterstitialAdAndroid;
            RewardedAdAndroid = ads.RewardedAdAndroid;
            InterstitialAdiOS = ads.InterstitialAdiOS;
            RewardedAdiOS = ads.RewardedAdiOS;

            GeneralConfig general = config.GeneralConfig;
            FadeTimeArrow = general.FadeTimeArrow;
            DelayLerpTime = general.DelayLerpTime;
            LerpUnitSpeed = general.LerpUnitSpeed;
            BonusDamageRatio = general.BonusDamageRatio;
            ImpactDuration = general.ImpactDuration;
            BuffDuration = general.BuffDuration;
            TimeForEachTroop = general.TimeForEachTroop;
            TimeForEnemySpawn = general.TimeForEnemySpawn;
            JavelinArrowSpeed = general.JavelinArrowSpeed;

            PlayerConfig player = config.PlayerConfig;
            WinBonus = player.WinBonus;
            LoseBonus = player.LoseBonus;
            BonusAdsRatio = player.BonusAdsRatio;
            SkillPointReceiveEachLevel = player.SkillPointReceiveEachLevel;
            RequiredExperiences = player.RequiredExperiences;
            GuardianSkins = player.GuardianSkins;
            GuardianPrice = player.GuardianPrice;

            ListEnemySkins = config.EnemyConfig.ListSkins;

            // Defeats in a row count from zero at every start of the game.
            Info.NumberOfConsecutiveLost = 0;
        }

        /// <summary>The starting values of a new player's status.</summary>
        public void InitializePlayerInfoData()
        {
            PlayerConfig config = DataSetting.GameConfig.PlayerConfig;
            PlayerInfo info = Info;
            info.IsLostFirstTimeAtStage7 = false;
            // Keeps the same distance as SetNextStage: a configured start at stage 0 makes the
            // next stage 1.
            info.NextStage = config.Stage + 1;
            info.NumberOfIdleReward = 0;

            // The number passed here only reserves room. The entries have to be added in the loop,
            // because SetModeOn and SetModeOff assign by index and would throw on an empty list.
            info.ModeOns = new List<bool>(SettingSwitchCount);
            info.ModeOffs = new List<bool>(SettingSwitchCount);
            for (int i = 0; i < SettingSwitchCount; i++)
            {
                // On and off are two separate lists that start as opposites: each switch has true
                // in ModeOns and false in ModeOffs.
                info.ModeOns.Add(true);
                info.ModeOffs.Add(false);
            }

            info.IsMusicMode = true;
            info.IsSoundMode = true;

            info.CurrentSummonGuardian = 0;
            // Waiting time for the reward box is counted from the moment of set-up, taken from the
            // profile's clock.
            info.TimeRewardBox = ps.Clock.Now;
            info.NumberOfGoldReward = 0;
            info.RewardTimer = 0;

            info.Gold = config.Gold;
            info.Gem = config.Gem;
            info.NumberOfTicket = config.NumberOfTicket;
            info.SkillPoint = config.SkillPoint;
            info.Health = config.Health;
            info.Stamina = config.Stamina;
            info.StaminaSlot = config.StaminaSlot;
            info.Level = config.Level;
            info.Stage = config.Stage;

            // A new dictionary drops the prices of kinds added earlier, so AddNewSoldierCost can
            // add them again without hitting a duplicate key.
            info.CurrentUpgradeSoldierCost = new Dictionary<string, int> { ["swordman"] = 0 };
            // Left empty here; CastleUpgradeService.InitializeUpgradeCastleData puts in the four
            // prices.
            info.CurrentUpgradeCastleCost = new Dictionary<string, float>();
            // These three lists start empty, and their setters assign by index, so entries must be
            // added before SetCurrentUpgradeSkillCost, SetCurrentBaseCost or SetCurrentArmyCost
            // can be used.
            info.CurrentUpgradeSkillCost = new List<int>();
            info.CurrentBaseCost = new List<int>();
            info.CurrentArmyCost = new List<int>();

            // A copy: spending a skill must not change the configured starting counts.
            info.SkillAmounts = new List<int>(DataSetting.ConsumableSkillData.Amounts);

            info.NumberOfDefeatTime = 0;
            info.IsFirstSpin = false;
            info.IsSecondSpin = false;
            info.IsDefeatManyTimes = false;

            info.IsFinishedTutorials = CreateTutorialTable();
            info.TowerMode = 1;
        }

        /// <summary>Everything a new player starts with, service by service.</summary>
        public void InitializeProfileData()
        {
            // Must come first: it replaces CurrentUpgradeCastleCost with an empty dictionary, so
            // running it after the castle set-up would wipe the prices just stored and
            // GetCurrentUpgradeCastleCost would throw.
            InitializePlayerInfoData();
            ps.CastleUpgrade.InitializeUpgradeCastleData();
            Info.IdleGoldLevel = 0;
            ps.SkillInfoService.InitializeUpgradeSkillData();
            ps.SoldierTreeService.InitializeUpgradeSoldierData();
            ps.GuardianProfileService.InitializeUpgradeGuardianData();
            ps.LuckyService.InitializeLuckyWheelData();
            ps.IdleGoldProfileService.InitializeIdleGold();
        }

        /// <summary>The full reset of the game: configuration read again, new-player values, saved.</summary>
        public void ResetData()
        {
            DataSetting catalogue = DataSetting;
            // The configuration is reloaded before the player values are set, because
            // InitializePlayerInfoData copies gold, gems, stage and skill counts from it.
            catalogue.Reset();
            catalogue.Init();
            InitializeProfileData();
            // The stage index and the UpgradeSoldier values are static and not part of Info, so
            // the profile set-up above does not reset them.
            EnemySpawner.StageIndex = 0;
            UpgradeSoldier.CurrentRow = 1;
            UpgradeSoldier.RowIndex = 0;
            ps.SoldierTreeService.ResetUpgradeTime();
            // The maxima are twice the values of the soldier at row 1, index 0, the same position
            // selected just above: 100 health gives a maximum of 200.
            UpgradeSoldier.MaxHealth = 2 * ps.SoldierTreeService.GetHP(1, 0);
            UpgradeSoldier.MaxDamage = 2 * ps.SoldierTreeService.GetDamage(1, 0);
            // Saved last, so that the stored profile holds the finished reset and not a half-way
            // state.
            ps.UpdatePlayerProfile();
        }

        /// <summary>
        /// Two look-ups: the stage index picks the tutorial, then the tutorial index picks the line
        /// within it.
        /// </summary>
        public string? GetScript(int stageIndex, int tutorialIndex) => Helper.SafeGetAtIndex(Tutorial(stageIndex).Scripts, tutorialIndex);

        public string? GetDirection(int stageIndex, int tutorialIndex) => Helper.SafeGetAtIndex(Tutorial(stageIndex).Directions, tutorialIndex);

        public bool GetLostFirstTimeAtStage7Status() => Info.IsLostFirstTimeAtStage7;

        public void SetLostFirstTimeAtStage7Status(bool status) => Info.IsLostFirstTimeAtStage7 = status;

        public int GetNextStage() => Info.NextStage;

        /// <summary>
        /// Takes the stage from EnemySpawner and not from Info.Stage: while stage index 6 is
        /// running, 7 is stored.
        /// </summary>
        public void SetNextStage()
        {
            Info.NextStage = EnemySpawner.StageIndex + 1;
            ps.UpdatePlayerProfile();
        }

        public int GetNumberOfIdleReward() => Info.NumberOfIdleReward;

        /// <summary>
        /// Counts in memory only; the new number reaches storage with a later save.
        /// </summary>
        public void AddNumberOfIdleReward() => Info.NumberOfIdleReward++;

        public void ResetNumberOfIdleReward() => Info.NumberOfIdleReward = 0;

        public bool GetModeOn(int index) => Helper.SafeGetAtIndex(Info.ModeOns!, index);

        public bool GetModeOff(int index) => Helper.SafeGetAtIndex(Info.ModeOffs!, index);

        /// <summary>
        /// Changes the on list alone. A switch that is flipped needs SetModeOff for the same index
        /// as well, or both lists may say the same thing.
        /// </summary>
        public void SetModeOn(int index, bool status)
        {
            Info.ModeOns![index] = status;
            ps.UpdatePlayerProfile();
        }

        public void SetModeOff(int index, bool status)
        {
            Info.ModeOffs![index] = status;
            ps.UpdatePlayerProfile();
        }

        public bool GetMusicMode() => Info.IsMusicMode;

        public void SetMusicMode(bool status)
        {
            Info.IsMusicMode = status;
            ps.UpdatePlayerProfile();
        }

        public bool GetSoundMode() => Info.IsSoundMode;

        public void SetSoundMode(bool status)
        {
            Info.IsSoundMode = status;
            ps.UpdatePlayerProfile();
        }

        public int GetCurrentSummonGuardian() => Info.CurrentSummonGuardian;

        public void SetCurrentSummonGuardian(int id)
        {
            Info.CurrentSummonGuardian = id;
            ps.UpdatePlayerProfile();
        }

        public DateTime GetTimeRewardBox() => Info.TimeRewardBox;

        public void SetTimeRewardBox(DateTime time)
        {
            Info.TimeRewardBox = time;
            ps.UpdatePlayerProfile();
        }

        public int GetNumberOfGoldReward() => Info.NumberOfGoldReward;

        public void AddNumberOfGoldReward() => Info.NumberOfGoldReward++;

        public void ResetNumberOfGoldReward() => Info.NumberOfGoldReward = 0;

        public int GetRewardTimer() => Info.RewardTimer;

        /// <summary>
        /// Saves at once, whereas ResetRewardTimer sets the value to 0 without saving.
        /// </summary>
        public void SetRewardTimer(int timer)
        {
            Info.RewardTimer = timer;
            ps.UpdatePlayerProfile();
        }

        public void ResetRewardTimer() => Info.RewardTimer = 0;

        public int GetTowerMode() => Info.TowerMode;

        public void SetTowerMode(int mode) => Info.TowerMode = mode;

        public bool GetDefeatStatus() => Info.IsDefeatManyTimes;

        public void SetDefeatStatus(bool status)
        {
            Info.IsDefeatManyTimes = status;
            ps.UpdatePlayerProfile();
        }

        public bool GetFirstSpinStatus() => Info.IsFirstSpin;

        public void SetFirstSpinStatus(bool status) => Info.IsFirstSpin = status;

        public bool GetSecondSpinStats() => Info.IsSecondSpin;

        public void SetSecondSpinStatus(bool status) => Info.IsSecondSpin = status;

        public int GetNumberOfConsecutiveLost() => Info.NumberOfConsecutiveLost;

        /// <summary>
        /// Not saved here, and the constructor sets the count back to zero at each start, so it
        /// describes the current session only.
        /// </summary>
        public void SetNumberOfConsecutiveLost(int count) => Info.NumberOfConsecutiveLost = count;

        public int GetNumberOfDefeatTime() => Info.NumberOfDefeatTime;

        /// <summary>
        /// The running total of defeats, saved each time, unlike the count of defeats in a row.
        /// </summary>
        public void AddNumberOfDefeatTime()
        {
            Info.NumberOfDefeatTime++;
            ps.UpdatePlayerProfile();
        }

        public int GetSkillAmount(int skillIndex) => Helper.SafeGetAtIndex(Info.SkillAmounts!, skillIndex);

        /// <summary>
        /// Reads the configured starting count, which stays the same however many the player has
        /// used; GetSkillAmount gives what is left.
        /// </summary>
        public int GetInitialSkillAmount(int skillIndex) => Helper.SafeGetAtIndex(DataSetting.ConsumableSkillData.Amounts, skillIndex);

        /// <summary>
        /// The count is not tested here, so the caller has to make sure GetSkillAmount is above
        /// zero first.
        /// </summary>
        public void SpendSkill(int skillIndex)
        {
            Info.SkillAmounts![skillIndex]--;
            SaveUnlessSkillTutorialStage();
        }

        /// <summary>
        /// The index must exist in SkillAmounts, whose length follows the configured starting
        /// counts. The amount is added to what is held, while SetSkillAmount replaces it and does
        /// not save.
        /// </summary>
        public void AddSkillAmount(int skillIndex, int amount)
        {
            Info.SkillAmounts![skillIndex] += amount;
            SaveUnlessSkillTutorialStage();
        }

        public void SetSkillAmount(int skillIndex, int amount) => Info.SkillAmounts![skillIndex] = amount;

        public int GetDayCreated() => Info.DayCreated;

        public void SetDayCreated(int day)
        {
            Info.DayCreated = day;
            ps.UpdatePlayerProfile();
        }

        public bool GetSpawnGuardianStatus(int id) => Helper.SafeGetAtIndex(Info.IsSpawnGuardians!, id);

        /// <summary>
        /// Assigns by index, so the guardian's entry must exist already; nothing is saved here,
        /// unlike in SetPurchaseStatus.
        /// </summary>
        public void SetSpawnGuardianStatus(int id, bool status) => Info.IsSpawnGuardians![id] = status;

        public bool GetGuardianUpgradeUIStatus(int id) => Helper.SafeGetAtIndex(Info.GuardianUpgradeUIStatus!, id);

        public void SetGuardianUpgradeUIStatus(int id, bool status) => Info.GuardianUpgradeUIStatus![id] = status;

        public bool GetPurchaseStatus(int id) => Helper.SafeGetAtIndex(Info.PurchaseStatus!, id);

        public void SetPurchaseStatus(int id, bool status)
        {
            Info.PurchaseStatus![id] = status;
            ps.UpdatePlayerProfile();
        }

        public float GetHealth() => Info.Health;

        /// <summary>
        /// Only stores the value. The health display is told by CastleUpgradeService.AddHealth,
        /// which calls WallHealthChanged after this.
        /// </summary>
        public void SetHealth(float health) => Info.Health = health;

        public float GetTotalGold() => Info.Gold;

        public void AddGold(float amount) => Info.Gold += amount;

        /// <summary>Takes the amount only when the gold covers it.</summary>
        public void SpentGold(int amount)
        {
            // An exact match pays: 100 gold covers 100 and leaves 0, while 99 stays 99. No result
            // or exception tells the caller that nothing was taken, so compare with GetTotalGold
            // beforehand if it matters.
            if (Info.Gold >= amount)
            {
                Info.Gold -= amount;
            }
        }

        /// <summary>The gems held; a balance below zero reads as none.</summary>
        public int GetTotalGem() => Math.Max(0, Info.Gem);

        /// <summary>
        /// A stored balance below zero is filled up first: -5 plus 3 gives -2, which GetTotalGem
        /// still reports as 0.
        /// </summary>
        public void AddGem(int amount)
        {
            Info.Gem += amount;
            // Called after the addition, so a listener that reads GetTotalGem gets the new
            // balance.
            GemCounterChanged?.Invoke();
        }

        /// <summary>Takes the gems unchecked (callers check <see cref="GetTotalGem"/>) and saves.</summary>
        public void SpendGem(int amount)
        {
            Info.Gem -= amount;
            ps.UpdatePlayerProfile();
        }

        public int GetIdleGoldLevel() => Info.IdleGoldLevel;

        public void LevelUpIdleGoldLevel()
        {
            Info.IdleGoldLevel++;
            ps.UpdatePlayerProfile();
        }

        public int GetSkillPoint() => Info.SkillPoint;

        public void SetSkillPoint(int points) => Info.SkillPoint = points;

        public void AddSkillPoint(int points) => Info.SkillPoint += points;

        public int GetStamina() => Info.Stamina;

        public int GetCurrentLevel() => Info.Level;

        /// <summary>
        /// Raises the number alone; experience and skill points are changed through their own
        /// methods, and nothing is saved here.
        /// </summary>
        public void LevelUp() => Info.Level++;

        public int GetCurrentExperience() => Info.CurrentExperience;

        public void SetCurrentExperience(int experience) => Info.CurrentExperience = experience;

        public int GetStage() => Info.Stage;

        public void SetStage(int stage) => Info.Stage = stage;

        public int GetRow() => Info.Row;

        public void SetRow(int row) => Info.Row = row;

        public int GetRowIndex() => Info.RowIndex;

        public void SetRowIndex(int index) => Info.RowIndex = index;

        /// <summary>
        /// Throws KeyNotFoundException for a soldier that has no price yet.
        /// </summary>
        public int GetCurrentUpgradeSoldierCost(string soldierID) => Info.CurrentUpgradeSoldierCost![soldierID];

        /// <summary>
        /// Replaces the price or creates the entry when the soldier is new, whereas
        /// AddNewSoldierCost throws ArgumentException for a soldier already listed.
        /// </summary>
        public void SetCurrentUpgradeSoldierCost(string soldierID, int value) => Info.CurrentUpgradeSoldierCost![soldierID] = value;

        public void AddNewSoldierCost(string soldierID, int cost) => Info.CurrentUpgradeSoldierCost!.Add(soldierID, cost);

        /// <summary>The number of soldier kinds with a price (not a sum).</summary>
        public int GetTotalSoldierCost() => Info.CurrentUpgradeSoldierCost!.Count;

        public float GetCurrentUpgradeCastleCost(string type) => Info.CurrentUpgradeCastleCost![type];

        /// <summary>
        /// Takes whole numbers although the prices are stored as float.
        /// CastleUpgradeService.Upgrade calls it twice, with the price being paid and then with the
        /// next one.
        /// </summary>
        public void SetCurrentUpgradeCastleCost(string type, int value) => Info.CurrentUpgradeCastleCost![type] = value;

        public int GetCurrentUpgradeSkillCost(int index) => Helper.SafeGetAtIndex(Info.CurrentUpgradeSkillCost!, index);

        public int GetCurrentBaseCost(int index) => Helper.SafeGetAtIndex(Info.CurrentBaseCost!, index);

        public int GetCurrentArmyCost(int index) => Helper.SafeGetAtIndex(Info.CurrentArmyCost!, index);

        public void SetCurrentUpgradeSkillCost(int index, int cost) => Info.CurrentUpgradeSkillCost![index] = cost;

        public void SetCurrentBaseCost(int index, int cost) => Info.CurrentBaseCost![index] = cost;

        public void SetCurrentArmyCost(int index, int cost) => Info.CurrentArmyCost![index] = cost;

        /// <summary>
        /// The type is a position in the cooldown list, not a castle type number; castle purchases
        /// lower position 1 for towers and 2 for catapults.
        /// </summary>
        public float GetCooldownTime(int type) => Info.CooldownTimes![type];

        /// <summary>
        /// Lowers a battle skill's base cooldown. Many tower or catapult purchases never take it below one
        /// second; a cooldown configured shorter than that is left as it is rather than raised.
        /// </summary>
        public void ReduceCooldownTime(int type, float amount)
        {
            // This is the list held by the profile, so the assignment below changes the player's
            // value directly. Saving is left to the caller.
            List<float> cooldowns = Info.CooldownTimes!;
            float current = cooldowns[type];
            // The inner Min picks the floor, the outer Max applies it. 10 less 3 gives 7; 2 less 3
            // would be -1 and stops at 1; 0.5 less 0.2 would be 0.3 and stays 0.5.
            cooldowns[type] = Math.Max(Math.Min(current, MinimumCooldown), current - amount);
        }

        /// <summary>
        /// Direct indexing, so both the stage and the tutorial must have an entry in the table
        /// built by CreateTutorialTable.
        /// </summary>
        public bool GetFinishStatus(int stageIndex, int tutorialIndex) => Info.IsFinishedTutorials![stageIndex][tutorialIndex];

        public void SetFinishStatus(int stageIndex, int tutorialIndex, bool status) => Info.IsFinishedTutorials![stageIndex][tutorialIndex] = status;

        /// <summary>
        /// Floor in seconds for ReduceCooldownTime.
        /// </summary>
        private const float MinimumCooldown = 1f;

        private GeneralTutorial Tutorial(int stageIndex) => Helper.SafeGetAtIndex(DataSetting.TutorialData.ListTutorials, stageIndex);

        // Stage index 4 teaches the skills: what is used or granted there stays in memory only.
        private void SaveUnlessSkillTutorialStage()
        {
            // The index counts from zero, so this is the fifth stage; SpendSkill and
            // AddSkillAmount both pass through here.
            if (EnemySpawner.StageIndex != 4)
            {
                ps.UpdatePlayerProfile();
            }
        }
    }
}
