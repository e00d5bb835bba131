using Engine.Platform;

namespace Game.Desktop;

/// <summary>
/// The child process of --simulate: one campaign, played by the autoplayer in this process with the data
/// folder the parent gave it; only its progress lines reach standard output.
/// </summary>
public static class CampaignChild
{
    public static void Begin(DesktopOptions options)
    {
        string folder = Path.GetFullPath(options.CampaignChild!);
        if (options.Config is not null)
        {
            CampaignSession.UseConfigFolder(options.Config);
        }

        // The game's own log lines stay in keepline.log of the data folder; the parent reads progress only.
        Debug.WriteToConsole = false;
        AutoplaySession.Output = _ => { };
        CampaignSession.Begin(folder, options.Seed ?? 1, options.AutoplayBattles, options.Battles is null);
    }
}
