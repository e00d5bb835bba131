/*
 * Feeds argument lists straight to DesktopOptions.Parse, with no child process, and checks both of
 * its outcomes. Success gives an options object and an empty error; a mistake gives null and one
 * exact message.
 */
using Game.Desktop;

namespace Desktop.Tests;

public class DesktopOptionsTests
{
    [Fact]
    public void EveryOptionIsRead()
    {
        // IsType fails on null as well as on a wrong type, so the reads below have an object to
        // work on.
        DesktopOptions o = Assert.IsType<DesktopOptions>(DesktopOptions.Parse(
            ["--frames", "120", "--screenshot", "out.png", "--data-dir", "/tmp/k", "--seed", "-7"], out string error));
        Assert.Equal(string.Empty, error);
        Assert.Equal(120, o.Frames);
        Assert.Equal("out.png", o.Screenshot);
        Assert.Equal("/tmp/k", o.DataDir);
        Assert.Equal(-7, o.Seed);
        Assert.False(o.Headless);

        // Asking for help does not stop the other options from being read.
        Assert.True(DesktopOptions.Parse(["--headless", "--help"], out _)!.Headless);

        DesktopOptions sim = DesktopOptions.Parse(["--simulate", "out", "--battles", "30", "--seed", "3", "--jobs", "4", "--config", "texts"], out error)!;
        Assert.Equal(string.Empty, error);
        Assert.Equal(("out", 30, 3, 4, "texts"), (sim.Simulate, sim.Battles, sim.Seed, sim.Jobs, sim.Config));
        // The child option alone, without --autoplay or --battles, sets the battle count to the
        // upper limit.
        Assert.Equal(SimulationLimits.MostBattles, DesktopOptions.Parse([SimulationLimits.ChildOption, "run"], out _)!.AutoplayBattles);
        // Null tells an absent --frames apart from any number given.
        Assert.Null(DesktopOptions.Parse([], out _)!.Frames);
        Assert.Equal(6, DesktopOptions.Parse(["--autoplay", "--autoplay-lose-stage", "6"], out _)!.AutoplayLoseStage);
    }

    /// <summary>
    /// The first string of a row is the expected message and the rest become args. The rows cover
    /// unknown names, missing values, values out of range and options that need or exclude one
    /// another. In the row "--screenshot", "--headless", the second option is not swallowed as a
    /// file name: the parser reports a missing value.
    /// </summary>
    [Theory]
    [InlineData("Unknown option \"--fast\"", "--fast")]
    [InlineData("--frames needs a value", "--frames")]
    [InlineData("--frames needs a positive whole number, not \"0\"", "--frames", "0")]
    [InlineData("--frames needs a positive whole number, not \"ten\"", "--frames", "ten")]
    [InlineData("--seed needs a whole number, not \"1.5\"", "--seed", "1.5")]
    [InlineData("--screenshot needs a value", "--screenshot", "--headless")]
    [InlineData("--screenshot needs the window; it cannot be combined with --headless", "--headless", "--screenshot", "x.png")]
    [InlineData("--jobs needs --simulate", "--jobs", "4")]
    [InlineData("--autoplay-lose-stage needs --autoplay", "--autoplay-lose-stage", "6")]
    [InlineData("--autoplay-lose-stage needs a stage index (0 or more), not \"-1\"", "--autoplay", "--autoplay-lose-stage", "-1")]
    [InlineData("--config needs --simulate", "--config", "texts")]
    [InlineData("--jobs needs a positive whole number, not \"0\"", "--simulate", "out", "--jobs", "0")]
    [InlineData("--simulate runs its own headless campaigns; it takes only --battles, --seed, --config and --jobs", "--simulate", "out", "--autoplay")]
    public void MistakesAreNamed(string expected, params string[] args)
    {
        Assert.Null(DesktopOptions.Parse(args, out string error));
        // The text is compared in full, so rewording a message in the parser means changing its
        // row here.
        Assert.Equal(expected, error);
    }
}
