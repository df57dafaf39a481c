using Engine;
using Game.pause;
using Game.prefs;
using Game.scenes;

namespace Game.Tests.Pause;

public class ControlsPageTests : PauseTest
{
    [Fact]
    public void A_line_takes_the_next_key_refuses_one_in_use_lets_be_on_the_other_device_and_is_kept()
    {
        var files = new Game.Tests.Prefs.MemoryFiles();
        Open(TitleScene.Name, settings: files);
        Menus.OpenControls();
        Frames(1);
        var page = Menus.controls!;
        Assert.False(page.ShowsPad);
        Line(page, InputAction.Confirm);

        Press(KeyCode.Return);                                  // listens from the next frame on
        Press(KeyCode.Escape);
        Assert.Equal(KeyCode.Space, Bindings.Key(InputAction.Confirm));
        Assert.Contains("「Esc」", page.message!.text);        // the clash, by name
        Assert.Same(page, Menus.Top);                          // and Esc did not leave the page

        Press(KeyCode.Return, KeyCode.GamepadX);               // the other device's button lets the line be
        Assert.Equal(KeyCode.Space, Bindings.Key(InputAction.Confirm));
        Press(KeyCode.Return, KeyCode.E);
        Assert.Equal(KeyCode.E, Bindings.Key(InputAction.Confirm));
        Assert.Contains("\"Confirm\": \"E\"", files.Files[SettingsStore.FileName]);

        Press(KeyCode.Return);                                 // Enter always confirms: it listens again
        Frames((int)(ControlsPanel.ListenSeconds * 60) + 2);   // and gives up
        Press(KeyCode.Q);
        Assert.Equal(KeyCode.E, Bindings.Key(InputAction.Confirm));

        Press(KeyCode.RightArrow);                             // across to the same row: pause
        Assert.Equal("Control_Pause", Focused());
        page.RestoreDefaults();
        Assert.Equal(KeyCode.Space, Bindings.Key(InputAction.Confirm));
    }

    private static void Line(ControlsPanel page, InputAction action)
    {
        for (int step = 0; step < 20 && Focused() != "Control_" + action; step++) Press(KeyCode.DownArrow);
        Assert.Equal("Control_" + action, Focused());
    }
}
