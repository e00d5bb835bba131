/*
 * Loads the engine assembly through its Color type and checks its name.
 */
namespace Engine.Tests;

public class BuildSanityTests
{
    [Fact]
    public void EngineAssemblyLoads() => Assert.Equal("Engine", typeof(Engine.Rendering.Color).Assembly.GetName().Name);
}
