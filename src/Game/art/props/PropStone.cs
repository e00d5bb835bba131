using System.Numerics;
using Engine.Rendering;

/// <summary>
/// Dressed stone as the painted battlefield lays it (the same tones, courses, mortar and grain), so
/// a tower standing on the castle wall is built of the wall's stone. Positions are picture pixels
/// (100 to a unit), y down.
/// </summary>
internal static class PropStone
{
    private static readonly Vector3 Stone = BattlefieldCastle.Stone;
    private static readonly Vector3 StoneCool = BattlefieldCastle.StoneCool;
    private static readonly Vector3 Mortar = BattlefieldCastle.Mortar;
    private static readonly Vector3 Moss = BattlefieldCastle.Moss;
    private static readonly BattlefieldNoise Noise = new(BattlefieldPainter.DefaultSeed + 40);

    /// <summary>The stone colour at (x, y) for courses <paramref name="rowHeight"/> pixels high.</summary>
    public static Color At(float x, float y, float rowHeight, int salt = 0)
    {
        int row = (int)MathF.Floor(y / rowHeight);
        float blockWidth = 46f + (26f * Noise.Hash(row, 11 + salt));
        float offset = Noise.Hash(row, 23 + salt) * blockWidth;
        float along = (x + offset) / blockWidth;
        int block = (int)MathF.Floor(along);
        float localX = (along - block) * blockWidth;
        float localY = y - (row * rowHeight);
        float edge = MathF.Min(MathF.Min(localX, blockWidth - localX), MathF.Min(localY, rowHeight - localY));

        float tone = Noise.Hash(block, row + (salt * 977));
        Vector3 c = Vector3.Lerp(Stone, StoneCool, tone * 0.8f) * (0.86f + (0.22f * Noise.Hash(block + 7, row)));
        c *= 0.9f + (0.2f * Noise.Fbm(x / 4f, y / 4f, 2));
        // Each block's top catches the light and its foot is in shade.
        if (localY < 3f)
        {
            c *= 1.12f;
        }
        else if (rowHeight - localY < 3f)
        {
            c *= 0.8f;
        }

        if (edge < 1.5f + (Noise.Value(x / 9f, y / 9f) * 1f))
        {
            c = Mortar * (0.9f + (0.2f * Noise.Hash((int)x, (int)y)));
        }
        else if (edge < 4f)
        {
            c *= 0.9f + (0.025f * edge);
        }

        return new Color(c.X, c.Y, c.Z, 1f);
    }

    /// <summary>Grime and moss creeping up from the foot; <paramref name="height"/> runs 0 at the foot to 1 at the top.</summary>
    public static Color Weather(Color c, float x, float y, float height)
    {
        var v = new Vector3(c.r, c.g, c.b);
        float grime = Noise.Fbm(x / 70f, y / 90f, 4);
        v *= 0.82f + (0.22f * Math.Clamp(height * 1.4f, 0f, 1f));
        float moss = BattlefieldNoise.SmoothStep(0.5f, 0.75f, grime + (0.35f * (1f - height)) - 0.15f) * (1f - height);
        v = Vector3.Lerp(v, Moss, moss * 0.5f);
        v *= 0.94f + (0.1f * Noise.Fbm(x / 6f, y / 120f, 2));
        return new Color(v.X, v.Y, v.Z, c.a);
    }
}
