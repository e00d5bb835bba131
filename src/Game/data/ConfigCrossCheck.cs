using System.Globalization;
using Vaskel;

namespace Data;

/// <summary>
/// What every text can read on its own but the game still cannot play: an id a stage, tree or guardian
/// names that no text defines, a list the game indexes that is shorter than the index, a count, weight
/// or time out of its range. Run on an initialised catalogue, by --check-config and at start-up.
/// </summary>
public static class ConfigCrossCheck
{
    /// <summary>The endless stages are drawn from indexes 70 to 99, so 100 stages are needed.</summary>
    public const int StagesNeeded = 100;

    private const int ConsumableSkills = 3;
    private const int WheelPieces = 6;
    private const int GuardiansNeeded = 3;

    /// <summary>One line per fault, each naming the text ("where: what"); empty when the catalogue can be played.</summary>
    public static List<string> Run(DataSetting d)
    {
        ArgumentNullException.ThrowIfNull(d);
        var faults = new List<string>();
        void Fault(string where, string what) => faults.Add(where + ": " + what);

        CheckEnemies(d, Fault);
        CheckStages(d, Fault);
        CheckGuardians(d, Fault);
        CheckTree(d, Fault);
        CheckWheel(d.LuckyWheelData, Fault);
        CheckConsumables(d.ConsumableSkillData, Fault);

        if (d.IdleGoldData is { } idle)
        {
            NonEmpty("idle gold", "gem-cost", idle.GemCosts, Fault);
            NonEmpty("idle gold", "idle-gold-percent", idle.IdleGoldPercents, Fault);
            NoneNegative("idle gold", "gem-cost", idle.GemCosts, Fault);
        }

        if (d.GameConfig is { } gc)
        {
            NonEmpty("game config", "required-experience", gc.PlayerConfig.RequiredExperiences, Fault);
            if (gc.PlayerConfig.RequiredExperiences.Any(x => x <= 0))
            {
                Fault("game config", "required-experience entries must be positive");
            }

            if (gc.PlayerConfig.GuardianPrice.Count < d.GuardianDatas.Count)
            {
                Fault("game config", "guardian-price needs one entry per guardian (" + d.GuardianDatas.Count + "), has " + gc.PlayerConfig.GuardianPrice.Count);
            }

            if (gc.GeneralConfig.CooldownTimes.Count < ConsumableSkills)
            {
                Fault("game config", "skill-cooldown needs one entry per battle skill (three), has " + gc.GeneralConfig.CooldownTimes.Count);
            }

            if (gc.AdsConfig.MinWeight < 0 || gc.AdsConfig.MinWeight >= gc.AdsConfig.MaxWeight)
            {
                Fault("game config", "ads min-weight must be at least 0 and below max-weight");
            }

            if (!(gc.GeneralConfig.TimeForEnemySpawn > 0) || !(gc.GeneralConfig.TimeForEachTroop >= 1))
            {
                Fault("game config", "wave timings must be positive (time-for-each-troop at least 1)");
            }
        }

        return faults;
    }

    private static void CheckEnemies(DataSetting d, Action<string, string> fault)
    {
        foreach ((string id, EnemyData e) in d.Enemies)
        {
            string where = "enemy " + LogText.Quote(id);
            int levels = e.Healths.Count;
            if (levels == 0)
            {
                fault(where, "health needs at least one level");
            }

            (string Key, int Count)[] perLevel =
            [
                ("damage", e.Damages.Count), ("reward", e.Rewards.Count), ("experience", e.Experiences.Count),
                ("number-of-unit", e.NumberOfUnits.Count), ("skin", e.Skins.Count), ("rank", e.Ranks.Count),
            ];
            foreach ((string key, int count) in perLevel)
            {
                if (count != levels)
                {
                    fault(where, "'" + key + "' has " + count + " levels, health has " + levels);
                }
            }

            NonEmpty(where, "speed", e.Speeds, fault);
            NonEmpty(where, "attack-time", e.AttackTimes, fault);
            if (e.NumberOfUnits.Any(n => n < 1))
            {
                fault(where, "number-of-unit must be at least 1");
            }

            if (e.Healths.Any(h => h <= 0) || e.AttackTimes.Any(t => !(t > 0)))
            {
                fault(where, "health and attack-time must be positive");
            }
        }
    }

