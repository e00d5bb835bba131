using Core;
using Engine.Platform;
using Profile.Logic;

/// <summary>
/// The <c>--skip-tutorials</c> option: every tutorial step counts as done from the first frame of the
/// main scene, for autoplay and for a player who already knows the game.
/// </summary>
public static class TutorialSkip
{
    public static bool Requested;

    private static bool _applied;

    /// <summary>Marks every step done and saves, once per run; does nothing unless requested.</summary>
    public static void ApplyOnce()
    {
        if (!Requested || _applied || !G.HasProfileService)
        {
            return;
        }

        _applied = true;
        ProfileService ps = G.ProfileService;
        Dictionary<int, List<bool>>? table = ps.PlayerInfo.IsFinishedTutorials;
        if (table is null)
        {
            return;
        }

        foreach (List<bool> steps in table.Values)
        {
            for (int i = 0; i < steps.Count; i++)
            {
                steps[i] = true;
            }
        }

        ps.UpdatePlayerProfile();
        Debug.Log("Tutorials skipped: every step marked done");
    }

    internal static void ResetForTests()
    {
        Requested = false;
        _applied = false;
    }
}
