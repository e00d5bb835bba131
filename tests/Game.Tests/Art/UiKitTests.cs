/*
 * Checks the interface kit at two levels. Picture tests read pixels from icons, buttons, panels
 * and bars, and reduce them to coverage, brightness or colour spread with the helpers at the end.
 * Control tests build a widget on a fresh canvas, drive the pointer or the frames through Driver,
 * and then look at the sprite, colour, position or scale that results.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Scenes;
using Engine.UI;
using Game.Tests.Presentation;

namespace Game.Tests.Art;

/// <summary>The interface kit's pictures keep their promises, and its controls show their four looks.</summary>
public sealed class UiKitTests : PresentationTest
{
    private static readonly Vector2 ButtonSize = new(240f, 96f);

    [Fact]
    public void EveryIconIsItsOwnShapeAt32PixelsInGreyscale()
    {
        UiIcon[] icons = Enum.GetValues<UiIcon>();
        var small = new float[icons.Length][];
        for (int i = 0; i < icons.Length; i++)
        {
            Sprite s = UiIcons.Get(icons[i]);
            Assert.Equal(UiIcons.PaintSize, s.Texture.Width);
            small[i] = Grey32(s.Texture);
            // The integer division gives 102, so more than 102 of the 1024 cells must hold some
            // paint.
            Assert.True(small[i].Count(v => v > 0f) > 32 * 32 / 10, icons[i] + " covers almost nothing");
        }

        // Two icons that differ in under 6 % of the greyscale 32 px picture would be mistaken for each other.
        for (int a = 0; a < icons.Length; a++)
        {
            // Starts after a, so each pair is compared once and no icon is compared with itself.
            for (int b = a + 1; b < icons.Length; b++)
            {
                float diff = 0f;
                for (int k = 0; k < small[a].Length; k++)
                {
                    diff += MathF.Abs(small[a][k] - small[b][k]);
                }

                // The sum is divided by the 1024 cells, giving the mean difference per cell.
                Assert.True(diff / small[a].Length > 0.06f, icons[a] + " and " + icons[b] + " look alike at 32 px");
            }
        }
    }

    [Theory]
    [InlineData(UiButtonKind.Primary)]
    [InlineData(UiButtonKind.Secondary)]
    [InlineData(UiButtonKind.Danger)]
    [InlineData(UiButtonKind.Confirm)]
    [InlineData(UiButtonKind.Round)]
    [InlineData(UiButtonKind.RoundGold)]
    public void ButtonLooksAreFourDistinctStates(UiButtonKind kind)
    {
        UiButtonLooks looks = UiKit.Button(kind, ButtonSize);
        // The kit hands back the same object for a repeated kind and size, which lets the control
        // tests below compare sprites by reference.
        Assert.Same(looks, UiKit.Button(kind, ButtonSize));
        Sprite[] all = [looks.Normal, looks.Hover, looks.Pressed, looks.Disabled];
        Assert.Equal(4, all.Select(s => s.Texture).Distinct().Count());

        // Hover is lighter, disabled is grey, pressed has sunk: its top rows are empty where the normal face is not.
        Assert.True(MeanLuminance(looks.Hover.Texture) > MeanLuminance(looks.Normal.Texture));
        Assert.True(MaxSaturation(looks.Disabled.Texture) < 0.08f);
        int x = looks.Normal.Texture.Width / 2;
        // Sampled at the middle column, away from any rounded corners.
        Assert.True(looks.Normal.Texture.GetPixel(x, 2).a > 0.5f);
        Assert.True(looks.Pressed.Texture.GetPixel(x, 2).a < 0.1f);
        if (kind is UiButtonKind.Round or UiButtonKind.RoundGold)
        {
            Assert.Equal(looks.Normal.Texture.Width, looks.Normal.Texture.Height);
        }
    }

    [Fact]
    public void PiecesAreCachedBySizeAndPaintedAtIt()
    {
        Sprite a = UiKit.Panel(new Vector2(600f, 400f));
        // Fractional sizes share the entry of the nearest whole size: 600.2 x 399.8 becomes 600 x
        // 400.
        Assert.Same(a, UiKit.Panel(new Vector2(600.2f, 399.8f)));
        Assert.NotSame(a, UiKit.Panel(new Vector2(640f, 400f)));
        Assert.Equal((600, 400), (a.Texture.Width, a.Texture.Height));

        UiBarLooks bar = UiKit.Bar(UiBarKind.Health, new Vector2(400f, 40f));
        // The fill fits inside the frame, losing the inset on both sides: an inset of 6 would
        // leave 388 of the 400.
        Assert.Equal(400 - (2 * (int)bar.Inset), bar.Fill.Texture.Width);
        Assert.NotSame(bar.Fill.Texture, UiKit.Bar(UiBarKind.EnemyHealth, new Vector2(400f, 40f)).Fill.Texture);
    }

    [Fact]
    public void ButtonShowsHoverPressAndDisabledLooksAndClicks()
    {
        (GameObject canvas, _) = NewCanvas();
        int clicks = 0;
        Button button = UiBuild.Button(canvas, "KitButton", UiButtonKind.Primary, ButtonSize, "Go", UiIcon.Play);
        // Centres the button on the canvas, well away from the corner where the pointer starts
        // below.
        button.image!.rectTransform.Set(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, ButtonSize);
        button.onClick.AddListener(() => clicks++);
        UiButtonLooks looks = UiKit.Button(UiButtonKind.Primary, ButtonSize);
        RectTransform content = button.transform.Find("KitButtonContent")!.GetComponent<RectTransform>()!;
        // Resting place of the label and icon, taken before any press so that the sink and the
        // return can be measured from it.
        Vector2 rest = content.anchoredPosition;
        Vector2 centre = button.image.rectTransform.GetScreenRect().center;

        Driver.PointerMove(new Vector2(5f, 5f));
        Assert.Same(looks.Normal, button.image.activeSprite);
        Driver.PointerMove(centre);
        Assert.Same(looks.Hover, button.image.activeSprite);

        Driver.PointerDown(centre);
        Assert.Same(looks.Pressed, button.image.activeSprite);
        // Y grows upwards here, so subtracting the depth moves the content down with the pressed
        // face.
        Assert.Equal(rest.Y - UiButtonLook.DefaultPressDepth, content.anchoredPosition.Y, 3);
        Driver.PointerUp();
        // The click counts on release, with the pointer still over the button.
        Assert.Equal(1, clicks);
        Assert.Equal(rest, content.anchoredPosition);

        // A panel opening over the resting pointer takes the hover within a few frames.
        Image cover = UiBuild.Panel(canvas, "KitCover", new Vector2(600f, 400f));
        // The pointer does not move, so the loss of hover has to be noticed by the frames
        // themselves.
        Driver.RunFrames(9);
        Assert.Same(looks.Normal, button.image.activeSprite);
        // Removes the cover so that it cannot be what blocks the click on the disabled button
        // below.
        EngineObject.Destroy(cover.gameObject);

        button.interactable = false;
        Driver.RunFrames(1);
        Assert.Same(looks.Disabled, button.image.activeSprite);
        Text label = button.GetComponentInChildren<Text>()!;
        Assert.Equal(UiPalette.Greyed(UiPalette.Ink), label.color);
        Driver.ClickAt(centre);
        // Still the one click from before: a disabled button ignores the pointer.
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void ShadowFollowsItsLabelAndGoesWithIt()
    {
        (GameObject canvas, _) = NewCanvas();
        Text text = UiBuild.Text(canvas, "KitLabel", "one", UiTextStyle.Heading, new Vector2(300f, 60f));
        Text shadow = GameObject.Find("KitLabelShadow")!.GetComponent<Text>()!;
        Assert.True(shadow.transform.GetSiblingIndex() < text.transform.GetSiblingIndex(), "the shadow must draw under the label");

        text.text = "two";
        text.rectTransform.anchoredPosition = new Vector2(100f, 50f);
        // The shadow copies its label's text and position during a frame, so one has to run before
        // the check.
        Driver.RunFrames(1);
        Assert.Equal("two", shadow.text);
        // The shadow sits 2 to the right and 3 below its label: (100, 50) gives (102, 47).
        Assert.Equal(new Vector2(102f, 47f), shadow.rectTransform.anchoredPosition);

        text.enabled = false;
        Driver.RunFrames(1);
        Assert.False(shadow.enabled);
        text.enabled = true;

        text.gameObject.SetActive(false);
        // No frame runs between the call and this check, so activation must reach the shadow at
        // once, unlike the enabled flag above.
        Assert.False(shadow.gameObject.activeSelf);
        text.gameObject.SetActive(true);
        Assert.True(shadow.gameObject.activeSelf);
        EngineObject.Destroy(text.gameObject);
        Driver.RunFrames(1);
        Assert.False(EngineObject.IsAlive(shadow));
    }

    [Fact]
    public void UnaffordableTroopCardIsGreyedWithARedCost()
    {
        (GameObject canvas, _) = NewCanvas();
        UiTroopCard card = UiBuild.TroopCard(canvas, "KitCard", new Vector2(150f, 190f));
        // Added after the card was built, so SetAffordable has to find whatever the figure holder
        // contains at the time of the call.
        Image figure = UiBuild.Image(card.Figure, "KitFigure", null, new Vector2(100f, 120f));

        card.SetAffordable(false);
        Assert.False(card.Button.interactable);
        Assert.Equal(UiPalette.TextUnaffordable, card.Cost.color);
        Assert.True(figure.color.r < 0.5f);

        card.SetAffordable(true);
        Assert.True(card.Button.interactable);
        Assert.Equal(UiPalette.TextLight, card.Cost.color);
        // Back to exact white, so the grey tint is undone and not merely lightened.
        Assert.Equal(Color.white, figure.color);
    }

    [Fact]
    public void BarDrivenThroughASliderKeepsItsColours()
    {
        (GameObject canvas, _) = NewCanvas();
        UiBar bar = UiBuild.Bar(canvas, "KitBar", UiBarKind.Stage, new Vector2(400f, 40f), UiIcon.Star);
        Slider slider = bar.Frame.gameObject.AddComponent<Slider>();
        // A slider used as a display takes no input and so shows its disabled colour. That colour
        // has to be white, or the frame would be tinted.
        slider.interactable = false;
        Driver.RunFrames(1);
        Assert.Same(bar.Frame, slider.targetGraphic);
        Assert.Equal(Color.white, slider.disabledColor);
        Assert.Equal(ImageType.Filled, bar.Fill.type);
        Assert.Equal(FillMethod.Horizontal, bar.Fill.fillMethod);
    }

    [Fact]
    public void PanelScalesInOnEachOpeningEvenWhileTheGameIsPaused()
    {
        (GameObject canvas, _) = NewCanvas();
        Image panel = UiBuild.Panel(canvas, "KitPanel", new Vector2(600f, 400f));
        UiBuild.PopIn(panel.gameObject);
        Engine.Timing.Time.timeScale = 0f;
        // Closing and reopening restarts the intro, and the scale must already be below 1 before
        // any frame runs, or the panel would flash at full size.
        panel.gameObject.SetActive(false);
        panel.gameObject.SetActive(true);
        Assert.True(panel.transform.localScale.X < 1f);

        // Three frames are 0.05 s of real time. With the time scale at zero, progress here shows
        // that the intro runs on unscaled time.
        Driver.RunFrames(3);
        float mid = panel.transform.localScale.X;
        Assert.InRange(mid, 0.91f, 0.999f);
        // The duration in frames, rounded up, on top of the three already run, so the intro is
        // certainly over.
        Driver.RunFrames((int)MathF.Ceiling(UiPanelIntro.Duration * 60f));
        Assert.Equal(1f, panel.transform.localScale.X);
        // The time scale is static and would otherwise stay at zero after this test.
        Engine.Timing.Time.timeScale = 1f;
    }

    private static (GameObject Canvas, Canvas Component) NewCanvas()
    {
        var go = new GameObject("KitCanvas");
        go.AddComponent<RectTransform>().Stretch();
        return (go, go.AddComponent<Canvas>());
    }

    /// <summary>The picture as 32 x 32 luminance weighted by cover, the way a small greyscale icon shows.</summary>
    private static float[] Grey32(Texture2D t)
    {
        // Each cell averages a step x step block. A 128-pixel icon has step 4, so pixel (100, 40)
        // lands in column 25, row 10, which is cell 345. The picture must be square with a width
        // that is a multiple of 32, or the indices run past the row or the array.
        var cells = new float[32 * 32];
        int step = t.Width / 32;
        for (int y = 0; y < t.Height; y++)
        {
            for (int x = 0; x < t.Width; x++)
            {
                Color c = t.GetPixel(x, y);
                // The added 0.15 keeps opaque black above zero, so dark paint still differs from
                // an empty cell.
                cells[((y / step) * 32) + (x / step)] += ((0.3f * c.r) + (0.59f * c.g) + (0.11f * c.b) + 0.15f) * c.a / (step * step);
            }
        }

        return cells;
    }

    private static float MeanLuminance(Texture2D t)
    {
        // Weighting by alpha keeps transparent surroundings from darkening the mean. A fully
        // transparent picture gives NaN, which fails any greater-than check.
        double sum = 0, weight = 0;
        for (int y = 0; y < t.Height; y++)
        {
            for (int x = 0; x < t.Width; x++)
            {
                Color c = t.GetPixel(x, y);
                sum += ((0.3f * c.r) + (0.59f * c.g) + (0.11f * c.b)) * c.a;
                weight += c.a;
            }
        }

        return (float)(sum / weight);
    }

    private static float MaxSaturation(Texture2D t)
    {
        float max = 0f;
        for (int y = 0; y < t.Height; y++)
        {
            for (int x = 0; x < t.Width; x++)
            {
                Color c = t.GetPixel(x, y);
                if (c.a > 0.5f)
                {
                    // Spread between the strongest and weakest channel, not divided by brightness:
                    // (0.50, 0.45, 0.44) gives 0.06. Pixels at half alpha or less are skipped, and
                    // a picture with no others returns 0.
                    max = Math.Max(max, Math.Max(c.r, Math.Max(c.g, c.b)) - Math.Min(c.r, Math.Min(c.g, c.b)));
                }
            }
        }

        return max;
    }
}
