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
            s.window = new WindowPlace(40, 50, 600, 900);
        });

        SettingsStore.Reset();
        SettingsStore.Load();

        var read = SettingsStore.Current;
        Assert.Equal((0.3f, 0.6f, true, 0.75f, false, false), (read.musicVolume, read.soundVolume, read.fullScreen, read.brightness, read.rumble, read.padWithKeys));
        Assert.Equal(new WindowPlace(40, 50, 600, 900), read.window);
        Assert.Equal(0, Warnings());
    }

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
        Assert.Equal(damaged, Config.Files[File + ".bad"]);
        Assert.False(Config.Files.ContainsKey(File));
        Assert.Equal(1f, SettingsStore.Current.musicVolume);
        Assert.True(SettingsStore.Current.rumble);
    }

    [Fact]
    public void An_unreadable_file_costs_one_warning_and_the_game_goes_on_with_the_defaults()
    {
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

        SettingsStore.Change(s => s.soundVolume = 0.2f);
        SettingsStore.Change(s => s.window = new WindowPlace(30, 40, 600, 800));

        var written = JsonNode.Parse(Config.Files[File])!.AsObject();
        Assert.Equal(3, written["subtitles"]!["size"]!.GetValue<int>());
        // Inside the window's record too: this build's four numbers change, a newer build's keys stay.
        var window = written["window"]!;
        Assert.Equal((30, 800, "HDMI-1", "left"), (window["x"]!.GetValue<int>(), window["height"]!.GetValue<int>(),
            window["display"]!.GetValue<string>(), window["dock"]!["edge"]!.GetValue<string>()));
        Assert.Equal("en", written["language"]!.GetValue<string>());
        Assert.Equal(0.5, written["musicVolume"]!.GetValue<double>(), 5);
        Assert.Equal(0.2, written["soundVolume"]!.GetValue<double>(), 5);
    }

    [Fact]
    public void A_value_of_the_wrong_kind_or_out_of_range_keeps_a_sound_value()
    {
        Config.Files[File] = """{"musicVolume": "loud", "soundVolume": 7, "brightness": -1, "rumble": 1, "window": {"x": 0, "y": 0, "width": 5, "height": 5}}""";

        SettingsStore.Load();

        var read = SettingsStore.Current;
        Assert.Equal((1f, 1f, 0f, true), (read.musicVolume, read.soundVolume, read.brightness, read.rumble));
        Assert.Null(read.window);
        Assert.Equal(0, Warnings());
    }
}
