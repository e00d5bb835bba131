using System.Globalization;
using Core;
using Engine.Physics;
using Profile.Logic;

/// <summary>
/// The wall's health on the player bar; it also drives the castle gate's animation and counts the
/// troops that pass the wall.
/// </summary>
public class HealthStatus : StatusBar
{
    public int NumberOfSoldierPassTheWall;

    public float CurrentHealth;

    internal WallAnimator? _wallAnimator;

    private float _maxHealth;
    private float _shownHealth = float.NaN;
    private float _shownMax = float.NaN;
    private ProfileService.CastleUpgradeService? _castle;
    private ProfileService.SkillInfo? _skills;
    private Action<int>? _onHealthChanged;
    private Engine.UI.RectTransform? _barRect;
    private System.Numerics.Vector2 _barRest;
    private float _lastHealth;
    private float _shake;

    /// <summary>How long the health bar shakes after the wall is hit, in seconds.</summary>
    public const float ShakeTime = 0.3f;

    /// <summary>The wall's full health.</summary>
    public float MaxHealth => _maxHealth;

    /// <summary>The wall's full health: the player's wall health raised by base upgrade 4.</summary>
    public static float GetMaxHealth(ProfileService ps)
    {
        ProfileService.SkillInfo skills = ps.SkillInfoService;
        float percent = skills.GetPercentUpgrade(0, 4, skills.GetBaseArmyLevel(0, 4));
        return (int)(ps.GameConfigInfoService.GetHealth() * (1 + (percent / 100)));
    }

    /// <summary>The health text: whole numbers, e.g. "13/50" for 12.6 of 50.</summary>
    public static string FormatHealth(float current, float max) =>
        string.Format(CultureInfo.InvariantCulture, "{0:0}/{1:0}", current, max);

    public override void initialize()
    {
        // The gate figure is scene data of the wall's defences, built beside this component.
        if (_wallAnimator is null && PrefabManager.Instance is { } registry && DefenceTemplatesBuilder.WallFigure(registry) is { } figure)
        {
            _wallAnimator = figure.GetComponent<WallAnimator>() ?? figure.gameObject.AddComponent<WallAnimator>();
            _wallAnimator.figure = figure;
        }

        _barRect = barScript?.GetComponent<Engine.UI.RectTransform>();
        _barRest = _barRect?.anchoredPosition ?? System.Numerics.Vector2.Zero;

        NumberOfSoldierPassTheWall = 0;
        _maxHealth = G.HasProfileService ? GetMaxHealth(G.ProfileService) : 0f;
        CurrentHealth = _maxHealth;
        _lastHealth = _maxHealth;
        barScript?.BarDecrease(_maxHealth);
        IdleWall();

        // The services outlive this scene: take their single slot (a reload replaces it) and give it back on destroy.
        if (G.HasProfileService)
        {
            _onHealthChanged = health => UpgradeHealthStatus(health);
            _castle = G.ProfileService.CastleUpgrade;
            _skills = G.ProfileService.SkillInfoService;
            _castle.WallHealthChanged = _onHealthChanged;
            _skills.CastleMaxHealthChanged = _onHealthChanged;
        }
    }

    public override void displayStatus()
    {
        // Without a player record there is no wall to defend (a scene built on its own).
        if (_castle is null)
        {
            return;
        }

        if (CurrentHealth <= 0f)
        {
            CurrentHealth = 0f;
            GameManager.IsDefeat = true;
        }

        setStatus();
        barScript?.SetCurrentVal(CurrentHealth);
        Shake();
    }

    /// <summary>A hit on the wall shakes its bar briefly, so damage is seen even when the number is not read.</summary>
    private void Shake()
    {
        if (CurrentHealth < _lastHealth)
        {
            _shake = ShakeTime;
        }

        _lastHealth = CurrentHealth;
        if (_barRect is null || _shake <= 0f)
        {
            return;
        }

        _shake = MathF.Max(0f, _shake - Engine.Timing.Time.deltaTime);
        float strength = (DesktopSettings.Current.ReduceShakeAndFlashes ? 2f : 7f) * (_shake / ShakeTime);
        _barRect.anchoredPosition = _barRest + new System.Numerics.Vector2(MathF.Sin(_shake * 90f) * strength, 0f);
    }

    /// <summary>Redraws the text only when a shown number changes.</summary>
    public override void setStatus()
    {
        if (statusText is null || (MathF.Round(CurrentHealth) == _shownHealth && _maxHealth == _shownMax))
        {
            return;
        }

        _shownHealth = MathF.Round(CurrentHealth);
        _shownMax = _maxHealth;
        statusText.text = FormatHealth(CurrentHealth, _maxHealth);
    }

    /// <summary>A new full health (a castle upgrade bought): the wall is repaired to it.</summary>
    public void UpgradeHealthStatus(float health)
    {
        _maxHealth = health;
        CurrentHealth = health;
        _lastHealth = health;
        barScript?.BarDecrease(health);
    }

    /// <summary>The gate stands shut and still.</summary>
    public void IdleWall() => SetGate(0f, true);

    public void OpenWall() => SetGate(1f, true);

    public void CloseWall() => SetGate(1f, false);

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        string name = other.gameObject.name;
        if (name.Contains("soldier", StringComparison.Ordinal) || name.Contains("guardian", StringComparison.Ordinal))
        {
            NumberOfSoldierPassTheWall++;
        }
    }

    protected override void OnDestroy()
    {
        if (_castle is not null && _castle.WallHealthChanged == _onHealthChanged)
        {
            _castle.WallHealthChanged = null;
        }

        if (_skills is not null && _skills.CastleMaxHealthChanged == _onHealthChanged)
        {
            _skills.CastleMaxHealthChanged = null;
        }
    }

    private void SetGate(float speed, bool isOpen)
    {
        if (_wallAnimator is null)
        {
            return;
        }

        _wallAnimator.speed = speed;
        _wallAnimator.SetBool(WallAnimator.IsOpenParameter, isOpen);
    }
}
