using System.Numerics;
using Engine.Rendering;

namespace Engine.Animation;

/// <summary>A shape drawn by a slot, in the coordinates of the slot's bone.</summary>
public abstract class Attachment
{
    protected Attachment(string name, Color color)
    {
        Name = name;
        Color = color;
    }

    public string Name { get; }

    public Color Color;

    /// <summary>Dark rim drawn behind the shape so figures read against any ground; 0 for none.</summary>
    public float OutlineWidth;

    public Color OutlineColor = new(0.1f, 0.08f, 0.07f, 1f);

    /// <summary>Draws the shape in world space; <paramref name="tint"/> carries slot, skeleton and flash.</summary>
    internal abstract void Draw(IDrawContext context, in Matrix3x2 toWorld, in SlotTint tint);

    /// <summary>
    /// Whether a rim shows this frame, and its colour: only the alpha of the tint applies, so fades
    /// take the rim along.
    /// </summary>
    protected bool TryGetRim(in SlotTint tint, out Color rim)
    {
        rim = new Color(OutlineColor.r, OutlineColor.g, OutlineColor.b, OutlineColor.a * tint.Tint.a);
        return OutlineWidth > 0f && rim.a > 0f;
    }

    /// <summary>How much <paramref name="toWorld"/> stretches lengths (root of its area factor), for radii and stroke widths.</summary>
    protected static float LengthScale(in Matrix3x2 toWorld) => MathF.Sqrt(MathF.Abs((toWorld.M11 * toWorld.M22) - (toWorld.M12 * toWorld.M21)));
}
