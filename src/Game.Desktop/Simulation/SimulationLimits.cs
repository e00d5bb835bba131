namespace Game.Desktop;

/// <summary>The fixed numbers of --simulate.</summary>
public static class SimulationLimits
{
    /// <summary>A campaign without --battles stops here at the latest (or at stage index 100).</summary>
    public const int MostBattles = 500;

    /// <summary>The option a simulation's child process is started with: the folder of its one campaign.</summary>
    public const string ChildOption = "--campaign-child";
}
