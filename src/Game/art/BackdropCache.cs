using System.Buffers.Binary;
using System.Runtime.InteropServices;
using Engine.Platform;
using Engine.Rendering;

/// <summary>
/// Keeps each painted backdrop in the data folder, so a start paints nothing it painted before.
/// A file is used only when its art version, the build of the painting code, its size and the
/// checksum of its pixels all match; anything else is painted afresh and the file replaced. When
/// the folder cannot be written (read-only, full) the game paints every time and says so once.
/// </summary>
public static class BackdropCache
{
    public const string FolderName = "cache";
    public const string Extension = ".backdrop";

    // "KLBD" then the layout of this header; a new layout is a new number.
    private const uint Magic = 0x44424C4Bu;
    private const int Layout = 1;
    private const int HeaderBytes = 4 + 4 + 4 + 16 + 4 + 4 + 8;

    private static readonly object Gate = new();
    private static bool _unavailableReported;

    /// <summary>
    /// Identity of the painting code. Builds are deterministic, so this changes exactly when the
    /// game's code does: a developer who changes a painter without raising its art version still
    /// never sees the old picture.
    /// </summary>
    private static readonly Guid Build = typeof(BackdropCache).Assembly.ManifestModule.ModuleVersionId;

    /// <summary>Folder of the cache files; the data folder's "cache" when null (tests point it elsewhere).</summary>
    internal static string? FolderOverride { get; set; }

    /// <summary>The cached picture when it is sound and current, else <paramref name="paint"/>'s, which is then stored.</summary>
    public static Texture2D GetOrPaint(string name, int artVersion, int width, int height, Func<Texture2D> paint)
    {
        string? path = PathFor(name);
        if (path is not null)
        {
            Texture2D? cached = TryLoad(path, name, artVersion, width, height);
            if (cached is not null)
            {
                return cached;
            }
        }

        return PaintAndStore(path, name, artVersion, width, height, paint);
    }

    /// <summary>
    /// As <see cref="GetOrPaint"/>, for pictures that may never be shown: when the file's header
    /// says it is current, the texture reads its pixels only when they are first wanted, and checks
    /// them then (a file found damaged at that moment is painted again and replaced). Anything else
    /// is painted and stored now, and then read back the same way, so a first start (or the first
    /// after an update) does not hold every picture it painted; only where storing failed is the
    /// painted picture itself handed out.
    /// </summary>
    public static Texture2D GetOrPaintDeferred(string name, int artVersion, int width, int height, Func<Texture2D> paint)
    {
        string? path = PathFor(name);
        if (path is null)
        {
            return PaintAndStore(path, name, artVersion, width, height, paint);
        }

        if (!IsCurrent(path, artVersion, width, height))
        {
            Texture2D painted = PaintAndStore(path, name, artVersion, width, height, paint);
            if (!IsCurrent(path, artVersion, width, height))
            {
                return painted;
            }
        }

        return new Texture2D(width, height, name, () =>
            (TryLoad(path, name, artVersion, width, height) ?? PaintAndStore(path, name, artVersion, width, height, paint)).Pixels);
    }

    /// <summary>True when the file has the length and header of this version, build and size (its pixels are not read).</summary>
    internal static bool IsCurrent(string path, int artVersion, int width, int height)
    {
        try
        {
            using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read | FileShare.Delete, 1);
            if (file.Length != HeaderBytes + ((long)width * height * 4))
            {
                return false;
            }

            Span<byte> header = stackalloc byte[HeaderBytes];
            file.ReadExactly(header);
            return BinaryPrimitives.ReadUInt32LittleEndian(header) == Magic
                && BinaryPrimitives.ReadInt32LittleEndian(header[4..]) == Layout
                && BinaryPrimitives.ReadInt32LittleEndian(header[8..]) == artVersion
                && new Guid(header.Slice(12, 16)) == Build
                && BinaryPrimitives.ReadInt32LittleEndian(header[28..]) == width
                && BinaryPrimitives.ReadInt32LittleEndian(header[32..]) == height;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    private static Texture2D PaintAndStore(string? path, string name, int artVersion, int width, int height, Func<Texture2D> paint)
    {
        Texture2D painted = paint();
        if (painted.Width != width || painted.Height != height)
        {
            throw new InvalidOperationException("The " + name + " backdrop was painted at " + painted.Width + " x " + painted.Height + ", not " + width + " x " + height + ".");
        }

        if (path is not null)
        {
            Store(path, artVersion, painted);
        }

        return painted;
    }

    /// <summary>Reads a cache file; null when it is missing, stale, cut short or damaged.</summary>
    internal static Texture2D? TryLoad(string path, string name, int artVersion, int width, int height)
    {
        try
        {
            using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read | FileShare.Delete, 1, FileOptions.SequentialScan);
            long payload = (long)width * height * 4;
            if (file.Length != HeaderBytes + payload)
            {
                return Damaged(path, "its length is wrong");
            }

            Span<byte> header = stackalloc byte[HeaderBytes];
            file.ReadExactly(header);
            if (BinaryPrimitives.ReadUInt32LittleEndian(header) != Magic || BinaryPrimitives.ReadInt32LittleEndian(header[4..]) != Layout)
            {
                return Damaged(path, "it is not a backdrop file");
            }

            if (BinaryPrimitives.ReadInt32LittleEndian(header[8..]) != artVersion
                || new Guid(header.Slice(12, 16)) != Build
                || BinaryPrimitives.ReadInt32LittleEndian(header[28..]) != width
                || BinaryPrimitives.ReadInt32LittleEndian(header[32..]) != height)
            {
                // Painted by another version of the game: the normal case after an update.
                return null;
            }

            var texture = new Texture2D(width, height, name);
            file.ReadExactly(texture.Pixels);
            if (Checksum(texture.Pixels) != BinaryPrimitives.ReadUInt64LittleEndian(header[36..]))
            {
                return Damaged(path, "its pixels do not match their checksum");
            }

            texture.MarkChanged();
            return texture;
        }
        catch (FileNotFoundException)
        {
            return null;
        }
        catch (DirectoryNotFoundException)
        {
            return null;
        }
        catch (EndOfStreamException)
        {
            return Damaged(path, "it ends early");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Damaged(path, e.Message);
        }
    }

