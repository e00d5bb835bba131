using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Raylib;
using Engine.Rendering;
using Engine.Timing;

namespace Keepline.Bench.Animation;

/// <summary>
/// The same 300 figures drawn for real into the game window's frame (run under Xvfb:
/// xvfb-run -a -s "-screen 0 1920x1080x24" dotnet run -c Release --project bench/Keepline.Bench -- --filter '*FigureWindowBench*').
/// Software GL under Xvfb makes the draw figure an upper bound of what a GPU would take.
/// </summary>
[MemoryDiagnoser]
public class FigureWindowBench
{
    private RaylibWindow? _window;
    private Matrix3x2 _view;

    [Params(0, 300)]
    public int Figures;

    /// <summary>Straight into the window, as play draws; or through the full-size frame texture, as pictures are made.</summary>
    [Params(true, false)]
    public bool Direct;

    [GlobalSetup]
    public void Setup()
    {
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            throw new InvalidOperationException("FigureWindowBench needs a display: run it under xvfb-run.");
        }

        FigureField.Create(Figures);
        _window = new RaylibWindow(direct: Direct);
        _view = new OrthographicProjection(new Vector3(0f, 0f, -10f), 5f, RaylibWindow.FrameWidth, RaylibWindow.FrameHeight).WorldToPixels();
    }

    [GlobalCleanup]
    public void Cleanup() => _window?.Dispose();

    [Benchmark]
    public int UpdateAndDrawFrame()
    {
        FrameLoop.Step(1f / 60f);
        RaylibWindow w = _window!;
        w.BeginFrame();
        w.Surface.Clear(Color.FromBytes(90, 120, 80));
        w.Surface.SetView(_view);
        DrawList.Draw(w.Surface);
        w.EndFrame();
        return DrawList.LastDrawn;
    }
}
