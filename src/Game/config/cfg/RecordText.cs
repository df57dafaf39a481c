using System.Collections;
using System.Globalization;
using System.Text;

namespace cfg;

/// <summary>
/// The printed form of a record: "{ " then "label:value," per field, then "}". Numbers are
/// written with the invariant culture, so a log line reads the same on every machine.
/// </summary>
internal static class RecordText
{
    public static string Of(params (string Label, object? Value)[] fields)
    {
        var text = new StringBuilder("{ ");
        foreach (var (label, value) in fields)
        {
            text.Append(label).Append(':');
            AppendValue(text, value);
            text.Append(',');
        }
        return text.Append('}').ToString();
    }

    private static void AppendValue(StringBuilder text, object? value)
    {
        switch (value)
        {
            case null:
                break;
            case string s:
                text.Append(s);
                break;
            case bool b:
                text.Append(b ? "True" : "False");
                break;
            case Enum e:
                // An undefined member prints as its number, and Enum would format that with the current culture.
                text.Append(Enum.IsDefined(e.GetType(), e) ? e.ToString() : Convert.ToInt64(e, CultureInfo.InvariantCulture).ToString(CultureInfo.InvariantCulture));
                break;
            case IFormattable number:
                // Floats print in the shortest form that reads back to the same value.
                text.Append(number.ToString(null, CultureInfo.InvariantCulture));
                break;
            case IEnumerable list:
                text.Append('[');
                bool first = true;
                foreach (var element in list)
                {
                    if (!first) text.Append(',');
                    AppendValue(text, element);
                    first = false;
                }
                text.Append(']');
                break;
            default:
                text.Append(value);
                break;
        }
    }
}
