using System.Text.Json;

namespace cfg.test;

/// <summary>A shape of one of two kinds, chosen by the object's "$type" tag.</summary>
public abstract class Shape : RecordBase
{
    /// <summary>"Circle" or "Rectangle", compared exactly; any other tag, or none, is the load error.</summary>
    public static Shape DeserializeShape(JsonElement json) => FieldReader.Text(json, "$type") switch
    {
        "Circle" => new Circle(json),
        "Rectangle" => new Rectangle(json),
        _ => throw new TableLoadException("$type"),
    };

    public override string ToString() => "{ }";
}
