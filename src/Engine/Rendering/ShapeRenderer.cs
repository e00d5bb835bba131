using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// Procedural drawing: the shape draws in its object's local units, and every point and colour
/// passes through the transform and <see cref="color"/> on the way. Either set <see cref="shape"/>
/// or derive and override <see cref="DrawShape"/>.
/// </summary>
public class ShapeRenderer : Renderer
{
    private readonly TransformedDrawContext _local = new();

    /// <summary>Multiplies every colour the shape draws; alpha fades it.</summary>
    public Color color = Color.white;

    /// <summary>Draws the shape in local units.</summary>
    public Action<IDrawContext>? shape;

    /// <summary>Local rectangle the shape covers (for bounds).</summary>
    public Rect localBounds;

    public override Bounds bounds
    {
        get
        {
            Matrix3x2 m = transform.localToWorldMatrix;
            Vector2 a = Vector2.Transform(localBounds.min, m);
            Vector2 b = Vector2.Transform(localBounds.max, m);
            Vector2 c = Vector2.Transform(new Vector2(localBounds.xMin, localBounds.yMax), m);
            Vector2 d = Vector2.Transform(new Vector2(localBounds.xMax, localBounds.yMin), m);
            Vector2 min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
            Vector2 max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
            return new Bounds(new Vector3((min + max) * 0.5f, transform.position.Z), new Vector3(max - min, 0f));
        }
    }

    protected virtual void DrawShape(IDrawContext context) => shape?.Invoke(context);

    protected internal override void Render(IDrawContext context)
    {
        if (color.a <= 0f)
        {
            return;
        }

        _local.Begin(context, transform.localToWorldMatrix, color);
        try
        {
            DrawShape(_local);
        }
        finally
        {
            _local.End();
        }
    }
}
