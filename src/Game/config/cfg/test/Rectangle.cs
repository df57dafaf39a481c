/*
 * Holds the shape that Shape.DeserializeShape builds for the tag "Rectangle", both sides read from
 * that same tagged object.
 */
using System.Text.Json;

namespace cfg.test;

public sealed class Rectangle : Shape
{
    public readonly float Width;
    public readonly float Height;

    public Rectangle(JsonElement json)
    {
        Width = FieldReader.Float(json, "width");
        Height = FieldReader.Float(json, "height");
    }

    /// <summary>
    /// Skips the "$type" check, so the caller must already know the kind.
    /// </summary>
    public static Rectangle DeserializeRectangle(JsonElement json) => new(json);

    public override string ToString() => RecordText.Of(("width", Width), ("height", Height));

    public override int GetTypeId() => -31893773;
}
