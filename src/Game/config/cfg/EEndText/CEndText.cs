using System.Text.Json;
using cfg.endText;

namespace cfg.EEndText;

/// <summary>One line of the ending screen; its id is the slot it fills, counted from 1.</summary>
public sealed class CEndText : RecordBase
{
    public readonly int Id;
    public readonly string EndText;
    /// <summary>The event the line waits for when <see cref="IsAll"/> is EVENTID.</summary>
    public readonly int EventId;
    /// <summary>Taken as written: a number that names no member is kept, and that line is never shown.</summary>
    public readonly EEndTextType IsAll;
    /// <summary>Which of the ending screen's two colours the line takes.</summary>
    public readonly bool IsXinNian;

    public CEndText(JsonElement json)
    {
        Id = FieldReader.Int(json, "id");
        EndText = FieldReader.Text(json, "endText");
        EventId = FieldReader.Int(json, "eventId");
        IsAll = (EEndTextType)FieldReader.Int(json, "isAll");
        IsXinNian = FieldReader.Bool(json, "isXinNian");
    }

    public static CEndText DeserializeCEndText(JsonElement json) => new(json);

    public override string ToString() => RecordText.Of(("id", Id), ("endText", EndText), ("eventId", EventId), ("isAll", IsAll), ("isXinNian", IsXinNian));

    public override int GetTypeId() => 20586448;
}
