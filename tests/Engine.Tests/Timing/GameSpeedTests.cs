/*
 * Checks how the game speed combines with the time scale in the engine clock. Each test sets the
 * static values on Time, steps frames through Driver, then reads the clock back. The last test
 * watches the same rule through coroutines: a nested behaviour starts one scaled and one real-time
 * wait together and records the frame on which each ends.
 */
using System.Collections;
using Engine.Scenes;
using Engine.Timing;

namespace Engine.Tests.Timing;

public class GameSpeedTests : EngineTest
{
    /// <summary>
    /// The row (0.5, 2) gives a factor of 1, so deltaTime is a full 1/60 s while interfaceDeltaTime
    /// is 1/120 s.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 1f)]
    [InlineData(1f, 2f, 2f)]
    [InlineData(1f, 3f, 3f)]
    [InlineData(0f, 3f, 0f)]
    [InlineData(0.5f, 2f, 1f)]
    public void DeltaTimeIsTheFrameTimesTheTimeScaleTimesTheSpeedAndTheInterfaceAndRealTimeIgnoreTheSpeed(float scale, float speed, float expectedFactor)
    {
        Time.timeScale = scale;
        Time.gameSpeed = speed;
        Driver.RunFrames(1);

        const float frame = 1f / 60f;
        Assert.Equal(frame * expectedFactor, Time.deltaTime, 5);
        Assert.Equal(frame * scale, Time.interfaceDeltaTime, 5);
        Assert.Equal(frame, Time.unscaledDeltaTime, 5);
    }

    [Fact]
    public void SwitchingTheTimeScaleOffAndOnLeavesTheSpeedAlone()
    {
        Time.gameSpeed = 3f;
        Time.timeScale = 0f;
        Driver.RunFrames(1);
        Assert.Equal(0f, Time.deltaTime);
        Time.timeScale = 1f;
        // The clock resumes at 3/60 = 0.05 s a frame without the speed being set again.
        Driver.RunFrames(1);

        Assert.Equal(3f, Time.gameSpeed);
        Assert.Equal(3f / 60f, Time.deltaTime, 5);
    }

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(0f)]
    [InlineData(-2f)]
    [InlineData(float.PositiveInfinity)]
    public void ASpeedThatIsNotAPositiveNumberCountsAsOne(float speed)
    {
        Time.gameSpeed = speed;
        Assert.Equal(1f, Time.gameSpeed);
    }

    [Fact]
    public void AtTwiceTheSpeedScaledWaitsEndInHalfTheFramesAndRealTimeWaitsDoNot()
    {
        Time.gameSpeed = 2f;
        var go = new GameObject("Waiter");
        Waiter waiter = go.AddComponent<Waiter>();
        // Stops at 200 frames, so a wait that never ends fails the range checks instead of
        // hanging.
        Driver.RunUntil(() => waiter.ScaledDoneAt > 0 && waiter.RealDoneAt > 0, 200);

        // One second of game time at 2x is about 30 frames; one real second stays about 60.
        Assert.InRange(waiter.ScaledDoneAt, 29, 33);
        Assert.InRange(waiter.RealDoneAt, 59, 63);
    }

    private sealed class Waiter : Behaviour
    {
        /// <summary>
        /// Zero means the wait is still running, which the RunUntil condition relies on.
        /// </summary>
        public int ScaledDoneAt;
        public int RealDoneAt;

        protected override void Start()
        {
            StartCoroutine(Scaled());
            StartCoroutine(Real());
        }

        private IEnumerator Scaled()
        {
            yield return new WaitForSeconds(1f);
            ScaledDoneAt = Time.frameCount;
        }

        private IEnumerator Real()
        {
            yield return new WaitForSecondsRealtime(1f);
            RealDoneAt = Time.frameCount;
        }
    }
}
