/*
 * Pins down the order in which the engine calls component events across scene loads, activation,
 * destruction, fixed steps, exceptions and a reset. Recorder components append "label.Event" to
 * the static Calls list, and tests compare that list with the expected sequence. Scenes are
 * registered as builder callbacks, loaded through SceneManager, and driven forward with the
 * inherited Frames helper. Because Calls is static, the constructor empties it before a test, and
 * some tests empty it again to drop setup events.
 */
using Engine;

namespace Engine.Tests.Core;

public class LifecycleTests : EngineTest
{
    /// <summary>
    /// Static so that the nested components can reach it without a reference to the test instance.
    /// </summary>
    private static readonly List<string> Calls = new();

    private sealed class Recorder : MonoBehaviour
    {
        /// <summary>
        /// Assigned after AddComponent returns, so an event raised inside AddComponent would be
        /// recorded with no label before the dot.
        /// </summary>
        public string Label = "";
        public override void Awake() => Calls.Add(Label + ".Awake");
        public override void OnEnable() => Calls.Add(Label + ".OnEnable");
        public override void Start() => Calls.Add(Label + ".Start");
        public override void Update() => Calls.Add(Label + ".Update");
        public override void LateUpdate() => Calls.Add(Label + ".LateUpdate");
        public override void OnDisable() => Calls.Add(Label + ".OnDisable");
        public override void OnDestroy() => Calls.Add(Label + ".OnDestroy");
    }

    /// <summary>Subscribes to the loaded-scene notice when enabled, as scene-level managers do.</summary>
    private sealed class LoadListener : MonoBehaviour
    {
        /// <summary>
        /// The subscription is to a static event, so OnDisable must remove it or the listener would
        /// outlive its scene and hear later loads.
        /// </summary>
        public override void OnEnable() => SceneManager.sceneLoaded += Heard;
        public override void OnDisable() => SceneManager.sceneLoaded -= Heard;
        private void Heard(Scene scene) => Calls.Add("loaded " + scene.name);
    }

    /// <summary>
    /// Sets the active state before adding the component, so that with active false the recorder
    /// joins an object that is already asleep and gets no events.
    /// </summary>
    private static void AddRecorder(string objectName, string label, bool active = true)
    {
        var go = new GameObject(objectName);
        go.SetActive(active);
        go.AddComponent<Recorder>().Label = label;
    }

    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so this runs before each one
    /// and drops what the previous case recorded.
    /// </summary>
    public LifecycleTests() => Calls.Clear();

    [Fact]
    public void A_scene_load_retires_the_old_scene_then_wakes_the_new_one_and_only_then_announces_it()
    {
        SceneManager.RegisterScene("One", () => AddRecorder("a", "A"));
        SceneManager.RegisterScene("Two", () =>
        {
            AddRecorder("b", "B");
            AddRecorder("c", "C");
            new GameObject("listener").AddComponent<LoadListener>();
        });
        SceneManager.LoadScene("One");
        // Lets scene One start and run a frame, so that after the clear the list holds only what
        // the second load causes.
        Frames(1);
        Calls.Clear();

        SceneManager.LoadScene("Two");
        Frames(1);

        // Phases run across all objects before the next phase begins: both Starts, then both
        // Updates, then both LateUpdates. Awake and OnEnable instead come in pairs per object. The
        // listener hears the load of its own scene because its OnEnable has run by the time the
        // notice is sent.
        Assert.Equal(new[]
        {
            "A.OnDisable", "A.OnDestroy",
            "B.Awake", "B.OnEnable", "C.Awake", "C.OnEnable",
            "loaded Two",
            "B.Start", "C.Start", "B.Update", "C.Update", "B.LateUpdate", "C.LateUpdate",
        }, Calls);
    }

