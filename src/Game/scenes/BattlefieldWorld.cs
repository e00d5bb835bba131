using System.Numerics;

/// <summary>
/// Where the battlefield picture lies in the world: its left edge (the castle's end) at x = 0, its
/// vertical middle at y = 0, 100 picture pixels to a world unit. Later scene parts put the wall's
/// defenders and the marching lane on the painting through <see cref="PictureToWorld"/>.
/// </summary>
public static class BattlefieldWorld
{
    public const float Width = BattlefieldLayout.Width / BattlefieldLayout.PixelsPerUnit;
    public const float Height = BattlefieldLayout.Height / BattlefieldLayout.PixelsPerUnit;

    /// <summary>Depth of the picture: behind every figure, which stand at (x, y, y) with |y| below the half height.</summary>
    public const float PictureDepth = 50f;

    /// <summary>Half the camera's view height: one picture pixel to one screen pixel at 1080 lines.</summary>
    public const float CameraHalfHeight = 5.4f;

    public static Vector3 PictureCenter => new(Width / 2f, 0f, PictureDepth);

    /// <summary>A picture pixel (x right, y down from the top row) as a world point on the ground plane.</summary>
    public static Vector2 PictureToWorld(float px, float py) =>
        new(px / BattlefieldLayout.PixelsPerUnit, (Height / 2f) - (py / BattlefieldLayout.PixelsPerUnit));
}
