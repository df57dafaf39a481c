/*
 * Checks which listeners a UnityEvent calls after some are removed, and what happens when a
 * listener changes the event while it is being raised.
 */
using Engine;

namespace Engine.Tests.UI;

public class UnityEventTests : EngineTest
{
    [Fact]
    public void Removing_all_listeners_keeps_the_ones_the_scene_set_up()
    {
        var calls = new List<string>();
        var onClick = new Button.ButtonClickedEvent();
        onClick.AddPersistentListener(() => calls.Add("scene"));
        // Kept in a variable because RemoveListener has to be given the same delegate that was
        // added.
        Action added = () => calls.Add("code");
        onClick.AddListener(added);
        onClick.AddListener(() => calls.Add("code 2"));

        onClick.Invoke();
        onClick.RemoveListener(added);
        onClick.Invoke();
        onClick.RemoveAllListeners();
        onClick.Invoke();

        // Three raises: all three listeners, then without "code", then only the persistent one.
        Assert.Equal(new[] { "scene", "code", "code 2", "scene", "code 2", "scene" }, calls);
        Assert.Equal((1, 0), (onClick.GetPersistentEventCount(), onClick.GetRuntimeEventCount()));
    }

    [Fact]
    public void A_listener_that_rebinds_the_event_takes_effect_from_the_next_raise()
    {
        var calls = new List<string>();
        var onClick = new UnityEvent();
        onClick.AddListener(() =>
        {
            calls.Add("first");
            // The raise already under way keeps its listeners, so "still this raise" is called
            // even though it has just been removed.
            onClick.RemoveAllListeners();
            onClick.AddListener(() => calls.Add("second"));
        });
        onClick.AddListener(() => calls.Add("still this raise"));

        onClick.Invoke();
        onClick.Invoke();

        Assert.Equal(new[] { "first", "still this raise", "second" }, calls);
    }
}
