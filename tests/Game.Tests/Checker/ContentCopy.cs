using Game.scenes;
using Engine;

namespace Game.Tests.Checker;

/// <summary>
/// A throw-away copy of the shipped content that becomes the content folder, so a test can
/// plant a fault in one file and put everything back by deleting the copy.
/// </summary>
public sealed class ContentCopy : IDisposable
{
    public const string Tables = "Packages/com.game.config/Resources/Table/";
    public const string Scripts = "Packages/com.Corvane.Story/Runtime/Resources/StoryFile/";

    private readonly string _shipped = Application.ContentRoot;

    public ContentCopy()
    {
        Root = Directory.CreateTempSubdirectory("lantern-content-").FullName;
        foreach (var folder in new[] { "Packages", "Resources" }) Copy(Path.Combine(_shipped, folder), Path.Combine(Root, folder));
        GameWorld.Reset();
        Application.ContentRoot = Root;
    }

    public string Root { get; }

    /// <summary>The full path of a content file, as the checker reports it.</summary>
    public string PathOf(string relative) => Path.Combine(Root, relative);

    /// <summary>Replaces the first <paramref name="from"/> in a file; the case fails if the file no longer holds it.</summary>
    public void Replace(string relative, string from, string to)
    {
        var path = PathOf(relative);
        var text = File.ReadAllText(path);
        int at = text.IndexOf(from, StringComparison.Ordinal);
        Assert.True(at >= 0, relative + " no longer holds " + from);
        File.WriteAllText(path, text[..at] + to + text[(at + from.Length)..]);
    }

    public void Dispose()
    {
        GameWorld.Reset();
        Directory.Delete(Root, recursive: true);
    }

    private static void Copy(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (var file in Directory.GetFiles(from)) File.Copy(file, Path.Combine(to, Path.GetFileName(file)));
        foreach (var folder in Directory.GetDirectories(from)) Copy(folder, Path.Combine(to, Path.GetFileName(folder)));
    }
}