    /// <summary>Writes the file beside its final name and moves it into place, so no reader ever sees half a file.</summary>
    internal static void Store(string path, int artVersion, Texture2D texture)
    {
        string temporary = path + "." + Environment.ProcessId + ".tmp";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            Span<byte> header = stackalloc byte[HeaderBytes];
            BinaryPrimitives.WriteUInt32LittleEndian(header, Magic);
            BinaryPrimitives.WriteInt32LittleEndian(header[4..], Layout);
            BinaryPrimitives.WriteInt32LittleEndian(header[8..], artVersion);
            Build.TryWriteBytes(header.Slice(12, 16));
            BinaryPrimitives.WriteInt32LittleEndian(header[28..], texture.Width);
            BinaryPrimitives.WriteInt32LittleEndian(header[32..], texture.Height);
            BinaryPrimitives.WriteUInt64LittleEndian(header[36..], Checksum(texture.Pixels));
            using (var file = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None, 1))
            {
                file.Write(header);
                file.Write(texture.Pixels);
            }

            File.Move(temporary, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TryDelete(temporary);
            ReportUnavailable(Path.GetDirectoryName(path)!, e.Message);
        }
    }

    /// <summary>
    /// 64-bit checksum of the pixels: four independent multiply-rotate lanes over 8-byte words, fast
    /// enough to check a full battlefield in a few milliseconds. It guards against damage, not tampering.
    /// </summary>
    internal static ulong Checksum(ReadOnlySpan<byte> bytes)
    {
        const ulong Prime1 = 0x9E3779B185EBCA87UL;
        const ulong Prime2 = 0xC2B2AE3D27D4EB4FUL;
        ReadOnlySpan<ulong> words = MemoryMarshal.Cast<byte, ulong>(bytes);
        ulong a = Prime1, b = Prime2, c = 1, d = unchecked(0 - Prime1);
        int i = 0;
        for (; i + 4 <= words.Length; i += 4)
        {
            a = Round(a, words[i]);
            b = Round(b, words[i + 1]);
            c = Round(c, words[i + 2]);
            d = Round(d, words[i + 3]);
        }

        ulong h = ulong.RotateLeft(a, 1) + ulong.RotateLeft(b, 7) + ulong.RotateLeft(c, 12) + ulong.RotateLeft(d, 18);
        for (; i < words.Length; i++)
        {
            h = Round(h, words[i]);
        }

        for (int j = words.Length * 8; j < bytes.Length; j++)
        {
            h = Round(h, bytes[j]);
        }

        h ^= (ulong)bytes.Length;
        h ^= h >> 33;
        h *= Prime2;
        h ^= h >> 29;
        return h;

        static ulong Round(ulong acc, ulong word) => ulong.RotateLeft(acc + (word * Prime2), 31) * Prime1;
    }

    internal static void ResetForTests()
    {
        lock (Gate)
        {
            _unavailableReported = false;
        }

        FolderOverride = null;
    }

    private static string? PathFor(string name)
    {
        try
        {
            string folder = FolderOverride ?? Path.Combine(Application.persistentDataPath, FolderName);
            return Path.Combine(folder, name + Extension);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // No data folder at all: paint, as with a read-only one.
            ReportUnavailable(FolderOverride ?? "the data folder", e.Message);
            return null;
        }
    }

    private static Texture2D? Damaged(string path, string why)
    {
        Debug.LogWarning("Backdrop cache " + path + " is not usable (" + why + "); painting it again.");
        return null;
    }

    private static void ReportUnavailable(string folder, string why)
    {
        lock (Gate)
        {
            if (_unavailableReported)
            {
                return;
            }

            _unavailableReported = true;
        }

        Debug.LogWarning("Backdrop cache unavailable in " + folder + " (" + why + "); the backdrops are painted at every start.");
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
    }
}
