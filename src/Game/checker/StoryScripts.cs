using System.Globalization;
using Corvane.Story;
using Engine;
using Game.flow;
using Game.story;

namespace Game.checker;

/// <summary>
/// Every script in the story folder is checked line by line; every story that a table, a choice
/// or the game itself plays must have its script there.
/// </summary>
internal static class StoryScripts
{
    // The stories the game plays by its own choice, not because a table names them.
    private static readonly (int Id, string Who)[] FixedStories =
    {
        (XuZhang.PrologueStory, "the prologue"),
        (GameEnd.NormalEndStory, "the normal ending"),
        (GameEnd.TrueEndStory, "the true ending"),
    };

    public static string Folder(string? language = null)
    {
        var folder = Path.Combine(Application.ContentRoot, StoryMgr.TABLE_STORY_PATH.Replace('/', Path.DirectorySeparatorChar));
        return language == null ? folder : Path.Combine(folder, language);
    }

    public static string PathOf(int id, string? language = null) =>
        Path.Combine(Folder(language), id.ToString(CultureInfo.InvariantCulture) + ".txt");

    /// <summary>Checks the scripts; gives the number of script files read.</summary>
    public static int Check(List<ScriptRules.StoryLink> links, Pictures pictures, Problems problems)
    {
        var folder = Folder();
        if (!Directory.Exists(folder))
        {
            problems.Add(folder, 1, "the story folder is missing");
            return 0;
        }
        var files = Directory.GetFiles(folder, "*.txt");
        Array.Sort(files, StringComparer.Ordinal);
        foreach (var file in files) CheckOne(file, pictures, links, problems);
        foreach (var (id, who) in FixedStories)
            if (!File.Exists(PathOf(id)))
                problems.Add(PathOf(id), 1, "the script of " + who + " (story " + id.ToString(CultureInfo.InvariantCulture) + ") is missing");
        foreach (var link in links)
            if (!File.Exists(PathOf(link.Id)))
                problems.Add(link.File, link.Line, link.Who + ": story " + link.Id.ToString(CultureInfo.InvariantCulture) + " has no script in the story folder");
        return files.Length;
    }

    /// <summary>One script read and checked line by line; the stories its choices lead to join <paramref name="links"/>.</summary>
    public static void CheckOne(string file, Pictures pictures, List<ScriptRules.StoryLink> links, Problems problems) =>
        problems.Guard(file, () =>
        {
            var text = Read(file, problems);
            if (text != null) ScriptRules.CheckFile(file, text, pictures, links, problems);
        });

    private static string? Read(string file, Problems problems)
    {
        try
        {
            return ContentFile.ReadAllText(file, StoryScriptFile.MaxBytes);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            problems.Add(file, 1, "the script cannot be read: " + exception.Message);
            return null;
        }
    }
}
