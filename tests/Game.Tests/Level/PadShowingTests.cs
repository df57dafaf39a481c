using System.Numerics;
using Engine;
using Game.night;
using Game.prefs;

namespace Game.Tests.Level;

public class PadShowingTests : LevelTest
{
    private static CanvasGroup Shown(SimpleTouchController pad) => pad.GetComponent<CanvasGroup>()!;

    [Fact]
    public void In_landscape_a_pad_is_faint_over_an_event_in_play_and_both_hide_while_keys_walk()
    {
        var player = NightLevelSceneTests.Load(landscape: true);
        var move = player.Move();
        var left = move.leftController!;
        var right = move.rightController!;
        Frames(1);
        Assert.Equal((1f, 1f), (Shown(left).alpha, Shown(right).alpha));

        // An event in play under the walking pad: the pad lets it show through; the other pad is clear.
        var ring = left.GetComponent<Image>()!.GetScreenRect();
        var under = Camera.main!.ScreenToWorldPoint(new Vector3(ring.center.X, ring.center.Y, 10f));
        var found = EventManager.Instance!.events.First(e => e.gameObject.activeInHierarchy);
        found.transform.position = new Vector3(under.X, under.Y, 0f);
        Frames(1);
        Assert.True(Shown(left).alpha < 0.5f, "walking pad alpha " + Shown(left).alpha);
        Assert.Equal(1f, Shown(right).alpha);

        // Walking by the keys, with the pads not wanted then: both go, the aiming pad too.
        SettingsStore.Current.padWithKeys = false;
        Input.SetKey(KeyCode.W, true);
        Frames(3);
        Assert.Equal((0f, 0f), (Shown(left).alpha, Shown(right).alpha));
        Input.SetKey(KeyCode.W, false);
    }
}
