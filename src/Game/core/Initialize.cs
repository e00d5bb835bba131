using Core;
using Data;
using Engine.Scenes;
using Vaskel;

/// <summary>
/// First step of start-up, at the first frame of the loading scene: the JSON service, then the
/// configuration catalogue, which registers itself once every text has loaded.
/// </summary>
public class Initialize : Behaviour
{
    /// <summary>The catalogue asset; the loading scene sets it (from <see cref="CatalogueLoader"/>).</summary>
    public DataSetting DataSetting = null!;

    /// <summary>A broken unguarded text leaves with its error and nothing is registered for it.</summary>
    protected override void Start() => Run(DataSetting);

    /// <summary>The first-frame work on its own, for start-up without a scene (tools, benchmarks).</summary>
    public static void Run(DataSetting dataSetting)
    {
        ArgumentNullException.ThrowIfNull(dataSetting);
        G.RegisterJsonService(new JsonService());
        dataSetting.Init();
    }
}
