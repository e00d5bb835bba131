/*
 * Tests UI controls from both ends: pointer input going in and drawn polygons coming out. The
 * helpers build a canvas with buttons, labels or a filled image; the Driver presses, moves and
 * releases the pointer, and button listeners write the names of clicked controls to _clicks. For
 * looks, Render draws the canvases into a fresh RecordingSurface, whose polygons are checked for
 * colour, texture, bounds and area. Sibling order decides what lies on top, so the order in which
 * helpers add objects is part of each test.
 */
using System.Numerics;
using Engine.Platform;
using Engine.Rendering;
using Engine.Scenes;
using Engine.UI;

namespace Engine.Tests.UI;

public class ControlTests : EngineTest
{
    /// <summary>
    /// Names in the order they were clicked; a new list for each test, as xUnit makes a new
    /// instance each time.
    /// </summary>
    private readonly List<string> _clicks = new();

    [Fact]
    public void TheTopMostControlTakesTheClickAndTheOneBelowGetsNothing()
    {
        GameObject canvas = NewCanvas();
        // Under spans x from 760 to 1160 and Over from 860 to 1260, so x = 1000 lies in both, 800
        // in Under alone, and (100, 100) in neither.
        AddButton(canvas, "Under", new Vector2(960f, 540f), new Vector2(400f, 200f));
        AddButton(canvas, "Over", new Vector2(1060f, 540f), new Vector2(400f, 200f));
        Driver.RunFrames(1);

        // The overlap belongs to the later sibling; the uncovered left part still reaches the one under it.
        Driver.ClickAt(new Vector2(1000f, 540f));
        Driver.ClickAt(new Vector2(800f, 540f));
        Driver.ClickAt(new Vector2(100f, 100f));
        Assert.Equal(["Over", "Under"], _clicks);

        // Clicking by name presses at the control's centre, so what covers it answers.
        _clicks.Clear();
        Driver.Click("Under");
        Assert.Equal(["Over"], _clicks);
    }

    [Fact]
    public void ADisabledControlOnTopSwallowsThePressAndHiddenOrLabelGraphicsDoNot()
    {
        GameObject canvas = NewCanvas();
        AddButton(canvas, "Under", new Vector2(960f, 540f), new Vector2(400f, 200f));
        Button over = AddButton(canvas, "Over", new Vector2(960f, 540f), new Vector2(400f, 200f));
        Text label = AddLabel(canvas, new Vector2(960f, 540f), new Vector2(400f, 200f));
        Driver.RunFrames(1);

        // A disabled button gives no click but still takes the pointer, so the press does not fall
        // through to the one below.
        over.interactable = false;
        Driver.Click("Under");
        Assert.Empty(_clicks);
        Assert.True(IsOver(new Vector2(960f, 540f)));

        // A label does not take the pointer; once the cover is gone the click goes through it.
        over.gameObject.SetActive(false);
        // The label was added last and lies on top, so the next click reaches the button just
        // because the label is not a pointer target.
        Assert.False(label.raycastTarget);
        Driver.Click("Under");
        Assert.Equal(["Under"], _clicks);
        Assert.False(IsOver(new Vector2(50f, 50f)));
    }

