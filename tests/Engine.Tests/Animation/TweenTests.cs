/*
 * Drives rotation tweens by hand with fixed time steps and checks the final angle, the callbacks
 * and the easing curves. The tweener is static, so the constructor and Dispose both reset it;
 * otherwise a tween left by one test would go on running in the next.
 */
using Engine.Animation;

namespace Engine.Tests.Animation;

public class TweenTests : IDisposable
{
    public TweenTests() => Tweener.Reset();

    public void Dispose() => Tweener.Reset();

    private sealed class Dial : IRotationTarget
    {
        public float RotationZ { get; set; }

        public bool IsTweenable { get; set; } = true;
    }

    /// <summary>
    /// Fast takes the shortest turn: 0 to 270 ends at -90, and 10 to -710 is two whole turns, so it
    /// stays at 10. FastBeyond360 keeps the full -1440.
    /// </summary>
    [Theory]
    [InlineData(0f, 90f, RotateMode.Fast, 90f)]
    [InlineData(0f, 270f, RotateMode.Fast, -90f)]
    [InlineData(10f, -710f, RotateMode.Fast, 10f)]
    [InlineData(0f, -1440f, RotateMode.FastBeyond360, -1440f)]
    public void Reaches_its_angle_and_calls_back_once(float start, float end, RotateMode mode, float expected)
    {
        var dial = new Dial { RotationZ = start };
        int completes = 0;
        int updates = 0;
        Tweener.Rotate(dial, end, 2f, mode).SetEase(Ease.InOutQuart).OnUpdate(() => updates++).OnComplete(() => completes++);

        // 200 steps cover about 3.3 s for a 2 s tween, so a second completion would show up in the
        // count.
        for (int i = 0; i < 200; i++)
        {
            Tweener.Update(1f / 60f);
        }

        Assert.Equal(expected, dial.RotationZ, 3);
        Assert.Equal(1, completes);
        // 2 s at 60 steps a second is 120 updates; rounding in the summed float steps may need one
        // more.
        Assert.InRange(updates, 120, 121);
        Assert.Equal(0, Tweener.ActiveCount);
    }

    /// <summary>
    /// The quartic case is 8t^4 in the first half, so 0.25 gives 0.03125, and its mirror image in
    /// the second, so 0.75 gives 0.96875.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.25f, 0.25f)]
    [InlineData(Ease.InOutQuart, 0.25f, 0.03125f)]
    [InlineData(Ease.InOutQuart, 0.5f, 0.5f)]
    [InlineData(Ease.InOutQuart, 0.75f, 0.96875f)]
    public void Easing_shapes_progress(Ease ease, float t, float expected)
    {
        Assert.Equal(expected, EaseFunctions.Evaluate(ease, t), 5);
    }

    [Fact]
    public void Paused_time_holds_and_a_vanished_target_stops_without_callback()
    {
        var dial = new Dial();
        bool completed = false;
        Tween tween = Tweener.Rotate(dial, 100f, 1f).SetEase(Ease.Linear).OnComplete(() => completed = true);
        Tweener.Update(0.5f);
        Tweener.Update(0f);
        Assert.Equal(50f, dial.RotationZ, 3);

        // The next step would have taken the dial to 100. Because the target no longer accepts
        // tweening, the tween is killed and the angle stays at 50.
        dial.IsTweenable = false;
        Tweener.Update(1f);

        Assert.False(completed);
        Assert.True(tween.IsKilled);
        Assert.Equal(50f, dial.RotationZ, 3);
    }
}
