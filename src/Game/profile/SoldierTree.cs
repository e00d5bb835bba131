/*
 * Runs the soldier upgrade tree, a grid of cells in which each cell names a soldier id and a tier.
 * Fixed stats and prices come from the catalogue, while health, damage, upgrade counts, stars and
 * unlock flags are kept per cell in the player record, which InitializeUpgradeSoldierData fills
 * first. Upgrade pays for one step of a cell; its third step goes on to Unlocking, which selects a
 * neighbour and passes it to AddOrUpdateSoldierToStamina to become the army's unit. The cap
 * methods read the selected cell from the static fields of UpgradeSoldier, so the selection must
 * be set before they run.
 */
using System.Numerics;
using Data;
using UI.Scene;
using Vaskel;

namespace Profile.Logic;

public partial class ProfileService
{
    /// <summary>
    /// The soldier upgrade tree: cell lookups, upgrades and unlocking, the army's current unit per
    /// soldier kind, the fixed stats of special and custom soldiers, and the enemy caps the tree imposes.
    /// </summary>
    public class SoldierTree : PublicService
    {
        /// <summary>
        /// Start values for the search in FindMinAndMaxCap. They lie outside the expected caps so
        /// that the first cap compared replaces both; a cap at or beyond these bounds would not
        /// register properly.
        /// </summary>
        private const int CapFloor = -10000;
        private const int CapCeiling = 10000;
        /// <summary>
        /// One star for each of the three upgrades of a cell; the upgrade count before a purchase
        /// is the index of the star it earns.
        /// </summary>
        private const int StarCount = 3;

        /// <summary>
        /// The position is the soldier index: swordman 0, spearman 1, javelin 2, cavalry 3.
        /// SoldierInUse and NewestSoldierSprite in the player record are ordered by it, so
        /// reordering the names would make stored profiles point at the wrong kinds.
        /// </summary>
        private static readonly string[] SoldierIds = ["swordman", "spearman", "javelin", "cavalry"];

        public SoldierTree(ProfileService ps)
            : base(ps)
        {
        }

        private Data.SoldierTree Tree => DataSetting.SoldierTree;

        /// <summary>
        /// Throws for null or an unknown id instead of passing on the -1 of IndexOf, since callers
        /// use the result as a list position.
        /// </summary>
        public static int ConvertIDToInt(string? id)
        {
            int index = Array.IndexOf(SoldierIds, id);
            return index >= 0 ? index : throw new NotImplementedException("Unknown soldier id: " + id);
        }

        public static string ConvertIntToID(int soldierIndex) =>
            soldierIndex >= 0 && soldierIndex < SoldierIds.Length ? SoldierIds[soldierIndex] : throw new NotImplementedException("Unknown soldier index: " + soldierIndex);

