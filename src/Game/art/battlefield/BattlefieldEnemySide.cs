/*
 * Paints the right end of the field from back to front: two layers of pines, tents, palisade, then
 * three banners, each covering what stands behind it. Positions are hung from the ground line, and
 * shadows darken what the canvas already holds, so the ground has to be painted first. The passes
 * take their variation from one Random in a fixed sequence, so adding, removing or moving a draw
 * changes everything painted after it. For the same reason the work stays on one thread.
 */
using System.Numerics;
using System.Runtime.CompilerServices;

/// <summary>
/// The enemies' end of the field: a dark pine forest thickening to the right, a palisade of
/// sharpened stakes, tents and war banners.
/// </summary>
public static class BattlefieldEnemySide
{
    private static readonly Vector3 PineBack = new(0.14f, 0.24f, 0.22f);
    private static readonly Vector3 PineFront = new(0.07f, 0.14f, 0.11f);
    private static readonly Vector3 PineLit = new(0.18f, 0.30f, 0.20f);
    private static readonly Vector3 Wood = new(0.36f, 0.24f, 0.15f);
    private static readonly Vector3 WoodLit = new(0.55f, 0.40f, 0.26f);
    private static readonly Vector3 Banner = new(0.55f, 0.08f, 0.10f);
    private static readonly Vector3 BannerLit = new(0.78f, 0.16f, 0.16f);
    private static readonly Vector3 Emblem = new(0.10f, 0.07f, 0.08f);
    private static readonly Vector3 TentCloth = new(0.50f, 0.40f, 0.32f);

    /// <summary>
    /// Trees begin 150 pixels before this x and reach full density 600 pixels after it.
    /// </summary>
    public const float ForestStart = 2450f;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Paint(BattlefieldCanvas canvas, BattlefieldNoise noise, Random rng)
    {
        // The back layer is shorter, hazier and set 10 pixels higher, so it seems further away. It
        // must come before the front layer, which covers its feet.
        PaintForest(canvas, rng, PineBack, 0.28f, 60f, 130f, -10f);
        PaintForest(canvas, rng, PineFront, 0.08f, 80f, 190f, 6f);
        PaintTents(canvas, rng);
        PaintPalisade(canvas, noise, rng);
        PaintBanner(canvas, 3260f, BattlefieldLayout.GroundLineY(3260f) + 82f, 210f, rng);
        PaintBanner(canvas, 3530f, BattlefieldLayout.GroundLineY(3530f) + 84f, 235f, rng);
        PaintBanner(canvas, 3745f, BattlefieldLayout.GroundLineY(3745f) + 80f, 200f, rng);
    }

    /// <summary>
    /// Walks to the right in random steps and plants a tree at some of the stops. It runs 60 pixels
    /// past the canvas so that crowns are cut by the edge instead of thinning out before it.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void PaintForest(BattlefieldCanvas canvas, Random rng, Vector3 color, float haze, float minHeight, float maxHeight, float lift)
    {
        float x = ForestStart - 150f;
        while (x < canvas.Width + 60f)
        {
            float density = BattlefieldNoise.SmoothStep(ForestStart - 150f, ForestStart + 600f, x);
            // Steps shrink as the forest thickens: from 7 to about 42 pixels at density 0, but
            // only 7 to about 20 at density 1.
            x += 7f + ((float)rng.NextDouble() * 22f * (1.6f - density));
            // Stops are also dropped at random, nearly all of them at the left end and none at
            // full density.
            if (rng.NextDouble() > density)
            {
                continue;
            }

            float baseY = BattlefieldLayout.GroundLineY(x) + lift + ((float)rng.NextDouble() * 10f);
            // Trees at the thin edge are scaled to 0.55 of their height and grow to full size with
            // density.
            float height = (minHeight + ((float)rng.NextDouble() * (maxHeight - minHeight))) * (0.55f + (0.45f * density));
            // The haze is taken at the treetop, where the pine stands against the background.
            Vector3 c = Vector3.Lerp(color, BattlefieldSky.Haze(x, baseY - height), haze);
            Pine(canvas, x, baseY, height, c);
        }
    }

