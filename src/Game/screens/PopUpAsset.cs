using Engine.Scenes;

namespace UI.Scene;

/// <summary>The list of in-battle pop-ups held by the asset registry.</summary>
public class PopUpAsset : Asset
{
    public List<PopUp> PopUps = new();
}
