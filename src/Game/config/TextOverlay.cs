using System.Text.Json;
using System.Text.Json.Nodes;

namespace Game.config;

/// <summary>
/// Lays a language's table records over the Chinese ones: a translated record carries the id of
/// its Chinese record and only the texts, which replace the Chinese texts before the strict
/// reader sees the table. Numbers, flags, pictures and effects always come from the Chinese file.
/// A translated text the game cannot take (not a string, or one holding a broken escape) counts
/// as missing: its Chinese text shows, with one warning.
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
        var translated = TranslatedRecords(table, out bool damaged);
        try
        {
            return Overlay(table, document, keys, translated, warn: !damaged);
        }
        catch (InvalidOperationException)
        {
            // A Chinese record whose names or texts hold a broken escape: the strict reader
            // reports it, in Chinese as in any language.
            return chinese;
        }
    }

    private static JsonElement Overlay(string table, JsonElement document, string[] keys, Dictionary<int, JsonElement> translated, bool warn)
    {
        var records = JsonNode.Parse(document.GetRawText())!.AsArray();
        foreach (var node in records)
        {
            if (node is not JsonObject record || record["id"] is not JsonValue idValue || !TryId(idValue, out int id)) continue;
            translated.TryGetValue(id, out var translation);
            bool missing = false;
            foreach (var key in keys)
            {
                if (record[key] is not JsonValue value || !value.TryGetValue(out string? text) || text.Length == 0) continue;
                if (JsonText.TryProperty(translation, key, out var own) && JsonText.TryGet(own, out var ownText) && ownText.Length > 0)
                    record[key] = ownText;
                else missing = true;
            }
            if (missing && warn) MissingText.TableRecord(table, id);
        }
        return JsonSerializer.SerializeToElement(records);
    }

    /// <summary>The current language's records of a table by id; the first record of an id counts.</summary>
    private static Dictionary<int, JsonElement> TranslatedRecords(string table, out bool damaged)
    {
        var byId = new Dictionary<int, JsonElement>();
        if (LanguageFile.Read(Language.Current, table, out damaged) is not { ValueKind: JsonValueKind.Array } document) return byId;
        foreach (var record in document.EnumerateArray())
            if (JsonText.TryProperty(record, "id", out var id) && id.ValueKind == JsonValueKind.Number && id.TryGetDouble(out var written) && TryId(written, out int number))
                byId.TryAdd(number, record);
        return byId;
    }

    private static bool TryId(JsonValue value, out int id)
    {
        id = 0;
        return value.TryGetValue(out double number) && TryId(number, out id);
    }

    private static bool TryId(double number, out int id)
    {
        id = 0;
        if (!double.IsFinite(number) || number is < int.MinValue or > int.MaxValue) return false;
        id = (int)number;
        return true;
    }
}
