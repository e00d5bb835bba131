using System.Globalization;
using Core;
using Engine.Scenes;
using Engine.UI;
using Profile.Logic;

namespace UI.Scene;

/// <summary>The gem counter of the player bar and the gems collected in the running battle.</summary>
public class GemScript : Behaviour
{
    internal BarScript? _barScript;
    internal Text? _totalGem;
    internal int _gemBonus;

    private int _shownGem = -1;
    private ProfileService.GameConfigInfo? _status;
    private Action? _onGemsChanged;

    /// <summary>
    /// Pays the battle's gems into the wallet. The bonus is then zero, so a second call pays nothing.
    /// </summary>
    public void SaveGemToProfile()
    {
        if (G.HasProfileService)
        {
            G.ProfileService.GameConfigInfoService.AddGem(_gemBonus);
            _gemBonus = 0;
        }
    }

    public int GetGemBonus() => _gemBonus;

    public void AddGemBonus(int amount)
    {
        _gemBonus += amount;
        UpdateTotalGem();
    }

    /// <summary>Multiplies the bonus by the whole part of the ratio.</summary>
    public void MultipleGemBonus(float ratio) => _gemBonus *= (int)ratio;

    /// <summary>Refreshes the counter from the wallet; the text is rebuilt only on a change.</summary>
    public void UpdateTotalGem()
    {
        if (_totalGem is null || !G.HasProfileService)
        {
            return;
        }

        int gems = G.ProfileService.GameConfigInfoService.GetTotalGem();
        if (gems != _shownGem)
        {
            _shownGem = gems;
            _totalGem.text = gems.ToString(CultureInfo.InvariantCulture);
        }
    }

    protected override void Start()
    {
        // The service outlives this scene: take its single slot (a reload replaces it), give it back on destroy.
        if (G.HasProfileService)
        {
            _status = G.ProfileService.GameConfigInfoService;
            _onGemsChanged = UpdateTotalGem;
            _status.GemCounterChanged = _onGemsChanged;
        }

        UpdateTotalGem();
    }

    protected override void Update() => UpdateTotalGem();

    protected override void OnDestroy()
    {
        if (_status is not null && _status.GemCounterChanged == _onGemsChanged)
        {
            _status.GemCounterChanged = null;
        }
    }
}
