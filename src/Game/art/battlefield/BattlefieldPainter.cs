using Engine.Rendering;

/// <summary>
/// Paints the battlefield picture: sky, three ranges of hills, the field with its road, the
/// enemies' forest and camp, and the castle. The picture is the same for a seed, and is painted
/// once per process because the main scene is rebuilt after every battle.
/// </summary>
public static class BattlefieldPainter
{
    public const int DefaultSeed = 7;

    private static Texture2D? _shared;

    /// <summary>The battlefield at its full size, painted on first use.</summary>
    public static Texture2D Shared => _shared ??= Paint(DefaultSeed);

    public static Texture2D Paint(int seed)
    {
        var canvas = new BattlefieldCanvas(BattlefieldLayout.Width, BattlefieldLayout.Height);
        var noise = new BattlefieldNoise(seed);
        // Each layer draws from its own stream so tuning one layer leaves the others' scatter alone.
        BattlefieldSky.Paint(canvas, noise);
        BattlefieldHills.Paint(canvas, noise, new Random(seed + 1));
        BattlefieldGround.Paint(canvas, noise, new Random(seed + 2));
        BattlefieldEnemySide.Paint(canvas, noise, new Random(seed + 3));
        BattlefieldCastle.Paint(canvas, noise);

        var texture = new Texture2D(canvas.Width, canvas.Height, "battlefield");
        canvas.CopyTo(texture, noise);
        return texture;
    }
}
