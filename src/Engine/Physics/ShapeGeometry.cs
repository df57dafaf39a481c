/*
 * Measures the signed gap between two circles or boxes and finds where a segment enters one.
 * Distance and Linecast choose a private method by IsBox, and no state is kept between calls.
 * Boxes are measured by dot products with their AxisX and AxisY, so the results are in world units
 * only while those are perpendicular unit vectors. PairFinder compares the distance with its
 * reach, the circle query compares it with zero, and the line query orders its hits by the
 * fraction.
 */
using System.Numerics;

namespace Engine;

/// <summary>
/// Distances between shapes and line crossings. A distance is signed: below zero the shapes
/// overlap by that much. Normals point from the first shape toward the second.
/// </summary>
internal static class ShapeGeometry
{
    public static float Distance(in WorldShape a, in WorldShape b, out Vector2 normal)
    {
        if (!a.IsBox && !b.IsBox) return CircleCircle(a, b, out normal);
        if (a.IsBox && b.IsBox) return BoxBox(a, b, out normal);
        if (!a.IsBox) return CircleBox(a, b, out normal);
        // CircleBox wants the circle first, so the shapes are swapped and its normal, which then
        // points from b to a, is turned round.
        float distance = CircleBox(b, a, out normal);
        normal = -normal;
        return distance;
    }

    private static float CircleCircle(in WorldShape a, in WorldShape b, out Vector2 normal)
    {
        var between = b.Center - a.Center;
        float length = between.Length();
        // Coincident centres have no direction of their own; any fixed one keeps steps repeatable.
        normal = length > 1e-6f ? between / length : Vector2.UnitY;
        return length - a.Radius - b.Radius;
    }

    private static float CircleBox(in WorldShape circle, in WorldShape box, out Vector2 normal)
    {
        var local = circle.Center - box.Center;
        float x = Vector2.Dot(local, box.AxisX), y = Vector2.Dot(local, box.AxisY);
        float hx = box.HalfSize.X, hy = box.HalfSize.Y;
        if (MathF.Abs(x) <= hx && MathF.Abs(y) <= hy)
        {
            // The centre is inside: leave through the nearest face.
            float depthX = hx - MathF.Abs(x), depthY = hy - MathF.Abs(y);
            // With half sizes 2 and 1 and a radius 0.5 circle centred at local (1.5, 0), the
            // depths are 0.5 and 1, so the X face wins: distance -1, normal -AxisX. Equal depths
            // go to the Y face.
            if (depthX < depthY)
            {
                normal = -box.AxisX * Sign(x);
                return -depthX - circle.Radius;
            }
            normal = -box.AxisY * Sign(y);
            return -depthY - circle.Radius;
        }
        // Clamping gives the box point nearest the centre, and (dx, dy) leads from it to the
        // centre, hence the minus in the normal. Math.Clamp throws if a half size is negative.
        float dx = x - Math.Clamp(x, -hx, hx), dy = y - Math.Clamp(y, -hy, hy);
        float length = MathF.Sqrt(dx * dx + dy * dy);
        normal = -(box.AxisX * dx + box.AxisY * dy) / length;
        return length - circle.Radius;
    }

    /// <summary>Separating axes: the largest gap over the four face directions.</summary>
    private static float BoxBox(in WorldShape a, in WorldShape b, out Vector2 normal)
    {
        normal = Vector2.UnitY;
        float best = float.NegativeInfinity;
        Span<Vector2> axes = stackalloc Vector2[] { a.AxisX, a.AxisY, b.AxisX, b.AxisY };
        var between = b.Center - a.Center;
        foreach (var axis in axes)
        {
            float along = Vector2.Dot(between, axis);
            // A positive gap on one axis is enough to prove the boxes apart. For boxes apart
            // diagonally the result is the widest axis gap, not the corner distance: gaps of 3 and
            // 4 give 4, not 5.
            float gap = MathF.Abs(along) - Reach(a, axis) - Reach(b, axis);
            // Ties keep the earlier axis, so a's axes win over b's and the normal is repeatable.
            if (gap <= best) continue;
            best = gap;
            normal = axis * Sign(along);
        }
        return best;
    }

