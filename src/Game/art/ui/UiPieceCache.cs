using System.Numerics;
using Engine.Rendering;

/// <summary>
/// Keeps every painted interface piece and icon in the backdrop cache, so a start reads back what
/// an earlier start painted (the main scene needs some fifty pieces, which take the better part of
/// a second to paint). The cache checks the art version, the build, the size and the pixels'
/// checksum; a piece that fails any check is painted again and stored. A piece loads its pixels
/// from the cache only when first drawn (one just painted too, once stored), so hidden panels,
/// unused icons and the looks of buttons nobody has hovered or pressed cost no memory. Pieces are
/// centre-pivoted, as every interface painter makes them.
/// </summary>
internal static class UiPieceCache
{
    /// <summary>Raise it whenever an interface piece or icon looks different, so cached copies are painted again.</summary>
    public const int ArtVersion = 1;

    private static int _paints;

    /// <summary>How many pieces were painted rather than read back (tests check a read paints nothing).</summary>
    internal static int Paints => Volatile.Read(ref _paints);

    /// <summary>
    /// The piece cached as <paramref name="name"/> (which must say everything that changes its
    /// pixels: kind, size, look), read back or made by <paramref name="paint"/> and stored. The
    /// sprite is named <paramref name="spriteName"/>, or <paramref name="name"/> when null.
    /// </summary>
    public static Sprite GetOrPaint(string name, int width, int height, float pixelsPerUnit, Func<Sprite> paint, string? spriteName = null)
    {
        Texture2D texture = BackdropCache.GetOrPaintDeferred(name, ArtVersion, width, height, () =>
        {
            Interlocked.Increment(ref _paints);
            return paint().Texture;
        });
        return new Sprite(texture, pixelsPerUnit, new Vector2(0.5f, 0.5f), spriteName ?? name);
    }
}
