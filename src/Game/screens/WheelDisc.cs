using System.Globalization;
using System.Numerics;
using Engine.Animation;
using Engine.Rendering;
using Engine.Scenes;
using Engine.UI;

namespace UI.Scene;

/// <summary>
/// The turning face of the lucky wheel: one slice per piece with its icon and amount. Piece i sits
/// <c>pieceAngle x i</c> degrees round from the top in the direction the wheel spins, so the piece
/// under the pointer is the one whose angle the rotation has undone. Labels stay upright.
/// </summary>
public sealed class WheelDisc : Graphic, IRotationTarget
{
    private static readonly Color[] SliceColors =
    [
        Color.FromHex("#2A3466"),
        Color.FromHex("#3D4C86"),
    ];

    private readonly List<WheelPiece> _pieces = new();
    private readonly List<string> _amounts = new();
    private readonly Vector2[] _fan = new Vector2[3];
    private float _pieceAngle = 360f;

    public WheelDisc() => raycastTarget = false;

    /// <summary>The wheel's turn in degrees, counter-clockwise; a spin lowers it.</summary>
    public float RotationZ { get; set; }

    public bool IsTweenable => EngineObject.IsAlive(this);

    /// <summary>The pieces to show, in wheel order.</summary>
    public void SetPieces(IReadOnlyList<WheelPiece> pieces, float pieceAngle)
    {
        _pieces.Clear();
        _amounts.Clear();
        _pieceAngle = pieceAngle;
        foreach (WheelPiece piece in pieces)
        {
            _pieces.Add(piece);
            _amounts.Add("x" + piece.Amount.ToString(CultureInfo.InvariantCulture));
        }
    }

    protected override void Draw(IRenderSurface surface, Rect rect)
    {
        int n = _pieces.Count;
        if (n == 0)
        {
            return;
        }

        Vector2 c = rect.center;
        float radius = Math.Min(rect.width, rect.height) * 0.5f;
        Color tint = DrawColor;
        const int Steps = 12;
        for (int i = 0; i < n; i++)
        {
            // Centre direction of piece i, in degrees counter-clockwise from the top.
            float centre = RotationZ - (_pieceAngle * i);
            float from = centre - (_pieceAngle * 0.5f);
            Color slice = SliceColors[i % SliceColors.Length] * tint;
            if (_pieces[i].Weight < 0)
            {
                slice = new Color(slice.r * 0.55f, slice.g * 0.55f, slice.b * 0.55f, slice.a);
            }

            for (int s = 0; s < Steps; s++)
            {
                _fan[0] = c;
                _fan[1] = c + (Direction(from + (_pieceAngle * s / Steps)) * radius);
                _fan[2] = c + (Direction(from + (_pieceAngle * (s + 1) / Steps)) * radius);
                surface.FillTriangle(_fan[0], _fan[1], _fan[2], slice);
            }

            surface.DrawLine(c, c + (Direction(from) * radius), 4f, UiPalette.GoldDark * tint);

            Vector2 at = c + (Direction(centre) * radius * 0.62f);
            if (_pieces[i].Icon is { } icon)
            {
                float size = radius * 0.34f;
                float scale = size / Math.Max(icon.Size.X, icon.Size.Y);
                Matrix3x2 m = Matrix3x2.CreateScale(scale) * Matrix3x2.CreateRotation(centre * MathF.PI / 180f) * Matrix3x2.CreateTranslation(at + (Direction(centre) * radius * 0.08f));
                surface.DrawSprite(icon, m, _pieces[i].Weight < 0 ? new Color(0.5f, 0.5f, 0.5f, tint.a) : tint);
            }

            string amount = _amounts[i];
            float textSize = 30f;
            float width = surface.MeasureText(amount, textSize);
            Vector2 label = c + (Direction(centre) * radius * 0.36f);
            surface.DrawText(amount, new Vector2(label.X - (width * 0.5f) + 2f, label.Y + (textSize * 0.5f) - 2f), textSize, UiPalette.TextShadow * tint);
            surface.DrawText(amount, new Vector2(label.X - (width * 0.5f), label.Y + (textSize * 0.5f)), textSize, UiPalette.TextLight * tint);
        }
    }

    /// <summary>Unit vector of a direction given in degrees counter-clockwise from the top.</summary>
    private static Vector2 Direction(float degrees)
    {
        float r = degrees * MathF.PI / 180f;
        return new Vector2(-MathF.Sin(r), MathF.Cos(r));
    }
}
