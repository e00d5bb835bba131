using System.Numerics;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// A picture or a plain colour filling its rectangle; in <see cref="ImageType.Filled"/> mode only
/// <see cref="fillAmount"/> of it shows (bars, cooldown sweeps).
/// </summary>
public sealed class Image : Graphic
{
    private readonly Vector2[] _points = new Vector2[8];
    private readonly Vector2[] _uvs = new Vector2[8];
    private float _fillAmount = 1f;

    public Sprite? sprite;

    public ImageType type = ImageType.Simple;

    public FillMethod fillMethod = FillMethod.Horizontal;

    /// <summary>Horizontal: 0 left, 1 right. Vertical: 0 bottom, 1 top. Radial: 0 bottom, 1 right, 2 top, 3 left.</summary>
    public int fillOrigin;

    /// <summary>Direction of a radial sweep.</summary>
    public bool fillClockwise = true;

    /// <summary>Keeps the picture's proportions, centred in the rectangle.</summary>
    public bool preserveAspect;

    /// <summary>Share shown in filled mode, 0..1.</summary>
    public float fillAmount
    {
        get => _fillAmount;
        set => _fillAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>The picture actually drawn, after the owning control's pressed or disabled look.</summary>
    public Sprite? activeSprite => Owner?.LookSprite ?? sprite;

    protected internal override void Draw(IRenderSurface surface, Rect rect)
    {
        Sprite? s = activeSprite;
        Color c = DrawColor;
        if (c.a <= 0f || rect.width <= 0f || rect.height <= 0f)
        {
            return;
        }

        if (s is not null && preserveAspect)
        {
            rect = FitAspect(rect, s.Size.X / s.Size.Y);
        }

        int n;
        if (type == ImageType.Simple || _fillAmount >= 1f)
        {
            n = Quad(rect.xMin, rect.yMin, rect.xMax, rect.yMax);
        }
        else if (_fillAmount <= 0f)
        {
            return;
        }
        else if (fillMethod == FillMethod.Horizontal)
        {
            float w = rect.width * _fillAmount;
            n = fillOrigin == 1 ? Quad(rect.xMax - w, rect.yMin, rect.xMax, rect.yMax) : Quad(rect.xMin, rect.yMin, rect.xMin + w, rect.yMax);
        }
        else if (fillMethod == FillMethod.Vertical)
        {
            float h = rect.height * _fillAmount;
            n = fillOrigin == 1 ? Quad(rect.xMin, rect.yMax - h, rect.xMax, rect.yMax) : Quad(rect.xMin, rect.yMin, rect.xMax, rect.yMin + h);
        }
        else
        {
            n = Radial(rect);
        }

        Span<Vector2> points = _points.AsSpan(0, n);
        if (s is null)
        {
            surface.FillPolygon(points, c);
            return;
        }

        // Texture coordinates follow each point's place in the rectangle.
        RectInt src = s.Rect;
        float tw = s.Texture.Width, th = s.Texture.Height;
        float u0 = src.X / tw, u1 = (src.X + src.Width) / tw;
        float vTop = src.Y / th, vBottom = (src.Y + src.Height) / th;
        for (int i = 0; i < n; i++)
        {
            float fx = (points[i].X - rect.x) / rect.width;
            float fy = (points[i].Y - rect.y) / rect.height;
            _uvs[i] = new Vector2(u0 + ((u1 - u0) * fx), vBottom + ((vTop - vBottom) * fy));
        }

        surface.FillTexturedPolygon(s.Texture, points, _uvs.AsSpan(0, n), c);
    }

    private static Rect FitAspect(Rect r, float aspect)
    {
        if (r.width / r.height > aspect)
        {
            float w = r.height * aspect;
            return new Rect(r.x + ((r.width - w) * 0.5f), r.y, w, r.height);
        }

        float h = r.width / aspect;
        return new Rect(r.x, r.y + ((r.height - h) * 0.5f), r.width, h);
    }

    private int Quad(float x0, float y0, float x1, float y1)
    {
        _points[0] = new Vector2(x0, y0);
        _points[1] = new Vector2(x1, y0);
        _points[2] = new Vector2(x1, y1);
        _points[3] = new Vector2(x0, y1);
        return 4;
    }

    /// <summary>
    /// The swept part as a fan around the centre: the start edge point, every corner inside the
    /// sweep, the end edge point. Star-shaped about the centre, so the fan covers it exactly.
    /// </summary>
    private int Radial(Rect rect)
    {
        Vector2 c = rect.center;
        float hw = rect.width * 0.5f, hh = rect.height * 0.5f;
        float start = (fillOrigin & 3) switch
        {
            0 => -90f,
            1 => 0f,
            2 => 90f,
            _ => 180f,
        };
        float sweep = _fillAmount * 360f;
        float dir = fillClockwise ? -1f : 1f;

        Span<float> cornerDelta = stackalloc float[4];
        Span<Vector2> corners = stackalloc Vector2[4];
        corners[0] = new Vector2(hw, hh);
        corners[1] = new Vector2(-hw, hh);
        corners[2] = new Vector2(-hw, -hh);
        corners[3] = new Vector2(hw, -hh);
        for (int i = 0; i < 4; i++)
        {
            float a = MathF.Atan2(corners[i].Y, corners[i].X) * (180f / MathF.PI);
            float d = (a - start) * dir;
            d %= 360f;
            cornerDelta[i] = d < 0f ? d + 360f : d;
        }

        int n = 0;
        _points[n++] = c;
        _points[n++] = c + EdgePoint(start, hw, hh);
        for (int pass = 0; pass < 4; pass++)
        {
            // Corners in sweep order (four items: a selection pass is plenty).
            int best = -1;
            for (int i = 0; i < 4; i++)
            {
                if (cornerDelta[i] > 0f && cornerDelta[i] < sweep && (best < 0 || cornerDelta[i] < cornerDelta[best]))
                {
                    best = i;
                }
            }

            if (best < 0)
            {
                break;
            }

            _points[n++] = c + corners[best];
            cornerDelta[best] = float.MaxValue;
        }

        _points[n++] = c + EdgePoint(start + (dir * sweep), hw, hh);
        return n;
    }

    private static Vector2 EdgePoint(float degrees, float hw, float hh)
    {
        (float sin, float cos) = MathF.SinCos(degrees * (MathF.PI / 180f));
        float tx = MathF.Abs(cos) > 1e-6f ? hw / MathF.Abs(cos) : float.MaxValue;
        float ty = MathF.Abs(sin) > 1e-6f ? hh / MathF.Abs(sin) : float.MaxValue;
        float t = Math.Min(tx, ty);
        return new Vector2(cos * t, sin * t);
    }
}
