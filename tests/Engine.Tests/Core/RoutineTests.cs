/*
 * Tests coroutines and timed calls owned by a component. Count is the shared routine: it notes the
 * frame number at each step and then yields the given wait, so the length of its list tells how
 * often it was resumed. Tests start it on a Host, run frames with the inherited Frames helper and
 * check the list, while Time.timeScale sets how fast scaled waits pass.
 */
using System.Collections;
using Engine;

namespace Engine.Tests.Core;

public class RoutineTests : EngineTest
{
    private sealed class Host : MonoBehaviour
    {
        public int Fired;
        /// <summary>
        /// Called through Invoke by its name as a string, so a rename would not be caught by the
        /// compiler.
        /// </summary>
        public void Ping() => Fired++;
    }

    private static IEnumerator Count(List<int> steps, object? wait, int times)
    {
        for (int i = 0; i < times; i++)
        {
            steps.Add(Time.frameCount);
            yield return wait;
        }
    }

    private static Host NewHost() => new GameObject("host").AddComponent<Host>();

    [Fact]
    public void The_first_step_runs_inside_the_call_and_each_later_step_once_per_frame()
    {
        var host = NewHost();
        var steps = new List<int>();

        host.StartCoroutine(Count(steps, null, 3));
        // Time.frameCount is still 0 because no frame has run yet.
        Assert.Equal(new[] { 0 }, steps);

        Frames(3);
        Assert.Equal(new[] { 0, 1, 2 }, steps);
    }

    [Theory]
    [InlineData(1f, true, true)]
    [InlineData(0f, false, true)]
    public void Scaled_waits_stand_still_at_time_scale_zero_and_real_waits_do_not(float scale, bool scaledDone, bool realDone)
    {
        var host = NewHost();
        var scaledSteps = new List<int>();
        var realSteps = new List<int>();
        Time.timeScale = scale;

        host.StartCoroutine(Count(scaledSteps, new WaitForSeconds(0.5f), 2));
        host.StartCoroutine(Count(realSteps, new WaitForSecondsRealtime(0.5f), 2));
        // 29 frames stop just short of half a second and two more pass it, which leaves a frame of
        // slack on both sides for rounding.
        Frames(29);
        Assert.Single(realSteps);
        Frames(2);

        Assert.Equal(scaledDone, scaledSteps.Count == 2);
        Assert.Equal(realDone, realSteps.Count == 2);
    }

    [Fact]
    public void Timed_calls_by_name_fire_on_scaled_time_and_can_be_cancelled()
    {
        var host = NewHost();
        host.Invoke("Ping", 0.5f);
        // Set after the call was scheduled: the delay follows the scale as frames run, so these
        // sixty frames add nothing to it.
        Time.timeScale = 0f;
        Frames(60);
        Assert.Equal(0, host.Fired);

        Time.timeScale = 1f;
        Frames(31);
        Assert.Equal(1, host.Fired);

        host.Invoke("Ping", 0.1f);
        Assert.True(host.IsInvoking("Ping"));
        host.CancelInvoke("Ping");
        Frames(30);
        Assert.Equal(1, host.Fired);
    }

    [Fact]
    public void Stopping_all_routines_of_an_owner_leaves_other_owners_running()
    {
        var a = NewHost();
        var b = NewHost();
        var aSteps = new List<int>();
        var bSteps = new List<int>();
        a.StartCoroutine(Count(aSteps, null, 10));
        a.StartCoroutine(Count(aSteps, null, 10));
        b.StartCoroutine(Count(bSteps, null, 10));

        a.StopAllCoroutines();
        Frames(2);

        // Both routines of a took their first step when started and none after. The one of b has
        // its first step plus two frames, which makes three.
        Assert.Equal(2, aSteps.Count);
        Assert.Equal(3, bSteps.Count);
    }

    [Fact]
    public void A_routine_ends_with_its_owner_object_and_a_condition_wait_resumes_when_it_holds()
    {
        var host = NewHost();
        var steps = new List<int>();
        bool open = false;
        var gate = host.StartCoroutine(Wait(() => open, steps));
        Frames(3);
        Assert.Empty(steps);
        open = true;
        Frames(1);
        Assert.Single(steps);
        Assert.True(gate.IsDone);

        var doomed = NewHost();
        var doomedSteps = new List<int>();
        doomed.StartCoroutine(Count(doomedSteps, null, 10));
        EngineObject.Destroy(doomed.gameObject);
        Frames(3);
        // Destruction takes effect at the end of the frame, so the routine still gets one step
        // after its first, out of ten.
        Assert.Equal(2, doomedSteps.Count);

        // Takes the condition as a delegate, so it sees the caller's variable change between
        // frames.
        static IEnumerator Wait(Func<bool> condition, List<int> steps)
        {
            yield return new WaitUntil(condition);
            steps.Add(Time.frameCount);
        }
    }
}
