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
public sealed unsafe class RaylibSurface : IRenderSurface, IDisposable
{
    private readonly Dictionary<int, UploadedTexture> _textures = new();
    private Matrix3x2 _view = Matrix3x2.Identity;
    private float _viewScale = 1f;
    private byte[] _utf8 = new byte[256];
    private Font _font;

    public RaylibSurface(int width, int height, Font font)
    {
        Width = width;
        Height = height;
        _font = font;
    }

    public int Width { get; }

    public int Height { get; }

    public Font Font
    {
        get => _font;
        set => _font = value;
    }

    public void Clear(EColor color) => Raylib_cs.Raylib.ClearBackground(ToRaylib(color));

    public void SetView(in Matrix3x2 toPixels)
    {
        _view = toPixels;
        float sx = new Vector2(toPixels.M11, toPixels.M12).Length();
        float sy = new Vector2(toPixels.M21, toPixels.M22).Length();
        _viewScale = (sx + sy) * 0.5f;
    }

    public void FillPolygon(ReadOnlySpan<Vector2> points, EColor color)
    {
        if (points.Length < 3)
        {
            return;
        }

        RColor c = ToRaylib(color);
        Vector2 first = Px(points[0]);
        Vector2 prev = Px(points[1]);
        Rlgl.CheckRenderBatchLimit((points.Length - 2) * 3);
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        for (int i = 2; i < points.Length; i++)
        {
            Vector2 next = Px(points[i]);
            Rlgl.Vertex2f(first.X, first.Y);
            Rlgl.Vertex2f(prev.X, prev.Y);
            Rlgl.Vertex2f(next.X, next.Y);
            prev = next;
        }

        Rlgl.End();
    }

    public void FillTriangle(Vector2 a, Vector2 b, Vector2 c, EColor color) => FillTriangle(a, b, c, color, color, color);

    public void FillTriangle(Vector2 a, Vector2 b, Vector2 c, EColor colorA, EColor colorB, EColor colorC)
    {
        Vector2 pa = Px(a), pb = Px(b), pc = Px(c);
        Rlgl.CheckRenderBatchLimit(3);
        Rlgl.Begin(DrawMode.Triangles);
        Vertex(pa, ToRaylib(colorA));
        Vertex(pb, ToRaylib(colorB));
        Vertex(pc, ToRaylib(colorC));
        Rlgl.End();
    }

    public void FillCircle(Vector2 center, float radius, EColor color)
    {
        Vector2 p = Px(center);
        float r = radius * _viewScale;
        if (r <= 0f)
        {
            return;
        }

        int segments = Math.Clamp((int)(r * 0.6f), 12, 72);
        RColor c = ToRaylib(color);
        Rlgl.CheckRenderBatchLimit(segments * 3);
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        float step = MathF.Tau / segments;
        Vector2 prev = new(p.X + r, p.Y);
        for (int i = 1; i <= segments; i++)
        {
            (float sin, float cos) = MathF.SinCos(i * step);
            Vector2 next = new(p.X + (cos * r), p.Y + (sin * r));
            Rlgl.Vertex2f(p.X, p.Y);
            Rlgl.Vertex2f(prev.X, prev.Y);
            Rlgl.Vertex2f(next.X, next.Y);
            prev = next;
        }

        Rlgl.End();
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
        RColor c = ToRaylib(color);
        Rlgl.CheckRenderBatchLimit(6);
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Rlgl.Vertex2f(a.X + n.X, a.Y + n.Y);
        Rlgl.Vertex2f(a.X - n.X, a.Y - n.Y);
        Rlgl.Vertex2f(b.X - n.X, b.Y - n.Y);
        Rlgl.Vertex2f(a.X + n.X, a.Y + n.Y);
        Rlgl.Vertex2f(b.X - n.X, b.Y - n.Y);
        Rlgl.Vertex2f(b.X + n.X, b.Y + n.Y);
        Rlgl.End();
    }

    public void DrawSprite(Sprite sprite, in Matrix3x2 transform, EColor tint)
    {
        ETexture texture = sprite.Texture;
        Raylib_cs.Texture2D gpu = Upload(texture);
        Vector2 size = sprite.Size;
        float x0 = -sprite.Pivot.X * size.X, x1 = x0 + size.X;
        float y0 = -sprite.Pivot.Y * size.Y, y1 = y0 + size.Y;
        Matrix3x2 m = transform * _view;
        Vector2 bl = Vector2.Transform(new Vector2(x0, y0), m);
        Vector2 br = Vector2.Transform(new Vector2(x1, y0), m);
        Vector2 tr = Vector2.Transform(new Vector2(x1, y1), m);
        Vector2 tl = Vector2.Transform(new Vector2(x0, y1), m);
        RectInt r = sprite.Rect;
        float u0 = (float)r.X / texture.Width, u1 = (float)(r.X + r.Width) / texture.Width;
        float vTop = (float)r.Y / texture.Height, vBottom = (float)(r.Y + r.Height) / texture.Height;
        RColor c = ToRaylib(tint);
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.SetTexture(gpu.Id);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Rlgl.TexCoord2f(u0, vBottom);
        Rlgl.Vertex2f(bl.X, bl.Y);
        Rlgl.TexCoord2f(u1, vBottom);
        Rlgl.Vertex2f(br.X, br.Y);
        Rlgl.TexCoord2f(u1, vTop);
        Rlgl.Vertex2f(tr.X, tr.Y);
        Rlgl.TexCoord2f(u0, vTop);
        Rlgl.Vertex2f(tl.X, tl.Y);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    public void FillTexturedPolygon(ETexture texture, ReadOnlySpan<Vector2> points, ReadOnlySpan<Vector2> uvs, EColor tint)
    {
        if (points.Length < 3 || uvs.Length < points.Length)
        {
            return;
        }

        Raylib_cs.Texture2D gpu = Upload(texture);
        RColor c = ToRaylib(tint);
        Rlgl.CheckRenderBatchLimit((points.Length - 2) * 3);
        // Begin first: switching the batch's draw mode resets its texture to the default one.
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.SetTexture(gpu.Id);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Vector2 first = Px(points[0]);
        for (int i = 2; i < points.Length; i++)
        {
            Vector2 b = Px(points[i - 1]);
            Vector2 d = Px(points[i]);
            Rlgl.TexCoord2f(uvs[0].X, uvs[0].Y);
            Rlgl.Vertex2f(first.X, first.Y);
            Rlgl.TexCoord2f(uvs[i - 1].X, uvs[i - 1].Y);
            Rlgl.Vertex2f(b.X, b.Y);
            Rlgl.TexCoord2f(uvs[i].X, uvs[i].Y);
            Rlgl.Vertex2f(d.X, d.Y);
        }

        Rlgl.End();
        Rlgl.SetTexture(0);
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

    private static void Vertex(Vector2 p, RColor c)
    {
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Rlgl.Vertex2f(p.X, p.Y);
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
