/*
 * Paints the left end of the battlefield into the canvas it is handed, in painter's order: ground
 * shadow, curtain wall, gate, then keep, each covering what it overlaps. The bodies of wall and
 * keep are filled row by row in parallel, and the trim that follows runs on the calling thread
 * once the rows are finished. StoneAt turns pixel coordinates and noise into masonry colour,
 * Weather and EdgeLight tint it, and the row methods write it. Nothing is kept between calls
 * except constant colours and sizes, so a pixel's colour does not depend on which row finishes
 * first.
 */
using System.Numerics;
using System.Runtime.CompilerServices;

/// <summary>
/// The player's castle at the left end: a curtain wall of dressed stone with crenellations, a
/// gate arch with a wooden door, and a round-roofed keep flying the player's banner.
/// </summary>
public static class BattlefieldCastle
{
    // The wall's stone tones; the props built of the same stone read them from here.
    internal static readonly Vector3 Stone = new(0.60f, 0.57f, 0.52f);
    internal static readonly Vector3 StoneCool = new(0.50f, 0.51f, 0.53f);
    internal static readonly Vector3 Mortar = new(0.30f, 0.28f, 0.26f);
    internal static readonly Vector3 Moss = new(0.30f, 0.40f, 0.18f);
    private static readonly Vector3 Gateway = new(0.08f, 0.06f, 0.06f);
    private static readonly Vector3 Plank = new(0.42f, 0.27f, 0.15f);
    private static readonly Vector3 Iron = new(0.20f, 0.20f, 0.22f);
    private static readonly Vector3 Roof = new(0.26f, 0.32f, 0.50f);
    private static readonly Vector3 RoofLit = new(0.40f, 0.48f, 0.68f);
    private static readonly Vector3 Flag = new(0.15f, 0.32f, 0.72f);
    private static readonly Vector3 Gold = new(0.95f, 0.78f, 0.28f);

    /// <summary>
    /// Battlement sizes in canvas pixels. One merlon plus one gap makes the 70-pixel period that
    /// IsMerlon repeats along the wall.
    /// </summary>
    private const float MerlonWidth = 42f;
    private const float CrenelWidth = 28f;
    /// <summary>
    /// Rows of the curtain start this far above WallTop, so the loops over the full wall height
    /// have to begin at top minus this value.
    /// </summary>
    private const float MerlonHeight = 46f;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Paint(BattlefieldCanvas canvas, BattlefieldNoise noise)
    {
        // Shadow thrown onto the field to the right of the wall.
        BattlefieldGround.ShadowEllipse(canvas, BattlefieldLayout.WallRight + 40f, BattlefieldLayout.WallFoot - 14f, 150f, 34f, 0.5f);

        // The gate is cut into stone that must already be there, and the keep goes last so that it
        // covers the wall wherever the two overlap.
        PaintCurtain(canvas, noise);
        PaintGate(canvas, noise);
        PaintKeep(canvas, noise);
    }

