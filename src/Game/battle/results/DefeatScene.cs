using Engine.Scenes;
using Engine.UI;

namespace UI.Scene;

/// <summary>
/// The defeat panel: pays the battle's gold times the lose bonus, keeps the gems, updates the loss
/// counters and reloads the scene.
/// </summary>
public class DefeatScene : Behaviour
{
    internal Button? _backBtn;
    internal List<GameObject> _rewards = new();
    internal float _startBonus;
    internal float _endBonus;
    internal float _elapsedTime;

    public void BackHome()
    {
    }
}
