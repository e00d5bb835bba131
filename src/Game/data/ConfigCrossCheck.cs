/*
 * Walks a loaded catalogue and gathers broken references and out-of-range values as text lines
 * instead of throwing, so one run can list many problems. Run owns the fault list and hands two
 * local functions, Fault and Warn, to the section checks, which report through them and return
 * nothing. Optional sections that are null are skipped, not reported. A check does not stop the
 * ones after it, so later code may meet data already reported and has to guard its own indexing.
 * Small helpers at the end test list lengths and signs, and RampReach computes the level bound
 * that CheckRamp compares with the enemy lists.
 */
using System.Globalization;
using Vaskel;

namespace Data;

/// <summary>
/// What every text can read on its own but the game still cannot play: an id a stage, tree or guardian
/// names that no text defines, a list the game indexes that is shorter than the index, a count, weight
/// or time out of its range, a skin no skin list holds, a tree that cannot be opened, an endless ramp
/// that outruns the enemy lists. Run on an initialised catalogue, by --check-config and at start-up.
/// Warnings are advisory (the economy or layout looks off, the game still plays): --check-config
/// prints them, start-up does not fall back for them.
/// </summary>
public static class ConfigCrossCheck
{
    /// <summary>The endless stages are drawn from indexes 70 to 99, so 100 stages are needed.</summary>
    public const int StagesNeeded = 100;

    /// <summary>
    /// Also the minimum length of the game config's skill-cooldown list, so changing it affects two
    /// texts.
    /// </summary>
    private const int ConsumableSkills = 3;
    private const int WheelPieces = 6;
    private const int GuardiansNeeded = 3;
    /// <summary>
    /// A count, not a top level: 100 entries cover levels 0..99.
    /// </summary>
    private const int GuardianLevels = 100;
    /// <summary>
    /// Inclusive limit: 20 escorts pass, 21 are a fault.
    /// </summary>
    private const int EscortSlots = 20;
    /// <summary>
    /// First index of the endless range, whose exclusive end is StagesNeeded; CheckStages and
    /// CheckRamp both rely on that pair.
    /// </summary>
    private const int EndlessFirst = 70;

    /// <summary>Every enemy kind the battle picks by a word of its id.</summary>
    private static readonly string[] EnemyKeywords = ["sword", "spear", "javelin", "cavalry", "bomber", "assassin", "healer", "lich", "robot", "boss"];

    /// <summary>One line per fault, each naming the text ("where: what"); empty when the catalogue can be played.</summary>
    public static List<string> Run(DataSetting d) => Run(d, null);

