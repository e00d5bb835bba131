/// <summary>
/// The wall's health on the player bar; it also drives the castle gate's animation and counts the
/// troops that pass the wall.
/// </summary>
public class HealthStatus : StatusBar
{
    public int NumberOfSoldierPassTheWall;

    public float CurrentHealth;

    internal SpineAnimationScript? _wallAnimator;

    public float MaxHealth { get; private set; }

    public void UpgradeHealthStatus(float health)
    {
        MaxHealth = health;
        CurrentHealth = health;
        barScript?.BarDecrease(health);
    }

    public void IdleWall()
    {
    }

    public void OpenWall()
    {
    }

    public void CloseWall()
    {
    }
}
