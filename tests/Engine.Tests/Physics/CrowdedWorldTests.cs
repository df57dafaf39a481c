/*
 * Builds one crowded world from a fixed seed, runs it for 400 steps and writes everything
 * observable into a text record. Each step adds the notices heard, then the names found by a
 * circle query and a line cast; the final positions follow at the end. The text is then compared
 * line by line with the stored record, or replaces it when recording is asked for. Creation order
 * and the order of random draws are both part of the result.
 */
using System.Globalization;
using System.Numerics;
using System.Text;
using Engine;

namespace Engine.Tests.Physics;

/// <summary>
/// A busy seeded world, run for a while: its every notice and every body's final place, to the
/// last bit, must stay what they were when the physics still checked every pair. Set
/// LANTERN_RECORD_CROWD=1 to write the record anew after a change that is meant to alter them.
/// </summary>
public class CrowdedWorldTests : PhysicsTest
{
    /// <summary>
    /// Relative to two roots: the test's output folder when reading and the test project's source
    /// folder when recording.
    /// </summary>
    private const string RecordFile = "Physics/CrowdedWorld.record.txt";

    /// <summary>Walks its body toward a point and back, by move requests.</summary>
    private sealed class Shuttle : MonoBehaviour
    {
        /// <summary>
        /// The cosine takes t from 0 at From to 1 at To and back, smoothly, in about 6.28 seconds
        /// of fixed time.
        /// </summary>
        public Vector2 From, To;
        private float _clock;

        public override void FixedUpdate()
        {
            _clock += Time.fixedDeltaTime;
            float t = 0.5f - 0.5f * MathF.Cos(_clock);
            GetComponent<Rigidbody2D>()!.MovePosition(Vector2.Lerp(From, To, t));
        }
    }

