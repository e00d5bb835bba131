/*
 * Tests coroutines: when they resume, how waits count time, and what ends them. Each test starts
 * routines on the Host made in the constructor, steps the Driver by an exact number of frames and
 * checks what has resumed. Steps last a sixtieth of a second, so a wait in seconds turns into a
 * frame count, and many tests stop one frame early to prove that nothing resumes too soon. Most
 * use Mark, which notes the frame number at each resume.
 */
using System.Collections;
using Engine.Scenes;
using Engine.Timing;

namespace Engine.Tests.Timing;

public class RoutineTests : EngineTest
{
    private readonly Host _host;

    /// <summary>
    /// Made before any frame runs; its active object is what StartCoroutine needs to accept a
    /// routine.
    /// </summary>
    public RoutineTests() => _host = new GameObject("host").AddComponent<Host>();

    private sealed class Host : Behaviour
    {
    }

    /// <summary>
    /// Yields the same wait object each time and notes the frame after each resume. A null wait
    /// means the next frame, so the list length is the number of completed waits.
    /// </summary>
    private static IEnumerator Mark(List<int> frames, YieldInstruction? wait, int times)
    {
        for (int i = 0; i < times; i++)
        {
            yield return wait;
            frames.Add(Time.frameCount);
        }
    }

    [Fact]
    public void RoutineRunsAtOnceToItsFirstYieldThenOncePerFrame()
    {
        var steps = new List<string>();
        IEnumerator Body()
        {
            steps.Add("first");
            yield return null;
            steps.Add("second");
            yield return null;
            steps.Add("third");
        }

        Coroutine c = _host.StartCoroutine(Body());
        Assert.Equal(new[] { "first" }, steps);
        Driver.RunFrames(1);
        Assert.Equal(new[] { "first", "second" }, steps);
        // One frame is enough to finish; the other four show that a finished routine is not run
        // again.
        Driver.RunFrames(5);
        Assert.Equal(3, steps.Count);
        Assert.True(c.isDone);
    }

    /// <summary>
    /// Whole waits take seconds x 60 frames. 0 still costs one frame, and 0.01 is less than a frame
    /// (about 0.0167), so it also ends on the first.
    /// </summary>
    [Theory]
    [InlineData(1f, 60)]
    [InlineData(0.5f, 30)]
    [InlineData(0.25f, 15)]
    [InlineData(0f, 1)]
    [InlineData(0.01f, 1)]
    public void ScaledWaitResumesAfterItsTimeAtSixtyFramesASecond(float seconds, int frames)
    {
        var resumed = new List<int>();
        _host.StartCoroutine(Mark(resumed, new WaitForSeconds(seconds), 1));
        Driver.RunFrames(frames - 1);
        Assert.Empty(resumed);
        Driver.RunFrames(1);
        Assert.Single(resumed);
    }

    [Fact]
    public void TimeScaleZeroHoldsScaledWaitsButNotRealtimeOnes()
    {
        var scaled = new List<int>();
        var real = new List<int>();
        var nextFrame = new List<int>();
        _host.StartCoroutine(Mark(scaled, new WaitForSeconds(0.5f), 1));
        _host.StartCoroutine(Mark(real, new WaitForSecondsRealtime(0.5f), 1));
        _host.StartCoroutine(Mark(nextFrame, null, 3));

        // The scaled wait uses 10 of its 30 frames here, and the three null yields finish. The 100
        // frames at scale 0 complete the real-time wait alone, and 19 more bring the scaled one to
        // 29.
        Driver.RunFrames(10);
        Time.timeScale = 0f;
        Driver.RunFrames(100);
        Assert.Empty(scaled);
        Assert.Single(real);
        Assert.Equal(3, nextFrame.Count);
        Assert.Equal(0f, Time.deltaTime);
        Assert.True(Time.unscaledDeltaTime > 0f);

        Time.timeScale = 1f;
        Driver.RunFrames(19);
        Assert.Empty(scaled);
        Driver.RunFrames(1);
        Assert.Single(scaled);
    }

    [Fact]
    public void HalfTimeScaleDoublesTheWait()
    {
        var resumed = new List<int>();
        Time.timeScale = 0.5f;
        _host.StartCoroutine(Mark(resumed, new WaitForSeconds(1f), 1));
        // Each frame adds 0.5 / 60 of a scaled second, so 1 second takes 120 frames.
        Driver.RunFrames(119);
        Assert.Empty(resumed);
        Driver.RunFrames(1);
        Assert.Single(resumed);
    }

