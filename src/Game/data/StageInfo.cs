using Vaskel;

namespace Data;

/// <summary>One stage: its waves in order.</summary>
public class StageInfo
{
    public readonly List<WaveData> WaveData;

    public StageInfo(MJsonCollection node)
    {
        WaveData = node.ObjectList("wave-data", n => new WaveData(n));
    }
}
