using System.Collections;
using System.Reflection;
using Engine.Physics;
using Engine.Platform;
using Engine.Timing;

namespace Engine.Scenes;

/// <summary>
/// A component the frame loop drives: Awake when its object first becomes active, OnEnable and
/// OnDisable as it switches, Start once before its first Update, Update every frame in creation
/// order, OnTriggerEnter2D when a collider of its object starts touching another, OnDestroy last.
/// </summary>
public abstract class Behaviour : Component
{
    private static readonly Dictionary<Type, bool> _updateOverrides = new();

    private bool _enabled = true;
    internal bool Awoken;
    internal bool Started;
    internal bool QueuedForStart;

    /// <summary>OnEnable has run and OnDisable has not run since.</summary>
    internal bool Live;

    /// <summary>False for behaviours that keep the empty Update, so the loop skips them.</summary>
    internal bool HasUpdate;

    /// <summary>Routines this behaviour started (finished ones are pruned when it starts another).</summary>
    internal List<Coroutine>? Routines;

    protected Behaviour()
    {
        HasUpdate = OverridesUpdate(GetType());
    }

    public bool enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
            {
                return;
            }

            _enabled = value;
            if (PendingDestroy || IsDestroyed || !Awoken || !gameObject.activeInHierarchy)
            {
                return;
            }

            if (value)
            {
                GoLive();
            }
            else
            {
                GoDark();
            }
        }
    }

    /// <summary>Enabled on an object that is active in the hierarchy.</summary>
    public bool isActiveAndEnabled => _enabled && !IsDestroyed && Awoken && gameObject.activeInHierarchy;

    protected virtual void Awake()
    {
    }

    protected virtual void OnEnable()
    {
    }

    protected virtual void Start()
    {
    }

    protected virtual void Update()
    {
    }

    protected virtual void OnDisable()
    {
    }

    protected virtual void OnDestroy()
    {
    }

    protected virtual void OnTriggerEnter2D(Collider2D other)
    {
    }

    /// <summary>Starts a routine; it runs at once up to its first yield, then from the frame loop.</summary>
    public Coroutine StartCoroutine(IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        if (IsDestroyed || PendingDestroy || !gameObject.activeInHierarchy)
        {
            Debug.LogError("Coroutine couldn't be started because the object '" + gameObject.name + "' is inactive.");
            return Coroutine.Finished(this);
        }

        return RoutineScheduler.Start(this, routine);
    }

    public void StopCoroutine(Coroutine? routine)
    {
        if (routine is not null && ReferenceEquals(routine.Owner, this))
        {
            RoutineScheduler.Stop(routine);
        }
    }

    /// <summary>Stops the routine that was started with this very enumerator.</summary>
    public void StopCoroutine(IEnumerator? routine)
    {
        if (routine is not null)
        {
            RoutineScheduler.StopByEnumerator(this, routine);
        }
    }

    public void StopAllCoroutines() => RoutineScheduler.StopAll(this);

    internal void InvokeStart()
    {
        Started = true;
        Start();
    }

    internal void InvokeUpdate() => Update();

    internal void InvokeTriggerEnter(Collider2D other) => OnTriggerEnter2D(other);

    internal override void HierarchyActivated()
    {
        if (!Awoken)
        {
            Awoken = true;
            World.Guard(this, static b => b.Awake());
            if (IsDestroyed || PendingDestroy || !gameObject.activeInHierarchy)
            {
                return;
            }
        }

        if (_enabled && !Live)
        {
            GoLive();
        }
    }

    internal override void HierarchyDeactivated()
    {
        if (Live)
        {
            GoDark();
        }

        // Routines belong to the object being active; switching it off ends them.
        RoutineScheduler.StopAll(this);
    }

    internal override void TearDown()
    {
        if (Live)
        {
            GoDark();
        }

        RoutineScheduler.StopAll(this);
        if (Awoken)
        {
            World.Guard(this, static b => b.OnDestroy());
        }
    }

    /// <summary>Engine-side switch-on work (colliders join the grid) before the game's OnEnable.</summary>
    internal virtual void EnableInternal()
    {
    }

    internal virtual void DisableInternal()
    {
    }

    private void GoLive()
    {
        Live = true;
        EnableInternal();
        World.Guard(this, static b => b.OnEnable());
        if (!Started && !QueuedForStart && Live)
        {
            QueuedForStart = true;
            World.StartQueue.Add(this);
        }
    }

    private void GoDark()
    {
        Live = false;
        DisableInternal();
        World.Guard(this, static b => b.OnDisable());
    }

    private static bool OverridesUpdate(Type type)
    {
        lock (_updateOverrides)
        {
            if (!_updateOverrides.TryGetValue(type, out bool result))
            {
                try
                {
                    MethodInfo? method = type.GetMethod("Update", BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, null, Type.EmptyTypes, null);
                    result = method is not null && method.DeclaringType != typeof(Behaviour);
                }
                catch (AmbiguousMatchException)
                {
                    result = true;
                }
                _updateOverrides[type] = result;
            }

            return result;
        }
    }
}
