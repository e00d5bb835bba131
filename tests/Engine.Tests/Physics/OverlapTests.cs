/*
 * Compares the physics overlap queries with a plain scan over every collider, on random but
 * repeatable scenes. Scatter builds the scene, the test changes it in rounds, and BruteBox and
 * BruteCircle give the expected hits in creation order. Smaller tests pin down touching edges,
 * rotated query boxes and destroyed colliders. All queries write into one shared list.
 */
using System.Numerics;
using Engine.Physics;
using Engine.Scenes;

namespace Engine.Tests.Physics;

public class OverlapTests : EngineTest
{
    /// <summary>
    /// The tests do not clear this between queries, so they rely on each query replacing the old
    /// contents.
    /// </summary>
    private readonly List<Collider2D> _results = new();

    /// <summary>Scatters boxes and circles (some parented, rotated, scaled, offset, disabled) over a field.</summary>
    private static List<Collider2D> Scatter(Random random, int count, float width, float height)
    {
        var all = new List<Collider2D>();
        var holders = new List<GameObject>();
        for (int i = 0; i < count; i++)
        {
            var go = new GameObject("c" + i);
            // About a fifth of the objects hang under an earlier one and inherit its movement,
            // rotation and scale. The count check comes first because there is no parent to pick
            // for the first object.
            if (holders.Count > 0 && random.NextDouble() < 0.2)
            {
                go.transform.SetParent(holders[random.Next(holders.Count)].transform, false);
                go.transform.localPosition = new Vector3(RandomRange(random, -3, 3), RandomRange(random, -3, 3), 0);
            }
            else
            {
                go.transform.position = new Vector3(RandomRange(random, 0, width), RandomRange(random, 0, height), 0);
            }

            if (random.NextDouble() < 0.3)
            {
                go.transform.localRotation = RandomRange(random, -180, 180);
            }

            if (random.NextDouble() < 0.3)
            {
                go.transform.localScale = new Vector3(RandomRange(random, 0.5f, 2f), RandomRange(random, 0.5f, 2f), 1);
            }

            Collider2D collider;
            if (random.NextDouble() < 0.5)
            {
                BoxCollider2D box = go.AddComponent<BoxCollider2D>();
                box.size = new Vector2(RandomRange(random, 0.2f, 3f), RandomRange(random, 0.2f, 3f));
                collider = box;
            }
            else
            {
                CircleCollider2D circle = go.AddComponent<CircleCollider2D>();
                circle.radius = RandomRange(random, 0.1f, 1.5f);
                collider = circle;
            }

            if (random.NextDouble() < 0.3)
            {
                collider.offset = new Vector2(RandomRange(random, -1, 1), RandomRange(random, -1, 1));
            }

            // Replaces any earlier scale in about 2% of cases. A box 0.2 to 3 wide becomes 40 to
            // 600 wide before any parent scale, so one collider can cover a great many cells.
            if (random.NextDouble() < 0.02)
            {
                go.transform.localScale = new Vector3(200f, 1f, 1f);
            }

            // Children are added too, so parent chains can be several levels deep.
            holders.Add(go);
            all.Add(collider);
        }

        return all;
    }

    /// <summary>
    /// Maps a random fraction onto the range: 0.25 between -3 and 3 gives -1.5.
    /// </summary>
    private static float RandomRange(Random random, float min, float max) => min + ((float)random.NextDouble() * (max - min));

    private static List<Collider2D> BruteBox(List<Collider2D> all, Vector2 point, Vector2 size, float angle)
    {
        // The overlap test takes half extents, so a size of (8, 4) becomes (4, 2). Abs makes a
        // negative size act like a positive one.
        Vector2 half = new Vector2(MathF.Abs(size.X), MathF.Abs(size.Y)) * 0.5f;
        Vector2 axis = ShapeMath.AxisFromDegrees(angle);
        var hits = new List<Collider2D>();
        foreach (Collider2D c in all)
        {
            if (c.isActiveAndEnabled)
            {
                // Brings the shape up to date first, because the transform may have changed since
                // it was last computed.
                c.UpdateWorldShape();
                if (c.OverlapsBox(point, half, axis))
                {
                    hits.Add(c);
                }
            }
        }

        return hits;
    }

    /// <summary>
    /// Walks the list in the same order as the box scan, so the hits come out in creation order,
    /// which the comparison also checks.
    /// </summary>
    private static List<Collider2D> BruteCircle(List<Collider2D> all, Vector2 point, float radius)
    {
        var hits = new List<Collider2D>();
        foreach (Collider2D c in all)
        {
            if (c.isActiveAndEnabled)
            {
                c.UpdateWorldShape();
                if (c.OverlapsCircle(point, radius))
                {
                    hits.Add(c);
                }
            }
        }

        return hits;
    }

