using BenchmarkDotNet.Attributes;
using Core;
using Engine.Platform;
using Profile.Logic;
using Vaskel;

namespace Keepline.Bench.Profile;

/// <summary>
/// The two profile costs a player waits for: a save of a fully initialised profile (every purchase and
/// scene start) and the profile service's start-up on an existing file (load, repair and its save, the
/// ten sub-services). Runs on the shipped configuration, in a temporary data folder on the real disk.
/// </summary>
[MemoryDiagnoser]
public class ProfileServiceBench
{
    private string _folder = string.Empty;
    private ProfileService _service = null!;

    [GlobalSetup]
    public void Setup()
    {
        Debug.WriteToConsole = false;
        G.ResetForTests();
        G.RegisterJsonService(new JsonService());
        CatalogueLoader.Load().Init();
        _folder = Path.Combine(Path.GetTempPath(), "keepline-bench-" + Guid.NewGuid().ToString("N"));
        _service = new ProfileService(null, new SystemRandomSource(1), _folder);
        _service.Init();
        _service.UpdatePlayerProfile();
        Console.WriteLine($"// profile bench: {new FileInfo(_service.ProfilePath).Length} bytes in {_folder}");
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        Directory.Delete(_folder, true);
    }

    [Benchmark]
    public void UpdatePlayerProfile() => _service.UpdatePlayerProfile();

    [Benchmark]
    public ProfileService InitOnExistingFile()
    {
        var service = new ProfileService(null, new SystemRandomSource(1), _folder);
        service.Init();
        return service;
    }
}
