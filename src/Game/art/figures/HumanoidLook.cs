using Engine.Rendering;

namespace Figures;

/// <summary>
/// One skin of a humanoid figure: its colours, headgear, weapon look and trim. Tiers are built
/// by stepping these up (metal, gold trim, plumes, capes, shoulder plates).
/// </summary>
internal sealed class HumanoidLook
{
    public HumanoidLook(string skinName) => SkinName = skinName;

    public string SkinName { get; }

    public Color SkinTone = Color.FromHex("#F1C27D");
    public Color Hair = Color.FromHex("#5A3A22");
    public Color Tunic = Color.FromHex("#3F6FB5");
    public Color Pants = Color.FromHex("#4A3B2E");
    public Color Boots = Color.FromHex("#3A2A1E");
    public Color Armour = Color.FromHex("#A9B3BE");
    public Color Trim = Color.FromHex("#C89B3C");
    public Color Metal = Color.FromHex("#D5DCE3");
    public Color Wood = Color.FromHex("#8A5A2B");
    public Color ShieldFace = Color.FromHex("#3F6FB5");
    public Color Eye = Color.FromHex("#1B1B1B");
    public Color? Cape;
    public Color? Plume;
    public Color? Glow;

    public HeadKind Head = HeadKind.Bare;
    public WeaponKind Weapon = WeaponKind.Sword;
    public ShieldKind Shield = ShieldKind.None;

    /// <summary>Plate on the chest (false: cloth only).</summary>
    public bool Breastplate;

    public bool Pauldrons;

    public bool Beard;

    /// <summary>Belt, collar and weapon trim in <see cref="Trim"/>.</summary>
    public bool TrimmedArmour;

    /// <summary>Long robe instead of legs showing (mages, healers, liches).</summary>
    public bool Robe;

    /// <summary>Bomb satchel on the back (bombers).</summary>
    public bool Satchel;

    /// <summary>Quiver on the back (archers, javelin throwers).</summary>
    public bool Quiver;

    /// <summary>Horse coat, mane and barding of mounted figures (barding null: bare horse).</summary>
    public Color HorseCoat = Color.FromHex("#8B5A33");
    public Color HorseMane = Color.FromHex("#3B2416");
    public Color? Barding;
    public bool HorseChanfron;

    /// <summary>Weapon size factor: higher tiers carry heavier arms.</summary>
    public float WeaponScale = 1f;
}
