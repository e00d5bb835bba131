/*
 * Tests the components that put a skeleton on screen, SkeletonAnimation in the world and
 * SkeletonGraphic on a canvas, and the tweens that turn a transform. Driver.RunFrames advances the
 * engine, with 30 frames making half a second. Drawing then goes through DrawList.Draw or
 * Canvas.DrawAll into a recorder, and the tests check the shapes it collected.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Timing;
using Engine.UI;

namespace Engine.Tests.Animation;

public class FigureComponentTests : EngineTest
{
    /// <summary>
    /// The component is added before it has an asset, so Initialize is called by hand once the
    /// asset and skin are set. Callers can then use AnimationState without running a frame first.
    /// </summary>
    private static SkeletonAnimation Figure(Vector3 position, string skin = "")
    {
        var go = new GameObject("figure");
        go.transform.position = position;
        SkeletonAnimation figure = go.AddComponent<SkeletonAnimation>();
        figure.skeletonDataAsset = new SkeletonDataAsset(TestRig.Build());
        figure.initialSkinName = skin;
        figure.Initialize();
        return figure;
    }

    [Fact]
    public void World_figure_plays_on_scaled_time_and_draws_its_pose_through_the_draw_list()
    {
        SkeletonAnimation figure = Figure(new Vector3(5f, 0f, 0f));
        figure.AnimationState!.SetAnimation(0, "swing", true);
        var events = new List<string>();
        figure.AnimationState.Event += (_, e) => events.Add(e.Data.Name);

        Driver.RunFrames(30);
        // Frames run at time scale 0 must not move the figure, so only the first half second
        // counts: 45 degrees and one "attack". The scale is static, shared state and is set back
        // to 1 afterwards.
        Time.timeScale = 0f;
        Driver.RunFrames(30);
        Time.timeScale = 1f;

        Assert.Equal(45f, figure.Skeleton!.Bones[1].Rotation, 1);
        Assert.Equal(["step", "attack"], events);

        var recorder = new RecordingDrawContext();
        DrawList.Draw(recorder);
        (Vector2[] points, Color color) = Assert.Single(recorder.Polygons);
        // At 45 degrees an arm of length 1 reaches about 0.71 to the right of x = 5, and its
        // thickness adds a little more.
        Assert.All(points, p => Assert.InRange(p.X, 4.8f, 5.8f));
        Assert.Equal(0.5f, color.g, 2);

        figure.Skeleton.Color = new Color(1f, 1f, 1f, 0f);
        recorder.Polygons.Clear();
        DrawList.Draw(recorder);
        Assert.Empty(recorder.Polygons);
    }

    [Fact]
    public void Figure_given_its_asset_after_waking_builds_on_its_first_frame()
    {
        SkeletonAnimation figure = new GameObject("late").AddComponent<SkeletonAnimation>();
        // Waking without an asset leaves the figure not valid instead of throwing; the next frame
        // finds the asset and builds from it.
        Assert.False(figure.valid);
        figure.skeletonDataAsset = new SkeletonDataAsset(TestRig.Build());
        Driver.RunFrames(1);

        Assert.True(figure.valid);
        Assert.Equal("arm", figure.Skeleton!.Data.Name);
    }

    [Fact]
    public void Initial_skin_and_mirroring_reach_the_drawing()
    {
        SkeletonAnimation figure = Figure(Vector3.Zero, "red");
        // The negative x scale mirrors the figure, yet the circle's radius and the width of the
        // bounds must still come out positive.
        figure.transform.localScale = new Vector3(-1f, 1f, 1f);
        Driver.RunFrames(1);
        var recorder = new RecordingDrawContext();
        DrawList.Draw(recorder);

        (Vector2 center, float radius, Color color) = Assert.Single(recorder.Circles);
        Assert.Equal(Color.red, color);
        Assert.Equal(0.3f, radius, 3);
        Assert.True(figure.bounds.size.X > 0f);
    }

    [Fact]
    public void Canvas_figure_draws_at_its_rectangle_centre_in_canvas_units()
    {
        var root = new GameObject("canvas");
        root.AddComponent<Canvas>();
        var go = new GameObject("wheel");
        go.transform.SetParent(root.transform, false);
        SkeletonGraphic graphic = go.AddComponent<SkeletonGraphic>();
        graphic.skeletonDataAsset = new SkeletonDataAsset(TestRig.Build());
        graphic.pixelsPerUnit = 100f;
        graphic.Initialize();
        graphic.rectTransform.sizeDelta = new Vector2(400f, 400f);
        Driver.RunFrames(1);

        graphic.color = new Color(1f, 1f, 1f, 0.5f);
        var surface = new RecordingSurface();
        Canvas.DrawAll(surface);

        // The arm's box starts 1 unit above the origin: 100 canvas units above the centre.
        (Vector2[] points, Color color) = Assert.Single(surface.Shapes.Polygons);
        // The ranges place the rectangle's centre at (960, 540). At 100 pixels per unit the arm
        // starts near y = 640 and runs from x = 960 to about 1060.
        Assert.All(points, p => Assert.InRange(p.Y, 630f, 670f));
        Assert.All(points, p => Assert.InRange(p.X, 955f, 1065f));
        Assert.Equal(0.5f, color.a, 3);
        // The graphic's colour is applied to the drawing only and must not be written into the
        // skeleton.
        Assert.Equal(Color.white, graphic.Skeleton!.Color);
        Assert.False(graphic.raycastTarget);
    }

    [Fact]
    public void Transform_tween_runs_on_the_frame_loop_and_stops_with_its_object()
    {
        var dial = new GameObject("dial");
        dial.transform.localRotation = 350f;
        int completes = 0;
        // From 350 to 20 the short way is 30 degrees forward, so the tween ends at 380 instead of
        // turning back. After 15 frames, half of its 0.5 s, the symmetric ease is at one half: 350
        // + 15 = 365.
        Tweener.Rotate(dial.transform, 20f, 0.5f).SetEase(Ease.InOutQuart).OnComplete(() => completes++);
        Driver.RunFrames(15);
        Assert.Equal(365f, dial.transform.localRotation, 1);
        Driver.RunFrames(60);
        Assert.Equal(380f, dial.transform.localRotation, 3);
        Assert.Equal(1, completes);

        var gone = new GameObject("gone");
        bool called = false;
        Tween tween = Tweener.Rotate(gone.transform, 90f, 1f, RotateMode.FastBeyond360).SetEase(Ease.Linear).OnComplete(() => called = true);
        // The object is destroyed 0.1 s into a 1 s tween. The 120 frames that follow outlast the
        // rest, so a tween still alive would have called its callback.
        Driver.RunFrames(6);
        EngineObject.Destroy(gone);
        Driver.RunFrames(120);
        Assert.False(called);
        Assert.True(tween.IsKilled);
    }
}
