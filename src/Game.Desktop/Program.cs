using System.Numerics;
using Engine.Raylib;
using Engine.Rendering;

namespace Game.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length > 0 && args[0] == "--scenes") return ScenePreview.Run(args[1..]);
        if (args.Length > 0 && args[0] == "--check-config") return ConfigCheck.Run(args.Length > 1 ? args[1] : null);

        DesktopOptions? o = DesktopOptions.Parse(args, out string error);
        if (o is null)
        {
            Console.Error.WriteLine(error);
            Console.Error.Write(DesktopOptions.Usage);
            return 2;
        }

        if (o.Gallery is not null || o.GallerySounds is not null) return Gallery.Run(o);

        using var w = new RaylibWindow();
        var tex = new Engine.Rendering.Texture2D(64, 64, "checker");
        for (int y = 0; y < 64; y++)
        {
            for (int x = 0; x < 64; x++)
            {
                tex.SetPixel(x, y, ((x / 8) + (y / 8)) % 2 == 0 ? Color.white : new Color(1f, 0.2f, 0.2f));
            }
        }

        var sprite = new Sprite(tex, 64f);
        int frame = 0;
        var sw = System.Diagnostics.Stopwatch.StartNew();
        while (!w.CloseRequested && (o.Frames is null || frame < o.Frames))
        {
            w.BeginFrame();
            var s = w.Surface;
            s.Clear(new Color(0.2f, 0.3f, 0.5f));
            var proj = new OrthographicProjection(new Vector3(0, 0, -10), 5f, 1920, 1080);
            s.SetView(proj.WorldToPixels());
            s.FillTriangle(new Vector2(-5, -3), new Vector2(5, -3), new Vector2(0, 4), Color.red, Color.green, Color.blue);
            s.FillCircle(new Vector2(3, 2), 1f, Color.yellow);
            s.DrawLine(new Vector2(-8, -4), new Vector2(8, 4), 0.1f, Color.white);
            s.DrawSprite(sprite, Matrix3x2.CreateRotation(frame * 0.02f) * Matrix3x2.CreateTranslation(-4, 1), Color.white);
            s.SetView(Matrix3x2.CreateScale(1, -1) * Matrix3x2.CreateTranslation(0, 1080));
            s.DrawText("Keepline <color> text ÄÖ", new Vector2(40, 1040), 48, Color.white);
            s.FillPolygon(new Vector2[] { new(100, 100), new(300, 100), new(300, 200), new(100, 200) }, new Color(0, 0, 0, 0.5f));
            w.EndFrame();
            frame++;
        }

        Console.WriteLine($"{frame} frames, {sw.Elapsed.TotalMilliseconds / frame:0.00} ms/frame");
        if (o.Screenshot is not null)
        {
            w.SaveScreenshot(o.Screenshot);
        }

        return 0;
    }
}
