/*
 * Tracks how far the player's castle has been upgraded and carries out the purchase of a level.
 * The constructor reads the price, rank, cooldown and health tables from the configuration, while
 * the levels, slot ranks and flags live in the player's Info. A purchase enters through Upgrade,
 * which turns the type name into a number, finds the price for the current level, pays through
 * GameConfigInfoService, applies that type's effect and stores the next price.
 * InitializeUpgradeCastleData must have filled the dictionaries in Info before the per-slot
 * methods are used.
 */
using Data;
using Vaskel;

namespace Profile.Logic;

public partial class ProfileService
{
    /// <summary>Castle levels (wall, archer, tower, catapult), the wall units' ranks per slot and the purchase of a level.</summary>
    public class CastleUpgradeService : PublicService
    {
        /// <summary>
        /// Health steps by wall level. A purchase adds the entry of the level being left, so the
        /// first one, from level 0, adds entry 0.
        /// </summary>
        public List<int> HealthUpgrades;
        public List<int> RankWalls;
        public List<int> RankArchers;
        public List<int> RankTowers;
        public List<int> RankCatapults;
        public List<int> WallCosts;
        public List<int> ArcherCosts;
        public List<int> TowerCosts;
        public List<int> CatapultCosts;
        public List<float> TowerCooldowns;
        public List<float> CatapultCooldowns;
        public float ArcherSpeed;
        public List<float> ArcherAttackTimes;
        public List<float> ArcherDamages;
        public List<float> ArcherRangeAttacks;
        public List<string?> ArcherSkins;
        /// <summary>
        /// Number of archers a new castle starts with. It is also the offset between the stored
        /// ArcherLevel and the position in the archer tables, see GetCurrentLevel.
        /// </summary>
        public int InitialArcher;
        public float TowerSpeed;
        public float TowerDamage;
        public float TowerRangeAttack;
        public List<int> TowerSpawnLevels;
        public List<int> CatapultSpawnLevels;

        /// <summary>Called with the new wall health (whole points) after a wall purchase, for the health display.</summary>
        public Action<int>? WallHealthChanged;

        /// <summary>
        /// The position of a name is the type number that every switch in this class relies on, so
        /// reordering the names would swap prices, ranks and levels between types.
        /// </summary>
        private static readonly string[] TypeNames = ["wall", "archer", "tower", "catapult"];

        public CastleUpgradeService(ProfileService ps)
            : base(ps)
        {
            CastleUpgrade castle = DataSetting.CastleUpgrade;
            HealthUpgrades = castle.WallUpgrade.HP;
            RankWalls = castle.WallUpgrade.RankWall;
            RankArchers = castle.ArcherUpgrade.RankArcher;
            RankTowers = castle.TowerUpgrade.RankTower;
            RankCatapults = castle.CatapultUpgrade.RankCatapult;
            WallCosts = castle.WallUpgrade.Cost;
            ArcherCosts = castle.ArcherUpgrade.Cost;
            TowerCosts = castle.TowerUpgrade.Cost;
            CatapultCosts = castle.CatapultUpgrade.Cost;
            TowerCooldowns = castle.TowerUpgrade.Cooldowns;
            CatapultCooldowns = castle.CatapultUpgrade.Cooldowns;

            GameConfig config = DataSetting.GameConfig;
            ArcherSpeed = config.ArcherConfig.ArrowSpeed;
            ArcherAttackTimes = config.ArcherConfig.AttackTimes;
            ArcherDamages = config.ArcherConfig.ArcherDamages;
            ArcherRangeAttacks = config.ArcherConfig.RangeAttacks;
            ArcherSkins = config.ArcherConfig.ListSkins;
            InitialArcher = config.ArcherConfig.InitialArcher;
            TowerSpeed = config.TowerConfig.ArrowSpeed;
            TowerDamage = config.TowerConfig.Damage;
            TowerRangeAttack = config.TowerConfig.RangeAttack;
            TowerSpawnLevels = config.TowerConfig.SpawnLevels;
            CatapultSpawnLevels = config.CatapultConfig.SpawnLevels;
        }

        /// <summary>
        /// The match is exact and case-sensitive: "tower" gives 2, while "Tower" or null is not
        /// found (-1) and throws.
        /// </summary>
        public static int ConvertStrIntoInt(string type)
        {
            int index = Array.IndexOf(TypeNames, type);
            return index >= 0 ? index : throw new NotImplementedException("Unknown upgrade type: " + type);
        }

