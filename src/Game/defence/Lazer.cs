using System.Numerics;
using Engine.Scenes;

/// <summary>The mage's laser beam between its owner and target; visual only, gone after 0.25 s.</summary>
public class Lazer : Behaviour
{
    public Vector3 Owner;
    public Vector3 Target;

    /// <summary>The beam art is 3 units long; its scale along x stretches it to the distance.</summary>
    private const float ArtLength = 3f;

    protected override void Start()
    {
        Vector3 d = Owner - Target;
        float angle = MathF.Atan2(d.Y, d.X) * (180f / MathF.PI);
        if (angle < 0f)
        {
            angle += 360f;
        }

        transform.rotation = angle;
        float span = MathF.Abs(Owner.X - Target.X);

        // One unit above the owner's feet: the beam leaves at chest height wherever the lane lies.
        transform.position = new Vector3(Owner.X + (span * 0.5f) + 0.75f, Owner.Y + 1f, transform.position.Z);
        transform.localScale = new Vector3(span / ArtLength, 1f, 1f);
        Destroy(gameObject, 0.25f);
    }
}
