namespace Engine.UI;

/// <summary>A control that runs its <see cref="onClick"/> handlers when pressed and released over it.</summary>
public class Button : Selectable
{
    public UIEvent onClick { get; } = new();

    internal override void PointerClick() => onClick.Invoke();
}