        public static string ConvertIntIntoStr(int type) =>
            type >= 0 && type < TypeNames.Length ? TypeNames[type] : throw new NotImplementedException("Unknown upgrade type: " + type);

        /// <summary>
        /// Puts the castle part of Info back to level zero. Wall health is not touched here;
        /// GameConfigInfo.InitializePlayerInfoData sets it.
        /// </summary>
        public void InitializeUpgradeCastleData()
        {
            PlayerInfo info = Info;
            info.WallLevel = 0;
            info.ArcherLevel = 0;
            info.TowerCooldownLevel = 0;
            info.CatapultCooldownLevel = 0;
            info.NumberOfActiveTower = 0;
            info.IsActiveBowSkill = false;
            info.IsTowerAvailable = false;
            info.IsCatapultAvailable = false;
            // The archer index starts behind the archers already standing: with InitialArcher 2,
            // slots 0 and 1 are filled below and the index is 2. Towers start with no slots, hence
            // 0.
            info.CurrentArcherAndTowerSpawnIndexes = new Dictionary<string, int>
            {
                [nameof(DefenseUnit.archer)] = InitialArcher,
                [nameof(DefenseUnit.tower)] = 0,
            };
            info.TotalCatapult = 0;
            // An existing dictionary is kept and its four entries are overwritten; a new one is
            // made only when there is none, so this method also works on an empty profile.
            info.CurrentUpgradeCastleCost ??= new Dictionary<string, float>();
            foreach (string type in TypeNames)
            {
                info.CurrentUpgradeCastleCost[type] = GetCostUpgrade(type, 0);
            }

            // One rank per starting archer, each at rank 0, so that SetDefenseUnitInfo finds a
            // slot to write to.
            var archers = new List<int>(InitialArcher);
            for (int i = 0; i < InitialArcher; i++)
            {
                archers.Add(0);
            }

            info.ArcherAndTowers = new Dictionary<string, List<int>>
            {
                [nameof(DefenseUnit.archer)] = archers,
                [nameof(DefenseUnit.tower)] = new List<int>(),
            };
        }

        /// <summary>Buys one level of <paramref name="type"/>: free in the first stage, saved from the third.</summary>
        public void Upgrade(string type)
        {
            GameConfigInfo status = ps.GameConfigInfoService;
            // The price has to be read before the switch raises the level, otherwise the player
            // would pay for the level after the one being bought.
            int cost = GetCostUpgrade(type, GetCurrentLevel(type));
            status.SetCurrentUpgradeCastleCost(type, cost);
            // The stage index counts from zero, so index 0 is the first stage, where no gold is
            // taken.
            if (EnemySpawner.StageIndex > 0)
            {
                status.SpentGold(cost);
            }

            PlayerInfo info = Info;
            switch (ConvertStrIntoInt(type))
            {
                case 0:
                    // Must run before WallLevel is raised, because the health step belongs to the
                    // level being left.
                    AddHealth(GetCurrentLevel(type));
                    info.WallLevel++;
                    break;
                case 1:
                    info.ArcherLevel++;
                    break;
                case 2:
                    // A tower purchase takes off the value of the level being left.
                    status.ReduceCooldownTime(1, GetCooldownUpgrade(type, info.TowerCooldownLevel));
                    // With cooldown entries 3, 2, 1 and level 0, a tower purchase takes off 3 and
                    // a catapult purchase 2. The slot passed to ReduceCooldownTime (1 tower, 2
                    // catapult) is not the type number (2 and 3).
                    info.TowerCooldownLevel++;
                    break;
                default:
                    // A catapult purchase takes off the value of the level being entered.
                    info.CatapultCooldownLevel++;
                    status.ReduceCooldownTime(2, GetCooldownUpgrade(type, info.CatapultCooldownLevel));
                    break;
            }

            // Read again after the level has risen, so the stored price is now that of the next
            // purchase.
            status.SetCurrentUpgradeCastleCost(type, GetCostUpgrade(type, GetCurrentLevel(type)));
            if (EnemySpawner.StageIndex > 1)
            {
                ps.UpdatePlayerProfile();
            }
        }