    /// <summary>
    /// Half the length of the box's shadow on the axis: a box with half sizes 1 and 1, turned 45
    /// degrees to it, reaches about 1.41.
    /// </summary>
    private static float Reach(in WorldShape box, Vector2 axis) =>
        box.HalfSize.X * MathF.Abs(Vector2.Dot(box.AxisX, axis)) + box.HalfSize.Y * MathF.Abs(Vector2.Dot(box.AxisY, axis));

    /// <summary>
    /// Where the segment from <paramref name="start"/> to <paramref name="end"/> first meets the shape,
    /// as a fraction of its length; a segment that starts inside meets it at 0.
    /// </summary>
    public static bool Linecast(in WorldShape shape, Vector2 start, Vector2 end, out float fraction, out Vector2 normal)
    {
        var direction = end - start;
        float length = direction.Length();
        // A segment of no length has a zero normal and can only hit a shape that holds its start.
        var backwards = length > 0f ? -direction / length : Vector2.Zero;
        return shape.IsBox
            ? LinecastBox(shape, start, direction, backwards, out fraction, out normal)
            : LinecastCircle(shape, start, direction, backwards, out fraction, out normal);
    }

    private static bool LinecastCircle(in WorldShape circle, Vector2 start, Vector2 direction, Vector2 backwards,
        out float fraction, out Vector2 normal)
    {
        fraction = 0f;
        normal = backwards;
        var fromCenter = start - circle.Center;
        float c = Vector2.Dot(fromCenter, fromCenter) - circle.Radius * circle.Radius;
        if (c <= 0f) return true;
        float a = Vector2.Dot(direction, direction);
        if (a == 0f) return false;
        float b = Vector2.Dot(fromCenter, direction);
        // The quadratic is written with half the usual middle term, so the factors 4 and 2 drop
        // out. From (-3, 0) to (1, 0) against a unit circle at the origin, a = 16, b = -12, c = 8,
        // the root is 4 and t = 0.5.
        float discriminant = b * b - a * c;
        if (discriminant < 0f) return false;
        float t = (-b - MathF.Sqrt(discriminant)) / a;
        if (t < 0f || t > 1f) return false;
        fraction = t;
        var point = start + direction * t;
        // A circle of zero radius has no surface direction, so it keeps the backwards normal.
        if (circle.Radius > 0f) normal = (point - circle.Center) / circle.Radius;
        return true;
    }

    private static bool LinecastBox(in WorldShape box, Vector2 start, Vector2 direction, Vector2 backwards,
        out float fraction, out Vector2 normal)
    {
        fraction = 0f;
        normal = backwards;
        var local = start - box.Center;
        float enter = float.NegativeInfinity, leave = float.PositiveInfinity;
        for (int axisIndex = 0; axisIndex < 2; axisIndex++)
        {
            var axis = axisIndex == 0 ? box.AxisX : box.AxisY;
            float half = axisIndex == 0 ? box.HalfSize.X : box.HalfSize.Y;
            float from = Vector2.Dot(local, axis), speed = Vector2.Dot(direction, axis);
            if (MathF.Abs(speed) < 1e-9f)
            {
                // Running along this pair of faces, the segment never crosses them: it misses if
                // outside the band, otherwise the other axis decides.
                if (MathF.Abs(from) > half) return false;
                continue;
            }
            float t1 = (-half - from) / speed, t2 = (half - from) / speed;
            float near = MathF.Min(t1, t2), far = MathF.Max(t1, t2);
            // The segment is inside only once it is within both bands, so the later entry counts
            // and its face gives the normal. From (-3, -2) to (1, 2) against half sizes 1 and 1 at
            // the origin, X spans 0.5 to 1 and Y 0.25 to 0.75: it enters at 0.5 through the -X
            // face.
            if (near > enter)
            {
                enter = near;
                normal = -axis * Sign(speed);
            }
            leave = MathF.Min(leave, far);
        }
        if (enter > leave || leave < 0f || enter > 1f) return false;
        if (enter <= 0f)
        {
            // The loop may have left a face normal behind the start, so it is replaced; fraction
            // is still 0.
            normal = backwards;
            return true;
        }
        fraction = enter;
        return true;
    }

    /// <summary>
    /// Zero counts as positive, unlike MathF.Sign, so shapes with coinciding centres still get a
    /// normal of full length.
    /// </summary>
    private static float Sign(float value) => value < 0f ? -1f : 1f;
}