    /// <summary>
    /// Lays the stone first, then adds trim that mostly shades what is under it. Parallel.For
    /// returns only after its last row, so the later steps find finished stone to work on.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void PaintCurtain(BattlefieldCanvas canvas, BattlefieldNoise noise)
    {
        float left = BattlefieldLayout.WallLeft;
        float right = BattlefieldLayout.WallRight;
        float top = BattlefieldLayout.WallTop;
        float foot = BattlefieldLayout.WallFoot;
        // Each row of stone touches only its own pixels.
        Parallel.For((int)(top - MerlonHeight), (int)foot, y => CurtainRow(canvas, noise, y));

        // A parapet string course with a shadow line under it, then corbels.
        for (int y = (int)top; y < (int)top + 16; y++)
        {
            // Running six pixels past both ends makes the course stand out from the wall face.
            for (int x = (int)left - 6; x < (int)right + 6; x++)
            {
                // Brightness falls from about 1.15 on the first row to about 0.82 on the
                // sixteenth, which rounds the course. The row height of 16 passed below matches
                // its depth, and salt 7 gives it joints unlike those of the wall.
                float t = (y - top) / 16f;
                Vector3 c = StoneAt(noise, x, y, 16f, 7, out _) * (1.15f - (0.35f * t));
                canvas.Set(x, y, c);
            }
        }

        for (int x = (int)left; x < (int)right; x++)
        {
            for (int y = (int)top + 16; y < (int)top + 30; y++)
            {
                // Counted from the wall's left edge, 14 of every 30 columns are corbels that
                // darken downwards to about 0.77. The other 16 take a flat 0.45 and read as deep
                // shadow between them.
                bool corbel = ((x - (int)left) % 30) < 14;
                float t = (y - (top + 16f)) / 14f;
                canvas.Shade(x, y, corbel ? 1f - (0.25f * t) : 0.45f, 1f);
            }
        }

        // Arrow slits between the parapet and the gate.
        for (float sx = left + 40f; sx < right - 20f; sx += 95f)
        {
            // Slits stand 95 pixels apart and stop 20 short of the right end. A wall 300 wide
            // would get three, at 40, 135 and 230.
            Slit(canvas, sx, top + 110f, 9f, 60f);
        }

        // Right face in shade, left edge lit: the wall's thickness reads from the side.
        for (int y = (int)(top - MerlonHeight); y < (int)foot; y++)
        {
            for (int x = (int)right - 14; x < (int)right; x++)
            {
                float t = (x - (right - 14f)) / 14f;
                // The weight climbs from 0 to about 0.74 over the last 14 columns, so the
                // brightening by 1.12 comes in without a visible seam.
                canvas.Shade(x, y, 1.12f, 0.8f * t);
            }
        }

        // Ground contact: the grass meets the stone in a soft dark band.
        for (int y = (int)foot - 30; y < (int)foot + 6; y++)
        {
            for (int x = (int)left - 10; x < (int)right + 30; x++)
            {
                // The band is strongest four pixels above the foot, with weight 0.7, and has faded
                // to about 0.09 by its top row, 26 pixels higher.
                float t = 1f - (MathF.Abs(y - (foot - 4f)) / 30f);
                canvas.Shade(x, y, 0.55f, t * 0.7f);
            }
        }
    }

    /// <summary>
    /// Fills one row between WallLeft and WallRight. Several rows run at once, so it must write at
    /// its own y only and must not draw on anything order-dependent such as a random generator.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void CurtainRow(BattlefieldCanvas canvas, BattlefieldNoise noise, int y)
    {
        float left = BattlefieldLayout.WallLeft;
        float right = BattlefieldLayout.WallRight;
        float top = BattlefieldLayout.WallTop;
        float foot = BattlefieldLayout.WallFoot;
        for (int x = (int)left; x < (int)right; x++)
        {
            // Above the parapet line the gaps are skipped rather than painted, so whatever the
            // canvas already holds shows between the merlons.
            if (y < top && !IsMerlon(x - left, right - left))
            {
                continue;
            }

            // The base batters out a little: a plinth course at the foot.
            Vector3 c = StoneAt(noise, x, y, 44f, 0, out float edge);
            // Weathering comes before the edge light, so moss is darkened near the joints together
            // with the stone it grows on.
            c = Weather(noise, c, x, y, top, foot);
            canvas.Set(x, y, c * EdgeLight(edge));
        }
    }

    /// <summary>
    /// Tells whether a column above the parapet is solid, by fitting whole periods into the width
    /// and sharing the remainder between both ends. For a width of 300, count is 4 and spare is 48:
    /// columns below 24 or above 276 are solid, column 100 gives local 6 and is solid, and column
    /// 70 gives local 46 and is a gap.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static bool IsMerlon(float xFromLeft, float width)
    {
        // Merlons sit flush with both ends of the wall.
        float period = MerlonWidth + CrenelWidth;
        // One gap is added to the width because a run of n merlons has only n - 1 gaps between
        // them.
        int count = (int)((width + CrenelWidth) / period);
        float spare = width - ((count * period) - CrenelWidth);
        float local = (xFromLeft - (spare / 2f)) % period;
        return xFromLeft < spare / 2f || xFromLeft > width - (spare / 2f) || local < MerlonWidth;
    }

