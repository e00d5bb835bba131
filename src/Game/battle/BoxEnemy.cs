using System.Numerics;
using Engine.Physics;
using Engine.Scenes;

/// <summary>
/// The fixed detection area in front of the castle: every frame it gathers the colliders inside its
/// box, and soldiers draw their targets from that set.
/// </summary>
public class BoxEnemy : Behaviour
{
    /// <summary>The colliders found in the box this frame (one list, refilled in place).</summary>
    public static readonly List<Collider2D> ColliderArray = new(512);

    /// <summary>The living enemies among <see cref="ColliderArray"/>, in the same order.</summary>
    internal static readonly List<Enemy> LivingEnemies = new(256);

    private float _x;
    private float _y;

    protected override void Start()
    {
        BoxCollider2D? box = GetComponent<BoxCollider2D>();
        if (box is not null)
        {
            _x = box.size.X;
            _y = box.size.Y;
        }
    }

    protected override void Update()
    {
        Vector3 p = transform.position;
        Physics2D.OverlapBoxAll(new Vector2(p.X, p.Y), new Vector2(_x, _y), 0f, ColliderArray);
        LivingEnemies.Clear();
        for (int i = 0; i < ColliderArray.Count; i++)
        {
            Enemy? enemy = ColliderArray[i].GetComponent<Enemy>();
            if (enemy is not null && !enemy.IsDie)
            {
                LivingEnemies.Add(enemy);
            }
        }
    }

    /// <summary>Back to an empty area; called when a scene loads and by tests.</summary>
    internal static void ResetStatics()
    {
        ColliderArray.Clear();
        LivingEnemies.Clear();
    }
}
