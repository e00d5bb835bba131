/*
 * Clamps progress before shaping it, so input outside 0..1 lands on an end value.
 */
namespace Engine.Animation;

/// <summary>Maps tween progress 0..1 to eased progress 0..1.</summary>
public static class EaseFunctions
{
    public static float Evaluate(Ease ease, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        switch (ease)
        {
            case Ease.InQuart:
                return t * t * t * t;
            case Ease.OutQuart:
            {
                float u = 1f - t;
                return 1f - (u * u * u * u);
            }

            case Ease.InOutQuart:
                // The halves meet at 0.5: t = 0.25 gives 8 * 0.25^4 = 0.03125, and t = 0.75
                // mirrors it to 0.96875.
                if (t < 0.5f)
                {
                    return 8f * t * t * t * t;
                }
                else
                {
                    float u = 1f - t;
                    return 1f - (8f * u * u * u * u);
                }

            // Linear lands here, as does an undefined value.
            default:
                return t;
        }
    }
}
