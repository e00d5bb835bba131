/*
 * Renders small scenes into a recording surface and reads the draw order from the recorded
 * colours. Every shape draws one triangle in its own colour, so each recorded polygon stands for
 * one renderer. Tests add a camera first, then change renderers between Draw calls and check
 * order, tint and the size of the shared draw list.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Tests.UI;

namespace Engine.Tests.Rendering;

public class DrawOrderTests : EngineTest
{
    [Fact]
    public void DeeperFirstThenSortingOrderThenAgeAndOnlyActiveOnes()
    {
        AddCamera();
        Shape("Back", new Vector3(0f, 5f, 5f), Color.red);
        Shape("FrontOld", new Vector3(0f, -1f, -1f), Color.green);
        Shape("FrontNew", new Vector3(0f, -1f, -1f), Color.blue);
        // Same depth as the two front shapes, so only the sorting order puts it on top of them.
        Shape("FrontRaised", new Vector3(0f, -1f, -1f), Color.yellow).sortingOrder = 1;
        Shape("Middle", new Vector3(0f, 2f, 2f), Color.white);
        // The deepest shape, so it would come first in the result if inactive objects were drawn.
        Shape("Hidden", new Vector3(0f, 9f, 9f), Color.black).gameObject.SetActive(false);

        Assert.Equal([Color.red, Color.white, Color.green, Color.blue, Color.yellow], Draw().Select(p => p.Color));

        // A figure that walks down past another moves in front of it on the next frame.
        GameObject back = GameObject.Find("Back")!;
        back.transform.position = new Vector3(0f, -3f, -3f);
        // At -3 it is nearer than the shapes at -1 and is drawn last, even after the one with the
        // raised sorting order: depth is compared first.
        Assert.Equal(Color.red, Draw()[^1].Color);
    }

    [Fact]
    public void RenderersSwitchedOffOnAndDestroyedBetweenFramesAreDrawnOnceOrNotAtAll()
    {
        AddCamera();
        ShapeRenderer blinking = Shape("Blinking", new Vector3(0f, 1f, 1f), Color.red);
        ShapeRenderer gone = Shape("Gone", new Vector3(0f, 2f, 2f), Color.green);
        Shape("Stays", new Vector3(0f, 0f, 0f), Color.blue);

        // Off and on again before the list next tidies itself: still drawn, once.
        blinking.enabled = false;
        blinking.enabled = true;
        blinking.gameObject.SetActive(false);
        blinking.gameObject.SetActive(true);
        EngineObject.Destroy(gone.gameObject);
        // Destruction completes during the frame, so the green shape is gone by the next draw.
        Driver.RunFrames(1);
        Assert.Equal([Color.red, Color.blue], Draw().Select(p => p.Color));
        // Checks the list itself as well as the picture: no second entry for the blinking renderer
        // and none for the destroyed one.
        Assert.Equal(2, DrawList.Count);

        // A crowd that comes and goes leaves nothing behind.
        var crowd = new List<ShapeRenderer>();
        for (int i = 0; i < 300; i++)
        {
            crowd.Add(Shape("Crowd", new Vector3(i, 0f, 3f), Color.white));
        }

        foreach (ShapeRenderer member in crowd)
        {
            member.enabled = false;
        }

        // One of the 300 returns. At depth 3 it lies behind the red shape at 1 and the blue at 0,
        // so white comes first, and the list shrinks to these three.
        crowd[7].enabled = true;
        Assert.Equal([Color.white, Color.red, Color.blue], Draw().Select(p => p.Color));
        Assert.Equal(3, DrawList.Count);
    }

    [Fact]
    public void RendererColourTintsAndFadesWhatTheShapeDraws()
    {
        AddCamera();
        ShapeRenderer shape = Shape("Fading", Vector3.Zero, new Color(0.5f, 1f, 1f));
        shape.color = new Color(1f, 0.5f, 1f, 0.25f);
        // The colours multiply channel by channel: 0.5 × 1, 1 × 0.5, 1 × 1, and alpha 1 × 0.25.
        Assert.Equal(new Color(0.5f, 0.5f, 1f, 0.25f), Assert.Single(Draw()).Color);

        // With a fully transparent tint, nothing is sent to the surface at all.
        shape.color = Color.clear;
        Assert.Empty(Draw());
    }

    /// <summary>
    /// Uses a new surface each time, so the result holds only this one render. It does not run a
    /// frame, so pending destruction needs RunFrames first.
    /// </summary>
    private static List<(Vector2[] Points, Color Color, Texture2D? Texture)> Draw()
    {
        var surface = new RecordingSurface();
        RenderPipeline.Render(surface);
        return surface.Polygons;
    }

    private static void AddCamera()
    {
        var go = new GameObject("Main Camera") { tag = "MainCamera" };
        go.transform.position = new Vector3(0f, 0f, -10f);
        go.AddComponent<Camera>();
    }

    private static ShapeRenderer Shape(string name, Vector3 position, Color color)
    {
        var go = new GameObject(name);
        go.transform.position = position;
        ShapeRenderer renderer = go.AddComponent<ShapeRenderer>();
        // The lambda captures the colour, which works as the shape's label in the recorded list.
        renderer.shape = c => c.FillPolygon([new(-1f, 0f), new(1f, 0f), new(0f, 1f)], color);
        return renderer;
    }
}
