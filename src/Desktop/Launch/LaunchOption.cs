using System.Globalization;

namespace Desktop.Launch;

/// <summary>Whether an option is followed by a word of its own.</summary>
public enum OptionValue { None, Required, Optional }

/// <summary>
/// One option of the command line: its name, the word it takes, how that word is checked and kept, and its help
/// line. Parsing, --help and the README's list are all read from the one table of these.
/// </summary>
/// <param name="Apply">Keeps the value in the options; returns what is wrong with it, or null.</param>
public sealed record LaunchOption(string Name, string? Argument, OptionValue Value, string Help,
                                  Func<LaunchOptions, string?, string?> Apply)
{
    /// <summary>Another spelling the option also answers to; it is not listed in the help.</summary>
    public string? Alias { get; init; }

    public static LaunchOption Flag(string name, string help, Action<LaunchOptions> set) =>
        new(name, null, OptionValue.None, help, (options, _) => { set(options); return null; });

    public static LaunchOption Text(string name, string argument, string help, Action<LaunchOptions, string> set) =>
        new(name, argument, OptionValue.Required, help, (options, text) => { set(options, text!); return null; });

    public static LaunchOption Number(string name, string argument, int minimum, string help, Action<LaunchOptions, int> set) =>
        new(name, argument, OptionValue.Required, help, (options, text) =>
        {
            var error = ReadInt(name, text!, minimum, out int value);
            if (error == null) set(options, value);
            return error;
        });

    private static string? ReadInt(string name, string text, int minimum, out int value)
    {
        value = 0;
        if (!System.Numerics.BigInteger.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number))
            return name + " expects a whole number, not '" + text + "'";
        if (number < minimum || number > int.MaxValue)
        {
            // A whole number all the same: say which ones are taken.
            return name + " takes a whole number from " + minimum.ToString(CultureInfo.InvariantCulture) + " to " +
                   int.MaxValue.ToString(CultureInfo.InvariantCulture) + ", not " + text;
        }
        value = (int)number;
        return null;
    }
}
