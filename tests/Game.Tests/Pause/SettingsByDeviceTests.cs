using System.Numerics;
using Engine;
using Game.pause;
using Game.scenes;

namespace Game.Tests.Pause;

/// <summary>
/// Every line of every settings page changes its setting with any one device: the keys (the
/// walking keys to reach it, Enter on it, the arrows beside it), the gamepad (the d-pad and A) and
/// the mouse (a click on the line, and on the ◀ and ▶ beside it), the pages turned the same way.
/// </summary>
public class SettingsByDeviceTests : PauseTest
{
    public enum Device { Keys, Pad, Mouse }

    // The ◀ and ▶ stand this far out from the line's centre.
    private const float ArrowReach = 420f;

    [Theory]
    [InlineData(Device.Keys)]
    [InlineData(Device.Pad)]
    [InlineData(Device.Mouse)]
    public void Every_setting_on_every_page_changes_by_each_device_alone(Device device)
    {
        Open(TitleScene.Name);
        Menus.OpenSettings();
        Frames(1);
        var panel = Menus.settings!;
        var unchanged = new List<string>();
        int stepped = 0;
        foreach (var page in SettingLines.Pages)
        {
            Assert.Equal(page, panel.Page);
            var shown = panel.rows.Where(row => row.Shown).ToList();
            for (int i = 0; i < shown.Count; i++)
            {
                var row = shown[i];
                if (device != Device.Mouse) Press(device == Device.Keys ? KeyCode.DownArrow : KeyCode.DpadDown);
                string before = Caption(row);
                Confirm(device, row);
                string confirmed = Caption(row);
                Arrow(device, row, 1);
                string more = Caption(row);
                Arrow(device, row, -1);
                string less = Caption(row);
                // Confirm steps on round to the start, so it always changes; the arrows stop at the ends, so one of them moves it.
                if (confirmed == before || more == confirmed && less == more) unchanged.Add(device + ": " + before + " → " + confirmed + " → " + more + " → " + less);
                stepped++;
            }
            if (device != Device.Mouse)
                for (int i = 0; i < shown.Count; i++) Press(device == Device.Keys ? KeyCode.UpArrow : KeyCode.DpadUp);
            Arrow(device, panel.pageRow!, 1);
        }
        Assert.Equal(SettingLines.All().Count(), stepped);
        Assert.True(unchanged.Count == 0, string.Join("\n", unchanged));
        // The hint line says how this device steps a value; the mouse clicks the ◀ and ▶ it can see.
        var turn = panel.GetComponentsInChildren<Game.ui.PromptGlyph>().Single(glyph => glyph.name == "Hint_Turn");
        Assert.Equal(device != Device.Mouse, turn.shown);
        Assert.Equal(device == Device.Keys ? "←→" : "", turn.label!.text);
    }

    private static string Caption(SettingRow row) => row.line.GetComponentInChildren<Text>()!.text;

    private static void Confirm(Device device, SettingRow row)
    {
        switch (device)
        {
            case Device.Keys: Press(KeyCode.Return); break;
            case Device.Pad: Press(KeyCode.GamepadA); break;
            default: ClickAt(((RectTransform)row.line.transform).GetScreenRect().center); break;
        }
    }

    private static void Arrow(Device device, SettingRow row, int by)
    {
        switch (device)
        {
            case Device.Keys: Press(by > 0 ? KeyCode.RightArrow : KeyCode.LeftArrow); break;
            case Device.Pad: Press(by > 0 ? KeyCode.DpadRight : KeyCode.DpadLeft); break;
            default: ClickAt(((RectTransform)row.line.transform).GetScreenRect().center + new Vector2(by * ArrowReach, 0f)); break;
        }
    }

    /// <summary>A press and a release of the pointer at <paramref name="point"/>, and the frames they land in.</summary>
    private static void ClickAt(Vector2 point)
    {
        Input.PointerDown(0, point);
        Frames(1);
        Input.PointerUp(0, point);
        Frames(1);
    }
}
