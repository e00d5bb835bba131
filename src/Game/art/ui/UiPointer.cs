using System.Numerics;
using Engine.Timing;
using Engine.UI;

/// <summary>
/// The control under the mouse pointer for every button's hover look, worked out at most once a
/// frame (a look per button would repeat the same interface hit test many times over). A hit test
/// walks every canvas, so while the pointer rests it is repeated only every few frames, which
/// still catches a panel opening under it.
/// </summary>
public static class UiPointer
{
    private const int RestingInterval = 8;

    private static int _frame = -1;
    private static int _tested = -1000;
    private static Vector2 _at = new(float.NaN);
    private static Selectable? _hovered;

    /// <summary>The control the pointer is over this frame, or null.</summary>
    public static Selectable? Hovered
    {
        get
        {
            int frame = Time.frameCount;
            if (_frame != frame)
            {
                _frame = frame;
                Vector3 p = Engine.Input.Input.mousePosition;
                var at = new Vector2(p.X, p.Y);
                if (at != _at || frame - _tested >= RestingInterval || frame < _tested)
                {
                    _at = at;
                    _tested = frame;
                    _hovered = Canvas.ControlOf(Canvas.RaycastTop(at));
                }
            }

            return _hovered;
        }
    }

    internal static void ResetStatics()
    {
        _frame = -1;
        _tested = -1000;
        _at = new Vector2(float.NaN);
        _hovered = null;
    }
}
