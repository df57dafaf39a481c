using System.Numerics;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Corvane.Story;

/// <summary>
/// Reads a step line into a record of a chosen kind: each key fills the field of the same name
/// (case matters), absent keys keep the field's default, unknown keys are passed over.
/// </summary>
public static class StepJson
{
    private static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        PropertyNameCaseInsensitive = false,
        Converters = { new PositionConverter() },
    };

    /// <summary>The line as a record of <paramref name="kind"/>; a line that is not such an object raises <see cref="JsonException"/>.</summary>
    public static StepData Read(string line, Type kind) =>
        JsonSerializer.Deserialize(line, kind, Options) as StepData ?? throw new JsonException("null is not a step");

    /// <summary>Positions are written {"x": …, "y": …}, in lower case, unlike the vector's own fields.</summary>
    private sealed class PositionConverter : JsonConverter<Vector2>
    {
        public override Vector2 Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            if (reader.TokenType != JsonTokenType.StartObject) throw new JsonException("a position is an object with \"x\" and \"y\"");
            var position = Vector2.Zero;
            while (reader.Read() && reader.TokenType != JsonTokenType.EndObject)
            {
                var key = reader.GetString();
                reader.Read();
                if (key == "x") position.X = reader.GetSingle();
                else if (key == "y") position.Y = reader.GetSingle();
                else reader.Skip();
            }
            return position;
        }

        public override void Write(Utf8JsonWriter writer, Vector2 value, JsonSerializerOptions options)
        {
            writer.WriteStartObject();
            writer.WriteNumber("x", value.X);
            writer.WriteNumber("y", value.Y);
            writer.WriteEndObject();
        }
    }
}
