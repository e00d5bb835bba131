/*
 * Paints the grass and road first, one column per parallel task, and then scatters blades, rocks,
 * road stones and flowers over them on the calling thread. RoadInside is the shared rule for where
 * the road is: the ground colouring uses it for the blend at the edge, and each scatter pass tests
 * it with its own margin. The scatter passes draw from one Random in turn, so their order and
 * number of draws shape the result. Rock and ShadowEllipse are also open to other painters.
 */
using System.Numerics;
using System.Runtime.CompilerServices;

/// <summary>
/// The field: grass that gets richer towards the viewer, the dirt road with its wheel ruts, and
/// the small things that make it a place (blades, rocks, wild flowers).
/// </summary>
public static class BattlefieldGround
{
    private static readonly Vector3 GrassFar = new(0.58f, 0.68f, 0.32f);
    private static readonly Vector3 GrassMid = new(0.38f, 0.58f, 0.22f);
    private static readonly Vector3 GrassNear = new(0.20f, 0.40f, 0.13f);
    private static readonly Vector3 Dirt = new(0.63f, 0.50f, 0.34f);
    private static readonly Vector3 DirtDark = new(0.45f, 0.34f, 0.23f);
    private static readonly Vector3 DirtLight = new(0.76f, 0.64f, 0.46f);
    private static readonly Vector3 RockBase = new(0.50f, 0.49f, 0.47f);
    private static readonly Vector3 RockLit = new(0.74f, 0.72f, 0.68f);

    private static readonly Vector3[] FlowerColors =
    [
        new(0.98f, 0.97f, 0.92f),
        new(0.99f, 0.85f, 0.25f),
        new(0.90f, 0.30f, 0.36f),
        new(0.66f, 0.46f, 0.90f),
        new(1.00f, 0.62f, 0.30f),
    ];

    /// <summary>Signed distance into the road at (x, y): positive inside, with a ragged edge.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float RoadInside(BattlefieldNoise noise, float x, float y)
    {
        // The road leaves from under the gate and fades out towards the enemies' camp.
        if (x < BattlefieldLayout.GateCenterX - 40f)
        {
            // Well below every threshold tested here, the lowest being -20, so this ground counts
            // as plain grass.
            return -100f;
        }

        // Between x = 2900 and 3840 the road narrows to 65% of its half width.
        float half = BattlefieldLayout.RoadHalfWidth * (1f - (0.35f * BattlefieldNoise.SmoothStep(2900f, 3840f, x)));
        float ragged = (noise.Fbm(x / 34f, y / 22f, 3) - 0.5f) * 22f;
        // The distance is measured straight up and down, not across the road's direction. With a
        // half width of 50 and no raggedness, a point 30 from the centre gives 20.
        return half + ragged - MathF.Abs(y - BattlefieldLayout.RoadCenterY(x));
    }

    /// <summary>
    /// The ground must be complete before the rest, because blades read their colour from it. Later
    /// passes cover earlier ones, so stones and flowers lie over the grass.
    /// </summary>
    public static void Paint(BattlefieldCanvas canvas, BattlefieldNoise noise, Random rng)
    {
        int w = canvas.Width;
        int h = canvas.Height;
        // A column writes only at its own x, so columns can run side by side. The scatter passes
        // cannot, since they share rng and overlap.
        Parallel.For(0, w, x => PaintColumn(canvas, noise, x, h));

        PaintBlades(canvas, noise, rng);
        PaintRocks(canvas, noise, rng);
        PaintRoadStones(canvas, noise, rng);
        PaintFlowers(canvas, noise, rng);
    }

