/// <summary>
/// The wave spawner of the battle. For now it holds the battle-wide stage index that the profile
/// services read; the wave logic joins it with the battle.
/// </summary>
public class EnemySpawner
{
    /// <summary>The stage index of the running battle (0 = the first stage).</summary>
    public static int StageIndex;

    /// <summary>Back to the state of a fresh process; tests only.</summary>
    internal static void ResetStatics()
    {
        StageIndex = 0;
    }
}
