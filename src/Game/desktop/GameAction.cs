/// <summary>
/// Everything a key can do in the game. The order is the order of the key list in the settings.
/// Escape is not here: it stays the back key.
/// </summary>
public enum GameAction
{
    Troop1,
    Troop2,
    Troop3,
    Troop4,
    SpecialTroop,
    SkillBoost,
    SkillBow,
    SkillCatapult,
    Consumable1,
    Consumable2,
    Consumable3,
    Pause,
    Speed,
    PanLeft,
    PanRight,
    PanUp,
    PanDown,
    Fullscreen,
    Screenshot,
}
