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
    /// <summary>The document of <paramref name="name"/> in <paramref name="language"/>, or none when it has no such file.</summary>
    public static JsonElement? Read(string language, string name)
    {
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
            Log.Warning("Cannot read " + relative + ".json: " + exception.Message + "; the Chinese texts are shown.");
            return null;
        }
    }
}
