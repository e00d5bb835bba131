/*
 * Pins the names, numbers, order and types of enums, fields and properties by reflection, so that
 * a rename or a move fails here before it breaks whatever relies on it. Enums are checked by name
 * and by number, components by the order of selected fields, and PrefabManager by its full list of
 * public fields. The expected lists are written out by hand, so an intended change to a layout
 * must be made in both places.
 */
using System.Reflection;
using Engine.Animation;
using Engine.Rendering;
using Engine.Scenes;

namespace Game.Tests.Presentation;

/// <summary>
/// Templates, saved records and the other screens name these values and fields; their names,
/// numbers and order are part of what those rely on.
/// </summary>
public class PresentationLayoutTests
{
    /// <summary>
    /// Public and private instance fields of the type itself; inherited and static ones are left
    /// out.
    /// </summary>
    private const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    [Fact]
    public void Animation_names_and_sounds_keep_their_numbers()
    {
        // Sorting by number and comparing names fixes the order but would not notice a gap. The
        // next assertion requires exactly 0 to 9, and together they tie each name to its number:
        // Attack is 0 and Fx is 9.
        Assert.Equal(
            ["Attack", "Idle", "Die", "Shield", "ShieldCircle", "Run", "Skill", "Explode", "Burn", "Fx"],
            Enum.GetValues<SpineName.AnimName>().OrderBy(v => (int)v).Select(v => v.ToString()));
        Assert.Equal(Enumerable.Range(0, 10), Enum.GetValues<SpineName.AnimName>().Select(v => (int)v).Order());

        Assert.Equal(
            [
                "SpendGold", "BattleStart", "BattleVictory", "BattleDefeat", "Booster", "BtnClick1", "Spin", "RewardClaim",
                "CavalryAttack", "SpearmanAttack", "SwordmanAttack", "JavelinAttack", "PaladinAttack", "ArcherAttack",
                "TowerAttack", "CSkill1", "CSkill2", "CSkill3", "SkillReady", "RankUp", "Stamina",
            ],
            Enum.GetValues<SoundManager.Sound>().OrderBy(v => (int)v).Select(v => v.ToString()));
        // With the names above this fixes SpendGold at 0 and Stamina at 20. A value added at the
        // end needs a new name in the list and a range of 22; one put in the middle would shift
        // those after it.
        Assert.Equal(Enumerable.Range(0, 21), Enum.GetValues<SoundManager.Sound>().Select(v => (int)v).Order());
    }

    /// <summary>
    /// Maps each type to the fields it must declare, in order. Names are matched exactly, unusual
    /// spellings included, and a property is listed under its own name.
    /// </summary>
    public static TheoryData<Type, string[]> Layouts() => new()
    {
        { typeof(SpineModel), ["_animName", "AnimName", "isLoop", "isPlayAgain"] },
        {
            typeof(SpineVisual),
            [
                "_skeletonAnimation", "SpineModels", "_isDefense", "SkillModel", "_current", "AttackDuration", "RunDuration",
                "DieDuration", "IsDealDamage", "ScaleRatio", "InititalScaleRatio",
            ]
        },
        { typeof(SpineAnimationScript), ["_skeletonAnimation", "_spineModels", "_current"] },
        { typeof(SpineGraphicScript), ["_skeletonGraphicUI", "_spineModels", "_current"] },
        { typeof(SpineDelayScript), ["_timeDelay", "_skeletonAnimation", "_spineAnimationScript", "IsDelay"] },
        { typeof(SpineStats), ["spineName", "delayTime"] },
        { typeof(SpineCustom), ["AnimName", "SpineStats"] },
        { typeof(SoundAudioClip), ["sound", "audioClip"] },
    };

    [Theory]
    [MemberData(nameof(Layouts))]
    public void Records_and_components_declare_their_fields_in_order(Type type, string[] expected)
    {
        // Auto-properties count by their backing fields, which keep declaration order; helpers may follow.
        List<string> declared = type.GetFields(Declared).Select(f => PropertyName(f.Name)).Where(expected.Contains).ToList();
        // Names outside the expected list were filtered out, so an extra field passes, while a
        // missing, renamed or moved one fails: A, helper, B still gives A, B, but B, A does not
        // match. The check relies on GetFields returning fields in declaration order.
        Assert.Equal(expected, declared);
    }

