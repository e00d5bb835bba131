namespace Profile;

/// <summary>The older profile layout, read only to migrate it.</summary>
public class ProfileOld
{
    public PlayerInfoOld PlayerInfo;

    public ProfileOld()
    {
        PlayerInfo = new PlayerInfoOld();
    }
}
