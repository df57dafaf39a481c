using Engine;
using Game.pause;
using Game.prefs;
using Game.scenes;
using Game.ui;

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

        Press(KeyCode.Return, KeyCode.Return);                 // Enter always confirms: no binding to change
        Assert.Equal(KeyCode.Space, Bindings.Key(InputAction.Confirm));
        Assert.Equal(Game.config.UiText.Get("controls.unchanged"), page.message!.text);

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

    [Fact]
    public void A_pulled_trigger_binds_like_a_button_and_shows_its_name_in_the_pads_own_style()
    {
        var files = new Game.Tests.Prefs.MemoryFiles();
        Open(TitleScene.Name, settings: files);
        Input.padStyle = PadStyle.PlayStation;
        Press(KeyCode.GamepadY);                                // the pad in hand: the page opens on it
        Menus.OpenControls();
        Frames(1);
        var page = Menus.controls!;
        Assert.True(page.ShowsPad);
        Line(page, InputAction.Pause, KeyCode.DpadDown);

        Press(KeyCode.GamepadA, KeyCode.GamepadRightTrigger);

        Assert.Equal(KeyCode.GamepadRightTrigger, Bindings.Button(InputAction.Pause));
        Assert.Contains("「R2」", page.message!.text);
        Assert.Contains("\"Pause\": \"GamepadRightTrigger\"", files.Files[SettingsStore.FileName]);
        Frames(1);
        var glyph = page.lines.Single(line => line.action == InputAction.Pause).slot.GetComponentInChildren<PromptGlyph>()!;
        Assert.Equal("R2", glyph.label!.text);
    }

    // The mouse binds nothing. Its press while a line waits lets the line be; the click it makes
    // still works the button it lands on, but on the waiting line it does not start waiting again.
    [Theory]
    [InlineData("Control_Confirm", true)]
    [InlineData("Back", false)]
    public void A_click_while_a_line_waits_lets_it_be_and_still_works_the_button_it_lands_on(string clicked, bool staysOnPage)
    {
        Open(TitleScene.Name);
        Menus.OpenControls();
        Frames(1);
        var page = Menus.controls!;
        Line(page, InputAction.Confirm);
        Press(KeyCode.Return);
        Assert.True(FocusStack.Capturing);

        var button = page.GetComponentsInChildren<Button>().First(b => b.name == clicked);
        var at = ((RectTransform)button.transform).GetScreenRect().center;
        Input.PointerDown(0, at);
        Frames(1);
        Input.PointerUp(0, at);
        Frames(1);

        Assert.False(FocusStack.Capturing);
        Assert.Equal(KeyCode.Space, Bindings.Key(InputAction.Confirm));
        Assert.Equal(staysOnPage, ReferenceEquals(page, Menus.Top));
        if (staysOnPage) Assert.Equal(Game.config.UiText.Get("controls.unchanged"), page.message!.text);
    }

    private static void Line(ControlsPanel page, InputAction action, KeyCode down = KeyCode.DownArrow)
    {
        for (int step = 0; step < 20 && Focused() != "Control_" + action; step++) Press(down);
        Assert.Equal("Control_" + action, Focused());
    }
}
