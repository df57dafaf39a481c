using System.Buffers;
using System.Text;
using System.Text.Json;

namespace Game.config;

/// <summary>
/// Texts taken out of a parsed file without trusting it. JSON lets a string hold an escaped lone
/// surrogate ("\ud800"), which no .NET string can hold, so taking it throws: here such a text is
/// simply not a text, as a value of the wrong kind is not.
/// </summary>
public static class JsonText
{
    /// <summary>The string value, or false when the value is no string or cannot become one.</summary>
    public static bool TryGet(JsonElement value, out string text)
    {
        text = "";
        if (value.ValueKind != JsonValueKind.String) return false;
        try
        {
            text = value.GetString()!;
            return true;
        }
        catch (InvalidOperationException)
        {
            return false;
        }
    }

    /// <summary>The whole number, or false when the value is no number or not one that fits.</summary>
    public static bool TryGetInt(JsonElement value, out int number)
    {
        number = 0;
        return value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out number);
    }

    /// <summary>
    /// The value of <paramref name="key"/> in an object. A lookup compares every name in the
    /// object, so one name that cannot become a string hides every key: false, as for no key.
    /// </summary>
    public static bool TryProperty(JsonElement record, string key, out JsonElement value)
    {
        value = default;
        if (record.ValueKind != JsonValueKind.Object) return false;
        try
        {
            return record.TryGetProperty(key, out value);
        }
        catch (InvalidOperationException)
        {
            return false;
        }
    }

    /// <summary>A member's name, or false when it cannot become a string.</summary>
    public static bool TryName(JsonProperty member, out string name)
    {
        try
        {
            name = member.Name;
            return true;
        }
        catch (InvalidOperationException)
        {
            name = "";
            return false;
        }
    }

    /// <summary>The property name the reader stands on; one that cannot become a string is given as written.</summary>
    public static string NameOf(ref Utf8JsonReader reader)
    {
        try
        {
            return reader.GetString()!;
        }
        catch (InvalidOperationException)
        {
            return Encoding.UTF8.GetString(reader.HasValueSequence ? reader.ValueSequence.ToArray() : reader.ValueSpan);
        }
    }
}
