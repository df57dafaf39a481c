using System.Text.Json;
using Game.config;

namespace Game.checker;

/// <summary>
/// Where a table file writes its root, each record and each key inside a record, so a problem
/// found in the parsed document can name the line to open. Only read once the document is
/// known to be well-formed.
/// </summary>
internal sealed class TableLayout
{
    private static readonly JsonReaderOptions Options = new() { MaxDepth = 64 };

    public int RootLine { get; private set; } = 1;

    /// <summary>Per child of the root, in order: its first line and the first line of each key written inside it.</summary>
    public List<(int Line, Dictionary<string, int> Keys)> Records { get; } = new();

    public static TableLayout Of(byte[] file)
    {
        var text = TableFile.WithoutByteOrderMarks(file);
        int skipped = file.Length - text.Length;
        var lines = new TextLines(file);
        var layout = new TableLayout();
        var reader = new Utf8JsonReader(text, Options);
        bool rootSeen = false;
        while (reader.Read())
        {
            int line = lines.LineOf(skipped + reader.TokenStartIndex);
            if (!rootSeen)
            {
                layout.RootLine = line;
                rootSeen = true;
                continue;
            }
            if (reader.CurrentDepth == 1 && reader.TokenType is not (JsonTokenType.EndArray or JsonTokenType.EndObject or JsonTokenType.PropertyName))
                layout.Records.Add((line, new Dictionary<string, int>(StringComparer.Ordinal)));
            else if (reader.CurrentDepth >= 2 && reader.TokenType == JsonTokenType.PropertyName && layout.Records.Count > 0)
                layout.Records[^1].Keys.TryAdd(JsonText.NameOf(ref reader), line);
        }
        return layout;
    }
}
