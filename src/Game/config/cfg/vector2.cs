using System.Text.Json;

namespace cfg;

// The schema names its vector types in lower case; the name is part of the data's vocabulary.
#pragma warning disable CS8981

/// <summary>A plain 2-component value read from a JSON object.</summary>
public readonly struct vector2
{
    public readonly float X;
    public readonly float Y;

    public vector2(JsonElement json)
    {
        X = FieldReader.Float(json, "x");
        Y = FieldReader.Float(json, "y");
    }

    public static vector2 Deserializevector2(JsonElement json) => new(json);

    /// <summary>A vector links to nothing.</summary>
    public void ResolveRef(Tables tables) { }

    public override string ToString() => RecordText.Of(("x", X), ("y", Y));
}
