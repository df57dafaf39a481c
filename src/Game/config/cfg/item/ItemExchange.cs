using System.Text.Json;

namespace cfg.item;

/// <summary>An amount of one item, as an item's exchange price is written.</summary>
public sealed class ItemExchange : RecordBase
{
    public readonly int Id;
    public readonly int Num;

    public ItemExchange(JsonElement json)
    {
        Id = FieldReader.Int(json, "id");
        Num = FieldReader.Int(json, "num");
    }

    public static ItemExchange DeserializeItemExchange(JsonElement json) => new(json);

    public override string ToString() => RecordText.Of(("id", Id), ("num", Num));

    public override int GetTypeId() => 1814660465;
}
