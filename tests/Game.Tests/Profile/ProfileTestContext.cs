using Core;
using Data;
using Engine.Platform;
using Profile.Logic;
using UI.Scene;
using Vaskel;

namespace Game.Tests.Profile;

/// <summary>
/// A clean process state for one test: empty registry and battle-wide statics, the JSON service and a
/// test catalogue registered, a fresh data folder, a settable clock, a scripted random source and the
/// engine log captured.
/// </summary>
public abstract class ProfileTestContext : IDisposable
{
    internal static readonly DateTime Start = new(2026, 3, 14, 9, 30, 0, DateTimeKind.Local);

    private readonly Action<LogLevel, string> _listener;

    internal ProfileTestContext()
    {
        ResetProcessState();
        Folder = Path.Combine(Path.GetTempPath(), "keepline-profile-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Folder);
        _listener = (level, text) => Log.Add((level, text));
        Debug.WriteToConsole = false;
        Debug.MessageLogged += _listener;
        G.RegisterJsonService(new JsonService());
    }

    internal string Folder { get; }

    internal string ProfilePath => Path.Combine(Folder, ProfileService.FileName);

    internal FixedClock Clock { get; } = new(Start);

    internal ScriptedRandom Random { get; } = new();

    internal TestCatalogue Catalogue { get; } = new();

    internal List<(LogLevel Level, string Text)> Log { get; } = [];

    internal IEnumerable<string> Errors => Log.Where(l => l.Level == LogLevel.Error).Select(l => l.Text);

    internal int SaveCount => Log.Count(l => l.Text.StartsWith("save profile:", StringComparison.Ordinal));

    /// <summary>Builds and registers the catalogue (after any change to <see cref="Catalogue"/>).</summary>
    internal DataSetting LoadCatalogue()
    {
        DataSetting catalogue = Catalogue.Build();
        catalogue.Init();
        return catalogue;
    }

    /// <summary>A profile service started on the test folder, the catalogue loaded first when needed.</summary>
    internal ProfileService StartProfile()
    {
        if (!IsCatalogueRegistered())
        {
            LoadCatalogue();
        }

        var service = new ProfileService(Clock, Random, Folder);
        service.Init();
        return service;
    }

    internal string ReadProfileText() => File.ReadAllText(ProfilePath);

    /// <summary>How many times the profile was written while <paramref name="action"/> ran.</summary>
    internal int SavesDuring(Action action)
    {
        int before = SaveCount;
        action();
        return SaveCount - before;
    }

    public void Dispose()
    {
        Debug.MessageLogged -= _listener;
        Debug.WriteToConsole = true;
        ResetProcessState();
        try
        {
            Directory.Delete(Folder, true);
        }
        catch (IOException)
        {
            // Best effort: a temp folder left behind does no harm.
        }

        GC.SuppressFinalize(this);
    }

    private static bool IsCatalogueRegistered()
    {
        try
        {
            _ = G.DataSetting;
            return true;
        }
        catch (InvalidOperationException)
        {
            return false;
        }
    }

    private static void ResetProcessState()
    {
        G.ResetForTests();
        EnemySpawner.ResetStatics();
        UpgradeSoldier.ResetStatics();
    }
}
