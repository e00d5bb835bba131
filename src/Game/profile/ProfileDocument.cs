namespace Profile;

/// <summary>
/// The profile text as read: unlike <see cref="Profile"/>, whose constructor makes an empty player,
/// a text with no "PlayerInfo" member leaves <see cref="PlayerInfo"/> null, so it is seen as damaged
/// rather than taken for a new player.
/// </summary>
internal sealed class ProfileDocument<TInfo>
    where TInfo : class
{
    public TInfo? PlayerInfo;
}
