/*
 * Ties each command-line option to a function that stores its value in LaunchOptions and returns
 * an error text, or null once the value is kept. The helpers of LaunchOption build most entries,
 * while the layout pair and --check-data bring their own function, for a conflict check and an
 * optional word. Entries judge one option at a time, so apart from the layout pair, bad
 * combinations are left to LaunchRules, which runs after the options are read.
 */
namespace Desktop.Launch;

/// <summary>Every option the game takes, in the order --help lists them.</summary>
public static class LaunchOptionTable
{
    /// <summary>
    /// The number before a Number entry's help is the smallest value taken: --frames 0 is refused
    /// with the range 1 to 2147483647, while --story 0 passes. Text entries keep their word
    /// unchecked, so a misspelt scene is not caught here. Giving a Text or Number option again
    /// replaces its value, except --font, which adds to a list.
    /// </summary>
    public static readonly IReadOnlyList<LaunchOption> All =
    [
        LaunchOption.Flag("--headless", "run without a window or devices, fixed 1/60 s frames as fast as possible", o => o.Headless = true),
        LaunchOption.Number("--frames", "N", 1, "quit after N frames", (o, n) => o.Frames = n),
        LaunchOption.Text("--scene", "NAME", "start in this scene instead of the first one", (o, s) => o.Scene = s),
        LaunchOption.Number("--level", "N", 1, "the night to play (with --scene NightLevel or --scene Day)", (o, n) => o.Level = n),
        LaunchOption.Number("--seed", "N", int.MinValue, "seed the random numbers for a repeatable run", (o, n) => o.Seed = n),
        LaunchOption.Text("--screenshot", "PATH", "write the last frame drawn to PATH as a PNG (needs a window)", (o, s) => o.ScreenshotPath = s),
        LaunchOption.Flag("--mute", "no sound", o => o.Mute = true),
        LaunchOption.Text("--font", "PATH", "use this font file first (repeatable; .ttf, .otf or .ttc)", (o, s) => o.Fonts.Add(s)),
        Layout("--landscape", "lay the screen out wide, with two pads (walk and aim), for this launch", landscape: true),
        Layout("--portrait", "lay the screen out tall, with one pad, for this launch", landscape: false),
        LaunchOption.Text("--lang", "CODE", "the language of the game's texts: zh (the default) or en", (o, s) => o.Language = s),
        LaunchOption.Flag("--uncapped", "vsync and the fixed 60 fps step off: draw as fast as possible", o => o.Uncapped = true),
        LaunchOption.Flag("--autoplay", "the built-in player plays the run (ends with a one-line summary)", o => o.Autoplay = true),
        LaunchOption.Text("--record", "FILE", "write the run's seed, frame times and input to FILE at its end", (o, s) => o.RecordPath = s),
        LaunchOption.Text("--replay", "FILE", "play FILE's recorded run back (its seed, scene, level and layout)", (o, s) => o.ReplayPath = s),
        LaunchOption.Number("--hash-every", "N", 1, "print \"hash FRAME VALUE\" of the game's state every N frames", (o, n) => o.HashEvery = n),
        LaunchOption.Number("--story", "ID", 0, "play story ID alone, for its writer", (o, n) => o.Story = n),
        LaunchOption.Flag("--watch", "with --story: play it again whenever its script changes", o => o.Watch = true),
        LaunchOption.Text("--content", "FOLDER", "play the content (Packages/, Resources/) in FOLDER instead of the shipped one",
                          (o, s) => o.ContentFolder = s),
        new("--check-data", "[FOLDER]", OptionValue.Optional,
            "check the content (or the copy in FOLDER), print every problem as\nfile:line: what is wrong, and exit 1 if there is any",
            (o, folder) =>
            {
                o.CheckData = true;
                // Without a folder this gets null and must leave ContentFolder alone, so that one
                // already set by --content stays in force.
                if (folder != null) o.ContentFolder = folder;
                return null;
            }),
        LaunchOption.Flag("--continue", "start at the saved night, with its finds (as the title's 继续)", o => o.Continue = true),
        LaunchOption.Flag("--verbose", "print debug lines too (also in the log file)", o => o.Verbose = true),
        LaunchOption.Flag("--version", "print the game's version and exit", o => o.Version = true),
        LaunchOption.Flag("--help", "show this text", o => o.Help = true) with { Alias = "-h" },
    ];

    // Either layout overrides the Layout setting for the launch; asking for both is a mistake worth saying.
    private static LaunchOption Layout(string name, string help, bool landscape) =>
        new(name, null, OptionValue.None, help, (options, _) =>
        {
            // Landscape is still null when neither was given, and null equals neither true nor
            // false, so the first one passes. After --landscape it is true: --portrait compares it
            // with !false and is refused, while a second --landscape compares it with !true and
            // passes.
            if (options.Landscape == !landscape) return "--landscape and --portrait ask for different layouts; give one of them";
            // Portrait is kept as false, not null, because null means following the player's
            // setting.
            options.Landscape = landscape;
            return null;
        });
}
