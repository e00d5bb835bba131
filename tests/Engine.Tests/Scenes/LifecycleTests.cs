/*
 * Fixes the order and conditions of the lifecycle callbacks: creation, first frame, activation,
 * disabling, templates, exceptions and lookup. Most tests build objects, step the inherited Driver
 * by whole frames and compare the shared Recorder.Log with an exact list, so an extra or missing
 * call fails as surely as a wrong order. The private behaviours at the end serve cases that
 * Recorder cannot show, such as coroutines, spawning inside Update, or the state seen in Awake.
 * Log is static, so it is cleared before each test, and again inside some tests to drop the
 * entries of the set-up.
 */
using System.Collections;
using Engine.Physics;
using Engine.Scenes;

namespace Engine.Tests.Scenes;

public class LifecycleTests : EngineTest
{
    public LifecycleTests() => Recorder.Log.Clear();

    /// <summary>
    /// Adds a Recorder to a new object named after the label, or to the given one. On an active
    /// given object Awake and OnEnable run inside AddComponent, before the label is set, so they
    /// are logged under the object's name; on an inactive one they come later and use the label.
    /// </summary>
    private static Recorder Make(string label, GameObject? on = null)
    {
        GameObject go = on ?? new GameObject(label);
        Recorder r = go.AddComponent<Recorder>();
        if (on is not null)
        {
            r.label = label;
        }

        return r;
    }

    [Fact]
    public void FrameRunsStartUpdateRoutinesTriggersThenDestruction()
    {
        var wall = new GameObject("wall");
        wall.AddComponent<BoxCollider2D>().isTrigger = true;
        var walker = new GameObject("walker");
        // Starting 10 units away keeps the colliders apart in the first frame, so the trigger
        // enters in the frame under test.
        walker.transform.position = new System.Numerics.Vector3(10, 0, 0);
        walker.AddComponent<BoxCollider2D>();
        var logger = walker.AddComponent<Sequencer>();

        // This frame gets Start over with, which leaves the coroutine waiting at its first yield;
        // the measured frame then holds one step of each phase.
        Driver.RunFrames(1);
        Recorder.Log.Clear();

        walker.transform.position = System.Numerics.Vector3.Zero;
        logger.destroyAfterUpdate = true;
        Driver.RunFrames(1);

        // Destroy is asked for during Update, yet the routine and the trigger still come before
        // OnDisable.
        Assert.Equal(new[] { "Update", "routine", "trigger:wall", "OnDisable", "OnDestroy" }, Recorder.Log);
    }

    [Fact]
    public void AwakeAndOnEnableRunAtCreationStartBeforeFirstUpdate()
    {
        Make("a");
        // No frame has run yet, so these two calls come from AddComponent itself.
        Assert.Equal(new[] { "a:Awake", "a:OnEnable" }, Recorder.Log);

        Driver.RunFrames(2);
        Assert.Equal(new[] { "a:Awake", "a:OnEnable", "a:Start", "a:Update", "a:Update" }, Recorder.Log);
    }

    [Fact]
    public void UpdatesRunInCreationOrder()
    {
        // This object is the oldest but gets its component second, so the expected order shows
        // that the age of the component counts, not that of its object.
        var late = new GameObject("parent");
        Make("first");
        Make("second", late);
        Make("third");
        Driver.RunFrames(1);
        Recorder.Log.Clear();

        Driver.RunFrames(1);
        Assert.Equal(new[] { "first:Update", "second:Update", "third:Update" }, Recorder.Log);
    }

    [Fact]
    public void ComponentMadeDuringUpdateStartsOnTheNextFrame()
    {
        var spawner = new GameObject("spawner").AddComponent<SpawnOnce>();
        Driver.RunFrames(1);
        // The child is made inside Update and wakes at once, but its Start and first Update are
        // held back, so the running pass does not grow.
        Assert.Equal(new[] { "child:Awake", "child:OnEnable" }, Recorder.Log);

        Driver.RunFrames(1);
        Assert.Equal(new[] { "child:Awake", "child:OnEnable", "child:Start", "child:Update" }, Recorder.Log);
        Assert.NotNull(spawner);
    }

