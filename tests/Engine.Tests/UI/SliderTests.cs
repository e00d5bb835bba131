/*
 * Drives a slider through simulated pointer input and checks its value, its change notices and the
 * anchors of its fill and handle. Helpers build a small scene, a canvas holding a track with two
 * child rectangles, and hand the slider both children. The test then sets the range, runs a frame
 * and drags, so the expected numbers depend on the track geometry set in the builder.
 */
using System.Numerics;
using Engine.Scenes;
using Engine.UI;

namespace Engine.Tests.UI;

public class SliderTests : EngineTest
{
    [Fact]
    public void DraggingAlongTheTrackSetsTheValueAndMovesFillAndHandle()
    {
        var changes = new List<float>();
        Slider slider = MakeSlider(out RectTransform fill, out RectTransform handle);
        slider.minValue = 0f;
        slider.maxValue = 10f;
        slider.wholeNumbers = true;
        // Attached after the range is set, so the list holds nothing raised by that setup.
        slider.onValueChanged.AddListener(changes.Add);
        Driver.RunFrames(1);

        // Track: 800 wide, centred, so x 560..1360 on the screen.
        Driver.PointerDown(new Vector2(780f, 540f));
        // Value is the distance along the track times the range, rounded: x 780 gives 220 / 800 *
        // 10 = 2.75, so 3, and x 1000 gives 5.5, so 6. The next move, to x 2000, lies past the
        // right end and is held at 10.
        Driver.PointerMove(new Vector2(1000f, 540f));
        Driver.PointerMove(new Vector2(2000f, 540f));
        Driver.PointerUp();

        Assert.Equal([3f, 6f, 10f], changes);
        Assert.Equal(1f, fill.anchorMax.X);
        Assert.Equal(1f, handle.anchorMin.X);

        // Set without notice; a switched-off slider ignores the pointer.
        slider.SetValueWithoutNotify(4.6f);
        Assert.Equal(5f, slider.value);
        slider.interactable = false;
        // This point would map to 0.5 on the track, so a value still at 5 proves that the click
        // was ignored.
        Driver.ClickAt(new Vector2(600f, 540f));
        Assert.Equal(5f, slider.value);
        // Still the three notices of the drag: neither the silent set nor the ignored click added
        // one.
        Assert.Equal(3, changes.Count);
    }

    private static Slider MakeSlider(out RectTransform fill, out RectTransform handle)
    {
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<Canvas>();
        var root = new GameObject("Volume");
        root.transform.SetParent(canvas.transform, false);
        // The pivot is the centre, so a width of 800 around x 960 gives the 560 to 1360 span that
        // the drag positions rely on.
        root.AddComponent<RectTransform>().Set(Vector2.Zero, new Vector2(0.5f, 0.5f), new Vector2(960f, 540f), new Vector2(800f, 40f));
        root.AddComponent<Image>();
        Slider slider = root.AddComponent<Slider>();

        fill = Child(root, "Fill");
        handle = Child(root, "Handle");
        slider.fillRect = fill;
        slider.handleRect = handle;
        return slider;
    }

    private static RectTransform Child(GameObject parent, string name)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent.transform, false);
        RectTransform rt = go.AddComponent<RectTransform>();
        // Both anchors start at x 0 with no extra size, which makes a strip of zero width and full
        // height at the left edge. Any later change in its horizontal anchors therefore comes from
        // the slider.
        rt.anchorMin = Vector2.Zero;
        rt.anchorMax = new Vector2(0f, 1f);
        rt.sizeDelta = Vector2.Zero;
        go.AddComponent<Image>().raycastTarget = false;
        return rt;
    }
}
