/// <summary>A unit sent by the waves; its behaviour follows from the words its id (tag) contains.</summary>
public class Enemy : UnitBase
{
    /// <summary>Experience paid into the experience bar on death.</summary>
    public int Experience { get; set; }

    /// <summary>Gold added to the gold counter's bonus on death.</summary>
    public int Reward { get; set; }

    public int TotalSoldierTarget { get; set; }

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
    protected override void activateBowSkill() { }
}
