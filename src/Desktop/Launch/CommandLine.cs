using System.Globalization;
using Game.flow;

namespace Desktop.Launch;

/// <summary>Reads the command line into <see cref="LaunchOptions"/>; "--name value" and "--name=value" both work.</summary>
public static class CommandLine
{
    public const string Usage =
        """
        Usage: LanternNight [options]

          --headless          run without a window or devices, fixed 1/60 s frames as fast as possible
          --frames N          quit after N frames
          --scene NAME        start in this scene instead of the first one
          --level N           the night to play (with --scene NightLevel or --scene Day)
          --seed N            seed the random numbers for a repeatable run
          --screenshot PATH   write the last frame drawn to PATH as a PNG (needs a window)
          --mute              no sound
          --font PATH         use this font file first (repeatable; .ttf, .otf or .ttc)
          --landscape         landscape screen with the two-pad layout
          --lang CODE         the language of the game's texts: zh (the default) or en
          --uncapped          vsync and the fixed 60 fps step off: draw as fast as possible
          --autoplay          the built-in player plays the run (ends with a one-line summary)
          --record FILE       write the run's seed, frame times and input to FILE at its end
          --replay FILE       play FILE's recorded run back (its seed, scene, level and layout)
          --hash-every N      print "hash FRAME VALUE" of the game's state every N frames
          --story ID          play story ID alone, for its writer
          --watch             with --story: play it again whenever its script changes
          --content FOLDER    play the content (Packages/, Resources/) in FOLDER instead of the shipped one
          --check-data [FOLDER]
                              check the content (or the copy in FOLDER), print every problem as
                              file:line: what is wrong, and exit 1 if there is any
          --continue          start at the saved night, with its finds (as the title's 继续)
          --help              show this text

        Settings are kept in LANTERN_CONFIG_DIR and saved progress in LANTERN_DATA_DIR when they
        are set, else in the system's own folders for them.
        Fonts are also read from LANTERN_FONTS (paths separated by ':', or ';' on Windows), then
        from the system's own font folders.
        """;

