using Core;
using Engine.Platform;
using Engine.Scenes;
using Vaskel;

namespace Data;

/// <summary>
/// The configuration catalogue: the texts the game ships with and, after <see cref="Init"/>, the records
/// built from them. Every service reads configuration through <c>G.DataSetting</c>.
/// </summary>
public class DataSetting : Asset
{
    /// <summary>The text fields, in the order <see cref="Init"/> reads them; true marks a field of several texts.</summary>
    public static readonly IReadOnlyList<(string Field, bool IsList)> TextFields =
    [
        ("_castleUpgrade", false),
        ("_enemies", true),
        ("_guardians", true),
        ("_customeSoldierAsset", false),
        ("_soldiers", true),
        ("_specialSoldiers", true),
        ("_stages", true),
        ("_skillUpgrade", false),
        ("_soldierTree", false),
        ("_tutorial", false),
        ("_luckyWheel", false),
        ("_idleGoldData", false),
        ("_consumableSkill", false),
        ("_upgradeDamage", false),
        ("_gameConfig", false),
    ];

    private TextAsset? _consumableSkill;
    public ConsumableSkillData ConsumableSkillData { get; private set; } = null!;

    private TextAsset? _castleUpgrade;
    public CastleUpgrade CastleUpgrade { get; private set; } = null!;

    private TextAsset[] _enemies = [];
    public OrderedDictionary<string, EnemyData> Enemies { get; private set; } = NewMap<EnemyData>();

    private TextAsset? _gameConfig;
    public GameConfig GameConfig { get; private set; } = null!;

    private List<TextAsset> _guardians = [];

    /// <summary>In text order; a guardian is addressed by its position.</summary>
    public List<GuardianData> GuardianDatas { get; private set; } = [];

    public MageSkill MageSkill { get; private set; } = null!;
    public VikingSkill VikingSkill { get; private set; } = null!;

    private TextAsset? _idleGoldData;
    public IdleGoldData IdleGoldData { get; private set; } = null!;

    private TextAsset? _luckyWheel;
    public LuckyWheelData LuckyWheelData { get; private set; } = null!;

    private TextAsset? _skillUpgrade;
    public SkillData SkillData { get; private set; } = null!;

    private TextAsset[] _soldiers = [];
    private TextAsset? _customeSoldierAsset;
    private TextAsset[] _specialSoldiers = [];
    public OrderedDictionary<string, SoldierData> Soldiers { get; private set; } = NewMap<SoldierData>();
    public OrderedDictionary<string, SpecialSoldierData> SpecialSoldiers { get; private set; } = NewMap<SpecialSoldierData>();
    public CustomSoldierData CustomSoldierData { get; private set; } = null!;

    private List<TextAsset> _stages = [];

    /// <summary>Stage index = position. The endless stages rewrite wave levels in place.</summary>
    public List<StageInfo> Stages { get; private set; } = [];

    private readonly List<(string Field, string Name, bool StandIn)> _brokenTexts = [];

    /// <summary>
    /// The guarded texts that failed since the last <see cref="Init"/> or <see cref="Reset"/>; StandIn when a
    /// built-in text took the place, false when the text was skipped.
    /// </summary>
    public IReadOnlyList<(string Field, string Name, bool StandIn)> BrokenTexts => _brokenTexts;

    /// <summary>The stage texts that loaded, in order.</summary>
    public List<TextAsset> ListStagesAsset { get; set; } = [];

    private TextAsset? _soldierTree;
    public SoldierTree SoldierTree { get; private set; } = null!;

    private TextAsset? _tutorial;
    public TutorialData TutorialData { get; private set; } = null!;

    private TextAsset? _upgradeDamage;
    public UpgradeDamageData UpgradeDamage { get; private set; } = null!;

    /// <summary>
    /// Sets the texts of one field (what the catalogue manifest lists for it). A single-text field takes
    /// exactly one text.
    /// </summary>
    public void SetTexts(string field, IReadOnlyList<TextAsset> texts)
    {
        ArgumentNullException.ThrowIfNull(texts);
        switch (field)
        {
            case "_enemies": _enemies = [.. texts]; return;
            case "_guardians": _guardians = [.. texts]; return;
            case "_soldiers": _soldiers = [.. texts]; return;
            case "_specialSoldiers": _specialSoldiers = [.. texts]; return;
            case "_stages": _stages = [.. texts]; return;
        }

        if (texts.Count != 1)
        {
            throw new ArgumentException(field + " takes exactly one text, got " + texts.Count, nameof(texts));
        }

        TextAsset text = texts[0];
        switch (field)
        {
            case "_consumableSkill": _consumableSkill = text; break;
            case "_castleUpgrade": _castleUpgrade = text; break;
            case "_gameConfig": _gameConfig = text; break;
            case "_idleGoldData": _idleGoldData = text; break;
            case "_luckyWheel": _luckyWheel = text; break;
            case "_skillUpgrade": _skillUpgrade = text; break;
            case "_customeSoldierAsset": _customeSoldierAsset = text; break;
            case "_soldierTree": _soldierTree = text; break;
            case "_tutorial": _tutorial = text; break;
            case "_upgradeDamage": _upgradeDamage = text; break;
            default: throw new ArgumentException("Unknown catalogue field " + field, nameof(field));
        }
    }