    [Fact]
    public void ReleasingOffTheControlOrDisablingItWhileHeldDoesNotClick()
    {
        GameObject canvas = NewCanvas();
        Button button = AddButton(canvas, "B", new Vector2(960f, 540f), new Vector2(400f, 200f));
        Driver.RunFrames(1);

        Driver.PointerDown(new Vector2(960f, 540f));
        Assert.True(button.isPressed);
        // Moving off before the release cancels the click; the second press covers the other way,
        // with the pointer still on the button.
        Driver.PointerMove(new Vector2(100f, 100f));
        Driver.PointerUp();

        Driver.PointerDown(new Vector2(960f, 540f));
        button.interactable = false;
        Driver.PointerUp();
        Assert.Empty(_clicks);
        Assert.False(button.isPressed);
    }

    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1000, 1000)]
    [InlineData(2560, 1080)]
    public void ClickingByNameHitsTheControlOnAnyWindowShape(int width, int height)
    {
        // The size is set before the canvas is made, so layout and Click both work with the window
        // shape under test.
        Driver.Platform.ScreenWidth = width;
        Driver.Platform.ScreenHeight = height;
        GameObject canvas = NewCanvas();
        AddButton(canvas, "Corner", new Vector2(100f, 1000f), new Vector2(120f, 80f));
        AddButton(canvas, "Centre", new Vector2(960f, 540f), new Vector2(120f, 80f));
        Driver.RunFrames(1);

        Driver.Click("Corner");
        Driver.Click("Centre");
        Assert.Equal(["Corner", "Centre"], _clicks);
    }

    [Fact]
    public void ButtonLooksFollowItsState()
    {
        var pressedSprite = new Sprite(new Texture2D(4, 4, "pressed"), 4f);
        GameObject canvas = NewCanvas();
        Button button = AddButton(canvas, "B", new Vector2(960f, 540f), new Vector2(400f, 200f));
        // A base colour other than white shows that the state colours multiply it instead of
        // replacing it.
        button.image!.color = new Color(1f, 0.5f, 0.5f);
        button.pressedSprite = pressedSprite;
        Driver.RunFrames(1);

        Assert.Equal(new Color(1f, 0.5f, 0.5f), DrawnImage().Color);
        // The image has no sprite of its own, so the texture seen while pressed can come only from
        // pressedSprite.
        Assert.Null(DrawnImage().Texture);

        Driver.PointerDown(new Vector2(960f, 540f));
        (_, Color pressed, Texture2D? pressedTexture) = DrawnImage();
        Assert.Equal(new Color(1f, 0.5f, 0.5f) * button.pressedColor, pressed);
        Assert.Same(pressedSprite.Texture, pressedTexture);
        Driver.PointerUp();

        button.interactable = false;
        Assert.Equal(new Color(1f, 0.5f, 0.5f) * button.disabledColor, DrawnImage().Color);
    }

    /// <summary>
    /// Origin 0 fills from the low side of the axis and origin 1 from the high side. A quarter of
    /// 200 is 50, giving x from 100 to 150 or from 250 to 300; half of 100 is also 50, for the
    /// vertical cases.
    /// </summary>
    public static TheoryData<FillMethod, int, float, Vector2, Vector2> HorizontalCases => new()
    {
        // Rectangle 200 x 100 at (100, 100): a quarter from the left, then from the right.
        { FillMethod.Horizontal, 0, 0.25f, new(100f, 100f), new(150f, 200f) },
        { FillMethod.Horizontal, 1, 0.25f, new(250f, 100f), new(300f, 200f) },
        { FillMethod.Vertical, 0, 0.5f, new(100f, 100f), new(300f, 150f) },
        { FillMethod.Vertical, 1, 0.5f, new(100f, 150f), new(300f, 200f) },
    };

    [Theory]
    [MemberData(nameof(HorizontalCases))]
    public void LinearFillShowsItsShareFromItsOrigin(FillMethod method, int origin, float amount, Vector2 min, Vector2 max)
    {
        Image image = FilledImage(method, origin, amount);
        Vector2[] points = DrawnImage().Points;
        // The smallest and largest coordinates give the bounding box, so the test does not depend
        // on the order or number of the corners.
        Assert.Equal(min, points.Aggregate(Vector2.Min));
        Assert.Equal(max, points.Aggregate(Vector2.Max));

        image.fillAmount = 0f;
        // An empty fill must draw no polygon at all, not one without area.
        Assert.Empty(Render().Polygons);
    }

    /// <summary>
    /// Each row gives a point inside and one outside, relative to the centre with y up. Clockwise
    /// from the bottom goes to the left first: an eighth ends at the lower left corner, so (-20,
    /// -60) is covered and (-60, -20) is not. At 0.875 the last eighth, from the lower right corner
    /// to the bottom, stays open, and (20, -60) lies in it.
    /// </summary>
    [Theory]
    [InlineData(0.125f, true, -20f, -60f, -60f, -20f)]
    [InlineData(0.25f, true, -40f, -40f, 40f, -40f)]
    [InlineData(0.5f, true, -40f, 40f, 40f, -40f)]
    [InlineData(0.25f, false, 40f, -40f, -40f, -40f)]
    [InlineData(0.875f, true, 40f, 40f, 20f, -60f)]
    public void RadialFillSweepsFromTheBottomInItsDirection(float amount, bool clockwise, float insideX, float insideY, float outsideX, float outsideY)
    {
        // A square sweeps equal areas per eighth turn, so the drawn area is the share.
        Image image = FilledImage(FillMethod.Radial360, 0, amount, size: new Vector2(200f, 200f));
        image.fillClockwise = clockwise;
        Vector2[] points = DrawnImage().Points;
        Vector2 centre = new(200f, 200f);

        // An eighth of the 200 x 200 square is 5000; the tolerance of 1 absorbs float error in the
        // corners.
        Assert.Equal(amount * 200f * 200f, RecordingSurface.Area(points), 1f);
        Assert.True(Inside(points, centre + new Vector2(insideX, insideY)));
        Assert.False(Inside(points, centre + new Vector2(outsideX, outsideY)));
    }

    private Image FilledImage(FillMethod method, int origin, float amount, Vector2? size = null)
    {
        GameObject canvas = NewCanvas();
        var go = new GameObject("Fill");
        go.transform.SetParent(canvas.transform, false);
        Vector2 s = size ?? new Vector2(200f, 100f);
        // With the second argument zero the position is the lower left corner, so the default
        // rectangle runs from (100, 100) to (300, 200).
        go.AddComponent<RectTransform>().Set(Vector2.Zero, Vector2.Zero, new Vector2(100f, 100f), s);
        Image image = go.AddComponent<Image>();
        image.type = ImageType.Filled;
        image.fillMethod = method;
        image.fillOrigin = origin;
        image.fillAmount = amount;
        return image;
    }

    private static bool Inside(Vector2[] polygon, Vector2 p)
    {
        // Even-odd crossings: the fan of a sweep past half a turn is not convex.
        bool inside = false;
        // j trails i and starts at the last corner, so the closing edge is included.
        for (int i = 0, j = polygon.Length - 1; i < polygon.Length; j = i++)
        {
            Vector2 a = polygon[i], b = polygon[j];
            // The first test lets through just the edges that cross p's height, so a level edge
            // never reaches the division. The second counts crossings to the right of p. For a
            // square from (100, 100) to (200, 200) and p at (160, 160), the side at x = 200 counts
            // and the one at 100 does not: one crossing, inside.
            if ((a.Y > p.Y) != (b.Y > p.Y) && p.X < a.X + ((p.Y - a.Y) / (b.Y - a.Y) * (b.X - a.X)))
            {
                inside = !inside;
            }
        }

        return inside;
    }

    /// <summary>
    /// A new surface for each call, so the result shows the present state and nothing from an
    /// earlier draw.
    /// </summary>
    private static RecordingSurface Render()
    {
        var surface = new RecordingSurface();
        Canvas.DrawAll(surface);
        return surface;
    }

    /// <summary>
    /// Fails unless exactly one polygon was drawn, so it suits scenes with a single visible
    /// graphic.
    /// </summary>
    private static (Vector2[] Points, Color Color, Texture2D? Texture) DrawnImage() => Assert.Single(Render().Polygons);

    private static bool IsOver(Vector2 screenPoint) => EventSystem.current.RaycastObject(screenPoint) is not null;

    private static GameObject NewCanvas()
    {
        var go = new GameObject("Canvas");
        go.AddComponent<Canvas>();
        return go;
    }

    private Button AddButton(GameObject canvas, string name, Vector2 centre, Vector2 size)
    {
        var go = new GameObject(name);
        go.transform.SetParent(canvas.transform, false);
        // With the second argument at one half the position is the centre of the rectangle, which
        // is also where Driver.Click presses.
        go.AddComponent<RectTransform>().Set(Vector2.Zero, new Vector2(0.5f, 0.5f), centre, size);
        // The image gives the button something to draw and to hit, and the looks test reaches it
        // through button.image.
        go.AddComponent<Image>();
        Button button = go.AddComponent<Button>();
        button.onClick.AddListener(() => _clicks.Add(name));
        return button;
    }

    /// <summary>
    /// Leaves raycastTarget at its default, which the covering test relies on.
    /// </summary>
    private static Text AddLabel(GameObject canvas, Vector2 centre, Vector2 size)
    {
        var go = new GameObject("Label");
        go.transform.SetParent(canvas.transform, false);
        go.AddComponent<RectTransform>().Set(Vector2.Zero, new Vector2(0.5f, 0.5f), centre, size);
        Text text = go.AddComponent<Text>();
        text.text = "Label";
        return text;
    }
}