    /// <summary>The options, or null with <paramref name="error"/> saying what was wrong.</summary>
    public static LaunchOptions? Parse(IReadOnlyList<string> args, out string? error)
    {
        var options = new LaunchOptions();
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            string name = arg;
            string? inlineValue = null;
            int equals = arg.IndexOf('=');
            if (arg.StartsWith("--", StringComparison.Ordinal) && equals > 2)
            {
                name = arg[..equals];
                inlineValue = arg[(equals + 1)..];
            }

            error = null;
            switch (name)
            {
                case "--help" or "-h":
                    options.Help = true;
                    break;
                case "--headless":
                    options.Headless = true;
                    break;
                case "--mute":
                    options.Mute = true;
                    break;
                case "--landscape":
                    options.Landscape = true;
                    break;
                case "--uncapped":
                    options.Uncapped = true;
                    break;
                case "--continue":
                    options.Continue = true;
                    break;
                case "--frames":
                    options.Frames = ReadInt(name, TakeValue(name, inlineValue, args, ref i, ref error), 1, ref error);
                    break;
                case "--level":
                    options.Level = ReadInt(name, TakeValue(name, inlineValue, args, ref i, ref error), 1, ref error);
                    break;
                case "--seed":
                    options.Seed = ReadInt(name, TakeValue(name, inlineValue, args, ref i, ref error), int.MinValue, ref error);
                    break;
                case "--scene":
                    options.Scene = TakeValue(name, inlineValue, args, ref i, ref error);
                    break;
                case "--screenshot":
                    options.ScreenshotPath = TakeValue(name, inlineValue, args, ref i, ref error);
                    break;
                case "--lang":
                    options.Language = TakeValue(name, inlineValue, args, ref i, ref error);
                    break;
                case "--autoplay":
                    options.Autoplay = true;
                    break;
                case "--watch":
                    options.Watch = true;
                    break;
                case "--record":
                    options.RecordPath = TakeValue(name, inlineValue, args, ref i, ref error);
                    break;
                case "--replay":
                    options.ReplayPath = TakeValue(name, inlineValue, args, ref i, ref error);
                    break;
                case "--hash-every":
                    options.HashEvery = ReadInt(name, TakeValue(name, inlineValue, args, ref i, ref error), 1, ref error);
                    break;
                case "--story":
                    options.Story = ReadInt(name, TakeValue(name, inlineValue, args, ref i, ref error), 0, ref error);
                    break;
                case "--content":
                    options.ContentFolder = TakeValue(name, inlineValue, args, ref i, ref error);
                    break;
                case "--check-data":
                    options.CheckData = true;
                    // The folder is optional: the next word is it unless it is another option.
                    if (inlineValue != null || (i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal)))
                        options.ContentFolder = TakeValue(name, inlineValue, args, ref i, ref error);
                    break;
                case "--font":
                    var font = TakeValue(name, inlineValue, args, ref i, ref error);
                    if (font != null) options.Fonts.Add(font);
                    break;
                default:
                    error = "unknown option '" + arg + "'";
                    break;
            }
            if (error == null && inlineValue != null && !TakesValue(name)) error = name + " takes no value";
            if (error != null) return null;
        }

        // The title and the prologue always start the run at night 1; only these scenes take a night.
        if (options.Level != null && options.Scene is not (SceneNames.NightLevel or SceneNames.Day))
        {
            error = "--level needs --scene " + SceneNames.NightLevel + " or --scene " + SceneNames.Day + " (a run from the title starts at night 1)";
            return null;
        }
        if (options.Headless && options.ScreenshotPath != null)
        {
            error = "--screenshot needs a window, so it cannot be used with --headless";
            return null;
        }
        error = PlayToolsConflict(options);
        return error == null ? options : null;
    }

    /// <summary>What the autoplay, recording, replay and story options cannot be given with, or null.</summary>
    private static string? PlayToolsConflict(LaunchOptions options)
    {
        if (options.ReplayPath != null && (options.Seed != null || options.Scene != null || options.Level != null ||
                                           options.Landscape || options.Story != null || options.Autoplay))
            return "--replay takes the seed, scene, level, layout and player from its recording; give none of them with it";
        if (options.Watch && options.Story == null) return "--watch needs --story ID";
        if (options.Continue && (options.Scene != null || options.Level != null || options.Story != null || options.RecordPath != null ||
                                 options.ReplayPath != null || options.Autoplay))
            return "--continue starts at the player's saved night, so it takes no --scene, --level, --story, --record, --replay or --autoplay";
        if (options.Story != null && (options.Scene != null || options.Level != null))
            return "--story plays one story alone, so it takes no --scene or --level";
        return null;
    }

    private static bool TakesValue(string name) =>
        name is "--frames" or "--level" or "--seed" or "--scene" or "--screenshot" or "--font" or "--content" or "--check-data"
            or "--record" or "--replay" or "--hash-every" or "--story" or "--lang";

    private static string? TakeValue(string name, string? inlineValue, IReadOnlyList<string> args, ref int i, ref string? error)
    {
        string? value = inlineValue;
        if (value == null && i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal))
            value = args[++i];
        if (string.IsNullOrEmpty(value))
        {
            error = name + " needs a value";
            return null;
        }
        return value;
    }

    private static int? ReadInt(string name, string? text, int minimum, ref string? error)
    {
        if (text == null) return null;
        if (!System.Numerics.BigInteger.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value))
        {
            error = name + " expects a whole number, not '" + text + "'";
            return null;
        }
        if (value < minimum || value > int.MaxValue)
        {
            // A whole number all the same: say which ones are taken.
            error = name + " takes a whole number from " + minimum.ToString(CultureInfo.InvariantCulture) + " to " +
                    int.MaxValue.ToString(CultureInfo.InvariantCulture) + ", not " + text;
            return null;
        }
        return (int)value;
    }
}
