using System.Text.Json;
using cfg;
using Engine;

namespace Game.config;

/// <summary>
/// A language's own file in the table folder: the Chinese ones at its top, every other
/// language's in a folder named by its code. A damaged translation costs one warning and reads
/// as absent, so the Chinese texts stand in for it and the game still plays.
/// </summary>
public static class LanguageFile
{
    /// <summary>
    /// The document of <paramref name="name"/> in <paramref name="language"/>, or none when it
    /// has no such file or it cannot be read (<paramref name="damaged"/>: warned once).
    /// </summary>
    public static JsonElement? Read(string language, string name, out bool damaged)
    {
        damaged = false;
        var relative = language == Language.Default ? name : language + "/" + name;
        try
        {
            if (Application.IsPhonePlatform)
            {
                var asset = Resources.Load<TextAsset>("Table/" + relative);
                return asset == null ? null : TableFile.Parse(asset.text);
            }
            var path = TableFile.PathOf(GameData.CONFIG_PATH + (language == Language.Default ? "" : "/" + language), name);
            return File.Exists(path) ? TableFile.Read(path) : null;
        }
        catch (Exception exception) when (exception is TableLoadException or IOException or UnauthorizedAccessException)
        {
            // Read again whenever the language or the tables are, the file is still warned about once.
            MissingText.Warn("Cannot read " + relative + ".json: " + exception.Message + "; the Chinese texts are shown.");
            damaged = true;
            return null;
        }
    }
}
