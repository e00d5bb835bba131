/*
 * Checks how the battle camera clamps, pans and makes its scripted run, in a small scene driven
 * frame by frame. Load builds and loads that scene, runs one frame and lets Find pick up the live
 * objects, so it must come before anything that reads Position or the controller. Drag plays a
 * whole touch through Driver, and AssertAt or AssertClose checks where the camera ended. The
 * switches that steer the camera are static members of CameraController, GameManager and
 * DefendBattle, so tests set them directly. The view is 10 units over 1080 pixels: 108 pixels are
 * one unit, 540 are 5.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Scenes;
using Engine.UI;

namespace Game.Tests.Scenes;

/// <summary>
/// The battle camera over a 40 x 12 map centred at (20, 0), seen through a camera of half-height 5
/// on a 1920 x 1080 screen: the centre may go from x 8.889 (wall end) to 31.111 and y -1 to 1.
/// </summary>
public class CameraControllerTests : SceneTestContext
{
    private const int FixtureIndex = 7;
    private const float HalfHeight = 5f;
    /// <summary>
    /// Half-height times the 16:9 aspect of the screen: 5 * 16 / 9 = 8.889 units.
    /// </summary>
    private const float HalfWidth = HalfHeight * 16f / 9f;
    private const float MinX = HalfWidth;
    /// <summary>
    /// The map spans x 0 to 40, so the centre must stay one half-width from either edge: 40 - 8.889
    /// = 31.111. This holds only for tests that load the 40 unit map.
    /// </summary>
    private const float MaxX = 40f - HalfWidth;

    private Camera _camera = null!;
    private CameraController _controller = null!;

    private Vector3 Position => _camera.transform.position;

    [Fact]
    public void ACameraStartsAtTheWallEndAndEveryLoadPutsTheSwitchesBack()
    {
        // The first pass covers a fresh load, the second a reload of the running scene. The
        // switches are static and outlive the scene's objects, so only the load itself can put
        // them back.
        for (int load = 0; load < 2; load++)
        {
            // Each switch gets the opposite of the value asserted below, so a load that left one
            // alone would fail.
            CameraController.TimeScale = 0;
            CameraController.IsStartSlowSpeed = true;
            CameraController.IsDrag = false;
            CameraController.IsMoveCameraFromWallToEnemy = true;
            CameraController.IsMoveCameraFromEnemyToWall = true;

            if (load == 0)
            {
                Load(40f, 12f);
            }
            else
            {
                // The scene is reloaded after every battle.
                SceneManager.LoadScene(SceneManager.GetActiveScene().buildIndex);
                Driver.RunFrames(1);
                // The reload replaces the objects, so the fields must be pointed at the new camera
                // and controller before Position is read.
                Find();
            }

            Assert.Equal(1, CameraController.TimeScale);
            Assert.False(CameraController.IsStartSlowSpeed);
            Assert.True(CameraController.IsDrag);
            Assert.False(CameraController.IsMoveCameraFromWallToEnemy);
            Assert.False(CameraController.IsMoveCameraFromEnemyToWall);
            AssertAt(MinX, -1f);
        }
    }

    /// <summary>
    /// Pairs of target and expected centre: beyond the lower left limits, beyond the upper right
    /// ones, inside them, and exactly on an edge. Depth comes out as -10 whatever Z went in.
    /// </summary>
    public static TheoryData<Vector3, Vector3> Clamps => new()
    {
        { new(-100f, -100f, 0f), new(MinX, -1f, -10f) },
        { new(100f, 100f, 5f), new(MaxX, 1f, -10f) },
        { new(15f, 0.5f, 3f), new(15f, 0.5f, -10f) },
        { new(MinX, 1f, -10f), new(MinX, 1f, -10f) },
    };

    [Theory]
    [MemberData(nameof(Clamps))]
    public void ClampingKeepsTheViewOnTheMapAtDepthMinusTen(Vector3 target, Vector3 expected)
    {
        Load(40f, 12f);
        AssertClose(expected, _controller.ClampCamera(target));
    }

    /// <summary>
    /// The two widths are the boundary, a map exactly as wide as the view (17.778), and one
    /// narrower than it (10). In both the left and right limits leave no room, so the camera sits
    /// at the map's middle, x 8.889 and 5.
    /// </summary>
    [Theory]
    [InlineData(2f * HalfWidth)]
    [InlineData(10f)]
    public void AMapNoWiderThanTheViewAllowsNoHorizontalPanning(float mapWidth)
    {
        Load(mapWidth, 12f);
        float centre = mapWidth / 2f;
        AssertAt(centre, -1f);

        // 1300 pixels to the left would be about 12 units of panning on a wide map. Only X is
        // checked afterwards, as the map is still 12 high and leaves vertical room.
        Drag(new Vector2(1500f, 540f), new Vector2(200f, 300f));
        Assert.Equal(centre, Position.X, 4);
    }

    [Fact]
    public void DraggingKeepsTheGroundUnderTheFingerAndStopsAtBothEnds()
    {
        Load(40f, 12f);

        // Dragging to the right at the wall end: the view would go left, past the wall; it stays.
        Drag(new Vector2(400f, 540f), new Vector2(1400f, 540f));
        AssertAt(MinX, -1f);

        // Dragging left by 540 pixels and down by 100 moves the view 5 units right and a little up,
        // the grabbed point staying under the finger.
        Vector2 from = new(1500f, 540f), to = new(960f, 440f);
        Driver.PointerDown(from);
        // Taken before the move, because the same screen point shows other ground once the camera
        // has shifted.
        Vector3 grabbed = _camera.ScreenToWorldPoint(new Vector3(from, 0f));
        Driver.PointerMove(to);
        // 100 pixels are 100 * 10 / 1080 = 0.926 units, so Y goes from -1 to -0.074. Both axes
        // stay inside the limits, so no clamping blurs the comparison with the grabbed point.
        AssertAt(MinX + 5f, -1f + (100f * 10f / 1080f));
        AssertClose(grabbed with { Z = 0f }, _camera.ScreenToWorldPoint(new Vector3(to, 0f)) with { Z = 0f });
        Driver.PointerUp();
        // Difference is the drag's offset in world units, positive when the finger went left and
        // down, and it is still readable after the finger is lifted.
        AssertClose(new Vector3(5f, 100f * 10f / 1080f, 0f), _controller.Difference with { Z = 0f });

        // Far to the left: the enemies' end, never past it.
        for (int i = 0; i < 4; i++)
        {
            Drag(new Vector2(1900f, 540f), new Vector2(20f, 540f));
        }

        Assert.Equal(MaxX, Position.X, 4);
    }

    [Fact]
    public void LiftingTheFingerAndGrabbingAgainDoesNotJumpTheView()
    {
        Load(40f, 12f);
        Drag(new Vector2(1500f, 540f), new Vector2(1000f, 540f));
        Vector3 after = Position;

        // A new touch elsewhere starts its own drag from where it lands.
        Driver.PointerDown(new Vector2(300f, 800f));
        // Touching down alone must not pan. If the earlier drag's origin were still in use, the
        // new finger position, 700 pixels away from where the last one ended, would shift the
        // view.
        AssertClose(after, Position);
        Driver.PointerUp();
    }

    public static TheoryData<string> Blocks => new() { "panels closed it", "guardian arriving", "touch began on a control" };

    [Theory]
    [MemberData(nameof(Blocks))]
    public void DragIsIgnoredWhileSomethingHoldsTheCamera(string block)
    {
        // The button is built for all three cases, so the scene is the same and only the block
        // differs.
        Load(40f, 12f, withButton: true);
        Vector2 start = new(1500f, 540f);
        switch (block)
        {
            case "panels closed it":
                CameraController.IsDrag = false;
                break;
            case "guardian arriving":
                GameManager.StopToSeeGuardian = true;
                break;
            default:
                // This point lies on the 300 x 200 button in the top right corner. The drag then
                // leaves the button, so what counts is where the touch began.
                start = new Vector2(1800f, 1000f);
                break;
        }

        Drag(start, new Vector2(200f, 400f));
        AssertAt(MinX, -1f);

        // A later touch off the controls pans again once nothing holds it.
        CameraController.IsDrag = true;
        GameManager.StopToSeeGuardian = false;
        Drag(new Vector2(1500f, 540f), new Vector2(960f, 540f));
        AssertAt(MinX + 5f, -1f);
    }

    [Fact]
    public void WithoutTheBattleSwitchClearingTheMoveSwitchMovesNothing()
    {
        Load(40f, 12f);
        // The battle switch is DefendBattle.IsStartMoveCamera, which this test leaves alone. A
        // cleared move switch is also the state after any load, so by itself it must not start the
        // run.
        CameraController.IsMoveCameraFromWallToEnemy = false;
        Driver.RunFrames(300);
        AssertAt(MinX, -1f);
        Assert.False(CameraController.IsMoveCameraFromWallToEnemy);
    }

    [Fact]
    public void TheScriptedRunGoesToTheEnemiesRestsThereAndComesBack()
    {
        Load(40f, 12f);
        // 900 pixels downwards would lift the view 8.3 units, so it stops at the upper limit of 1.
        // Starting from there shows that the run also brings Y back to -1.
        Drag(new Vector2(1500f, 1000f), new Vector2(1500f, 100f));
        Assert.Equal(1f, Position.Y, 4);
        DefendBattle.IsStartMoveCamera = true;

        // Slow start: a third of a second in, it has covered less than a tenth of the way.
        Driver.RunFrames(20);
        // The way is 22.222 units long, so X must lie between 8.899 and 11.111: already moving,
        // but not yet at an even pace.
        Assert.InRange(Position.X, MinX + 0.01f, MinX + ((MaxX - MinX) / 10f));
        Assert.Equal(-1f, Position.Y, 4);

        // Input is ignored while it runs.
        Drag(new Vector2(400f, 540f), new Vector2(1800f, 540f));
        Assert.True(Position.X > MinX + 0.01f);

        // The controller sets this switch itself on arrival. The count begins after the frames
        // already run above, and 600 is the limit for waiting.
        int frames = Driver.RunUntil(() => CameraController.IsMoveCameraFromWallToEnemy, 600);
        Assert.InRange(frames, 60, 400);
        // The run ends close to the limit, not exactly on it, hence the 0.1 of slack and the use
        // of the measured rest position below.
        Assert.InRange(Position.X, MaxX - 0.1f, MaxX);
        // The battle switch stays set while the camera rests at the enemies; the end of the way
        // back clears it.
        Assert.True(DefendBattle.IsStartMoveCamera);

        // Resting at the enemies: it stays, and the player may look around.
        float rest = Position.X;
        Driver.RunFrames(60);
        Assert.Equal(rest, Position.X, 4);
        Drag(new Vector2(400f, 540f), new Vector2(940f, 540f));
        Assert.Equal(rest - 5f, Position.X, 3);

        // Setting this starts the way back, here from 5 units short of the resting place. The
        // controller clears it on reaching the wall.
        CameraController.IsMoveCameraFromEnemyToWall = true;
        Driver.RunUntil(() => !CameraController.IsMoveCameraFromEnemyToWall, 600);
        Assert.InRange(Position.X, MinX, MinX + 0.1f);
        Assert.False(DefendBattle.IsStartMoveCamera);

        // Done: nothing runs again, though the arrival switch stays set.
        Assert.True(CameraController.IsMoveCameraFromWallToEnemy);
        float home = Position.X;
        Driver.RunFrames(60);
        Assert.Equal(home, Position.X, 4);
    }

    public static TheoryData<string> Holds => new() { "scripted run", "guardian arriving" };

    [Theory]
    [MemberData(nameof(Holds))]
    public void AFingerHeldWhileTheCameraIgnoredItDoesNotJumpTheViewAfterwards(string hold)
    {
        Load(40f, 12f);

        // An earlier drag leaves its origin behind.
        Drag(new Vector2(1500f, 540f), new Vector2(960f, 540f));
        if (hold == "scripted run")
        {
            DefendBattle.IsStartMoveCamera = true;
        }
        else
        {
            GameManager.StopToSeeGuardian = true;
        }

        // The finger goes down while the camera is held and stays down until after the hold ends,
        // which is the case under test.
        Driver.PointerDown(new Vector2(300f, 540f));
        if (hold == "scripted run")
        {
            Driver.RunUntil(() => CameraController.IsMoveCameraFromWallToEnemy, 600);
        }
        else
        {
            Driver.RunFrames(30);
            GameManager.StopToSeeGuardian = false;
        }

        // Read only after the hold is over, because the scripted run moves the camera while the
        // finger is down.
        Vector3 released = Position;
        // Two small moves with the same finger. The touch was ignored when it began, so it must
        // stay without effect until it is lifted.
        Driver.PointerMove(new Vector2(320f, 540f));
        Driver.PointerMove(new Vector2(340f, 540f));
        AssertClose(released, Position);
        Driver.PointerUp();

        // The next touch pans as usual.
        Drag(new Vector2(900f, 540f), new Vector2(1440f, 540f));
        // 540 pixels to the right take the view 5 units towards the wall. In the guardian case
        // that is from 13.889 to 8.889, just reaching the limit, so a longer drag would be cut
        // short.
        Assert.Equal(released.X - 5f, Position.X, 3);
    }

    private void Load(float mapWidth, float mapHeight, bool withButton = false)
    {
        // The lambda builds the scene whenever it is loaded, so the reload test gets the same map
        // size again from the captured arguments.
        SceneManager.Register(FixtureIndex, "CameraFixture", () =>
        {
            var map = new GameObject("Map");
            // Centred at half its width, the map has its left edge at x 0, which MinX and MaxX
            // rely on.
            map.transform.position = new Vector3(mapWidth / 2f, 0f, 50f);
            SpriteRenderer renderer = map.AddComponent<SpriteRenderer>();

            // One texel per world unit; only its size matters here.
            renderer.sprite = new Sprite(new Texture2D(4, 4), 1f);
            // The sprite is 4 x 4 units, so for a 40 x 12 map the scale is 10 by 3.
            map.transform.localScale = new Vector3(mapWidth / 4f, mapHeight / 4f, 1f);

            var cameraObject = new GameObject("Main Camera") { tag = "MainCamera" };
            Camera camera = cameraObject.AddComponent<Camera>();
            camera.orthographicSize = HalfHeight;
            CameraController controller = cameraObject.AddComponent<CameraController>();
            controller._cam = camera;
            controller._mapRenderer = renderer;

            if (withButton)
            {
                var canvas = new GameObject("Canvas");
                canvas.AddComponent<RectTransform>().Stretch();
                canvas.AddComponent<Canvas>();
                var button = new GameObject("SkillButton");
                button.transform.SetParent(canvas.transform, false);
                button.AddComponent<RectTransform>().Set(new Vector2(1f, 1f), new Vector2(1f, 1f), Vector2.Zero, new Vector2(300f, 200f));
                button.AddComponent<Image>();
                button.AddComponent<Button>();
            }
        });
        SceneManager.LoadScene(FixtureIndex);
        // A requested scene is only there after a frame has run, so Find must come after this.
        Driver.RunFrames(1);
        Find();
    }

    private void Find()
    {
        _controller = EngineObject.FindObjectOfType<CameraController>()!;
        _camera = _controller._cam;
    }

    private void Drag(Vector2 from, Vector2 to)
    {
        Driver.PointerDown(from);
        // The halfway stop makes the drag span two moves, so panning that added up wrongly from
        // move to move would show.
        Driver.PointerMove(Vector2.Lerp(from, to, 0.5f));
        Driver.PointerMove(to);
        Driver.PointerUp();
    }

    private void AssertAt(float x, float y)
    {
        Assert.Equal(x, Position.X, 3);
        Assert.Equal(y, Position.Y, 3);
        // Depth is compared exactly, as it is set and not computed; X and Y are rounded to three
        // decimals.
        Assert.Equal(-10f, Position.Z);
    }

    private static void AssertClose(Vector3 expected, Vector3 actual) => Assert.Equal(expected, actual, new Vector3Comparer());

    private sealed class Vector3Comparer : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < 1e-3f;

        /// <summary>
        /// Values that count as equal must share a hash code, and with a tolerance only a constant
        /// guarantees that.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
