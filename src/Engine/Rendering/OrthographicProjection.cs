using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// The maths of an orthographic view: a camera centred on <see cref="Position"/> that sees
/// <see cref="OrthographicSize"/> world units above and below its centre. Screen points are in
/// pixels with the origin at the bottom left and y up (the pointer uses the same convention);
/// world y also points up.
/// </summary>
public struct OrthographicProjection
{
    public Vector3 Position;
    public float OrthographicSize;
    public float Aspect;
    public float PixelWidth;
    public float PixelHeight;

    public OrthographicProjection(Vector3 position, float orthographicSize, float pixelWidth, float pixelHeight, float aspect = 0f)
    {
        Position = position;
        OrthographicSize = orthographicSize;
        PixelWidth = pixelWidth;
        PixelHeight = pixelHeight;
        Aspect = aspect > 0f ? aspect : (pixelHeight > 0f ? pixelWidth / pixelHeight : 1f);
    }

    public readonly float HalfWidth => OrthographicSize * Aspect;

    /// <summary>What the view covers, in world units.</summary>
    public readonly Rect WorldRect => new(Position.X - HalfWidth, Position.Y - OrthographicSize, HalfWidth * 2f, OrthographicSize * 2f);

    /// <summary>Screen x and y in pixels; z is the distance in front of the camera.</summary>
    public readonly Vector3 WorldToScreenPoint(Vector3 world)
    {
        float sx = (world.X - (Position.X - HalfWidth)) / (2f * HalfWidth) * PixelWidth;
        float sy = (world.Y - (Position.Y - OrthographicSize)) / (2f * OrthographicSize) * PixelHeight;
        return new Vector3(sx, sy, world.Z - Position.Z);
    }

    /// <summary>World point under screen pixel (x, y); z of the input is the distance in front of the camera.</summary>
    public readonly Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        float wx = Position.X - HalfWidth + (PixelWidth > 0f ? screen.X / PixelWidth * 2f * HalfWidth : 0f);
        float wy = Position.Y - OrthographicSize + (PixelHeight > 0f ? screen.Y / PixelHeight * 2f * OrthographicSize : 0f);
        return new Vector3(wx, wy, Position.Z + screen.Z);
    }

    /// <summary>World units to frame pixels (origin top left, y down) for drawing.</summary>
    public readonly Matrix3x2 WorldToPixels()
    {
        float kx = PixelWidth / (2f * HalfWidth);
        float ky = PixelHeight / (2f * OrthographicSize);
        float left = Position.X - HalfWidth;
        float top = Position.Y + OrthographicSize;
        return new Matrix3x2(kx, 0f, 0f, -ky, -left * kx, top * ky);
    }
}
