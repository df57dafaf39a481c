using System.Reflection;

namespace Game.Tests.House;

/// <summary>
/// What the game's framework and its table format ask for but nothing in the game uses stays fenced: used by no
/// other code of the game, and named in the README, so a reader knows not to look for its caller.
/// </summary>
public class UnusedByPlayTests
{
    private static readonly Assembly GameAssembly = typeof(Game.GameSettings).Assembly;

    private static readonly Type[] Fenced =
    [
        typeof(Corvane.Story.UIHelp),
        typeof(cfg.vector2), typeof(cfg.vector3), typeof(cfg.vector4),
        typeof(cfg.test.Shape), typeof(cfg.test.Circle), typeof(cfg.test.Rectangle),
        typeof(cfg.test.TestExcelBean1), typeof(cfg.test.TestExcelBean2), typeof(cfg.test.AccessFlag),
        typeof(Game.night.GyroYToZRotation), typeof(Game.night.GyroController), typeof(Game.night.Light2DPostProcessing),
    ];

    [Fact]
    public void Nothing_of_the_game_uses_the_fenced_types_and_the_readme_names_each()
    {
        var readme = File.ReadAllText(Path.Combine(NamespaceRuleTests.RepositoryRoot(), "README.md"));
        int start = readme.IndexOf("### Names that mislead", StringComparison.Ordinal);
        var glossary = readme[start..readme.IndexOf("\n## ", start, StringComparison.Ordinal)];
        var wrong = new List<string>();
        foreach (var type in Fenced)
        {
            foreach (var user in CodeReferences.UsersOf(GameAssembly, type))
                if (!Fenced.Contains(user)) wrong.Add(user.FullName + " uses " + type.FullName);
            // The schema's test group is named by its folder.
            if (!glossary.Contains(type.Namespace == "cfg.test" ? "`config/cfg/test`" : "`" + type.Name + "`"))
                wrong.Add(type.FullName + " is not named in the README's \"Names that mislead\"");
        }
        Assert.True(wrong.Count == 0, string.Join("\n", wrong));
    }
}
