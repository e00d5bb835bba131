using Engine.Rendering;

/// <summary>
/// The colours every prop and effect is painted with, so the castle, its engines and the spell
/// effects read as one set: warm grey stone, honey wood, blued iron, the castle's royal blue with
/// gold trim, and bright, saturated light for magic.
/// </summary>
internal static class PropPalette
{
    /// <summary>Width of the dark rim around solid parts, in world units.</summary>
    public const float Rim = 0.022f;

    public static readonly Color Outline = new(0.1f, 0.08f, 0.07f, 1f);

    public static readonly Color StoneLight = Color.FromHex("#C9C0B1");
    public static readonly Color Stone = Color.FromHex("#A39A8C");
    public static readonly Color StoneDark = Color.FromHex("#5A5449");
    public static readonly Color Mortar = Color.FromHex("#6E665B");
    public static readonly Color Moss = Color.FromHex("#6F8B45");

    public static readonly Color WoodLight = Color.FromHex("#C98F52");
    public static readonly Color Wood = Color.FromHex("#9C6537");
    public static readonly Color WoodDark = Color.FromHex("#6B4224");
    public static readonly Color Rope = Color.FromHex("#D8C08A");

    public static readonly Color IronLight = Color.FromHex("#8E9AA8");
    public static readonly Color Iron = Color.FromHex("#5D6774");
    public static readonly Color IronDark = Color.FromHex("#394049");

    public static readonly Color Royal = Color.FromHex("#2F5DA8");
    public static readonly Color RoyalLight = Color.FromHex("#4D80CF");
    public static readonly Color RoyalDark = Color.FromHex("#1F3D70");
    public static readonly Color Gold = Color.FromHex("#E8B936");
    public static readonly Color GoldLight = Color.FromHex("#FFE27A");
    public static readonly Color GoldDark = Color.FromHex("#A67A17");
    public static readonly Color RoofRed = Color.FromHex("#B8473A");
    public static readonly Color RoofRedDark = Color.FromHex("#843027");

    public static readonly Color FireCore = Color.FromHex("#FFF4B8");
    public static readonly Color FireYellow = Color.FromHex("#FFD23F");
    public static readonly Color FireOrange = Color.FromHex("#FF8A1F");
    public static readonly Color FireRed = Color.FromHex("#D9361C");
    public static readonly Color Ember = Color.FromHex("#7A1E10");
    public static readonly Color Smoke = Color.FromHex("#4A4440");
    public static readonly Color Scorch = Color.FromHex("#2B211C");

    public static readonly Color HealLight = Color.FromHex("#C9FFB0");
    public static readonly Color Heal = Color.FromHex("#5EE06A");

    public static readonly Color Holy = Color.FromHex("#FFF1B0");
    public static readonly Color HolyGold = Color.FromHex("#FFC83D");
    public static readonly Color HolyBlue = Color.FromHex("#9FD8FF");

    public static readonly Color Arcane = Color.FromHex("#B06BFF");
    public static readonly Color ArcaneLight = Color.FromHex("#F0D9FF");

    public static readonly Color IceWhite = Color.FromHex("#F2FBFF");
    public static readonly Color IceLight = Color.FromHex("#BEE9FF");
    public static readonly Color Ice = Color.FromHex("#7CC8F2");
    public static readonly Color IceDeep = Color.FromHex("#3C86C4");

    public static readonly Color Feather = Color.FromHex("#F3EEE2");
    public static readonly Color FeatherRed = Color.FromHex("#C8412F");

    /// <summary>Metal trim by defence rank: dark iron for a new defence up to bright gold at the top rank.</summary>
    public static Color RankTrim(int rank) => Math.Clamp(rank, 0, PropLibrary.MaxRank) switch
    {
        0 => IronDark,
        1 => Iron,
        2 => IronLight,
        3 => GoldDark,
        4 => Gold,
        _ => GoldLight,
    };

    /// <summary>The castle colour by rank: it deepens and gains gold as the defence grows.</summary>
    public static Color RankCloth(int rank) => Math.Clamp(rank, 0, PropLibrary.MaxRank) switch
    {
        0 => Color.FromHex("#5B7396"),
        1 => Color.FromHex("#4A6BA0"),
        2 => RoyalLight,
        3 => Royal,
        4 => Royal,
        _ => RoyalDark,
    };

    /// <summary>The colour with its alpha scaled.</summary>
    public static Color A(Color c, float alpha) => c.WithAlpha(c.a * alpha);
}
