using System.Globalization;
using Core;
using Engine.Scenes;
using Engine.UI;

namespace UI.Scene;

/// <summary>The gold counter of the player bar and the gold collected in the running battle.</summary>
public class GoldScript : Behaviour
{
    internal BarScript? _barScript;
    internal Text? _totalGold;
    internal float _goldBonus;

    /// <summary>Full scale of the gold bar.</summary>
    public int MaximumGoldCanAccumulate = 1000;

    private float _shownGold = float.NaN;

    /// <summary>
    /// The counter's text: whole gold up to 10000, above it thousands with at most two decimals and
    /// "K" (12340 shows 12.34K, 15000 shows 15K).
    /// </summary>
    public static string FormatGold(float gold)
    {
        if (gold > 10000f)
        {
            float thousands = MathF.Round(gold / 1000f * 100f, MidpointRounding.ToEven) / 100f;
            return thousands.ToString(CultureInfo.InvariantCulture) + "K";
        }

        return ((int)MathF.Round(gold, MidpointRounding.ToEven)).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Pays the battle's gold into the wallet. The bonus is then zero, so a second call pays nothing.
    /// </summary>
    public void SaveGoldToProfile()
    {
        if (G.HasProfileService)
        {
            G.ProfileService.GameConfigInfoService.AddGold(_goldBonus);
            _goldBonus = 0f;
        }
    }

    public float GetGoldBonus() => _goldBonus;

    public void AddGoldBonus(int amount) => _goldBonus += amount;

    public void MultipleGoldBonus(float ratio) => _goldBonus *= ratio;

    /// <summary>Refreshes the counter; the text is rebuilt only when the wallet changed.</summary>
    public void UpdateTotalGold()
    {
        if (_totalGold is null || !G.HasProfileService)
        {
            return;
        }

        float gold = G.ProfileService.GameConfigInfoService.GetTotalGold();
        if (gold != _shownGold)
        {
            _shownGold = gold;
            _totalGold.text = FormatGold(gold);
        }
    }

    protected override void Start()
    {
        _goldBonus = 0f;
        _barScript?.BarIncrease(0f, MaximumGoldCanAccumulate);
    }

    protected override void Update() => UpdateTotalGold();
}
