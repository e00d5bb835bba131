using Engine.Rendering;

/// <summary>
/// The icon pictures. Each has a dark rim and its own silhouette, so it reads on any background,
/// at 32 px and in greyscale. The first request starts painting every icon at
/// <see cref="PaintSize"/> on worker threads at once (a screen uses many of them); small icons are
/// painted at their own size, where a scaled-down picture would lose its edges.
/// </summary>
public static class UiIcons
{
    /// <summary>Pixel size the shared icons are painted at; the image scales them down.</summary>
    public const int PaintSize = 128;

    /// <summary>Shown at this size or smaller, an icon is painted at its own size.</summary>
    public const float SmallSize = 48f;

    private static readonly int Count = Enum.GetValues<UiIcon>().Length;
    private static readonly Dictionary<(UiIcon Icon, int Size), Sprite> _sized = new();
    private static readonly object _gate = new();
    private static Task<Sprite>[]? _shared;

    /// <summary>Starts making every shared icon on worker threads, so the screens built next find them ready.</summary>
    public static void PrepareInBackground()
    {
        lock (_gate)
        {
            _shared ??= StartAll();
        }
    }

    /// <summary>The icon at <see cref="PaintSize"/> pixels.</summary>
    public static Sprite Get(UiIcon icon)
    {
        Check(icon);
        Task<Sprite>[] shared;
        lock (_gate)
        {
            shared = _shared ??= StartAll();
        }

        return shared[(int)icon].Result;
    }

    /// <summary>
    /// The icon for showing at about <paramref name="displaySize"/> reference pixels: the shared
    /// picture, or for small and very large sizes one painted at the size (in steps of 16, up to 256).
    /// </summary>
    public static Sprite Get(UiIcon icon, float displaySize)
    {
        if (displaySize > SmallSize && displaySize <= PaintSize)
        {
            return Get(icon);
        }

        Check(icon);
        int size = Math.Clamp(((int)MathF.Ceiling(displaySize / 16f)) * 16, 16, 256);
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

    private static void Check(UiIcon icon)
    {
        if ((uint)icon >= (uint)Count)
        {
            throw new ArgumentOutOfRangeException(nameof(icon), icon, "No such icon.");
        }
    }

    private static Task<Sprite>[] StartAll()
    {
        var tasks = new Task<Sprite>[Count];
        for (int i = 0; i < Count; i++)
        {
            var icon = (UiIcon)i;
            tasks[i] = UiBackgroundWork.Start(() => UiIconPainter.Paint(icon, PaintSize));
        }

        return tasks;
    }
}