        /// <summary>
        /// Resets the whole tree state in the player record to the catalogue's starting values. The
        /// order matters: the per-cell tables must be complete before the first army unit is built,
        /// because CreateSoldierInfo reads health and damage from them.
        /// </summary>
        public void InitializeUpgradeSoldierData()
        {
            PlayerInfo info = Info;
            // The starting cell is row 1, column 0. Its unit is the first one added to the army
            // and so takes slot 0, the index of swordman.
            info.Row = 1;
            info.RowIndex = 0;
            info.SoldierHealths = new Dictionary<int, List<int>>();
            info.SoldierDamages = new Dictionary<int, List<int>>();
            info.UpgradeTimes = new Dictionary<int, List<int>>();
            info.UnlockStatus = new Dictionary<int, List<bool>>();
            info.UpgradeStatus = new Dictionary<int, List<bool>>();
            info.StarStatus = new Dictionary<int, List<List<bool>>>();
            info.UpgradeButtonStatus = new Dictionary<int, List<bool>>();
            info.SoldierInUse = new List<SoldierInfo>();
            info.EnemyCaps = new Dictionary<string, int>();
            info.NewestSoldierSprite = new List<int>(SoldierIds.Length);

            info.MaxCap = CapFloor;
            info.MinCap = CapCeiling;
            info.EnemyLevelStage = ps.StageService.GetEnemyLevel(info.Stage, 0, 0);

            for (int i = 0; i < SoldierIds.Length; i++)
            {
                info.NewestSoldierSprite.Add(0);
            }

            // No caps are stored yet at this point, so the extremes keep the start values set
            // above.
            FindMinAndMaxCap();

            // All lists of a row are filled in step, so one column index addresses the same cell
            // in each table.
            for (int row = 0; row < GetTotalRow(); row++)
            {
                int columns = GetTotalColumn(row);
                var healths = new List<int>(columns);
                var damages = new List<int>(columns);
                var times = new List<int>(columns);
                var unlocked = new List<bool>(columns);
                var fullyUpgraded = new List<bool>(columns);
                var stars = new List<List<bool>>(columns);
                var buttons = new List<bool>(columns);
                for (int index = 0; index < columns; index++)
                {
                    SoldierData soldier = Soldier(row, index);
                    // The tier selects the entry in the soldier's lists. Cells can share a soldier
                    // id and still differ: a cell of tier 1 starts with HP[1], Damage[1] and the
                    // stars of UpgradeCosts[1].
                    int tier = GetLevelAt(row, index);
                    List<bool> enables = soldier.UpgradeCosts[tier].StarEnables;
                    // Copied star by star into a new list, so that SetStarStatus later changes the
                    // player's stars and not the catalogue's. Each StarEnables list needs at least
                    // three entries.
                    var cellStars = new List<bool>(StarCount);
                    for (int star = 0; star < StarCount; star++)
                    {
                        cellStars.Add(enables[star]);
                    }

                    stars.Add(cellStars);
                    times.Add(soldier.UpgradeTime[tier]);
                    healths.Add(soldier.HP[tier]);
                    damages.Add(soldier.Damage[tier]);
                    fullyUpgraded.Add(soldier.IsFullyUpgrade[tier]);
                    unlocked.Add(soldier.IsUnlock[tier]);
                    buttons.Add(soldier.UpgradeButton[tier]);
                }

                info.SoldierHealths[row] = healths;
                info.SoldierDamages[row] = damages;
                info.UpgradeTimes[row] = times;
                info.UnlockStatus[row] = unlocked;
                info.UpgradeStatus[row] = fullyUpgraded;
                info.StarStatus[row] = stars;
                info.UpgradeButtonStatus[row] = buttons;
            }

            info.SoldierInUse.Add(CreateSoldierInfo(info.Row, info.RowIndex));
            info.EnemyCaps["swordman"] = 1;
        }

