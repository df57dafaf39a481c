using System.Globalization;
using System.Text.Json;
using cfg;
using Engine;
using Game.config;

namespace Game.checker;

/// <summary>
/// One table file read record by record with the game's own record readers, so every record
/// that breaks a reading rule is reported with the key that failed, not only the first. The
/// records that read well are kept, with their lines, for the rules that look across tables.
/// </summary>
internal sealed class CheckedTable<T> where T : RecordBase
{
    private readonly HashSet<int> _ids = new();

    private CheckedTable(string file) => File = file;

    public string File { get; }

    public List<Row> Rows { get; } = new();

    /// <summary>Whether the file was read at all: found, well-formed and an array of records.</summary>
    public bool Read { get; private set; }

    /// <summary>Every id written in the table, its broken records' too, so a reference to one is not reported twice.</summary>
    public bool Holds(int id) => _ids.Contains(id);

    /// <param name="Source">The record as written, for the texts other languages lay over it.</param>
    public sealed record Row(T Record, int Index, int Line, Dictionary<string, int> Keys, JsonElement Source)
    {
        /// <summary>The line where <paramref name="key"/> is written, or the record's first line.</summary>
        public int LineOf(string key) => Keys.TryGetValue(key, out var line) ? line : Line;
    }

    /// <param name="noun">What one record is to a writer ("level", "event"), used in every line about it.</param>
    public static CheckedTable<T> Load(string fileName, string noun, Func<JsonElement, T> read, Func<T, int> idOf, Problems problems)
    {
        var path = TableFile.PathOf(GameData.CONFIG_PATH, fileName);
        var table = new CheckedTable<T>(path);
        problems.Guard(path, () => table.ReadFile(noun, read, idOf, problems));
        return table;
    }

    private void ReadFile(string noun, Func<JsonElement, T> read, Func<T, int> idOf, Problems problems)
    {
        if (!System.IO.File.Exists(File))
        {
            problems.Add(File, 1, "the table file is missing");
            return;
        }
        JsonElement root;
        byte[] bytes;
        try
        {
            bytes = ContentFile.ReadAllBytes(File, TableFile.MaxBytes);
            root = TableFile.Parse(bytes);
        }
        catch (TableLoadException exception)
        {
            var where = exception.InnerException as JsonException;
            int line = where?.LineNumber is long zeroBased ? (int)zeroBased + 1 : 1;
            problems.Add(File, line, "not a well-formed JSON table: " + (exception.InnerException?.Message ?? "unreadable"));
            return;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            problems.Add(File, 1, "the table file cannot be read: " + exception.Message);
            return;
        }

        var layout = TableLayout.Of(bytes);
        if (root.ValueKind != JsonValueKind.Array)
        {
            problems.Add(File, layout.RootLine, "the root must be an array of " + noun + " records, not " + KindName(root.ValueKind));
            return;
        }
        Read = true;
        int index = 0;
        foreach (var child in root.EnumerateArray())
        {
            var (line, keys) = index < layout.Records.Count ? layout.Records[index] : (layout.RootLine, new Dictionary<string, int>());
            ReadRecord(child, index, line, keys, noun, read, idOf, problems);
            index++;
        }
    }

    private void ReadRecord(JsonElement child, int index, int line, Dictionary<string, int> keys, string noun,
        Func<JsonElement, T> read, Func<T, int> idOf, Problems problems)
    {
        string name = "record #" + (index + 1).ToString(CultureInfo.InvariantCulture);
        int writtenId = 0;
        if (child.ValueKind != JsonValueKind.Object)
        {
            problems.Add(File, line, name + " is " + KindName(child.ValueKind) + ", not a record object");
            return;
        }
        bool idWritten = JsonText.TryProperty(child, "id", out var idValue) && JsonText.TryGetInt(idValue, out writtenId);
        if (idWritten) name = noun + " " + writtenId.ToString(CultureInfo.InvariantCulture);
        T record;
        try
        {
            record = read(child);
        }
        catch (TableLoadException exception)
        {
            if (idWritten) _ids.Add(writtenId);
            string key = exception.Key ?? "?";
            bool written = keys.TryGetValue(key, out var keyLine);
            problems.Add(File, written ? keyLine : line, name + ", \"" + key + "\": "
                + (written ? "holds the wrong kind of value, or a number out of range" : "is missing"));
            return;
        }
        if (!_ids.Add(idOf(record)))
        {
            problems.Add(File, line, noun + " " + idOf(record).ToString(CultureInfo.InvariantCulture) + ": a second record with this id");
            return;
        }
        Rows.Add(new Row(record, index, line, keys, child));
    }

    private static string KindName(JsonValueKind kind) => kind switch
    {
        JsonValueKind.Object => "an object",
        JsonValueKind.Array => "an array",
        JsonValueKind.String => "a string",
        JsonValueKind.Number => "a number",
        JsonValueKind.True or JsonValueKind.False => "a boolean",
        _ => "null",
    };
}
