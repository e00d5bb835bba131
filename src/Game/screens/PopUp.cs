using Engine.Scenes;

namespace UI.Scene;

/// <summary>One pop-up of the asset: its name and the template of its panel.</summary>
public class PopUp
{
    public PopUpManager.PopUpName PopUpName;

    public Template? PopUpScene;
}
