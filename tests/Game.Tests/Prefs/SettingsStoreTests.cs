/*
 * Checks how SettingsStore loads, changes and rewrites the settings file, with the file held in
 * memory by the base class. Most tests place a text in Config.Files, call Load, and compare
 * SettingsStore.Current, the rewritten text and the warnings logged. Between them they separate
 * three kinds of trouble: a file that cannot be used at all, a single value that cannot, and keys
 * this build does not know, which must outlive a rewrite.
 */
using System.Text.Json.Nodes;
using Game.prefs;

namespace Game.Tests.Prefs;

public class SettingsStoreTests : PlayerFilesTest
{
    private const string File = SettingsStore.FileName;

    [Fact]
    public void Every_setting_changed_is_read_back_by_the_next_launch()
    {
        SettingsStore.Load();
        SettingsStore.Change(s =>
        {
            s.musicVolume = 0.3f;
            s.soundVolume = 0.6f;
            s.fullScreen = true;
            s.brightness = 0.75f;
            s.rumble = false;
            s.padWithKeys = false;
            s.holdTexts = true;
            s.reducedMotion = true;
            s.reducedFlashing = true;
            s.highContrastHud = true;
            s.captions = true;
            s.difficulty = Difficulty.Hard;
            s.window = new WindowPlace(40, 50, 600, 900);
        });

        // Forgets the values in memory, so that the load has to find them in the file.
        SettingsStore.Reset();
        SettingsStore.Load();

        var read = SettingsStore.Current;
        // Floats are compared exactly: what is written must read back as the same float, not
        // merely a close one.
        Assert.Equal((0.3f, 0.6f, true, 0.75f, false, false), (read.musicVolume, read.soundVolume, read.fullScreen, read.brightness, read.rumble, read.padWithKeys));
        Assert.Equal((true, true, true, true, true, Difficulty.Hard),
            (read.holdTexts, read.reducedMotion, read.reducedFlashing, read.highContrastHud, read.captions, read.difficulty));
        Assert.Equal(new WindowPlace(40, 50, 600, 900), read.window);
        Assert.Equal(0, Warnings());
    }

    /// <summary>
    /// Text cut off in the middle, valid JSON that is an array and not an object, and an empty file
    /// all count as damaged.
    /// </summary>
    [Theory]
    [InlineData("{\"musicVolume\": 0.5,")]
    [InlineData("[0.5]")]
    [InlineData("")]
    public void A_damaged_file_costs_one_warning_is_moved_aside_and_leaves_the_defaults(string damaged)
    {
        Config.Files[File] = damaged;

        SettingsStore.Load();

        Assert.Equal(1, Warnings());
        Assert.True(WarnedAbout("moved aside as settings.json.bad"));
        // The damaged text is kept unaltered under the new name, and the old name is left free for
        // the next write.
        Assert.Equal(damaged, Config.Files[File + ".bad"]);
        Assert.False(Config.Files.ContainsKey(File));
        Assert.Equal(1f, SettingsStore.Current.musicVolume);
        Assert.True(SettingsStore.Current.rumble);
    }

    [Fact]
    public void An_unreadable_file_costs_one_warning_and_the_game_goes_on_with_the_defaults()
    {
        // Makes the read throw an IOException, unlike a missing file, for which the folder returns
        // null.
        Config.Unreadable = true;

        SettingsStore.Load();

        Assert.Equal(1, Warnings());
        Assert.Equal(0f, SettingsStore.Current.brightness);
    }

    [Fact]
    public void Keys_this_build_does_not_know_survive_a_rewrite()
    {
        Config.Files[File] = """
            {"musicVolume": 0.5, "subtitles": {"size": 3}, "language": "en",
             "window": {"x": 10, "y": 20, "width": 540, "height": 960, "display": "HDMI-1", "dock": {"edge": "left"}}}
            """;
        SettingsStore.Load();

        // Two separate rewrites: the first leaves the window alone, the second replaces its four
        // numbers, and the unknown keys must come through both.
        SettingsStore.Change(s => s.soundVolume = 0.2f);
        SettingsStore.Change(s => s.window = new WindowPlace(30, 40, 600, 800));

        var written = JsonNode.Parse(Config.Files[File])!.AsObject();
        Assert.Equal(3, written["subtitles"]!["size"]!.GetValue<int>());
        // Inside the window's record too: this build's four numbers change, a newer build's keys stay.
        var window = written["window"]!;
        Assert.Equal((30, 800, "HDMI-1", "left"), (window["x"]!.GetValue<int>(), window["height"]!.GetValue<int>(),
            window["display"]!.GetValue<string>(), window["dock"]!["edge"]!.GetValue<string>()));
        Assert.Equal("en", written["language"]!.GetValue<string>());
        // Never changed here, only loaded, so a rewrite must carry it along. The numbers pass
        // through floats, hence the comparison to five decimals.
        Assert.Equal(0.5, written["musicVolume"]!.GetValue<double>(), 5);
        Assert.Equal(0.2, written["soundVolume"]!.GetValue<double>(), 5);
    }

    [Fact]
    public void A_value_of_the_wrong_kind_keeps_its_default_with_a_warning_naming_it_and_one_out_of_range_is_held_to_it()
    {
        // Mixes two faults. The volume of 7 and the brightness of -1 are numbers out of range and
        // are held to 1 and 0, while text for a number, 1 for a boolean, null, an unknown
        // difficulty and a number for the language fall back to the defaults.
        Config.Files[File] = """
            {"musicVolume": "loud", "soundVolume": 7, "brightness": -1, "rumble": 1, "captions": null,
             "difficulty": "brutal", "reducedMotion": true, "language": 3,
             "window": {"x": 0, "y": 0, "width": 5, "height": 5}}
            """;

        SettingsStore.Load();

        var read = SettingsStore.Current;
        Assert.Equal((1f, 1f, 0f, true), (read.musicVolume, read.soundVolume, read.brightness, read.rumble));
        Assert.Equal((false, Difficulty.Normal, true, "zh"), (read.captions, read.difficulty, read.reducedMotion, read.language));
        // A window of 5 by 5 is dropped altogether, not enlarged.
        Assert.Null(read.window);
        // One for each key listed below; the two values held to their range and the dropped window
        // add none.
        Assert.Equal(5, Warnings());
        foreach (var key in new[] { "musicVolume", "rumble", "captions", "difficulty", "language" })
            Assert.True(WarnedAbout("The setting " + key + " in settings.json cannot be used"), key);

        // What was damaged is written back as the value in force, so the warning comes once.
        SettingsStore.Change(s => s.soundVolume = 0.5f);
        SettingsStore.Load();
        // The log keeps its earlier entries, so an unchanged count means that the second load
        // warned of nothing.
        Assert.Equal(5, Warnings());
    }
}
