using System.Globalization;
using System.Text.Json;

namespace cfg;

/// <summary>
/// A table of records keyed by id, kept both as a map and in document order. The document's
/// root is normally an array of record objects; the member values of a root object are read
/// in document order too, and any other root gives an empty table.
/// </summary>
public abstract class KeyedTable<T> where T : RecordBase
{
    private readonly Dictionary<int, T> _dataMap = new();
    private readonly List<T> _dataList = new();

    protected KeyedTable(JsonElement document, Func<JsonElement, T> read, Func<T, int> idOf)
    {
        switch (document.ValueKind)
        {
            case JsonValueKind.Array:
                foreach (var child in document.EnumerateArray()) Add(child, read, idOf);
                break;
            case JsonValueKind.Object:
                foreach (var member in document.EnumerateObject()) Add(member.Value, read, idOf);
                break;
        }
    }

    /// <summary>Id to record. Reading an absent id raises the missing-key error.</summary>
    public IReadOnlyDictionary<int, T> DataMap => _dataMap;

    /// <summary>The records in document order.</summary>
    public IReadOnlyList<T> DataList => _dataList;

    public T this[int key] => Get(key);

    /// <summary>The record with this id; an absent id raises the missing-key error.</summary>
    public T Get(int key) =>
        _dataMap.TryGetValue(key, out var record)
            ? record
            : throw new KeyNotFoundException("No record with id " + key.ToString(CultureInfo.InvariantCulture) + " in " + GetType().Name);

    public T? GetOrDefault(int key) => _dataMap.TryGetValue(key, out var record) ? record : null;

    /// <summary>Lets each record, in list order, link to the other tables.</summary>
    public void ResolveRef(Tables tables)
    {
        foreach (var record in _dataList) record.ResolveRef(tables);
    }

    private void Add(JsonElement child, Func<JsonElement, T> read, Func<T, int> idOf)
    {
        int row = _dataList.Count;
        if (child.ValueKind != JsonValueKind.Object) throw new TableLoadException().AtRow(row);
        T record;
        try
        {
            record = read(child);
        }
        catch (TableLoadException exception)
        {
            throw exception.AtRow(row);
        }
        _dataList.Add(record);
        int id = idOf(record);
        if (!_dataMap.TryAdd(id, record))
            throw new ArgumentException("Duplicate id " + id.ToString(CultureInfo.InvariantCulture) + " in " + GetType().Name);
    }
}
