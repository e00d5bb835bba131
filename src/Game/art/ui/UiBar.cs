using Engine.UI;

/// <summary>
/// A built bar: <see cref="Frame"/> is the root image (place and size it), <see cref="Fill"/> the
/// filled image to drive (<c>fillAmount</c> 0..1), <see cref="Label"/> the centred value text,
/// <see cref="Icon"/> the icon at the left end, when one was asked for.
/// </summary>
public sealed class UiBar
{
    public UiBar(Image frame, Image fill, Text label, Image? icon)
    {
        Frame = frame;
        Fill = fill;
        Label = label;
        Icon = icon;
    }

    public Image Frame { get; }

    public Image Fill { get; }

    public Text Label { get; }

    public Image? Icon { get; }
}
