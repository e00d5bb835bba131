using System.Numerics;
using Engine.Rendering;
using static PropShapes;
using static UiPaint;

/// <summary>
/// Paints buttons as a raised face on a darker lip: normal, hovered (lighter), pressed (the face
/// sunk onto the lip) and disabled (grey); and the troop card in the same four states.
/// </summary>
internal static class UiButtonPainter
{
    /// <summary>Height of the lip under the face, in reference pixels.</summary>
    public const float LipDepth = 8f;

    /// <summary>How far the face and its content sink when pressed.</summary>
    public const float PressDepth = 6f;

    private const float Radius = 18f;

    public static UiButtonLooks Looks(UiButtonKind kind, int w, int h)
    {
        (Color light, Color baseColor, Color dark) = Colors(kind);
        bool round = kind is UiButtonKind.Round or UiButtonKind.RoundGold;
        string name = "ui-button-" + kind + "-" + w + "x" + h;
        return new UiButtonLooks(
            Paint(name + "-normal", w, h, round, light, baseColor, dark, 0f, 0f),
            () => Paint(name + "-hover", w, h, round, Lighten(light, 0.25f), Lighten(baseColor, 0.16f), Lighten(dark, 0.08f), 0f, 0.5f),
            () => Paint(name + "-pressed", w, h, round, Darken(light, 0.08f), Darken(baseColor, 0.12f), Darken(dark, 0.1f), PressDepth, 0f),
            () => Paint(name + "-disabled", w, h, round, UiPalette.Greyed(light), UiPalette.Greyed(baseColor), UiPalette.Greyed(dark), 0f, 0f));
    }

    /// <summary>Height of the card's cost strip for a card of height <paramref name="h"/>.</summary>
    public static float CardStrip(float h) => MathF.Round(Math.Clamp(h * 0.26f, 36f, 56f));

    public static UiButtonLooks TroopCard(int w, int h)
    {
        string name = "ui-card-" + w + "x" + h;
        return new UiButtonLooks(
            Card(name + "-normal", w, h, 0, 0f),
            () => Card(name + "-hover", w, h, 1, 0f),
            () => Card(name + "-pressed", w, h, 2, 4f),
            () => Card(name + "-disabled", w, h, 3, 0f));
    }

    private static (Color Light, Color Base, Color Dark) Colors(UiButtonKind kind) => kind switch
    {
        UiButtonKind.Primary or UiButtonKind.RoundGold => (UiPalette.GoldLight, UiPalette.Gold, UiPalette.GoldDark),
        UiButtonKind.Danger => (UiPalette.RedLight, UiPalette.Red, UiPalette.RedDark),
        UiButtonKind.Confirm => (UiPalette.GreenLight, UiPalette.Green, UiPalette.GreenDark),
        _ => (UiPalette.SlateLight, UiPalette.Slate, UiPalette.SlateDark),
    };

    private static Sprite Paint(string name, int w, int h, bool round, Color light, Color baseColor, Color dark, float sink, float glow) =>
        UiPieceCache.GetOrPaint(name, w, h, 1f, () => PaintFresh(name, w, h, round, light, baseColor, dark, sink, glow));

    private static Sprite PaintFresh(string name, int w, int h, bool round, Color light, Color baseColor, Color dark, float sink, float glow)
    {
        PropCanvas c = Canvas(name, w, h);
        var half = new Vector2(w * 0.5f, h * 0.5f);
        float lip = LipDepth - sink;

        // Whole shape: rim round face and lip together, which fills from the bottom up to the face top.
        float top = half.Y - 0.5f - sink;
        float bottom = -half.Y + 0.5f;
        Func<Vector2, float> outer = round
            ? p => Circle(p, new Vector2(0f, -sink * 0.5f), Math.Min(half.X, (top - bottom) * 0.5f))
            : p => RoundBox(p, new Vector2(0f, (top + bottom) * 0.5f), new Vector2(half.X - 0.5f, (top - bottom) * 0.5f), Radius);
        c.Paint(outer, UiPalette.Outline);

        // The lip: the face's own colour in shadow.
        Func<Vector2, float> body = p => outer(p) + Rim;
        c.Paint(body, Darken(dark, 0.15f));

        // The face sits lip pixels above the bottom of the body.
        Func<Vector2, float> face = round
            ? p => Circle(p, new Vector2(0f, -sink * 0.5f + (lip * 0.5f)), Math.Min(half.X, (top - bottom) * 0.5f) - Rim - (lip * 0.5f))
            : p => RoundBox(p, new Vector2(0f, ((top + bottom) * 0.5f) + (lip * 0.5f)), new Vector2(half.X - 0.5f - Rim, ((top - bottom) * 0.5f) - Rim - (lip * 0.5f)), Radius - Rim);
        float faceTop = top - Rim, faceBottom = bottom + Rim + lip;
        c.Paint(face, Shade(light, baseColor, dark, faceTop, faceBottom));

        // One soft highlight along the top of the face; a hovered button glows a little more.
        float band = Math.Max(6f, (faceTop - faceBottom) * 0.22f);
        c.Paint(
            p => Intersect(face(p) + 4f, (faceTop - band - 4f) - p.Y),
            p => A(Color.white, (0.28f + (glow * 0.2f)) * Math.Clamp((p.Y - (faceTop - band - 4f)) / band, 0f, 1f)),
            2f);

        if (glow > 0f)
        {
            c.Paint(p => Intersect(face(p), -(face(p) + 3f)), A(Color.white, 0.35f * glow));
        }

        return Finish(c, name);
    }