    /// <summary>The texts currently set for <paramref name="field"/> (empty when none).</summary>
    public IReadOnlyList<TextAsset> GetTexts(string field)
    {
        switch (field)
        {
            case "_enemies": return _enemies;
            case "_guardians": return _guardians;
            case "_soldiers": return _soldiers;
            case "_specialSoldiers": return _specialSoldiers;
            case "_stages": return _stages;
        }

        TextAsset? text = field switch
        {
            "_consumableSkill" => _consumableSkill,
            "_castleUpgrade" => _castleUpgrade,
            "_gameConfig" => _gameConfig,
            "_idleGoldData" => _idleGoldData,
            "_luckyWheel" => _luckyWheel,
            "_skillUpgrade" => _skillUpgrade,
            "_customeSoldierAsset" => _customeSoldierAsset,
            "_soldierTree" => _soldierTree,
            "_tutorial" => _tutorial,
            "_upgradeDamage" => _upgradeDamage,
            _ => throw new ArgumentException("Unknown catalogue field " + field, nameof(field)),
        };
        return text is null ? [] : [text];
    }

    /// <summary>
    /// Builds every record in a fixed order and registers the catalogue last. A broken enemy, guardian,
    /// soldier, special-soldier or stage text is logged and replaced by the built-in text of the same
    /// position; any other failure leaves at once and the catalogue stays unregistered.
    /// </summary>
    public void Init()
    {
        _brokenTexts.Clear();
        InitCastleUpgrade();
        InitEnemySetting();
        InitGuardianSetting();
        InitSoldierSetting();
        InitStageSetting();
        InitSkillUpgradeSetting();
        InitTreeUpgradeSetting();
        InitTutorialSetting();
        InitLuckyWheelSetting();
        InitIdleGoldSetting();
        InitCSkillSetting();
        InitUpgradeDamageSetting();
        InitGameConfigSetting();
        G.RegisterDataSetting(this);
    }

    public void InitCastleUpgrade() => CastleUpgrade = new CastleUpgrade(Parse(_castleUpgrade, nameof(_castleUpgrade)));

    public void InitEnemySetting() => LoadEach(nameof(_enemies), _enemies, "_enemies[ ", "]", text =>
    {
        var enemy = new EnemyDictionary(Parse(text, nameof(_enemies)));
        Enemies.Add(enemy.Id!, enemy.EnemyData);
    }, Enemies.ContainsKey);

    public void InitGuardianSetting()
    {
        GuardianDatas = [];
        LoadEach(nameof(_guardians), _guardians, "_guardians[ ", "]", text => GuardianDatas.Add(new GuardianData(Parse(text, nameof(_guardians)))));

        // Read from the texts by position, whether or not those guardians themselves loaded.
        MageSkill = new MageSkill(Parse(TextAt(_guardians, 1, "mage"), nameof(_guardians)));
        VikingSkill = new VikingSkill(Parse(TextAt(_guardians, 2, "viking"), nameof(_guardians)));
    }

    public void InitSoldierSetting()
    {
        CustomSoldierData = new CustomSoldierData(Parse(_customeSoldierAsset, nameof(_customeSoldierAsset)));
        LoadEach(nameof(_soldiers), _soldiers, "_soldiers[ ", "]", text =>
        {
            var soldier = new SoldierDictionary(Parse(text, nameof(_soldiers)));
            Soldiers.Add(soldier.Id!, soldier.SoldierData);
        }, Soldiers.ContainsKey);
        LoadEach(nameof(_specialSoldiers), _specialSoldiers, "_specialSoldiers[ ", "]", text =>
        {
            var soldier = new SpecialSoldierDictionary(Parse(text, nameof(_specialSoldiers)));
            SpecialSoldiers.Add(soldier.Id!, soldier.SpecialSoldierData);
        }, SpecialSoldiers.ContainsKey);
    }

    public void InitStageSetting()
    {
        ListStagesAsset = [];
        LoadEach(nameof(_stages), _stages, "stage ", string.Empty, text =>
        {
            Stages.Add(new StageInfo(Parse(text, nameof(_stages))));
            ListStagesAsset.Add(text);
        });
    }

