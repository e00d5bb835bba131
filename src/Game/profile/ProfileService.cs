namespace Profile.Logic;

/// <summary>The player's profile and its services. Filled in by the profile store.</summary>
public class ProfileService
{
}