        /// <summary>
        /// Gives the position in the price table. Archers count the starting ones too:
        /// InitialArcher 3 and ArcherLevel 2 give 5.
        /// </summary>
        public int GetCurrentLevel(string type) => ConvertStrIntoInt(type) switch
        {
            0 => Info.WallLevel,
            1 => Info.ArcherLevel + InitialArcher,
            2 => Info.TowerCooldownLevel,
            _ => Info.CatapultCooldownLevel,
        };

        public int GetCostUpgrade(string type, int level) => Helper.SafeGetAtIndex(Costs(type), level);

        /// <summary>
        /// "wall" and "archer" throw ArgumentException here; an unknown name already fails in
        /// ConvertStrIntoInt with NotImplementedException.
        /// </summary>
        public float GetCooldownUpgrade(string type, int level) => ConvertStrIntoInt(type) switch
        {
            2 => Helper.SafeGetAtIndex(TowerCooldowns, level),
            3 => Helper.SafeGetAtIndex(CatapultCooldowns, level),
            _ => throw new ArgumentException("Only towers and catapults have a cooldown upgrade, not " + type, nameof(type)),
        };

        public int GetDefenseUnitRank(string type, int level) => Helper.SafeGetAtIndex(Ranks(type), level);

        public int GetTotalRank(string type) => Ranks(type).Count;

        /// <summary>Wall health step: the level's health plus the stored health raised by base upgrade 4.</summary>
        public void AddHealth(int level)
        {
            SkillInfo skills = ps.SkillInfoService;
            float percent = skills.GetPercentUpgrade(0, 4, skills.GetBaseArmyLevel(0, 4));
            GameConfigInfo status = ps.GameConfigInfoService;
            // The percentage raises the stored health, not the new step: stored 200, step 50 and
            // 10 percent give 50 + 220 = 270. Repeated purchases therefore compound.
            float health = Helper.SafeGetAtIndex(HealthUpgrades, level) + (status.GetHealth() * (1 + (percent / 100)));
            status.SetHealth(health);
            // Called after the new value is stored, so a listener that reads GetHealth sees it.
            // The cast drops the fraction for display only; 270.9 is shown as 270 and stays 270.9
            // in the profile.
            WallHealthChanged?.Invoke((int)health);
        }

        /// <summary>
        /// Hands out the stored list itself, so changes made by the caller land in the profile.
        /// Only "archer" and "tower" are set up as keys; another name throws KeyNotFoundException.
        /// </summary>
        public List<int> GetDefenseUnitInfo(string type) => Info.ArcherAndTowers![type];

        public void AddDefenseUnitInfo(string type, int rank) => Info.ArcherAndTowers![type].Add(rank);

        /// <summary>
        /// The slot must exist already; new slots come from AddDefenseUnitInfo.
        /// </summary>
        public void SetDefenseUnitInfo(string type, int slot, int rank) => Info.ArcherAndTowers![type][slot] = rank;

        public int GetCurrentArcherAndTowerSpawnIndex(string type) => Info.CurrentArcherAndTowerSpawnIndexes![type];

        public void SetCurrentArcherAndTowerSpawnIndex(string type, int index) => Info.CurrentArcherAndTowerSpawnIndexes![type] = index;

        public int GetNumberOfActiveTower() => Info.NumberOfActiveTower;

        public void AddActiveTower() => Info.NumberOfActiveTower++;

        public int GetTotalCatapult() => Info.TotalCatapult;

        public void AddNewCatapult() => Info.TotalCatapult++;

        public bool GetActiveBowSkillStatus() => Info.IsActiveBowSkill;

        public void SetActiveBowSkillStatus(bool status) => Info.IsActiveBowSkill = status;

        public bool GetTowerAvailableStatus() => Info.IsTowerAvailable;

        public void SetTowerAvailableStatus(bool status) => Info.IsTowerAvailable = status;

        public bool GetCatapultAvailableStatus() => Info.IsCatapultAvailable;

        public void SetCatapultAvailableStatus(bool status) => Info.IsCatapultAvailable = status;

        private List<int> Costs(string type) => ConvertStrIntoInt(type) switch
        {
            0 => WallCosts,
            1 => ArcherCosts,
            2 => TowerCosts,
            _ => CatapultCosts,
        };

        private List<int> Ranks(string type) => ConvertStrIntoInt(type) switch
        {
            0 => RankWalls,
            1 => RankArchers,
            2 => RankTowers,
            _ => RankCatapults,
        };
    }
}
