using Engine.Scenes;
using Engine.UI;

/// <summary>
/// The troop panel: one send button per soldier type in use and a stamina counter that refills
/// over time; each press costs one point and sends one troop.
/// </summary>
public class Stamina : Behaviour
{
    internal List<Button> _soldierBtn = new();
    internal List<Image> _soldierItemImage = new();
    internal Text? _staminaText;
    internal GameObject? _readyEffect;
    internal float _delayTime = 15f;
    internal int _maxStamina;
    internal int _currentStamina;
    internal float _currentDelayTime;
    internal float _maxVal;
    internal float _currentVal;
    internal bool _isDone02;
    internal SoldierSpawner? _soldierSpawner;

    public List<SoldierInfo> SoldierInUse = new();

    public int TotalSoldier;

    public bool IsCalledSoldierFirstTime;

    public void SpawnSoldier(int soldierIndex)
    {
    }

    public void DisplayStamina()
    {
    }

    public SoldierInfo InitializeSoldier(int soldierIndex, string tag, bool isInitFromCSkill, bool isStage7) => new SoldierInfo();

    public SoldierInfo InititalizeSpecialSoldier(int soldierIndex, string tag) => new SoldierInfo();
}
