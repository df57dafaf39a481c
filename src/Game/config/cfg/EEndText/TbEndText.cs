using System.Text.Json;

namespace cfg.EEndText;

/// <summary>The ending lines, keyed by slot number.</summary>
public sealed class TbEndText : KeyedTable<CEndText>
{
    public TbEndText(JsonElement document) : base(document, CEndText.DeserializeCEndText, static record => record.Id) { }
}
