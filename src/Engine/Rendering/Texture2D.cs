namespace Engine.Rendering;

/// <summary>
/// RGBA8 pixels owned by the game (procedural art is painted into these). Rows run top to bottom.
/// The backend uploads a texture on first use and again whenever <see cref="Version"/> changes.
/// </summary>
public sealed class Texture2D
{
    private static int _nextId;

    // One gate per texture: a source may read other textures with sources, even from several
    // threads (a picture cut from the battlefield in parallel), and one gate for all would deadlock.
    private readonly object? _makeGate;

    private volatile byte[]? _pixels;
    private Func<byte[]>? _source;

    public Texture2D(int width, int height, string name = "")
    {
        if (width <= 0 || height <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(width), "Texture size must be positive.");
        }

        Width = width;
        Height = height;
        Name = name;
        _pixels = new byte[width * height * 4];
        Id = Interlocked.Increment(ref _nextId);
    }

    /// <summary>
    /// A texture whose pixels are made only when first wanted (drawn, read or painted on), by
    /// <paramref name="source"/>, which must give exactly <paramref name="width"/> x
    /// <paramref name="height"/> RGBA pixels. Pictures a screen may never show cost no memory until then.
    /// </summary>
    public Texture2D(int width, int height, string name, Func<byte[]> source)
    {
        if (width <= 0 || height <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(width), "Texture size must be positive.");
        }

        Width = width;
        Height = height;
        Name = name;
        _source = source;
        _makeGate = new object();
        Version = 1;
        Id = Interlocked.Increment(ref _nextId);
    }

    /// <summary>Process-unique id the backend keys its GPU copy on.</summary>
    public int Id { get; }

    public string Name { get; }

    public int Width { get; }

    public int Height { get; }

    /// <summary>RGBA bytes, row-major, top row first (made now if the texture was given a source).</summary>
    public byte[] Pixels => _pixels ?? Make();

    /// <summary>False while a texture given a source has not made its pixels yet.</summary>
    public bool IsMade => _pixels is not null;

    /// <summary>Bumped by <see cref="MarkChanged"/> so the backend knows to upload again.</summary>
    public int Version { get; private set; }

    public void SetPixel(int x, int y, Color color)
    {
        int i = ((y * Width) + x) * 4;
        Pixels[i] = ToByte(color.r);
        Pixels[i + 1] = ToByte(color.g);
        Pixels[i + 2] = ToByte(color.b);
        Pixels[i + 3] = ToByte(color.a);
    }

    public Color GetPixel(int x, int y)
    {
        int i = ((y * Width) + x) * 4;
        return Color.FromBytes(Pixels[i], Pixels[i + 1], Pixels[i + 2], Pixels[i + 3]);
    }

    public void MarkChanged() => Version++;

    private byte[] Make()
    {
        lock (_makeGate!)
        {
            if (_pixels is null)
            {
                byte[] made = _source!();
                if (made.Length != Width * Height * 4)
                {
                    throw new InvalidOperationException("Texture " + Name + " was given " + made.Length + " bytes for " + Width + " x " + Height + " pixels.");
                }

                _pixels = made;
                _source = null;
            }

            return _pixels;
        }
    }

    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
