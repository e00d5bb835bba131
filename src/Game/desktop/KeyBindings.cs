using Engine.Input;

/// <summary>
/// The key of every <see cref="GameAction"/>: the defaults, the player's remapping (kept in
/// <see cref="DesktopSettings.Keys"/>), and the control each action presses.
/// </summary>
/// <remarks>
/// To give a new button a key, add its object name to <see cref="Controls"/> under its action (or
/// add an action with a default key in <see cref="Defaults"/> and a label in <see cref="Labels"/>).
/// A key press clicks the first named control that a tap would reach (shown, enabled, not under a
/// dialog), so a key never works a button the player could not press. Names of controls that are
/// not built yet simply match nothing.
/// </remarks>
public static class KeyBindings
{
    private static readonly GameAction[] Actions = Enum.GetValues<GameAction>();
    private static readonly string[] Names = Array.ConvertAll(Actions, a => a.ToString());

    // The keys as last resolved, so the per-frame key checks parse and allocate nothing.
    private static readonly KeyCode[] _resolved = new KeyCode[Actions.Length];
    private static DesktopSettings? _resolvedFor;
    private static int _resolvedVersion = -1;

    /// <summary>Default key per action, in <see cref="GameAction"/> order.</summary>
    private static readonly KeyCode[] Defaults =
    [
        KeyCode.Alpha1, KeyCode.Alpha2, KeyCode.Alpha3, KeyCode.Alpha4, KeyCode.Alpha5,
        KeyCode.Q, KeyCode.W, KeyCode.E,
        KeyCode.Z, KeyCode.X, KeyCode.C,
        KeyCode.Space, KeyCode.S,
        KeyCode.A, KeyCode.D, KeyCode.UpArrow, KeyCode.DownArrow,
        KeyCode.F11, KeyCode.F12,
    ];

    /// <summary>What the settings call each action, in <see cref="GameAction"/> order.</summary>
    private static readonly string[] Labels =
    [
        "Troop 1", "Troop 2", "Troop 3", "Troop 4", "Special troop",
        "Damage boost", "Tower volley", "Catapult strike",
        "Troop summon", "Freeze", "Meteor",
        "Pause / resume", "Game speed",
        "Pan left", "Pan right", "Pan up", "Pan down",
        "Fullscreen", "Screenshot",
    ];

    /// <summary>
    /// The controls each action presses, by object name, first reachable one wins. The skill buttons
    /// are named as the battle screen's fields (`BuffBtn`, `SkillBowBtn`); the catapult and the
    /// consumable buttons by the names the skills are expected to use.
    /// </summary>
    public static readonly string[][] Controls =
    [
        ["TroopButton0"], ["TroopButton1"], ["TroopButton2"], ["TroopButton3"], ["SpecialTroopBtn", "SpecialSoldierBtn"],
        ["BuffBtn"], ["SkillBowBtn"], ["CatapultSkillBtn", "RockSkillBtn"],
        ["ConsumableSkillBtn0", "CSkillBtn0"], ["ConsumableSkillBtn1", "CSkillBtn1"], ["ConsumableSkillBtn2", "CSkillBtn2"],
        [BattleScreenBuilder.PauseButtonName, BattleScreenBuilder.ResumeButtonName], [GameSpeed.ButtonName],
        [], [], [], [],
        [], [],
    ];

    /// <summary>Arrow keys pan too, unless the player gave that key to another action.</summary>
    public static KeyCode Alternate(GameAction action) => action switch
    {
        GameAction.PanLeft => KeyCode.LeftArrow,
        GameAction.PanRight => KeyCode.RightArrow,
        _ => KeyCode.None,
    };

    public static IReadOnlyList<GameAction> All => Actions;

    public static KeyCode Default(GameAction action) => Defaults[(int)action];

    public static string Label(GameAction action) => Labels[(int)action];

    /// <summary>The key of <paramref name="action"/> in the current settings.</summary>
    public static KeyCode Get(GameAction action) => Get(DesktopSettings.Current, action);