    [Fact]
    public void InactiveObjectWakesOnFirstActivationAndSwitchesWithItsParent()
    {
        var parent = new GameObject("parent");
        var child = new GameObject("child");
        child.transform.SetParent(parent.transform);
        // The parent is switched off before the component is added, so Awake has to wait for the
        // first activation.
        parent.SetActive(false);
        Make("c", child);
        Assert.Empty(Recorder.Log);
        Assert.False(child.activeInHierarchy);
        // The child's own flag stays true; it is inactive just because its parent is.
        Assert.True(child.activeSelf);

        Driver.RunFrames(1);
        Assert.Empty(Recorder.Log);

        parent.SetActive(true);
        Driver.RunFrames(1);
        parent.SetActive(false);
        Driver.RunFrames(1);
        parent.SetActive(true);

        // Awake and Start appear once although the object is activated twice; the second
        // activation brings OnEnable alone.
        Assert.Equal(new[] { "c:Awake", "c:OnEnable", "c:Start", "c:Update", "c:OnDisable", "c:OnEnable" }, Recorder.Log);
    }

    [Fact]
    public void DisabledBehaviourSkipsUpdateButKeepsItsRoutines()
    {
        var counter = new GameObject("x").AddComponent<Counting>();
        Driver.RunFrames(2);
        counter.enabled = false;
        Driver.RunFrames(3);

        // Updates ran in frames 1 and 2. The routine took its first step in Start during frame 1
        // and one more in each of frames 2 to 5, which makes 5.
        Assert.Equal(2, counter.updates);
        Assert.Equal(5, counter.routineSteps);
        Assert.False(counter.isActiveAndEnabled);
    }

    [Fact]
    public void DeactivatingTheObjectEndsItsRoutines()
    {
        var counter = new GameObject("x").AddComponent<Counting>();
        Driver.RunFrames(2);
        counter.gameObject.SetActive(false);
        Driver.RunFrames(2);
        counter.gameObject.SetActive(true);
        Driver.RunFrames(2);

        // Steps 1 and 2 fall in the first two frames. Deactivation drops the routine, and since
        // Start does not run again on reactivation, nothing restarts it.
        Assert.Equal(2, counter.routineSteps);
    }

    [Fact]
    public void TemplateComponentsWakeAfterTheWholeTreeIsBuiltAndPlaced()
    {
        var parent = new GameObject("field");
        parent.transform.position = new System.Numerics.Vector3(5, 0, 0);
        // The probe is added first and its damage set last, so an Awake run straight from
        // AddComponent would see damage 0 and no child.
        var template = new Template("unit", root =>
        {
            var probe = root.AddComponent<AwakeProbe>();
            var body = new GameObject("body");
            body.transform.SetParent(root.transform, false);
            body.transform.localPosition = new System.Numerics.Vector3(0, 1, 0);
            probe.damage = 7;
        });

        GameObject unit = EngineObject.Instantiate(template, parent.transform);
        AwakeProbe p = unit.GetComponent<AwakeProbe>()!;

        Assert.Equal(7, p.damageAtAwake);
        Assert.Equal(1, p.childrenAtAwake);
        // The root keeps local position zero under a parent at x = 5, so reading 5 proves that it
        // was parented before Awake.
        Assert.Equal(5f, p.xAtAwake);
        Assert.Same(parent.transform, unit.transform.parent);
        Assert.Equal("unit", unit.name);
    }

    [Fact]
    public void InstantiateAtPositionPlacesTheRootInTheWorld()
    {
        // The builder sets a rotation but no position, which shows that the position overload
        // moves the root and leaves its rotation alone.
        var template = new Template("arrow", root => root.transform.localRotation = 30f);
        GameObject arrow = EngineObject.Instantiate(template, new System.Numerics.Vector3(3, 4, 4));
        Assert.Equal(new System.Numerics.Vector3(3, 4, 4), arrow.transform.position);
        Assert.Equal(30f, arrow.transform.rotation);
        Assert.Null(arrow.transform.parent);
    }

