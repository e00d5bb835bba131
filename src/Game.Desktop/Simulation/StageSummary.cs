using System.Globalization;

namespace Game.Desktop;

/// <summary>One line of stages.csv: how the battles of one stage index went over every campaign.</summary>
public sealed record StageSummary(int StageIndex, int Battles, int Wins, double MedianGameSeconds)
{
    public const string Header = "stage_index,battles,wins,losses,median_game_seconds";

    public int Losses => Battles - Wins;

    public double WinRate => Battles == 0 ? 0d : (double)Wins / Battles;

    public string ToCsv() => string.Format(CultureInfo.InvariantCulture, "{0},{1},{2},{3},{4:0.0}", StageIndex, Battles, Wins, Losses, MedianGameSeconds);

    /// <summary>The summaries of every stage index played, in stage order.</summary>
    public static List<StageSummary> Of(IEnumerable<BattleRow> rows) =>
        rows.GroupBy(r => r.StageIndex)
            .OrderBy(g => g.Key)
            .Select(g => new StageSummary(g.Key, g.Count(), g.Count(r => r.Victory), Median(g.Select(r => (double)r.GameSeconds))))
            .ToList();

    public static double Median(IEnumerable<double> values)
    {
        double[] sorted = values.OrderBy(v => v).ToArray();
        if (sorted.Length == 0)
        {
            return 0d;
        }

        int mid = sorted.Length / 2;
        return sorted.Length % 2 == 1 ? sorted[mid] : (sorted[mid - 1] + sorted[mid]) / 2d;
    }
}
