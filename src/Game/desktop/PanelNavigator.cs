using System.Numerics;
using Engine.Scenes;
using Engine.UI;
using Input = Engine.Input.Input;

/// <summary>
/// The gamepad's d-pad: puts the pointer on the nearest button in the pressed direction among the
/// buttons a tap would reach now (so only the top panel's when a dialog is up). A then clicks it
/// through the pointer, as a mouse click would.
/// </summary>
public static class PanelNavigator
{
    private static readonly List<Selectable> _all = new();

    /// <summary>Moves the pointer to the next reachable control in <paramref name="direction"/>; false when there is none.</summary>
    public static bool Move(Vector2 direction)
    {
        Vector3 p = Input.mousePosition;
        var from = new Vector2(p.X, p.Y);
        Selectable? current = Canvas.ControlOf(Canvas.RaycastTop(from));
        EngineObject.FindObjectsOfType(_all);
        Selectable? best = null;
        float bestScore = float.MaxValue;
        Vector2 bestAt = default;
        bool onControl = current is not null && Reachable(current, out _);
        for (int i = 0; i < _all.Count; i++)
        {
            Selectable candidate = _all[i];
            if (ReferenceEquals(candidate, current) || !Reachable(candidate, out Vector2 at))
            {
                continue;
            }

            Vector2 d = at - from;
            float score;
            if (onControl)
            {
                float along = Vector2.Dot(d, direction);
                if (along <= 8f)
                {
                    continue;
                }

                float across = MathF.Abs((d.X * direction.Y) - (d.Y * direction.X));
                score = along + (across * 2f);
            }
            else
            {
                // Not on a control yet: the first press picks the nearest one.
                score = d.Length();
            }

            if (score < bestScore)
            {
                bestScore = score;
                best = candidate;
                bestAt = at;
            }
        }

        _all.Clear();
        if (best is null)
        {
            return false;
        }

        Input.WarpPointer(bestAt);
        return true;
    }

    private static bool Reachable(Selectable control, out Vector2 centre)
    {
        centre = default;
        if (!control.IsInteractable() || control.GetComponent<RectTransform>() is not { } rect)
        {
            return false;
        }

        centre = rect.GetScreenRect().center;
        return ReferenceEquals(Canvas.ControlOf(Canvas.RaycastTop(centre)), control);
    }
}
