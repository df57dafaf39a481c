/*
 * Gives physics tests their building blocks. Circle and Box create an object through Place, which
 * adds the optional body and a Listener, and then fit the collider. Tests drive the world with
 * Step, read positions with At, and compare the lines that listeners append to the shared Heard
 * list.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests.Physics;

/// <summary>Builds small worlds of circles and boxes whose components write down every notice they hear.</summary>
public abstract class PhysicsTest : EngineTest
{
    /// <summary>
    /// Static, so all listeners write to one list and the order of notices across objects can be
    /// checked.
    /// </summary>
    protected static readonly List<string> Heard = new();

    /// <summary>Writes "object: kind other" for every notice.</summary>
    protected sealed class Listener : MonoBehaviour
    {
        /// <summary>
        /// Keeps the collision objects themselves, for tests that look past the names.
        /// </summary>
        public readonly List<Collision2D> Collisions = new();

        public override void OnTriggerEnter2D(Collider2D other) => Heard.Add($"{name}: enter {other.name}");
        public override void OnTriggerExit2D(Collider2D other) => Heard.Add($"{name}: exit {other.name}");

        public override void OnCollisionEnter2D(Collision2D collision)
        {
            Collisions.Add(collision);
            Heard.Add($"{name}: touch {collision.collider.name}");
        }

        public override void OnCollisionExit2D(Collision2D collision) => Heard.Add($"{name}: untouch {collision.collider.name}");
    }

    /// <summary>
    /// Runs after the base constructor has reset the engine, so a line written during that reset is
    /// dropped too.
    /// </summary>
    protected PhysicsTest() => Heard.Clear();

    /// <summary>One frame holding exactly one fixed step.</summary>
    protected static void Step(int steps = 1) => Frames(steps, Time.FixedStep);

    protected static GameObject Circle(string name, float x, float y, float radius = 0.5f,
        RigidbodyType2D? body = null, bool trigger = false)
    {
        var go = Place(name, x, y, body);
        var collider = go.AddComponent<CircleCollider2D>();
        collider.radius = radius;
        collider.isTrigger = trigger;
        return go;
    }

    protected static GameObject Box(string name, float x, float y, float width, float height,
        RigidbodyType2D? body = null, bool trigger = false, float angle = 0f)
    {
        var go = Place(name, x, y, body);
        go.transform.eulerAngles = new Vector3(0f, 0f, angle);
        var collider = go.AddComponent<BoxCollider2D>();
        collider.size = new Vector2(width, height);
        collider.isTrigger = trigger;
        return go;
    }

    protected static Vector2 At(GameObject go) => new(go.transform.position.X, go.transform.position.Y);

    protected static Rigidbody2D Body(GameObject go) => go.GetComponent<Rigidbody2D>()!;

    /// <summary>
    /// A null body adds no rigidbody at all, which differs from a static one. The listener is added
    /// before any step can run, so no notice is missed.
    /// </summary>
    private static GameObject Place(string name, float x, float y, RigidbodyType2D? body)
    {
        var go = new GameObject(name);
        go.transform.position = new Vector3(x, y, 0f);
        if (body is { } type) go.AddComponent<Rigidbody2D>().bodyType = type;
        go.AddComponent<Listener>();
        return go;
    }
}
