using System.Globalization;

namespace UI.Scene;

/// <summary>
/// An amount counting up on a result panel: each frame the shown value eases toward the target by
/// Lerp(shown, target, elapsed / divisor) while it is below target - margin.
/// </summary>
public struct CountUp
{
    public float Shown;
    public float Target;
    public float Elapsed;
    public float Divisor;
    public float Margin;

    private int _lastWhole;

    public CountUp(float target, float divisor, float margin)
    {
        Shown = 0f;
        Target = target;
        Elapsed = 0f;
        Divisor = divisor;
        Margin = margin;
        _lastWhole = int.MinValue;
    }

    /// <summary>The shown value has reached the target (within the margin).</summary>
    public readonly bool Arrived => !(Shown < Target - Margin);

    /// <summary>Counts on from the shown value to a new target, with the clock restarted.</summary>
    public void Retarget(float target)
    {
        Target = target;
        Elapsed = 0f;
    }

    /// <summary>One frame; true when the shown whole number changed and the label needs redrawing.</summary>
    public bool Step(float dt)
    {
        if (Arrived)
        {
            return false;
        }

        Elapsed += dt;
        float t = Math.Clamp(Elapsed / Divisor, 0f, 1f);
        Shown = Shown + ((Target - Shown) * t);
        int whole = (int)MathF.Round(Shown);
        if (whole == _lastWhole)
        {
            return false;
        }

        _lastWhole = whole;
        return true;
    }

    /// <summary>"x" + the shown value as a whole number ("{0:0}").</summary>
    public readonly string Label() => "x" + string.Format(CultureInfo.InvariantCulture, "{0:0}", Shown);
}
