using Engine.Scenes;

/// <summary>
/// Places archers, towers and catapults on the wall by their castle-upgrade ranks: at battle start
/// and when a castle upgrade is bought. Lives on the home screen.
/// </summary>
public class DefenseUnitSpawner : Behaviour
{
    public const string Wall = "wall";
    public const string Archer = "archer";
    public const string Tower = "tower";
    public const string CatapultType = "catapult";

    /// <summary>Creates <paramref name="template"/> under <paramref name="spawnPosition"/> and configures it for the rank.</summary>
    public Range SpawnDefenseUnit(Template template, int rank, string type, Transform spawnPosition)
    {
        GameObject unit = EngineObject.Instantiate(template, spawnPosition);
        return unit.GetComponent<Range>() ?? throw new InvalidOperationException("Template '" + template.name + "' has no Range.");
    }

    /// <summary>Re-configures the unit at that index of the type's list for a new rank.</summary>
    public void UpdateArcherAndTowerProperies(int rank, string type, int defenseUnitIndex)
    {
    }

    /// <summary>Creates a catapult under catapult slot <paramref name="catapultIndex"/>.</summary>
    public GameObject SpawnCatapult(int catapultIndex)
    {
        throw new NotImplementedException();
    }
}
