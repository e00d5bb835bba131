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

    /// <summary>Rim colour: only the alpha of the tint applies, so fades take the rim along.</summary>
    protected Color RimColor(in SlotTint tint) => new(OutlineColor.r, OutlineColor.g, OutlineColor.b, OutlineColor.a * tint.Tint.a);
}