    /// <summary>As <see cref="Run(DataSetting)"/>, adding the advisory findings to <paramref name="warnings"/> when given.</summary>
    public static List<string> Run(DataSetting d, List<string>? warnings)
    {
        // A null catalogue is a caller's mistake, so it throws instead of becoming a fault line.
        ArgumentNullException.ThrowIfNull(d);
        var faults = new List<string>();
        // Both local functions build the same "where: what" line. Fault captures the list returned
        // below, while Warn does nothing when the caller passed no warnings list.
        void Fault(string where, string what) => faults.Add(where + ": " + what);
        void Warn(string where, string what) => warnings?.Add(where + ": " + what);

        // Call order sets the order of the reported lines; no check depends on the result of an
        // earlier one.
        CheckEnemies(d, Fault, Warn);
        CheckStages(d, Fault, Warn);
        CheckGuardians(d, Fault);
        CheckTree(d, Fault);
        CheckWheel(d.LuckyWheelData, Fault);
        CheckConsumables(d.ConsumableSkillData, Fault);
        CheckRamp(d, Fault);
        if (d.SoldierTree is not null)
        {
            TreeCrossCheck.Run(d, Fault, Warn);
        }

        // These checks need five sections together, so one null section skips the whole group.
        if (d.CastleUpgrade is not null && d.GameConfig is not null && d.SkillData is not null && d.UpgradeDamage is not null && d.SoldierTree is not null)
        {
            UpgradeCrossCheck.Run(d, Fault, Warn);
        }

        if (d.TutorialData is not null && d.LuckyWheelData is not null)
        {
            ScreenTextCrossCheck.Run(d, Fault, Warn);
        }

        if (d.CustomSoldierData is { } custom && custom.ScaleSize.Count < 3)
        {
            Fault("custom soldier", "scale-size needs x, y, z");
        }

        if (d.IdleGoldData is { } idle)
        {
            NonEmpty("idle gold", "gem-cost", idle.GemCosts, Fault);
            NonEmpty("idle gold", "idle-gold-percent", idle.IdleGoldPercents, Fault);
            NoneNegative("idle gold", "gem-cost", idle.GemCosts, Fault);
            // Allowed because the last price repeats: 3 costs for 5 percentages gives a warning,
            // not a fault. An empty cost list is already a fault above.
            if (idle.GemCosts.Count < idle.IdleGoldPercents.Count)
            {
                Warn("idle gold", "fewer gem costs than levels: the last price repeats");
            }
        }

        if (d.GameConfig is { } gc)
        {
            NonEmpty("game config", "required-experience", gc.PlayerConfig.RequiredExperiences, Fault);
            // An empty list gets this warning as well as the fault from NonEmpty.
            if (gc.PlayerConfig.RequiredExperiences.Count < 100)
            {
                Warn("game config", "required-experience covers fewer than 100 player levels");
            }

            (string Key, string? Value)[] ads =
            [
                ("intestitial-ad-android", gc.AdsConfig.InterstitialAdAndroid), ("rewarded-ad-android", gc.AdsConfig.RewardedAdAndroid),
                ("intestitial-ad-ios", gc.AdsConfig.InterstitialAdiOS), ("rewarded-ad-ios", gc.AdsConfig.RewardedAdiOS),
            ];
            // The ad ids are only handed to the ad layer, which serves local placeholders: another id plays,
            // but should not ship.
            foreach ((string key, _) in ads.Where(a => a.Value?.StartsWith("localads/", StringComparison.Ordinal) != true))
            {
                // A missing id lands here too: for null the StartsWith test yields null, which is
                // not true.
                Warn("game config", key + " is not a local-provider placeholder (localads/...)");
            }

            // The number of archer skins is the number of ranks, and the other lists must match it
            // exactly. With 5 skins, 4 damages are a fault, and so are 6.
            ArcherConfig archer = gc.ArcherConfig;
            (string Key, int Count)[] perRank = [("attack-time", archer.AttackTimes.Count), ("damage", archer.ArcherDamages.Count), ("range-attack", archer.RangeAttacks.Count)];
            foreach ((string key, int count) in perRank.Where(p => p.Count != archer.ListSkins.Count))
            {
                Fault("game config", "archer " + key + " must have one entry per archer rank (" + archer.ListSkins.Count + "), has " + count);
            }

            if (archer.AttackTimes.Any(t => t <= 1))
            {
                Warn("game config", "archer attack-time at or below 1 leaves no idle pose");
            }
            if (gc.PlayerConfig.RequiredExperiences.Any(x => x <= 0))
            {
                Fault("game config", "required-experience entries must be positive");
            }

            // Measured against the guardians actually loaded, not GuardiansNeeded, so adding a
            // guardian text also calls for a price. Surplus prices are accepted.
            if (gc.PlayerConfig.GuardianPrice.Count < d.GuardianDatas.Count)
            {
                Fault("game config", "guardian-price needs one entry per guardian (" + d.GuardianDatas.Count + "), has " + gc.PlayerConfig.GuardianPrice.Count);
            }

            if (gc.GeneralConfig.CooldownTimes.Count < ConsumableSkills)
            {
                Fault("game config", "skill-cooldown needs one entry per battle skill (three), has " + gc.GeneralConfig.CooldownTimes.Count);
            }

            // The range must not be empty: 0 and 1 pass, while 3 and 3 are a fault.
            if (gc.AdsConfig.MinWeight < 0 || gc.AdsConfig.MinWeight >= gc.AdsConfig.MaxWeight)
            {
                Fault("game config", "ads min-weight must be at least 0 and below max-weight");
            }

            // Written as negated comparisons because NaN fails every comparison; "x <= 0" would
            // let a NaN timing through. The same form is used for other float limits in this
            // class.
            if (!(gc.GeneralConfig.TimeForEnemySpawn > 0) || !(gc.GeneralConfig.TimeForEachTroop >= 1))
            {
                Fault("game config", "wave timings must be positive (time-for-each-troop at least 1)");
            }
        }

        return faults;
    }

