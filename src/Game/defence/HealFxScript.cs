#pragma warning disable CS0169, CS0414, CS0067, CS0649 // shell: filled in next
using Engine.Scenes;

/// <summary>A healer enemy's healing circle: heals the enemies inside it once a second for Duration ticks.</summary>
public class HealFxScript : Behaviour
{
    public float HealthAmount { get; set; }
    public float Duration { get; set; }
    private float _radius;
    private float _timeHealth;
    private int _timeCount;
    private Enemy? enemy;
}
