using System.Numerics;
using Engine.Rendering;
using Engine.UI;

/// <summary>
/// Draws a unit's two bars in the world: a dark frame the size of the bar background (its size in
/// picture pixels, 100 to a unit), the trailing white bar, and the health fill on top. With the
/// colour-blind cues on, enemy bars are notched and carry their kind's shape mark, so neither side
/// nor kind is told by colour alone; with health bars set to never, nothing is drawn.
/// </summary>
public sealed class UnitHealthBar : ShapeRenderer
{
    /// <summary>Green for the player's side, red for enemies.</summary>
    public Color FillColor = new(0.85f, 0.2f, 0.16f, 1f);

    public BarScript? Health;
    public BarScript? White;
    public RectTransform? Background;

    private static readonly Color Frame = new(0.08f, 0.07f, 0.1f, 0.9f);
    private static readonly Color Trail = new(0.96f, 0.94f, 0.88f, 1f);
    private static readonly Color Shine = new(1f, 1f, 1f, 0.22f);

    private static readonly Color Notch = new(0.1f, 0.03f, 0.03f, 0.85f);

    // One picture pixel in world units.
    private const float Pixel = 0.01f;

    private UnitBase? _unit;
    private bool _unitLooked;
    private string? _markTag;
    private int _mark;

    protected override void DrawShape(IDrawContext context)
    {
        DesktopSettings settings = DesktopSettings.Current;
        if (settings.HealthBars == HealthBarMode.Never)
        {
            return;
        }

        Vector2 size = (Background?.sizeDelta ?? new Vector2(50f, 10f)) * Pixel;
        float w = size.X;
        float h = size.Y;
        localBounds = new Rect(-w / 2f, -h / 2f, w, h);
        Box(context, -w / 2f, -h / 2f, w, h, Frame);

        float inset = MathF.Min(0.015f, h * 0.2f);
        float innerW = w - (2f * inset);
        float innerH = h - (2f * inset);
        float left = (-w / 2f) + inset;
        float bottom = (-h / 2f) + inset;
        float white = Normalized(White);
        float health = Normalized(Health);
        if (white > health)
        {
            Box(context, left, bottom, innerW * white, innerH, Trail);
        }

        if (health > 0f)
        {
            Box(context, left, bottom, innerW * health, innerH, FillColor);

            // A thin highlight along the top edge, so the fill reads as a bar and not a line.
            Box(context, left, bottom + (innerH * 0.6f), innerW * health, innerH * 0.3f, Shine);
        }

        if (settings.ColourBlindCues && Enemy() is { } enemy)
        {
            // Notches every tenth: the enemies' bars have a pattern the player's plain ones lack.
            float notch = MathF.Max(Pixel, innerW * 0.02f);
            for (int i = 1; i < 10; i++)
            {
                Box(context, left + (innerW * i / 10f) - (notch / 2f), bottom, notch, innerH, Notch);
            }

            if (!ReferenceEquals(enemy.tag, _markTag))
            {
                _markTag = enemy.tag;
                _mark = EnemyMarks.For(enemy.tag);
            }

            float r = MathF.Max(h * 1.3f, 0.12f);
            EnemyMarks.Draw(context, _mark, new Vector2((-w / 2f) - (r * 1.6f), 0f), r);
        }
    }

    /// <summary>The enemy this bar belongs to, or null for the player's units (looked up once).</summary>
    private UnitBase? Enemy()
    {
        if (!_unitLooked)
        {
            _unitLooked = true;
            _unit = transform.parent?.GetComponent<UnitBase>();
        }

        return _unit is { IsSoldier: false } ? _unit : null;
    }

    private static float Normalized(BarScript? bar)
    {
        Slider? slider = bar?.slider;
        return slider is null ? 0f : Math.Clamp(slider.normalizedValue, 0f, 1f);
    }

    private static void Box(IDrawContext context, float x, float y, float w, float h, Color color)
    {
        Span<Vector2> points = stackalloc Vector2[4];
        points[0] = new Vector2(x, y);
        points[1] = new Vector2(x + w, y);
        points[2] = new Vector2(x + w, y + h);
        points[3] = new Vector2(x, y + h);
        context.FillPolygon(points, color);
    }
}
