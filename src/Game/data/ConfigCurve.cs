/*
 * Prints a plain-text report from the records a DataSetting has already built.
 * ConfigCrossCheck.RampReach supplies the opening ramp figures, the stage loop looks each troop's
 * id up in Enemies and sums one row per stage, and the soldier loop prints one line per soldier.
 * Troops that are empty, unknown or out of level range drop out of the sums without a message, so
 * a low row can mean a broken table.
 */
using System.Globalization;

namespace Data;

/// <summary>
/// The difficulty and economy curve, for a designer tuning the tables: every fifth stage (and the first
/// boss stages) with its enemies, their health, damage per second and the gold a win pays, then each
/// soldier's steps with the enemy level it lets into the endless ramp. A report, not a check.
/// </summary>
public static class ConfigCurve
{
    public static void Write(DataSetting d, TextWriter output)
    {
        ArgumentNullException.ThrowIfNull(d);
        ArgumentNullException.ThrowIfNull(output);
        CultureInfo inv = CultureInfo.InvariantCulture;
        (int cap, int seed, long reach) = ConfigCrossCheck.RampReach(d);
        output.WriteLine("endless ramp: max soldier cap " + cap + ", stage 99 start " + seed + ", highest wave level " + reach);
        output.WriteLine();
        // With no GameConfig built the factor is 1, so the gold column shows plain rewards.
        float win = d.GameConfig?.PlayerConfig.WinBonus ?? 1f;
        output.WriteLine("stage  lvl  enemies  enemy-hp  enemy-dps  gold(win)");
        for (int s = 0; s < d.Stages.Count; s++)
        {
            List<WaveData> waves = d.Stages[s].WaveData;
            // Skipping stages without waves also protects the waves[0] read below.
            if (waves.Count == 0 || (s % 5 != 0 && s != 6 && s != 9))
            {
                continue;
            }

            long count = 0, hp = 0;
            double dps = 0, gold = 0;
            foreach (WaveData wave in waves)
            {
                int lv = wave.Levels.Count > 0 ? wave.Levels[0] : 0;
                foreach (List<string?> troop in wave.UnitList)
                {
                    if (troop.Count == 0 || troop[0] is not { } id || !d.Enemies.TryGetValue(id, out EnemyData? e)
                        || lv < 0 || lv >= e.Healths.Count || lv >= e.NumberOfUnits.Count || lv >= e.Damages.Count || lv >= e.Rewards.Count)
                    {
                        continue;
                    }

                    int n = e.NumberOfUnits[lv];
                    count += n;
                    // Widened before multiplying, so a large product does not overflow int.
                    hp += (long)n * e.Healths[lv];
                    // The 0.1 floor avoids dividing by zero: 4 units of damage 10 give 80 at
                    // attack time 0.5, and 400 at 0.
                    dps += n * e.Damages[lv] / Math.Max(0.1, e.AttackTimes.Count > 0 ? e.AttackTimes[0] : 1);
                    gold += (double)n * e.Rewards[lv];
                }
            }

            // Shows the first wave's level only, though the sums cover every wave at its own
            // level.
            int first = waves[0].Levels.Count > 0 ? waves[0].Levels[0] : 0;
            output.WriteLine(string.Format(inv, "{0,5} {1,4} {2,8} {3,9} {4,10:0} {5,10:0}", s, first, count, hp, dps, gold * win));
        }

        output.WriteLine();
        output.WriteLine("soldier steps (tier*3 + upgrade): hp x units / enemy level let in");
        foreach ((string id, SoldierData soldier) in d.Soldiers)
        {
            var row = new List<string>();
            for (int t = 0; t < soldier.UpgradeCosts.Count && t < soldier.HP.Count && t < soldier.NumberOfUnit.Count; t++)
            {
                UpgradeCost uc = soldier.UpgradeCosts[t];
                long hp = soldier.HP[t];
                for (int n = 0; n < 3 && n < uc.LevelEnemies.Count && n < uc.HP.Count; n++)
                {
                    row.Add(string.Format(inv, "{0}:{1}x{2}/{3}", 3 * t + n, hp, soldier.NumberOfUnit[t], uc.LevelEnemies[n]));
                    // Added after the row is written, so HP 100 with increments 10 and 20 prints
                    // 100, 110, 130; the next tier restarts from its own HP.
                    hp += uc.HP[n];
                }
            }

            output.WriteLine("  " + id.PadRight(9) + " " + string.Join(' ', row));
        }
    }
}
