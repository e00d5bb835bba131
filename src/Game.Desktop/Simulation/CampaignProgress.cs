namespace Game.Desktop;

/// <summary>How far one campaign child has come, from its progress lines.</summary>
public sealed class CampaignProgress
{
    public CampaignProgress(int seed, int planned)
    {
        Seed = seed;
        Planned = planned;
    }

    public int Seed { get; }

    public int Planned { get; }

    public int Battles { get; set; }

    public int StageIndex { get; set; }

    public bool Done { get; set; }

    public int? ExitCode { get; set; }
}
