using Engine.Animation;
using Figures;

/// <summary>
/// Every combat figure of the battle, drawn procedurally: the four soldier kinds with their five
/// tiers, the guard's special soldiers, one figure per enemy kind (the boss at two and a half times
/// the size), the guardians and the wall archer. Figures are built on first use and shared.
/// Each has the clips "Attack" (hit event "attack"), "Idle", "Die" and "Run"; guardians and
/// casting enemies add "skill" (event "skill"), the boss "skill1" (event "skill1").
/// </summary>
public static class FigureLibrary
{
    /// <summary>Soldier ids by soldier kind index.</summary>
    public static readonly IReadOnlyList<string> SoldierIds = ["swordman", "spearman", "javelin", "cavalry"];

    /// <summary>Enemy kinds with a figure of their own.</summary>
    public static readonly IReadOnlyList<string> EnemyIds = ["swordman", "spearman", "javelin", "cavalry", "bomber", "assassin", "healer", "lich", "robot", "boss"];

    /// <summary>Guardian ids by guardian id number, as the catalogue orders them.</summary>
    public static readonly IReadOnlyList<string> GuardianIds = ["paladin", "mage", "viking", "paladin_intro"];

    /// <summary>An unknown enemy id borrows the figure of the first behaviour word it contains.</summary>
    private static readonly string[] EnemyKeywords = ["boss", "bomber", "assassin", "healer", "lich", "robot", "sword", "spear", "javelin", "cavalry"];

    private static readonly FigureEntry[] Soldiers =
    [
        Humanoid("swordman", "soldier", AttackStyle.Slash, () => SoldierLooks.For("swordman"), new FigureOptions()),
        Humanoid("spearman", "soldier", AttackStyle.Thrust, () => SoldierLooks.For("spearman"), new FigureOptions()),
        Humanoid("javelin", "soldier", AttackStyle.Throw, () => SoldierLooks.For("javelin"), new FigureOptions()),
        Humanoid("cavalry", "soldier", AttackStyle.Thrust, () => SoldierLooks.For("cavalry"), new FigureOptions { Mounted = true }),
    ];

    private static readonly FigureEntry[] Specials =
    [
        Humanoid("special_swordman", "special", AttackStyle.Slash, () => GuardianLooks.For("special_swordman"), new FigureOptions()),
        Humanoid("special_spearman", "special", AttackStyle.Thrust, () => GuardianLooks.For("special_spearman"), new FigureOptions()),
        Humanoid("special_javelin", "special", AttackStyle.Throw, () => GuardianLooks.For("special_javelin"), new FigureOptions()),
    ];

    private static readonly FigureEntry[] Enemies =
    [
        Enemy("swordman", AttackStyle.Slash, new FigureOptions()),
        Enemy("spearman", AttackStyle.Thrust, new FigureOptions()),
        Enemy("javelin", AttackStyle.Throw, new FigureOptions()),
        Enemy("cavalry", AttackStyle.Thrust, new FigureOptions { Mounted = true }),
        Enemy("bomber", AttackStyle.Slash, new FigureOptions()),
        Enemy("assassin", AttackStyle.Stab, new FigureOptions()),
        Enemy("healer", AttackStyle.Cast, new FigureOptions { Skill = SkillKind.Cast }),
        Enemy("lich", AttackStyle.Cast, new FigureOptions { Skill = SkillKind.Cast }),
        Enemy("robot", AttackStyle.Slash, new FigureOptions { Skill = SkillKind.Overload }),
        Enemy("boss", AttackStyle.Slash, new FigureOptions { Scale = 2.5f, BossSkill = true }),
    ];

    private static readonly FigureEntry[] Guardians =
    [
        Humanoid("paladin", "guardian", AttackStyle.Slash, () => GuardianLooks.For("paladin"), new FigureOptions { Skill = SkillKind.Blessing }),
        Humanoid("mage", "guardian", AttackStyle.Cast, () => GuardianLooks.For("mage"), new FigureOptions { Skill = SkillKind.Cast }),
        Humanoid("viking", "guardian", AttackStyle.Slash, () => GuardianLooks.For("viking"), new FigureOptions { Skill = SkillKind.WarCry }),
        Humanoid("paladin_intro", "guardian", AttackStyle.Slash, () => GuardianLooks.For("paladin_intro"), new FigureOptions { Skill = SkillKind.Blessing }),
    ];

    private static readonly FigureEntry ArcherEntry =
        Humanoid("archer", "archer", AttackStyle.Shoot, ArcherLooks.All, new FigureOptions());

    /// <summary>Every figure: soldiers, special soldiers, enemies, guardians, the archer.</summary>
    public static IEnumerable<FigureEntry> All
    {
        get
        {
            foreach (FigureEntry e in Soldiers)
            {
                yield return e;
            }

            foreach (FigureEntry e in Specials)
            {
                yield return e;
            }

            foreach (FigureEntry e in Enemies)
            {
                yield return e;
            }

            foreach (FigureEntry e in Guardians)
            {
                yield return e;
            }

            yield return ArcherEntry;
        }
    }

