/*
 * Drives the headless platform's fake pad, runs frames, and reads the result from the static input
 * state that the game also uses. Pad changes are made between frames and become visible once a
 * frame has run, so each test sets the pad first, then advances the driver, then asserts. The
 * tests cover the stick as pointer, A as click, B as back key, a disconnected pad and window
 * focus.
 */
using System.Numerics;
using Engine.Input;
using Engine.Scenes;
using Engine.UI;
using InputState = Engine.Input.Input;

namespace Engine.Tests.Input;

/// <summary>The gamepad through the headless platform's fake pad: it drives the same pointer and back key as mouse and keyboard.</summary>
public class GamepadTests : EngineTest
{
    [Fact]
    public void TheLeftStickMovesThePointerInRealTimeWithinTheScreenAndTheMouseTakesItBack()
    {
        Driver.Platform.SetPointer(new Vector2(960f, 540f), false);
        Driver.RunFrames(1);
        Driver.Platform.SetLeftStick(new Vector2(1f, 0f));
        // Sixty frames are one second, and 0.75 x 1920 is 1440 pixels: from 960 the pointer would
        // reach 2400, so it must stop at 1919, the last pixel column.
        Driver.RunFrames(60);

        // 0.75 screen widths per second to the right, stopped by the edge.
        Assert.True(InputState.pointerFromGamepad);
        Assert.Equal(1919f, InputState.mousePosition.X, 1);
        Assert.Equal(540f, InputState.mousePosition.Y, 1);

        // A stick inside the dead zone does nothing.
        Driver.Platform.SetLeftStick(new Vector2(-0.1f, 0.1f));
        // The stick's length here is about 0.14. Were it not ignored, ten frames would pull the
        // pointer visibly left of the edge.
        Driver.RunFrames(10);
        Assert.Equal(1919f, InputState.mousePosition.X, 1);

        // The stick is centred before the mouse moves, so nothing but the mouse acts on the
        // pointer in that frame.
        Driver.Platform.SetLeftStick(Vector2.Zero);
        Driver.PointerMove(new Vector2(100f, 100f));
        Assert.False(InputState.pointerFromGamepad);
        Assert.Equal(new Vector3(100f, 100f, 0f), InputState.mousePosition);
    }

    [Fact]
    public void AClicksTheButtonUnderThePointerBIsTheBackKeyAndButtonsHaveEdges()
    {
        int clicks = 0;
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<RectTransform>().Stretch();
        canvas.AddComponent<Canvas>();
        var go = new GameObject("Button");
        go.transform.SetParent(canvas.transform, false);
        go.AddComponent<RectTransform>().Set(Vector2.Zero, Vector2.Zero, new Vector2(200f, 200f), new Vector2(100f, 100f));
        go.AddComponent<Image>();
        go.AddComponent<Button>().onClick.AddListener(() => clicks++);
        Driver.RunFrames(1);

        // Places the pointer over the button without a mouse event, so the click can come only
        // from the pad's A button.
        InputState.WarpPointer(new Vector2(250f, 250f));
        Driver.PressButton(GamepadButton.A);
        Assert.Equal(1, clicks);

        var seen = new List<(bool Escape, bool StartDown)>();
        // Added after the A press, so the list holds just the three frames run below.
        go.AddComponent<Probe>().Seen = seen;
        Driver.Platform.SetGamepadButton(GamepadButton.B, true);
        Driver.Platform.SetGamepadButton(GamepadButton.Start, true);
        // Both buttons stay down for two frames, but the down edge belongs to the first alone:
        // (true, true), then (false, false). The release frame must not report a press either.
        Driver.RunFrames(2);
        Driver.Platform.SetGamepadButton(GamepadButton.B, false);
        Driver.Platform.SetGamepadButton(GamepadButton.Start, false);
        Driver.RunFrames(1);
        Assert.Equal([(true, true), (false, false), (false, false)], seen);
    }

    [Fact]
    public void APadThatIsNotConnectedPressesNothing()
    {
        Driver.Platform.SetGamepadButton(GamepadButton.Start, true);
        // The button is already held when the pad goes away and no frame has run between, so a
        // held state must not outlive the connection.
        Driver.Platform.GamepadConnected = false;
        Driver.RunFrames(1);
        Assert.False(InputState.GetButton(GamepadButton.Start));
        Assert.False(InputState.gamepadConnected);
    }

    [Fact]
    public void TheWindowFocusReachesTheGame()
    {
        Driver.RunFrames(1);
        Assert.True(InputState.hasFocus);
        Driver.Platform.Focused = false;
        Driver.RunFrames(1);
        Assert.False(InputState.hasFocus);
    }

    private sealed class Probe : Behaviour
    {
        public List<(bool Escape, bool StartDown)> Seen = [];

        /// <summary>
        /// Edges last one frame, so they are sampled inside Update, once per frame, rather than
        /// after several frames have run.
        /// </summary>
        protected override void Update() => Seen.Add((InputState.GetKeyDown(KeyCode.Escape), InputState.GetButtonDown(GamepadButton.Start)));
    }
}