    private static void CheckStages(DataSetting d, Action<string, string> fault)
    {
        if (d.Stages.Count < StagesNeeded)
        {
            fault("stages", d.Stages.Count + " stages; indexes 0.." + (StagesNeeded - 1) + " are needed (the endless stages use 70..99)");
        }

        for (int s = 0; s < d.Stages.Count; s++)
        {
            string where = "stage " + s.ToString(CultureInfo.InvariantCulture);
            List<WaveData> waves = d.Stages[s].WaveData;
            if (waves.Count == 0)
            {
                fault(where, "no waves");
            }

            for (int w = 0; w < waves.Count; w++)
            {
                WaveData wave = waves[w];
                if (wave.Levels.Count < 2)
                {
                    fault(where, "wave " + w + " needs a level for each of two alternatives");
                    continue;
                }

                if (wave.Levels.Any(l => l < 0))
                {
                    fault(where, "wave " + w + " has a negative level");
                }

                if (wave.UnitList.Count == 0)
                {
                    fault(where, "wave " + w + " has no troops");
                }

                for (int t = 0; t < wave.UnitList.Count; t++)
                {
                    List<string?> troop = wave.UnitList[t];
                    if (troop.Count < 2)
                    {
                        fault(where, "wave " + w + " troop " + t + " needs two alternatives");
                    }

                    for (int a = 0; a < Math.Min(2, troop.Count); a++)
                    {
                        string? id = troop[a];
                        if (id is null || !d.Enemies.TryGetValue(id, out EnemyData? enemy))
                        {
                            fault(where, "wave " + w + " troop " + t + ": no enemy text has the id '" + LogText.Quote(id) + "'");
                        }
                        else if (wave.Levels[a] >= enemy.Healths.Count)
                        {
                            fault(where, "wave " + w + ": level " + wave.Levels[a] + " is outside " + LogText.Quote(id) + "'s lists (0.." + (enemy.Healths.Count - 1) + ")");
                        }
                    }
                }
            }
        }
    }

    private static void CheckGuardians(DataSetting d, Action<string, string> fault)
    {
        if (d.GuardianDatas.Count < GuardiansNeeded)
        {
            fault("guardians", GuardiansNeeded + " guardians are needed (the mage second, the viking third), " + d.GuardianDatas.Count + " loaded");
        }

        for (int g = 0; g < d.GuardianDatas.Count; g++)
        {
            GuardianData guardian = d.GuardianDatas[g];
            string where = "guardian " + g + " (" + LogText.Quote(guardian.Id) + ")";
            if (guardian.SoldierType is { } type && !d.SpecialSoldiers.ContainsKey(type))
            {
                fault(where, "soldier-type '" + LogText.Quote(type) + "' is not a special soldier");
            }

            NonEmpty(where, "level", guardian.Level, fault);
            NonEmpty(where, "health", guardian.Healths, fault);
            NonEmpty(where, "damage", guardian.Damages, fault);
            if (guardian.NumberOfUnits.Any(n => n < 0) || guardian.GemCost.Any(c => c < 0))
            {
                fault(where, "number-of-unit and gem-cost must not be negative");
            }
        }
    }

