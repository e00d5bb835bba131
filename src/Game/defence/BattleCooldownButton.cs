using Engine.Scenes;

/// <summary>
/// A cooldown skill button of the battle screen. Only its process-wide skill flags live here so far:
/// the towers' volley reads them; the button itself joins with the battle skills.
/// </summary>
public class BattleCooldownButton : Behaviour
{
    /// <summary>A tower volley is requested (the bow skill was pressed).</summary>
    public static bool IsTowerAttack;

    /// <summary>The catapult strike is armed.</summary>
    public static bool IsCatapultAttack;

    /// <summary>The soldier damage boost is active.</summary>
    public static bool IsBuff;

    /// <summary>Shots fired so far in the current volley.</summary>
    public static int NumberOfArrowAttack;

    /// <summary>One flag per consumable skill: it is running.</summary>
    public static List<bool> IsSkillActivates = new() { false, false, false };

    /// <summary>Battle-wide flags back to their scene-load values.</summary>
    internal static void ResetStatics()
    {
        IsTowerAttack = false;
        IsCatapultAttack = false;
        IsBuff = false;
        NumberOfArrowAttack = 0;
        IsSkillActivates = new List<bool> { false, false, false };
    }
}
