/// <summary>
/// The units of the running battle. Each one leaves its list when it dies, so the list holds the
/// living only.
/// </summary>
public class BattleFieldManager
{
    public readonly List<Enemy> Enemies = new();

    public readonly List<Soldier> Soldiers = new();

    public void AddEnemy(Enemy enemy)
    {
        Enemies.Add(enemy);
        enemy.OnDie += () => Enemies.Remove(enemy);
    }

    public void AddSoldier(Soldier soldier)
    {
        Soldiers.Add(soldier);
        soldier.OnDie += () => Soldiers.Remove(soldier);
    }
}
