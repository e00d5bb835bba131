#pragma warning disable CS0169, CS0414, CS0067, CS0649 // shell: filled in next
using System.Numerics;
using Engine.Scenes;

/// <summary>Burning ground left by a fire blast: plays Explode, then Burn, then fades out.</summary>
public class Fire : Behaviour
{
    public Vector3 Destination { get; set; }
    private float _elapsedTime;
    private bool _isDestroy;
}