    /// <summary>
    /// Classifies each pixel of a box around the gate by its distance from the opening: negative is
    /// door, 0 up to ring is the stone surround, and anything further keeps the wall's stone. The
    /// opening is a half circle above the spring line and two straight sides below it.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void PaintGate(BattlefieldCanvas canvas, BattlefieldNoise noise)
    {
        float cx = BattlefieldLayout.GateCenterX;
        float half = BattlefieldLayout.GateHalfWidth;
        float spring = BattlefieldLayout.GateSpringY;
        float foot = BattlefieldLayout.WallFoot;
        float ring = 20f;

        // The box is widened by a pixel because the casts to int cut off fractions that could
        // otherwise clip the ring.
        for (int y = (int)(spring - half - ring) - 1; y < (int)foot; y++)
        {
            for (int x = (int)(cx - half - ring) - 1; x <= (int)(cx + half + ring) + 1; x++)
            {
                // Distances are measured from the pixel's centre, hence the half.
                float dx = x + 0.5f - cx;
                float dy = y + 0.5f - spring;
                // Distance from the opening's outline, negative inside.
                float inside = dy >= 0f ? MathF.Abs(dx) - half : MathF.Sqrt((dx * dx) + (dy * dy)) - half;
                if (inside < 0f)
                {
                    canvas.Set(x, y, DoorAt(noise, x, y, dx, half, spring));
                }
                else if (inside < ring)
                {
                    // Voussoirs: wedge-shaped stones around the arch, straight jambs below.
                    float angle = dy < 0f ? MathF.Atan2(-dy, dx) : (dx > 0f ? 0f : MathF.PI);
                    // The half circle is split into 11 wedges, counted from the right. Jamb stones
                    // are 40 pixels high and numbered from 100, so they do not share a hash input
                    // with the wedges. At 90 pixels below the spring line the stone is 102 and
                    // along is 0.25.
                    int stone = dy < 0f ? (int)(angle / (MathF.PI / 11f)) : 100 + (int)((y - spring) / 40f);
                    float along = dy < 0f ? (angle / (MathF.PI / 11f)) % 1f : ((y - spring) / 40f) % 1f;
                    // Turns the fraction back into pixels so that one joint width suits both
                    // shapes: 0.28 is close to pi / 11, the arc length of a wedge per unit of
                    // radius. An along of 0.25 on a jamb gives 10 pixels.
                    float joint = MathF.Min(along, 1f - along) * (dy < 0f ? half * 0.28f : 40f);
                    Vector3 c = Vector3.Lerp(Stone, new Vector3(0.72f, 0.68f, 0.60f), 0.5f) * (0.9f + (0.2f * noise.Hash(stone, 31)));
                    c *= 0.92f + (0.16f * noise.Fbm(x / 5f, y / 5f, 2));
                    // Mortar also fills the outermost 1.5 pixels, which draws a line between the
                    // ring and the wall around it.
                    if (joint < 1.6f || inside > ring - 1.5f)
                    {
                        c = Mortar;
                    }

                    // Inner rim lit, outer rim shaded.
                    c *= 1.08f - (0.18f * (inside / ring));
                    canvas.Set(x, y, c);
                }
            }
        }

        // Keystone.
        for (int y = (int)(spring - half - ring - 6f); y < (int)(spring - half + 4f); y++)
        {
            // Over 30 rows the half width tapers from 15 to 10. The stone reaches 6 pixels above
            // the ring and 4 into the opening, so it has to be drawn after both.
            float t = (y - (spring - half - ring - 6f)) / (ring + 10f);
            float w = 15f - (5f * t);
            canvas.Span(y, cx - w, cx + w, new Vector3(0.76f, 0.72f, 0.64f) * (1.05f - (0.2f * t)), 1f);
        }
    }

    /// <summary>
    /// Gives the colour of a pixel inside the opening and leaves the writing to PaintGate. It
    /// expects dx to lie within half of the centre, which keeps dx + half from going negative in
    /// the plank sums.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static Vector3 DoorAt(BattlefieldNoise noise, int x, int y, float dx, float half, float spring)
    {
        // A heavy plank door set back in the dark of the gateway.
        float inset = 8f;
        // An 8-pixel margin stays dark around the door. Below the spring line the arc test cannot
        // be true, so only the sides are dark there.
        if (MathF.Abs(dx) > half - inset || y < spring - MathF.Sqrt(Math.Max(0f, ((half - inset) * (half - inset)) - (dx * dx))))
        {
            return Gateway;
        }

        float plankWidth = 17f;
        // Planks are counted from the left side of the opening: dx + half = 40 falls on plank 2, 6
        // pixels in. The first 1.5 pixels of each plank become the dark joint.
        float local = (dx + half) % plankWidth;
        Vector3 c = Plank * (0.85f + (0.3f * noise.Hash((int)((dx + half) / plankWidth), 5)));
        // The noise is stretched 15 times further down than across, so the grain runs along the
        // planks.
        c *= 0.88f + (0.24f * noise.Fbm(x / 2f, y / 30f, 3));
        if (local < 1.5f)
        {
            c *= 0.45f;
        }

        // Iron bands with rivets.
        float band1 = MathF.Abs(y - (spring + 20f));
        float band2 = MathF.Abs(y - (BattlefieldLayout.WallFoot - 60f));
        float band = Math.Min(band1, band2);
        // Using the nearer of the two band centres lets one test draw both. Each band is about 12
        // pixels high and darkens from 1.2 at its middle to 0.6 at its edge.
        if (band < 6f)
        {
            c = Iron * (1.2f - (band / 10f));
            // Rivets take 3 of every 14 columns and stay within 2.5 pixels of the band's middle.
            if (band < 2.5f && ((int)(dx + half) % 14) < 3)
            {
                c = new Vector3(0.55f, 0.55f, 0.58f);
            }
        }

        // Darker towards the top: the arch shades the door.
        float shade = 0.55f + (0.45f * Math.Clamp((y - (spring - half)) / 160f, 0f, 1f));
        // Shading last darkens iron and rivets along with the wood. It runs from 0.55 at the crown
        // to full brightness 160 pixels lower.
        return c * shade;
    }

