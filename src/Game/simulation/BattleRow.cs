/*
 * Turns the result of one battle into a comma-separated line and back again. ToCsv and Parse agree
 * by position alone, so a new column has to go into the record, Header, ToCsv and Parse at the
 * same place, and the field count Parse checks has to grow with it.
 */
using System.Globalization;

/// <summary>One line of battles.csv: a battle of one campaign, as it ended, with what was bought before it.</summary>
public sealed record BattleRow(
    int Seed,
    int Battle,
    int StageIndex,
    bool Victory,
    float GameSeconds,
    float GoldEarned,
    float GoldHeld,
    int GemsEarned,
    int GemsHeld,
    float WallHealth,
    float WallMax,
    int EnemiesKilled,
    int TroopsSent,
    int SkillsUsed,
    string Purchases)
{
    public const string Header = "seed,battle,stage_index,result,game_seconds,gold_earned,gold_held,gems_earned,gems_held,wall_health,wall_max,enemies_killed,troops_sent,skills_used,purchases";

    /// <summary>
    /// Values are joined without quoting, so Purchases must hold no comma: a single one makes 16
    /// fields, and Parse then returns null. Seconds keep one decimal, so 83.46 is read back as
    /// 83.5.
    /// </summary>
    public string ToCsv() => string.Join(
        ',',
        Seed.ToString(CultureInfo.InvariantCulture),
        Battle.ToString(CultureInfo.InvariantCulture),
        StageIndex.ToString(CultureInfo.InvariantCulture),
        Victory ? "victory" : "defeat",
        GameSeconds.ToString("0.0", CultureInfo.InvariantCulture),
        BattleReport.Gold(GoldEarned),
        BattleReport.Gold(GoldHeld),
        GemsEarned.ToString(CultureInfo.InvariantCulture),
        GemsHeld.ToString(CultureInfo.InvariantCulture),
        BattleReport.Gold(WallHealth),
        BattleReport.Gold(WallMax),
        EnemiesKilled.ToString(CultureInfo.InvariantCulture),
        TroopsSent.ToString(CultureInfo.InvariantCulture),
        SkillsUsed.ToString(CultureInfo.InvariantCulture),
        Purchases);

    /// <summary>Reads a line written by <see cref="ToCsv"/>; null when it is not one.</summary>
    public static BattleRow? Parse(string line)
    {
        string[] f = line.Split(',');
        // The header line also splits into 15 fields, but "seed" is not an integer, so it gives
        // null and not a row.
        if (f.Length != 15 || !int.TryParse(f[0], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int seed))
        {
            return null;
        }

        CultureInfo c = CultureInfo.InvariantCulture;
        // From here a malformed number throws instead of giving null, and a result other than
        // "victory" reads as a defeat.
        return new BattleRow(
            seed,
            int.Parse(f[1], c),
            int.Parse(f[2], c),
            f[3] == "victory",
            float.Parse(f[4], c),
            float.Parse(f[5], NumberStyles.Float, c),
            float.Parse(f[6], NumberStyles.Float, c),
            int.Parse(f[7], NumberStyles.AllowLeadingSign, c),
            int.Parse(f[8], c),
            float.Parse(f[9], NumberStyles.Float, c),
            float.Parse(f[10], NumberStyles.Float, c),
            int.Parse(f[11], c),
            int.Parse(f[12], c),
            int.Parse(f[13], c),
            f[14]);
    }
}