    /// <summary>State 0 normal, 1 hover, 2 pressed, 3 disabled.</summary>
    private static Sprite Card(string name, int w, int h, int state, float sink) =>
        UiPieceCache.GetOrPaint(name, w, h, 1f, () => PaintCard(name, w, h, state, sink));

    private static Sprite PaintCard(string name, int w, int h, int state, float sink)
    {
        PropCanvas c = Canvas(name, w, h);
        var half = new Vector2(w * 0.5f, h * 0.5f);
        float strip = CardStrip(h);
        Func<Color, Color> tone = state switch
        {
            1 => col => Lighten(col, 0.12f),
            2 => col => Darken(col, 0.1f),
            3 => UiPalette.Greyed,
            _ => col => col,
        };

        float top = half.Y - sink;
        var center = new Vector2(0f, (top - half.Y) * 0.5f);
        var outerHalf = new Vector2(half.X - 0.5f, ((top + half.Y) * 0.5f) - 0.5f);
        c.Paint(p => RoundBox(p, center, outerHalf, 16f), UiPalette.Outline);

        // Slate frame with a gold inner line, so the card reads as a thing to press.
        Vector2 frameHalf = outerHalf - new Vector2(Rim);
        c.Paint(p => RoundBox(p, center, frameHalf, 13f), Shade(tone(UiPalette.SlateLight), tone(UiPalette.Slate), tone(UiPalette.SlateDark), top, -half.Y));

        // The window the figure stands in: a dusk sky over a strip of ground.
        float winTop = top - 8f, winBottom = -half.Y + strip + 2f;
        var winCenter = new Vector2(0f, (winTop + winBottom) * 0.5f);
        var winHalf = new Vector2(half.X - 9f, (winTop - winBottom) * 0.5f);
        c.Paint(p => RoundBox(p, winCenter, winHalf + new Vector2(2f), 10f), tone(UiPalette.GoldDark));
        c.Paint(p => RoundBox(p, winCenter, winHalf, 8f), p =>
        {
            float t = Math.Clamp((p.Y - winBottom) / Math.Max(1f, winTop - winBottom), 0f, 1f);
            Color sky = Color.Lerp(tone(UiPalette.DuskLight), tone(UiPalette.Dusk), t);
            return t < 0.16f ? Color.Lerp(tone(UiPalette.StoneDark), sky, t / 0.16f * 0.3f) : sky;
        });
        c.Paint(p => Intersect(RoundBox(p, winCenter, winHalf, 8f), (winTop - 10f) - p.Y), p => A(Color.black, 0.3f * Math.Clamp((p.Y - (winTop - 10f)) / 10f, 0f, 1f)));

        // Cost strip: darker, under the window.
        c.Paint(p => Intersect(RoundBox(p, center, frameHalf, 13f), p.Y - (-half.Y + strip)), tone(UiPalette.SlateDark));
        c.Paint(p => Intersect(RoundBox(p, center, frameHalf, 13f), Math.Abs(p.Y - (-half.Y + strip)) - 1f), tone(UiPalette.Outline));

        if (state == 1)
        {
            c.Paint(p => Intersect(RoundBox(p, center, frameHalf, 13f), -(RoundBox(p, center, frameHalf, 13f) + 3f)), A(UiPalette.GoldLight, 0.8f));
        }

        return Finish(c, name);
    }
}
