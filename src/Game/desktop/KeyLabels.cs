using System.Numerics;
using Engine.Scenes;
using Engine.UI;

/// <summary>
/// Shows each action's key as a small label on its control: the troop cards' own key corner, or a
/// small tag at the bottom left of any other control named in <see cref="KeyBindings.Controls"/>.
/// Labels are (re)written when the keys change and when the battle screen shows (skill buttons
/// may be built late); a control that does not exist is skipped.
/// </summary>
public sealed class KeyLabels : Behaviour
{
    public const string TagSuffix = "KeyTag";

    internal Transform? _canvas;
    internal GameObject? _battleScreen;

    private readonly Dictionary<string, Transform> _found = new();
    private int _shownVersion = -1;
    private bool _battleWasShown;

    protected override void Update()
    {
        bool battleShown = _battleScreen is not null && _battleScreen.activeInHierarchy;
        int version = DesktopSettings.Current.Version;
        if (version == _shownVersion && battleShown == _battleWasShown)
        {
            return;
        }

        _shownVersion = version;
        _battleWasShown = battleShown;
        Refresh();
    }

    /// <summary>Writes every label now.</summary>
    public void Refresh()
    {
        if (_canvas is null)
        {
            return;
        }

        _found.Clear();
        Index(_canvas);
        DesktopSettings settings = DesktopSettings.Current;
        foreach (GameAction action in KeyBindings.All)
        {
            string key = KeyBindings.KeyName(KeyBindings.Get(settings, action));
            foreach (string name in KeyBindings.Controls[(int)action])
            {
                if (_found.TryGetValue(name, out Transform? control))
                {
                    Label(control, name).text = key;
                }
            }
        }
    }

    private void Index(Transform t)
    {
        for (int i = 0; i < t.childCount; i++)
        {
            Transform child = t.GetChild(i);
            string name = child.gameObject.name;
            if (!_found.ContainsKey(name) && child.gameObject.GetComponent<Selectable>() is not null)
            {
                _found[name] = child;
            }

            Index(child);
        }
    }

    /// <summary>The control's own key label (a troop card's), or its tag, made on first use.</summary>
    private static Text Label(Transform control, string name)
    {
        if (FindText(control, name + "Key") is { } own)
        {
            return own;
        }

        if (FindText(control, name + TagSuffix) is { } tag)
        {
            return tag;
        }

        var size = new Vector2(76f, 34f);
        Image back = UiBuild.Image(control.gameObject, name + TagSuffix + "Back", UiKit.Plate(size), size);
        back.rectTransform.Set(Vector2.Zero, new Vector2(0.5f, 0.5f), new Vector2(34f, 14f), size);
        Text text = UiBuild.Text(back.gameObject, name + TagSuffix, string.Empty, UiTextStyle.Small, Vector2.Zero, UiPalette.GoldLight, TextAnchor.MiddleCenter, shadow: false);
        text.rectTransform.Stretch();
        text.bestFit = true;
        text.minFontSize = 24f;
        return text;
    }

    private static Text? FindText(Transform t, string name)
    {
        for (int i = 0; i < t.childCount; i++)
        {
            Transform child = t.GetChild(i);
            if (child.gameObject.name == name && child.gameObject.GetComponent<Text>() is { } text)
            {
                return text;
            }

            if (FindText(child, name) is { } deeper)
            {
                return deeper;
            }
        }

        return null;
    }
}
