/*
 * While enabled, the renderer sits in DrawList, whose frame pass calls Render. Render and bounds
 * both apply the flip before the object's transform, so the box follows the drawn placement.
 */
using System.Numerics;

namespace Engine.Rendering;

/// <summary>Draws one sprite at its object's transform, tinted (alpha included) by <see cref="color"/>.</summary>
public sealed class SpriteRenderer : Renderer
{
    public Sprite? sprite;

    /// <summary>Multiplies the sprite's pixels; alpha fades it.</summary>
    public Color color = Color.white;

    public bool flipX;

    public bool flipY;

    public override Bounds bounds
    {
        get
        {
            if (sprite is null)
            {
                return new Bounds(transform.position, Vector3.Zero);
            }

            // Corners of the sprite through the full transform, so rotation and scale count.
            Matrix3x2 m = LocalMatrix() * transform.localToWorldMatrix;
            Vector2 size = sprite.Size;
            // Puts the pivot at the local origin: 200x100 pixels at 100 per unit with pivot (0.5,
            // 0.5) gives size (2, 1) and a first corner of (-1, -0.5).
            float x0 = -sprite.Pivot.X * size.X, y0 = -sprite.Pivot.Y * size.Y;
            Vector2 a = Vector2.Transform(new Vector2(x0, y0), m);
            Vector2 b = Vector2.Transform(new Vector2(x0 + size.X, y0), m);
            Vector2 c = Vector2.Transform(new Vector2(x0, y0 + size.Y), m);
            Vector2 d = Vector2.Transform(new Vector2(x0 + size.X, y0 + size.Y), m);
            // Rotation or a flip can make any corner the outermost, so all four are compared.
            Vector2 min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
            Vector2 max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
            Vector2 center = (min + max) * 0.5f;
            return new Bounds(new Vector3(center, transform.position.Z), new Vector3(max - min, 0f));
        }
    }

    protected internal override void Render(IDrawContext context)
    {
        if (sprite is null || color.a <= 0f)
        {
            return;
        }

        context.DrawSprite(sprite, LocalMatrix() * transform.localToWorldMatrix, color);
    }

    /// <summary>
    /// Scaling by -1 mirrors about the local origin, so the pivot stays put when flipped.
    /// </summary>
    private Matrix3x2 LocalMatrix() => flipX || flipY ? Matrix3x2.CreateScale(flipX ? -1f : 1f, flipY ? -1f : 1f) : Matrix3x2.Identity;
}
