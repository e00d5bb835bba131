namespace UI.Scene;

/// <summary>The one way the result panels credit the battle's bonuses: into the wallet, then the counters to 0.</summary>
public static class ResultPayout
{
    /// <summary>Adds the gold and gem bonuses to the wallet and zeroes them, so a second call credits nothing.</summary>
    public static void CreditBattleBonuses()
    {
        CreditGold();
        CreditGems();
    }

    public static void CreditGold()
    {
        GoldScript? gold = PlayerBarScript.Instance?.GoldScript;
        if (gold is not null)
        {
            gold.SaveGoldToProfile();
            gold.MultipleGoldBonus(0f);
        }
    }

    public static void CreditGems()
    {
        GemScript? gem = PlayerBarScript.Instance?.GemScript;
        if (gem is not null)
        {
            gem.SaveGemToProfile();
            gem.MultipleGemBonus(0f);
        }
    }
}
