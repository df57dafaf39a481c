using System.Text.Json;

namespace cfg.Elevel;

/// <summary>The nights, keyed by level number.</summary>
public sealed class TbLevel : KeyedTable<CLevel>
{
    public TbLevel(JsonElement document) : base(document, CLevel.DeserializeCLevel, static record => record.Id) { }
}
