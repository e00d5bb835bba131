using Engine.Rendering;
using Engine.Scenes;
using Engine.UI;

/// <summary>
/// Keeps a bar's frame in its own colours when a slider is put on the bar to carry its value:
/// such a slider is not for pressing, and its disabled tint would grey the whole bar.
/// </summary>
public sealed class UiBarFrame : Behaviour
{
    public Image? Frame;

    protected override void Start()
    {
        if (Frame is null || !gameObject.TryGetComponent(out Selectable control) || !ReferenceEquals(control.targetGraphic, Frame))
        {
            return;
        }

        control.normalColor = Color.white;
        control.pressedColor = Color.white;
        control.disabledColor = Color.white;
    }
}
