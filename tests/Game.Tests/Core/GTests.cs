/*
 * Pins the rules of the static service holder G: reading too early throws, the first registration
 * stays, and a destroyed catalogue frees its place. G's state outlives a single test, so the
 * constructor and Dispose both reset it; xUnit builds a new instance per test, which puts a reset
 * on either side of each one.
 */
using Core;
using Data;
using Engine.Scenes;
using Profile.Logic;
using Vaskel;

namespace Game.Tests.Core;

public sealed class GTests : IDisposable
{
    public GTests() => G.ResetForTests();

    public void Dispose() => G.ResetForTests();

    [Fact]
    public void ReadingBeforeRegistrationFails()
    {
        Assert.Equal("Service is not registered", Assert.Throws<InvalidOperationException>(() => G.DataSetting).Message);
        Assert.Equal("Service is not registered", Assert.Throws<InvalidOperationException>(() => G.ProfileService).Message);
        Assert.Equal("Service is not registered", Assert.Throws<InvalidOperationException>(() => G.JsonService).Message);
    }

    [Fact]
    public void FirstRegistrationWins()
    {
        var json = new JsonService();
        var profile = new ProfileService(null, null, Path.GetTempPath());
        var data = new DataSetting();

        G.RegisterJsonService(json);
        G.RegisterJsonService(new JsonService());
        G.RegisterProfileService(profile);
        G.RegisterProfileService(new ProfileService(null, null, Path.GetTempPath()));
        G.RegisterDataSetting(data);
        G.RegisterDataSetting(new DataSetting());

        // Same compares references, which tells the first instance from the later one even if
        // their content is equal.
        Assert.Same(json, G.JsonService);
        Assert.Same(profile, G.ProfileService);
        Assert.Same(data, G.DataSetting);
    }

    [Fact]
    public void DestroyedCatalogueCountsAsNotRegistered()
    {
        var first = new DataSetting();
        G.RegisterDataSetting(first);
        Asset.DestroyAsset(first);

        Assert.Throws<InvalidOperationException>(() => G.DataSetting);

        // The place is free again, so this registration is kept although an earlier one was made.
        var second = new DataSetting();
        G.RegisterDataSetting(second);
        Assert.Same(second, G.DataSetting);
    }
}