    /// <summary>
    /// Tests the enemy set as a whole first, then each enemy's lists against its own health list
    /// and the shared skin list.
    /// </summary>
    private static void CheckEnemies(DataSetting d, Action<string, string> fault, Action<string, string> warn)
    {
        // Ordinal, case-sensitive substring match over the ids: "swordman" satisfies "sword". One
        // id may satisfy several words, and each unmatched word gives its own fault.
        foreach (string word in EnemyKeywords.Where(w => !d.Enemies.Keys.Any(id => id.Contains(w, StringComparison.Ordinal))))
        {
            fault("enemies", "no enemy id contains '" + word + "'");
        }

        if (!d.Enemies.ContainsKey("swordman"))
        {
            fault("enemies", "the idle-gold house prices its gold by the enemy 'swordman'");
        }

        // Without a game config the count is 0, so any skin index in an enemy text is reported as
        // out of range.
        int skins = d.GameConfig?.EnemyConfig.ListSkins.Count ?? 0;
        foreach ((string id, EnemyData e) in d.Enemies)
        {
            string where = "enemy " + LogText.Quote(id);
            // Health sets the number of levels; the lists below must have exactly that length,
            // because a longer one disagrees as much as a shorter one.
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
            NonEmpty(where, "range-detect", e.RangeDetects, fault);
            NonEmpty(where, "range-attack", e.RangeAttacks, fault);
            NonEmpty(where, "attack-time", e.AttackTimes, fault);
            NonEmpty(where, "scale-ratio", e.ScaleRatios, fault);
            ScaleSize(where, e.ScaleSizes, fault);
            // Only the first speed is tested. The count guard leaves an empty list to NonEmpty
            // above. A speed of exactly 1 is refused, since a variation of 1 could bring it down
            // to 0.
            if (e.Speeds.Count > 0 && !(e.Speeds[0] > 1))
            {
                fault(where, "speed must stay above 1 (spawning varies it by up to 1)");
            }

            // FindIndex gives -1 when no entry is bad. The position found is the enemy level, and
            // just the first bad one is reported per enemy.
            int badSkin = e.Skins.FindIndex(s => s < 0 || s >= skins);
            if (badSkin >= 0)
            {
                fault(where, "skin index " + e.Skins[badSkin] + " at level " + badSkin + " is not in enemy-skin (0.." + (skins - 1) + ")");
            }

            // Compares neighbours, so a list of one level makes no comparison, and equal values
            // pass. For 10, 12, 11 the warning names levels 1 and 2; the break keeps it to one per
            // enemy.
            for (int lv = 0; lv + 1 < e.Healths.Count; lv++)
            {
                if (e.Healths[lv] > e.Healths[lv + 1])
                {
                    warn(where, "health drops between levels " + lv + " and " + (lv + 1));
                    break;
                }
            }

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

    /// <summary>
    /// Checks the stage count, then the wave count each stage position calls for, then the troops
    /// of each wave against the enemy texts. A short stage list is reported once and the stages
    /// present are still examined.
    /// </summary>
    private static void CheckStages(DataSetting d, Action<string, string> fault, Action<string, string> warn)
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

            // Wave rules go by 0-based stage index. Index 9 needs at least four, 70..99 exactly
            // three, and other indexes below 70 merely warn when not three. From 100 on there is
            // no rule beyond having a wave. An empty stage below 70 (other than 9) gets just the
            // "no waves" fault, hence the final count test.
            if (s == 9 && waves.Count < 4)
            {
                fault(where, "the first boss stage needs four waves or more");
            }
            else if (s >= EndlessFirst && s < StagesNeeded && waves.Count != 3)
            {
                fault(where, "an endless-stage pattern must have exactly three waves, has " + waves.Count);
            }
            else if (s != 9 && s < EndlessFirst && waves.Count != 3 && waves.Count > 0)
            {
                warn(where, "the stage bar is laid out for three waves, has " + waves.Count);
            }

            for (int w = 0; w < waves.Count; w++)
            {
                WaveData wave = waves[w];
                // The troop loop below reads Levels[0] and Levels[1], so a wave with fewer than
                // two is reported and skipped; without the continue that read could throw.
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

                    // Alternative a pairs troop[a] with Levels[a], so both ids of a troop are
                    // tested at their own level. Entries past the second are not looked at, and a
                    // short troop is tested as far as it goes.
                    for (int a = 0; a < Math.Min(2, troop.Count); a++)
                    {
                        string? id = troop[a];
                        // The null test comes first so that a null id never reaches the lookup;
                        // the else branch can then rely on enemy being set.
                        if (id is null || !d.Enemies.TryGetValue(id, out EnemyData? enemy))
                        {
                            // Levels are 0-based: with 5 health entries, level 4 passes and level
                            // 5 is a fault. A negative level does not reach this branch, having
                            // been reported once for the wave.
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

    /// <summary>
    /// Special soldiers are checked before guardians, though each guardian looks its soldier-type
    /// up in the finished dictionary, so the order affects the report alone.
    /// </summary>
    private static void CheckGuardians(DataSetting d, Action<string, string> fault)
    {
        if (d.GuardianDatas.Count < GuardiansNeeded)
        {
            fault("guardians", GuardiansNeeded + " guardians are needed (the mage second, the viking third), " + d.GuardianDatas.Count + " loaded");
        }

        // As for enemies, a missing game config gives 0 skins, and any skin index then counts as
        // bad.
        int guardianSkins = d.GameConfig?.PlayerConfig.GuardianSkins.Count ?? 0;
        foreach ((string id, SpecialSoldierData special) in d.SpecialSoldiers)
        {
            string where = "special " + LogText.Quote(id);
            int badSkin = special.SkinIndexes.FindIndex(s => s < 0 || s >= guardianSkins);
            if (badSkin >= 0)
            {
                fault(where, "skin " + special.SkinIndexes[badSkin] + " is not in guardian-skin");
            }

            UnitLists(where, special.Speeds, special.RangeDetects, special.RangeAttacks, special.AttackTimes, special.ScaleRatios, special.ScaleSizes, fault);
        }

        for (int g = 0; g < d.GuardianDatas.Count; g++)
        {
            GuardianData guardian = d.GuardianDatas[g];
            string where = "guardian " + g + " (" + LogText.Quote(guardian.Id) + ")";
            // A null soldier-type is accepted; just a type that is named must exist.
            if (guardian.SoldierType is { } type && !d.SpecialSoldiers.ContainsKey(type))
            {
                fault(where, "soldier-type '" + LogText.Quote(type) + "' is not a special soldier");
            }

            NonEmpty(where, "level", guardian.Level, fault);
            // Both lists need at least 100 entries; longer ones pass.
            if (guardian.Healths.Count < GuardianLevels || guardian.Damages.Count < GuardianLevels)
            {
                fault(where, "health and damage must cover levels 0..99 (looked up exactly)");
            }

            // The lower bound is 1 here but 0 for special soldiers, because skin - 1 must be a
            // valid index too. With 4 guardian skins, 1..3 pass.
            int badSkin = guardian.Skins.FindIndex(s => s < 1 || s >= guardianSkins);
            if (badSkin >= 0)
            {
                fault(where, "skin " + guardian.Skins[badSkin] + ": must index guardian-skin from 1 (the card shows skin - 1)");
            }

            // A duration of 10 needs a cooldown of at least 11.1. The negated form also refuses
            // NaN.
            if (!(guardian.Cooldown >= guardian.Duration + 1.1f))
            {
                fault(where, "cooldown must cover the duration plus the 1.1 s cast");
            }

            UnitLists(where, guardian.Speed, guardian.RangeDetect, guardian.RangeAttack, guardian.AttackTime, guardian.ScaleRatio, guardian.ScaleSizes, fault);
            if (guardian.Speed.Count > 0 && !(guardian.Speed[0] > 1))
            {
                fault(where, "speed must stay above 1");
            }

            if (guardian.NumberOfUnits.Any(n => n > EscortSlots))
            {
                fault(where, "at most " + EscortSlots + " escort slots exist");
            }
            // Zero passes for both: no escorts, or no gem cost.
            if (guardian.NumberOfUnits.Any(n => n < 0) || guardian.GemCost.Any(c => c < 0))
            {
                fault(where, "number-of-unit and gem-cost must not be negative");
            }
        }
    }

    /// <summary>
    /// Checks the tree's shape and its references to soldier texts. The starting cell is tested
    /// first, and rows[1] is read just when two rows exist.
    /// </summary>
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
            // The three lists run parallel to Ids, one entry per column, so a surplus entry is a
            // fault as well as a missing one.
            if (row.Levels.Count != row.Ids.Count || row.Skins.Count != row.Ids.Count || row.UnlockDirections.Count != row.Ids.Count)
            {
                fault("soldier tree", "row " + r + ": level, skin and unlock lists need one entry per cell (" + row.Ids.Count + ")");
            }

            for (int c = 0; c < row.Ids.Count; c++)
            {
                string? id = row.Ids[c];
                // A null id is kept out of the lookup, as in CheckStages.
                if (id is null || !d.Soldiers.TryGetValue(id, out SoldierData? soldier))
                {
                    fault("soldier tree", "row " + r + " cell " + c + ": no soldier text has the id '" + LogText.Quote(id) + "'");
                }
                else if (c < row.Levels.Count && (row.Levels[c] < 0 || row.Levels[c] >= soldier.HP.Count))
                {
                    // The column guard above matters when the level list is shorter than Ids: the
                    // row is already reported, and reading Levels[c] would throw. Tiers are
                    // 0-based indexes into the soldier's HP list.
                    fault("soldier tree", "row " + r + " cell " + c + ": tier " + row.Levels[c] + " is outside " + LogText.Quote(id) + "'s lists (0.." + (soldier.HP.Count - 1) + ")");
                }
            }
        }
    }

    /// <summary>
    /// Checks piece count, reward values and the wheel's timing and weight lists. A wheel with the
    /// wrong number of pieces still has its rewards checked.
    /// </summary>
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

        // Negative weights count as 0, so -5 and 5 sum to 5 and cannot cancel out. The sum is
        // taken in long because an int Sum throws on overflow with very large weights. An empty
        // list is left to the piece-count fault.
        if (wheel.RewardDatas.Count > 0 && wheel.RewardDatas.Sum(r => (long)Math.Max(0, r.Weight)) == 0)
        {
            fault("lucky wheel", "at least one reward needs a weight above 0");
        }

        NonEmpty("lucky wheel", "lucky-wheel-timer", wheel.LuckyWheelTimer, fault);
        NonEmpty("lucky wheel", "min-weight", wheel.MinWeight, fault);
        NonEmpty("lucky wheel", "max-weight", wheel.MaxWeight, fault);
        // Tests both weight lists in one pass. A weight of 0 passes, but a spin duration of 0 does
        // not.
        if (wheel.MinWeight.Concat(wheel.MaxWeight).Any(x => !(x >= 0)) || !(wheel.SpinDuration > 0))
        {
            fault("lucky wheel", "weights must not be negative and spin-duration must be positive");
        }
    }

    /// <summary>
    /// Checks list lengths first, then signs. Lists may be longer than the number of skills, and
    /// zero is accepted for the amounts, times and troop count.
    /// </summary>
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

    /// <summary>
    /// The endless stages raise their wave levels towards the strongest soldier's enemy cap; the third wave
    /// adds at most 2 + 8 on the elite patterns. That reach must stay inside every pool enemy's lists.
    /// </summary>
    private static void CheckRamp(DataSetting d, Action<string, string> fault)
    {
        (int cap, int seed, long reach) = RampReach(d);
        // Looks at the same first three lv-enemy values per upgrade that RampReach takes its
        // maximum from. The maximum would hide a negative value behind a larger one, so this needs
        // its own test.
        if (d.Soldiers.Values.Any(s => s.UpgradeCosts.Any(uc => uc.LevelEnemies.Take(3).Any(c => c < 0))))
        {
            fault("soldiers", "lv-enemy values must not be negative");
        }

        // Collecting ids in a set gives one fault per enemy rather than one per troop, and the
        // ordinal sort keeps the report order stable.
        var used = new SortedSet<string>(StringComparer.Ordinal);
        // The upper bound is cut to the stages present, so a short list, already reported by
        // CheckStages, cannot be read past its end.
        for (int s = EndlessFirst; s < Math.Min(StagesNeeded, d.Stages.Count); s++)
        {
            foreach (WaveData wave in d.Stages[s].WaveData)
            {
                foreach (List<string?> troop in wave.UnitList)
                {
                    // OfType drops null ids. Take(2) keeps to the two alternatives that
                    // CheckStages tests.
                    used.UnionWith(troop.Take(2).OfType<string>());
                }
            }
        }

        foreach (string id in used)
        {
            // Unknown ids are passed over because CheckStages reports them. Reach is an index, so
            // a reach of 50 needs 51 health entries.
            if (d.Enemies.TryGetValue(id, out EnemyData? e) && reach >= e.Healths.Count)
            {
                fault("endless ramp", "can reach level " + reach + " (soldier cap " + cap + ", stage 99 starts at " + seed + "), past " + LogText.Quote(id) + "'s lists (0.." + (e.Healths.Count - 1) + ")");
            }
        }
    }

    /// <summary>The highest enemy cap a soldier upgrade sets, the first level of stage 99, and the highest wave level the endless ramp can reach.</summary>
    public static (int MaxCap, int Stage99Start, long Reach) RampReach(DataSetting d)
    {
        ArgumentNullException.ThrowIfNull(d);
        // DefaultIfEmpty supplies a 0 because Max throws on an empty sequence, which happens when
        // no soldier has upgrade costs.
        int cap = d.Soldiers.Values.SelectMany(s => s.UpgradeCosts).SelectMany(uc => uc.LevelEnemies.Take(3)).DefaultIfEmpty(0).Max();
        // The list pattern takes the first level of the first wave of stage 99. If the stage, the
        // wave or the level is absent, the seed is 0 instead of an exception.
        int seed = d.Stages.Count >= StagesNeeded && d.Stages[StagesNeeded - 1].WaveData is [{ Levels: [int first, ..] }, ..] ? first : 0;
        // The ramp starts from whichever is higher: cap 40 and seed 35 give 50. The long literal
        // makes the addition 64-bit, so a cap near the int limit cannot wrap to a negative reach
        // and pass the check.
        return (cap, seed, Math.Max(cap, seed) + 10L);
    }

    /// <summary>
    /// Shared by special soldiers and guardians, whose texts hold the same six lists. The five
    /// lists besides scale-size need just one entry, with no upper limit.
    /// </summary>
    private static void UnitLists(string where, List<float> speed, List<float> detect, List<float> attack, List<float> attackTime, List<float> scaleRatio, List<float> scaleSize, Action<string, string> fault)
    {
        NonEmpty(where, "speed", speed, fault);
        NonEmpty(where, "range-detect", detect, fault);
        NonEmpty(where, "range-attack", attack, fault);
        NonEmpty(where, "attack-time", attackTime, fault);
        NonEmpty(where, "scale-ratio", scaleRatio, fault);
        ScaleSize(where, scaleSize, fault);
    }

    private static void ScaleSize(string where, List<float> scaleSize, Action<string, string> fault)
    {
        // Entries beyond the third are accepted.
        if (scaleSize.Count < 3)
        {
            fault(where, "scale-size needs x, y, z");
        }
    }

    /// <summary>
    /// Tests length alone; callers that also limit the values do so separately and must cope with
    /// an empty list themselves.
    /// </summary>
    private static void NonEmpty<T>(string where, string key, List<T> list, Action<string, string> fault)
    {
        if (list.Count == 0)
        {
            fault(where, "'" + key + "' needs at least one entry");
        }
    }

    /// <summary>
    /// Zero is allowed and an empty list passes, so a caller that needs entries calls NonEmpty as
    /// well.
    /// </summary>
    private static void NoneNegative(string where, string key, List<int> list, Action<string, string> fault)
    {
        if (list.Any(x => x < 0))
        {
            fault(where, "'" + key + "' must not be negative");
        }
    }
}