    /// <summary>
    /// Colours one column from the ground line to the bottom. v is the depth, 0 at the far edge and
    /// close to 1 at the viewer, so the line must lie above the canvas's bottom.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void PaintColumn(BattlefieldCanvas canvas, BattlefieldNoise noise, int x, int h)
    {
        float line = BattlefieldLayout.GroundLineY(x);
        // Darker ground on the enemies' side: the land there is trampled and shadowed.
        float gloom = BattlefieldNoise.SmoothStep(2600f, 3840f, x) * 0.16f;
        for (int y = (int)line; y < h; y++)
        {
            float v = (y - line) / (h - line);
            Vector3 grass = v < 0.45f ? Vector3.Lerp(GrassFar, GrassMid, v / 0.45f) : Vector3.Lerp(GrassMid, GrassNear, (v - 0.45f) / 0.55f);
            // Patches are stretched sideways and grain upright, so the ground looks flat and the
            // grass looks tall.
            float patch = noise.Fbm(x / 260f, y / 60f, 4);
            float grain = noise.Fbm(x / 2.5f, y / 7f, 2);
            grass *= 0.82f + (0.32f * patch) + (0.10f * (grain - 0.5f));
            // Haze on the far edge of the field.
            grass = Vector3.Lerp(grass, BattlefieldSky.Haze(x, y), 0.22f * (1f - BattlefieldNoise.SmoothStep(0f, 0.25f, v)));
            // Applied after the haze, so the far edge on the enemies' side darkens too. The road
            // gets its colour without it.
            grass *= 1f - gloom;

            float road = RoadInside(noise, x, y);
            Vector3 c = grass;
            if (road > -6f)
            {
                // From -6 to -2 the grass is only darkened as a verge. From -2 to 2 it blends into
                // dirt, half and half at 0.
                c = Vector3.Lerp(grass * 0.82f, RoadColor(noise, x, y), Math.Clamp((road + 2f) / 4f, 0f, 1f));
            }

            // The first row gets partial cover to smooth the skyline: with the line at 400.3, row
            // 400 is blended at 0.7.
            canvas.Blend(x, y, c, Math.Clamp(y + 1 - line, 0f, 1f));
        }
    }

    /// <summary>
    /// Builds the dirt colour from the vertical offset to the road's centre, adding crown, ruts,
    /// shoulders, streaks and gravel in turn.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static Vector3 RoadColor(BattlefieldNoise noise, int x, int y)
    {
        float center = BattlefieldLayout.RoadCenterY(x);
        float across = y - center;
        Vector3 c = Vector3.Lerp(DirtDark, Dirt, 0.55f + (0.45f * noise.Fbm(x / 90f, y / 26f, 4)));
        // A lighter, packed crown and two wheel ruts.
        c = Vector3.Lerp(c, DirtLight, 0.35f * MathF.Exp(-(across * across) / 300f));
        for (int side = -1; side <= 1; side += 2)
        {
            // Ruts lie 26 pixels above and below the centre. Each reads its own noise row, so the
            // two wander separately.
            float rut = across - (side * 26f) - ((noise.Value(x / 70f, side * 7f) - 0.5f) * 6f);
            // Worn hollow with a lit lip on its far side.
            c *= 1f - (0.16f * MathF.Exp(-(rut * rut) / 36f));
            // The lit lip sits 8 pixels above the rut's middle, on the side away from the viewer.
            c *= 1f + (0.08f * MathF.Exp(-((rut + 8f) * (rut + 8f)) / 14f));
        }

        // Trampled shoulders and dragged streaks along the way.
        float edge = RoadInside(noise, x, y);
        // Darkest, by 18%, right at the road's edge, and practically gone 15 pixels further in.
        c *= 1f - (0.18f * MathF.Exp(-(edge * edge) / 40f));
        c *= 0.94f + (0.12f * noise.Fbm(x / 60f, y / 3f, 2));

        // Gravel speckle.
        float speck = noise.Hash(x / 2, y / 2);
        // The hash is taken on halved whole coordinates, so each speck is a block of 2 by 2
        // pixels.
        if (speck > 0.93f)
        {
            c *= 0.78f;
        }
        else if (speck < 0.05f)
        {
            c *= 1.16f;
        }

        return c;
    }

