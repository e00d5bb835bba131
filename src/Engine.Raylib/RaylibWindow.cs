using System.Numerics;
using Engine.Platform;
using Engine.Rendering;
using Raylib_cs;

namespace Engine.Raylib;

/// <summary>
/// The game window. The game always draws a 1920 x 1080 frame, shown letterboxed in the window;
/// pointer positions are mapped back into that frame, so the game never sees the window's real
/// size (HiDPI and odd window shapes stay out of game code).
/// </summary>
/// <remarks>
/// Drawn <see cref="Direct"/>, every point goes through the letterbox on its way to the window, so
/// each frame is rasterised once, at the window's size. Otherwise the frame is drawn into a
/// 1920 x 1080 texture and that texture into the window: a full-size clear, a second full-window
/// pass and twice the fill, which under software GL cost more than the empty frame itself. The
/// texture is kept for full-size pictures (the gallery, screenshots).
/// </remarks>
public sealed class RaylibWindow : IDisposable
{
    public const int FrameWidth = 1920;
    public const int FrameHeight = 1080;
    public const string Title = "Keepline";

    private static readonly Rect FullFrame = new(0f, 0f, FrameWidth, FrameHeight);

    private RenderTexture2D _target;
    private bool _hasTarget;
    private bool _open;
    private bool _inFrame;
    private bool _inTexture;
    private bool _scissored;

    /// <param name="direct">Draw straight into the window (play); false draws into the frame texture (pictures).</param>
    public RaylibWindow(int windowWidth = 1280, int windowHeight = 720, bool direct = false)
    {
        Direct = direct;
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
        if (!direct)
        {
            EnsureTarget();
        }

        Font font = FontLoader.Load(out string source);
        Debug.Log("Font: " + source);
        Surface = new RaylibSurface(FrameWidth, FrameHeight, font);
    }

    public RaylibSurface Surface { get; }

    /// <summary>Frames go straight into the window rather than through the frame texture.</summary>
    public bool Direct { get; }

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

    /// <summary>Binds where the frame is drawn; every draw until <see cref="EndFrame"/> lands there.</summary>
    public void BeginFrame()
    {
        if (Direct)
        {
            BeginWindowFrame();
        }
        else
        {
            BeginTextureFrame();
        }

        _inFrame = true;
    }

    /// <summary>Presents the frame letterboxed into the window.</summary>
    public void EndFrame()
    {
        if (!_inFrame)
        {
            return;
        }

        _inFrame = false;
        if (_inTexture)
        {
            Raylib_cs.Raylib.EndTextureMode();
            _inTexture = false;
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
        }
        else if (_scissored)
        {
            Raylib_cs.Raylib.EndScissorMode();
            _scissored = false;
        }

        Raylib_cs.Raylib.EndDrawing();
    }

    /// <summary>
    /// Draws the frame once more, at full size, into the frame texture and writes it to a PNG: a
    /// window drawn <see cref="Direct"/> keeps no full-size copy of its frames.
    /// </summary>
    public void SaveScreenshot(string path, Action<RaylibSurface> drawFrame)
    {
        if (Direct)
        {
            BeginTextureFrame();
            drawFrame(Surface);
            Raylib_cs.Raylib.EndTextureMode();
            _inTexture = false;
        }

        SaveScreenshot(path);
    }

    /// <summary>Writes the last finished frame to a PNG at full frame resolution.</summary>
    public void SaveScreenshot(string path)
    {
        string? folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder))
        {
            Directory.CreateDirectory(folder);
        }

        if (!_hasTarget)
        {
            throw new InvalidOperationException("This window draws straight into itself; pass the frame to draw.");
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
        if (_hasTarget)
        {
            Raylib_cs.Raylib.UnloadRenderTexture(_target);
        }

        Raylib_cs.Raylib.CloseWindow();
    }

    private void BeginTextureFrame()
    {
        EnsureTarget();
        Raylib_cs.Raylib.BeginTextureMode(_target);
        Rlgl.DisableBackfaceCulling();
        Surface.SetOutput(Matrix3x2.Identity, FullFrame);
        Surface.SetView(Matrix3x2.Identity);
        _inTexture = true;
    }

    private void BeginWindowFrame()
    {
        Raylib_cs.Raylib.BeginDrawing();
        Rlgl.DisableBackfaceCulling();
        Letterbox box = Placement;
        Rect view = box.Viewport;
        int width = Raylib_cs.Raylib.GetScreenWidth();
        int height = Raylib_cs.Raylib.GetScreenHeight();
        if (view.x > 0.5f || view.y > 0.5f || view.width < width - 0.5f || view.height < height - 0.5f)
        {
            // Bars only where the frame does not reach; the camera's clear then stays inside the frame.
            Raylib_cs.Raylib.ClearBackground(Raylib_cs.Color.Black);
            Raylib_cs.Raylib.BeginScissorMode((int)MathF.Round(view.x), (int)MathF.Round(view.y), (int)MathF.Round(view.width), (int)MathF.Round(view.height));
            _scissored = true;
        }

        Surface.SetOutput(Matrix3x2.CreateScale(box.Scale) * Matrix3x2.CreateTranslation(box.OffsetX, box.OffsetY), view);
        Surface.SetView(Matrix3x2.Identity);
    }

    private void EnsureTarget()
    {
        if (!_hasTarget)
        {
            _target = Raylib_cs.Raylib.LoadRenderTexture(FrameWidth, FrameHeight);
            Raylib_cs.Raylib.SetTextureFilter(_target.Texture, TextureFilter.Bilinear);
            _hasTarget = true;
        }
    }
}
