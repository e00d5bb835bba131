using Engine.Platform;
using Engine.Scenes;
using Engine.UI;

namespace UI.Scene;

/// <summary>The home screen's small map: its first level button only writes a line to the log.</summary>
public class MapManager : Behaviour
{
    public List<Button> _listLevels = new();

    protected override void Start()
    {
        if (_listLevels.Count > 0)
        {
            _listLevels[0].onClick.AddListener(() => Debug.Log("Click level 1"));
        }
    }
}
