using Engine.UI;

/// <summary>A catapult on the wall; it only offers its upgrade button (its attack is the catapult strike skill).</summary>
public class Catapult : Engine.Scenes.Behaviour
{
    /// <summary>Opens the catapult upgrade panel.</summary>
    public Button? _upgradeBtn;
}