    public void InitSkillUpgradeSetting() => SkillData = new SkillData(Parse(_skillUpgrade, nameof(_skillUpgrade)));

    public void InitTreeUpgradeSetting() => SoldierTree = new SoldierTree(Parse(_soldierTree, nameof(_soldierTree)));

    public void InitTutorialSetting() => TutorialData = new TutorialData(Parse(_tutorial, nameof(_tutorial)));

    public void InitLuckyWheelSetting() => LuckyWheelData = new LuckyWheelData(Parse(_luckyWheel, nameof(_luckyWheel)));

    public void InitIdleGoldSetting() => IdleGoldData = new IdleGoldData(Parse(_idleGoldData, nameof(_idleGoldData)));

    public void InitCSkillSetting() => ConsumableSkillData = new ConsumableSkillData(Parse(_consumableSkill, nameof(_consumableSkill)));

    public void InitUpgradeDamageSetting() => UpgradeDamage = new UpgradeDamageData(Parse(_upgradeDamage, nameof(_upgradeDamage)));

    public void InitGameConfigSetting() => GameConfig = new GameConfig(Parse(_gameConfig, nameof(_gameConfig)));

    /// <summary>Appends one more stage; unguarded, and <see cref="ListStagesAsset"/> is left as it is.</summary>
    public void AddStage(TextAsset text) => Stages.Add(new StageInfo(Parse(text, nameof(_stages))));

    /// <summary>Empties the containers so that a following <see cref="Init"/> refills them without duplicates.</summary>
    public void Reset()
    {
        Stages = [];
        ListStagesAsset = [];
        Soldiers = NewMap<SoldierData>();
        SpecialSoldiers = NewMap<SpecialSoldierData>();
        Enemies = NewMap<EnemyData>();
        GuardianDatas = [];
        _brokenTexts.Clear();
    }

    /// <summary>
    /// Loads each text inside its own guard. A broken text is logged as "Error at " + <paramref name="before"/>
    /// + position + <paramref name="after"/> + ": " + what was wrong, with the file's name, and the built-in
    /// configuration's text takes its place: the one of the same id in a keyed list (<paramref name="loaded"/>
    /// set), else the one of the same position. Skipping it would move every later stage and guardian up one
    /// position, under the player's progress and past the end of the endless-stage pool. A text whose id is
    /// already loaded (a duplicate) is skipped: the first one stays.
    /// </summary>
    private void LoadEach(string field, IReadOnlyList<TextAsset> texts, string before, string after, Action<TextAsset> load, Func<string, bool>? loaded = null)
    {
        for (int i = 0; i < texts.Count; i++)
        {
            try
            {
                load(texts[i]);
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                string line = "Error at " + before + i + after + ": " + ConfigErrorText.Describe(e) + " (" + texts[i].name + ")";
                string? id = loaded is null ? null : CatalogueLoader.TryReadId(texts[i]);
                if (id is not null && loaded!(id))
                {
                    _brokenTexts.Add((field, texts[i].name, false));
                    Debug.LogError(line + "; skipped, id " + LogText.Quote(id) + " is already loaded");
                    continue;
                }

                TextAsset? builtIn = (id is null ? null : CatalogueLoader.BuiltInTextWithId(field, id)) ?? CatalogueLoader.BuiltInText(field, i);
                string? builtInId = loaded is null || builtIn is null ? null : CatalogueLoader.TryReadId(builtIn);
                if (builtIn is null || builtIn.text == texts[i].text || (builtInId is not null && loaded!(builtInId)))
                {
                    _brokenTexts.Add((field, texts[i].name, false));
                    Debug.LogError(line + "; skipped, no built-in text can take its place");
                    continue;
                }

                try
                {
                    load(builtIn);
                    _brokenTexts.Add((field, texts[i].name, true));
                    Debug.LogError(line + "; the built-in " + builtIn.name + " takes its place");
                }
                catch (Exception again) when (again is not OutOfMemoryException)
                {
                    _brokenTexts.Add((field, texts[i].name, false));
                    Debug.LogError(line + "; skipped, the built-in " + builtIn.name + " failed too: " + ConfigErrorText.Describe(again));
                }
            }
        }
    }

    private static OrderedDictionary<string, T> NewMap<T>() => new(StringComparer.Ordinal);

    private static MJsonCollection Parse(TextAsset? text, string field) =>
        MJsonParser.Parse((text ?? throw new InvalidOperationException(field + " has no text")).text);

    private static TextAsset TextAt(List<TextAsset> texts, int index, string what) =>
        index < texts.Count
            ? texts[index]
            : throw new ArgumentOutOfRangeException(nameof(texts), "_guardians has no text at " + index + " (the " + what + "'s); " + texts.Count + " given");
}