        /// <summary>
        /// Buys the next upgrade of a cell. Refused, changing nothing, when the gold does not cover
        /// the cost. The third upgrade unlocks the cell's neighbours. Saved from stage index 3 on.
        /// </summary>
        /// <returns>True when the upgrade was bought.</returns>
        public bool Upgrade(int row, int index)
        {
            GameConfigInfo status = ps.GameConfigInfoService;
            // The number of upgrades already bought, which is also the index of the next one. With
            // 1 bought, this call charges Cost[1], adds HP[1] and Damage[1], sets star 1 and
            // stores 2 as the new count.
            int times = GetUpgradeTime(row, index);
            int cost = GetCostUpgrade(row, index, times);
            // Checked before anything is changed, so a refusal leaves no trace. Gold equal to the
            // cost is enough.
            if (status.GetTotalGold() < cost)
            {
                return false;
            }

            // The star goes to the cell selected in UpgradeSoldier, while the other changes use
            // row and index, so the caller has to have selected the cell it is upgrading.
            SetStarStatus(UpgradeSoldier.CurrentRow, UpgradeSoldier.RowIndex, times, true);
            List<string?> directions = ListUnlockDirections(row, index);
            status.SpentGold(cost);
            AddHP(row, index, GetHPUpgrade(row, index, times));
            AddDamage(row, index, GetDamageUpgrade(row, index, times));
            string id = GetIDAt(row, index)!;
            // Stores the price of the following step. After the third purchase this asks for step
            // 3, which GetCostUpgrade answers without reading a fourth entry.
            status.SetCurrentUpgradeSoldierCost(id, GetCostUpgrade(row, index, times + 1));
            // Has to be stored before UpdateCap runs below, which reads the count back to choose
            // the cap.
            SetUpgradeTime(row, index, times + 1);

            // A count of 2 before the purchase makes 3 here, which closes the cell: it is marked
            // as fully upgraded and its button is switched off.
            if (times + 1 > 2)
            {
                SetUpgradeStatus(row, index, true);
                SetButtonStatus(row, index, false);
                // The last cell of a row is the end of its line, so its count is cleared and no
                // directions are followed.
                if (index + 1 == GetTotalColumn(row))
                {
                    SetUpgradeTime(row, index, 0);
                    return true;
                }

                // Each call moves the selection, so with several directions all the neighbours are
                // unlocked but the last one listed stays selected.
                foreach (string? direction in directions)
                {
                    Unlocking(row, index, direction);
                }

                // A finished cell therefore has count 0, just like an untouched one; only the
                // upgrade status tells them apart.
                SetUpgradeTime(row, index, 0);
            }
            else
            {
                // The first two purchases refresh the cap here. After the third,
                // AddOrUpdateSoldierToStamina does it for the cell that was unlocked.
                UpdateCap(id);
            }

            // On earlier stages the purchase remains in memory until a later save.
            if (EnemySpawner.StageIndex > 2)
            {
                ps.UpdatePlayerProfile();
            }

            return true;
        }

        /// <summary>Unlocks the neighbour in <paramref name="direction"/> and makes it the selected cell and the army's unit.</summary>
        public void Unlocking(int row, int index, string? direction)
        {
            int targetRow = row;
            int targetIndex = index;
            // Turns the direction into a target cell. The target must exist in the tree, because
            // the setters below index the tables directly and throw otherwise.
            switch (direction)
            {
                case "up":
                    targetRow = row - 1;
                    // Columns after the first in row 2 sit one place further right than their
                    // neighbours in rows 1 and 3. Going up from row 2, column 2 leads to row 1,
                    // column 1, while column 0 leads to column 0. Going down follows the same
                    // rule.
                    targetIndex = row == 2 && index != 0 ? index - 1 : index;
                    break;
                case "down":
                    targetRow = row + 1;
                    targetIndex = row == 2 && index != 0 ? index - 1 : index;
                    break;
                case "right":
                    targetIndex = index + 1;
                    break;
            }

            SetUnlockStatus(targetRow, targetIndex, true);
            SetButtonStatus(targetRow, targetIndex, true);
            // The limits are twice the target's stored values, so a cell with 40 health and 10
            // damage gives 80 and 20.
            UpgradeSoldier.MaxHealth = 2 * GetHP(targetRow, targetIndex);
            UpgradeSoldier.MaxDamage = 2 * GetDamage(targetRow, targetIndex);
            // The selection has to move before AddOrUpdateSoldierToStamina is called, because
            // AddCap and UpdateCap take the cell from these fields and would otherwise read the
            // cell just finished.
            UpgradeSoldier.CurrentRow = targetRow;
            UpgradeSoldier.RowIndex = targetIndex;
            GameConfigInfo status = ps.GameConfigInfoService;
            status.SetRow(targetRow);
            status.SetRowIndex(targetIndex);
            AddOrUpdateSoldierToStamina(targetRow, targetIndex, ConvertIDToInt(GetIDAt(targetRow, targetIndex)));
        }

