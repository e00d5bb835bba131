using Engine.Scenes;

/// <summary>
/// A consumable skill button of the battle screen. Only its process-wide flag lives here so far: the
/// meteor's impact window, during which every enemy takes one meteor hit. The button itself comes
/// with the battle skills.
/// </summary>
public class ConsumableSkill : Behaviour
{
    /// <summary>True during the meteor's impact window.</summary>
    public static bool IsCauseMeteorAll;

    /// <summary>Back to the scene-load value.</summary>
    internal static void ResetStatics() => IsCauseMeteorAll = false;
}
