using System.Numerics;
using Engine.Particles;
using Engine.Rendering;
using Engine.Timing;
using Engine.UI;

/// <summary>
/// Particles on the interface: an engine emitter, switched off as a world renderer, stepped here and
/// drawn in canvas units around the centre of this graphic's rectangle (y up). Bursts make a skill
/// button's ready effect; a steady rate along the top edge of <see cref="SpawnBox"/> makes the snow.
/// </summary>
public sealed class UiParticles : Graphic
{
    /// <summary>The emitter whose pool and look are used; its own update and world drawing stay off.</summary>
    public ParticleEmitter? Emitter;

    /// <summary>Particles per <see cref="Play"/>.</summary>
    public int BurstCount = 24;

    /// <summary>Particles per second spawned along the top of <see cref="SpawnBox"/> while <see cref="Emitting"/>.</summary>
    public float Rate;

    public bool Emitting;

    /// <summary>Width and height (canvas units) of the area a steady rate spawns over, centred on the graphic.</summary>
    public Vector2 SpawnBox;

    /// <summary>Steps on real time (the pause freezes the battle, not the interface).</summary>
    public bool UnscaledTime;

    private float _owed;
    private uint _state = 0x2545F491u;

    public UiParticles() => raycastTarget = false;

    /// <summary>One burst from the centre.</summary>
    public void Play()
    {
        Emitter?.Burst(BurstCount, Vector2.Zero);
    }

    protected override void Update()
    {
        ParticleEmitter? emitter = Emitter;
        if (emitter is null)
        {
            return;
        }

        float dt = UnscaledTime ? Time.unscaledDeltaTime : Time.deltaTime;
        if (Emitting && Rate > 0f && dt > 0f)
        {
            _owed += Rate * dt;
            while (_owed >= 1f)
            {
                _owed -= 1f;
                float x = (Next01() - 0.5f) * SpawnBox.X;
                emitter.Burst(1, new Vector2(x, SpawnBox.Y * 0.5f));
            }
        }

        emitter.Simulate(dt);
    }

    protected override void Draw(IRenderSurface surface, Rect rect)
    {
        ParticleEmitter? e = Emitter;
        if (e is null || e.AliveCount == 0)
        {
            return;
        }

        Vector2 centre = rect.center;
        Color tint = DrawColor;
        ReadOnlySpan<Particle> alive = e.Alive;
        for (int i = 0; i < alive.Length; i++)
        {
            ref readonly Particle p = ref alive[i];
            float life = p.Life;
            float size = (e.startSize + ((e.endSize - e.startSize) * life)) * p.SizeScale;
            Color c = Color.Lerp(e.startColor, e.endColor, life) * tint;
            if (size <= 0f || c.a <= 0f)
            {
                continue;
            }

            Vector2 at = centre + p.Position;
            if (e.shape == ParticleShape.Streak)
            {
                surface.DrawLine(at - (p.Velocity * e.streakSeconds), at, size, c);
            }
            else
            {
                surface.FillCircle(at, size * 0.5f, c);
            }
        }
    }

    private float Next01()
    {
        _state ^= _state << 13;
        _state ^= _state >> 17;
        _state ^= _state << 5;
        return (_state & 0xFFFFFF) / 16777216f;
    }
}
