/*
 * Reads one item record and links it to the item it upgrades to. Loading takes two passes: the
 * constructor stores only the upgrade id, and ResolveRef looks it up once Tables has built all its
 * tables. Until then the link is null, whatever the id.
 */
using System.Text.Json;

namespace cfg.item;

/// <summary>An item. The item table is read and checked like every other, though no night uses it.</summary>
public sealed class Item : RecordBase
{
    public readonly int Id;
    public readonly string Name;
    public readonly string Desc;
    public readonly int Price;
    public readonly int UpgradeToItemId;
    /// <summary>The item <see cref="UpgradeToItemId"/> names, or none when the table has no such item.</summary>
    public Item? UpgradeToItemId_Ref { get; private set; }
    public readonly long? ExpireTime;
    public readonly bool BatchUseable;
    public readonly EQuality Quality;
    public readonly ItemExchange ExchangeStream;
    public readonly List<ItemExchange> ExchangeList;
    public readonly ItemExchange ExchangeColumn;

    public Item(JsonElement json)
    {
        Id = FieldReader.Int(json, "id");
        Name = FieldReader.Text(json, "name");
        Desc = FieldReader.Text(json, "desc");
        // A fraction is cut toward zero, so 12.9 is stored as 12.
        Price = FieldReader.Int(json, "price");
        UpgradeToItemId = FieldReader.Int(json, "upgrade_to_item_id");
        // Null when the key is absent or holds null; the other fields throw in both cases.
        ExpireTime = FieldReader.OptionalLong(json, "expire_time");
        BatchUseable = FieldReader.Bool(json, "batch_useable");
        // The cast accepts any int: 7 is kept although EQuality has no such member, and prints as
        // 7.
        Quality = (EQuality)FieldReader.Int(json, "quality");
        ExchangeStream = FieldReader.Record(json, "exchange_stream", ItemExchange.DeserializeItemExchange);
        ExchangeList = FieldReader.RecordList(json, "exchange_list", ItemExchange.DeserializeItemExchange);
        ExchangeColumn = FieldReader.Record(json, "exchange_column", ItemExchange.DeserializeItemExchange);
    }

    public static Item DeserializeItem(JsonElement json) => new(json);

    public override void ResolveRef(Tables tables)
    {
        // GetOrDefault gives null for an unknown id, where the table's indexer would throw and end
        // the load.
        UpgradeToItemId_Ref = tables.TbItem.GetOrDefault(UpgradeToItemId);
        foreach (var exchange in ExchangeList) exchange.ResolveRef(tables);
    }

    /// <summary>
    /// A null ExpireTime prints as "expireTime:," with nothing after the colon.
    /// </summary>
    public override string ToString() => RecordText.Of(
        ("id", Id), ("name", Name), ("desc", Desc), ("price", Price), ("upgradeToItemId", UpgradeToItemId),
        ("expireTime", ExpireTime), ("batchUseable", BatchUseable), ("quality", Quality),
        ("exchangeStream", ExchangeStream), ("exchangeList", ExchangeList), ("exchangeColumn", ExchangeColumn));

    public override int GetTypeId() => 2107285806;
}
