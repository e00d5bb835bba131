namespace Figures;

/// <summary>What a figure carries beyond the common clips, and how big it is drawn.</summary>
internal sealed class FigureOptions
{
    /// <summary>Size factor on the root bone (bosses are drawn two and a half times as big).</summary>
    public float Scale = 1f;

    /// <summary>Adds a "skill" clip of this kind (guardians and casting enemies); null for none.</summary>
    public SkillKind? Skill;

    /// <summary>Adds the boss's "skill1" blow.</summary>
    public bool BossSkill;

    /// <summary>Rides a horse (cavalry).</summary>
    public bool Mounted;
}
