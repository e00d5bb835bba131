using System.Globalization;

/// <summary>
/// What the simulation knows of a battle beyond its battles.csv line: whether it stalled (and was
/// given up through the pause dialog), the gold price of the upgrade the player wanted next once the
/// spending was done, and the strength score the battle was fought with. One line of notes.csv.
/// </summary>
public sealed record BattleNote(int Seed, int Battle, int StageIndex, bool Stalled, int? NextGoldCost, double Score)
{
    public const string Header = "seed,battle,stage_index,stalled,next_gold_cost,score";

    public string ToCsv() => string.Join(
        ',',
        Seed.ToString(CultureInfo.InvariantCulture),
        Battle.ToString(CultureInfo.InvariantCulture),
        StageIndex.ToString(CultureInfo.InvariantCulture),
        Stalled ? "1" : "0",
        NextGoldCost?.ToString(CultureInfo.InvariantCulture) ?? string.Empty,
        Score.ToString("0.###", CultureInfo.InvariantCulture));

    public static BattleNote? Parse(string line)
    {
        string[] f = line.Split(',');
        CultureInfo c = CultureInfo.InvariantCulture;
        if (f.Length != 6 || !int.TryParse(f[0], NumberStyles.AllowLeadingSign, c, out int seed))
        {
            return null;
        }

        return new BattleNote(seed, int.Parse(f[1], c), int.Parse(f[2], c), f[3] == "1", f[4].Length == 0 ? null : int.Parse(f[4], c), double.Parse(f[5], c));
    }
}
