using System.Numerics;
using System.Runtime.InteropServices;
using System.Text;
using Engine.Rendering;
using Raylib_cs;
using EColor = Engine.Rendering.Color;
using ETexture = Engine.Rendering.Texture2D;
using RColor = Raylib_cs.Color;

namespace Engine.Raylib;

/// <summary>
/// Draws into the bound render target with rlgl. Every point goes through the current view matrix
/// on the CPU, so world and canvas drawing share one code path. Game textures are uploaded on
/// first use and again when their version changes.
/// </summary>
/// <remarks>
/// Figures send tens of thousands of small shapes a frame, and on a GPU their cost is the number
/// of native calls (under software GL the rasteriser itself dominates). Everything is drawn in
/// rlgl's quad mode (a triangle is a quad with its last corner repeated), so the batch never
/// changes mode and only splits where the texture changes; a one-colour shape is a single native
/// fan call; shapes wholly outside the frame are dropped before any call.
/// </remarks>
public sealed unsafe class RaylibSurface : IRenderSurface, IDisposable
{
    // Between the true circle and its polygon, at most this many pixels on small circles.
    private const float CircleTolerancePx = 0.25f;
    private const int MaxCircleSegments = 72;

    private readonly Dictionary<int, UploadedTexture> _textures = new();
    private Matrix3x2 _view = Matrix3x2.Identity;
    private Matrix3x2 _output = Matrix3x2.Identity;
    private float _viewScale = 1f;

    // Where drawing lands on the bound target, in its pixels: shapes wholly outside are dropped.
    private float _clipLeft;
    private float _clipTop;
    private float _clipRight;
    private float _clipBottom;
    private byte[] _utf8 = new byte[256];
    private Vector2[] _points = new Vector2[MaxCircleSegments + 2];
    private Font _font;

    // The colour rlgl will give the next vertex, when this surface knows it.
    private uint _rlColor;
    private bool _rlColorKnown;

    // The batch is known to be in quad mode with raylib's shapes texture, as a fan leaves it.
    private bool _shapesBound;

    public RaylibSurface(int width, int height, Font font)
    {
        Width = width;
        Height = height;
        _font = font;
        _clipRight = width;
        _clipBottom = height;
    }

    public int Width { get; }

    public int Height { get; }

    public Font Font
    {
        get => _font;
        set => _font = value;
    }

    public void Clear(EColor color)
    {
        // The clear happens at once, so whatever is still batched must reach the target before it.
        Rlgl.DrawRenderBatchActive();
        _shapesBound = false;
        Raylib_cs.Raylib.ClearBackground(ToRaylib(color));
    }

    /// <summary>
    /// Where the frame's pixels go on the bound target: identity for the frame texture, the
    /// letterbox's scale and offset when drawing straight into the window. Takes effect with the next view.
    /// </summary>
    public void SetOutput(in Matrix3x2 frameToTarget, Rect clip)
    {
        _output = frameToTarget;
        _clipLeft = clip.x;
        _clipTop = clip.y;
        _clipRight = clip.x + clip.width;
        _clipBottom = clip.y + clip.height;
    }

    public void SetView(in Matrix3x2 toPixels)
    {
        Matrix3x2 combined = toPixels * _output;
        _view = combined;
        float sx = new Vector2(combined.M11, combined.M12).Length();
        float sy = new Vector2(combined.M21, combined.M22).Length();
        _viewScale = (sx + sy) * 0.5f;

        // A new view starts a frame or a camera; raylib may have drawn in between.
        _rlColorKnown = false;
        _shapesBound = false;
    }

    public void FillPolygon(ReadOnlySpan<Vector2> points, EColor color)
    {
        if (points.Length < 3)
        {
            return;
        }

        Vector2[] px = Scratch(points.Length);
        for (int i = 0; i < points.Length; i++)
        {
            px[i] = Px(points[i]);
        }

        Fan(px, points.Length, color);
    }

