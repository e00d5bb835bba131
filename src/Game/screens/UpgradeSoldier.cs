namespace UI.Scene;

/// <summary>
/// The soldier upgrade tree screen. For now it holds the selected cell and the bar scales it shares
/// with the soldier tree service; the screen itself joins them later.
/// </summary>
public class UpgradeSoldier
{
    /// <summary>Row of the cell the screen shows.</summary>
    public static int CurrentRow;

    /// <summary>Index inside <see cref="CurrentRow"/> of the cell the screen shows.</summary>
    public static int RowIndex;

    /// <summary>Full scale of the health bar: twice the selected cell's health.</summary>
    public static int MaxHealth;

    /// <summary>Full scale of the damage bar: twice the selected cell's damage.</summary>
    public static int MaxDamage;

    /// <summary>Back to the state of a fresh process; tests only.</summary>
    internal static void ResetStatics()
    {
        CurrentRow = 0;
        RowIndex = 0;
        MaxHealth = 0;
        MaxDamage = 0;
    }
}
