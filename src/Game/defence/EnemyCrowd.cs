using System.Numerics;

/// <summary>
/// Where the enemies stand thickest: the living enemies are counted into strips of the field one
/// blast wide, and the strip with its neighbours holding the most wins. One pass over the enemies,
/// no allocation.
/// </summary>
public static class EnemyCrowd
{
    private const int Strips = 64;
    private static readonly int[] _counts = new int[Strips];
    private static readonly float[] _sumX = new float[Strips];
    private static readonly float[] _sumY = new float[Strips];

    /// <summary>The centre of the densest group of <paramref name="enemies"/> for a blast of <paramref name="radius"/>; false when there is none.</summary>
    public static bool Densest(IReadOnlyList<Enemy> enemies, float radius, out Vector2 centre)
    {
        centre = default;
        float width = Math.Max(0.25f, radius);
        Array.Clear(_counts);
        Array.Clear(_sumX);
        Array.Clear(_sumY);
        int any = 0;
        for (int i = 0; i < enemies.Count; i++)
        {
            Enemy enemy = enemies[i];
            if (enemy is null || enemy.IsDestroyed || enemy.IsDie)
            {
                continue;
            }

            Vector3 p = enemy.transform.position;
            int strip = Math.Clamp((int)MathF.Floor(p.X / width), 0, Strips - 1);
            _counts[strip]++;
            _sumX[strip] += p.X;
            _sumY[strip] += p.Y;
            any++;
        }

        if (any == 0)
        {
            return false;
        }

        int best = -1;
        int bestCount = 0;
        for (int s = 0; s < Strips; s++)
        {
            int c = _counts[s] + (s > 0 ? _counts[s - 1] : 0) + (s < Strips - 1 ? _counts[s + 1] : 0);
            if (c > bestCount)
            {
                bestCount = c;
                best = s;
            }
        }

        int n = 0;
        float x = 0f, y = 0f;
        for (int s = Math.Max(0, best - 1); s <= Math.Min(Strips - 1, best + 1); s++)
        {
            n += _counts[s];
            x += _sumX[s];
            y += _sumY[s];
        }

        centre = new Vector2(x / n, y / n);
        return true;
    }
}
