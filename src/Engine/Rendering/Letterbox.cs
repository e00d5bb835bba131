using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// Fits a fixed reference area into a target area at the largest uniform scale, centred, with bars
/// on the sides that do not fill. Used for the canvas and for drawing the frame into the window.
/// </summary>
public readonly struct Letterbox
{
    public Letterbox(float referenceWidth, float referenceHeight, float targetWidth, float targetHeight)
    {
        if (referenceWidth <= 0 || referenceHeight <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(referenceWidth), "Reference size must be positive.");
        }

        ReferenceWidth = referenceWidth;
        ReferenceHeight = referenceHeight;
        Scale = Math.Max(0f, Math.Min(targetWidth / referenceWidth, targetHeight / referenceHeight));
        OffsetX = (targetWidth - (referenceWidth * Scale)) * 0.5f;
        OffsetY = (targetHeight - (referenceHeight * Scale)) * 0.5f;
    }

    public float ReferenceWidth { get; }

    public float ReferenceHeight { get; }

    public float Scale { get; }

    /// <summary>Width of each side bar in target units.</summary>
    public float OffsetX { get; }

    /// <summary>Height of each top/bottom bar in target units.</summary>
    public float OffsetY { get; }

    /// <summary>The reference area's place in the target.</summary>
    public Rect Viewport => new(OffsetX, OffsetY, ReferenceWidth * Scale, ReferenceHeight * Scale);

    public Vector2 ToTarget(Vector2 reference) => new(OffsetX + (reference.X * Scale), OffsetY + (reference.Y * Scale));

    public Vector2 ToReference(Vector2 target) => Scale > 0 ? new((target.X - OffsetX) / Scale, (target.Y - OffsetY) / Scale) : Vector2.Zero;
}
