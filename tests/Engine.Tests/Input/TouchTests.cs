/*
 * Follows the pointer as a single touch through its phases, from three origins: the driver's mouse
 * steps, a script that overrides the platform, and raw platform events that fall between two
 * frames. A probe component records touch count, phase and the mouse button's down, held and up
 * states once per frame. The tests compare that list with the expected sequence, so a missing or
 * extra frame fails as clearly as a wrong phase.
 */
using System.Numerics;
using Engine.Input;
using Engine.Scenes;
using InputState = Engine.Input.Input;

namespace Engine.Tests.Input;

public class TouchTests : EngineTest
{
    [Fact]
    public void MouseIsOneTouchThatBeginsMovesAndEndsAcrossFrames()
    {
        var seen = new List<(int Count, TouchPhase? Phase, bool Down, bool Held, bool Up)>();
        var go = new GameObject("Probe");
        go.AddComponent<Probe>().Seen = seen;
        Driver.RunFrames(1);
        // The warm-up frame has been recorded as well; clearing the list makes its first entry the
        // frame of the press.
        seen.Clear();

        // Each pointer call on the driver runs one frame itself. Four calls and the final
        // RunFrames therefore give the five entries expected below.
        Driver.PointerDown(new Vector2(100f, 100f));
        // Same position as the press, so the touch must be Stationary; the next call changes the
        // position and gives Moved.
        Driver.PointerMove(new Vector2(100f, 100f));
        Driver.PointerMove(new Vector2(140f, 90f));
        Driver.PointerUp();
        Driver.RunFrames(1);

        Assert.Equal(
            [
                (1, TouchPhase.Began, true, true, false),
                (1, TouchPhase.Stationary, false, true, false),
                (1, TouchPhase.Moved, false, true, false),
                (1, TouchPhase.Ended, false, false, true),
                (0, null, false, false, false),
            ],
            seen);
    }

    [Fact]
    public void AScriptedDragTakesThePointerFromThePlatformFrameByFrameAndGivesItBack()
    {
        var seen = new List<(int Count, TouchPhase? Phase, bool Down, bool Held, bool Up)>();
        var go = new GameObject("Probe");
        go.AddComponent<Probe>().Seen = seen;
        // A position far from the scripted ones, so the last assertion can tell the platform's
        // pointer from the script's.
        Driver.Platform.SetPointer(new Vector2(5f, 5f), false);
        Driver.RunFrames(1);
        seen.Clear();

        InputState.ScriptPointer(new Vector2(300f, 200f), true);
        Driver.RunFrames(1);
        Assert.Equal(new Vector3(300f, 200f, 0f), InputState.mousePosition);
        InputState.ScriptPointer(new Vector2(260f, 200f), true);
        Driver.RunFrames(1);
        // The delta is counted from the previous frame's position: 260 - 300 = -40, with y
        // unchanged.
        Assert.Equal(new Vector2(-40f, 0f), InputState.GetTouch(0).deltaPosition);
        InputState.ScriptPointer(new Vector2(220f, 200f), false);
        // The first frame consumes the scripted release and reports Ended. The second has no
        // script left, so the touch is gone and the platform's pointer counts again.
        Driver.RunFrames(2);

        Assert.Equal(
            [
                (1, TouchPhase.Began, true, true, false),
                (1, TouchPhase.Moved, false, true, false),
                (1, TouchPhase.Ended, false, false, true),
                (0, null, false, false, false),
            ],
            seen);

        // Without a script the platform's pointer is back.
        Assert.Equal(new Vector3(5f, 5f, 0f), InputState.mousePosition);
    }

    [Fact]
    public void AClickBetweenTwoFramesIsStillDownThenUpAndEscapeIsTheBackKey()
    {
        Driver.Platform.SetPointer(new Vector2(10f, 10f), true);
        // Press and release both arrive before a frame runs. Reading only the latest state would
        // lose the click, so the press must show in the first frame and the release in the next.
        Driver.Platform.SetPointer(new Vector2(10f, 10f), false);
        Driver.Platform.TapKey(KeyCode.Escape);
        Driver.RunFrames(1);
        Assert.True(InputState.GetMouseButtonDown(0));
        Assert.True(InputState.backKeyDown);
        Driver.RunFrames(1);
        Assert.True(InputState.GetMouseButtonUp(0));
        Assert.False(InputState.backKeyDown);
        Assert.True(InputState.GetKeyUp(KeyCode.Escape));

        // PressKey runs its own frames through the release, so the up edge is still current when
        // it returns.
        Driver.PressKey(KeyCode.Space);
        Assert.True(InputState.GetKeyUp(KeyCode.Space));
    }

    private sealed class Probe : Behaviour
    {
        /// <summary>
        /// Has no usable default: the test must assign it right after AddComponent, before the
        /// first frame calls Update.
        /// </summary>
        public List<(int, TouchPhase?, bool, bool, bool)> Seen = null!;

        /// <summary>
        /// GetTouch(0) is asked only when a touch exists; a frame without one is recorded with a
        /// null phase.
        /// </summary>
        protected override void Update() => Seen.Add((
            InputState.touchCount,
            InputState.touchCount > 0 ? InputState.GetTouch(0).phase : null,
            InputState.GetMouseButtonDown(0),
            InputState.GetMouseButton(0),
            InputState.GetMouseButtonUp(0)));
    }
}
