using Profile.Logic;

namespace Keepline.Crash;

/// <summary>
/// The child processes that get killed: one saves over and over, the other recovers from a damaged
/// profile over and over. Each prints a line once what it reports is on disk.
/// </summary>
public static class ProfileChild
{
    /// <summary>Gold the recovery child's good profile holds.</summary>
    public const float GoodGold = 4242f;

    public static void Start()
    {
        Engine.Platform.Debug.WriteToConsole = false;
        Initialize.Run(CatalogueLoader.LoadBuiltIn());
    }

    /// <summary>Adds one gold and saves, for ever; "saved G" after each save has returned.</summary>
    public static void SaveLoop(string folder)
    {
        Start();
        var service = new ProfileService(null, null, folder);
        service.Init();
        // A new player's profile is not saved until the first save: nothing to keep yet.
        float onDisk = service.PlayerInfo.IsSave ? service.PlayerInfo.Gold : -1f;
        Console.Out.WriteLine("ready " + onDisk.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Console.Out.Flush();
        while (true)
        {
            service.GameConfigInfoService.AddGold(1);
            service.UpdatePlayerProfile();
            Console.Out.WriteLine("saved " + service.PlayerInfo.Gold.ToString(System.Globalization.CultureInfo.InvariantCulture));
            Console.Out.Flush();
        }
    }

    /// <summary>Damages profile.dat (or deletes it) and starts the profile again, for ever: recovery runs when the kill comes.</summary>
    public static void RecoverLoop(string folder, int seed)
    {
        Start();
        var random = new Random(seed);
        string path = Path.Combine(folder, ProfileService.FileName);
        Console.Out.WriteLine("ready");
        Console.Out.Flush();
        while (true)
        {
            switch (random.Next(3))
            {
                case 0: File.WriteAllText(path, "{\"PlayerInfo\": {\"Gold\": "); break;
                case 1: File.WriteAllText(path, "{}"); break;
                default: File.Delete(path); break;
            }

            new ProfileService(null, null, folder).Init();
            Console.Out.WriteLine("recovered");
            Console.Out.Flush();
            foreach (string aside in Directory.GetFiles(folder, "*.damaged-*"))
            {
                File.Delete(aside);
            }
        }
    }

    /// <summary>Makes the recovery child's starting point: a saved profile with <see cref="GoodGold"/> in both profile.dat and the backup.</summary>
    public static void PrepareGoodProfile(string folder)
    {
        var service = new ProfileService(null, null, folder);
        service.Init();
        service.PlayerInfo.Gold = GoodGold;
        service.UpdatePlayerProfile();
        service.UpdatePlayerProfile();
        service.UpdatePlayerProfile();
    }

    /// <summary>What the next start reads: the gold of the profile it starts with.</summary>
    public static float NextStartGold(string folder)
    {
        var service = new ProfileService(null, null, folder);
        service.Init();
        return service.PlayerInfo.IsSave ? service.PlayerInfo.Gold : -1f;
    }
}