    /// <summary>
    /// Builds the tower from its body up to the banner, then sets the openings into the finished
    /// body. The tower starts at the canvas's left edge, so its gallery can overhang on the right
    /// only.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void PaintKeep(BattlefieldCanvas canvas, BattlefieldNoise noise)
    {
        float left = 0f;
        float right = BattlefieldLayout.KeepRight;
        float top = BattlefieldLayout.KeepTop;
        float foot = BattlefieldLayout.WallFoot;

        Parallel.For((int)top, (int)foot, y => KeepRow(canvas, noise, y));

        // Overhanging gallery under the roof.
        for (int y = (int)top - 18; y < (int)top + 14; y++)
        {
            for (int x = (int)left; x < (int)right + 14; x++)
            {
                // The sine gives 0.7 at both ends and 1.15 in the middle, which makes the flat
                // strip look round.
                float u = x / (right + 14f);
                Vector3 c = StoneAt(noise, x, y, 16f, 9, out _) * (0.7f + (0.45f * MathF.Sin(MathF.PI * u)));
                // The last ten rows drop to 0.6 and read as the underside of the overhang.
                canvas.Set(x, y, y >= top + 4 ? c * 0.6f : c);
            }
        }

        // Conical slate roof.
        float apexX = (right + 14f) / 2f;
        float apexY = top - 150f;
        for (int y = (int)apexY; y < (int)top - 18; y++)
        {
            float t = (y - apexY) / (top - 18f - apexY);
            // The roof widens from nothing at the apex to eaves 13 pixels beyond the gallery on
            // each side, since 40 - 14 = 26 is shared by two sides.
            float halfW = ((right + 40f) / 2f) * t;
            int x0 = (int)(apexX - halfW);
            int x1 = (int)(apexX + halfW);
            // The left eave runs past the canvas edge. Starting at 0 also keeps x non-negative for
            // the remainder and division that place the shingles.
            for (int x = Math.Max(x0, 0); x <= x1; x++)
            {
                // Measured from the unclipped left edge, so clipping does not shift the highlight.
                // The minimum of 1 avoids dividing by zero at the apex.
                float u = (x - (apexX - halfW)) / Math.Max(halfW * 2f, 1f);
                // The highlight peaks at u = 1 / 2.2, about 0.45, a little left of the middle.
                Vector3 c = Vector3.Lerp(Roof, RoofLit, MathF.Pow(MathF.Sin(MathF.PI * Math.Clamp(u * 1.1f, 0f, 1f)), 2f) * 0.9f);
                // Rows of shingles, staggered, darker at their lower lip.
                float row = (y - apexY) / 12f;
                float lip = row % 1f;
                int rowIndex = (int)row;
                // Odd rows move by 7, half a shingle. The test below then darkens the first two
                // columns of each shingle, 0 and 1/14, as the gap.
                float shingle = ((x + (rowIndex % 2 * 7)) % 14) / 14f;
                c *= 0.78f + (0.22f * lip);
                if (shingle < 0.08f)
                {
                    c *= 0.75f;
                }

                // Integer division by the same 14 gives one hash per shingle, so each has a single
                // tone.
                c *= 0.92f + (0.14f * noise.Hash((x + (rowIndex % 2 * 7)) / 14, rowIndex));
                canvas.Set(x, y, c);
            }
        }

        // Finial and the player's banner.
        for (int y = (int)apexY - 64; y < (int)apexY + 4; y++)
        {
            canvas.Span(y, apexX - 2.5f, apexX + 2.5f, new Vector3(0.30f, 0.24f, 0.18f), 1f);
        }

        canvas.Ellipse(apexX, apexY - 66f, 6f, 6f, Gold, 1f, 0.3f);
        for (int y = (int)apexY - 58; y < (int)apexY - 20; y++)
        {
            float t = (y - (apexY - 58f)) / 38f;
            float length = 80f - (t * 10f);
            for (int x = (int)apexX + 2; x < (int)(apexX + length); x++)
            {
                float u = (x - apexX) / length;
                float wave = MathF.Sin((u * 7f) - 1f);
                // Zero along the middle height and 1 at the top and bottom edges. Past u = 0.78
                // the allowed value shrinks, so the corners go first: at u = 0.89 only t within
                // about 0.22 of the middle is left, and the cloth ends in a point near 0.98.
                float tipCut = u > 0.78f ? MathF.Abs(t - 0.5f) * 2f : 0f;
                if (tipCut > 1f - ((u - 0.78f) / 0.22f * 1.1f))
                {
                    continue;
                }

                Vector3 c = Flag * (0.85f + (0.25f * wave));
                // A gold stripe through the middle.
                if (MathF.Abs(t - 0.5f) < 0.12f)
                {
                    c = Gold * (0.85f + (0.2f * wave));
                }

                // Cut and stripe are worked out on flat cloth and only the written row is moved,
                // by up to 3 pixels, so both follow the ripple.
                canvas.Set(x, y + (int)(wave * 3f), c);
            }
        }

        // Keep windows: arrow slits and one lit window.
        Slit(canvas, right * 0.5f, top + 90f, 10f, 70f);
        Slit(canvas, right * 0.5f, top + 330f, 10f, 70f);
        Window(canvas, right * 0.5f, top + 210f, 18f, 40f);
    }