    [Fact]
    public void CachedWaitCanBeYieldedRepeatedly()
    {
        var wait = new WaitForSeconds(0.5f);
        var resumed = new List<int>();
        int start = Time.frameCount;
        _host.StartCoroutine(Mark(resumed, wait, 3));
        // A second routine yields the same object at the same time, so progress has to be kept per
        // routine; stored in the wait, one would disturb the other.
        _host.StartCoroutine(Mark(new List<int>(), wait, 3));
        Driver.RunFrames(90);
        Assert.Equal(new[] { start + 30, start + 60, start + 90 }, resumed);
    }

    [Fact]
    public void StopCoroutineByHandleOrEnumeratorAndStopAll()
    {
        var a = new List<int>();
        var b = new List<int>();
        var c = new List<int>();
        Coroutine ca = _host.StartCoroutine(Mark(a, null, 100));
        // Kept in a variable because the enumerator itself is the key for stopping this routine.
        IEnumerator eb = Mark(b, null, 100);
        _host.StartCoroutine(eb);
        _host.StartCoroutine(Mark(c, null, 100));
        Driver.RunFrames(2);

        _host.StopCoroutine(ca);
        Driver.RunFrames(1);

        // A stopped routine is let go of, not walked past every frame from then on.
        Assert.Equal(2, RoutineScheduler.Count);
        _host.StopCoroutine(eb);
        Driver.RunFrames(1);
        // a was stopped after 2 frames, b after 3, and c ran in all 4.
        Assert.Equal(2, a.Count);
        Assert.Equal(3, b.Count);
        Assert.Equal(4, c.Count);
        Assert.True(ca.isDone);
        Assert.Equal(1, RoutineScheduler.Count);

        _host.StopAllCoroutines();
        Driver.RunFrames(2);
        Assert.Equal(4, c.Count);
    }

    [Fact]
    public void NestedRoutinesAndWaitingForAnotherRoutine()
    {
        var log = new List<string>();
        IEnumerator Inner()
        {
            log.Add("inner start");
            yield return new WaitForSeconds(0.1f);
            log.Add("inner end");
        }

        IEnumerator Outer()
        {
            // A bare enumerator runs inside this routine, while the later yield waits for a
            // separate coroutine through its handle; both must hold Outer back until Inner ends.
            yield return Inner();
            log.Add("after nested");
            yield return _host.StartCoroutine(Inner());
            log.Add("after awaited");
        }

        _host.StartCoroutine(Outer());
        Assert.Equal(new[] { "inner start" }, log);
        // Each inner wait of 0.1 seconds takes 6 frames, so 30 leaves room for both and for the
        // steps between them.
        Driver.RunFrames(30);
        Assert.Equal(new[] { "inner start", "inner end", "after nested", "inner start", "inner end", "after awaited" }, log);
    }

    [Fact]
    public void WaitUntilChecksEachFrame()
    {
        // Captured by the lambda, so changing it later alters what the waiting routine sees.
        bool open = false;
        var resumed = new List<int>();
        _host.StartCoroutine(Mark(resumed, new WaitUntil(() => open), 1));
        Driver.RunFrames(5);
        Assert.Empty(resumed);
        open = true;
        Driver.RunFrames(1);
        Assert.Single(resumed);
    }

    [Fact]
    public void DestroyingTheOwnerEndsItsRoutines()
    {
        var resumed = new List<int>();
        Coroutine c = _host.StartCoroutine(Mark(resumed, null, 100));
        EngineObject.Destroy(_host.gameObject);
        Driver.RunFrames(3);
        // Destruction comes at the end of the first frame, after that frame's routine step, hence
        // exactly one resume.
        Assert.Single(resumed);
        Assert.True(c.isDone);
    }

    [Fact]
    public void StartingOnAnInactiveObjectIsRefused()
    {
        _host.gameObject.SetActive(false);
        bool ran = false;
        IEnumerator Body()
        {
            ran = true;
            yield break;
        }

        // The body is not entered at all, and the caller gets a handle that is already done rather
        // than null.
        Coroutine c = _host.StartCoroutine(Body());
        Assert.False(ran);
        Assert.True(c.isDone);
    }
}
