/*
 * Splits the game-config text into seven records, each built from its own member object.
 * DataSetting.Init builds it last and unguarded, so a failure in one section leaves the whole
 * catalogue unregistered.
 */
using Vaskel;

namespace Data;

/// <summary>The whole game-config text: one record per member object.</summary>
public class GameConfig
{
    public readonly GeneralConfig GeneralConfig;
    public readonly EnemyConfig EnemyConfig;
    public readonly ArcherConfig ArcherConfig;
    public readonly TowerConfig TowerConfig;
    public readonly CatapultConfig CatapultConfig;
    public readonly PlayerConfig PlayerConfig;
    public readonly AdsConfig AdsConfig;

    public GameConfig(MJsonCollection node)
    {
        // Child throws on a null or non-object section, naming its key; the first bad section in
        // this order is the one reported.
        GeneralConfig = new GeneralConfig(node.Child("general-config"));
        EnemyConfig = new EnemyConfig(node.Child("enemy-config"));
        ArcherConfig = new ArcherConfig(node.Child("archer-config"));
        TowerConfig = new TowerConfig(node.Child("tower-config"));
        CatapultConfig = new CatapultConfig(node.Child("catapult-config"));
        PlayerConfig = new PlayerConfig(node.Child("player-config"));
        AdsConfig = new AdsConfig(node.Child("ads-config"));
    }
}
