using System.Globalization;

/// <summary>
/// The one line an autoplayed battle leaves on the terminal. Numbers use the invariant culture so a
/// log from one machine reads the same on another.
/// </summary>
public static class BattleReport
{
    public static string Result(int battle, int stageIndex, bool victory, float gameSeconds, int frames,
        float goldEarned, float goldTotal, int gemsEarned, int gemsTotal, float wall, float wallMax)
    {
        return string.Format(
            CultureInfo.InvariantCulture,
            "battle {0}: stage index {1}: {2} after {3:0.0} s game time ({4} frames); gold +{5} -> {6}; gems +{7} -> {8}; wall {9:0}/{10:0}",
            battle,
            stageIndex,
            victory ? "victory" : "defeat",
            gameSeconds,
            frames,
            Gold(goldEarned),
            Gold(goldTotal),
            gemsEarned,
            gemsTotal,
            Whole(wall),
            Whole(wallMax));
    }

    public static string Stalled(int battle, int stageIndex, float gameSeconds) =>
        string.Format(CultureInfo.InvariantCulture, "battle {0}: stage index {1}: stalled after {2:0.0} s game time", battle, stageIndex, gameSeconds);

    /// <summary>A plain decimal with at most one decimal place and no separators.</summary>
    public static string Gold(float amount)
    {
        double rounded = Math.Round((double)amount, 1, MidpointRounding.AwayFromZero);
        return (rounded == 0d ? 0d : rounded).ToString("0.#", CultureInfo.InvariantCulture);
    }

    // Rounded first so "-0" never appears and halves go away from zero, as a player reads them.
    private static double Whole(float value)
    {
        double rounded = Math.Round((double)value, 0, MidpointRounding.AwayFromZero);
        return rounded == 0d ? 0d : rounded;
    }
}