    /// <summary>
    /// The keep's counterpart of CurtainRow, under the same rule: rows run in parallel, so it may
    /// write only at its own y.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void KeepRow(BattlefieldCanvas canvas, BattlefieldNoise noise, int y)
    {
        float left = 0f;
        float right = BattlefieldLayout.KeepRight;
        float top = BattlefieldLayout.KeepTop;
        float foot = BattlefieldLayout.WallFoot;
        for (int x = (int)left; x < (int)right; x++)
        {
            Vector3 c = StoneAt(noise, x, y, 40f, 3, out float edge);
            // Cooling the stone before Weather leaves the moss at its full colour.
            c = Vector3.Lerp(c, StoneCool, 0.25f);
            c = Weather(noise, c, x, y, top, foot);
            // Round tower: shade falls off to both sides, lit towards the sun.
            float u = (x - left) / (right - left);
            // The exponent moves the brightest column left of centre, to u of about 0.42.
            // Brightness runs from 0.62 at the sides to 1.17 there.
            float round = 0.62f + (0.55f * MathF.Sin(MathF.PI * MathF.Pow(u, 0.8f)));
            canvas.Set(x, y, c * EdgeLight(edge) * round);
        }
    }

    /// <summary>Stone colour at a pixel: courses of dressed blocks with mortar joints.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static Vector3 StoneAt(BattlefieldNoise noise, int x, int y, float rowHeight, int salt, out float edge)
    {
        // Floor, not a cast, keeps courses even if y is negative. Rows are counted from the
        // canvas's top, so equal row heights line up across callers.
        int row = (int)MathF.Floor(y / rowHeight);
        float blockWidth = 64f + (34f * noise.Hash(row, 11 + salt));
        float offset = noise.Hash(row, 23 + salt) * blockWidth;
        // Each course has its own block width and offset, so upright joints do not line up. With
        // width 80 and offset 20, x = 150 gives along 2.125, so block 2, 10 pixels in.
        float along = (x + offset) / blockWidth;
        int block = (int)MathF.Floor(along);
        float localX = (along - block) * blockWidth;
        float localY = y - (row * rowHeight);
        float dx = MathF.Min(localX, blockWidth - localX);
        float dy = MathF.Min(localY, rowHeight - localY);
        // Distance to the nearest joint in pixels. It is also handed back, because the row methods
        // need it for EdgeLight.
        edge = MathF.Min(dx, dy);

        float tone = noise.Hash(block, row + (salt * 977));
        Vector3 c = Vector3.Lerp(Stone, StoneCool, tone * 0.8f) * (0.86f + (0.22f * noise.Hash(block + 7, row)));
        c *= 0.9f + (0.2f * noise.Fbm(x / 4f, y / 4f, 2));
        // Light from above-right: the top and right of each block catch it, the bottom is in shade.
        if (localY < 4f)
        {
            c *= 1.12f;
        }
        else if (rowHeight - localY < 4f)
        {
            c *= 0.78f;
        }

        if (blockWidth - localX < 3f)
        {
            c *= 1.06f;
        }

        float wobble = noise.Value(x / 9f, y / 9f) * 1.2f;
        // Tested last, so mortar replaces the colour and takes none of the block's highlights. The
        // noise in wobble keeps joints from being ruled lines.
        if (edge < 1.8f + wobble)
        {
            c = Mortar * (0.9f + (0.2f * noise.Hash(x, y)));
        }

        return c;
    }

