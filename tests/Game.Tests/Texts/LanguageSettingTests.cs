using Game.config;
using Game.pause;
using Game.prefs;
using Game.Tests.Config;

namespace Game.Tests.Texts;

/// <summary>The Language setting: kept with the other settings, in force from the start, and not undone by a change of another setting.</summary>
public class LanguageSettingTests : ConfigTest
{
    [Theory]
    [InlineData("en", "en")]
    [InlineData("fr", "zh")]        // a language without files leaves Chinese
    [InlineData("zh-Hans", "zh")]   // nor is an older code a language
    public void The_saved_language_is_in_force_from_the_start(string saved, string expected)
    {
        SettingsStore.Change(settings => settings.language = saved);

        LanguageSetting.Follow();

        Assert.Equal(expected, Language.Current);
    }

    [Fact]
    public void A_language_named_for_the_launch_outlasts_changes_of_other_settings_but_not_a_new_choice()
    {
        LanguageSetting.Follow();
        Language.Set("en");

        SettingsStore.Change(settings => settings.musicVolume = 0.5f);
        Assert.Equal("en", Language.Current);

        LanguageSetting.Choose("zh");
        Assert.Equal("zh", Language.Current);
        Assert.Equal("zh", SettingsStore.Current.language);
    }

    [Fact]
    public void The_settings_line_steps_through_the_languages_and_keeps_the_choice()
    {
        var (_, label, describe, step) = SettingLines.All().First();
        Assert.Equal("settings.language", label);
        Assert.Equal("中文", describe());

        step(1, false);
        Assert.Equal("en", SettingsStore.Current.language);
        Assert.Equal("English", describe());

        step(1, false);
        Assert.Equal("zh", Language.Current);
    }
}
