/*
 * Opens an encounter in the landscape night and checks that both touch pads are inactive while the
 * window is up, then active again once an answer has been chosen and the window has had time to
 * fade.
 */
using Engine;
using Game.night;
using Game.Tests.Level;

namespace Game.Tests.Events;

public class EncounterPadsTests : LevelTest
{
    [Fact]
    public void In_landscape_the_window_hides_both_pads_while_it_is_open()
    {
        var move = NightLevelSceneTests.Load(landscape: true).playerMoveController!;
        var window = UIManager.Instance!;

        window.CreateUI(104);
        Frames(70);
        Assert.False(move.leftController!.gameObject.activeSelf);
        Assert.False(move.rightController!.gameObject.activeSelf);

        window.Select1();
        Frames(70);
        Assert.True(move.leftController.gameObject.activeSelf);
        Assert.True(move.rightController.gameObject.activeSelf);
    }
}