    /// <summary>A pine: three stacked tiers with a lit right flank.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Pine(BattlefieldCanvas canvas, float x, float baseY, float height, Vector3 color)
    {
        float trunk = height * 0.12f;
        for (int y = (int)(baseY - trunk); y <= (int)baseY; y++)
        {
            canvas.Span(y, x - (height * 0.025f), x + (height * 0.025f), color * 0.7f, 1f);
        }

        Vector3 lit = Vector3.Lerp(color, PineLit, 0.5f);
        for (int tier = 0; tier < 3; tier++)
        {
            // Tiers are drawn upwards and overlap. For a height of 100 they start 12, 36 and 60
            // pixels above the base, end at 62, 80 and 98, and have half widths of 26, 20.5 and
            // 15.
            float tierBottom = baseY - trunk - (tier * height * 0.24f);
            float tierTop = tierBottom - (height * (0.50f - (tier * 0.06f)));
            float halfBase = height * (0.26f - (tier * 0.055f));
            for (int y = (int)tierTop; y <= (int)tierBottom; y++)
            {
                float t = (y - tierTop) / (tierBottom - tierTop);
                float half = halfBase * t;
                canvas.Span(y, x - half, x + half, color, 1f);
                // A weak overlay on the outer right part lights the flank without hiding the
                // tier's own colour.
                canvas.Span(y, x + (half * 0.35f), x + half, lit, 0.35f);
            }
        }
    }

    /// <summary>
    /// Each tent is a triangle that widens by t from ridge to ground. Layers go on in order:
    /// shadow, shaded cloth, lit right half, doorway, seams.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void PaintTents(BattlefieldCanvas canvas, Random rng)
    {
        float[] positions = [3180f, 3420f, 3680f];
        foreach (float cx in positions)
        {
            float baseY = BattlefieldLayout.GroundLineY(cx) + 28f + ((float)rng.NextDouble() * 10f);
            float half = 70f;
            float height = 85f;
            BattlefieldGround.ShadowEllipse(canvas, cx + 10f, baseY + 2f, half * 1.3f, 10f, 0.5f);
            for (int y = (int)(baseY - height); y <= (int)baseY; y++)
            {
                float t = (y - (baseY - height)) / height;
                float w = half * t;
                canvas.Span(y, cx - w, cx + w, TentCloth * 0.75f, 1f);
                canvas.Span(y, cx, cx + w, TentCloth, 1f);
                // Dark doorway flap.
                if (t > 0.45f)
                {
                    // The opening starts 45% of the way down and spreads to about 21 pixels either
                    // side at the ground.
                    float door = (t - 0.45f) * half * 0.55f;
                    canvas.Span(y, cx - door, cx + door, new Vector3(0.12f, 0.09f, 0.08f), 1f);
                }
            }

            // Seams on the canvas.
            for (int s = -2; s <= 2; s++)
            {
                // Five seams fan out from the ridge and are 28 pixels apart at the ground. They
                // only shade, so cloth and doorway show through.
                for (int y = (int)(baseY - height); y <= (int)baseY; y++)
                {
                    float t = (y - (baseY - height)) / height;
                    canvas.Shade((int)(cx + (s * half * 0.4f * t)), y, 0.82f, 0.6f);
                }
            }
        }
    }

