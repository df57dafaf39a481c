using System.Text.Json;

namespace cfg;

// The schema names its vector types in lower case; the name is part of the data's vocabulary.
#pragma warning disable CS8981

/// <summary>A plain 3-component value read from a JSON object.</summary>
public readonly struct vector3
{
    public readonly float X;
    public readonly float Y;
    public readonly float Z;

    public vector3(JsonElement json)
    {
        X = FieldReader.Float(json, "x");
        Y = FieldReader.Float(json, "y");
        Z = FieldReader.Float(json, "z");
    }

    public static vector3 Deserializevector3(JsonElement json) => new(json);

    /// <summary>A vector links to nothing.</summary>
    public void ResolveRef(Tables tables) { }

    public override string ToString() => RecordText.Of(("x", X), ("y", Y), ("z", Z));
}
