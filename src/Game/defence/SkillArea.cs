using System.Numerics;
using Engine.Physics;
using Engine.Platform;

/// <summary>The area query the skill effects share: every living enemy in a circle takes one hit.</summary>
internal static class SkillArea
{
    // The logged form of the last line, built once, so a blast hitting a crowd logs without garbage.
    private static string _line = string.Empty;

    private static string _logged = GameManager.LogPrefix;

    /// <summary>Hits each enemy whose collider overlaps the circle; writes <paramref name="logLine"/> per enemy hit.</summary>
    public static int DamageEnemies(Vector3 centre, float radius, float damage, List<Collider2D> hits, string logLine) =>
        HitEnemies(new Vector2(centre.X, centre.Y), radius, damage, hits, Logged(logLine));

    /// <summary>
    /// Hits each living enemy whose collider overlaps the circle, through the physics grid; writes
    /// <paramref name="line"/> as it is per enemy hit and returns how many were hit.
    /// </summary>
    public static int HitEnemies(Vector2 centre, float radius, float damage, List<Collider2D> hits, string line)
    {
        Physics2D.OverlapCircleAll(centre, radius, hits);
        int count = 0;
        for (int i = 0; i < hits.Count; i++)
        {
            Collider2D collider = hits[i];
            if (collider.IsDestroyed)
            {
                continue;
            }

            // An enemy destroyed or killed since the query is skipped.
            Enemy? enemy = collider.GetComponent<Enemy>();
            if (enemy is null || enemy.IsDestroyed || enemy.IsDie)
            {
                continue;
            }

            enemy.BeingHit(damage, string.Empty);
            Debug.Log(line);
            count++;
        }

        return count;
    }

    private static string Logged(string line)
    {
        if (!string.Equals(line, _line, StringComparison.Ordinal))
        {
            _line = line;
            _logged = GameManager.LogPrefix + line;
        }

        return _logged;
    }
}
