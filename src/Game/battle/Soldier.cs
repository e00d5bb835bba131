#pragma warning disable CS0169, CS0414, CS0067, CS0649 // shell: filled in next
using Engine.Scenes;

/// <summary>
/// A unit of the player's side: troops from the castle, skill summons and guardians (object names
/// containing "guardian" and their kind).
/// </summary>
public class Soldier : UnitBase
{
    private float _currentDamage;
    private float _shieldDelay = 0.5f;
    private GameObject? _spineVFX;
    private GameObject? _shield;
    private bool _checkTarget;
    private bool _isActivateShield;

    /// <summary>Shows or hides the buff glow and sets the damage the soldier's hits deal.</summary>
    public void UpdateDamageStatus(float currentDamage, bool buffStatus)
    {
    }

    protected override void assignAttackPoint() { }
    protected override void checkIfTargetExist() { }
    protected override void reactWhenReachAttackPoint() { }
    protected override void attackTarget() { }
    protected override void searchTarget() { }
    protected override void rotateUnit() { }
    protected override void hitTarget() { }
    protected override void processUnitDie() { }
    protected override void dealTargetDamage() { }
    protected override void switchTarget() { }
    protected override void buffShield() { }
    protected override void buffDamage() { }
}