    public static KeyCode Get(DesktopSettings settings, GameAction action)
    {
        if (!ReferenceEquals(settings, _resolvedFor) || settings.Version != _resolvedVersion)
        {
            for (int i = 0; i < Actions.Length; i++)
            {
                _resolved[i] = settings.Keys.TryGetValue(Names[i], out string? name) && Enum.TryParse(name, out KeyCode key) ? key : Defaults[i];
            }

            _resolvedFor = settings;
            _resolvedVersion = settings.Version;
        }

        return _resolved[(int)action];
    }

    /// <summary>The action bound to <paramref name="key"/>, or null.</summary>
    public static GameAction? ActionOf(DesktopSettings settings, KeyCode key)
    {
        if (key == KeyCode.None)
        {
            return null;
        }

        for (int i = 0; i < Actions.Length; i++)
        {
            if (Get(settings, Actions[i]) == key)
            {
                return Actions[i];
            }
        }

        return null;
    }

    /// <summary>Keys a player cannot give to an action: the back key and the modifier keys.</summary>
    public static bool IsReserved(KeyCode key) => key is KeyCode.None or KeyCode.Escape
        or KeyCode.LeftAlt or KeyCode.RightAlt or KeyCode.LeftControl or KeyCode.RightControl or KeyCode.LeftShift or KeyCode.RightShift;

    /// <summary>
    /// Gives <paramref name="key"/> to <paramref name="action"/>. The action that had the key takes
    /// this action's old key, so no key ever does two things. False for a reserved key.
    /// </summary>
    public static bool Assign(DesktopSettings settings, GameAction action, KeyCode key)
    {
        if (IsReserved(key))
        {
            return false;
        }

        KeyCode old = Get(settings, action);
        if (ActionOf(settings, key) is { } holder && holder != action)
        {
            Store(settings, holder, old);
        }

        Store(settings, action, key);
        settings.Changed();
        return true;
    }

    /// <summary>Every action back to its default key.</summary>
    public static void RestoreDefaults(DesktopSettings settings)
    {
        settings.Keys.Clear();
        _resolvedFor = null;
        settings.Changed();
    }

    /// <summary>
    /// Makes a loaded key table usable: unknown actions and key names, reserved keys, and a key
    /// given twice (the later action keeps its default, or no key when that is taken too) are dropped.
    /// </summary>
    public static void Sanitise(DesktopSettings settings)
    {
        var given = new Dictionary<string, string>(settings.Keys);
        settings.Keys.Clear();
        _resolvedFor = null;
        var used = new HashSet<KeyCode>();
        foreach (GameAction action in Actions)
        {
            KeyCode key = given.TryGetValue(action.ToString(), out string? name) && Enum.TryParse(name, out KeyCode k) && Enum.IsDefined(k) && !IsReserved(k)
                ? k
                : Default(action);
            if (used.Contains(key))
            {
                key = used.Contains(Default(action)) ? KeyCode.None : Default(action);
            }

            if (key != KeyCode.None)
            {
                used.Add(key);
            }

            Store(settings, action, key);
        }
    }

    /// <summary>A key as its small label shows it ("1", "Q", "Space", "F11", "←").</summary>
    public static string KeyName(KeyCode key) => key switch
    {
        KeyCode.None => "-",
        >= KeyCode.Alpha0 and <= KeyCode.Alpha9 => ((char)('0' + (key - KeyCode.Alpha0))).ToString(),
        KeyCode.UpArrow => "Up",
        KeyCode.DownArrow => "Down",
        KeyCode.LeftArrow => "Left",
        KeyCode.RightArrow => "Right",
        KeyCode.Return => "Enter",
        KeyCode.Backspace => "Bksp",
        _ => key.ToString(),
    };

    private static void Store(DesktopSettings settings, GameAction action, KeyCode key)
    {
        _resolvedFor = null;
        if (key == Default(action))
        {
            settings.Keys.Remove(action.ToString());
        }
        else
        {
            settings.Keys[action.ToString()] = key.ToString();
        }
    }
}
