using Engine.UI;

namespace Engine.Rendering;

/// <summary>
/// Draws one frame after the frame loop has stepped: the main camera's background and every
/// renderer in world units, then the canvas on top. The platform calls this once a frame.
/// </summary>
public static class RenderPipeline
{
    /// <summary>Shown when the scene has no camera, so a missing camera is obvious rather than black.</summary>
    public static readonly Color NoCameraColor = Color.FromBytes(24, 24, 28);

    public static void Render(IRenderSurface surface)
    {
        Screen.SetSize(surface.Width, surface.Height);
        Camera? camera = Camera.main;
        if (camera is not null)
        {
            surface.Clear(camera.backgroundColor);
            surface.SetView(camera.Projection.WorldToPixels());
            DrawList.Draw(surface);
        }
        else
        {
            surface.Clear(NoCameraColor);
        }

        Canvas.DrawAll(surface);
    }
}
