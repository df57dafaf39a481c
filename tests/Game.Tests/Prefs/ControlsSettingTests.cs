/*
 * Checks how key and pad bindings travel between Bindings, the controls record in the settings
 * file and the next launch. A launch is played by restoring the default bindings, resetting
 * SettingsStore and loading again, so what is read back can only come from the in-memory file. The
 * damaged and unknown-name tests write the file's text themselves and then count the warnings in
 * the log, which add up over a whole test.
 */
using Engine;
using Game.prefs;

namespace Game.Tests.Prefs;

public class ControlsSettingTests : PlayerFilesTest
{
    private const string File = SettingsStore.FileName;

    [Fact]
    public void Changed_controls_are_read_back_by_the_next_launch_with_what_a_newer_build_kept_beside_them()
    {
        Config.Files[File] = """{"controls": {"keys": {"Dodge": "Q"}, "mouse": {"Confirm": "Left"}}}""";
        SettingsStore.Load();
        Assert.Equal(1, Warnings());                          // no full set there: the defaults, and a word

        Bindings.Bind(InputAction.Confirm, KeyCode.E);
        Bindings.Bind(InputAction.Pause, KeyCode.GamepadY);
        ControlsSetting.Keep();
        // Both resets are needed: without them the bindings made above would still be in memory,
        // and the checks would pass even if nothing had been written.
        Bindings.RestoreDefaults();
        SettingsStore.Reset();
        SettingsStore.Load();

        Assert.Equal((KeyCode.E, KeyCode.GamepadY), (Bindings.Key(InputAction.Confirm), Bindings.Button(InputAction.Pause)));
        Assert.Contains("\"Dodge\": \"Q\"", Config.Files[File]);
        Assert.Contains("\"mouse\"", Config.Files[File]);
        // Still the one warning from the first load, so the set that Keep wrote is read without
        // complaint.
        Assert.Equal(1, Warnings());
    }

    [Theory]
    [InlineData("\"controls\": 3")]
    [InlineData("\"controls\": {\"keys\": {}, \"pad\": {}}")]
    // Two actions on one key, a pad button among the keys, a number for a name.
    [InlineData("\"controls\": {\"keys\": {KEYS, \"Back\": \"Space\"}, \"pad\": {PAD}}")]
    [InlineData("\"controls\": {\"keys\": {KEYS, \"Back\": \"GamepadB\"}, \"pad\": {PAD}}")]
    [InlineData("\"controls\": {\"keys\": {KEYS, \"Back\": \"40\"}, \"pad\": {PAD}}")]
    public void Damaged_controls_cost_a_warning_and_the_defaults_and_are_not_written_back(string controls)
    {
        // Taken before Confirm is rebound below, so KEYS holds Confirm on Space and the case that
        // puts Back on Space really has two actions on one key.
        var full = ControlsSetting.FromBindings();
        // Back is left out so that each case can add its own Back line without naming the key
        // twice in one object.
        string keys = string.Join(", ", full["keys"]!.AsObject().Where(p => p.Key != "Back").Select(p => $"\"{p.Key}\": \"{p.Value}\""));
        string pad = string.Join(", ", full["pad"]!.AsObject().Select(p => $"\"{p.Key}\": \"{p.Value}\""));
        Config.Files[File] = "{\"musicVolume\": 0.5, " + controls.Replace("KEYS", keys).Replace("PAD", pad) + "}";
        // Moves Confirm off its default first, so finding Space after the load shows that the
        // defaults were put back and not merely left alone.
        Bindings.Bind(InputAction.Confirm, KeyCode.E);

        SettingsStore.Load();

        Assert.Equal(1, Warnings());
        Assert.True(WarnedAbout("controls"));
        Assert.Equal(KeyCode.Space, Bindings.Key(InputAction.Confirm));
        Assert.Equal(0.5f, SettingsStore.Current.musicVolume);      // the rest of the file stands
        // With no controls record held, a later write has nothing damaged to carry along.
        Assert.Null(SettingsStore.Current.controls);
    }

    [Fact]
    public void A_trigger_bound_to_a_line_is_kept_by_its_name_and_read_back()
    {
        // Null is the expected answer to a binding that is taken; the names found in the file
        // below confirm that both were.
        Assert.Null(Bindings.Bind(InputAction.Pause, KeyCode.GamepadRightTrigger));
        Assert.Null(Bindings.Bind(InputAction.Back, KeyCode.GamepadLeftTrigger));
        ControlsSetting.Keep();
        Bindings.RestoreDefaults();
        SettingsStore.Reset();

        SettingsStore.Load();

        Assert.Contains("\"Pause\": \"GamepadRightTrigger\"", Config.Files[File]);
        Assert.Equal((KeyCode.GamepadRightTrigger, KeyCode.GamepadLeftTrigger), (Bindings.Button(InputAction.Pause), Bindings.Button(InputAction.Back)));
        Assert.Equal(0, Warnings());
    }

    // A newer build's file may name a button this one does not have: that line alone takes its
    // default, the player's other choices stand, and the name stays in the file for the newer build.
    [Fact]
    public void A_name_this_build_does_not_know_costs_its_line_the_default_and_stays_in_the_file()
    {
        Bindings.Bind(InputAction.Confirm, KeyCode.E);
        Bindings.Bind(InputAction.Back, KeyCode.GamepadY);
        var kept = ControlsSetting.FromBindings();
        // One unknown name goes into each half of the set, pad and keys, beside a known choice in
        // each that must survive.
        kept["pad"]!["Pause"] = "GamepadPaddle1";
        kept["keys"]!["Back"] = "MediaPlay";
        Config.Files[File] = "{\"musicVolume\": 0.5, \"controls\": " + kept.ToJsonString() + "}";
        // The changed set now exists only in the file, so E and GamepadY below must come from the
        // load.
        Bindings.RestoreDefaults();

        SettingsStore.Load();

        Assert.Equal((KeyCode.E, KeyCode.GamepadY), (Bindings.Key(InputAction.Confirm), Bindings.Button(InputAction.Back)));
        Assert.Equal((KeyCode.Escape, KeyCode.GamepadStart), (Bindings.Key(InputAction.Back), Bindings.Button(InputAction.Pause)));
        // Two lines are unknown, yet the load gives one warning for both.
        Assert.Equal(1, Warnings());
        Assert.True(WarnedAbout("does not know"));

        SettingsStore.Change(s => s.musicVolume = 0.25f);       // another setting written: the name stays
        Assert.Contains("\"Pause\": \"GamepadPaddle1\"", Config.Files[File]);
    }

    [Fact]
    public void A_full_set_read_back_may_swap_two_keys_that_one_rebinding_at_a_time_could_not()
    {
        // Confirm starts on Space and Back on Escape, so a straight swap would clash. Back steps
        // aside to Q, Confirm takes the freed Escape, and Back then takes the freed Space.
        Bindings.Bind(InputAction.Back, KeyCode.Q);
        Bindings.Bind(InputAction.Confirm, KeyCode.Escape);
        Bindings.Bind(InputAction.Back, KeyCode.Space);
        ControlsSetting.Keep();
        Bindings.RestoreDefaults();
        SettingsStore.Reset();

        SettingsStore.Load();

        // Read line by line over the defaults, Confirm on Escape would clash with Back still
        // standing there, so this passes only if the set is judged as a whole.
        Assert.Equal((KeyCode.Escape, KeyCode.Space), (Bindings.Key(InputAction.Confirm), Bindings.Key(InputAction.Back)));
        Assert.Equal(0, Warnings());
    }
}
