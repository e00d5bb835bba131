using Engine.Platform;
using UI.Scene;

/// <summary>
/// One advertisement of the local provider that stands in for a mobile advertising SDK: it shows
/// an in-game sponsor panel (a tip about the game) instead of a network advertisement. Nothing is
/// fetched, sent or tracked; "loading" only checks that the scene can show the panel. Events come
/// in the SDK's order: loaded, opening, earned reward (rewarded only), closed, paid (value 0).
/// </summary>
public sealed class SponsorAd
{
    /// <summary>The currency code of the paid event; the value is always 0.</summary>
    public const string Currency = "USD";

    private bool _loaded;
    private bool _destroyed;
    private bool _showing;

    public SponsorAd(string? unitId, bool rewarded)
    {
        UnitId = unitId ?? string.Empty;
        IsRewarded = rewarded;
    }

    public string UnitId { get; }

    public bool IsRewarded { get; }

    public event Action? OnAdLoaded;

    public event Action<AdError>? OnAdFailedToLoad;

    public event Action? OnAdOpening;

    public event Action<AdError>? OnAdFailedToShow;

    public event Action? OnUserEarnedReward;

    public event Action? OnAdClosed;

    /// <summary>Value in micro-units and the currency code.</summary>
    public event Action<long, string>? OnPaid;

    /// <summary>A plain request: loaded at once while the unit identifier is one of ours.</summary>
    public void LoadAd()
    {
        if (_destroyed)
        {
            return;
        }

        if (string.IsNullOrWhiteSpace(UnitId))
        {
            OnAdFailedToLoad?.Invoke(new AdError("No advertisement unit identifier", code: 1));
            return;
        }

        _loaded = true;
        OnAdLoaded?.Invoke();
    }

    public bool IsLoaded() => _loaded && !_destroyed;

    /// <summary>Opens the sponsor panel; a second show of the same advertisement is refused.</summary>
    public void Show()
    {
        if (!IsLoaded())
        {
            OnAdFailedToShow?.Invoke(new AdError("The advertisement is not loaded", code: 2));
            return;
        }

        if (SponsorPanel.Instance is not { } panel || panel.IsShowing)
        {
            OnAdFailedToShow?.Invoke(new AdError("No sponsor panel can be shown now", code: 3));
            return;
        }

        // Shown once: the manager asks for a fresh one after every show.
        _loaded = false;
        _showing = true;
        panel.Open(this);
    }

    /// <summary>Destroys the advertisement; one on screen keeps its events until it closes.</summary>
    public void Destroy()
    {
        _destroyed = true;
        _loaded = false;
        if (!_showing)
        {
            Forget();
        }
    }

    private void Forget()
    {
        OnAdLoaded = null;
        OnAdFailedToLoad = null;
        OnAdOpening = null;
        OnAdFailedToShow = null;
        OnUserEarnedReward = null;
        OnAdClosed = null;
        OnPaid = null;
    }

    // The panel raises the events while this advertisement is on screen.
    internal void RaiseOpening() => OnAdOpening?.Invoke();

    internal void RaiseEarnedReward() => OnUserEarnedReward?.Invoke();

    internal void RaiseClosed()
    {
        _showing = false;
        OnAdClosed?.Invoke();
        OnPaid?.Invoke(0, Currency);
        if (_destroyed)
        {
            Forget();
        }
    }

    /// <summary>Initialises the provider; the status map has the one local adapter, ready at once.</summary>
    public static void Initialize(Action<IReadOnlyDictionary<string, string>> completed)
    {
        ArgumentNullException.ThrowIfNull(completed);
        Debug.Log("Sponsor panels: local advertising, nothing leaves this machine");
        completed(new Dictionary<string, string> { ["sponsor"] = "Ready" });
    }
}
