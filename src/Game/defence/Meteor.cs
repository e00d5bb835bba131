#pragma warning disable CS0169, CS0414, CS0067, CS0649 // shell: filled in next
using Engine.Scenes;

/// <summary>A meteor impact: one delayed blast, burn ticks every second, gone after Duration.</summary>
public class Meteor : Behaviour
{
    public float DamageExplode { get; set; }
    public float DamageBurn { get; set; }
    public float Duration { get; set; }
    private float _radius;
    private float _timeBurn;
}
