/*
 * Covers the choice between portrait and landscape and the text size, from the stored setting to
 * the screen. The first test takes the decision alone, where a launch's choice beats the setting
 * and the setting beats the window's shape. The second loads and saves the settings through files
 * in memory. The last two change the layout in a running game: the title is rebuilt at once, while
 * a night keeps its layout until another scene is loaded.
 */
using Engine;
using Game.config;
using Game.night;
using Game.pause;
using Game.prefs;
using Game.scenes;
using Game.Tests.Prefs;

namespace Game.Tests.Pause;

public class LayoutSettingTests : PauseTest
{
    [Theory]
    // forced by the launch, the setting, the window's shape: landscape?
    [InlineData(null, ScreenLayoutChoice.Automatic, false, false)]
    [InlineData(null, ScreenLayoutChoice.Automatic, true, true)]
    [InlineData(null, ScreenLayoutChoice.Portrait, true, false)]
    [InlineData(null, ScreenLayoutChoice.Landscape, false, true)]
    [InlineData(false, ScreenLayoutChoice.Landscape, true, false)]
    [InlineData(true, ScreenLayoutChoice.Portrait, false, true)]
    public void The_launch_holds_over_the_setting_and_Automatic_follows_the_window(bool? forced, ScreenLayoutChoice choice, bool wide, bool landscape)
    {
        SettingsStore.Current.layout = choice;
        ScreenLayout.Forced = forced;
        ScreenLayout.WideShape = wide;
        Assert.Equal(landscape, ScreenLayout.WantsLandscape);
        // Only Automatic without a launch's choice is taken from the window, which then must not be turned to it.
        Assert.Equal(forced == null && choice == ScreenLayoutChoice.Automatic, ScreenLayout.FollowsShape);
    }

    [Fact]
    public void Layout_and_text_size_are_kept_and_damaged_values_fall_back_with_a_warning_naming_them()
    {
        var files = new MemoryFiles();
        // "future" is a key the settings do not know; it is here to show that a later save writes
        // it back.
        files.Files[SettingsStore.FileName] = "{\"layout\": \"landscape\", \"textSize\": 150, \"future\": {\"a\": 1}}";
        UserFiles.Config = files;
        SettingsStore.Load();
        Assert.Equal((ScreenLayoutChoice.Landscape, 150), (SettingsStore.Current.layout, SettingsStore.Current.textSize));
        SettingsStore.Change(s => s.textSize = 125);
        Assert.Contains("\"future\"", files.Files[SettingsStore.FileName]);
        Assert.Contains("\"textSize\": 125", files.Files[SettingsStore.FileName]);

        // Four kinds of damage: an unknown layout name, a size that is a number but not accepted,
        // a layout given as a number, and a size given as a string.
        foreach (var damaged in new[] { "{\"layout\": \"sideways\", \"textSize\": 110}", "{\"layout\": 2, \"textSize\": \"150\"}" })
        {
            // Cleared for each round, so that the count of two below belongs to this load alone,
            // one warning for each damaged value.
            Log.Clear();
            files.Files[SettingsStore.FileName] = damaged;
            SettingsStore.Load();
            Assert.Equal((ScreenLayoutChoice.Automatic, 100), (SettingsStore.Current.layout, SettingsStore.Current.textSize));
            var warnings = Log.Entries.Where(e => e.Level == LogLevel.Warning).Select(e => e.Message).ToList();
            Assert.Equal(2, warnings.Count);
            Assert.Contains(warnings, w => w.Contains("layout"));
            Assert.Contains(warnings, w => w.Contains("textSize"));
        }
    }

    [Fact]
    public void A_layout_chosen_on_the_title_rebuilds_it_at_once_with_the_settings_still_taking_the_keys()
    {
        Open(TitleScene.Name, settings: new MemoryFiles());
        Menus.OpenSettings();
        Frames(1);
        // The page is looked up by its place in the list, so the test does not depend on the order
        // of the pages.
        Menus.settings!.ShowPage(SettingLines.Pages.ToList().IndexOf(SettingLines.DisplayPage), wrap: false);
        Frames(1);
        var row = Row("settings.layout");
        Menus.settings!.focus!.FocusOn(row.line);

        Press(KeyCode.RightArrow, KeyCode.RightArrow);     // Automatic → Portrait → Landscape
        // Gives the title time to be built again before the screen and the menu are looked at.
        Frames(2);

        Assert.Equal(ScreenLayoutChoice.Landscape, SettingsStore.Current.layout);
        Assert.True(Screen.IsLandscape && GameSettings.Landscape);
        Assert.Same(Menus.settings, Menus.Top);
        // Down goes from the layout to the text size and Right takes it one step, 100 → 125, which
        // the text then uses as a factor of 1.25. This works only if the focus survived the
        // rebuild.
        Press(KeyCode.DownArrow, KeyCode.RightArrow);      // the text size, by the keys, once the title is built again
        Assert.Equal(125, SettingsStore.Current.textSize);
        Assert.Equal(1.25f, Text.sizeFactor);
    }

    [Fact]
    public void A_layout_chosen_in_a_night_waits_for_the_next_scene_and_the_night_goes_on()
    {
        Open(NightLevelScene.Name, settings: new MemoryFiles());
        var night = Night.Current;
        SettingsStore.Change(s => s.layout = ScreenLayoutChoice.Landscape);
        Frames(5);
        Assert.False(Screen.IsLandscape);
        // The same night object shows that the scene was not loaded again behind the change.
        Assert.Same(night, Night.Current);

        // Loading a scene is the moment the waiting choice is taken up, here on the way to the
        // title.
        SceneManager.LoadScene(TitleScene.Name);
        Frames(1);
        Assert.True(Screen.IsLandscape && GameSettings.Landscape);
    }

    private SettingRow Row(string key) => Menus.settings!.rows.First(r => r.LabelKey == key);
}
