using System.Numerics;
using Engine.Rendering;

/// <summary>
/// The interface pieces as sprites, painted by code on first use and kept for the process (scene
/// reloads reuse them). Sizes are in 1920 x 1080 reference pixels; give the image the same size.
/// To build controls with these looks on a canvas, use <see cref="UiBuild"/>.
/// </summary>
public static class UiKit
{
    public const float TitleSize = 72f;
    public const float HeadingSize = 44f;
    public const float BodySize = 32f;
    public const float SmallSize = 26f;

    /// <summary>Smallest hit area of any control.</summary>
    public const float MinHit = 64f;

    private static readonly Dictionary<(int W, int H), Sprite> _panels = new();
    private static readonly Dictionary<(int W, int H), Sprite> _parchments = new();
    private static readonly Dictionary<(int W, int H), Sprite> _plates = new();
    private static readonly Dictionary<(UiButtonKind Kind, int W, int H), UiButtonLooks> _buttons = new();
    private static readonly Dictionary<(UiBarKind Kind, int W, int H), UiBarLooks> _bars = new();
    private static readonly Dictionary<(int W, int H), UiButtonLooks> _cards = new();
    private static readonly Dictionary<int, Sprite> _badges = new();
    private static readonly Dictionary<int, Sprite> _discs = new();
    private static readonly Dictionary<int, Sprite> _medallions = new();
    private static readonly object _gate = new();

    /// <summary>A dusk-blue panel in a stone frame with gold corner studs.</summary>
    public static Sprite Panel(Vector2 size) => Cached(_panels, Key(size), k => UiPanelPainter.Panel(k.W, k.H));

    /// <summary>A parchment box for text inside a panel.</summary>
    public static Sprite Parchment(Vector2 size) => Cached(_parchments, Key(size), k => UiPanelPainter.Parchment(k.W, k.H));

    /// <summary>
    /// A display plate for a value (a wallet counter): a dark, flat pill in a stone rim, with no lip
    /// or shine, so it never reads as a button.
    /// </summary>
    public static Sprite Plate(Vector2 size) => Cached(_plates, Key(size), k => UiPanelPainter.Plate(k.W, k.H));

    /// <summary>The four looks of a button of this kind and size (round kinds use the smaller side as the diameter).</summary>
    public static UiButtonLooks Button(UiButtonKind kind, Vector2 size)
    {
        (int w, int h) = Key(size);
        if (kind is UiButtonKind.Round or UiButtonKind.RoundGold)
        {
            w = h = Math.Min(w, h);
        }

        return Cached(_buttons, (kind, w, h), k => UiButtonPainter.Looks(k.Item1, k.Item2, k.Item3));
    }

    /// <summary>The frame and fill of a horizontal bar of this kind and size.</summary>
    public static UiBarLooks Bar(UiBarKind kind, Vector2 size)
    {
        (int w, int h) = Key(size);
        return Cached(_bars, (kind, w, h), k => UiBarPainter.Looks(k.Item1, k.Item2, k.Item3));
    }

    /// <summary>The troop card's four looks: a figure window above a cost strip.</summary>
    public static UiButtonLooks TroopCard(Vector2 size) => Cached(_cards, Key(size), k => UiButtonPainter.TroopCard(k.W, k.H));

    /// <summary>A round red notification badge with a light ring.</summary>
    public static Sprite Badge(float diameter) => Cached(_badges, Math.Max(8, (int)MathF.Round(diameter)), d => UiPanelPainter.Badge(d));

    /// <summary>A plain white disc with a smooth edge, to tint: the skill buttons' radial cooldown cover.</summary>
    public static Sprite Disc(float diameter) => Cached(_discs, Math.Max(8, (int)MathF.Round(diameter)), d => UiPanelPainter.Disc(d));

    /// <summary>A round portrait frame: stone ring, dark red window (incoming enemies, bosses).</summary>
    public static Sprite Medallion(float diameter) => Cached(_medallions, Math.Max(16, (int)MathF.Round(diameter)), d => UiPanelPainter.Medallion(d));

    /// <summary>The icon's picture (see <see cref="UiIcons"/>).</summary>
    public static Sprite Icon(UiIcon icon) => UiIcons.Get(icon);

    /// <summary>Line height of a text style.</summary>
    public static float FontSize(UiTextStyle style) => style switch
    {
        UiTextStyle.Title => TitleSize,
        UiTextStyle.Heading => HeadingSize,
        UiTextStyle.Small => SmallSize,
        _ => BodySize,
    };

    private static (int W, int H) Key(Vector2 size) => (Math.Max(8, (int)MathF.Round(size.X)), Math.Max(8, (int)MathF.Round(size.Y)));

    private static TValue Cached<TKey, TValue>(Dictionary<TKey, TValue> cache, TKey key, Func<TKey, TValue> paint)
        where TKey : notnull
    {
        lock (_gate)
        {
            if (!cache.TryGetValue(key, out TValue? value))
            {
                value = paint(key);
                cache[key] = value;
            }

            return value;
        }
    }
}
