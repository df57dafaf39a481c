using System.Numerics;

namespace Engine;

/// <summary>
/// The 2D physics world: one step per fixed step of scaled time (bodies move, solid shapes are
/// pushed apart, contacts and trigger overlaps are told), and the shape queries.
/// </summary>
public static class Physics2D
{
    private static readonly List<Collider2D> _foundColliders = new();
    private static readonly List<RaycastHit2D> _foundHits = new();

    public static Vector2 gravity { get; set; } = new(0f, -9.81f);

    internal static void Reset()
    {
        PhysicsRegistry.Reset();
        BroadPhase.Reset();
        ContactTracker.Reset();
        gravity = new Vector2(0f, -9.81f);
    }

    internal static void Step(float dt)
    {
        BodySolver.Step(dt);
        PairFinder.FindPairs();
    }

    /// <summary>Every collider overlapping the circle (triggers too), in creation order.</summary>
    public static Collider2D[] OverlapCircleAll(Vector2 point, float radius)
    {
        OverlapCircleAll(point, radius, _foundColliders);
        var found = _foundColliders.ToArray();
        _foundColliders.Clear();
        return found;
    }

    /// <summary>Fills <paramref name="results"/> with what <see cref="OverlapCircleAll(Vector2, float)"/> finds; returns the count.</summary>
    public static int OverlapCircleAll(Vector2 point, float radius, List<Collider2D> results)
    {
        results.Clear();
        var query = WorldShape.Circle(point, radius);
        var colliders = PhysicsRegistry.Colliders;
        bool narrowed = BroadPhase.FindForQuery(query.Min, query.Max);
        int count = narrowed ? BroadPhase.Found.Count : colliders.Count;
        for (int i = 0; i < count; i++)
        {
            var collider = colliders[narrowed ? BroadPhase.Found[i] : i];
            if (!collider.TakesPart(out _)) continue;
            var shape = collider.ComputeShape();
            if (ShapeGeometry.Distance(query, shape, out _) <= 0f) results.Add(collider);
        }
        return results.Count;
    }

    /// <summary>Every collider the segment crosses (triggers too), nearest first; equal distances keep creation order.</summary>
    public static RaycastHit2D[] LinecastAll(Vector2 start, Vector2 end)
    {
        LinecastAll(start, end, _foundHits);
        var found = _foundHits.ToArray();
        _foundHits.Clear();
        return found;
    }

    /// <summary>Fills <paramref name="results"/> with what <see cref="LinecastAll(Vector2, Vector2)"/> finds; returns the count.</summary>
    public static int LinecastAll(Vector2 start, Vector2 end, List<RaycastHit2D> results)
    {
        results.Clear();
        float length = Vector2.Distance(start, end);
        var colliders = PhysicsRegistry.Colliders;
        bool narrowed = BroadPhase.FindForQuery(Vector2.Min(start, end), Vector2.Max(start, end));
        int count = narrowed ? BroadPhase.Found.Count : colliders.Count;
        for (int i = 0; i < count; i++)
        {
            var collider = colliders[narrowed ? BroadPhase.Found[i] : i];
            if (!collider.TakesPart(out _)) continue;
            var shape = collider.ComputeShape();
            if (!ShapeGeometry.Linecast(shape, start, end, out float fraction, out var normal)) continue;
            var hit = new RaycastHit2D(collider, start + (end - start) * fraction, normal, fraction * length, fraction);
            int at = results.Count;
            while (at > 0 && results[at - 1].fraction > fraction) at--;
            results.Insert(at, hit);
        }
        return results.Count;
    }
}
