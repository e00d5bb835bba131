using Engine.Scenes;
using Engine.UI;

namespace UI.Scene;

/// <summary>The gold counter of the player bar and the gold collected in the running battle.</summary>
public class GoldScript : Behaviour
{
    internal BarScript? _barScript;
    internal Text? _totalGold;
    internal float _goldBonus;

    public int MaximumGoldCanAccumulate = 1000;

    public void SaveGoldToProfile()
    {
    }

    public float GetGoldBonus() => _goldBonus;

    public void AddGoldBonus(int amount) => _goldBonus += amount;

    public void MultipleGoldBonus(float ratio) => _goldBonus *= ratio;

    public void UpdateTotalGold()
    {
    }
}
