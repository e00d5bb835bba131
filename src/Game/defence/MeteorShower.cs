using System.Numerics;
using Engine.Animation;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Timing;

/// <summary>
/// The battle screen's meteor effect: one figure per part of the shower, each started after its own
/// delay, with a fiery particle trail behind every falling rock and embers and dust where it lands.
/// It stands over the densest group of enemies (or the middle of the view when the field is empty).
/// </summary>
public class MeteorShower : Behaviour
{
    /// <summary>Where a part's rock starts, relative to the part, and where it lands (the figure's own path).</summary>
    public static readonly Vector2 RockStart = new(-3.6f, 8.4f);
    public static readonly Vector2 RockEnd = new(0f, 0.3f);

    /// <summary>Height of the ground the shower falls onto.</summary>
    public float GroundY = -3.1f;

    internal readonly List<SpineDelayScript> _parts = new();
    internal readonly List<SkeletonAnimation?> _figures = new();
    internal readonly List<float> _delays = new();
    internal readonly List<float> _scales = new();
    private readonly List<bool> _landed = new();
    private float _elapsed = -1f;

    /// <summary>Seconds since <see cref="Play"/>; below 0 when not playing.</summary>
    public float Elapsed => _elapsed;

    /// <summary>Adds a part: its figure's delay script, delay and scale.</summary>
    internal void AddPart(SpineDelayScript part, float delay, float scale)
    {
        _parts.Add(part);
        _figures.Add(part.GetComponent<SkeletonAnimation>());
        _delays.Add(delay);
        _scales.Add(scale);
        _landed.Add(false);
    }

    /// <summary>Moves the shower over the densest enemies, or the middle of the view.</summary>
    public void AimAtEnemies()
    {
        float x;
        if (EnemyCrowd.Densest(GameManager.BattleFieldManager.Enemies, 4f, out Vector2 crowd))
        {
            x = crowd.X;
        }
        else
        {
            x = Camera.main?.transform.position.X ?? transform.position.X;
        }

        transform.position = new Vector3(x, GroundY, GroundY - 1f);
    }

    /// <summary>Every part waits its delay, then plays; the trails follow the rocks.</summary>
    public void Play()
    {
        for (int i = 0; i < _parts.Count; i++)
        {
            _parts[i].IsDelay = true;
            _landed[i] = false;
        }

        _elapsed = 0f;
    }

    protected override void OnDisable() => _elapsed = -1f;

    protected override void Update()
    {
        if (_elapsed < 0f)
        {
            return;
        }

        _elapsed += Time.deltaTime;
        SkillParticles? particles = SkillParticles.Instance;
        if (particles is null)
        {
            return;
        }

        for (int i = 0; i < _parts.Count; i++)
        {
            if (_landed[i] || !TryClipTime(i, out float t))
            {
                continue;
            }

            Vector3 at = _parts[i].transform.position;
            var origin = new Vector2(at.X, at.Y);
            float scale = _scales[i];
            if (t >= MeteorArt.Impact)
            {
                _landed[i] = true;
                particles.Impact(origin + (RockEnd * scale), scale);
                continue;
            }

            float k = t / MeteorArt.Impact;
            particles.Trail(origin + (Vector2.Lerp(RockStart, RockEnd, k) * scale));
        }
    }

    // The rock's own clock: the figure's clip time once its delay has let it go, so the trail sits on the rock.
    private bool TryClipTime(int part, out float t)
    {
        t = 0f;
        Engine.Animation.AnimationState? state = _figures[part]?.AnimationState;
        TrackEntry? entry = state?.GetCurrent(0);
        if (state is null || entry is null || state.TimeScale <= 0f || _elapsed < _delays[part])
        {
            return false;
        }

        t = entry.TrackTime;
        return true;
    }
}