    /// <summary>
    /// Sets stakes side by side up to the right edge, then runs a rope across them.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void PaintPalisade(BattlefieldCanvas canvas, BattlefieldNoise noise, Random rng)
    {
        float x = 3000f;
        while (x < canvas.Width)
        {
            float baseY = BattlefieldLayout.GroundLineY(x) + 70f + (noise.Value(x / 200f, 4f) * 12f);
            float height = 58f + ((float)rng.NextDouble() * 26f);
            float half = 9f + ((float)rng.NextDouble() * 3f);
            // At most 0.06 pixels sideways per pixel of height, so the tallest stake, 84, moves
            // about 5 at its tip.
            float lean = ((float)rng.NextDouble() - 0.5f) * 0.12f;
            Stake(canvas, x, baseY, height, half, lean);
            // Stepping by the stake's own width plus one leaves a thin gap at the foot. The step
            // is always positive, so the loop ends.
            x += (half * 2f) + 1f;
        }

        // A rope binding the stakes together.
        for (int px = 3000; px < canvas.Width; px++)
        {
            // The rope hangs 38 pixels above the fence's base line and follows the ground, not
            // each stake's small offset, so it stays one unbroken line.
            float y = BattlefieldLayout.GroundLineY(px) + 70f - 38f + (3f * MathF.Sin(px / 11f));
            canvas.Span((int)y, px, px + 1, new Vector3(0.30f, 0.24f, 0.16f), 0.9f);
            canvas.Span((int)y + 1, px, px + 1, new Vector3(0.22f, 0.17f, 0.11f), 0.9f);
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Stake(BattlefieldCanvas canvas, float x, float baseY, float height, float half, float lean)
    {
        float top = baseY - height;
        // The sharpened tip is 2.2 half widths long, so a half width of 10 gives 22 rows of point.
        float point = half * 2.2f;
        for (int y = (int)top; y <= (int)baseY; y++)
        {
            float fromTop = y - top;
            float w = fromTop < point ? half * (fromTop / point) : half;
            // The shift is zero at baseY and grows upwards, so a leaning stake keeps its foot in
            // place.
            float cx = x + (lean * (baseY - y));
            canvas.Span(y, cx - w, cx + w, Wood, 1f);
            canvas.Span(y, cx + (w * 0.2f), cx + w, WoodLit, 0.6f);
            canvas.Span(y, cx - w, cx - (w * 0.6f), Wood * 0.6f, 0.7f);
        }
    }

    /// <summary>
    /// Draws pole, knob, bar, cloth and emblem in that order. It takes one random number, the
    /// phase, so that the banners do not ripple in step.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void PaintBanner(BattlefieldCanvas canvas, float x, float baseY, float height, Random rng)
    {
        float top = baseY - height;
        BattlefieldGround.ShadowEllipse(canvas, x + 14f, baseY + 2f, 26f, 6f, 0.5f);
        for (int y = (int)top; y <= (int)baseY; y++)
        {
            canvas.Span(y, x - 3.5f, x + 3.5f, Wood * 0.7f, 1f);
            canvas.Span(y, x + 0.5f, x + 3.5f, WoodLit * 0.8f, 0.6f);
        }

        canvas.Ellipse(x, top - 4f, 7f, 7f, new Vector3(0.62f, 0.55f, 0.35f), 1f, 0.3f);
        // Cross-bar and a swallow-tailed cloth that ripples in the wind.
        for (int y = (int)top + 8; y <= (int)top + 13; y++)
        {
            canvas.Span(y, x - 4f, x + 78f, Wood * 0.8f, 1f);
        }

        float clothTop = top + 13f;
        // The cloth takes 52% of the pole's height, about 109 pixels for a pole of 210.
        float clothLength = height * 0.52f;
        float phase = (float)rng.NextDouble() * 6f;
        for (int y = (int)clothTop; y <= (int)(clothTop + clothLength); y++)
        {
            float t = (y - clothTop) / clothLength;
            // Multiplying by t pins the cloth at the bar and lets the lower end swing up to 6
            // pixels.
            float sway = 6f * MathF.Sin((t * 5f) + phase) * t;
            float left = x + 4f + sway;
            float right = x + 74f + sway;
            // The shading uses the same wave, shifted by 1.4, so light and dark folds travel with
            // the sway.
            Vector3 tone = Vector3.Lerp(BannerLit, Banner, 0.5f + (0.5f * MathF.Sin((t * 5f) + phase + 1.4f)));
            if (t > 0.78f)
            {
                // The notch of the swallow tail.
                float notch = (t - 0.78f) / 0.22f * 35f;
                // The notch opens from the middle of the 70-pixel cloth and reaches 35 on the last
                // row, so both tails run out to points.
                canvas.Span(y, left, x + 39f + sway - notch, tone, 1f);
                canvas.Span(y, x + 39f + sway + notch, right, tone, 1f);
            }
            else
            {
                canvas.Span(y, left, right, tone, 1f);
            }
        }

        // Emblem: a dark horned mask.
        float ex = x + 39f;
        // The emblem ignores the sway, which is at most about 2 pixels this far down.
        float ey = clothTop + (clothLength * 0.36f);
        canvas.Ellipse(ex, ey, 17f, 19f, Emblem, 0.95f, 0.12f);
        canvas.Ellipse(ex - 7f, ey - 3f, 4f, 3f, BannerLit, 0.95f, 0.3f);
        canvas.Ellipse(ex + 7f, ey - 3f, 4f, 3f, BannerLit, 0.95f, 0.3f);
        for (int y = (int)(ey - 30f); y <= (int)(ey - 14f); y++)
        {
            float t = (y - (ey - 30f)) / 16f;
            // Each horn widens from 3 to 6 pixels on its way down and leans in towards the mask.
            canvas.Span(y, ex - 20f + (t * 6f), ex - 17f + (t * 9f), Emblem, 0.95f);
            canvas.Span(y, ex + 17f - (t * 9f), ex + 20f - (t * 6f), Emblem, 0.95f);
        }
    }
}
