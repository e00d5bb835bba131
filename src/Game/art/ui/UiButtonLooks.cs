using Engine.Rendering;

/// <summary>The four pictures of one control: normal, hovered, pressed, disabled.</summary>
public sealed class UiButtonLooks
{
    public UiButtonLooks(Sprite normal, Sprite hover, Sprite pressed, Sprite disabled)
    {
        Normal = normal;
        Hover = hover;
        Pressed = pressed;
        Disabled = disabled;
    }

    public Sprite Normal { get; }

    public Sprite Hover { get; }

    public Sprite Pressed { get; }

    public Sprite Disabled { get; }
}