        /// <summary>Makes a cell the army's unit of its soldier kind: a new kind joins, a known kind is replaced.</summary>
        public void AddOrUpdateSoldierToStamina(int row, int index, int soldierIndex)
        {
            GameConfigInfo status = ps.GameConfigInfoService;
            int cost = GetCostUpgrade(row, index, 0);
            string id = GetIDAt(row, index)!;
            List<SoldierInfo> inUse = Info.SoldierInUse!;
            // An index equal to the army's size means that the next kind in SoldierIds joins.
            // Kinds must join in that order: with swordman and spearman present the size is 2,
            // which admits javelin, whereas cavalry with index 3 would take the other branch and
            // run past the end of the list.
            if (soldierIndex == inUse.Count)
            {
                AddCap(id);
                inUse.Add(CreateSoldierInfo(row, index));
                UpdateSoldierInfo(soldierIndex, row, index);
            }
            else
            {
                UpdateCap(id);
                UpdateSoldierInfo(soldierIndex, row, index);
                // Counts how many times this kind's unit has been replaced; a kind that has just
                // joined stays at 0.
                Info.NewestSoldierSprite![soldierIndex]++;
            }

            // Price of the new cell's first upgrade. When the unlocked cell has the same soldier
            // id, this replaces the price Upgrade stored a moment earlier.
            status.SetCurrentUpgradeSoldierCost(id, cost);
        }

        /// <summary>
        /// Builds an army unit from a cell. Health and damage come from the player record and so
        /// include bought upgrades, while the other stats come from the catalogue. ScaleSize and
        /// SkeletonDataAsset are left at their defaults.
        /// </summary>
        public SoldierInfo CreateSoldierInfo(int row, int index)
        {
            string? id = GetIDAt(row, index);
            return new SoldierInfo
            {
                NumberOfUnit = GetNumberOfUnit(row, index),
                SpawnRate = GetSpawnRate(row, index),
                Health = GetHP(row, index),
                Damage = GetDamage(row, index),
                Skin = GetSkin(row, index),
                Speed = GetSpeed(row, index),
                RangeAttack = GetRangeAttack(row, index),
                RangeDetect = GetRangeDetect(row, index),
                AttackTime = GetAttackTime(row, index),
                ScaleRatio = GetScaleRatio(row, index),
                Id = id,
                Tag = id,
            };
        }

        /// <summary>
        /// Overwrites only the unit count, spawn rate, health, damage and skin. Id, tag, speed,
        /// ranges, attack time and scale stay as they were when the kind joined, so the slot must
        /// belong to the same soldier kind as the cell.
        /// </summary>
        public void UpdateSoldierInfo(int solderInUseIndex, int row, int index)
        {
            SoldierInfo unit = Info.SoldierInUse![solderInUseIndex];
            unit.NumberOfUnit = GetNumberOfUnit(row, index);
            unit.SpawnRate = GetSpawnRate(row, index);
            unit.Health = GetHP(row, index);
            unit.Damage = GetDamage(row, index);
            unit.Skin = GetSkin(row, index);
        }

        /// <summary>Every cell's upgrade count back to 0 (full reset).</summary>
        public void ResetUpgradeTime()
        {
            // Only the counts are cleared; health, damage, stars and unlock flags keep their
            // values.
            for (int row = 0; row < GetTotalRow(); row++)
            {
                for (int index = 0; index < GetTotalColumn(row); index++)
                {
                    SetUpgradeTime(row, index, 0);
                }
            }
        }

        public int GetTotalRow() => Tree.ListOfRows.Count;

        public int GetTotalColumn(int row) => Tree.ListOfRows[row].Ids.Count;

        public List<string?> GetIdList(int row) => Tree.ListOfRows[row].Ids;

        public List<int> GetLevelList(int row) => Tree.ListOfRows[row].Levels;

        public string? GetIDAt(int row, int index) => Tree.ListOfRows[row].Ids[index];

        /// <summary>
        /// The tier is fixed by the catalogue and does not rise with upgrades; it is the index into
        /// the soldier's per-tier lists.
        /// </summary>
        public int GetLevelAt(int row, int index) => Tree.ListOfRows[row].Levels[index];

        public string? GetSkin(int row, int index) => Tree.ListOfRows[row].Skins[index];

        public List<string?> ListUnlockDirections(int row, int index) => Tree.ListOfRows[row].UnlockDirections[index].ListDirections;