    public void FillTriangle(Vector2 a, Vector2 b, Vector2 c, EColor color)
    {
        Vector2[] px = _points;
        px[0] = Px(a);
        px[1] = Px(b);
        px[2] = Px(c);
        Fan(px, 3, color);
    }

    public void FillTriangle(Vector2 a, Vector2 b, Vector2 c, EColor colorA, EColor colorB, EColor colorC)
    {
        RColor ca = ToRaylib(colorA), cb = ToRaylib(colorB), cc = ToRaylib(colorC);
        if (Pack(ca) == Pack(cb) && Pack(cb) == Pack(cc))
        {
            FillTriangle(a, b, c, colorA);
            return;
        }

        Vector2 pa = Px(a), pb = Px(b), pc = Px(c);
        Vector2[] px = _points;
        px[0] = pa;
        px[1] = pb;
        px[2] = pc;
        if (OffFrame(px, 3))
        {
            return;
        }

        // Same mode and texture as the fans, so the batch carries on unbroken.
        BindShapes();
        Vertex(pa, ca);
        Vertex(pb, cb);
        Vertex(pc, cc);
        Rlgl.Vertex2f(pc.X, pc.Y);
    }

    public void FillCircle(Vector2 center, float radius, EColor color)
    {
        Vector2 p = Px(center);
        float r = radius * _viewScale;
        if (r <= 0f || OffFrame(p.X - r, p.Y - r, p.X + r, p.Y + r))
        {
            return;
        }

        int segments = CircleSegments(r);
        Vector2[] px = _points;
        px[0] = p;
        px[1] = new Vector2(p.X + r, p.Y);
        float step = MathF.Tau / segments;
        for (int i = 1; i <= segments; i++)
        {
            (float sin, float cos) = MathF.SinCos(i * step);
            px[i + 1] = new Vector2(p.X + (cos * r), p.Y + (sin * r));
        }

        FanUnculled(px, segments + 2, ToRaylib(color));
    }

    public void DrawLine(Vector2 from, Vector2 to, float thickness, EColor color)
    {
        Vector2 a = Px(from), b = Px(to);
        Vector2 d = b - a;
        float len = d.Length();
        if (len <= 0f)
        {
            return;
        }

        float half = Math.Max(0.5f, thickness * _viewScale * 0.5f);
        Vector2 n = new Vector2(-d.Y, d.X) / len * half;
        Vector2[] px = _points;
        px[0] = a + n;
        px[1] = a - n;
        px[2] = b - n;
        px[3] = b + n;
        Fan(px, 4, color);
    }

    public void DrawSprite(Sprite sprite, in Matrix3x2 transform, EColor tint)
    {
        ETexture texture = sprite.Texture;
        Vector2 size = sprite.Size;
        float x0 = -sprite.Pivot.X * size.X, x1 = x0 + size.X;
        float y0 = -sprite.Pivot.Y * size.Y, y1 = y0 + size.Y;
        Matrix3x2 m = transform * _view;
        Vector2[] px = _points;
        Vector2 bl = px[0] = Vector2.Transform(new Vector2(x0, y0), m);
        Vector2 br = px[1] = Vector2.Transform(new Vector2(x1, y0), m);
        Vector2 tr = px[2] = Vector2.Transform(new Vector2(x1, y1), m);
        Vector2 tl = px[3] = Vector2.Transform(new Vector2(x0, y1), m);
        if (OffFrame(px, 4))
        {
            return;
        }

        Raylib_cs.Texture2D gpu = Upload(texture);
        RectInt r = sprite.Rect;
        float u0 = (float)r.X / texture.Width, u1 = (float)(r.X + r.Width) / texture.Width;
        float vTop = (float)r.Y / texture.Height, vBottom = (float)(r.Y + r.Height) / texture.Height;
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.SetTexture(gpu.Id);
        _shapesBound = false;
        SetColor(ToRaylib(tint));
        Rlgl.TexCoord2f(u0, vBottom);
        Rlgl.Vertex2f(bl.X, bl.Y);
        Rlgl.TexCoord2f(u1, vBottom);
        Rlgl.Vertex2f(br.X, br.Y);
        Rlgl.TexCoord2f(u1, vTop);
        Rlgl.Vertex2f(tr.X, tr.Y);
        Rlgl.TexCoord2f(u0, vTop);
        Rlgl.Vertex2f(tl.X, tl.Y);
    }

