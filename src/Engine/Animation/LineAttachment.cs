/*
 * Draws a stroke between two transformed end points, scaling its thickness by the matrix's area
 * factor rather than by the stretch across the line.
 */
using System.Numerics;
using Engine.Rendering;

namespace Engine.Animation;

/// <summary>A straight stroke (bow strings, spear shafts, reins).</summary>
public sealed class LineAttachment : Attachment
{
    public LineAttachment(string name, Vector2 from, Vector2 to, float thickness, Color color, float outlineWidth = 0f)
        : base(name, color)
    {
        From = from;
        To = to;
        Thickness = thickness;
        OutlineWidth = outlineWidth;
    }

    public Vector2 From;

    public Vector2 To;

    public float Thickness;

    internal override void Draw(IDrawContext context, in Matrix3x2 toWorld, in SlotTint tint)
    {
        Color color = tint.Apply(Color);
        Vector2 a = Vector2.Transform(From, toWorld);
        Vector2 b = Vector2.Transform(To, toWorld);
        float scale = LengthScale(toWorld);
        if (TryGetRim(tint, out Color outline))
        {
            // Thickness is the full width, so the rim counts twice: thickness 4 and rim 1 give 6,
            // and the stroke drawn over it leaves 1 showing on each side.
            context.DrawLine(a, b, (Thickness + (2f * OutlineWidth)) * scale, outline);
        }

        context.DrawLine(a, b, Thickness * scale, color);
    }
}
