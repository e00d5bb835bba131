/*
 * Draws a disc by transforming its centre and scaling its radius with the matrix's area factor, so
 * uneven bone scale changes its size but not its roundness.
 */
using System.Numerics;
using Engine.Rendering;

namespace Engine.Animation;

/// <summary>A filled disc; its radius follows the bone's scale.</summary>
public sealed class CircleAttachment : Attachment
{
    public CircleAttachment(string name, Vector2 center, float radius, Color color, float outlineWidth = 0f)
        : base(name, color)
    {
        Center = center;
        Radius = radius;
        OutlineWidth = outlineWidth;
    }

    public Vector2 Center;

    public float Radius;

    internal override void Draw(IDrawContext context, in Matrix3x2 toWorld, in SlotTint tint)
    {
        Color color = tint.Apply(Color);
        Vector2 c = Vector2.Transform(Center, toWorld);
        float scale = LengthScale(toWorld);
        if (TryGetRim(tint, out Color outline))
        {
            // Drawn first so the disc covers its middle: radius 10, rim 2 and scale 0.5 give 6
            // under 5.
            context.FillCircle(c, (Radius + OutlineWidth) * scale, outline);
        }

        context.FillCircle(c, Radius * scale, color);
    }
}
