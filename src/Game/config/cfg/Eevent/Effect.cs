using System.Text.Json;

namespace cfg.Eevent;

/// <summary>What one choice does: effect operation names, each with the value at the same position.</summary>
public sealed class Effect : RecordBase
{
    public readonly List<string> EName;
    public readonly List<float> EParam;

    public Effect(JsonElement json)
    {
        EName = FieldReader.TextList(json, "eName");
        EParam = FieldReader.FloatList(json, "eParam");
    }

    public static Effect DeserializeEffect(JsonElement json) => new(json);

    public override string ToString() => RecordText.Of(("eName", EName), ("eParam", EParam));

    public override int GetTypeId() => 421877834;
}
