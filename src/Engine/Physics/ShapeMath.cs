/*
 * Decides whether boxes and circles overlap, given centres, half sizes or radii, and each box's
 * local x axis. BoxBox passes four candidate axes to Separated, while BoxCircle works in the box's
 * own frame. Axes must have unit length, because nothing here normalises them.
 */
using System.Numerics;

namespace Engine.Physics;

/// <summary>Exact overlap tests between oriented boxes and circles; touching counts as overlapping.</summary>
internal static class ShapeMath
{
    internal static Vector2 AxisFromDegrees(float degrees)
    {
        if (degrees == 0f)
        {
            return Vector2.UnitX;
        }

        // Positive angles turn from +x towards +y, so 90 gives (0, 1) up to float rounding.
        float radians = degrees * (MathF.PI / 180f);
        return new Vector2(MathF.Cos(radians), MathF.Sin(radians));
    }

    internal static Vector2 Perpendicular(Vector2 axisX) => new(-axisX.Y, axisX.X);

    /// <summary>Half size of the axis-aligned bounds of an oriented box.</summary>
    internal static Vector2 BoxExtent(Vector2 half, Vector2 axisX)
    {
        // Half (2, 1) turned by 90 degrees has c = 0 and s = 1, which gives (1, 2).
        float c = MathF.Abs(axisX.X);
        float s = MathF.Abs(axisX.Y);
        return new Vector2((half.X * c) + (half.Y * s), (half.X * s) + (half.Y * c));
    }

    internal static bool BoxBox(Vector2 centerA, Vector2 halfA, Vector2 axisA, Vector2 centerB, Vector2 halfB, Vector2 axisB)
    {
        Vector2 d = centerB - centerA;
        Vector2 ay = Perpendicular(axisA);
        Vector2 by = Perpendicular(axisB);
        // Two rectangles are apart only if one of their four side directions shows a gap, so the
        // first gap found ends the test.
        return !Separated(axisA, d, halfA, axisA, ay, halfB, axisB, by)
            && !Separated(ay, d, halfA, axisA, ay, halfB, axisB, by)
            && !Separated(axisB, d, halfA, axisA, ay, halfB, axisB, by)
            && !Separated(by, d, halfA, axisA, ay, halfB, axisB, by);
    }

    internal static bool BoxCircle(Vector2 boxCenter, Vector2 half, Vector2 axisX, Vector2 circleCenter, float radius)
    {
        Vector2 d = circleCenter - boxCenter;
        Vector2 local = new(Vector2.Dot(d, axisX), Vector2.Dot(d, Perpendicular(axisX)));
        // A circle centre inside the box is its own nearest point, so the distance is zero. With
        // half (2, 1), local (5, 5) clamps to (2, 1), and radius 5 just touches.
        Vector2 nearest = Vector2.Clamp(local, -half, half);
        return Vector2.DistanceSquared(local, nearest) <= radius * radius;
    }

    internal static bool CircleCircle(Vector2 a, float ra, Vector2 b, float rb)
    {
        float r = ra + rb;
        return Vector2.DistanceSquared(a, b) <= r * r;
    }

    private static bool Separated(Vector2 axis, Vector2 d, Vector2 halfA, Vector2 ax, Vector2 ay, Vector2 halfB, Vector2 bx, Vector2 by)
    {
        float ra = (halfA.X * MathF.Abs(Vector2.Dot(ax, axis))) + (halfA.Y * MathF.Abs(Vector2.Dot(ay, axis)));
        float rb = (halfB.X * MathF.Abs(Vector2.Dot(bx, axis))) + (halfB.Y * MathF.Abs(Vector2.Dot(by, axis)));
        // The strict comparison keeps boxes that only touch from counting as separated.
        return MathF.Abs(Vector2.Dot(d, axis)) > ra + rb;
    }
}
