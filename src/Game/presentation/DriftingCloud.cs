using System.Numerics;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Timing;

/// <summary>
/// Carries a cloud slowly across the sky with the wind, fading it out near either end of its
/// course and back in at the other, so the battlefield never looks frozen and no cloud ever
/// passes in front of the castle. Driven by scaled time: a paused game holds its sky too.
/// </summary>
public class DriftingCloud : Behaviour
{
    /// <summary>World units per second; negative drifts towards the wall.</summary>
    public float speed = 0.2f;

    /// <summary>The course of the cloud's centre; leaving past one end brings it back at the other.</summary>
    public float minX;
    public float maxX = 40f;

    /// <summary>Distance over which it fades at each end of the course.</summary>
    public float fadeWidth = 4f;

    /// <summary>Its alpha in mid-course.</summary>
    public float opacity = 1f;

    private SpriteRenderer? _renderer;

    protected override void Awake() => _renderer = GetComponent<SpriteRenderer>();

    protected override void Update()
    {
        Vector3 p = transform.position;
        p.X += speed * Time.deltaTime;
        float span = maxX - minX;
        if (span > 0f)
        {
            if (p.X > maxX)
            {
                p.X -= span;
            }
            else if (p.X < minX)
            {
                p.X += span;
            }
        }

        transform.position = p;
        if (_renderer is not null)
        {
            float edge = Math.Min(p.X - minX, maxX - p.X);
            float fade = fadeWidth > 0f ? Math.Clamp(edge / fadeWidth, 0f, 1f) : 1f;
            _renderer.color.a = opacity * fade * fade * (3f - (2f * fade));
        }
    }
}