    private static void CheckTree(DataSetting d, Action<string, string> fault)
    {
        if (d.SoldierTree is null)
        {
            return;
        }

        List<RowObject> rows = d.SoldierTree.ListOfRows;
        if (rows.Count < 2 || rows[1].Ids.Count == 0)
        {
            fault("soldier tree", "the army starts at row 1, column 0: that cell must exist");
        }

        for (int r = 0; r < rows.Count; r++)
        {
            RowObject row = rows[r];
            if (row.Levels.Count != row.Ids.Count || row.Skins.Count != row.Ids.Count || row.UnlockDirections.Count != row.Ids.Count)
            {
                fault("soldier tree", "row " + r + ": level, skin and unlock lists need one entry per cell (" + row.Ids.Count + ")");
            }

            for (int c = 0; c < row.Ids.Count; c++)
            {
                string? id = row.Ids[c];
                if (id is null || !d.Soldiers.TryGetValue(id, out SoldierData? soldier))
                {
                    fault("soldier tree", "row " + r + " cell " + c + ": no soldier text has the id '" + LogText.Quote(id) + "'");
                }
                else if (c < row.Levels.Count && (row.Levels[c] < 0 || row.Levels[c] >= soldier.HP.Count))
                {
                    fault("soldier tree", "row " + r + " cell " + c + ": tier " + row.Levels[c] + " is outside " + LogText.Quote(id) + "'s lists (0.." + (soldier.HP.Count - 1) + ")");
                }
            }
        }
    }

    private static void CheckWheel(LuckyWheelData? wheel, Action<string, string> fault)
    {
        if (wheel is null)
        {
            return;
        }

        if (wheel.RewardDatas.Count != WheelPieces)
        {
            fault("lucky wheel", "the wheel has " + WheelPieces + " pieces in 'reward', found " + wheel.RewardDatas.Count);
        }

        if (wheel.RewardDatas.Any(r => r.Weight < 0 || r.Amount < 0))
        {
            fault("lucky wheel", "reward weights and amounts must not be negative");
        }

        if (wheel.RewardDatas.Count > 0 && wheel.RewardDatas.Sum(r => (long)Math.Max(0, r.Weight)) == 0)
        {
            fault("lucky wheel", "at least one reward needs a weight above 0");
        }

        NonEmpty("lucky wheel", "lucky-wheel-timer", wheel.LuckyWheelTimer, fault);
        NonEmpty("lucky wheel", "min-weight", wheel.MinWeight, fault);
        NonEmpty("lucky wheel", "max-weight", wheel.MaxWeight, fault);
        if (wheel.MinWeight.Concat(wheel.MaxWeight).Any(x => !(x >= 0)) || !(wheel.SpinDuration > 0))
        {
            fault("lucky wheel", "weights must not be negative and spin-duration must be positive");
        }
    }

    private static void CheckConsumables(ConsumableSkillData? c, Action<string, string> fault)
    {
        if (c is null)
        {
            return;
        }

        (string Key, int Count)[] perSkill = [("amount", c.Amounts.Count), ("cooldown-time", c.CooldownTimes.Count), ("stage-required", c.StageRequireds.Count)];
        foreach ((string key, int count) in perSkill)
        {
            if (count < ConsumableSkills)
            {
                fault("consumable skills", "'" + key + "' needs one entry per skill (three), has " + count);
            }
        }

        if (c.DamageRatios.Count < 2)
        {
            fault("consumable skills", "damage-ratio needs ordinary and boss entries");
        }

        if (c.Amounts.Any(a => a < 0) || c.CooldownTimes.Any(t => !(t >= 0)) || c.NumberOfTroop < 0 || !(c.FreezeTime >= 0))
        {
            fault("consumable skills", "amounts, cooldown times, number-of-troop and freeze-time must not be negative");
        }
    }

    private static void NonEmpty<T>(string where, string key, List<T> list, Action<string, string> fault)
    {
        if (list.Count == 0)
        {
            fault(where, "'" + key + "' needs at least one entry");
        }
    }

    private static void NoneNegative(string where, string key, List<int> list, Action<string, string> fault)
    {
        if (list.Any(x => x < 0))
        {
            fault(where, "'" + key + "' must not be negative");
        }
    }
}
