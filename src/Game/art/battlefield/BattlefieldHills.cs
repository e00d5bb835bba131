/*
 * Paints the hills onto the shared canvas from back to front: Paint lays down two mountain ranges,
 * then the wooded hills and downs column by column, then single trees, each blended over what is
 * already there, so the order of calls decides what hides what. Mountains go from PaintRange to
 * Peak to PeakRow, and hill pixels get their colour from MidColor or NearColor. The Random is
 * drawn from only on the calling thread; the parallel loops take their variation from the seeded
 * noise, so thread timing cannot change the scatter.
 */
using System.Numerics;
using System.Runtime.CompilerServices;

/// <summary>
/// Three ranges behind the field: snow-capped mountains, wooded hills and near green downs. Each
/// range further back takes more of the sky's haze, so depth reads at a glance.
/// </summary>
public static class BattlefieldHills
{
    private static readonly Vector3 Snow = new(0.95f, 0.95f, 0.98f);
    private static readonly Vector3 SnowShade = new(0.74f, 0.78f, 0.90f);
    private static readonly Vector3 MidHill = new(0.30f, 0.45f, 0.42f);
    private static readonly Vector3 MidForest = new(0.12f, 0.25f, 0.22f);
    private static readonly Vector3 NearHill = new(0.40f, 0.58f, 0.26f);
    /// <summary>
    /// Colour of the downs at their crest; NearColor reaches NearHill 40 pixels further down.
    /// </summary>
    private static readonly Vector3 NearHillFar = new(0.52f, 0.64f, 0.34f);
    private static readonly Vector3 TreeDark = new(0.16f, 0.30f, 0.14f);
    private static readonly Vector3 TreeLit = new(0.34f, 0.50f, 0.20f);

    /// <summary>
    /// Row of the wooded hills' crest at x. As y runs down, subtracting noise raises the ridge: the
    /// result lies between 581 (688 - 85 - 22) and 710 (688 + 22).
    /// </summary>
    public static float MidRidge(BattlefieldNoise noise, float x) => 688f - (85f * noise.Fbm(x / 700f, 3.3f, 4)) - (22f * MathF.Sin((x / 530f) + 0.4f));

    /// <summary>
    /// Crest of the downs, between rows 688 and 740. It depends only on the seed and x, so
    /// PaintTrees finds the same ridge that PaintColumn painted.
    /// </summary>
    public static float NearRidge(BattlefieldNoise noise, float x) => 740f - (52f * noise.Fbm(x / 560f, 9.1f, 4));

