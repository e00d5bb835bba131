using Engine.Rendering;

namespace Engine.Animation;

/// <summary>The colour a slot is drawn with this frame: slot and skeleton tint plus the hit flash.</summary>
public readonly struct SlotTint
{
    public SlotTint(Color tint, float flash)
    {
        Tint = tint;
        Flash = flash;
    }

    public Color Tint { get; }

    /// <summary>0..1 blend towards white (the hit flash).</summary>
    public float Flash { get; }

    public Color Apply(Color color)
    {
        Color c = color * Tint;
        if (Flash > 0f)
        {
            c.r += (1f - c.r) * Flash;
            c.g += (1f - c.g) * Flash;
            c.b += (1f - c.b) * Flash;
        }

        return c;
    }
}
