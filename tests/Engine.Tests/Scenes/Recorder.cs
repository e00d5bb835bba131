/*
 * Turns lifecycle callbacks into text that tests compare in order; the log is static and shared by
 * the instances, so a test has to clear it first.
 */
using Engine.Physics;
using Engine.Scenes;

namespace Engine.Tests.Scenes;

/// <summary>Writes every lifecycle call into a shared log as "name:Call".</summary>
public class Recorder : Behaviour
{
    public static readonly List<string> Log = new();

    public string? label;

    /// <summary>
    /// Read at each call, so a label set after Awake changes the later entries alone.
    /// </summary>
    private string Who => label ?? name;

    protected override void Awake() => Log.Add(Who + ":Awake");

    protected override void OnEnable() => Log.Add(Who + ":OnEnable");

    protected override void Start() => Log.Add(Who + ":Start");

    protected override void Update() => Log.Add(Who + ":Update");

    protected override void OnDisable() => Log.Add(Who + ":OnDisable");

    protected override void OnDestroy() => Log.Add(Who + ":OnDestroy");

    protected override void OnTriggerEnter2D(Collider2D other) => Log.Add(Who + ":Trigger:" + other.name);
}
