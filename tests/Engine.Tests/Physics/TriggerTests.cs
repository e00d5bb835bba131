/*
 * Moves colliders in and out of a trigger area and counts the enter messages on both sides. The
 * constructor places a wall area and a soldier outside it, each with a recorder that writes to one
 * static log. Tests then set positions, run frames so that contacts are found, and filter the log
 * for trigger lines.
 */
using System.Numerics;
using Engine.Physics;
using Engine.Scenes;
using Engine.Tests.Scenes;

namespace Engine.Tests.Physics;

public class TriggerTests : EngineTest
{
    private readonly GameObject _wall;
    private readonly GameObject _soldier;

    public TriggerTests()
    {
        // The log is static, so lines from an earlier test could still be in it.
        Recorder.Log.Clear();
        _wall = new GameObject("wall");
        BoxCollider2D area = _wall.AddComponent<BoxCollider2D>();
        area.isTrigger = true;
        // The area covers x from -1 to 1 and y from -5 to 5, so the soldier at x = -10 starts well
        // outside.
        area.size = new Vector2(2, 10);
        _wall.AddComponent<Recorder>();

        _soldier = new GameObject("soldier");
        _soldier.transform.position = new Vector3(-10, 0, 0);
        _soldier.AddComponent<BoxCollider2D>();
        _soldier.AddComponent<Recorder>();
        // Lets both objects start up, then clears the log, so start-up messages are not mistaken
        // for results.
        Driver.RunFrames(1);
        Recorder.Log.Clear();
    }

    private List<string> Triggers() => Recorder.Log.Where(l => l.Contains(":Trigger:")).ToList();

    [Fact]
    public void EnterFiresOnceOnBothSidesWhileTheShapesStayTogether()
    {
        // 0.5 is exact in a float, so the loop takes 21 steps and ends at exactly 0. The overlap
        // then lasts through many frames but may be reported only once.
        for (float x = -10; x <= 0; x += 0.5f)
        {
            _soldier.transform.position = new Vector3(x, 0, 0);
            Driver.RunFrames(1);
        }

        Driver.RunFrames(10);
        Assert.Equal(new[] { "wall:Trigger:soldier", "soldier:Trigger:wall" }, Triggers());
    }

    [Fact]
    public void LeavingAndComingBackFiresAgain()
    {
        _soldier.transform.position = Vector3.Zero;
        Driver.RunFrames(2);
        _soldier.transform.position = new Vector3(-10, 0, 0);
        Driver.RunFrames(2);
        _soldier.transform.position = Vector3.Zero;
        Driver.RunFrames(2);

        // Two entries, each reported to both the wall and the soldier.
        Assert.Equal(4, Triggers().Count);
    }

    [Fact]
    public void TwoSolidCollidersDoNotTrigger()
    {
        _wall.GetComponent<BoxCollider2D>()!.isTrigger = false;
        _soldier.transform.position = Vector3.Zero;
        Driver.RunFrames(2);
        Assert.Empty(Triggers());
    }

    [Fact]
    public void ACollidersSwitchedOffAndOnInsideTheAreaEntersAgain()
    {
        _soldier.transform.position = Vector3.Zero;
        Driver.RunFrames(1);
        _soldier.SetActive(false);
        // A frame must pass while the soldier is off, so that the contact ends before it is
        // switched on again.
        Driver.RunFrames(1);
        _soldier.SetActive(true);
        Driver.RunFrames(1);

        Assert.Equal(4, Triggers().Count);
    }

    [Fact]
    public void EachOfManyUnitsCountsOnce()
    {
        var counter = _wall.AddComponent<PassCounter>();
        // Every third unit is an enemy, which leaves 20 soldiers of 30. Heights from 0 to 4 stay
        // inside the area, and the farthest unit starts at -13.7 and needs about 3.1 s at 4 units
        // a second to touch it.
        for (int i = 0; i < 30; i++)
        {
            var unit = new GameObject(i % 3 == 0 ? "enemy" : "soldier");
            unit.transform.position = new Vector3(-5 - (i * 0.3f), i % 5, 0);
            unit.AddComponent<CircleCollider2D>().radius = 0.3f;
            unit.AddComponent<Walker>();
        }

        Driver.RunFrames(300);
        Assert.Equal(20, counter.soldiers);
    }

    private sealed class PassCounter : Behaviour
    {
        public int soldiers;

        protected override void OnTriggerEnter2D(Collider2D other)
        {
            if (other.name.Contains("soldier", StringComparison.Ordinal))
            {
                soldiers++;
            }
        }
    }

    private sealed class Walker : Behaviour
    {
        /// <summary>
        /// Scaling by the frame time keeps the speed at 4 units a second whatever the frame length.
        /// </summary>
        protected override void Update() => transform.position += new Vector3(4f * Engine.Timing.Time.deltaTime, 0, 0);
    }
}