    /// <summary>
    /// Rises from 0.9 at the joint to exactly 1 at 5 pixels, so there is no step where it ends. An
    /// edge of 2 gives 0.94.
    /// </summary>
    private static float EdgeLight(float edge) => edge < 5f ? 0.9f + (0.02f * edge) : 1f;

    /// <summary>Grime and moss creeping up from the ground, lighter stone under the sky.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static Vector3 Weather(BattlefieldNoise noise, Vector3 c, int x, int y, float top, float foot)
    {
        // 0 at the foot and 1 at top, and above 1 for merlon rows, so foot and top must differ.
        float height = (foot - y) / (foot - top);
        float grime = noise.Fbm(x / 70f, y / 90f, 4);
        c *= 0.80f + (0.25f * Math.Clamp(height * 1.4f, 0f, 1f));
        // The lower the pixel, the less grime is needed for moss: it starts at 0.30 at the foot
        // and at 0.475 halfway up.
        float moss = BattlefieldNoise.SmoothStep(0.5f, 0.75f, grime + (0.35f * (1f - height)) - 0.15f) * (1f - height);
        c = Vector3.Lerp(c, Moss, moss * 0.55f);
        // Stretched 20 times further down than across, which gives long vertical stains.
        float streaks = noise.Fbm(x / 6f, y / 120f, 2);
        return c * (0.94f + (0.1f * streaks));
    }

    /// <summary>
    /// Draws a stone surround and a narrow dark opening over it. The given top is where the sides
    /// become straight; the rounded head rises halfWidth above it.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Slit(BattlefieldCanvas canvas, float cx, float top, float halfWidth, float height)
    {
        for (int y = (int)(top - halfWidth); y < (int)(top + height); y++)
        {
            float dy = y - top;
            // The first row is cut to a whole number and can lie just above the arc. Without the
            // lower bound the root of a negative number would give NaN.
            float w = dy >= 0f ? halfWidth : MathF.Sqrt(Math.Max(0f, (halfWidth * halfWidth) - (dy * dy)));
            canvas.Span(y, cx - w - 2f, cx + w + 2f, new Vector3(0.36f, 0.34f, 0.31f), 1f);
            canvas.Span(y, cx - (w * 0.45f), cx + (w * 0.45f), Gateway, 1f);
        }
    }

    /// <summary>
    /// Has the outline of Slit, but with a lit pane. Frame, pane and bars are laid over one
    /// another, so their order matters.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Window(BattlefieldCanvas canvas, float cx, float top, float halfWidth, float height)
    {
        for (int y = (int)(top - halfWidth); y < (int)(top + height); y++)
        {
            float dy = y - top;
            float w = dy >= 0f ? halfWidth : MathF.Sqrt(Math.Max(0f, (halfWidth * halfWidth) - (dy * dy)));
            canvas.Span(y, cx - w - 4f, cx + w + 4f, new Vector3(0.40f, 0.37f, 0.33f), 1f);
            // 0 at the crown and 1 at the sill, fading the light from pale yellow to deep orange.
            float glow = Math.Clamp((y - top + halfWidth) / (height + halfWidth), 0f, 1f);
            canvas.Span(y, cx - w, cx + w, Vector3.Lerp(new Vector3(1f, 0.80f, 0.42f), new Vector3(0.80f, 0.45f, 0.18f), glow), 1f);
            canvas.Span(y, cx - 1.5f, cx + 1.5f, Iron, 1f);
        }

        // The crossbar waits until all the pane rows are done, otherwise they would paint over it.
        for (int y = (int)(top + (height * 0.4f)); y < (int)(top + (height * 0.4f)) + 3; y++)
        {
            canvas.Span(y, cx - halfWidth, cx + halfWidth, Iron, 1f);
        }
    }
}
