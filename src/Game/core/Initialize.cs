using Core;
using Data;
using Vaskel;

/// <summary>
/// First step of start-up, at the first frame of the loading scene: the JSON service, then the
/// configuration catalogue, which registers itself once every text has loaded.
/// </summary>
public class Initialize
{
    /// <summary>The catalogue asset; the loading scene sets it (from <see cref="CatalogueLoader"/>).</summary>
    public DataSetting DataSetting = null!;

    /// <summary>Runs at the first frame. A broken unguarded text leaves with its error and nothing is registered for it.</summary>
    public void Start()
    {
        G.RegisterJsonService(new JsonService());
        DataSetting.Init();
    }
}
