/*
 * Checks that the config catalogue lies in the test output folder.
 */
namespace Game.Tests;

public class BuildSanityTests
{
    [Fact]
    public void ConfigTextsShipBesideTheTests() => Assert.True(File.Exists(Path.Combine(AppContext.BaseDirectory, "assets", "config", "catalogue.txt")));
}
