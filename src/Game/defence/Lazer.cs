using System.Numerics;
using Engine.Scenes;

/// <summary>The mage's laser beam between its owner and target; visual only, gone after 0.25 s.</summary>
public class Lazer : Behaviour
{
    public Vector3 Owner;
    public Vector3 Target;
}
