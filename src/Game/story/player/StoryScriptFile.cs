using System.Globalization;
using Engine;
using Game.config;

namespace Corvane.Story;

/// <summary>
/// Finds a story's script by id: the text resource on the phone build, the file beside the game
/// elsewhere. The file is read as any content file is: from inside the game's folder only, and
/// within a size no story comes near. A language other than Chinese keeps its scripts in a folder
/// of the same name under the Chinese ones (StoryFile/en/100.txt); a story it lacks plays in Chinese.
/// </summary>
public static class StoryScriptFile
{
    /// <summary>A larger script is a mistake, not a story to hold in memory.</summary>
    public const int MaxBytes = 4 * 1024 * 1024;

    /// <summary>The phone build's resource folder of the scripts.</summary>
    private const string StoryResourceFolder = "StoryFile";

    private static bool Exists(string name) => Application.IsPhonePlatform
        ? Resources.Load<TextAsset>(StoryResourceFolder + "/" + name) != null
        : File.Exists(FilePath(name));

    private static string FilePath(string name) => Path.Combine(Application.ContentRoot,
        string.Format(CultureInfo.InvariantCulture, "{0}/{1}.txt", StoryMgr.TABLE_STORY_PATH, name).Replace('/', Path.DirectorySeparatorChar));

    /// <summary>The script of story <paramref name="id"/>, or none (reported) when there is none to read.</summary>
    public static string? Read(int id)
    {
        var name = id.ToString(CultureInfo.InvariantCulture);
        if (!Language.IsDefault)
        {
            if (Exists(Language.Current + "/" + name)) name = Language.Current + "/" + name;
            else MissingText.Script(id);
        }
        if (Application.IsPhonePlatform)
        {
            var asset = Resources.Load<TextAsset>(string.Format(CultureInfo.InvariantCulture, "{0}/{1}", StoryResourceFolder, name));
            if (asset == null) Log.Error("No story script for story " + name + ".");
            else if (asset.text.Length > MaxBytes) Log.Error("No story script for story " + name + ": larger than any story.");
            else return asset.text;
            return null;
        }
        var path = FilePath(name);
        try
        {
            var bytes = ContentFile.ReadAllBytes(path, MaxBytes);
            // Still played: a stray byte costs a character, not the story.
            if (!System.Text.Unicode.Utf8.IsValid(bytes)) Log.Warning("Story script " + path + " is not valid UTF-8; the bad bytes show as \uFFFD.");
            return ContentFile.DecodeText(bytes);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error("No story script for story " + name + " at " + path + ": " + exception.Message);
            return null;
        }
    }
}