    /// <summary>Skeleton data of the soldier kinds by soldier index (0 swordman, 1 spearman, 2 javelin, 3 cavalry).</summary>
    public static IReadOnlyList<SkeletonDataAsset> SoldierDataAssets { get; } = Array.ConvertAll(Soldiers, e => e.Asset);

    /// <summary>Skeleton data of the special soldiers by soldier index (0 swordman, 1 spearman, 2 javelin).</summary>
    public static IReadOnlyList<SkeletonDataAsset> SpecialSoldierAssets { get; } = Array.ConvertAll(Specials, e => e.Asset);

    /// <summary>The wall archer, one skin per rank.</summary>
    public static SkeletonDataAsset ArcherAsset => ArcherEntry.Asset;

    /// <summary>A soldier kind by id ("swordman", "spearman", "javelin", "cavalry").</summary>
    /// <exception cref="ArgumentException">No soldier kind has that id.</exception>
    public static SkeletonDataAsset Soldier(string id) => Soldiers[IndexOf(SoldierIds, id, "soldier")].Asset;

    public static SkeletonDataAsset Soldier(int soldierIndex) => Soldiers[soldierIndex].Asset;

    /// <summary>
    /// The troops of the militia stage take the custom soldier's numbers but keep their slot's figure
    /// and skin, so the custom soldier is drawn as the soldier kind it stands in for.
    /// </summary>
    public static SkeletonDataAsset CustomSoldier(int soldierIndex) => Soldier(soldierIndex);

    /// <summary>A special soldier by id ("swordman", "spearman", "javelin").</summary>
    /// <exception cref="ArgumentException">No special soldier has that id.</exception>
    public static SkeletonDataAsset SpecialSoldier(string id)
    {
        for (int i = 0; i < Specials.Length; i++)
        {
            if (Specials[i].Name == "special_" + id)
            {
                return Specials[i].Asset;
            }
        }

        throw new ArgumentException("No special soldier figure for " + id, nameof(id));
    }

    /// <summary>
    /// The figure of an enemy id. An id without a figure of its own (a kind added in the
    /// configuration) gets the figure of the first behaviour word it contains, else the swordman's,
    /// as its behaviour follows the same words.
    /// </summary>
    public static SkeletonDataAsset Enemy(string id)
    {
        foreach (FigureEntry e in Enemies)
        {
            if (e.Name == "enemy_" + id)
            {
                return e.Asset;
            }
        }

        foreach (string word in EnemyKeywords)
        {
            if (id.Contains(word, StringComparison.Ordinal))
            {
                return Enemy(word == "sword" ? "swordman" : word == "spear" ? "spearman" : word);
            }
        }

        return Enemies[0].Asset;
    }

    /// <summary>Enemy figures in the order of <paramref name="enemyIds"/> (the catalogue's id order).</summary>
    public static List<SkeletonDataAsset> EnemyVariants(IEnumerable<string> enemyIds)
    {
        var list = new List<SkeletonDataAsset>();
        foreach (string id in enemyIds)
        {
            list.Add(Enemy(id));
        }

        return list;
    }

    /// <summary>A guardian by id ("paladin", "mage", "viking", "paladin_intro").</summary>
    /// <exception cref="ArgumentException">No guardian has that id.</exception>
    public static SkeletonDataAsset Guardian(string id) => Guardians[IndexOf(GuardianIds, id, "guardian")].Asset;

    /// <summary>A guardian by guardian id number.</summary>
    public static SkeletonDataAsset Guardian(int guardianId) => Guardians[guardianId].Asset;

    /// <summary>Any figure by its skeleton data name; null when none has it.</summary>
    public static FigureEntry? Find(string name)
    {
        foreach (FigureEntry e in All)
        {
            if (e.Name == name)
            {
                return e;
            }
        }

        return null;
    }

    private static int IndexOf(IReadOnlyList<string> ids, string id, string what)
    {
        for (int i = 0; i < ids.Count; i++)
        {
            if (ids[i] == id)
            {
                return i;
            }
        }

        throw new ArgumentException("No " + what + " figure for " + id, nameof(id));
    }

    private static FigureEntry Enemy(string id, AttackStyle style, FigureOptions options) =>
        Humanoid("enemy_" + id, "enemy", style, () => EnemyLooks.For(id), options);

    private static FigureEntry Humanoid(string name, string group, AttackStyle style, Func<List<HumanoidLook>> looks, FigureOptions options)
    {
        string[] skins = group switch
        {
            "enemy" => EnemyLooks.Tiers,
            "guardian" or "special" => GuardianLooks.Tiers,
            _ => SoldierLooks.Tiers,
        };
        var asset = new SkeletonDataAsset(name, () => HumanoidRig.Build(name, style, looks(), options)) { DefaultSkinName = skins[0] };
        return new FigureEntry(name, group, asset, skins);
    }
}
