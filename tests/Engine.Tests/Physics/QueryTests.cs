/*
 * Checks which colliders line casts and circle queries return, and in what order. Line casts sort
 * by distance, while circle queries keep creation order. Shapes are queried straight after being
 * placed, without a step in between.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests.Physics;

public class QueryTests : PhysicsTest
{
    [Fact]
    public void A_line_cast_returns_every_collider_it_crosses_nearest_first()
    {
        // Made out of distance order on purpose; the line runs from the origin along +x to x 10.
        Box("far wall", 8f, 0f, 1f, 4f);
        Circle("trigger", 4f, 0f, 1f, trigger: true);
        Box("turned", 6f, 0f, 1f, 1f, angle: 45f);
        Circle("start", 0f, 0f, 0.5f, RigidbodyType2D.Dynamic);
        Circle("beside", 5f, 2f, 0.5f);
        Circle("beyond", 11f, 0f, 0.5f);

        var hits = Physics2D.LinecastAll(Vector2.Zero, new Vector2(10f, 0f));

        var seen = new List<(string, float, float, float, float)>();
        foreach (var hit in hits)
            seen.Add((hit.collider.name, hit.distance, hit.fraction, hit.point.X, hit.normal.X));
        // The turned box's corner lies at 5.293, and the normal there is that of one adjoining
        // face, hence -0.707. "start" contains the line's origin, so it counts at distance 0 with
        // a normal facing back along the line. "beside" ends at y 1.5 and "beyond" starts at x
        // 10.5, so both are missed.
        var corner = 6f - MathF.Sqrt(0.5f);
        Assert.Collection(seen,
            h => AssertHit(h, "start", 0f, 0f, -1f),
            h => AssertHit(h, "trigger", 3f, 3f, -1f),
            h => AssertHit(h, "turned", corner, corner, -MathF.Sqrt(0.5f)),
            h => AssertHit(h, "far wall", 7.5f, 7.5f, -1f));
    }

    /// <summary>
    /// The fraction is the distance over the line's length, which is 10 in this test.
    /// </summary>
    private static void AssertHit((string name, float distance, float fraction, float x, float normalX) hit,
        string name, float distance, float x, float normalX)
    {
        Assert.Equal(name, hit.name);
        Assert.Equal(distance, hit.distance, 4);
        Assert.Equal(distance / 10f, hit.fraction, 4);
        Assert.Equal(x, hit.x, 4);
        Assert.Equal(normalX, hit.normalX, 4);
    }

    [Fact]
    public void A_line_cast_skips_colliders_that_are_switched_off_or_out_of_simulation()
    {
        // Three ways of being left out: the collider disabled, the object inactive, the body not
        // simulated.
        Circle("off", 2f, 0f).GetComponent<CircleCollider2D>()!.enabled = false;
        Circle("hidden", 3f, 0f).SetActive(false);
        Body(Circle("unsimulated", 4f, 0f, body: RigidbodyType2D.Kinematic)).simulated = false;
        Circle("kept", 5f, 0f);

        var hits = Physics2D.LinecastAll(Vector2.Zero, new Vector2(10f, 0f));

        Assert.Equal("kept", Assert.Single(hits).collider.name);
    }

    [Fact]
    public void A_circle_query_finds_what_overlaps_it_in_creation_order()
    {
        // The query: radius 1 around the origin.
        Circle("touching", 1.5f, 0f, 0.5f);
        Box("corner out", 1.25f, 1.25f, 1f, 1f); // bounds overlap, but the corner at 0.75, 0.75 is 1.06 away
        // Its near corner at 0.6, 0.6 is 0.85 away, inside the query.
        Box("corner in", 1.1f, 1.1f, 1f, 1f, trigger: true);
        Box("turned", 0f, 1.6f, 1f, 1f, angle: 45f);
        Circle("far", 3f, 0f, 0.5f);
        var scaled = Circle("scaled", -2f, 0f, 0.5f, RigidbodyType2D.Kinematic);
        // The larger scale sets the radius: 0.5 becomes 1.25, which reaches from x -2 into the
        // query; unscaled it would fall short.
        scaled.transform.localScale = new Vector3(1f, 2.5f, 1f);
        var offset = Circle("offset child", 5f, 0f, 0.25f);
        // The offset puts the circle's centre at x 0.5, though its object stands at 5.
        offset.GetComponent<CircleCollider2D>()!.offset = new Vector2(-4.5f, 0f);

        var found = new List<string>();
        foreach (var collider in Physics2D.OverlapCircleAll(Vector2.Zero, 1f)) found.Add(collider.name);

        Assert.Equal(new[] { "touching", "corner in", "turned", "scaled", "offset child" }, found);
    }
}
