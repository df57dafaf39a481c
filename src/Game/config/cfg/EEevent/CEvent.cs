/*
 * Turns one JSON object of the event table into a typed record. TbEvent passes DeserializeCEvent
 * to KeyedTable, which calls it for each row and keys the result by Id. A field that FieldReader
 * rejects stops the whole load: KeyedTable adds the row number to the error, and Tables logs it
 * and rethrows.
 */
using System.Text.Json;
using cfg.Eevent;

namespace cfg.EEevent;

/// <summary>One event of the night: a floating text, or an encounter with its choices.</summary>
public sealed class CEvent : RecordBase
{
    public readonly int Id;
    public readonly string Name;
    public readonly string TextMid;
    /// <summary>The picture, at "EventImage/" + this name.</summary>
    public readonly string PicName;
    /// <summary>True for a floating-text event; false for an encounter that opens the window.</summary>
    public readonly bool IsYaosu;
    public readonly string Select1;
    public readonly string Select2;
    public readonly Effect Effect1;
    public readonly Effect Effect2;
    public readonly string TipText1;
    public readonly string TipText2;

    public CEvent(JsonElement json)
    {
        Id = FieldReader.Int(json, "id");
        // TextOverlay.TextKeys lists this key and the other text keys except picName; rename a key
        // in both places, or the overlay skips it.
        Name = FieldReader.Text(json, "name");
        TextMid = FieldReader.Text(json, "textMid");
        PicName = FieldReader.Text(json, "picName");
        IsYaosu = FieldReader.Bool(json, "isYaosu");
        Select1 = FieldReader.Text(json, "select1");
        Select2 = FieldReader.Text(json, "select2");
        // A failure inside the nested object carries the inner key, so a string in eParam is
        // reported as "eParam", not "effect1".
        Effect1 = FieldReader.Record(json, "effect1", Effect.DeserializeEffect);
        Effect2 = FieldReader.Record(json, "effect2", Effect.DeserializeEffect);
        TipText1 = FieldReader.Text(json, "tipText1");
        TipText2 = FieldReader.Text(json, "tipText2");
    }

    public static CEvent DeserializeCEvent(JsonElement json) => new(json);

    public override string ToString() => RecordText.Of(
        ("id", Id), ("name", Name), ("textMid", TextMid), ("picName", PicName), ("isYaosu", IsYaosu),
        ("select1", Select1), ("select2", Select2), ("effect1", Effect1), ("effect2", Effect2),
        ("tipText1", TipText1), ("tipText2", TipText2));

    public override int GetTypeId() => -189186421;
}
