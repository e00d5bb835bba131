/*
 * Pins down when a destroyed object really goes: at the end of the frame, after a delay in scaled
 * time, or in the same pass when asked for from OnDestroy. The tests build objects, call
 * EngineObject.Destroy, step the inherited Driver by whole frames and then look at IsAlive, the
 * find helpers and the log. Recorder supplies the callback order, while Chain and DelayedDestroyer
 * call Destroy from inside a callback, which a test body cannot do.
 */
using Engine.Scenes;
using Engine.Timing;

namespace Engine.Tests.Scenes;

public class DestroyTests : EngineTest
{
    /// <summary>
    /// The log is static and outlives a test instance, so entries of an earlier test have to go
    /// before this one starts.
    /// </summary>
    public DestroyTests() => Recorder.Log.Clear();

    [Fact]
    public void DestroyTakesEffectAtTheEndOfTheFrame()
    {
        var parent = new GameObject("parent");
        var child = new GameObject("child");
        child.transform.SetParent(parent.transform);
        Recorder r = child.AddComponent<Recorder>();
        Driver.RunFrames(1);

        // Between the call and the next frame's end both objects must still be alive and findable.
        EngineObject.Destroy(parent);
        Assert.True(EngineObject.IsAlive(parent));
        Assert.Same(child, GameObject.Find("child"));

        Driver.RunFrames(1);
        Assert.False(EngineObject.IsAlive(parent));
        Assert.False(EngineObject.IsAlive(child));
        Assert.False(EngineObject.IsAlive(r));
        Assert.Null(GameObject.Find("child"));
        Assert.Null(EngineObject.FindObjectOfType<Recorder>(includeInactive: true));
        // The five skipped entries are Awake, OnEnable, Start and one Update for each of the two
        // frames; the second Update shows that the doomed object still gets its last frame.
        Assert.Equal(new[] { "child:OnDisable", "child:OnDestroy" }, Recorder.Log.Skip(5));
    }

    [Fact]
    public void DelayedDestroyCountsScaledSeconds()
    {
        var sound = new GameObject("sound");
        EngineObject.Destroy(sound, 2f);

        // 60 frames use up 1 of the 2 seconds, the 200 frames at scale 0 add nothing, and 59 more
        // stop one frame short of the end.
        Driver.RunFrames(60);
        Time.timeScale = 0f;
        Driver.RunFrames(200);
        Assert.True(EngineObject.IsAlive(sound));

        Time.timeScale = 1f;
        Driver.RunFrames(59);
        Assert.True(EngineObject.IsAlive(sound));
        Driver.RunFrames(1);
        Assert.False(EngineObject.IsAlive(sound));
    }

    [Fact]
    public void AVeryShortDelayAskedForAsAnotherFallsDueStillDestroys()
    {
        var early = new GameObject("early");
        var late = new GameObject("late");
        // Two frames of delay: one passes before the asker exists, so this falls due in the very
        // frame whose Update asks for the other.
        EngineObject.Destroy(early, 2f / 60f);
        Driver.RunFrames(1);

        // Asked for in the frame that ends the first delay, with a delay below a frame's rounding.
        new GameObject("asker").AddComponent<DelayedDestroyer>().target = late;
        Driver.RunFrames(1);
        Assert.False(EngineObject.IsAlive(early));

        Driver.RunFrames(1);
        Assert.False(EngineObject.IsAlive(late));
    }

    [Fact]
    public void DestroyingAComponentLeavesTheObject()
    {
        var go = new GameObject("unit");
        Recorder r = go.AddComponent<Recorder>();
        EngineObject.Destroy(r);
        // Destroying the transform has no effect: the object cannot exist without it, so both are
        // expected to survive.
        EngineObject.Destroy(go.transform);
        Driver.RunFrames(1);

        Assert.True(EngineObject.IsAlive(go));
        Assert.True(EngineObject.IsAlive(go.transform));
        Assert.False(EngineObject.IsAlive(r));
        Assert.Null(go.GetComponent<Recorder>());
    }

    [Fact]
    public void DestroyingTwiceOrADestroyedObjectIsHarmless()
    {
        var go = new GameObject("x");
        go.AddComponent<Recorder>();
        EngineObject.Destroy(go);
        EngineObject.Destroy(go, 1f);
        // 100 frames run well past the 1 second delay, so the second request comes due on an
        // object that is already gone.
        Driver.RunFrames(100);
        EngineObject.Destroy(go);
        Driver.RunFrames(1);

        Assert.Single(Recorder.Log, l => l == "x:OnDestroy");
    }

    [Fact]
    public void ObjectsMadeInOnDestroyLiveOnAndObjectsDestroyedThereGoTheSameFrame()
    {
        var other = new GameObject("other");
        var go = new GameObject("x");
        go.AddComponent<Chain>().next = other;
        // The Chain callback runs during the end-of-frame pass, so that pass has to pick up
        // requests added while it is working.
        EngineObject.Destroy(go);
        Driver.RunFrames(1);

        Assert.False(EngineObject.IsAlive(other));
        Assert.NotNull(GameObject.Find("made in OnDestroy"));
    }

    private sealed class Chain : Behaviour
    {
        public GameObject? next;

        protected override void OnDestroy()
        {
            Destroy(next);
            _ = new GameObject("made in OnDestroy");
        }
    }

    private sealed class DelayedDestroyer : Behaviour
    {
        public GameObject? target;

        protected override void Update()
        {
            Destroy(target, 1e-6f);
            // Clearing the target keeps the request to one frame; later Updates pass null, which
            // Destroy has to accept.
            target = null;
        }
    }
}
