using BenchmarkDotNet.Attributes;
using Engine.Rendering;
using Engine.Timing;

namespace Keepline.Bench.Animation;

/// <summary>
/// One frame of 300 animated figures: the frame loop (every figure's clip advanced, events raised,
/// pose applied, unit logic asking for its clip) and, separately, drawing them into the counting
/// frame that headless runs use. Targets: update under 2 ms, no bytes allocated per frame.
/// </summary>
[MemoryDiagnoser]
public class FigureBench
{
    private readonly CountingDrawContext _frame = new();

    [Params(300)]
    public int Figures;

    [GlobalSetup]
    public void Setup()
    {
        List<BenchUnit> units = FigureField.Create(Figures);
        var count = new CountingDrawContext();
        DrawList.Draw(count);
        Console.WriteLine($"// figure bench: {units.Count} figures, {units.Sum(u => u.Hits)} hits during warm-up, {count.Counts.Total} shapes a frame");
    }

    [Benchmark]
    public void UpdateFrame() => FrameLoop.Step(1f / 60f);

    [Benchmark]
    public int UpdateAndDrawFrame()
    {
        FrameLoop.Step(1f / 60f);
        DrawList.Draw(_frame);
        return DrawList.LastDrawn;
    }
}
