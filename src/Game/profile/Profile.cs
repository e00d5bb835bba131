namespace Profile;

/// <summary>The whole persisted progress of the player: the document stored as profile.dat.</summary>
public class Profile
{
    public PlayerInfo PlayerInfo;

    public Profile()
    {
        PlayerInfo = new PlayerInfo();
    }
}