    /// <summary>Blades of grass, taller towards the viewer, kept off the road.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void PaintBlades(BattlefieldCanvas canvas, BattlefieldNoise noise, Random rng)
    {
        // Attempts per column of width, not finished blades, because those on the road are
        // dropped.
        int count = canvas.Width * 26;
        for (int i = 0; i < count; i++)
        {
            float x = (float)rng.NextDouble() * canvas.Width;
            float line = BattlefieldLayout.GroundLineY(x);
            // The exponent below 1 pushes blades towards the viewer: 0.5 becomes about 0.57.
            float v = (float)Math.Pow(rng.NextDouble(), 0.8);
            float y = line + 4f + (v * (canvas.Height - line));
            // Roots may stand up to 3 pixels inside the road, which lets the grass fray its edge.
            if (RoadInside(noise, x, y) > 3f)
            {
                continue;
            }

            // 3 to 4.5 pixels at the far edge and 21 to 27.5 at the near one. It never falls below
            // 3, so the division by length is sound.
            float length = 3f + (v * 18f) + ((float)rng.NextDouble() * 5f * (0.3f + v));
            // The range of -0.4 to 0.6 makes more blades bend right than left.
            float lean = ((float)rng.NextDouble() - 0.4f) * length * 0.5f;
            // y can land up to 4 pixels below the canvas, so the position is clamped before the
            // colour is read.
            int xi = Math.Clamp((int)x, 0, canvas.Width - 1);
            int yi = Math.Clamp((int)y, 0, canvas.Height - 1);
            // Taking the colour at the root carries patches, haze and gloom into the blade, which
            // is then made lighter or darker.
            Vector3 under = canvas.Get(xi, yi);
            float tone = (float)rng.NextDouble();
            Vector3 color = tone < 0.55f ? under * 1.25f + new Vector3(0.02f, 0.04f, 0f) : under * 0.7f;
            float alpha = 0.55f + (0.35f * v);
            int steps = (int)length;
            for (int k = 0; k <= steps; k++)
            {
                float t = k / length;
                // The bend grows with the square of the height, so the root stays upright and the
                // tip curves. The tip also fades to half strength.
                canvas.Blend((int)(x + (lean * t * t)), (int)(y - k), color, alpha * (1f - (0.5f * t)));
            }
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void PaintRocks(BattlefieldCanvas canvas, BattlefieldNoise noise, Random rng)
    {
        // 70 tries, of which those on the road or within 20 pixels of it are dropped.
        for (int i = 0; i < 70; i++)
        {
            float x = 460f + ((float)rng.NextDouble() * (canvas.Width - 480f));
            float line = BattlefieldLayout.GroundLineY(x);
            float v = (float)rng.NextDouble();
            float y = line + 12f + (v * (canvas.Height - line - 20f));
            if (RoadInside(noise, x, y) > -20f)
            {
                continue;
            }

            // Sizes run from 2.5 to 7.5 at the far edge and from 10.5 to 31.5 near the viewer.
            float size = (5f + ((float)rng.NextDouble() * 10f)) * (0.5f + (1.6f * v));
            Rock(canvas, x, y, size, rng);
            // Pebbles around the larger stones.
            int pebbles = rng.Next(4);
            // Next(4) gives 0 to 3 pebbles. They are not tested against the road again.
            for (int p = 0; p < pebbles; p++)
            {
                Rock(canvas, x + (((float)rng.NextDouble() - 0.5f) * size * 4f), y + (((float)rng.NextDouble() - 0.3f) * size), size * 0.3f, rng);
            }
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void PaintRoadStones(BattlefieldCanvas canvas, BattlefieldNoise noise, Random rng)
    {
        for (int i = 0; i < 220; i++)
        {
            float x = 420f + ((float)rng.NextDouble() * (canvas.Width - 440f));
            float y = BattlefieldLayout.RoadCenterY(x) + (((float)rng.NextDouble() - 0.5f) * 2f * BattlefieldLayout.RoadHalfWidth);
            // Positions are spread over the full road width, so this drops those outside its
            // narrowed, ragged edge.
            if (RoadInside(noise, x, y) < 4f)
            {
                continue;
            }

            Rock(canvas, x, y, 1.5f + ((float)rng.NextDouble() * 3f), rng);
        }
    }

    /// <summary>
    /// Stacks three ellipses on a shadow, each smaller and shifted up and right, which puts the
    /// light there. It takes two numbers from rng per call, so extra rocks change all later draws.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Rock(BattlefieldCanvas canvas, float x, float y, float size, Random rng)
    {
        float rx = size * (1f + (float)rng.NextDouble() * 0.5f);
        float ry = size * 0.7f;
        Vector3 tint = RockBase * (0.85f + ((float)rng.NextDouble() * 0.3f));
        // Contact shadow, body, lit top towards the sun, and a glint.
        ShadowEllipse(canvas, x + (rx * 0.25f), y + (ry * 0.55f), rx * 1.25f, ry * 0.45f, 0.45f);
        canvas.Ellipse(x, y, rx, ry, tint * 0.8f, 1f, 0.18f);
        canvas.Ellipse(x + (rx * 0.12f), y - (ry * 0.25f), rx * 0.78f, ry * 0.65f, tint, 1f, 0.35f);
        canvas.Ellipse(x + (rx * 0.25f), y - (ry * 0.45f), rx * 0.4f, ry * 0.3f, RockLit, 0.7f, 0.6f);
    }

    /// <summary>Darkens an elliptical area softly, keeping the texture under it.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void ShadowEllipse(BattlefieldCanvas canvas, float cx, float cy, float rx, float ry, float strength)
    {
        // Clipped to the canvas on all sides. An ellipse wholly outside leaves an empty range, and
        // nothing is painted.
        int y0 = Math.Max((int)(cy - ry), 0);
        int y1 = Math.Min((int)(cy + ry) + 1, canvas.Height - 1);
        int x0 = Math.Max((int)(cx - rx), 0);
        int x1 = Math.Min((int)(cx + rx) + 1, canvas.Width - 1);
        for (int y = y0; y <= y1; y++)
        {
            float dy = (y + 0.5f - cy) / ry;
            for (int x = x0; x <= x1; x++)
            {
                float dx = (x + 0.5f - cx) / rx;
                float d = (dx * dx) + (dy * dy);
                if (d < 1f)
                {
                    // d is the squared distance scaled to 1 at the rim. The weight is full at the
                    // centre, 0.25 at d = 0.5 and 0 at the rim, so no outline shows.
                    canvas.Shade(x, y, 1f - strength, (1f - d) * (1f - d));
                }
            }
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void PaintFlowers(BattlefieldCanvas canvas, BattlefieldNoise noise, Random rng)
    {
        // Each round is a clump of one colour with 3 to 9 flowers, kept left of x = 2740 apart
        // from the clump's own spread.
        for (int i = 0; i < 160; i++)
        {
            float x = 440f + ((float)rng.NextDouble() * 2300f);
            float line = BattlefieldLayout.GroundLineY(x);
            float v = (float)rng.NextDouble();
            float y = line + 10f + (v * (canvas.Height - line - 14f));
            Vector3 color = FlowerColors[rng.Next(FlowerColors.Length)];
            int count = 3 + rng.Next(7);
            float spread = 12f + (v * 30f);
            for (int f = 0; f < count; f++)
            {
                float fx = x + (((float)rng.NextDouble() - 0.5f) * spread * 2f);
                float fy = y + (((float)rng.NextDouble() - 0.5f) * spread * 0.5f);
                // The test is made per flower, so a clump beside the road loses only the ones that
                // would stand on it. Both draws come before it, so a skipped flower does not upset
                // the sequence.
                if (RoadInside(noise, fx, fy) > -6f)
                {
                    continue;
                }

                float r = 1.4f + (v * 2.6f);
                // The stem is a single row just under the bloom, drawn first so that the petals
                // cover its top.
                canvas.Span((int)(fy + r), fx - 0.5f, fx + 0.5f, new Vector3(0.18f, 0.36f, 0.12f), 0.9f);
                canvas.Ellipse(fx, fy, r, r * 0.85f, color, 0.95f, 0.45f);
                canvas.Ellipse(fx, fy, r * 0.35f, r * 0.35f, new Vector3(0.95f, 0.78f, 0.20f), 0.9f, 0.5f);
            }
        }
    }
}
