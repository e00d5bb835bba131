namespace Figures;

/// <summary>How a figure's "skill" clip moves.</summary>
internal enum SkillKind
{
    /// <summary>Staff or hands raised, glowing (mage, healer, lich).</summary>
    Cast,

    /// <summary>Weapon and shield raised to the sky (paladin's holy shield).</summary>
    Blessing,

    /// <summary>Axe overhead, roaring, stamping (viking's frenzy).</summary>
    WarCry,

    /// <summary>Arm cannon charging (robot).</summary>
    Overload,
}
