using System.Numerics;
using System.Reflection;
using System.Text.Json;
using cfg;

namespace Corvane.Story;

/// <summary>
/// Reads a step line into a record of a chosen kind: each key fills the field of the same name
/// (case matters), absent keys keep the field's default, unknown keys are passed over. Values
/// are taken as the table reader takes them: an integer field takes a number's integer part
/// (2.0 and 1e2 included), a float must be finite, nothing is coerced from a string. A null
/// where a value belongs breaks the line, as a value of the wrong kind does: a step that would
/// throw on every click is refused once, here.
/// </summary>
public static class StepJson
{
    private static readonly JsonDocumentOptions Options = new() { MaxDepth = 64 };

    /// <summary>The line as a record of <paramref name="kind"/>; a line that is not such an object raises <see cref="JsonException"/>.</summary>
    public static StepData Read(string line, Type kind)
    {
        using var document = Parse(line);
        var root = document.RootElement;
        if (root.ValueKind != JsonValueKind.Object) throw new JsonException("a step is a JSON object, not " + Kind(root));
        try
        {
            return (StepData)Fill(Activator.CreateInstance(kind)!, root);
        }
        catch (TableLoadException exception)
        {
            throw new JsonException("\"" + exception.Key + "\" is null, of the wrong kind or out of range");
        }
    }

    private static JsonDocument Parse(string line)
    {
        try
        {
            return JsonDocument.Parse(line, Options);
        }
        catch (ArgumentException exception)
        {
            // Text that cannot even be turned into UTF-8 (a lone surrogate) is no JSON either.
            throw new JsonException(exception.Message, exception);
        }
    }

    private static object Fill(object record, JsonElement source)
    {
        foreach (var field in record.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
            if (FieldReader.Property(source, field.Name, out var value))
                field.SetValue(record, Value(field.FieldType, value, field.Name));
        return record;
    }

    private static object Value(Type type, JsonElement value, string key)
    {
        if (value.ValueKind == JsonValueKind.Null) throw new TableLoadException(key);
        if (type == typeof(string)) return FieldReader.TextValue(value, key);
        if (type == typeof(int)) return FieldReader.IntValue(value, key);
        if (type.IsEnum) return Enum.ToObject(type, FieldReader.IntValue(value, key));
        if (type == typeof(float)) return FieldReader.FloatValue(value, key);
        if (type == typeof(bool)) return FieldReader.BoolValue(value, key);
        if (type == typeof(Vector2)) return Position(value, key);
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>)) return List(type, value, key);
        // Anything else is a nested record, such as an answer of a question.
        if (value.ValueKind != JsonValueKind.Object) throw new TableLoadException(key);
        return Fill(Activator.CreateInstance(type)!, value);
    }

    /// <summary>Positions are written {"x": …, "y": …}, in lower case, unlike the vector's own fields; a missing one is 0.</summary>
    private static Vector2 Position(JsonElement value, string key)
    {
        if (value.ValueKind != JsonValueKind.Object) throw new TableLoadException(key);
        var position = Vector2.Zero;
        if (FieldReader.Property(value, "x", out var x)) position.X = (float)Value(typeof(float), x, key + ".x");
        if (FieldReader.Property(value, "y", out var y)) position.Y = (float)Value(typeof(float), y, key + ".y");
        return position;
    }

    private static object List(Type listType, JsonElement value, string key)
    {
        if (value.ValueKind != JsonValueKind.Array) throw new TableLoadException(key);
        var elementType = listType.GetGenericArguments()[0];
        var list = (System.Collections.IList)Activator.CreateInstance(listType)!;
        foreach (var element in value.EnumerateArray()) list.Add(Value(elementType, element, key));
        return list;
    }

    private static string Kind(JsonElement value) => value.ValueKind.ToString().ToLowerInvariant();
}
