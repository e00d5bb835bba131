/*
 * Checks the transform hierarchy: composing local poses into world poses, reparenting with or
 * without keeping the world pose, sibling order, and the effect of an inactive parent. The first
 * two tests use numbers small enough to work out by hand, and the third reads the callback order
 * from Recorder.Log. Rotation is a single angle in degrees, while positions and scales have three
 * parts.
 */
using System.Numerics;
using Engine.Scenes;

namespace Engine.Tests.Scenes;

public class TransformTests : EngineTest
{
    /// <summary>
    /// Compares by distance, because a turn through 90 degrees leaves small float errors that exact
    /// equality would reject.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, "expected " + expected + " but was " + actual);

    [Fact]
    public void WorldPoseComposesParentTranslationRotationAndScale()
    {
        var parent = new GameObject("p");
        parent.transform.localPosition = new Vector3(10, 0, 5);
        parent.transform.localRotation = 90f;
        parent.transform.localScale = new Vector3(2, 2, 1);
        var child = new GameObject("c");
        child.transform.SetParent(parent.transform, false);
        child.transform.localPosition = new Vector3(1, 0, 1);

        // Scale, then rotate, then translate: (1, 0, 1) becomes (2, 0, 1), then (0, 2, 1), and
        // adding (10, 0, 5) gives (10, 2, 6).
        Near(new Vector3(10, 2, 6), child.transform.position);
        Assert.Equal(90f, child.transform.rotation);
        Assert.Equal(new Vector3(2, 2, 1), child.transform.lossyScale);

        parent.transform.localPosition = new Vector3(0, 0, 0);
        // Moving just the parent must show in the child at once, so a stored world pose may not go
        // stale.
        Near(new Vector3(0, 2, 1), child.transform.position);
        Near(new Vector3(1, 0, 1), parent.transform.InverseTransformPoint(child.transform.position));
    }

    [Fact]
    public void SetParentKeepsTheWorldPoseOrTheLocalOne()
    {
        var parent = new GameObject("p");
        parent.transform.position = new Vector3(5, 5, 0);
        parent.transform.localScale = new Vector3(2, 2, 1);
        var a = new GameObject("a");
        a.transform.position = new Vector3(7, 5, 0);
        var b = new GameObject("b");
        b.transform.position = new Vector3(7, 5, 0);

        a.transform.SetParent(parent.transform);
        b.transform.SetParent(parent.transform, false);

        Near(new Vector3(7, 5, 0), a.transform.position);
        // Keeping the world pose recomputes the local one: (7 - 5) / 2 = 1.
        Near(new Vector3(1, 0, 0), a.transform.localPosition);
        // Keeping the local pose moves the object: 5 + 2 x 7 = 19 and 5 + 2 x 5 = 15.
        Near(new Vector3(19, 15, 0), b.transform.position);
        Assert.Equal(new[] { a.transform, b.transform }, new[] { parent.transform.GetChild(0), parent.transform.GetChild(1) });

        b.transform.SetAsFirstSibling();
        Assert.Same(b.transform, parent.transform.GetChild(0));
        Assert.Same(a.transform, parent.transform.Find("a"));
        // Putting a parent under its own child would close a loop, so it has to be refused.
        Assert.Throws<ArgumentException>(() => parent.transform.SetParent(a.transform));
    }

    [Fact]
    public void ReparentingUnderAnInactiveParentDisablesAndBack()
    {
        Recorder.Log.Clear();
        var hidden = new GameObject("hidden");
        hidden.SetActive(false);
        var unit = new GameObject("unit");
        unit.AddComponent<Recorder>();
        unit.transform.SetParent(hidden.transform);
        Assert.False(unit.activeInHierarchy);
        unit.transform.SetParent(null);
        Assert.True(unit.activeInHierarchy);
        // Moving under the inactive parent and out again toggles enabling without a second Awake.
        Assert.Equal(new[] { "unit:Awake", "unit:OnEnable", "unit:OnDisable", "unit:OnEnable" }, Recorder.Log);
    }
}