    public void FillTexturedPolygon(ETexture texture, ReadOnlySpan<Vector2> points, ReadOnlySpan<Vector2> uvs, EColor tint)
    {
        if (points.Length < 3 || uvs.Length < points.Length)
        {
            return;
        }

        Vector2[] px = Scratch(points.Length);
        for (int i = 0; i < points.Length; i++)
        {
            px[i] = Px(points[i]);
        }

        if (OffFrame(px, points.Length))
        {
            return;
        }

        Raylib_cs.Texture2D gpu = Upload(texture);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.SetTexture(gpu.Id);
        _shapesBound = false;
        SetColor(ToRaylib(tint));
        Vector2 first = px[0];
        for (int i = 2; i < points.Length; i++)
        {
            Vector2 b = px[i - 1];
            Vector2 d = px[i];
            Rlgl.TexCoord2f(uvs[0].X, uvs[0].Y);
            Rlgl.Vertex2f(first.X, first.Y);
            Rlgl.TexCoord2f(uvs[i - 1].X, uvs[i - 1].Y);
            Rlgl.Vertex2f(b.X, b.Y);
            Rlgl.TexCoord2f(uvs[i].X, uvs[i].Y);
            Rlgl.Vertex2f(d.X, d.Y);
            Rlgl.Vertex2f(d.X, d.Y);
        }
    }

    public void DrawText(ReadOnlySpan<char> text, Vector2 topLeft, float size, EColor color)
    {
        if (text.IsEmpty || size <= 0f)
        {
            return;
        }

        Vector2 p = Px(topLeft);
        fixed (byte* utf8 = Encode(text))
        {
            Raylib_cs.Raylib.DrawTextEx(_font, (sbyte*)utf8, new Vector2(MathF.Round(p.X), MathF.Round(p.Y)), size * _viewScale, 0f, ToRaylib(color));
        }

        // Glyphs set rlgl's colour and texture themselves (and none at all for blanks).
        _rlColorKnown = false;
        _shapesBound = false;
    }

    public float MeasureText(ReadOnlySpan<char> text, float size)
    {
        if (text.IsEmpty || size <= 0f)
        {
            return 0f;
        }

        fixed (byte* utf8 = Encode(text))
        {
            return Raylib_cs.Raylib.MeasureTextEx(_font, (sbyte*)utf8, size, 0f).X;
        }
    }

    public void Dispose()
    {
        foreach (UploadedTexture t in _textures.Values)
        {
            Raylib_cs.Raylib.UnloadTexture(t.Gpu);
        }

        _textures.Clear();
    }

    internal static RColor ToRaylib(EColor c) => new(ToByte(c.r), ToByte(c.g), ToByte(c.b), ToByte(c.a));

    private static byte ToByte(float v) => (byte)Math.Clamp((int)((v * 255f) + 0.5f), 0, 255);

    /// <summary>
    /// Segments for a circle of <paramref name="r"/> pixels: small ones get just enough to stay
    /// within a quarter pixel of round; from eight pixels up, the count grows with the radius.
    /// </summary>
    internal static int CircleSegments(float r)
    {
        if (r >= 8f)
        {
            return Math.Clamp((int)(r * 0.6f), 12, MaxCircleSegments);
        }

        float halfAngle = MathF.Acos(Math.Max(-1f, 1f - (CircleTolerancePx / r)));
        return Math.Clamp((int)MathF.Ceiling(MathF.PI / halfAngle), 6, 12);
    }

    private static uint Pack(RColor c) => (uint)(c.R | (c.G << 8) | (c.B << 16) | (c.A << 24));

    private bool OffFrame(float minX, float minY, float maxX, float maxY) =>
        maxX < _clipLeft || maxY < _clipTop || minX > _clipRight || minY > _clipBottom;

