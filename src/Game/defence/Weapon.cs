using System.Numerics;
using Engine.Animation;
using Engine.Rendering;
using Engine.Scenes;

/// <summary>
/// One projectile: an arrow from an archer (arced) or a tower (straight), or a thrown javelin
/// (straight). Set Speed, Damage, Owner, Target and OwnerTag right after creating it; it flies by itself.
/// </summary>
public class Weapon : Behaviour
{
    /// <summary>Height profile of an archer's arrow over [0, 1]: 0 at both ends.</summary>
    public Func<float, float> curve = ArcCurve;

    /// <summary>Fetched at launch; nothing drives it.</summary>
    public SkeletonAnimation? animator;

    /// <summary>Flight time of an archer's arrow, seconds.</summary>
    public float _duration = 1f;

    /// <summary>Peak height of an archer's arrow, world units.</summary>
    public float _heightY = 3f;

    /// <summary>Index 0: tower arrow; index 1: javelin.</summary>
    public List<Sprite> _arrowSprites = new();

    /// <summary>An arrow stuck in the ground.</summary>
    public Sprite? _landArrow;

    public GameObject? Owner;

    public GameObject? Target;

    public string OwnerTag = string.Empty;

    public float Speed;

    public float Damage;


    /// <summary>The default arc: a parabola, 0 at both ends and 1 at the middle.</summary>
    public static float ArcCurve(float t) => 4f * t * (1f - t);

    /// <summary>One straight step towards <paramref name="point"/>.</summary>
    public void ShootByLinear(Vector3 point)
    {
    }

    /// <summary>One step along the arc from <paramref name="start"/> to <paramref name="target"/>.</summary>
    public void ShootByParabolic(Vector3 start, Vector3 target)
    {
    }
}
