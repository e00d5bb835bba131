/*
 * Pins the exact text BattleReport produces, first for bare gold amounts and then for whole result
 * and stall lines built under a culture whose decimal separator is a comma.
 */
using System.Globalization;
using Xunit;

namespace Game.Tests.Autoplay;

public class BattleReportTests
{
    [Theory]
    [InlineData(12.5f, "12.5")]
    [InlineData(150f, "150")]
    [InlineData(1234567f, "1234567")]
    [InlineData(0.04f, "0")]
    [InlineData(-0.04f, "0")]
    [InlineData(99.96f, "100")]
    public void GoldIsPlainWithAtMostOneDecimal(float amount, string expected)
    {
        Assert.Equal(expected, BattleReport.Gold(amount));
    }

    [Fact]
    public void LinesReadTheSameInAnyCulture()
    {
        CultureInfo before = CultureInfo.CurrentCulture;
        try
        {
            // German formatting would write 95,3, so a number printed with the current culture
            // breaks the expected line.
            CultureInfo.CurrentCulture = new CultureInfo("de-DE");
            string line = BattleReport.Result(3, 102, true, 95.26f, 5715, 1500.5f, 20100f, 5, 42, 12.5f, 50f);
            Assert.Equal("battle 3: stage index 102: victory after 95.3 s game time (5715 frames); gold +1500.5 -> 20100; gems +5 -> 42; wall 13/50", line);
            // A wall health of -0.2 has to read 0, with no minus sign, just as a gold amount of
            // -0.04 does.
            Assert.Equal("battle 1: stage index 0: defeat after 61.0 s game time (3660 frames); gold +0 -> 0; gems +0 -> 0; wall 0/350",
                BattleReport.Result(1, 0, false, 61f, 3660, 0f, 0f, 0, 0, -0.2f, 350f));
            Assert.Equal("battle 2: stage index 7: stalled after 1200.1 s game time", BattleReport.Stalled(2, 7, 1200.06f));
        }
        finally
        {
            // The culture belongs to the thread, so it is put back even when an assertion throws.
            CultureInfo.CurrentCulture = before;
        }
    }
}
