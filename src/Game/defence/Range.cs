using System.Collections.Generic;
using Engine.Physics;
using Engine.Scenes;
using Engine.UI;

/// <summary>
/// An archer or a tower on the wall: finds the nearest danger in its radius and shoots at it.
/// Archers shoot on their own, on their attack clip's hit event; towers only in the bow skill's volleys.
/// </summary>
public class Range : Behaviour
{
    /// <summary>Towers only: opens the tower damage upgrade panel.</summary>
    public Button? _upgradeBtn;

    /// <summary>Archers only; cleared for towers.</summary>
    public SpineVisual? _spineVisual;

    /// <summary>The projectile this unit fires (a <see cref="Weapon"/>).</summary>
    public Template? _weaponPrefab;

    /// <summary>Where projectiles appear; also their owner object.</summary>
    public Transform? _firePoint;

    /// <summary>Template flag: this unit is a tower.</summary>
    public bool _isTower;

    public Enemy? _target;

    /// <summary>Base detection and shooting radius, world units.</summary>
    public float RangeAttack { get; set; }

    /// <summary>Seconds between an archer's attacks; forced to 1 for towers.</summary>
    public float AttackTime { get; set; }

    /// <summary>Base damage per projectile.</summary>
    public float Damage { get; set; }

    /// <summary>Projectile speed, world units per second.</summary>
    public float Speed { get; set; }

    public SoundManager.Sound Sound { get; set; }


    private readonly List<Collider2D> _hits = new();
}
