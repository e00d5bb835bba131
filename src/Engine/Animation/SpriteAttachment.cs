/*
 * Draws a sprite by chaining its fixed local placement with the matrix passed in.
 */
using System.Numerics;
using Engine.Rendering;

namespace Engine.Animation;

/// <summary>A sprite placed on a bone by an offset, rotation (degrees) and scale.</summary>
public sealed class SpriteAttachment : Attachment
{
    public SpriteAttachment(string name, Sprite sprite, Vector2 offset, float rotation = 0f, float scale = 1f)
        : base(name, Color.white)
    {
        Sprite = sprite;
        // Scale applies first, then rotation, then offset, so the offset is neither scaled nor
        // turned: with scale 2, 90 degrees and offset (1, 0), point (1, 0) lands on (1, 2).
        Local = Matrix3x2.CreateScale(scale) * Matrix3x2.CreateRotation(rotation * MathF.PI / 180f) * Matrix3x2.CreateTranslation(offset);
    }

    public Sprite Sprite { get; }

    public Matrix3x2 Local { get; }

    internal override void Draw(IDrawContext context, in Matrix3x2 toWorld, in SlotTint tint)
    {
        Color color = tint.Apply(Color);
        Matrix3x2 m = Local * toWorld;
        context.DrawSprite(Sprite, m, color);
    }
}
