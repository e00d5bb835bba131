namespace Game.Tests.Battle;

/// <summary>An advertisement that is always loaded and grants its reward as soon as it is shown.</summary>
internal sealed class GrantingAdService : IAdService
{
    public int Shown { get; private set; }

    public bool IsRewardedAdReady => true;

    public void ShowRewardAd(Action onRewardEarned)
    {
        Shown++;
        onRewardEarned();
    }
}