    [Fact]
    public void Asset_registry_holds_every_field_in_order_with_its_kind()
    {
        (string Name, Type Type)[] expected =
        [
            ("AdManager", typeof(Behaviour)),
            ("FirePrefab", typeof(Template)),
            ("MeteorEffect", typeof(Template)),
            ("FireEffect", typeof(Template)),
            ("HealthEffect", typeof(Template)),
            ("LandObject", typeof(GameObject)),
            ("TutorialAsset", typeof(Asset)),
            ("PopUpAsset", typeof(Asset)),
            ("PopUpParent", typeof(Transform)),
            ("AudioAssets", typeof(AudioAssets)),
            ("AudioParent", typeof(Transform)),
            ("UnitDiePool", typeof(Transform)),
            ("Rows", typeof(List<Array2DTransform>)),
            ("Borders", typeof(List<Array2DTransform>)),
            ("soldierItem", typeof(Template)),
            ("SoldierPrefab", typeof(Template)),
            ("SoldierRows", typeof(List<UnitAssets>)),
            ("SoldierDataAssets", typeof(List<SkeletonDataAsset>)),
            ("SpecialSoldierAssets", typeof(List<SkeletonDataAsset>)),
            ("ListSpriteSolders", typeof(List<UnitAssets>)),
            ("SoldierSpawnPoint", typeof(Transform)),
            ("SoldierAttackPoint", typeof(Transform)),
            ("BomExplodeEffect", typeof(Template)),
            ("IdleBossPoint", typeof(Transform)),
            ("ActiveSkillBowPoint", typeof(Transform)),
            ("ActiveSkillMeteorPoint", typeof(Transform)),
            ("EnemyVariants", typeof(List<SkeletonDataAsset>)),
            ("EnemyPrefab", typeof(Template)),
            ("EnemySpawnPoint", typeof(Transform)),
            ("EnemyAttackPoint", typeof(Transform)),
            ("RangePrefabs", typeof(List<Template>)),
            ("CatapultPrefab", typeof(Template)),
            ("ArcherAsset", typeof(SkeletonDataAsset)),
            ("DefenseUnitParent", typeof(List<Transform>)),
            ("MainArrowPrefab", typeof(Template)),
            ("LazerPrefab", typeof(Template)),
            ("GuardianAssets", typeof(List<UnitAssets>)),
            ("GuardianSpawnPoint", typeof(Transform)),
            ("UpgradeGuardianBtn", typeof(Template)),
            ("SoldierGuardianSpawnPoint", typeof(Transform)),
        ];

        // Takes only public instance fields declared on PrefabManager itself, so private helpers
        // and inherited fields do not count.
        FieldInfo[] fields = typeof(PrefabManager).GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.DeclaredOnly);
        // Nothing is filtered here, so an added public field fails just as a missing one does.
        // Equal sequences also mean equal lengths, which the loop below needs to index both arrays
        // together.
        Assert.Equal(expected.Select(e => e.Name), fields.Select(f => f.Name));
        // A field may have the expected type or one derived from it. A more general type fails,
        // because it could hold something of another kind.
        for (int i = 0; i < expected.Length; i++)
        {
            // A typed template (of a component built later) is a template too.
            Assert.True(expected[i].Type.IsAssignableFrom(fields[i].FieldType), fields[i].Name + " is " + fields[i].FieldType.Name);
        }

        // These two are looked up as properties, whereas each Datas and ListAudioClips below must
        // be a public field. If one changed from field to property or back, the lookup would
        // return null and the test would fail.
        Assert.Equal([typeof(List<Sprite>), typeof(List<SkeletonDataAsset>)], new[] { "ListSprites", "ListDataAssets" }.Select(n => typeof(UnitAssets).GetProperty(n)!.PropertyType));
        Assert.Equal(typeof(List<float>), typeof(Array2DFloat).GetField("Datas")!.FieldType);
        Assert.Equal(typeof(List<Sprite>), typeof(Array2DSprite).GetField("Datas")!.FieldType);
        Assert.Equal(typeof(List<Transform>), typeof(Array2DTransform).GetField("Datas")!.FieldType);
        Assert.Equal(typeof(List<SoundAudioClip>), typeof(AudioAssets).GetField("ListAudioClips")!.FieldType);
    }

    /// <summary>
    /// The compiler names the backing field of an auto-property after it, in angle brackets, so
    /// &lt;ScaleRatio&gt;k__BackingField becomes ScaleRatio: the text from index 1 up to the
    /// closing bracket. An ordinary field name, such as _current, is returned unchanged.
    /// </summary>
    private static string PropertyName(string field) =>
        field.StartsWith('<') ? field[1..field.IndexOf('>', StringComparison.Ordinal)] : field;
}