        public string? GetTitle(int row, int index) => Soldier(row, index).Title[GetLevelAt(row, index)];

        public string? GetStrength(int row, int index) => Soldier(row, index).Strength[GetLevelAt(row, index)];

        public string? GetWeakness(int row, int index) => Soldier(row, index).Weakness[GetLevelAt(row, index)];

        public int GetNumberOfUnit(int row, int index) => Soldier(row, index).NumberOfUnit[GetLevelAt(row, index)];

        public int GetSpawnRate(int row, int index) => Soldier(row, index).SpawnRate[GetLevelAt(row, index)];

        /// <summary>
        /// Speed and both ranges use entry 0 whatever the tier, unlike attack time and scale ratio,
        /// which are looked up by tier.
        /// </summary>
        public float GetSpeed(int row, int index) => Soldier(row, index).Speeds[0];

        public float GetRangeAttack(int row, int index) => Soldier(row, index).RangeAttacks[0];

        public float GetRangeDetect(int row, int index) => Soldier(row, index).RangeDetects[0];

        public float GetAttackTime(int row, int index) => Helper.SafeGetAtIndex(Soldier(row, index).AttackTimes, GetLevelAt(row, index));

        public float GetScaleRatio(int row, int index) => Helper.SafeGetAtIndex(Soldier(row, index).ScaleRatios, GetLevelAt(row, index));

        /// <summary>Price of upgrade <paramref name="times"/>; after the third, 0 on a row's last cell, else the third price again.</summary>
        public int GetCostUpgrade(int row, int index, int times)
        {
            // Step 3 lies past the three purchases. In a row of four cells, column 3 gives 0 and
            // column 1 gives Cost[2]. Other values are used directly as an index and throw when
            // out of range.
            if (times == 3)
            {
                return index + 1 == GetTotalColumn(row) ? 0 : Cost(row, index).Cost[2];
            }

            return Cost(row, index).Cost[times];
        }

        /// <summary>
        /// The gain of this one step, not a total; Upgrade adds it to the stored health.
        /// </summary>
        public int GetHPUpgrade(int row, int index, int times) => Cost(row, index).HP[times];

        public int GetDamageUpgrade(int row, int index, int times) => Cost(row, index).Damage[times];

        /// <summary>
        /// The cap that goes with an upgrade count: AddCap reads entry 0, UpdateCap the entry of
        /// the current count.
        /// </summary>
        public int GetLevelEnemiesUpgrade(int row, int index, int times) => Cost(row, index).LevelEnemies[times];

        /// <summary>
        /// This and the following unit getters go by soldier id instead of by cell. They know no
        /// tier, so they read entry 0.
        /// </summary>
        public float GetUnitSpeed(string id) => DataSetting.Soldiers[id].Speeds[0];

        public float GetUnitRangeAttack(string id) => DataSetting.Soldiers[id].RangeAttacks[0];

        public float GetUnitRangeDetect(string id) => DataSetting.Soldiers[id].RangeDetects[0];

        public float GetUnitAttackTime(string id) => DataSetting.Soldiers[id].AttackTimes[0];

        public float GetUnitScaleRatio(string id) => DataSetting.Soldiers[id].ScaleRatios[0];

        public Vector3 GetUnitScaleSize(string id) => ToVector3(DataSetting.Soldiers[id].ScaleSizes);

        /// <summary>
        /// For special soldiers the id must exist in the catalogue or the lookup throws; only the
        /// level goes through the helper.
        /// </summary>
        public int GetSpecialSolderSkin(string id, int level) => Helper.SafeGetAtIndex(DataSetting.SpecialSoldiers[id].SkinIndexes, level);

        public float GetSpecialSoldierSpeed(string id, int level) => Helper.SafeGetAtIndex(DataSetting.SpecialSoldiers[id].Speeds, level);

        public float GetSpecialSoldierRangeDetect(string id, int level) => Helper.SafeGetAtIndex(DataSetting.SpecialSoldiers[id].RangeDetects, level);

