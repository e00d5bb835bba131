/*
 * Reads the wheel's text into a list of reward records plus separate weight and timer lists, which
 * are not checked against each other for length.
 */
using Vaskel;

namespace Data;

/// <summary>The lucky wheel: its slices and timings.</summary>
public class LuckyWheelData
{
    public readonly List<RewardData> RewardDatas;
    public readonly float GoldBase;
    public readonly List<float> MinWeight;
    public readonly List<float> MaxWeight;
    public readonly int SpinDuration;
    public readonly List<int> LuckyWheelTimer;

    public LuckyWheelData(MJsonCollection node)
    {
        // Slices keep the order of the text; a null element throws, which ends the whole read.
        RewardDatas = node.ObjectList("reward", n => new RewardData(n));
        GoldBase = node.Float("gold-base");
        MinWeight = node.FloatList("min-weight");
        MaxWeight = node.FloatList("max-weight");
        SpinDuration = node.Int("spin-duration");
        LuckyWheelTimer = node.IntList("lucky-wheel-timer");
    }
}