    [Fact]
    public void Awake_waits_for_the_builder_so_it_sees_fields_set_after_AddComponent()
    {
        var probe = new Prefab("Probe", go => go.AddComponent<Recorder>().Label = "template");
        SceneManager.RegisterScene("S", () =>
        {
            new GameObject("scene object").AddComponent<Recorder>().Label = "scene";
            EngineObject.Instantiate(probe);
        });

        // Outside a frame the load is carried out within the call, so the events can be checked
        // without running one.
        SceneManager.LoadScene("S");

        // An Awake raised inside AddComponent would show as ".Awake", since neither label was set
        // by then. The same delay covers an object instantiated from a prefab inside the builder.
        Assert.Equal(new[] { "scene.Awake", "scene.OnEnable", "template.Awake", "template.OnEnable" }, Calls);
    }

    [Fact]
    public void Load_during_a_frame_happens_at_its_end_and_an_unknown_scene_is_an_error_naming_it()
    {
        SceneManager.RegisterScene("Next", () => AddRecorder("n", "N"));
        var trigger = new GameObject("t").AddComponent<LoadOnUpdate>();
        Frames(1);
        // The variable still holds a reference; the comparison is true because a destroyed engine
        // object equals null.
        Assert.True(trigger == null, "the old scene's object is destroyed by the load");
        Assert.Contains("N.Awake", Calls);

        SceneManager.LoadScene("Nowhere");
        Assert.Contains(Log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("'Nowhere'"));
        // A failed load leaves the current scene active.
        Assert.Equal("Next", SceneManager.GetActiveScene().name);
    }

    /// <summary>
    /// Asks for a load in the middle of a frame and then looks up its own object, which must still
    /// be found because the old scene lasts until the frame ends.
    /// </summary>
    private sealed class LoadOnUpdate : MonoBehaviour
    {
        public override void Update()
        {
            SceneManager.LoadScene("Next");
            Calls.Add("asked");
            Assert.NotNull(GameObject.Find("t"));
        }
    }

    [Fact]
    public void Kept_objects_survive_a_load_and_stay_findable()
    {
        SceneManager.RegisterScene("S", () => { });
        var holder = new GameObject("Res");
        EngineObject.DontDestroyOnLoad(holder);
        // The contrast to the holder: created the same way but not marked as kept, so the load
        // destroys it.
        var other = new GameObject("temporary");

        SceneManager.LoadScene("S");

        Assert.True(other == null);
        Assert.False(holder == null);
        Assert.Same(holder, GameObject.Find("Res"));
    }

    [Fact]
    public void A_destroyed_object_or_component_counts_as_none_from_the_end_of_the_frame()
    {
        var go = new GameObject("doomed");
        var recorder = go.AddComponent<Recorder>();
        var survivor = new GameObject("other");
        var keptComponent = survivor.AddComponent<Recorder>();
        EngineObject.Destroy(go);
        // Destroys the component alone, while the call above destroys a whole object along with
        // its component.
        EngineObject.Destroy(keptComponent);

        Assert.False(go == null, "still there until the frame ends");
        Frames(1);

        Assert.True(go == null);
        Assert.True(recorder == null);
        Assert.True(keptComponent == null);
        Assert.False(survivor == null, "destroying a component leaves its object");
        Assert.Null(GameObject.Find("doomed"));
        Assert.Null(survivor.GetComponent<Recorder>());
        // The call needs a real reference to run on, so this shows that the C# object still exists
        // and only reports itself equal to null.
        Assert.True(go!.Equals(null));
    }

    [Fact]
    public void An_inactive_object_wakes_when_first_activated_and_starts_before_its_first_update()
    {
        AddRecorder("sleeper", "S", active: false);
        Frames(2);
        Assert.Empty(Calls);

        // GameObject.Find skips inactive objects, so the sleeper has to be fetched from the
        // scene's root objects.
        var sleeper = SceneManager.GetActiveScene().GetRootGameObjects().Single(g => g.name == "sleeper");
        sleeper.SetActive(true);
        Frames(1);
        sleeper.SetActive(false);
        sleeper.SetActive(true);

        // Turning the object off and on again adds only OnDisable and OnEnable; Awake and Start do
        // not run a second time.
        Assert.Equal(new[] { "S.Awake", "S.OnEnable", "S.Start", "S.Update", "S.LateUpdate", "S.OnDisable", "S.OnEnable" }, Calls);
    }

