using Engine.Scenes;
using Engine.UI;

namespace UI.Scene;

/// <summary>A shown pop-up (boss or guardian announcement): its exit button resumes the battle.</summary>
public class PopUpScene : Behaviour
{
    internal Button? _exitBtn;

    public void _exitPopUp()
    {
    }
}
