using Vaskel;

namespace Data;

/// <summary>The castle-upgrade text. Its keys use underscores, unlike the rest of the game.</summary>
public class CastleUpgrade
{
    public readonly WallUpgrade WallUpgrade;
    public readonly CatapultUpgrade CatapultUpgrade;
    public readonly TowerUpgrade TowerUpgrade;
    public readonly ArcherUpgrade ArcherUpgrade;

    public CastleUpgrade(MJsonCollection node)
    {
        WallUpgrade = new WallUpgrade(node.Child("wall_upgrade"));
        CatapultUpgrade = new CatapultUpgrade(node.Child("catapult_upgrade"));
        TowerUpgrade = new TowerUpgrade(node.Child("tower_upgrade"));
        ArcherUpgrade = new ArcherUpgrade(node.Child("archer_upgrade"));
    }
}