    [Fact]
    public void ExceptionInOneUpdateIsReportedAndTheOthersStillRun()
    {
        new GameObject("bad").AddComponent<Throwing>();
        var counter = new GameObject("good").AddComponent<Counting>();

        // The failing object is created first, so the counter's update comes after the throw. The
        // driver passes the error on once the frame is over, wrapped with the cause as its inner
        // exception.
        var error = Assert.Throws<InvalidOperationException>(() => Driver.RunFrames(1));
        Assert.IsType<ArithmeticException>(error.InnerException);
        Assert.Equal(1, counter.updates);
    }

    [Fact]
    public void FindHelpersSeeOnlyActiveObjectsUnlessAsked()
    {
        var a = new GameObject("panel") { tag = "Panel" };
        var hidden = new GameObject("hidden") { tag = "Panel" };
        var inner = new GameObject("inner");
        inner.transform.SetParent(a.transform);
        inner.AddComponent<Counting>();
        hidden.AddComponent<Counting>();
        // Deactivated after its component was added, so it still has the tag and a Counting for
        // the inactive lookup to find.
        hidden.SetActive(false);

        Assert.Same(inner, GameObject.Find("inner"));
        // A slash walks from parent to child by name.
        Assert.Same(inner, GameObject.Find("panel/inner"));
        Assert.Null(GameObject.Find("hidden"));
        Assert.Same(a, GameObject.FindWithTag("Panel"));

        var tagged = new List<GameObject>();
        Assert.Equal(1, GameObject.FindGameObjectsWithTag("Panel", tagged));

        var found = new List<Counting>();
        Assert.Equal(1, EngineObject.FindObjectsOfType(found));
        Assert.Equal(2, EngineObject.FindObjectsOfType(found, includeInactive: true));
        Assert.Same(inner.GetComponent<Counting>(), EngineObject.FindObjectOfType<Counting>());
        Assert.Same(inner.GetComponent<Counting>(), a.GetComponentInChildren<Counting>());
        Assert.Same(inner.GetComponent<Counting>(), inner.transform.GetComponentInParent<Counting>());
    }

    /// <summary>
    /// Logs bare call names, without an object prefix, so that one list shows the phases of a
    /// single frame.
    /// </summary>
    private sealed class Sequencer : Behaviour
    {
        public bool destroyAfterUpdate;

        protected override void Start() => StartCoroutine(Loop());

        protected override void Update()
        {
            Recorder.Log.Add("Update");
            if (destroyAfterUpdate)
            {
                Destroy(gameObject);
            }
        }

        protected override void OnTriggerEnter2D(Collider2D other) => Recorder.Log.Add("trigger:" + other.name);

        protected override void OnDisable() => Recorder.Log.Add("OnDisable");

        protected override void OnDestroy() => Recorder.Log.Add("OnDestroy");

        private IEnumerator Loop()
        {
            while (true)
            {
                // Yielding before logging keeps Start silent; the first "routine" entry belongs to
                // the following frame.
                yield return null;
                Recorder.Log.Add("routine");
            }
        }
    }

    private sealed class SpawnOnce : Behaviour
    {
        private bool _done;

        protected override void Update()
        {
            if (!_done)
            {
                // Set before the child is made, so one child appears however many frames run.
                _done = true;
                Make("child");
            }
        }
    }

    private sealed class Counting : Behaviour
    {
        public int updates;
        public int routineSteps;

        protected override void Start() => StartCoroutine(Count());

        protected override void Update() => updates++;

        private IEnumerator Count()
        {
            while (true)
            {
                // Counting before the yield puts the first step inside StartCoroutine, and so in
                // the frame of Start.
                routineSteps++;
                yield return null;
            }
        }
    }

    private sealed class Throwing : Behaviour
    {
        protected override void Update() => throw new ArithmeticException("boom");
    }

    private sealed class AwakeProbe : Behaviour
    {
        public int damage;
        /// <summary>
        /// -1 stands for an Awake that never ran, which sets it apart from the 0 that a too early
        /// Awake would have copied.
        /// </summary>
        public int damageAtAwake = -1;
        public int childrenAtAwake = -1;
        public float xAtAwake = -1;

        protected override void Awake()
        {
            damageAtAwake = damage;
            childrenAtAwake = transform.childCount;
            xAtAwake = transform.position.X;
        }
    }
}
