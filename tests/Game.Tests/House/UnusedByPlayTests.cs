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
        var glossary = Glossary();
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

    // Members the framework asks of the night's parts that nothing calls, set apart in the
    // <Type>.Unused.cs files of night/fenced; they may use each other, and nothing else may use them.
    private static readonly (Type Type, string Name)[] FencedMembers =
    [
        (typeof(Game.night.PlayerMoveController), "SpeedMovements"), (typeof(Game.night.PlayerMoveController), "GetSpeedMove"),
        (typeof(Game.night.PlayerMoveController), "ContinuousRightController"), (typeof(Game.night.PlayerMoveController), "Vector2RangeIN"),
        (typeof(Game.night.PlayerC), "Shake"), (typeof(Game.night.PlayerC), "getLightPosition"),
        (typeof(Game.night.PlayerC), "JudgeEnemyInEye"), (typeof(Game.night.PlayerC), "FindClosestObject"),
        (typeof(Game.night.GameManage), "Init"), (typeof(Game.night.GameManage), "ChangeEulerAngles"),
        (typeof(Game.night.LightManager), "SetLightValue"),
    ];

    [Fact]
    public void Nothing_of_the_game_calls_the_fenced_members_of_the_night_and_the_readme_names_each()
    {
        var glossary = Glossary();
        var fenced = FencedMembers.SelectMany(entry => Code(entry.Type, entry.Name)).ToHashSet();
        var wrong = new List<string>();
        foreach (var (type, name) in FencedMembers)
        {
            foreach (var member in Code(type, name))
                foreach (var caller in CodeReferences.CallersOf(GameAssembly, member))
                    if (!fenced.Contains(caller)) wrong.Add(caller.DeclaringType!.FullName + "." + caller.Name + " calls " + type.Name + "." + name);
            if (!glossary.Contains("`" + name + "`")) wrong.Add(type.Name + "." + name + " is not named in the README's \"Names that mislead\"");
        }
        Assert.True(wrong.Count == 0, string.Join("\n", wrong));
    }

    /// <summary>A method, or a property's accessors, by name.</summary>
    private static IEnumerable<MethodBase> Code(Type type, string name)
    {
        const BindingFlags all = BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        var property = type.GetProperty(name, all);
        if (property != null) return property.GetAccessors(nonPublic: true);
        var methods = type.GetMethods(all).Where(method => method.Name == name).ToArray();
        Assert.True(methods.Length > 0, type.Name + " has no " + name);
        return methods;
    }

    private static string Glossary()
    {
        var readme = File.ReadAllText(Path.Combine(NamespaceRuleTests.RepositoryRoot(), "README.md"));
        int start = readme.IndexOf("### Names that mislead", StringComparison.Ordinal);
        return readme[start..readme.IndexOf("\n## ", start, StringComparison.Ordinal)];
    }
}
