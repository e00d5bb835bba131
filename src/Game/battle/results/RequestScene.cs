using Engine.Scenes;
using Engine.UI;

namespace UI.Scene;

/// <summary>The offer of extra gold for watching an advertisement, shown after repeated defeats.</summary>
public class RequestScene : Behaviour
{
    internal Button? _noBtn;
    internal Button? _claimBtn;
    internal List<GameObject> _rewards = new();
    internal Text? _notificationText;
    internal float _startGoldBonus;
    internal float _endGoldBonus;
    internal float _elapsedTimeGold;

    /// <summary>The advertisement's reward was granted.</summary>
    public bool IsClosedAds;

    /// <summary>The offered gold.</summary>
    public float GoldBonus;

    public void OnNo()
    {
    }

    public void OnClaim()
    {
    }
}
