/*
 * Turns the arguments into options in one pass and builds the help text from the same table. Parse
 * hands each argument to ReadOne, which splits off an inline value, finds the option and lets it
 * apply itself to the shared LaunchOptions. The index is passed by reference because an option may
 * also consume the argument after it. The first error ends the parse, and LaunchRules judges the
 * options once all are read.
 */
using System.Text;

namespace Desktop.Launch;

/// <summary>Reads the command line into <see cref="LaunchOptions"/> by <see cref="LaunchOptionTable"/>; "--name value" and "--name=value" both work.</summary>
public static class CommandLine
{
    private const int HelpColumn = 22;

    private const string Footer =
        """
        Settings are kept in LANTERN_CONFIG_DIR and saved progress in LANTERN_DATA_DIR when they
        are set, else in the system's own folders for them.
        Fonts are also read from LANTERN_FONTS (paths separated by ':', or ';' on Windows), then
        the game's own Fonts folder, then the system's font folders for what those lack.
        Each run writes a log file (the last 5 runs are kept, 1 MiB each at most) to LANTERN_LOG_DIR
        when it is set, else to $XDG_STATE_HOME/lantern-night (~/.local/state/lantern-night) on
        Linux, %LOCALAPPDATA%\LanternNight on Windows, ~/Library/Logs/LanternNight on macOS.
        """;

    /// <summary>The text --help prints, one entry per option of the table.</summary>
    public static readonly string Usage = WriteUsage();

    /// <summary>The options, or null with <paramref name="error"/> saying what was wrong.</summary>
    public static LaunchOptions? Parse(IReadOnlyList<string> args, out string? error)
    {
        var options = new LaunchOptions();
        for (int i = 0; i < args.Count; i++)
        {
            error = ReadOne(options, args, ref i);
            if (error != null) return null;
        }
        // Checked after the loop, so a rule sees the finished options whatever order they were
        // given in.
        error = LaunchRules.FirstBroken(options);
        return error == null ? options : null;
    }

    private static string? ReadOne(LaunchOptions options, IReadOnlyList<string> args, ref int i)
    {
        string arg = args[i];
        string name = arg;
        string? inlineValue = null;
        int equals = arg.IndexOf('=');
        // At least one character must stand between "--" and "="; "--=x" is looked up whole. Only
        // the first "=" splits, so "--a=b=c" gives the value "b=c".
        if (arg.StartsWith("--", StringComparison.Ordinal) && equals > 2)
        {
            name = arg[..equals];
            inlineValue = arg[(equals + 1)..];
        }

        var option = Find(name);
        if (option == null) return "unknown option '" + arg + "'";
        switch (option.Value)
        {
            case OptionValue.None:
                return inlineValue != null ? name + " takes no value" : option.Apply(options, null);
            // An empty inline value, as in "--name=", is not null, so it skips this case and is
            // refused below as missing.
            case OptionValue.Optional when inlineValue == null && !NextIsValue(args, i):
                return option.Apply(options, null);
            default:
                // Advancing the index here keeps Parse from reading the value again as an option.
                var value = inlineValue ?? (NextIsValue(args, i) ? args[++i] : null);
                return string.IsNullOrEmpty(value) ? name + " needs a value" : option.Apply(options, value);
        }
    }

    private static LaunchOption? Find(string name)
    {
        foreach (var option in LaunchOptionTable.All)
            if (option.Name == name || option.Alias == name) return option;
        return null;
    }

    /// <summary>
    /// A single dash still counts as a value, so "-5" is accepted; a value starting with "--" must
    /// be written with "=".
    /// </summary>
    private static bool NextIsValue(IReadOnlyList<string> args, int i) =>
        i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal);

    private static string WriteUsage()
    {
        var text = new StringBuilder("Usage: LanternNight [options]\n\n");
        foreach (var option in LaunchOptionTable.All)
        {
            // A spelling of 21 characters still fits, with one space before its help; at 22 it
            // would touch the help, so it gets its own line.
            string spelled = "  " + option.Name + (option.Argument == null ? "" : " " + option.Argument);
            // A long spelling takes a line of its own, its help under it.
            text.Append(spelled.Length < HelpColumn ? spelled.PadRight(HelpColumn) : spelled + "\n" + new string(' ', HelpColumn));
            // Line breaks inside a help text are indented too, keeping its later lines in the help
            // column.
            text.Append(option.Help.Replace("\n", "\n" + new string(' ', HelpColumn))).Append('\n');
        }
        return text.Append('\n').Append(Footer).ToString();
    }
}