        public float GetSpecialSoldierRangeAttack(string id, int level) => Helper.SafeGetAtIndex(DataSetting.SpecialSoldiers[id].RangeAttacks, level);

        public float GetSpecialSoldierAttackTime(string id, int level) => Helper.SafeGetAtIndex(DataSetting.SpecialSoldiers[id].AttackTimes, level);

        public float GetSpecialSoldierScaleRatios(string id, int level) => Helper.SafeGetAtIndex(DataSetting.SpecialSoldiers[id].ScaleRatios, level);

        public Vector3 GetSpecialSoldierScaleSize(string id) => ToVector3(DataSetting.SpecialSoldiers[id].ScaleSizes);

        /// <summary>
        /// Returns a new list of the keys, so callers may sort or change it without touching the
        /// catalogue.
        /// </summary>
        public List<string> GetSpecialSoldierIds() => new List<string>(DataSetting.SpecialSoldiers.Keys);

        /// <summary>
        /// Custom soldiers have a single set of stats, so these getters need neither an id nor a
        /// level.
        /// </summary>
        public int GetCustomSoldierHP() => DataSetting.CustomSoldierData.HP;

        public int GetCustomSoldierDamage() => DataSetting.CustomSoldierData.Damage;

        public int GetCustomSoldierSpawnRate() => DataSetting.CustomSoldierData.SpawnRate;

        public float GetCustomSoldierSpeed() => DataSetting.CustomSoldierData.Speed;

        public float GetCustomSoldierRangeDetect() => DataSetting.CustomSoldierData.RangeDetect;

        public float GetCustomSoldierRangeAttack() => DataSetting.CustomSoldierData.RangeAttack;

        public float GetCustomSoldierAttackTime() => DataSetting.CustomSoldierData.AttackTime;

        public float GetCustomSoldierScaleRatio() => DataSetting.CustomSoldierData.ScaleRatio;

        public Vector3 GetCustomSoldierScaleSize() => ToVector3(DataSetting.CustomSoldierData.ScaleSize);

        /// <summary>
        /// Starts as the catalogue's value for the cell's tier and grows with each AddHP, so it can
        /// differ from the catalogue.
        /// </summary>
        public int GetHP(int row, int index) => Info.SoldierHealths![row][index];

        public void AddHP(int row, int index, int amount) => Info.SoldierHealths![row][index] += amount;

        public int GetDamage(int row, int index) => Info.SoldierDamages![row][index];

        public void AddDamage(int row, int index, int amount) => Info.SoldierDamages![row][index] += amount;

        /// <summary>
        /// Holds the upgrades bought in the current round and returns to 0 after the third, so use
        /// GetUpgradeStatus to ask whether a cell is finished.
        /// </summary>
        public int GetUpgradeTime(int row, int index) => Info.UpgradeTimes![row][index];

        public void SetUpgradeTime(int row, int index, int time) => Info.UpgradeTimes![row][index] = time;

        public bool GetIsUnlock(int row, int index) => Info.UnlockStatus![row][index];

        public void SetUnlockStatus(int row, int index, bool status) => Info.UnlockStatus![row][index] = status;

        public bool GetUpgradeStatus(int row, int index) => Info.UpgradeStatus![row][index];

        public void SetUpgradeStatus(int row, int index, bool status) => Info.UpgradeStatus![row][index] = status;

        public bool GetUpgradeButtonStatus(int row, int index) => Info.UpgradeButtonStatus![row][index];

        public void SetButtonStatus(int row, int index, bool status) => Info.UpgradeButtonStatus![row][index] = status;

        /// <summary>
        /// Here times is the star's index, from 0 to 2.
        /// </summary>
        public bool GetStarStatus(int row, int index, int times) => Info.StarStatus![row][index][times];

        public void SetStarStatus(int row, int index, int times, bool status) => Info.StarStatus![row][index][times] = status;

        /// <summary>
        /// This is the live list from the player record; changes to its units are changes to the
        /// profile.
        /// </summary>
        public List<SoldierInfo> GetSoldierInUse() => Info.SoldierInUse!;

