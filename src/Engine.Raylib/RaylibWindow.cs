using System.Numerics;
using Engine.Platform;
using Engine.Rendering;
using Raylib_cs;

namespace Engine.Raylib;

/// <summary>
/// The game window. The game always renders into a 1920 x 1080 texture, which is drawn
/// letterboxed into the window; pointer positions are mapped back into that frame, so the game
/// never sees the window's real size (HiDPI and odd window shapes stay out of game code).
/// </summary>
public sealed class RaylibWindow : IDisposable
{
    public const int FrameWidth = 1920;
    public const int FrameHeight = 1080;
    public const string Title = "Keepline";

    private RenderTexture2D _target;
    private bool _open;
    private bool _inFrame;

    public RaylibWindow(int windowWidth = 1280, int windowHeight = 720)
    {
        Raylib_cs.Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib_cs.Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        Raylib_cs.Raylib.InitWindow(windowWidth, windowHeight, Title);
        if (!Raylib_cs.Raylib.IsWindowReady())
        {
            throw new InvalidOperationException("Cannot open the game window (is a display available?).");
        }

        _open = true;
        Raylib_cs.Raylib.SetWindowMinSize(480, 270);

        // Escape is the back key, not "close the game".
        Raylib_cs.Raylib.SetExitKey(KeyboardKey.Null);
        _target = Raylib_cs.Raylib.LoadRenderTexture(FrameWidth, FrameHeight);
        Raylib_cs.Raylib.SetTextureFilter(_target.Texture, TextureFilter.Bilinear);
        Font font = FontLoader.Load(out string source);
        Debug.Log("Font: " + source);
        Surface = new RaylibSurface(FrameWidth, FrameHeight, font);
    }

    public RaylibSurface Surface { get; }

    /// <summary>The window's close button was pressed.</summary>
    public bool CloseRequested => Raylib_cs.Raylib.WindowShouldClose();

    /// <summary>How the frame sits in the window right now.</summary>
    public Letterbox Placement => new(FrameWidth, FrameHeight, Raylib_cs.Raylib.GetScreenWidth(), Raylib_cs.Raylib.GetScreenHeight());

    /// <summary>Pointer in frame pixels, origin bottom left, y up (the engine's screen convention).</summary>
    public Vector2 PointerInFrame()
    {
        Vector2 inFrame = Placement.ToReference(Raylib_cs.Raylib.GetMousePosition());
        return new Vector2(inFrame.X, FrameHeight - inFrame.Y);
    }

    /// <summary>Binds the frame texture; every draw until <see cref="EndFrame"/> lands in it.</summary>
    public void BeginFrame()
    {
        Raylib_cs.Raylib.BeginTextureMode(_target);
        Rlgl.DisableBackfaceCulling();
        Surface.SetView(Matrix3x2.Identity);
        _inFrame = true;
    }

    /// <summary>Presents the frame letterboxed into the window.</summary>
    public void EndFrame()
    {
        if (_inFrame)
        {
            Raylib_cs.Raylib.EndTextureMode();
            _inFrame = false;
        }

        Raylib_cs.Raylib.BeginDrawing();
        Raylib_cs.Raylib.ClearBackground(Raylib_cs.Color.Black);
        Rect view = Placement.Viewport;
        Raylib_cs.Raylib.DrawTexturePro(
            _target.Texture,
            new Rectangle(0, 0, FrameWidth, -FrameHeight),
            new Rectangle(view.x, view.y, view.width, view.height),
            Vector2.Zero,
            0f,
            Raylib_cs.Color.White);
        Raylib_cs.Raylib.EndDrawing();
    }

    /// <summary>Writes the last finished frame to a PNG at full frame resolution.</summary>
    public void SaveScreenshot(string path)
    {
        string? folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder))
        {
            Directory.CreateDirectory(folder);
        }

        Image image = Raylib_cs.Raylib.LoadImageFromTexture(_target.Texture);
        try
        {
            // Render textures are stored bottom row first.
            Raylib_cs.Raylib.ImageFlipVertical(ref image);
            if (!Raylib_cs.Raylib.ExportImage(image, path))
            {
                throw new IOException("Cannot write the screenshot to " + path);
            }
        }
        finally
        {
            Raylib_cs.Raylib.UnloadImage(image);
        }
    }

    public void Dispose()
    {
        if (!_open)
        {
            return;
        }

        _open = false;
        Surface.Dispose();
        Raylib_cs.Raylib.UnloadRenderTexture(_target);
        Raylib_cs.Raylib.CloseWindow();
    }
}
