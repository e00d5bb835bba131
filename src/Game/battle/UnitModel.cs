/// <summary>Tuning values of one unit kind; a plain record the battle itself never creates.</summary>
public class UnitModel
{
    public float Speed = 3.8f;
    public float RangeDetect = 2f;
    public float RangeAttack = 2f;
    public float AttackTime = 0.8f;
    public float Health = 100f;
    public float Damage = 10f;
    public float LerpSpeed;
    public float DelayLerpTime;
    public float ImpactDuration;
    public float BonusDamageRatio;

    public override string ToString() => "health: " + Health + ", speed: " + Speed + ", damage: " + Damage;
}
