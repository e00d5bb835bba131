#pragma warning disable CS0169, CS0414, CS0067, CS0649 // shell: filled in next
using System.Numerics;
using Engine.Scenes;

/// <summary>The mage guardian's fire blast: a delayed explosion, then burn ticks while its burning ground lasts.</summary>
public class FxScript : Behaviour
{
    public float _timeDelay = 0.25f;
    public Vector3 Destination { get; set; }
    public float DamageExplode { get; set; }
    public float DamageBurn { get; set; }
    public float Duration { get; set; }
    private float _radius;
    private float _timeBurn;
}
