using Engine.Rendering;

/// <summary>
/// The interface colours: warm gold for titles and primary actions, dusk blue and slate for
/// panels, warm grey stone for frames, parchment for text boxes, matching the castle and figures.
/// </summary>
public static class UiPalette
{
    public static readonly Color Outline = Color.FromHex("#1A1411");

    public static readonly Color GoldLight = Color.FromHex("#FFE39A");
    public static readonly Color Gold = Color.FromHex("#F2C35B");
    public static readonly Color GoldDeep = Color.FromHex("#D9962E");
    public static readonly Color GoldDark = Color.FromHex("#8E5F17");

    public static readonly Color DuskLight = Color.FromHex("#3D4C86");
    public static readonly Color Dusk = Color.FromHex("#2A3466");
    public static readonly Color DuskDark = Color.FromHex("#181E40");

    public static readonly Color SlateLight = Color.FromHex("#7C88A6");
    public static readonly Color Slate = Color.FromHex("#525D7A");
    public static readonly Color SlateDark = Color.FromHex("#2E3449");

    public static readonly Color StoneLight = Color.FromHex("#CBC2B2");
    public static readonly Color Stone = Color.FromHex("#9D9485");
    public static readonly Color StoneDark = Color.FromHex("#5C5549");

    public static readonly Color ParchmentLight = Color.FromHex("#F6ECD6");
    public static readonly Color Parchment = Color.FromHex("#E8D8B6");
    public static readonly Color ParchmentDark = Color.FromHex("#C4AC80");
    public static readonly Color Ink = Color.FromHex("#3B2A1B");

    public static readonly Color RedLight = Color.FromHex("#F27A5E");
    public static readonly Color Red = Color.FromHex("#C8402F");
    public static readonly Color RedDark = Color.FromHex("#7C2219");

    public static readonly Color GreenLight = Color.FromHex("#A6E36B");
    public static readonly Color Green = Color.FromHex("#5DB547");
    public static readonly Color GreenDark = Color.FromHex("#2F6A27");

    public static readonly Color BlueLight = Color.FromHex("#8FD3FF");
    public static readonly Color Blue = Color.FromHex("#3F94E0");
    public static readonly Color BlueDark = Color.FromHex("#1F4E8C");

    public static readonly Color VioletLight = Color.FromHex("#D2B8FF");
    public static readonly Color Violet = Color.FromHex("#8A63E0");
    public static readonly Color VioletDark = Color.FromHex("#47307E");

    public static readonly Color AmberLight = Color.FromHex("#FFE27A");
    public static readonly Color Amber = Color.FromHex("#F5B52E");
    public static readonly Color AmberDark = Color.FromHex("#9A6212");

    public static readonly Color Trough = Color.FromHex("#14111A");

    /// <summary>Body text on dark panels.</summary>
    public static readonly Color TextLight = Color.FromHex("#F5EDDC");

    /// <summary>Secondary text on dark panels.</summary>
    public static readonly Color TextDim = Color.FromHex("#B9B3A7");

    /// <summary>A price the player cannot pay.</summary>
    public static readonly Color TextUnaffordable = Color.FromHex("#FF6B5B");

    /// <summary>Shadow under titles and labels.</summary>
    public static readonly Color TextShadow = new(0f, 0f, 0f, 0.6f);

    /// <summary>Cover over the battlefield behind an open panel.</summary>
    public static readonly Color Dim = new(0.02f, 0.03f, 0.08f, 0.62f);

    /// <summary>Grey of the disabled looks, by luminance of the normal look.</summary>
    public static Color Greyed(Color c)
    {
        float l = (0.3f * c.r) + (0.55f * c.g) + (0.15f * c.b);
        float v = 0.18f + (l * 0.55f);
        return new Color(v, v, v * 1.04f, c.a);
    }
}
