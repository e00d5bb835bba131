using System.Numerics;
using Engine.Input;
using Engine.Rendering;
using Engine.UI;

/// <summary>
/// The autoplayer's finger for the tutorial's swipe step: a drag across the battlefield, one
/// pointer position a frame through <see cref="Input.ScriptPointer"/>, so the game sees the touch
/// begin, move and end as it would from a player.
/// </summary>
public sealed class AutoplaySwipe
{
    /// <summary>Frames the finger moves for, between the frame it goes down and the frame it lifts.</summary>
    public const int MoveFrames = 12;

    /// <summary>How far the drag goes, in screen pixels to the left (the camera follows towards the enemies).</summary>
    public const float Length = 360f;

    private int _frame = -1;
    private Vector2 _start;

    /// <summary>Starts a drag near <paramref name="target"/>: from its centre, or from open ground when the centre is on a control.</summary>
    public void Begin(RectTransform target)
    {
        _start = StartPoint(target.GetScreenRect().center);
        _frame = 0;
    }

    /// <summary>Puts the finger where it is this frame; false once the drag has ended.</summary>
    public bool Step()
    {
        if (_frame < 0)
        {
            return false;
        }

        if (_frame > MoveFrames)
        {
            Input.ScriptPointer(Along(1f), false);
            _frame = -1;
            return false;
        }

        Input.ScriptPointer(Along(_frame / (float)MoveFrames), true);
        _frame++;
        return true;
    }

    private Vector2 Along(float t) => _start - new Vector2(Length * t, 0f);

    // A drag that starts on a control is no camera drag: prefer a point nothing of the interface covers.
    private static Vector2 StartPoint(Vector2 centre)
    {
        float w = Screen.width > 0 ? Screen.width : 1920f;
        float h = Screen.height > 0 ? Screen.height : 1080f;
        ReadOnlySpan<Vector2> candidates = [centre, new Vector2(w * 0.6f, h * 0.55f), new Vector2(w * 0.5f, h * 0.45f), new Vector2(w * 0.7f, h * 0.65f)];
        foreach (Vector2 p in candidates)
        {
            if (Canvas.RaycastTop(p) is null)
            {
                return p;
            }
        }

        return centre;
    }
}