    /// <summary>Whether the first <paramref name="count"/> pixel points lie wholly outside the frame.</summary>
    private bool OffFrame(Vector2[] px, int count)
    {
        float minX = px[0].X, minY = px[0].Y, maxX = minX, maxY = minY;
        for (int i = 1; i < count; i++)
        {
            Vector2 q = px[i];
            minX = Math.Min(minX, q.X);
            minY = Math.Min(minY, q.Y);
            maxX = Math.Max(maxX, q.X);
            maxY = Math.Max(maxY, q.Y);
        }

        return OffFrame(minX, minY, maxX, maxY);
    }

    private void Fan(Vector2[] px, int count, EColor color)
    {
        if (!OffFrame(px, count))
        {
            FanUnculled(px, count, ToRaylib(color));
        }
    }

    /// <summary>One native call; raylib fans it into the quad batch and splits the batch only between shapes.</summary>
    private void FanUnculled(Vector2[] px, int count, RColor color)
    {
        fixed (Vector2* p = px)
        {
            Raylib_cs.Raylib.DrawTriangleFan(p, count, color);
        }

        _rlColor = Pack(color);
        _rlColorKnown = true;
        _shapesBound = true;
    }

    private void BindShapes()
    {
        if (!_shapesBound)
        {
            // Mode first: a mode change resets the batch's texture.
            Rlgl.Begin(DrawMode.Quads);
            Rlgl.SetTexture(Raylib_cs.Raylib.GetShapesTexture().Id);
            _shapesBound = true;
        }
    }

    private void SetColor(RColor c)
    {
        uint packed = Pack(c);
        if (!_rlColorKnown || packed != _rlColor)
        {
            Rlgl.Color4ub(c.R, c.G, c.B, c.A);
            _rlColor = packed;
            _rlColorKnown = true;
        }
    }

    private void Vertex(Vector2 p, RColor c)
    {
        SetColor(c);
        Rlgl.Vertex2f(p.X, p.Y);
    }

    private Vector2[] Scratch(int count)
    {
        if (_points.Length < count)
        {
            _points = new Vector2[Math.Max(count, _points.Length * 2)];
        }

        return _points;
    }

    private Vector2 Px(Vector2 p) => Vector2.Transform(p, _view);

    /// <summary>Null-terminated UTF-8 copy of the text in a reused buffer.</summary>
    private byte[] Encode(ReadOnlySpan<char> text)
    {
        int needed = Encoding.UTF8.GetMaxByteCount(text.Length) + 1;
        if (_utf8.Length < needed)
        {
            _utf8 = new byte[Math.Max(needed, _utf8.Length * 2)];
        }

        int n = Encoding.UTF8.GetBytes(text, _utf8);
        _utf8[n] = 0;
        return _utf8;
    }

    private Raylib_cs.Texture2D Upload(ETexture texture)
    {
        if (_textures.TryGetValue(texture.Id, out UploadedTexture existing))
        {
            if (existing.Version != texture.Version)
            {
                fixed (byte* pixels = texture.Pixels)
                {
                    Raylib_cs.Raylib.UpdateTexture(existing.Gpu, pixels);
                }

                _textures[texture.Id] = existing with { Version = texture.Version };
            }

            return existing.Gpu;
        }

        Raylib_cs.Texture2D gpu;
        GCHandle handle = GCHandle.Alloc(texture.Pixels, GCHandleType.Pinned);
        try
        {
            var image = new Image
            {
                Data = (void*)handle.AddrOfPinnedObject(),
                Width = texture.Width,
                Height = texture.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            gpu = Raylib_cs.Raylib.LoadTextureFromImage(image);
        }
        finally
        {
            handle.Free();
        }

        Raylib_cs.Raylib.SetTextureFilter(gpu, TextureFilter.Bilinear);
        _textures[texture.Id] = new UploadedTexture(gpu, texture.Version);
        return gpu;
    }

    private readonly record struct UploadedTexture(Raylib_cs.Texture2D Gpu, int Version);
}
