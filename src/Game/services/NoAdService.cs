/// <summary>No advertisement provider: nothing is ever loaded, so nothing is shown or granted.</summary>
public sealed class NoAdService : IAdService
{
    /// <summary>The game's service until the advertising manager starts; a NoAdService set by hand stays.</summary>
    public static readonly NoAdService Default = new();

    public bool IsRewardedAdReady => false;

    public void ShowRewardAd(Action onRewardEarned)
    {
    }
}
