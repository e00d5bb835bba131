using System.Numerics;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Timing;
using Engine.UI;

/// <summary>
/// Numbers that float up from hit units on the battle screen, from a fixed pool of labels made
/// when the scene is built: a hit takes the oldest free (or the oldest) label, so a battle
/// allocates nothing per hit or per frame. Damage to enemies shows in gold, to the player's units
/// in red with a minus sign, so the two differ by more than colour.
/// </summary>
public sealed class DamageNumbers : Behaviour
{
    public const int Capacity = 48;

    /// <summary>Seconds a number stays, in game time (the pause holds it).</summary>
    public const float Life = 0.9f;

    /// <summary>World units above the unit's feet where a number starts, and how far it rises.</summary>
    private const float StartHeight = 1.5f;
    private const float Rise = 0.7f;

    private static DamageNumbers? _instance;

    internal readonly Text[] _labels = new Text[Capacity];
    private readonly Vector3[] _at = new Vector3[Capacity];
    private readonly float[] _age = new float[Capacity];
    private readonly bool[] _live = new bool[Capacity];
    private readonly Color[] _color = new Color[Capacity];
    private int _next;

    private static readonly Color EnemyHit = UiPalette.GoldLight;
    private static readonly Color OwnHit = UiPalette.RedLight;

    /// <summary>Numbers showing now.</summary>
    public int LiveCount
    {
        get
        {
            int n = 0;
            for (int i = 0; i < Capacity; i++)
            {
                n += _live[i] ? 1 : 0;
            }

            return n;
        }
    }

    /// <summary>Builds the pool under <paramref name="layer"/> (a full-screen node of the battle screen).</summary>
    public static DamageNumbers Build(GameObject layer)
    {
        DamageNumbers numbers = layer.AddComponent<DamageNumbers>();
        for (int i = 0; i < Capacity; i++)
        {
            Text label = UiBuild.Text(layer, "DamageNumber" + i, string.Empty, UiTextStyle.Body, new Vector2(200f, 48f), EnemyHit);
            label.rectTransform.Set(Vector2.Zero, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200f, 48f));
            label.enabled = false;
            label.GetComponent<UiTextShadow>()?.Follow();
            numbers._labels[i] = label;
        }

        return numbers;
    }

    /// <summary>A unit at <paramref name="feet"/> took <paramref name="damage"/>; shown when the player wants numbers.</summary>
    public static void Report(Vector3 feet, float damage, bool ownUnit)
    {
        DamageNumbers? numbers = _instance;
        if (numbers is null || damage < 0.5f || !float.IsFinite(damage) || !DesktopSettings.Current.DamageNumbers || !numbers.isActiveAndEnabled)
        {
            return;
        }

        numbers.Show(feet, (int)MathF.Round(damage), ownUnit);
    }

    internal static void ResetStatics() => _instance = null;

    protected override void Awake() => _instance ??= this;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(_instance, this))
        {
            _instance = null;
        }
    }

    protected override void Update()
    {
        Camera? camera = Camera.main;
        float dt = Time.deltaTime;
        for (int i = 0; i < Capacity; i++)
        {
            if (!_live[i])
            {
                continue;
            }

            _age[i] += dt;
            float t = _age[i] / Life;
            Text label = _labels[i];
            if (t >= 1f || camera is null)
            {
                _live[i] = false;
                label.enabled = false;
                continue;
            }

            Vector3 world = _at[i] + new Vector3(0f, StartHeight + (Rise * t), 0f);
            Vector3 screen = camera.WorldToScreenPoint(world);
            label.rectTransform.anchoredPosition = Canvas.ScreenToCanvas(new Vector2(screen.X, screen.Y));
            Color c = _color[i];
            float fade = t < 0.6f ? 1f : 1f - ((t - 0.6f) / 0.4f);
            label.color = new Color(c.r, c.g, c.b, fade);
        }
    }

    private void Show(Vector3 feet, int damage, bool ownUnit)
    {
        int slot = -1;
        for (int k = 0; k < Capacity && slot < 0; k++)
        {
            int i = (_next + k) % Capacity;
            if (!_live[i])
            {
                slot = i;
            }
        }

        // All showing: the oldest makes way.
        if (slot < 0)
        {
            slot = _next;
        }

        _next = (slot + 1) % Capacity;

        // A little sideways spread, from the slot, so numbers of one crowd do not stack exactly.
        float spread = ((slot % 5) - 2) * 0.12f;
        _at[slot] = feet + new Vector3(spread, 0f, 0f);
        _age[slot] = 0f;
        _live[slot] = true;
        _color[slot] = ownUnit ? OwnHit : EnemyHit;
        Text label = _labels[slot];
        label.text = ownUnit ? NumberText.Minus(damage) : NumberText.Get(damage);
        label.color = _color[slot];
        label.enabled = true;
    }
}
