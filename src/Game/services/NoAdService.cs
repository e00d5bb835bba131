/// <summary>No advertisement provider: nothing is ever loaded, so nothing is shown or granted.</summary>
public sealed class NoAdService : IAdService
{
    public bool IsRewardedAdReady => false;

    public void ShowRewardAd(Action onRewardEarned)
    {
    }
}
