using Engine.Scenes;
using Engine.UI;

namespace UI.Scene;

/// <summary>
/// The victory panel: pays the battle's gold times the win bonus and the stage's gems, offers the
/// advertisement multiplier, counts the amounts up, advances the stage and reloads the scene.
/// </summary>
public class VictoryScene : Behaviour
{
    internal Button? _backToHome;
    internal Button? _rewardXXX;
    internal Text? _extraAmountText;
    internal List<GameObject> _rewards = new();
    internal Text? _levelText;
    internal Text? _goldAdsPreviewText;
    internal bool _initialLerp;
    internal float _startGoldBonus;
    internal float _startGemBonus;
    internal float _endGoldBonus;
    internal float _endGemBonus;
    internal float _elapsedTimeGold;
    internal float _elapsedTimeGem;

    /// <summary>The advertisement's reward was granted.</summary>
    public bool IsClosedAds;

    public bool IsWatchingAds;

    public void BackHome()
    {
    }

    public void WatchAds()
    {
    }

    public void UpdateGoldReceived(float goldBonus, int gemBonus, bool isFinishedAd)
    {
    }

    public static string ChangeStringColor(string str, string color) => "<color=" + color + ">" + str + "</color>";
}