        public List<int> GetNewestSoldierSprite() => Info.NewestSoldierSprite!;

        public void SetNewestSoldierSprite(int soldierIndex, int skinIndex) => Info.NewestSoldierSprite![soldierIndex] = skinIndex;

        public Dictionary<string, int> GetEnemyCaps() => Info.EnemyCaps!;

        public int GetLvMin() => Info.LvMin;

        /// <summary>Recomputes the cap extremes; a single cap leaves the previous extremes in place.</summary>
        public void FindMinAndMaxCap()
        {
            PlayerInfo info = Info;
            Dictionary<string, int> caps = info.EnemyCaps!;
            // With caps 1, 5 and 3 the extremes restart and become 5 and 1. A single cap can only
            // widen them: if it goes from 1 to 4, the maximum becomes 4 and the minimum stays 1.
            if (caps.Count >= 2)
            {
                info.MaxCap = CapFloor;
                info.MinCap = CapCeiling;
            }

            foreach (int cap in caps.Values)
            {
                if (cap > info.MaxCap)
                {
                    info.MaxCap = cap;
                }

                if (cap < info.MinCap)
                {
                    info.MinCap = cap;
                }
            }
        }

        /// <summary>Adds the cap of a soldier kind joining the army, read from the selected cell.</summary>
        public void AddCap(string id)
        {
            int row = UpgradeSoldier.CurrentRow;
            int index = UpgradeSoldier.RowIndex;
            // The count is cleared first so that it agrees with entry 0, which the cap is read
            // from.
            SetUpgradeTime(row, index, 0);
            Info.EnemyCaps![id] = GetLevelEnemiesUpgrade(row, index, 0);
            FindMinAndMaxCap();
        }

        /// <summary>Refreshes the cap of a soldier kind already in the army, read from the selected cell.</summary>
        public void UpdateCap(string id)
        {
            int row = UpgradeSoldier.CurrentRow;
            int index = UpgradeSoldier.RowIndex;
            int count = GetUpgradeTime(row, index);
            // A count of 3 is turned back to 0, both in the record and for the lookup, so that the
            // cap is read from entry 0.
            if (count == 3)
            {
                count = 0;
                SetUpgradeTime(row, index, 0);
            }

            // With a count of 2 the cap becomes LevelEnemies[2]. The extremes are recomputed right
            // after, because CalculateEnemyLevel relies on MaxCap.
            Info.EnemyCaps![id] = GetLevelEnemiesUpgrade(row, index, count);
            FindMinAndMaxCap();
        }

        /// <summary>At the start of an infinity battle: raise the stage's levels towards the strongest cap.</summary>
        public void CalculateEnemyLevel(int stage)
        {
            PlayerInfo info = Info;
            // The stage's level is taken from the first entry of its first wave, so the stage
            // needs at least one wave with one level.
            info.EnemyLevelStage = DataSetting.Stages[stage].WaveData[0].Levels[0];
            info.LvEnemy = info.MaxCap;
            GameManager.PrintLogMessage("LvEnemy: " + info.LvEnemy + ", EnemyLevelStage: " + info.EnemyLevelStage);
            // The level is only ever raised here: a stage at 5 with a cap of 8 is set to 8, while
            // a stage at 10 is left alone.
            if (info.EnemyLevelStage < info.LvEnemy)
            {
                ps.StageService.SetEnemyLevel(stage, info.LvEnemy);
            }
        }

        /// <summary>
        /// Cells with the same id share one catalogue entry, so per-cell values must go to the
        /// player record and not here.
        /// </summary>
        private SoldierData Soldier(int row, int index) => DataSetting.Soldiers[GetIDAt(row, index)!];

        /// <summary>
        /// Picks the price table by the cell's tier; callers then index it by upgrade count.
        /// </summary>
        private UpgradeCost Cost(int row, int index) => Soldier(row, index).UpgradeCosts[GetLevelAt(row, index)];
    }
}