    public static void Paint(BattlefieldCanvas canvas, BattlefieldNoise noise, Random rng)
    {
        // Far range: tall, snowy and deep in haze; a nearer, darker range in front of it.
        PaintRange(canvas, noise, rng, 300f, 520f, 360f, 470f, 0.56f, new Vector3(0.46f, 0.48f, 0.62f));
        // These apexes (rows 500 to 585) all sit lower than the far range's (360 to 470), so the
        // far peaks rise above this range.
        PaintRange(canvas, noise, rng, 230f, 400f, 500f, 585f, 0.40f, new Vector3(0.36f, 0.40f, 0.52f));

        int w = canvas.Width;
        // Row 786, exclusive. BattlefieldLayout.GroundLineY dips to 773 at most, so hill colour
        // continues below the whole grass line.
        int bottom = (int)BattlefieldLayout.HorizonY + 24;
        // Each call writes only its own column and uses no Random. Parallel.For returns once every
        // column is done, so the trees land on finished hills.
        Parallel.For(0, w, x => PaintColumn(canvas, noise, x, bottom));

        PaintTrees(canvas, noise, rng);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void PaintColumn(BattlefieldCanvas canvas, BattlefieldNoise noise, int x, int bottom)
    {
        float mid = MidRidge(noise, x);
        float near = NearRidge(noise, x);
        // Truncating includes the partly covered row: with mid at 650.3, row 650 gets cover 0.7
        // and row 651 gets 1.
        for (int y = (int)mid; y < bottom; y++)
        {
            if (y >= near)
            {
                canvas.Blend(x, y, NearColor(noise, x, y, near), Cover(y, near));
            }
            else
            {
                canvas.Blend(x, y, MidColor(noise, x, y, mid), Cover(y, mid));
            }
        }
    }

    // Anti-aliased top edge: the first pixel under a ridge is only partly covered.
    private static float Cover(int y, float ridge) => Math.Clamp(y + 1 - ridge, 0f, 1f);

    /// <summary>A row of craggy peaks; the taller ones are painted first so lower ones stand in front.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void PaintRange(BattlefieldCanvas canvas, BattlefieldNoise noise, Random rng, float minStep, float maxStep, float minApex, float maxApex, float haze, Vector3 rock)
    {
        var peaks = new List<(float X, float Apex, float LeftSlope, float RightSlope)>();
        // Starts and ends 250 pixels outside the canvas so that the flanks of off-screen peaks
        // still slope into view. The order of draws is part of the picture: one more or one fewer
        // shifts all later peaks and the trees.
        for (float x = -250f; x < canvas.Width + 250f; x += minStep + ((float)rng.NextDouble() * (maxStep - minStep)))
        {
            float apex = minApex + ((float)rng.NextDouble() * (maxApex - minApex));
            // Slopes are pixels sideways per row down, from 0.9 (steep) to 1.8 (broad).
            peaks.Add((x, apex, 0.9f + ((float)rng.NextDouble() * 0.9f), 0.9f + ((float)rng.NextDouble() * 0.9f)));
        }

        peaks.Sort((a, b) => a.Apex.CompareTo(b.Apex));
        foreach (var peak in peaks)
        {
            Peak(canvas, noise, peak.X, peak.Apex, peak.LeftSlope, peak.RightSlope, haze, rock);
        }
    }

    /// <summary>
    /// Paints one peak from its apex down to the horizon. It returns only when all rows are done,
    /// so the next peak in the list covers this one cleanly.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Peak(BattlefieldCanvas canvas, BattlefieldNoise noise, float px, float apex, float leftSlope, float rightSlope, float haze, Vector3 rock)
    {
        float baseY = BattlefieldLayout.HorizonY;
        float height = baseY - apex;
        // Faces turned to the sun catch the light; the sun is to one side of every peak.
        bool litRight = px < BattlefieldLayout.SunX;
        // Higher peaks carry deeper snow: an apex at 360 gives 30 + 160 * 0.55 = 118 pixels, one
        // at 520 or lower gives 30.
        float snowDepth = 30f + (Math.Max(0f, 520f - apex) * 0.55f);
        // Each row of a peak touches only its own pixels.
        Parallel.For((int)apex, (int)baseY, y => PeakRow(canvas, noise, y, px, apex, leftSlope, rightSlope, haze, rock, height, litRight, snowDepth));
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void PeakRow(BattlefieldCanvas canvas, BattlefieldNoise noise, int y, float px, float apex, float leftSlope, float rightSlope, float haze, Vector3 rock, float height, bool litRight, float snowDepth)
    {
        float h = y + 0.5f - apex;
        // Roughness grows over the first 90 rows, so the summit stays a point and the edges later
        // wander by up to 23 pixels. Adding px to the noise input gives each peak its own outline.
        float crag = Math.Min(h, 90f) / 90f;
        float left = px - (h * leftSlope) + ((noise.Fbm((y / 13f) + px, 1.7f, 3) - 0.5f) * 46f * crag);
        float right = px + (h * rightSlope) + ((noise.Fbm((y / 13f) + px, 5.3f, 3) - 0.5f) * 46f * crag);
        // The crest line between the two faces strays at most 0.45 * h from px, less than either
        // edge comes in, so both faces show.
        float spine = px + ((noise.Fbm((y / 45f) + px, 9.1f, 3) - 0.5f) * 0.9f * h);
        int x0 = Math.Max((int)MathF.Floor(left), 0);
        int x1 = Math.Min((int)MathF.Ceiling(right), canvas.Width - 1);
        float depth = h / height;
        for (int x = x0; x <= x1; x++)
        {
            // Share of the pixel inside the outline: with left at 100.3, pixel 100 gets 0.7; with
            // right at 200.4, pixel 200 gets 0.4 and pixel 201 is skipped.
            float cover = Math.Clamp(Math.Min(x + 1 - left, right - x), 0f, 1f);
            if (cover <= 0f)
            {
                continue;
            }

            bool lit = litRight ? x > spine : x < spine;
            // Gullies run down from the crest.
            float along = (x - px) / (h + 25f);
            float gully = noise.Fbm((along * 9f) + px, y / 70f, 4);
            Vector3 c = lit ? Vector3.Lerp(rock, new Vector3(0.74f, 0.68f, 0.70f), 0.45f) : rock * 0.78f;
            c *= 0.80f + (0.38f * gully);

            // Noise varies the snow depth by 35 percent either way, and high gully values push the
            // snow up to 60 pixels lower.
            float snowLine = snowDepth * (0.65f + (0.7f * noise.Fbm(x / 26f, px, 3))) + (MathF.Pow(gully, 3f) * 60f);
            if (h < snowLine)
            {
                Vector3 snow = lit ? Snow : SnowShade;
                c = Vector3.Lerp(c, snow, Math.Clamp((snowLine - h) / 5f, 0f, 1f));
            }

            // Haze thickens towards the foot. Scaling by 1 - haze keeps the weight below 1: 0.56
            // grows to 0.89 and 0.40 to 0.85.
            c = Vector3.Lerp(c, BattlefieldSky.Haze(x, y), haze + ((1f - haze) * 0.75f * BattlefieldNoise.SmoothStep(0.25f, 1f, depth)));
            canvas.Blend(x, y, c, cover);
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static Vector3 MidColor(BattlefieldNoise noise, int x, int y, float ridge)
    {
        float depth = y - ridge;
        // Woods in patches over the meadow; each wood is a mass of lit tree crowns.
        float patch = BattlefieldNoise.SmoothStep(0.42f, 0.58f, noise.Fbm(x / 260f, y / 70f, 3) + (0.15f * (1f - BattlefieldNoise.SmoothStep(0f, 40f, depth))));
        Vector3 c = MidHill * (0.92f + (0.16f * noise.Fbm(x / 90f, y / 30f, 3)));
        if (patch > 0f)
        {
            float crown = Crowns(noise, x, y, out float light);
            Vector3 wood = Vector3.Lerp(MidForest, MidHill * 1.25f, light * light);
            c = Vector3.Lerp(c, wood, patch * crown);
        }

        return Vector3.Lerp(c, BattlefieldSky.Haze(x, y), 0.34f + (0.12f * BattlefieldNoise.SmoothStep(0f, 90f, depth)));
    }

    /// <summary>Coverage of packed round tree crowns at a pixel, with the light on the crown.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float Crowns(BattlefieldNoise noise, int x, int y, out float light)
    {
        const float cellW = 13f;
        const float cellH = 9f;
        int cx = (int)MathF.Floor(x / cellW);
        int cy = (int)MathF.Floor(y / cellH);
        // Any value from 1 up means that no crown covers the pixel.
        float best = 2f;
        float bestY = float.MinValue;
        float facing = 0f;
        for (int j = -1; j <= 1; j++)
        {
            // Crowns of radius 7 to 10 spill out of their cells, so the neighbours are tested too.
            // Hashing the cell gives every pixel the same crown, whichever thread asks.
            for (int i = -1; i <= 1; i++)
            {
                int gx = cx + i;
                int gy = cy + j;
                float px = (gx + noise.Hash(gx, gy)) * cellW;
                float py = (gy + noise.Hash(gy, gx + 91)) * cellH;
                float r = 7f + (3f * noise.Hash(gx + 5, gy + 3));
                float dx = (x - px) / r;
                float dy = (y - py) / r;
                float d = (dx * dx) + (dy * dy);
                // Lower crowns stand in front of the ones above them.
                if (d < 1f && py > bestY)
                {
                    best = d;
                    bestY = py;
                    // Lit from the upper right.
                    facing = dx - dy;
                }
            }
        }

        if (best >= 1f)
        {
            light = 0f;
            return 0f;
        }

        // Brightest towards the upper right, and halved at the rim: dx 0.5, dy -0.5 gives 0.95 *
        // 0.75 = 0.71, while the opposite point gives 0.04.
        light = Math.Clamp(0.5f + (0.45f * facing), 0f, 1f) * (1f - (best * 0.5f));
        return 1f;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static Vector3 NearColor(BattlefieldNoise noise, int x, int y, float ridge)
    {
        float depth = y - ridge;
        float patch = noise.Fbm(x / 180f, y / 40f, 4);
        Vector3 c = Vector3.Lerp(NearHillFar, NearHill, Math.Clamp(depth / 40f, 0f, 1f));
        c *= 0.86f + (0.28f * patch);
        // Field rows on the downs.
        float rows = MathF.Sin((x * 0.05f) + (y * 0.9f) + (noise.Value(x / 300f, 1f) * 9f));
        c *= 1f + (0.03f * rows);
        return Vector3.Lerp(c, BattlefieldSky.Haze(x, y), 0.14f);
    }

    /// <summary>Round-topped trees dotted along the near downs.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void PaintTrees(BattlefieldCanvas canvas, BattlefieldNoise noise, Random rng)
    {
        // Starts just right of the curtain wall, whose right face is at 410.
        float x = 420f;
        while (x < canvas.Width - 40)
        {
            x += 18f + ((float)rng.NextDouble() * 120f);
            // Leave the enemies' side to the dark forest.
            if (x > 2550f)
            {
                break;
            }

            int clump = 1 + rng.Next(4);
            for (int i = 0; i < clump; i++)
            {
                // The first tree stands at x itself, yet still uses up a random draw.
                float tx = x + (i * (10f + ((float)rng.NextDouble() * 12f)));
                float ridge = NearRidge(noise, tx);
                float baseY = ridge + 4f + ((float)rng.NextDouble() * 16f);
                float r = 8f + ((float)rng.NextDouble() * 9f);
                Vector3 haze = BattlefieldSky.Haze(tx, baseY);
                Vector3 dark = Vector3.Lerp(TreeDark, haze, 0.18f);
                Vector3 lit = Vector3.Lerp(TreeLit, haze, 0.18f);
                canvas.Span((int)baseY, tx - 1.2f, tx + 1.2f, new Vector3(0.22f, 0.18f, 0.14f), 1f);
                canvas.Ellipse(tx, baseY - r, r, r * 1.15f, dark, 1f, 0.2f);
                // Shifts the lit cap towards the sun, so the highlight changes sides at SunX.
                float side = tx < BattlefieldLayout.SunX ? 0.35f : -0.35f;
                canvas.Ellipse(tx + (side * r), baseY - (r * 1.35f), r * 0.6f, r * 0.62f, lit, 0.55f, 0.6f);
            }

            x += clump * 14f;
        }
    }
}
