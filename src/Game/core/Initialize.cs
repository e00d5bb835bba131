using Core;
using Data;
using Engine.Platform;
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

    /// <summary>
    /// The copy to start with when <see cref="DataSetting"/> cannot be used; the loading scene sets it
    /// to <see cref="CatalogueLoader.LoadBuiltIn"/>. When null, a failure leaves with its error.
    /// </summary>
    public Func<DataSetting>? BuiltIn;

    /// <summary>Why the loading scene could not read the texts beside the executable; <see cref="DataSetting"/> is then unset.</summary>
    public Exception? LoadError;

    /// <summary>Where the loading scene read the texts from, for the fallback's error line.</summary>
    public string Location = string.Empty;

    /// <summary>
    /// A broken unguarded text stops the catalogue's Init with nothing registered for it; with a
    /// <see cref="BuiltIn"/> copy, one error line says so and the built-in catalogue is initialised instead.
    /// </summary>
    protected override void Start()
    {
        if (BuiltIn is null)
        {
            Run(DataSetting);
            return;
        }

        G.RegisterJsonService(new JsonService());
        Exception? error = LoadError;
        if (error is null)
        {
            try
            {
                DataSetting.Init();
                List<string> faults = ConfigCrossCheck.Run(DataSetting);
                if (faults.Count == 0)
                {
                    return;
                }

                // Every text read, but together they cannot be played (a stage names an enemy no text
                // defines, a list the game indexes is empty): say each, then start with the built-in copy.
                foreach (string fault in faults)
                {
                    Debug.LogError("Configuration cannot be played: " + fault);
                }

                Debug.LogError("Configuration in " + Location + " cannot be played (" + faults.Count + " fault" + (faults.Count == 1 ? string.Empty : "s") + " above); " + ConfigurationFallback.BuiltInNote);
                G.WithdrawDataSetting(DataSetting);
                BuiltIn().Init();
                return;
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                error = e;
            }
        }

        Debug.LogError(ConfigurationFallback.Describe(Location, error, LoadError is null ? DataSetting : null));

        // Should the built-in copy fail as well, its error leaves as before and the loading screen says the game cannot start.
        BuiltIn().Init();
    }

    /// <summary>The first-frame work on its own, for start-up without a scene (tools, benchmarks).</summary>
    public static void Run(DataSetting dataSetting)
    {
        ArgumentNullException.ThrowIfNull(dataSetting);
        G.RegisterJsonService(new JsonService());
        dataSetting.Init();
    }
}