    /// <summary>
    /// Fixed seeds make a failure repeatable. The cell sizes run from 0.5, about 120 columns over
    /// the 60-wide field, to 7, about 9 columns.
    /// </summary>
    [Theory]
    [InlineData(1, 300, 0.5f)]
    [InlineData(2, 300, 2f)]
    [InlineData(3, 1000, 1f)]
    [InlineData(4, 200, 7f)]
    public void QueriesMatchABruteForceScanInCreationOrder(int seed, int count, float cell)
    {
        Physics2D.cellSize = cell;
        var random = new Random(seed);
        List<Collider2D> all = Scatter(random, count, 60, 20);

        for (int round = 0; round < 4; round++)
        {
            // Move, switch off and on, resize: the grid must follow every kind of change.
            for (int i = 0; i < all.Count / 10; i++)
            {
                // A tenth as many changes as there are colliders, picked with repeats, so one
                // collider may be switched off and on again within a round.
                Collider2D c = all[random.Next(all.Count)];
                switch (random.Next(4))
                {
                    case 0:
                        c.transform.position += new Vector3(RandomRange(random, -5, 5), RandomRange(random, -2, 2), 0);
                        break;
                    case 1:
                        c.enabled = !c.enabled;
                        break;
                    case 2:
                        c.gameObject.SetActive(!c.gameObject.activeSelf);
                        break;
                    default:
                        c.transform.localRotation += 15f;
                        break;
                }
            }

            for (int q = 0; q < 100; q++)
            {
                // Points reach 5 units beyond the field on each side, so queries also cover its
                // edges and empty space.
                Vector2 point = new(RandomRange(random, -5, 65), RandomRange(random, -5, 25));
                if (q % 2 == 0)
                {
                    Vector2 size = new(RandomRange(random, 0, 8), RandomRange(random, 0, 8));
                    // Half of the box queries are unrotated and half turned: of 100 queries per
                    // round, 25 are straight boxes, 25 rotated boxes and 50 circles.
                    float angle = q % 4 == 0 ? 0f : RandomRange(random, -90, 90);
                    // Runs before the scan on purpose: the scan refreshes the shapes, so in the
                    // other order it could hide a query that works with outdated ones.
                    Physics2D.OverlapBoxAll(point, size, angle, _results);
                    Assert.Equal(BruteBox(all, point, size, angle), _results);
                }
                else
                {
                    float radius = RandomRange(random, 0, 5);
                    Physics2D.OverlapCircleAll(point, radius, _results);
                    Assert.Equal(BruteCircle(all, point, radius), _results);
                }
            }

            // The frame comes after the queries, so each round's changes must be visible to them
            // without waiting for a frame.
            Driver.RunFrames(1);
        }

        // A query larger than the whole field.
        Physics2D.OverlapBoxAll(new Vector2(30, 10), new Vector2(1000, 1000), 0, _results);
        Assert.Equal(BruteBox(all, new Vector2(30, 10), new Vector2(1000, 1000), 0), _results);
    }

    /// <summary>
    /// Both boxes reach 0.5 from their centres, so they touch at a distance of 1.0 and are 0.01
    /// apart at 1.01. At (0.9, 0.9) they still overlap by 0.1 on both axes.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, true)]
    [InlineData(1.0f, 0f, true)]
    [InlineData(1.01f, 0f, false)]
    [InlineData(0.9f, 0.9f, true)]
    public void BoxQueryAgainstAUnitBoxTouchingCounts(float x, float y, bool hit)
    {
        var go = new GameObject("box");
        go.AddComponent<BoxCollider2D>();
        Physics2D.OverlapBoxAll(new Vector2(x, y), Vector2.One, 0, _results);
        Assert.Equal(hit, _results.Count == 1);
    }

    [Fact]
    public void RotatedQueryBoxMissesWhatItsBoundsWouldCatch()
    {
        var go = new GameObject("box");
        go.transform.position = new Vector3(1.3f, 1.3f, 0);
        go.AddComponent<CircleCollider2D>().radius = 0.2f;

        // The unrotated corner at (1.25, 1.25) is about 0.07 from the circle's centre, within its
        // radius of 0.2. Turned by 45 degrees, the box reaches 1.25 towards a centre 1.84 away and
        // misses, although its bounds, 1.77 each way, still contain that centre.
        Physics2D.OverlapBoxAll(Vector2.Zero, new Vector2(2.5f, 2.5f), 0, _results);
        Assert.Single(_results);
        Physics2D.OverlapBoxAll(Vector2.Zero, new Vector2(2.5f, 2.5f), 45, _results);
        Assert.Empty(_results);
    }

    [Fact]
    public void DestroyedCollidersLeaveTheGridAtTheEndOfTheFrame()
    {
        var go = new GameObject("enemy");
        go.AddComponent<BoxCollider2D>();
        Physics2D.OverlapCircleAll(Vector2.Zero, 1, _results);
        Assert.Single(_results);

        EngineObject.Destroy(go);
        // Destruction takes effect at the end of a frame, so one must run before the query can
        // come back empty.
        Driver.RunFrames(1);
        Physics2D.OverlapCircleAll(Vector2.Zero, 1, _results);
        Assert.Empty(_results);
    }
}