    [Fact]
    public void A_seeded_crowd_gives_the_recorded_notices_and_places()
    {
        Physics2D.gravity = Vector2.Zero;
        // All later draws come from this one sequence, so adding, removing or reordering any Rng
        // call shifts every value after it and invalidates the record.
        Rng.Seed(42);
        var bodies = new List<GameObject>();
        for (int i = 0; i < 40; i++)
        {
            var go = Circle("ball" + i, Rng.Range(-6f, 6f), Rng.Range(-6f, 6f), Rng.Range(0.2f, 0.6f), RigidbodyType2D.Dynamic);
            // Some fast enough to be pushed past the neighbours first looked at.
            Body(go).velocity = -At(go) * Rng.Range(0.2f, i % 5 == 0 ? 6f : 1.5f) + Rng.InsideUnitCircle();
            bodies.Add(go);
        }
        for (int i = 0; i < 12; i++)
            Box("wall" + i, Rng.Range(-7f, 7f), Rng.Range(-7f, 7f), Rng.Range(0.3f, 3f), Rng.Range(0.3f, 3f), angle: Rng.Range(0f, 90f));
        Box("floor", 0f, -8f, 40f, 1f);
        Box("far wall", 0f, 9f, 300f, 1f);
        var drifter = Box("drifter", -6f, 0f, 1f, 1f);
        for (int i = 0; i < 4; i++)
        {
            var go = Box("pusher" + i, Rng.Range(-5f, 5f), Rng.Range(-5f, 5f), 1f, 0.5f, RigidbodyType2D.Kinematic);
            var shuttle = go.AddComponent<Shuttle>();
            shuttle.From = At(go);
            shuttle.To = -At(go);
            bodies.Add(go);
        }
        for (int i = 0; i < 5; i++) Circle("pool" + i, Rng.Range(-6f, 6f), Rng.Range(-6f, 6f), Rng.Range(0.5f, 2f), trigger: true);
        var twin = Circle("twin", 0f, 7f, 0.4f, RigidbodyType2D.Dynamic);
        Body(twin).velocity = new Vector2(0.3f, -2f);
        // A second collider on a child with no rigidbody of its own, so it moves with the twin's
        // body. Its own listener and name keep its notices distinct from the twin's.
        var second = new GameObject("twin-part");
        second.transform.SetParent(twin.transform, false);
        second.transform.localPosition = new Vector3(0.8f, 0f, 0f);
        second.AddComponent<BoxCollider2D>().size = new Vector2(0.5f, 0.5f);
        second.AddComponent<Listener>();
        var sensor = Circle("sensor", 0f, 0f, 1.5f, RigidbodyType2D.Kinematic, trigger: true);
        bodies.Add(twin);
        bodies.Add(sensor);

        var record = new StringBuilder();
        var found = new List<Collider2D>();
        var hits = new List<RaycastHit2D>();
        for (int step = 0; step < 400; step++)
        {
            // Emptied before each step so that a notice is recorded once, under the step in which
            // it was heard.
            Heard.Clear();
            // Ball 3 leaves the world for steps 150 to 219 and then returns, and ball 7 turns from
            // solid to trigger at 260, so contacts also begin and end without movement causing it.
            if (step == 150) bodies[3].SetActive(false);
            if (step == 220) bodies[3].SetActive(true);
            if (step == 260) bodies[7].GetComponent<Collider2D>()!.isTrigger = true;
            Step();
            // A shape without a body moved by hand between steps, and the queries asked after.
            drifter.transform.position = new Vector3(-6f + step * 0.03f, MathF.Sin(step * 0.05f) * 3f, 0f);
            foreach (var line in Heard) record.Append(step).Append(' ').Append(line).Append('\n');
            // Names are written in the order returned, so a change in result order fails the
            // comparison just as a missing collider does.
            Physics2D.OverlapCircleAll(new Vector2(-6f + step * 0.03f, 0f), 1.5f, found);
            record.Append(step).Append(" near:");
            foreach (var collider in found) record.Append(' ').Append(collider.name);
            Physics2D.LinecastAll(new Vector2(-8f, -7f + step * 0.035f), new Vector2(8f, 7f - step * 0.035f), hits);
            record.Append(" crossed:");
            foreach (var hit in hits) record.Append(' ').Append(hit.collider!.name);
            record.Append('\n');
        }
        foreach (var go in bodies)
        {
            var p = go.transform.position;
            record.Append(go.name).Append(' ').Append(Bits(p.X)).Append(' ').Append(Bits(p.Y)).Append('\n');
        }

        var path = Path.Combine(AppContext.BaseDirectory, RecordFile);
        if (Environment.GetEnvironmentVariable("LANTERN_RECORD_CROWD") == "1")
        {
            // Recording writes to the source folder and returns without comparing. Later runs read
            // the copy beside the test binaries, so that copy must be refreshed by a build.
            var source = Path.Combine(SourceFolder(), RecordFile);
            File.WriteAllText(source, record.ToString());
            return;
        }
        var expected = File.ReadAllText(path).Split('\n');
        var actual = record.ToString().Split('\n');
        // Lines are compared before lengths, so a failure shows the first step that differs. Both
        // texts must use plain \n endings, since a stray \r would make lines unequal.
        for (int i = 0; i < Math.Min(expected.Length, actual.Length); i++) Assert.Equal(expected[i], actual[i]);
        Assert.Equal(expected.Length, actual.Length);
        Assert.True(expected.Length > 200, "the crowd should have many notices; it has " + expected.Length + " lines");
    }

    /// <summary>
    /// Writes the float's raw bits as eight hex digits, so 1 becomes 3f800000 and a difference in
    /// the last bit shows.
    /// </summary>
    private static string Bits(float value) => BitConverter.SingleToInt32Bits(value).ToString("x8", CultureInfo.InvariantCulture);

    /// <summary>
    /// The compiler fills in this source file's path; going up two levels leaves the folder that
    /// RecordFile's "Physics/" starts from.
    /// </summary>
    private static string SourceFolder([System.Runtime.CompilerServices.CallerFilePath] string file = "") =>
        Path.GetDirectoryName(Path.GetDirectoryName(file))!;
}
