using System.Numerics;

namespace Engine.Rendering;

/// <summary>A rectangle of a texture with a pivot and a pixels-per-unit scale, drawn in world units.</summary>
public sealed class Sprite
{
    public Sprite(Texture2D texture, float pixelsPerUnit = 100f, Vector2? pivot = null, string name = "")
        : this(texture, new RectInt(0, 0, texture.Width, texture.Height), pixelsPerUnit, pivot, name)
    {
    }

    public Sprite(Texture2D texture, RectInt rect, float pixelsPerUnit = 100f, Vector2? pivot = null, string name = "")
    {
        Texture = texture;
        Rect = rect;
        PixelsPerUnit = pixelsPerUnit;
        Pivot = pivot ?? new Vector2(0.5f, 0.5f);
        this.name = name.Length > 0 ? name : texture.Name;
    }

    public string name;

    public Texture2D Texture { get; }

    /// <summary>Source rectangle in texture pixels (y from the top row).</summary>
    public RectInt Rect { get; }

    public float PixelsPerUnit { get; }

    /// <summary>Pivot in 0..1 of the rectangle, (0, 0) bottom left.</summary>
    public Vector2 Pivot { get; }

    /// <summary>Size in world units.</summary>
    public Vector2 Size => new(Rect.Width / PixelsPerUnit, Rect.Height / PixelsPerUnit);
}
