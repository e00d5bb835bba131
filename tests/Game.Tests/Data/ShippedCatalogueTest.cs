using Core;
using Data;

namespace Game.Tests.Data;

/// <summary>Base of tests that read the shipped configuration: a fresh registry, the catalogue loaded and initialised, the log captured.</summary>
public abstract class ShippedCatalogueTest : IDisposable
{
    private protected readonly LogCapture _log = new();
    private protected readonly DataSetting _data;

    protected ShippedCatalogueTest()
    {
        G.ResetForTests();
        _data = CatalogueLoader.Load();
        _data.Init();
    }

    public void Dispose()
    {
        _log.Dispose();
        G.ResetForTests();
        GC.SuppressFinalize(this);
    }
}
