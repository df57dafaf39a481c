using System.Text.Json;
using System.Text.Json.Nodes;

namespace Game.config;

/// <summary>
/// Lays a language's table records over the Chinese ones: a translated record carries the id of
/// its Chinese record and only the texts, which replace the Chinese texts before the strict
/// reader sees the table. Numbers, flags, pictures and effects always come from the Chinese file.
/// </summary>
public static class TextOverlay
{
    /// <summary>The player-facing text keys of each table; tables not named here have none to translate.</summary>
    public static readonly IReadOnlyDictionary<string, string[]> TextKeys = new Dictionary<string, string[]>
    {
        ["elevel_tblevel"] = ["name"],
        ["eeevent_tbevent"] = ["name", "textMid", "select1", "select2", "tipText1", "tipText2"],
        ["eendtext_tbendtext"] = ["endText"],
    };

    /// <summary>
    /// The Chinese document of <paramref name="table"/> with the current language's texts laid
    /// over it; as it was when the language is Chinese, the table has no texts, or the document is
    /// not the expected array (the reader then reports it as it would anyway).
    /// </summary>
    public static JsonElement? Apply(string table, JsonElement? chinese)
    {
        if (Language.IsDefault || chinese is not { ValueKind: JsonValueKind.Array } document || !TextKeys.TryGetValue(table, out var keys))
            return chinese;
        var translated = TranslatedRecords(table);
        var records = JsonNode.Parse(document.GetRawText())!.AsArray();
        foreach (var node in records)
        {
            if (node is not JsonObject record || !TryId(record["id"], out int id)) continue;
            translated.TryGetValue(id, out var translation);
            bool missing = false;
            foreach (var key in keys)
            {
                if (record[key] is not JsonValue value || !value.TryGetValue(out string? text) || text.Length == 0) continue;
                if (translation?[key] is JsonValue own && own.TryGetValue(out string? ownText) && ownText.Length > 0)
                    record[key] = ownText;
                else missing = true;
            }
            if (missing) MissingText.TableRecord(table, id);
        }
        return JsonSerializer.SerializeToElement(records);
    }

    /// <summary>The current language's records of a table by id; the first record of an id counts.</summary>
    private static Dictionary<int, JsonObject> TranslatedRecords(string table)
    {
        var byId = new Dictionary<int, JsonObject>();
        if (LanguageFile.Read(Language.Current, table) is not { ValueKind: JsonValueKind.Array } document) return byId;
        foreach (var node in JsonNode.Parse(document.GetRawText())!.AsArray())
            if (node is JsonObject record && TryId(record["id"], out int id)) byId.TryAdd(id, record);
        return byId;
    }

    private static bool TryId(JsonNode? node, out int id)
    {
        id = 0;
        if (node is not JsonValue value || !value.TryGetValue(out double number) || !double.IsFinite(number)) return false;
        if (number is < int.MinValue or > int.MaxValue) return false;
        id = (int)number;
        return true;
    }
}
