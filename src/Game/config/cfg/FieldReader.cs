using System.Text.Json;

namespace cfg;

/// <summary>
/// Takes one field of a record object. Every value is tested for its JSON kind before it is
/// taken, so a number written as a string (or the reverse) fails instead of being coerced; a
/// value that does not fit its field fails too. Every failure is the load error.
/// </summary>
internal static class FieldReader
{
    public static int Int(JsonElement record, string key) => ToInt(Value(record, key), key);

    public static float Float(JsonElement record, string key) => ToFloat(Value(record, key), key);

    public static bool Bool(JsonElement record, string key) => BoolValue(Value(record, key), key);

    // The same rules for a value already found, for readers that look their keys up themselves.
    public static int IntValue(JsonElement value, string key) => ToInt(value, key);
    public static float FloatValue(JsonElement value, string key) => ToFloat(value, key);
    public static string TextValue(JsonElement value, string key) => ToText(value, key);

    public static bool BoolValue(JsonElement value, string key) =>
        value.ValueKind switch
        {
            JsonValueKind.True => true,
            JsonValueKind.False => false,
            _ => throw new TableLoadException(key),
        };

    public static string Text(JsonElement record, string key) => ToText(Value(record, key), key);

    /// <summary>Absent and null both mean no value.</summary>
    public static long? OptionalLong(JsonElement record, string key)
    {
        if (!Property(record, key, out var value) || value.ValueKind == JsonValueKind.Null) return null;
        if (value.ValueKind != JsonValueKind.Number) throw new TableLoadException(key);
        var part = IntegerPart(value, key);
        if (part < long.MinValue || part > long.MaxValue) throw new TableLoadException(key);
        return (long)part;
    }

    public static T Record<T>(JsonElement record, string key, Func<JsonElement, T> read) => ToRecord(Value(record, key), key, read);

    public static List<int> IntList(JsonElement record, string key) => List(record, key, ToInt);

    public static List<float> FloatList(JsonElement record, string key) => List(record, key, ToFloat);

    public static List<string> TextList(JsonElement record, string key) => List(record, key, ToText);

    public static List<T> RecordList<T>(JsonElement record, string key, Func<JsonElement, T> read) =>
        List(record, key, (element, elementKey) => ToRecord(element, elementKey, read));

    private static List<T> List<T>(JsonElement record, string key, Func<JsonElement, string, T> take)
    {
        var array = Value(record, key);
        if (array.ValueKind != JsonValueKind.Array) throw new TableLoadException(key);
        var list = new List<T>(array.GetArrayLength());
        foreach (var element in array.EnumerateArray()) list.Add(take(element, key));
        return list;
    }

    private static JsonElement Value(JsonElement record, string key) =>
        Property(record, key, out var value) ? value : throw new TableLoadException(key);

    /// <summary>
    /// Looks a key up. Looking compares every name in the object, so a name holding an escaped
    /// lone surrogate, which no string can hold, breaks the lookup of any key: the load error.
    /// </summary>
    public static bool Property(JsonElement record, string key, out JsonElement value)
    {
        try
        {
            return record.TryGetProperty(key, out value);
        }
        catch (InvalidOperationException)
        {
            throw new TableLoadException(key);
        }
    }

    private static T ToRecord<T>(JsonElement value, string key, Func<JsonElement, T> read) =>
        value.ValueKind == JsonValueKind.Object ? read(value) : throw new TableLoadException(key);

    private static int ToInt(JsonElement value, string key)
    {
        if (value.ValueKind != JsonValueKind.Number) throw new TableLoadException(key);
        var part = IntegerPart(value, key);
        if (part < int.MinValue || part > int.MaxValue) throw new TableLoadException(key);
        return (int)part;
    }

    private static float ToFloat(JsonElement value, string key)
    {
        if (value.ValueKind != JsonValueKind.Number) throw new TableLoadException(key);
        // The reader rounds an out-of-range literal to infinity; a table value never means that.
        if (!value.TryGetSingle(out var number) || !float.IsFinite(number)) throw new TableLoadException(key);
        return number;
    }

    private static string ToText(JsonElement value, string key)
    {
        if (value.ValueKind != JsonValueKind.String) throw new TableLoadException(key);
        try
        {
            return value.GetString()!;
        }
        catch (InvalidOperationException)
        {
            // An escaped lone surrogate cannot become a .NET string.
            throw new TableLoadException(key);
        }
    }

    /// <summary>The number cut toward zero, exactly: decimal holds every 64-bit integer.</summary>
    private static decimal IntegerPart(JsonElement number, string key)
    {
        if (number.TryGetDecimal(out var exact)) return decimal.Truncate(exact);
        // Beyond decimal's range only magnitudes far above any integer field remain, and
        // fractions too small for decimal's scale, whose integer part is 0.
        if (number.TryGetDouble(out var approximate) && Math.Abs(approximate) < 1) return 0;
        throw new TableLoadException(key);
    }
}