    [Theory]
    [InlineData("enabled")]
    [InlineData("activated")]
    [InlineData("moved out from under an inactive parent")]
    public void A_woken_behaviour_that_could_not_start_starts_the_frame_after_it_can(string change)
    {
        var go = new GameObject("waiting");
        var recorder = go.AddComponent<Recorder>();
        recorder.Label = "W";
        var sleepingParent = new GameObject("sleeping parent");
        // Blocks Start in one of three ways: the component is disabled, its object is inactive, or
        // an ancestor is inactive. The second switch undoes the same block, so the two must keep
        // matching case labels.
        switch (change)
        {
            case "enabled": recorder.enabled = false; break;
            case "activated": go.SetActive(false); break;
            default: sleepingParent.SetActive(false); go.transform.SetParent(sleepingParent.transform); break;
        }
        // Frames in which nothing changes, so the walks that could not start it settle.
        Frames(3);
        Assert.DoesNotContain("W.Start", Calls);

        switch (change)
        {
            case "enabled": recorder.enabled = true; break;
            case "activated": go.SetActive(true); break;
            default: go.transform.SetParent(null); break;
        }
        Calls.Clear();
        Frames(1);
        // The filter drops OnEnable and OnDisable, which both end in "able", so one expected
        // sequence serves all three cases.
        Assert.Equal(new[] { "W.Start", "W.Update", "W.LateUpdate" }, Calls.Where(c => !c.EndsWith("able")).ToArray());
    }

    /// <summary>
    /// Counts fixed steps, which may run several times, or not at all, within one frame.
    /// </summary>
    private sealed class StepCounter : MonoBehaviour
    {
        public int Steps;
        public override void FixedUpdate() => Steps++;
    }

    /// <summary>
    /// A frame of 0.1 seconds gives five steps, so one step is 0.02 seconds.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 5)]
    // A stalled frame of a whole second would be fifty steps: it gets eight, and no debt carried on.
    [InlineData(1f, 8)]
    public void A_frame_runs_its_fixed_steps_but_never_more_than_eight(float frameSeconds, int steps)
    {
        var counter = new GameObject("counter").AddComponent<StepCounter>();
        Frames(1);
        // Drops steps taken in the warm-up frame, so the count covers the measured frame only.
        counter.Steps = 0;

        Frames(1, frameSeconds);
        int first = counter.Steps;
        // Exactly one step long. After the stalled frame the total goes from 8 to 9; if the 42
        // skipped steps were still owed, this frame would run up to eight more.
        Frames(1, 0.02f);

        Assert.Equal(steps, first);
        Assert.Equal(steps + 1, counter.Steps);
    }

    private sealed class Thrower : MonoBehaviour
    {
        public override void Update() => throw new InvalidOperationException("boom");
    }

    [Fact]
    public void An_exception_in_one_component_is_logged_with_its_stack_and_the_frame_goes_on()
    {
        new GameObject("bad").AddComponent<Thrower>();
        // Added after the thrower, and updates run in order of creation, so G.Update is reached
        // only if the frame carries on past the exception.
        AddRecorder("good", "G");

        Frames(1);

        Assert.Contains("G.Update", Calls);
        // The exception text holds only "boom"; the method name can come only from the stack
        // trace.
        Assert.Contains(Log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("boom") && e.Message.Contains("Thrower.Update"));
    }

    [Fact]
    public void A_reset_leaves_every_object_from_before_it_as_none()
    {
        var kept = new GameObject("kept");
        // Protection from scene loads does not protect from a reset, which also takes the child
        // object and its component.
        EngineObject.DontDestroyOnLoad(kept);
        var plain = new GameObject("plain");
        var child = new GameObject("child");
        child.transform.SetParent(plain.transform);
        var recorder = child.AddComponent<Recorder>();

        Runtime.Reset();

        Assert.True(kept == null);
        Assert.True(plain == null);
        Assert.True(child == null);
        Assert.True(recorder == null);
    }
}
