using Engine.Rendering;

/// <summary>
/// The icon pictures, painted at <see cref="PaintSize"/> pixels on first use and shared. Each has a
/// dark rim and its own silhouette, so it reads on any background, at 32 px and in greyscale.
/// </summary>
public static class UiIcons
{
    /// <summary>Pixel size every icon is painted at; the image scales it down.</summary>
    public const int PaintSize = 128;

    private static readonly Sprite?[] _sprites = new Sprite?[Enum.GetValues<UiIcon>().Length];
    private static readonly Dictionary<(UiIcon Icon, int Size), Sprite> _sized = new();
    private static readonly object _gate = new();

    public static Sprite Get(UiIcon icon)
    {
        int i = (int)icon;
        if ((uint)i >= (uint)_sprites.Length)
        {
            throw new ArgumentOutOfRangeException(nameof(icon), icon, "No such icon.");
        }

        lock (_gate)
        {
            return _sprites[i] ??= UiIconPainter.Paint(icon, PaintSize);
        }
    }

    /// <summary>
    /// The icon painted for showing at about <paramref name="displaySize"/> reference pixels (in steps
    /// of 16, up to 256): painted at its size, a small icon keeps clean edges that a scaled-down
    /// large picture would lose.
    /// </summary>
    public static Sprite Get(UiIcon icon, float displaySize)
    {
        int size = Math.Clamp(((int)MathF.Ceiling(displaySize / 16f)) * 16, 16, 256);
        if (size == PaintSize)
        {
            return Get(icon);
        }

        if ((uint)icon >= (uint)_sprites.Length)
        {
            throw new ArgumentOutOfRangeException(nameof(icon), icon, "No such icon.");
        }

        lock (_gate)
        {
            if (!_sized.TryGetValue((icon, size), out Sprite? sprite))
            {
                sprite = UiIconPainter.Paint(icon, size);
                _sized[(icon, size)] = sprite;
            }

            return sprite;
        }
    }

    /// <summary>The icon of a skill by the cooldown button's number: 0 boost, 1 bow, 2 catapult, 3 to 5 the consumable skills.</summary>
    public static UiIcon Skill(int skillNumber) => skillNumber switch
    {
        0 => UiIcon.SkillDamageBoost,
        1 => UiIcon.SkillBow,
        2 => UiIcon.SkillCatapult,
        3 => UiIcon.SkillSummon,
        4 => UiIcon.SkillFreeze,
        5 => UiIcon.SkillMeteor,
        _ => throw new ArgumentOutOfRangeException(nameof(skillNumber), skillNumber, "Skill numbers run from 0 to 5."),
    };

    /// <summary>The icon of a castle upgrade type: "wall", "archer", "tower" or "catapult".</summary>
    public static UiIcon Upgrade(string type) => type switch
    {
        "wall" => UiIcon.UpgradeWall,
        "archer" => UiIcon.UpgradeArcher,
        "tower" => UiIcon.UpgradeTower,
        "catapult" => UiIcon.UpgradeCatapult,
        _ => throw new ArgumentOutOfRangeException(nameof(type), type, "Castle upgrade types are wall, archer, tower and catapult."),
    };
}
