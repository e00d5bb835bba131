using Engine.Scenes;
using Engine.UI;

namespace UI.Scene;

/// <summary>The gem counter of the player bar and the gems collected in the running battle.</summary>
public class GemScript : Behaviour
{
    internal BarScript? _barScript;
    internal Text? _totalGem;
    internal int _gemBonus;

    public void SaveGemToProfile()
    {
    }

    public int GetGemBonus() => _gemBonus;

    public void AddGemBonus(int amount)
    {
        _gemBonus += amount;
        UpdateTotalGem();
    }

    public void MultipleGemBonus(float ratio) => _gemBonus *= (int)ratio;

    public void UpdateTotalGem()
    {
    }
}
