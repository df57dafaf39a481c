/*
 * Compares the namespace each game source file declares with the one Expected works out from its
 * path, and collects every mismatch so that one failure lists them all. RepositoryRoot finds the
 * sources from the test's output folder, and UnusedByPlayTests uses it to reach the README.
 */
using System.Text.RegularExpressions;

namespace Game.Tests.House;

/// <summary>
/// One folder, one namespace: `src/Game/<folder>` is `Game.<folder>`, and the two libraries the
/// game carries keep their own names, the table records `cfg` (by sub-folder) under `config/cfg/`
/// and the story player `Corvane.Story` under `story/player/`.
/// </summary>
public partial class NamespaceRuleTests
{
    [Fact]
    public void Every_source_file_declares_the_namespace_its_folder_gives()
    {
        var root = Path.Combine(RepositoryRoot(), "src", "Game");
        var wrong = new List<string>();
        foreach (var file in Directory.GetFiles(root, "*.cs", SearchOption.AllDirectories))
        {
            var relative = Path.GetRelativePath(root, file).Replace('\\', '/');
            if (relative.StartsWith("bin/", StringComparison.Ordinal) || relative.StartsWith("obj/", StringComparison.Ordinal)) continue;
            // A file without a match is reported too, since Expected always gives a name.
            var declared = Declared().Match(File.ReadAllText(file)).Groups[1].Value;
            var expected = Expected(relative);
            if (declared != expected) wrong.Add(relative + ": " + declared + ", not " + expected);
        }
        Assert.True(wrong.Count == 0, string.Join("\n", wrong));
    }

    /// <summary>
    /// The two library cases must come before the last line, which looks at the first folder alone:
    /// night/fenced/A.cs gives Game.night, but config/cfg/test/A.cs gives cfg.test.
    /// </summary>
    private static string Expected(string relative)
    {
        var folders = relative.Split('/')[..^1];
        if (folders.Length == 0) return "Game";
        if (folders is ["story", "player", ..]) return "Corvane.Story";
        if (folders is ["config", "cfg", ..]) return string.Join('.', folders[1..]);
        return "Game." + folders[0];
    }

    internal static string RepositoryRoot()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (folder != null && !File.Exists(Path.Combine(folder.FullName, "LanternNight.slnx"))) folder = folder.Parent;
        return folder?.FullName ?? throw new InvalidOperationException("the repository root is not above " + AppContext.BaseDirectory);
    }

    /// <summary>
    /// Multiline lets ^ match below the usings, and the semicolon restricts the match to
    /// file-scoped declarations.
    /// </summary>
    [GeneratedRegex(@"^namespace\s+([\w.]+)\s*;", RegexOptions.Multiline)]
    private static partial Regex Declared();
}
