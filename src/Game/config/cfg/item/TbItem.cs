using System.Text.Json;

namespace cfg.item;

/// <summary>The items, keyed by item id.</summary>
public sealed class TbItem : KeyedTable<Item>
{
    public TbItem(JsonElement document) : base(document, Item.DeserializeItem, static record => record.Id) { }
}
