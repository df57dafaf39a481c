using Game.scenes;

namespace Desktop.Launch;

/// <summary>What options cannot be given together, checked in this order once every option is read.</summary>
public static class LaunchRules
{
    public static readonly IReadOnlyList<Func<LaunchOptions, string?>> All =
    [
        // The title and the prologue always start the run at night 1; only these scenes take a night.
        o => o.Level != null && !GameBoot.ScenesOfANight.Contains(o.Scene)
            ? "--level needs --scene " + string.Join(" or --scene ", GameBoot.ScenesOfANight) + " (a run from the title starts at night 1)"
            : null,
        o => o.Headless && o.ScreenshotPath != null ? "--screenshot needs a window, so it cannot be used with --headless" : null,
        o => o.ReplayPath != null && (o.Seed != null || o.Scene != null || o.Level != null || o.Landscape != null || o.Story != null || o.Autoplay)
            ? "--replay takes the seed, scene, level, layout and player from its recording; give none of them with it"
            : null,
        o => o.Watch && o.Story == null ? "--watch needs --story ID" : null,
        o => o.Continue && (o.Scene != null || o.Level != null || o.Story != null || o.RecordPath != null || o.ReplayPath != null || o.Autoplay)
            ? "--continue starts at the player's saved night, so it takes no --scene, --level, --story, --record, --replay or --autoplay"
            : null,
        o => o.Story != null && (o.Scene != null || o.Level != null) ? "--story plays one story alone, so it takes no --scene or --level" : null,
    ];

    /// <summary>The first rule the options break, or null.</summary>
    public static string? FirstBroken(LaunchOptions options)
    {
        foreach (var rule in All)
            if (rule(options) is { } error) return error;
        return null;
    }
}
