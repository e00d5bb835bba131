using Core;
using Engine.Platform;

/// <summary>Saves the profile as the game closes, so a window closed mid-battle keeps every payout made.</summary>
public static class ProfileShutdown
{
    public static void Save()
    {
        if (!G.HasProfileService)
        {
            return;
        }

        try
        {
            G.ProfileService.UpdatePlayerProfile();
        }
        catch (Exception e)
        {
            Debug.LogError("Could not save the profile on quit: " + e.Message);
        }
    }
}
