/// <summary>
/// The one seam the result panels ask for rewarded advertisements through. Until an ad provider
/// fills it, <see cref="NoAdService"/> loads nothing: showing does nothing and the panel keeps its state.
/// </summary>
public interface IAdService
{
    /// <summary>The service the game uses; the advertising layer replaces it when it starts.</summary>
    static IAdService Current { get; set; } = NoAdService.Default;

    /// <summary>A rewarded advertisement is loaded and can be shown now.</summary>
    bool IsRewardedAdReady { get; }

    /// <summary>
    /// Shows a rewarded advertisement for the placement in <c>GameManager.AdsContents</c>, if one is loaded.
    /// <paramref name="onRewardEarned"/> runs on the main thread only when the viewer earned the reward.
    /// </summary>
    void ShowRewardAd(Action onRewardEarned);
}
