using Keepline.Crash;

namespace Game.Tests.Profile;

/// <summary>
/// Child processes save, or recover from a damaged profile, in a loop and are killed at random moments;
/// the next start must read a profile at most one save old (tools/Keepline.Crash runs 1,000 of each).
/// </summary>
public class KillDuringSaveTests : ProfileTestContext
{
    private static string Child => Path.Combine(AppContext.BaseDirectory, "Keepline.Crash.dll");

    [Theory]
    [InlineData("save")]
    [InlineData("recover")]
    public void FiftyKillsLoseNothing(string mode)
    {
        KillRun.Result result = KillRun.Run(mode, kills: 50, lanes: 10, seed: 14, Child);

        Assert.Equal(50, result.Kills);
        Assert.True(result.Lost == 0, string.Join("\n", result.Losses));
    }
}
