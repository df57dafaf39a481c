/*
 * Holds the shape that Shape.DeserializeShape builds for the tag "Circle", its radius read from
 * that same tagged object.
 */
using System.Text.Json;

namespace cfg.test;

public sealed class Circle : Shape
{
    public readonly float Radius;

    public Circle(JsonElement json)
    {
        Radius = FieldReader.Float(json, "radius");
    }

    /// <summary>
    /// Does not look at "$type".
    /// </summary>
    public static Circle DeserializeCircle(JsonElement json) => new(json);

    public override string ToString() => RecordText.Of(("radius", Radius));

    public override int GetTypeId() => 2131829196;
}
