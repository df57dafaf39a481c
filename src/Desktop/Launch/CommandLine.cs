using System.Globalization;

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
          --level N           start at this night level
          --seed N            seed the random numbers for a repeatable run
          --screenshot PATH   write the last frame drawn to PATH as a PNG (needs a window)
          --mute              no sound
          --font PATH         use this font file first (repeatable; .ttf, .otf or .ttc)
          --landscape         landscape screen with the two-pad layout
          --lang CODE         the language of the game's texts: zh (the default) or en
          --help              show this text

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

        if (options.Headless && options.ScreenshotPath != null)
        {
            error = "--screenshot needs a window, so it cannot be used with --headless";
            return null;
        }
        error = null;
        return options;
    }

    private static bool TakesValue(string name) =>
        name is "--frames" or "--level" or "--seed" or "--scene" or "--screenshot" or "--font" or "--lang";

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
